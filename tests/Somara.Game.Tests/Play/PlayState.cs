using System.Globalization;
using System.Text.Json;

namespace Somara.Game.Tests.Play;

/// <summary>Reads of the scripted state and store that play tests share.</summary>
public static class PlayState
{
    public static decimal Cells(this PlayFixture game) =>
        decimal.Parse(game.State().GetProperty("totalUserCells").GetString()!, CultureInfo.InvariantCulture);

    public static JsonElement Element(this PlayFixture game, string type) =>
        game.State().GetProperty("elements").GetProperty(type);

    public static string[] Names(this JsonElement state, string member) =>
        state.GetProperty(member).EnumerateArray().Select(e => e.GetString()!).ToArray();

    /// <summary>The stored progress record as JSON, or null when the key is absent.</summary>
    public static JsonElement? GameData(this PlayFixture game) =>
        game.Store.HasKey("gameData") ? JsonDocument.Parse(game.Store.GetString("gameData")).RootElement : null;

    public static JsonElement Prefs(this PlayFixture game, string prefix = "") =>
        JsonDocument.Parse(game.Run(prefix.Length == 0 ? "prefs" : "prefs " + prefix).Trim()).RootElement;

    /// <summary>The active UI paths, for failure messages and visibility checks.</summary>
    public static string[] UiPaths(this PlayFixture game, string? under = null) =>
        JsonDocument.Parse(game.Run(under == null ? "ui" : "ui " + under).Trim()).RootElement
            .EnumerateArray().Select(n => n.GetProperty("path").GetString()!).ToArray();
}
