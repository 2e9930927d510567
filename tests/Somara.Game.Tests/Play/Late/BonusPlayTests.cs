/*
 * Plays the bonus circle and the level bar against the game's clock. AfterTutorial gives a fixture
 * whose tutorial is already completed, because the waits measured here count from that moment. The
 * tests then advance time with script waits that stop just short of an expected moment and step
 * just past it, and read nodes, popups and state through LatePlay. Tests about restored levels or
 * progress build their own fixture on a prepared store instead.
 */
using System.Globalization;
using static Somara.Game.Tests.Play.Late.LatePlay;

namespace Somara.Game.Tests.Play.Late;

[Collection(PlayCollection.NAME)]
public class BonusPlayTests
{
    /// <summary>
    /// Passing null leaves the configuration without an override. The 0.1 s wait at the end is part
    /// of the time already run when a test begins.
    /// </summary>
    private static PlayFixture AfterTutorial(string? config = BONUS_ON)
    {
        var game = new PlayFixture(configOverride: config);
        game.Run("wait 1\ndev tutorial done\nwait 0.1");
        return game;
    }

    /// <summary>
    /// Which offer comes up is not fixed by the tests, so both names are accepted. Single throws if
    /// neither or both are open.
    /// </summary>
    private static string OfferPopup(PlayFixture game) =>
        Popups(game).Single(p => p is "SpeedBonusPopup" or "UpgradeBonusPopup");

    private static decimal Cells(PlayFixture game) =>
        decimal.Parse(game.State().GetProperty("totalUserCells").GetString()!, CultureInfo.InvariantCulture);

    [Fact]
    public void The_circle_comes_after_30_then_60_then_90_seconds_and_only_the_first_two_are_free()
    {
        using var game = AfterTutorial();
        // seconds already run since the last circle was handled
        var since = 0.0;
        // The gaps follow from BONUS_ON: a frequency of 30 plus 30 more for each circle already
        // handled.
        foreach (var (gap, free) in new[] { (30, true), (60, true), (90, false) })
        {
            // Stops one second before the circle is due. The waits are 30-1-0 = 29, 60-1-2 = 57
            // and 90-1-2 = 87 seconds; the 1.5 s step below then lands half a second past the
            // mark.
            game.Run($"wait {(gap - 1 - since).ToString(CultureInfo.InvariantCulture)}");
            Assert.False(IsActive(game, CIRCLE), $"no circle before {gap} s");
            game.Run("wait 1.5");
            Assert.True(IsActive(game, CIRCLE), $"the circle after {gap} s");

            game.Run("tap CircleBonusComponents\nwait 1");
            var popup = OfferPopup(game);
            Assert.False(IsActive(game, CIRCLE), "the circle hides while its popup is open");
            Assert.Equal(free, EndsActive(game, popup + "/panel/freeButton"));
            Assert.Equal(!free, EndsActive(game, popup + "/panel/m_button2"));
            if (free)
            {
                game.Run("tap freeButton\nwait 1\ntap okBtnRT\nwait 1");
                // The next gap counts from the tap on the free button, and two one-second waits
                // have run since.
                since = 2;
            }
            else
            {
                game.Run("tap m_button1\nwait 1");
                // Declining has a single one-second wait after it, so less time is carried over.
                since = 1;
            }
            Assert.DoesNotContain(popup, Popups(game));
        }
        // The fourth gap is 120 s. With the second already run, 118 reaches 119 and the next 2
        // reach 121.
        game.Run("wait 118");
        Assert.False(IsActive(game, CIRCLE), "a declined circle lengthens the wait too");
        game.Run("wait 2");
        Assert.True(IsActive(game, CIRCLE));
    }

    [Fact]
    public void A_circle_left_alone_goes_after_its_countdown_and_the_next_wait_is_longer()
    {
        using var game = AfterTutorial();
        game.Run("wait 31");
        Assert.True(IsActive(game, CIRCLE));
        // The circle came at 30 s, so 41.5 s is past a ten-second countdown.
        game.Run("wait 10.5");
        Assert.False(IsActive(game, CIRCLE));
        // If the circle went at about 40 s, the 60 s gap ends near 100: this wait reaches 99.5 and
        // the next one 101.5.
        game.Run("wait 58");
        Assert.False(IsActive(game, CIRCLE));
        game.Run("wait 2");
        Assert.True(IsActive(game, CIRCLE));
    }

    [Fact]
    public void A_free_speed_bonus_adds_its_seconds_and_a_free_upgrade_is_held_once()
    {
        using var game = AfterTutorial();
        var speed = 0;
        var upgrade = 0;
        for (var i = 0; i < 2; i++)
        {
            // The dev line brings the circle at once, so the rounds need not sit through the gaps.
            game.Run("dev bonus\nwait 0.1\ntap CircleBonusComponents\nwait 1");
            var popup = OfferPopup(game);
            game.Run("tap freeButton\nwait 1");
            var state = game.State();
            if (popup == "SpeedBonusPopup")
            {
                speed++;
                // One bonus gives 60 s and must leave more than 50, two must leave more than 105.
                // The slack covers the seconds that run off during the waits.
                Assert.True(state.GetProperty("bonusTime").GetDouble() > 55 * speed - 5);
            }
            else
            {
                upgrade++;
                // Stays 1 even when both rounds offer an upgrade, since a second one does not add
                // up.
                Assert.Equal(1, state.GetProperty("freeUpgrade").GetInt32());
            }
            Assert.Contains("MyPopUP", Popups(game));
            game.Run("tap okBtnRT\nwait 1");
        }
        Assert.Equal(2, speed + upgrade);
    }

