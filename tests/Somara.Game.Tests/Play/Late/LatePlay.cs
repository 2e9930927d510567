/*
 * Helpers that turn the script's output into values the late-game tests can assert on. Nodes
 * parses the `ui` listing and the activity checks look paths up in it, while the popup and
 * tutorial readers go through the fixture's state. PlayTutorialTo drives a new game forward by
 * taps and waits.
 */
using System.Text.Json;

namespace Somara.Game.Tests.Play.Late;

/// <summary>Reading the running game through the script's own `ui` and `state` lines.</summary>
internal static class LatePlay
{
    /// <summary>
    /// The setting's value is itself JSON held in a string, hence the doubled escaping.
    /// </summary>
    public const string BONUS_ON =
        "{\"BONUSES_SYSTEM_v1_9_1\": \"{\\\"bonusesActive\\\":true,\\\"bonusesFrequency\\\":30,\\\"bonusesAdditionalFrequency\\\":30,"
        + "\\\"bonusesSpeedPower\\\":1.2,\\\"bonusesSpeedTime\\\":60,\\\"bonusesFreeUpgradePower\\\":50}\"}";

    public const string CIRCLE = "GamePlayView/circleBonusComponent/CircleBonusComponents";
    public const string HAND = "Effects/handTransform";

    /// <summary>The active nodes as path → text.</summary>
    public static Dictionary<string, string?> Nodes(PlayFixture game, string under = "")
    {
        var json = game.Run(under.Length == 0 ? "ui" : "ui " + under).Trim();
        var nodes = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var node in JsonDocument.Parse(json).RootElement.EnumerateArray())
        {
            var path = node.GetProperty("path").GetString()!;
            var text = node.GetProperty("text");
            // A node without text is still listed, with null, so a key's presence alone means the
            // node is active.
            nodes[path] = text.ValueKind == JsonValueKind.String ? text.GetString() : null;
        }
        return nodes;
    }

    public static bool IsActive(PlayFixture game, string path) => Nodes(game).ContainsKey(path);

    /// <summary>
    /// The added slash makes the tail match whole path segments: "panel/freeButton" does not match
    /// a path ending in "subpanel/freeButton".
    /// </summary>
    public static bool EndsActive(PlayFixture game, string tail) => Nodes(game).Keys.Any(p => p == tail || p.EndsWith("/" + tail, StringComparison.Ordinal));

    public static int TutorialState(PlayFixture game) => game.State().GetProperty("tutorialState").GetInt32();

    public static List<string> Popups(PlayFixture game) =>
        game.State().GetProperty("popups").EnumerateArray().Select(p => p.GetString()!).ToList();

    /// <summary>Taps the player's way through the tutorial up to (not into) the given step.</summary>
    public static void PlayTutorialTo(PlayFixture game, int state)
    {
        // The steps are cumulative and start from a new player's game: state 3 plays the stages
        // for 1, 2 and 3 and returns before the next. The closing waits outlast the pause before
        // the next button appears.
        game.Run("wait 1");
        if (state <= 0) return;
        // Three taps of ten cells give the 30 that end the first step.
        game.Run("tap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 5.5");
        if (state <= 1) return;
        game.Run("tap dnaButtonView\nwait 30.5");
        if (state <= 2) return;
        game.Run("tap timeScale2xButton\nwait 1");
        if (state <= 3) return;
        game.Run("tap freeButtonView\nwait 1\ntap closePopupButtonView\nwait 30.5");
        if (state <= 4) return;
        game.Run("tap timeTravelButton\nwait 1");
        if (state <= 5) return;
        game.Run("tap freeButton\nwait 6\ntap okButtonView\nwait 40.5");
        if (state <= 6) return;
        game.Run("tap updatesScrollButton\nwait 1");
    }
}
