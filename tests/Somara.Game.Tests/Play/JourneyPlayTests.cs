using System.Text.Json;
using Somara.Game.Scripting;

namespace Somara.Game.Tests.Play;

/// <summary>A new player's first session played through the real screens, up to a prestige and a relaunch.</summary>
[Collection(PlayCollection.NAME)]
public class JourneyPlayTests
{
    private static readonly string[] BOTTOM_BAR =
    {
        "organsScrollButton", "supportScrollButton", "controlCenterScrollButton", "protectionScrollButton",
        "clothsScrollButton", "cloths1ScrollButton", "updatesScrollButton",
    };

    [Fact]
    public void A_first_session_from_the_first_tap_to_a_prestige_and_a_relaunch()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2");

        // the DNA button pays at once, before any tick
        var before = game.Cells();
        game.Run("tap dnaButtonView");
        Assert.True(game.Cells() > before, "the DNA tap added nothing");

        // a x10 press on the leg bones buys ten cells at ten times the price of one
        Assert.Equal(10, game.State().GetProperty("cellAddMultiplier").GetInt32());
        before = game.Cells();
        game.Run("tap LEG_BONES/buttonView");
        Assert.Equal(10, game.Element("LEG_BONES").GetProperty("cells").GetInt32());
        // ten cells at the price of the first (10), less the production tick if one fell in that frame
        Assert.Contains(before - game.Cells(), new[] { 100m, 90m });

        // the selector cycles x10 -> x100 -> x1 -> x10 and remembers its place
        foreach (var (expected, index) in new[] { (100, 2), (1, 0), (10, 1) })
        {
            game.Run("tap cellAddMulButtonView");
            Assert.Equal(expected, game.State().GetProperty("cellAddMultiplier").GetInt32());
            Assert.Equal(index, game.Store.GetInt("cellAddMultiplier_index"));
        }

        // filling the leg bones to the hand bones' requirement unlocks them with the banner
        game.Run("tap LEG_BONES/buttonView\nframes 2\ntap LEG_BONES/buttonView");
        Assert.Equal("Unlocked", game.Element("HAND_BONES").GetProperty("status").GetString());
        game.Run("frames 10");
        Assert.Contains(game.UiPaths(), p => p.EndsWith("NewElementUnlockedView", StringComparison.Ordinal));
        Assert.Contains("UI input is switched off", Assert.Throws<ScriptError>(() => game.Run("tap dnaButtonView")).Message);
        game.Run("wait 6");
        Assert.DoesNotContain(game.UiPaths(), p => p.EndsWith("NewElementUnlockedView", StringComparison.Ordinal));
        Assert.Equal(1, game.GameData()!.Value.GetProperty("elementUnlockCount").GetInt32());
        Assert.True(game.State().GetProperty("prestige").GetProperty("value").GetDouble() > 1, "the unlock did not raise the pending prestige");

        // every panel of the bottom bar opens
        var panels = new HashSet<string>();
        foreach (var button in BOTTOM_BAR)
        {
            game.Run($"tap {button}\nwait 1");
            panels.Add(game.State().GetProperty("panel").GetString()!);
        }
        Assert.Equal(BOTTOM_BAR.Length, panels.Count);
        Assert.Equal("Upgrades_Panel", game.State().GetProperty("panel").GetString());

        // an element step bought with cells multiplies the element's production per cell
        game.Run("dev cells 10000000\nwait 0.2");
        var boost = decimal.Parse(game.Element("LEG_BONES").GetProperty("boost").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        game.Run("tap Upgrade_LEG_BONES_1/buttonView\nwait 0.2");
        Assert.Equal(1, game.Store.GetInt("Upgrade_LEG_BONES_1_isUsed"));
        Assert.True(decimal.Parse(game.Element("LEG_BONES").GetProperty("boost").GetString()!, System.Globalization.CultureInfo.InvariantCulture) > boost);

        // the tap upgrade doubles the cells per tap and raises its own price
        var tap = game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble();
        game.Run("tap Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP/buttonView\nwait 0.2");
        Assert.Equal(tap * 2, game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble());
        Assert.True(game.Store.HasKey("Upgrade_CostUPGRADE_ID_CELL_PRODUCTION_ON_TAP"));

        // prestige from its screen, with the x100 choice, a purchase and the seen upgrades panel to keep
        game.Run("dev diamonds 7\ndev spins 2\ntap supportScrollButton\ntap cellAddMulButtonView\nwait 1");
        game.Store.SetInt("removeAD", 1);
        var kept = game.State();
        var diamonds = kept.GetProperty("diamonds").GetInt32();
        var spins = kept.GetProperty("freeSpins").GetInt32();
        var locked = kept.GetProperty("prestige").GetProperty("value").GetDouble();
        game.Run("tap prestigeButtonView\nwait 1");
        Assert.Contains("PrestigeView", game.State().Names("screens"));
        game.Run("tap improvementsPanel/okButton\nwait 0.5\ntap OkButtonWithConfirmation\nwait 30");
        AssertFreshBody(game.State(), diamonds, spins, previous: 1 + (locked - 1));
        Assert.Equal(1, game.State().GetProperty("prestige").GetProperty("count").GetInt32());
        Assert.False(game.Store.HasKey("Upgrade_LEG_BONES_1_isUsed"));
        Assert.False(game.Store.HasKey("Upgrade_CostUPGRADE_ID_CELL_PRODUCTION_ON_TAP"));
        Assert.Equal(tap, game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble());
        Assert.Equal(0, game.GameData()!.Value.GetProperty("elementUnlockCount").GetInt32());
        Assert.True(game.Cells() < 10000, "the balance was not reset to the starting amount");

        game.Run("restart\nwait 2");
        AssertFreshBody(game.State(), diamonds, spins, previous: 1 + (locked - 1));
        Assert.Equal(100, game.State().GetProperty("cellAddMultiplier").GetInt32());
        Assert.Equal(1, game.Store.GetInt("removeAD"));
        Assert.Equal(1, game.Store.GetInt("upgradeScollActive"));
    }

    private static void AssertFreshBody(JsonElement state, int diamonds, int spins, double previous)
    {
        Assert.True(state.GetProperty("ready").GetBoolean());
        Assert.Equal(new[] { "GamePlayView" }, state.Names("screens"));
        Assert.Equal(diamonds, state.GetProperty("diamonds").GetInt32());
        Assert.Equal(spins, state.GetProperty("freeSpins").GetInt32());
        Assert.Equal(1.0, state.GetProperty("prestige").GetProperty("value").GetDouble());
        Assert.Equal(previous, state.GetProperty("prestige").GetProperty("previous").GetDouble(), 3);
        Assert.Equal(0.0, state.GetProperty("boostSeconds").GetDouble());
        var legBones = state.GetProperty("elements").GetProperty("LEG_BONES");
        Assert.Equal(0, legBones.GetProperty("cells").GetInt32());
        Assert.Equal("1", legBones.GetProperty("boost").GetString());
        Assert.Equal("Locked", state.GetProperty("elements").GetProperty("HAND_BONES").GetProperty("status").GetString());
        Assert.Equal("Locked", state.GetProperty("models").GetProperty("Female").GetProperty("unlock").GetString());
    }
}
