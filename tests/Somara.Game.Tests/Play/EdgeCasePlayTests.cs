/*
 * Plays whole-game scripts for rules that involve several systems at once: offline pay, the
 * free-spin timer, exact prices, saving across a restart and the order of the start screens.
 * Scripts move the clock with "clock" while the game is in the background, and "restart"
 * relaunches it on what was saved. The tests compare balances and stored values before and after
 * such a step. Where production would blur the result it is switched off through the config
 * override, or the check allows for one tick.
 */
using System.Globalization;
using Somara.Engine.Platform;
using Somara.Game.Config;

namespace Somara.Game.Tests.Play;

/// <summary>Rules that cross screens: the return from the background, the free-spin clock, exact prices.</summary>
[Collection(PlayCollection.NAME)]
public class EdgeCasePlayTests
{
    [Fact]
    public void Two_hours_away_offer_the_capped_offline_production_and_collecting_pays_it()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ntap LEG_BONES/buttonView\nwait 1.5");
        var data = game.GameData()!.Value;
        var cap = (decimal)data.GetProperty("m_maxOfflineAllowedTimeInSecond").GetDouble();
        // Read as a single because converting a float to decimal rounds to about seven digits,
        // which turns a share such as 0.1 into exactly 0.1.
        var share = (decimal)data.GetProperty("m_maxOfflineEnergyUserCanGet").GetSingle();
        var perSecond = decimal.Parse(game.State().GetProperty("cellPerSecond").GetString()!, CultureInfo.InvariantCulture);
        // Guards the premise: with a cap of 7200 s or more, two hours away would not reach it and
        // the expected amount below would be wrong.
        Assert.True(cap < 7200, "the test needs the default cap below the time away");

        game.Run("background\nclock +7200\nforeground\nframes 20");
        Assert.Contains("OfflineEnergyView", game.State().Names("screens"));

