/*
 * Plays the rewards that come from a rewarded video or the free time travel, and checks both what
 * is granted and what stays unchanged when it is not. The sdk script lines fix whether a video is
 * available and how it ends, so they have to run before the tap that asks for one. Tests read
 * boosts, cells and stored flags before and after that tap and compare them.
 */
using System.Globalization;
using Somara.Game.Config;

namespace Somara.Game.Tests.Play;

/// <summary>What the player gets through a rewarded video or the free time travel, played through the screens.</summary>
[Collection(PlayCollection.NAME)]
public class RewardedPlayTests
{
    private static decimal Boost(PlayFixture game, string element) =>
        decimal.Parse(game.Element(element).GetProperty("boost").GetString()!, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("watched", true)]
    [InlineData("skipped", false)]
    public void The_first_element_step_is_bought_by_watching_a_video_to_the_end(string outcome, bool granted)
    {
        using var game = new PlayFixture(returningPlayer: true);
        // The element is bought first so that its upgrade rows are there, and the video outcome is
        // set before the upgrade tap.
        game.Run($"wait 2\ntap LEG_BONES/buttonView\ntap updatesScrollButton\nsdk rewarded on\nsdk video {outcome}\nwait 1");
        var before = Boost(game, "LEG_BONES");
        game.Run("tap Upgrade_LEG_BONES_0/buttonView\nwait 1");

        Assert.Equal(granted ? 1 : 0, game.Store.GetInt("Upgrade_LEG_BONES_0_isUsedUsingAd"));
        // A skipped video leaves the factor at 1, so the same equality below then checks that the
        // boost did not move.
        var factor = granted ? 1m + (decimal)Constants.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE : 1m;
        Assert.Equal(before * factor, Boost(game, "LEG_BONES"));
        // the advertisement row goes once watched, and the cell row stays
        var rows = game.UiPaths("Upgrades_Panel");
        Assert.Equal(!granted, rows.Any(p => p.EndsWith("Upgrade_LEG_BONES_0", StringComparison.Ordinal)));
        Assert.Contains(rows, p => p.EndsWith("Upgrade_LEG_BONES_1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_fourth_tap_upgrade_takes_a_video_and_the_fifth_cells_again()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ndev cells 100000000\ntap updatesScrollButton\nsdk rewarded on\nwait 1");
        const string ROW = "Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP/buttonView";
        // Both helpers read the saved record anew on each call, so they follow every tap; they
        // throw if no record has been stored yet.
        double Tap() => game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble();
        bool ByAd() => game.GameData()!.Value.GetProperty("isUpgradeForDNAUsingAds").GetBoolean();
        var first = Tap();

        for (int i = 0; i < 3; i++) game.Run($"tap {ROW}\nwait 0.3");
        // Each upgrade doubles the tap value: three give 2 x 2 x 2 = 8 times the first value, and
        // the fourth gives 16.
        Assert.Equal(first * 8, Tap());
        Assert.True(ByAd(), "the fourth tap upgrade is not offered through a video");
        // Read after the three paid upgrades and just before the video one, so a cell price
        // charged for the fourth would show as a drop.
        var cells = game.Cells();

        game.Run($"tap {ROW}\nwait 0.3");
        Assert.Equal(first * 16, Tap());
        Assert.False(ByAd());
        // the video paid; only production came in meanwhile
        Assert.True(game.Cells() >= cells, "the video upgrade took cells");
    }

    [Fact]
    public void The_free_time_travel_pays_a_minute_of_production_when_its_result_is_closed()
    {
        // past the tutorial's button steps, with the free time travel not yet taken
        var store = new Somara.Engine.Platform.MemoryPreferenceStore();
        store.SetInt("tutorialState", 6);
        store.SetInt("OnDnaButtonClicked", 1);
        store.SetInt("Speed2xViewButton", 1);
        store.SetInt("Speed2xView", 1);
        store.SetInt("freeTimeTravelTutorialButton", 1);
        using var game = new PlayFixture(store: store);
        game.Run("wait 2\ntap LEG_BONES/buttonView\nwait 1.5\ntap timeTravelButton\nwait 1");
        Assert.Contains("TimeTravelView", game.State().Names("screens"));
        // The rate is read before travelling, and nothing is bought until the payment, so it still
        // applies when the result is closed.
        var perSecond = decimal.Parse(game.State().GetProperty("cellPerSecond").GetString()!, CultureInfo.InvariantCulture);

        game.Run("tap freeTimeTravel/freeButton\nwait 6");
        Assert.Contains("TimeTraveledView", game.State().Names("screens"));
        Assert.Equal(1, game.Store.GetInt("freeTimeTravelTutorial"));
        var before = game.Cells();
        game.Run("tap okButtonView");
        var paid = game.Cells() - before;
        // The reward is 60 seconds of production. One regular second may be credited between the
        // two readings, which makes 61 valid as well.
        Assert.True(paid == perSecond * 60 || paid == perSecond * 61, $"paid {paid} for 60 s at {perSecond}/s");

        // taken once: the button now leads to the store
        game.Run("wait 2\ntap timeTravelButton\nwait 1");
        Assert.Contains("StoreView", game.State().Names("screens"));
    }

    [Theory]
    [InlineData("Upgrade_LEG_BONES_1/disableButtonView", "Not enough cells!")]
    [InlineData("Upgrade_UPGRADE_ID_OFFLINE_CELL_PRODUCTION/disableButtonView", "Not enough cells!")]
    [InlineData("Upgrade_LEG_BONES_0/disableButtonView", "No video is available right now.")]
    public void An_upgrade_row_that_cannot_sell_says_why_and_changes_nothing(string button, string toast)
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ntap LEG_BONES/buttonView\ntap updatesScrollButton\nsdk rewarded off\nwait 1");
        var boost = Boost(game, "LEG_BONES");
        // The whole saved record is compared as text, so a change to any stored field fails the
        // test, not only a change in boost.
        var data = game.Store.GetString("gameData");

        game.Run($"tap {button}\nframes 5");
        // Array equality requires exactly one toast, so a second message would fail too.
        Assert.Equal(new[] { toast }, game.State().Names("toasts"));
        Assert.Equal(boost, Boost(game, "LEG_BONES"));
        Assert.Equal(data, game.Store.GetString("gameData"));
    }
}