    [Fact]
    public void No_circle_while_the_bonuses_are_switched_off()
    {
        using var game = AfterTutorial(config: null);
        // Well past the 30 s at which the first circle would come with BONUS_ON.
        game.Run("wait 100");
        Assert.False(IsActive(game, CIRCLE));
    }

    [Fact]
    public void A_full_level_bar_levels_up_on_a_tap_and_pays_300_seconds_of_production()
    {
        using var game = AfterTutorial();
        // The bar takes about 35 s to fill at level 1, so 34 s is just short and 35.5 s just past.
        game.Run("wait 34");
        Assert.False(EndsActive(game, "levelUpButton/levelUpText"));
        game.Run("wait 1.5");
        Assert.Equal("Level up!", Nodes(game, "GamePlayView/levelUpComponent")["GamePlayView/levelUpComponent/levelUpButton/levelUpText"]);
        Assert.True(IsActive(game, "Effects/hand"), "a hand shows the full bar at level 1");

        var perSecond = decimal.Parse(game.State().GetProperty("cellPerSecond").GetString()!, CultureInfo.InvariantCulture);
        game.Run("tap levelUpButton\nwait 0.5");
        Assert.Contains("LevelUpPopup", Popups(game));
        // Absent half a second after the popup opens, present three seconds later.
        Assert.False(EndsActive(game, "LevelUpPopup/panel/m_button1"), "the plain claim waits");
        game.Run("wait 3");
        Assert.True(EndsActive(game, "LevelUpPopup/panel/m_button1"));
        // Read right before the claim so that little besides the reward is counted. Production
        // goes on during the wait, hence the comparison with at least 300 s.
        var cells = Cells(game);
        game.Run("tap m_button1\nwait 0.5");

        var state = game.State();
        Assert.Equal(2, state.GetProperty("level").GetInt32());
        Assert.True(state.GetProperty("levelProgress").GetDouble() < 0.1);
        Assert.True(Cells(game) - cells >= perSecond * 300, "the plain reward is 300 s of production");
        Assert.DoesNotContain("LevelUpPopup", Popups(game));
    }

    [Fact]
    public void The_ad_claim_of_a_level_up_pays_three_times_and_without_a_video_the_popup_stays()
    {
        using var game = AfterTutorial();
        // With rewarded videos off, the tap on the ad button must leave both the popup and the
        // level as they were.
        game.Run("dev level\nwait 0.2\ntap levelUpButton\nwait 0.5\nsdk rewarded off\ntap m_button2\nwait 0.5");
        Assert.Contains("LevelUpPopup", Popups(game));
        Assert.Equal(1, game.State().GetProperty("level").GetInt32());

        var perSecond = decimal.Parse(game.State().GetProperty("cellPerSecond").GetString()!, CultureInfo.InvariantCulture);
        var cells = Cells(game);
        // the simulated video plays for a few seconds before it rewards
        game.Run("sdk rewarded on\ntap m_button2\nwait 6");
        Assert.Equal(2, game.State().GetProperty("level").GetInt32());
        Assert.True(Cells(game) - cells >= perSecond * 900, "the ad reward is three times 300 s of production");
    }

    /// <summary>
    /// The two rows sit on either side of the limit: level 3 still gets the hand, level 4 does not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_hand_shows_a_full_bar_only_up_to_level_3(int level, bool hand)
    {
        var store = new Somara.Engine.Platform.MemoryPreferenceStore();
        store.SetInt("user_level", level);
        using var game = new PlayFixture(store: store);
        game.Run("wait 1\ndev tutorial done\nwait 0.1\ndev level\nwait 0.3");
        Assert.Equal(level, game.State().GetProperty("level").GetInt32());
        Assert.Equal(hand, IsActive(game, "Effects/hand"));
    }

    [Fact]
    public void A_bar_restored_half_full_fills_in_half_the_time()
    {
        var store = new Somara.Engine.Platform.MemoryPreferenceStore();
        store.SetFloat("user_level_progress", 0.5f);
        using var game = new PlayFixture(store: store);
        // Half of the 35 s fill is 17.5 s, so the text must be missing at 17 and there at 18.
        game.Run("wait 1\ndev tutorial done\nwait 17");
        Assert.False(EndsActive(game, "levelUpButton/levelUpText"));
        game.Run("wait 1");
        Assert.True(EndsActive(game, "levelUpButton/levelUpText"));
    }
}
