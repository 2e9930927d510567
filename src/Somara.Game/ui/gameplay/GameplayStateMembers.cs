using System.Text.Json;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The gameplay screen's members of the scripted-play state object.</summary>
public static class GameplayStateMembers
{
    /// <summary>"panel": the element panel shown now, or "Upgrades_Panel" while the upgrades list is up.</summary>
    public static Action<Utf8JsonWriter> Panel(Func<GamePlayView?> view) => w =>
    {
        if (view() is { isInitialized: true } screen) w.WriteString("panel", screen.GetActivePanelType().ToString());
    };
}
