using System.Text.Json;
using Somara.Game.Ui.Gameplay.Tutorial;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>The scripted state's members for the tutorial, the level bar, the free upgrade and the visitors.</summary>
public static class GameplayDevicesState
{
    public static void Write(Utf8JsonWriter w)
    {
        w.WriteNumber("tutorialState", (int)TutorialFlags.State);
        w.WriteBoolean("tutorialCompleted", TutorialManager.IsTutorialCompleted);
        w.WriteNumber("level", CircleBonusState.currentLevel);
        var bar = GameplayDevicesSetup.Current?.Bonuses.levelUp;
        // while the bar runs its fill lives in memory; the store has it only from the last scene end
        var running = bar != null && (bar.IsFilling || bar.currentState == LevelUpComponents.STATE_LEVEL_UP);
        w.WriteNumber("levelProgress", running ? bar!.progress : CircleBonusState.currentProgress);
        w.WriteNumber("freeUpgrade", CircleBonusState.freeUpgrade);
        var visitors = GameplayDevicesSetup.Current?.Visitors;
        w.WriteStartObject("flying");
        w.WriteBoolean("virus", visitors?.virusInstance != null);
        w.WriteBoolean("share", visitors?.flyingShareInstance != null);
        w.WriteBoolean("quiz", visitors?.flyingQuizInstance != null);
        w.WriteEndObject();
    }
}