        // the collect button shows 2 seconds after the screen opened
        game.Run("wait 2.5");
        var before = game.Cells();
        game.Run("tap closePopupButtonView");
        var paid = game.Cells() - before;
        var expected = Math.Truncate(cap) * share * perSecond;
        // A production tick may fall into the same moment as the tap, so one extra second of
        // production is accepted, but nothing else.
        Assert.True(paid == expected || paid == expected + perSecond, $"paid {paid}, expected {expected}");
        game.Run("wait 1");
        Assert.DoesNotContain("OfflineEnergyView", game.State().Names("screens"));
    }

    /// <summary>
    /// Each half leaves out one condition: first two hours away without leg bones, then leg bones
    /// with only five seconds away. Neither may bring up the screen.
    /// </summary>
    [Fact]
    public void A_short_absence_or_a_body_without_leg_bones_offers_nothing()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\nbackground\nclock +7200\nforeground\nwait 1");
        Assert.DoesNotContain("OfflineEnergyView", game.State().Names("screens"));

        game.Run("tap LEG_BONES/buttonView\nwait 1\nbackground\nclock +5\nforeground\nwait 1");
        Assert.DoesNotContain("OfflineEnergyView", game.State().Names("screens"));
    }

    /// <summary>
    /// The clock goes back three spans, then forward three, which returns it to real time with
    /// nothing due. Another two spans make the timer due, yet only one FREE_SPIN_COUNT is added,
    /// and a further return without a clock change adds none.
    /// </summary>
    [Fact]
    public void The_free_spin_timer_starts_on_a_new_install_pays_once_when_due_and_never_while_the_clock_is_set_back()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2");
        Assert.True(game.Store.HasKey("freeSpinTime"), "the timer did not start");
        var span = Constants.GET_FREE_SPIN_TIME_SPAN_IN_SECOND;
        var spins = game.State().GetProperty("freeSpins").GetInt32();

        game.Run($"background\nclock -{span * 3}\nforeground\nwait 1");
        Assert.Equal(spins, game.State().GetProperty("freeSpins").GetInt32());

        // back to the real time: still not due
        game.Run($"background\nclock +{span * 3}\nforeground\nwait 1");
        Assert.Equal(spins, game.State().GetProperty("freeSpins").GetInt32());

        // two spans later: paid once, not twice
        game.Run($"background\nclock +{span * 2}\nforeground\nwait 1\nbackground\nforeground\nwait 1");
        Assert.Equal(spins + Constants.FREE_SPIN_COUNT, game.State().GetProperty("freeSpins").GetInt32());
    }

    /// <summary>
    /// The element costs 100 cells, so starting balances of 100 and 99 sit on both sides of the
    /// limit. One purchase brings 10 cells and leaves a balance of 0.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_press_on_an_element_at_the_exact_price_goes_through_and_one_cell_short_does_not(int offset, bool bought)
    {
        // no production, so the balance stays what the test sets
        using var game = new PlayFixture(returningPlayer: true, configOverride: $$"""{"DEFAULT_CELL_GENERAION_PER_SECOND": 0, "DEFAULT_CELL_IN_GAME_STARTING": {{100 + offset}}}""");
        // half a second off the production tick, which would pay the cells just bought
        game.Run("wait 0.5");
        Assert.Equal(100 + offset, game.Cells());
        if (bought)
        {
            game.Run("tap LEG_BONES/buttonView");
            Assert.Equal(0m, game.Cells());
            Assert.Equal(10, game.Element("LEG_BONES").GetProperty("cells").GetInt32());
        }
        else
        {
            // One cell short, the button is inactive, and the script reports that by throwing
            // instead of ignoring the tap. The balance must stay at 99.
            Assert.Contains("is not active", Assert.Throws<Somara.Game.Scripting.ScriptError>(() => game.Run("tap LEG_BONES/buttonView")).Message);
            Assert.Equal(99m, game.Cells());
        }
    }

    /// <summary>
    /// The same limit for an upgrade priced at 1000. With 999 cells the row offers
    /// disableButtonView, and tapping it changes nothing; with 1000 the purchase doubles the amount
    /// per tap.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_tap_upgrade_at_the_exact_price_goes_through_and_one_cell_short_does_not(int offset, bool bought)
    {
        // With $$ in front of the raw string, single braces are literal JSON and only double
        // braces insert a value.
        using var game = new PlayFixture(returningPlayer: true, configOverride: $$"""{"DEFAULT_CELL_GENERAION_PER_SECOND": 0, "DEFAULT_CELL_IN_GAME_STARTING": {{1000 + offset}}}""");
        game.Run("wait 1\ntap updatesScrollButton\nwait 1");
        var tap = game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble();
        var row = bought ? "buttonView" : "disableButtonView";
        game.Run($"tap Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP/{row}\nwait 0.2");
        Assert.Equal(bought ? 0m : 999m, game.Cells());
        Assert.Equal(bought ? tap * 2 : tap, game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble());
    }

    /// <summary>
    /// The restart follows the tap without any wait, so both the bought cells and the lowered
    /// balance have to be saved by then.
    /// </summary>
    [Fact]
    public void A_purchase_just_before_quitting_is_still_paid_after_the_relaunch()
    {
        // no production, so only the purchase moves the balance
        using var game = new PlayFixture(returningPlayer: true, configOverride: """{"DEFAULT_CELL_GENERAION_PER_SECOND": 0}""");
        game.Run("wait 1.5\ntap LEG_BONES/buttonView");
        var balance = game.Cells();
        game.Run("restart");
        Assert.Equal(10, game.Element("LEG_BONES").GetProperty("cells").GetInt32());
        // the ten cells bought produce 10 a second from the relaunch on
        Assert.InRange(game.Cells(), balance, balance + 10);
    }

    /// <summary>
    /// The stored times make an offline payment and a daily reward due at the same start. The
    /// stored leg bones with 10 cells are needed too, since the offline offer depends on them. The
    /// reward must wait until the earnings have been collected.
    /// </summary>
    [Fact]
    public void With_offline_earnings_and_a_daily_reward_both_due_the_start_shows_the_earnings_and_then_the_reward()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("firstTimeGameStart", "03/05/2026 13:00:00");
        store.SetString("last_app_version", "1.6");
        store.SetString("daily_reward", "03/06/2026 13:00:00");
        store.SetString("offline_game_time", "03/07/2026 11:00:00");
        store.SetInt("LegBonesValidation-elementStatus", 1);
        store.SetInt("LegBonesValidation-currentTotalActiveCells", 10);
        var daily = Somara.Game.Config.DailyRewardData.Default();
        daily.dailyRewardEnable = true;
        // IncludeFields is needed because System.Text.Json skips public fields by default. The
        // record is then passed as a string inside the override, so it is JSON text within JSON.
        var record = System.Text.Json.JsonSerializer.Serialize(daily, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        var overrides = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["DAILY_REWARD"] = record });
        using var game = new PlayFixture(returningPlayer: true, store: store, configOverride: overrides);
        game.Run("wait 1");
        Assert.Equal(new[] { "GamePlayView", "OfflineEnergyView" }, game.State().Names("screens"));

        // The wait lets the collect button appear, since it stays hidden for the first two
        // seconds.
        game.Run("wait 2\ntap closePopupButtonView\nwait 2");
        Assert.Equal(new[] { "GamePlayView", "DailyRewardScreen" }, game.State().Names("screens"));
    }

    /// <summary>
    /// The third purchase brings up the unlock banner, and after ten frames the unlock is not
    /// counted yet. Restarting at that point must not lose it: after the relaunch the count is 1,
    /// and the prestige value and its button follow from it.
    /// </summary>
    [Fact]
    public void Quitting_during_the_unlock_banner_still_counts_the_unlock_once()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nframes 10");
        Assert.Contains(game.UiPaths(), p => p.EndsWith("NewElementUnlockedView", StringComparison.Ordinal));
        Assert.Equal(0, game.GameData()!.Value.GetProperty("elementUnlockCount").GetInt32());

        game.Run("restart\nwait 6");
        Assert.Equal(1, game.GameData()!.Value.GetProperty("elementUnlockCount").GetInt32());
        Assert.True(game.State().GetProperty("prestige").GetProperty("value").GetDouble() > 1);
        Assert.Contains(game.UiPaths(), p => p.EndsWith("prestigeButtonView", StringComparison.Ordinal));
    }

    /// <summary>
    /// Frames go on for 100 s in the background, but neither the balance nor the prestige time may
    /// advance. The return then offers that time as offline earnings; paying it in both places
    /// would count it twice.
    /// </summary>
    [Fact]
    public void Time_in_the_background_is_paid_once_by_the_offline_earnings_not_also_by_the_ticks()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ntap LEG_BONES/buttonView\nwait 1.5");
        var before = game.Cells();
        var time = game.State().GetProperty("prestige").GetProperty("time").GetDouble();

        // a desktop window keeps drawing frames while minimised
        game.Run("background\nwait 100");
        Assert.Equal(before, game.Cells());
        Assert.Equal(time, game.State().GetProperty("prestige").GetProperty("time").GetDouble());

        game.Run("foreground\nframes 20");
        Assert.Contains("OfflineEnergyView", game.State().Names("screens"));
    }
}
