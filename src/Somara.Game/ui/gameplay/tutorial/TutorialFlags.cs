using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>The tutorial's saved state and step flags.</summary>
public static class TutorialFlags
{
    public const string TUTORIAL_STATE_KEY = "tutorialState";
    public const string DNA_BUTTON_KEY = "OnDnaButtonClicked";
    public const string SPEED_2X_VIEW_BUTTON_KEY = "Speed2xViewButton";
    public const string SPEED_2X_VIEW_KEY = "Speed2xView";
    public const string TIME_TRAVEL_BUTTON_KEY = "freeTimeTravelTutorialButton";
    public const string TIME_TRAVEL_KEY = "freeTimeTravelTutorial";
    public const string UPGRADE_SCROLL_KEY = "upgradeScollActive";
    public const string IS_TUTORIAL_COMPLETED_KEY = "isTutorialCompleted";
    public const string NOTIFICATION_ACTIVE_KEY = "notification-active";

    /// <summary>The six step flags, in the order of the steps that set them.</summary>
    public static readonly string[] STEP_FLAGS =
    {
        DNA_BUTTON_KEY, SPEED_2X_VIEW_BUTTON_KEY, SPEED_2X_VIEW_KEY, TIME_TRAVEL_BUTTON_KEY, TIME_TRAVEL_KEY, UPGRADE_SCROLL_KEY,
    };

    /// <summary>The saved state; one outside the known steps is read as the end (or the start, below 0) and logged.</summary>
    public static TutorialState State
    {
        get
        {
            var raw = DataManager.GetInt(TUTORIAL_STATE_KEY, 0);
            if (raw >= (int)TutorialState.CellAddTutorial && raw <= (int)TutorialState.END) return (TutorialState)raw;
            var read = raw < 0 ? TutorialState.CellAddTutorial : TutorialState.END;
            Logger.LogError($"Saved tutorial state {raw} is out of range; continuing at {read}");
            return read;
        }
        set => DataManager.SetInt(TUTORIAL_STATE_KEY, (int)value);
    }

    public static bool Get(string key) => DataManager.GetBool(key, false);

    public static void Set(string key, bool value) => DataManager.SetBool(key, value);

    public static bool AllStepsDone() => STEP_FLAGS.All(Get);
}
