using System.Text.Json;
using Somara.Engine.Platform;
using Somara.Game.Host;

namespace Somara.Game.Tests.Play.Screens;

/// <summary>
/// The real game as scripted play runs it (ads and purchases answer at once from the script), past the
/// tutorial so every side button is on the gameplay screen, with readers for what the screen tests check.
/// </summary>
internal static class ScreenPlay
{
    public static PlayFixture Start(string? configOverride = null, bool tutorialDone = true)
    {
        var store = new MemoryPreferenceStore();
        if (tutorialDone) store.SetInt("isTutorialCompleted", 1);
        var game = new PlayFixture(store: store, configOverride: configOverride, options: new GameOptions { Headless = true, Seed = 7 });
        game.Run("wait 3");
        return game;
    }

    public static int Diamonds(this PlayFixture game) => game.State().GetProperty("diamonds").GetInt32();
    public static int FreeSpins(this PlayFixture game) => game.State().GetProperty("freeSpins").GetInt32();
    public static double BoostSeconds(this PlayFixture game) => game.State().GetProperty("boostSeconds").GetDouble();

    public static decimal Cells(this PlayFixture game) =>
        decimal.Parse(game.State().GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture);

    public static decimal CellsPerSecond(this PlayFixture game) =>
        decimal.Parse(game.State().GetProperty("cellPerSecond").GetString()!, System.Globalization.CultureInfo.InvariantCulture);

    public static IReadOnlyList<string> Screens(this PlayFixture game) => Names(game, "screens");
    public static IReadOnlyList<string> Popups(this PlayFixture game) => Names(game, "popups");

    /// <summary>The text of the one active node whose path ends with <paramref name="path"/>.</summary>
    public static string Text(this PlayFixture game, string path)
    {
        var nodes = JsonDocument.Parse(game.Run("ui").Trim()).RootElement.EnumerateArray()
            .Where(n => n.GetProperty("path").GetString() is { } p && (p == path || p.EndsWith("/" + path, StringComparison.Ordinal)))
            .ToList();
        Assert.True(nodes.Count == 1, $"{nodes.Count} active nodes match '{path}'");
        return nodes[0].GetProperty("text").GetString() ?? "";
    }

    public static bool IsShown(this PlayFixture game, string path) =>
        JsonDocument.Parse(game.Run("ui").Trim()).RootElement.EnumerateArray()
            .Any(n => n.GetProperty("path").GetString() is { } p && (p == path || p.EndsWith("/" + path, StringComparison.Ordinal)));

    /// <summary>The general message popup's text, or null when it is not shown.</summary>
    public static string? Message(this PlayFixture game)
    {
        var nodes = JsonDocument.Parse(game.Run("ui").Trim()).RootElement.EnumerateArray()
            .Where(n => n.GetProperty("path").GetString()!.EndsWith("MyPopUP/target/mesagText", StringComparison.Ordinal)).ToList();
        return nodes.Count == 0 ? null : nodes[^1].GetProperty("text").GetString();
    }

    /// <summary>Fills the first element far enough to unlock the next: production runs offline and prestige opens.</summary>
    public static void GrowFirstElements(this PlayFixture game) =>
        game.Run("tap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 4");

    private static IReadOnlyList<string> Names(PlayFixture game, string member) =>
        game.State().GetProperty(member).EnumerateArray().Select(e => e.GetString()!).ToList();
}
