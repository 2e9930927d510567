/*
 * Runs prepare before run with no data bundle, handing the caller's callback to the run step.
 * Unlike UIManager.Switch, it leaves input on during the transition.
 */
namespace UIScreenManager;

/// <summary>How the game opens and closes every screen.</summary>
public static class UIManagerExtension
{
    public static void Display(this BaseScreen baseScreen, Action? onShown = null)
    {
        baseScreen.PrepareForInAnimation(null);
        baseScreen.RunScreenInAnimation(null, onShown);
    }

    public static void Hide(this BaseScreen baseScreen, Action? onHidden = null)
    {
        baseScreen.PrepareForOutAnimation(null);
        baseScreen.RunScreenOutAnimation(null, onHidden);
    }
}
