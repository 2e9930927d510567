/*
 * Checks the two designs of the double-boost screen, Speed2xView and Earning2xView, against the
 * rules of their common base DoubleBoostScreen. Open builds a RewardWorld, fixes the price and
 * time settings, seeds the timer and shows one of the designs. Tests then tap its buttons and read
 * the timer, diamonds, ads and registered frame steps. A full timer is 300 s and one purchase adds
 * 60 s, which gives the limits used in the cases.
 */
using Somara.Game.Config;
using Somara.Game.Features.Boosts;
using Somara.Game.Services.Ads;
using Somara.Game.Tests.Economy;
using UIScreenManager;

namespace Somara.Game.Tests.Boosts;

[Collection(EconomyWorldCollection.NAME)]
public class DoubleBoostScreenTests
{
    /// <summary>
    /// Shared by all the tests here and only read: a purchase adds 60 s and costs 10 diamonds.
    /// </summary>
    private static readonly Speed2xConfig Config = new() { enable = true, increaseTimerValueByFor2X = 60, diamondsRequiredToBuy2X = 10 };

    /// <summary>
    /// Everything the screen reads is set before it opens. By default the free boost is marked as
    /// taken, so the paid buttons are offered; pass false to get the free one. The caller owns the
    /// returned world and must dispose it.
    /// </summary>
    private static (RewardWorld world, DoubleBoostScreen screen) Open(bool rework, float timer = 0f, bool freeTaken = true)
    {
        var w = new RewardWorld();
        w.Services.speed2xConfig = () => Config;
        if (freeTaken) w.Economy.Prefs.SetInt(DoubleBoostScreen.FREE_BOOST_FLAG, 1);
        w.Data.timerFor2xValue = timer;
        DoubleBoostScreen screen = rework ? w.Screen(new Earning2xView(w.Services)) : w.Screen(new Speed2xView(w.Services));
        w.Open(screen);
        return (w, screen);
    }

    public static TheoryData<bool, float, bool, bool> ThresholdCases
    {
        get
        {
            var data = new TheoryData<bool, float, bool, bool>();
            // Both designs get the same three cases. The limit is 300 - 60 = 240: below it a
            // purchase fits and the buttons work, at exactly 240 they show but take no presses,
            // and above it they are hidden.
            foreach (var rework in new[] { false, true })
            {
                // timer, buy buttons shown, buy buttons take presses
                data.Add(rework, 239f, true, true);
                data.Add(rework, 240f, true, false);
                data.Add(rework, 241f, false, false);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ThresholdCases))]
    public void TheAddButtonsOpenBelowOnePurchaseFromFullAndShowUpToIt(bool rework, float timer, bool shown, bool interactable)
    {
        var (w, screen) = Open(rework, timer);
        // Deconstructing the tuple does not dispose anything, so this alias ties the world's
        // lifetime to the test.
        using var _ = w;

        Assert.Equal(shown, screen.watchAdButtonView.Node.Active);
        Assert.Equal(shown, screen.spendDiamondsButtonView.Node.Active);
        Assert.Equal(shown, screen.addSecText.Node.Active);
        Assert.Equal(interactable, screen.watchAdButtonView.Interactable);
        Assert.Equal(interactable, screen.spendDiamondsButtonView.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoAt239SecondsLeavesTheTimerAt299(bool rework)
    {
        var (w, screen) = Open(rework, 239f);
        using var _ = w;
        // The root node is named after the screen's class, so one path serves both designs.
        w.Tap(screen.GetType().Name + "/panel/watchAdButtonView");

        Assert.Equal(299f, w.Data.timerFor2xValue);
        Assert.Contains("speed_2x_using_ad", w.Events);
        // The reward callback is cleared once it has been used, so it cannot grant the time a
        // second time.
        Assert.Null(w.Ads.Ads.onRewardDone);
        Assert.Equal(0, w.Ads.Audio.ClickCount - 1); // one click, uncounted for pacing
        Assert.Equal(0, w.Ads.Pacing._buttonClickedCounter);
    }

    [Fact]
    public void AFullTimerShowsAFullSliderAndACountdownWithoutTheHours()
    {
        var (w, screen) = Open(rework: true, timer: 4000f);
        using var _ = w;
        var earning = (Earning2xView)screen;

        // The slider stops at 300 although the timer holds 4000.
        Assert.Equal(300f, screen.timerSliderView.Value);
        Assert.False(screen.watchAdButtonView.Node.Active);
        Assert.True(earning.timerText.Node.Active);
        // 4000 s is 1 h 6 min 40 s, and the label shows the minutes and seconds without the hour.
        Assert.Equal("Double Earnings\n6m 40sec", earning.timerText.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoThatEndsAfterTheScreenClosedAddsNothing(bool rework)
    {
        var (w, screen) = Open(rework);
        using var _ = w;
        // Keeps the video pending, so that the screen can be closed before the video ends.
        w.Ads.HoldAds = true;
        w.Tap(screen.GetType().Name + "/panel/watchAdButtonView");
        w.Tap(screen.GetType().Name + "/panel/closePopupButtonView");
        w.Ui.Run(0.5);

        // Single also proves that exactly one video was requested. It ends as fully watched, and
        // still no time may be added.
        w.Ads.Held.Single().Complete(true);

        Assert.Equal(0f, w.Data.timerFor2xValue);
        Assert.False(screen.IsScreenActive());
    }

    /// <summary>
    /// Ten diamonds exactly cover the price and buy 60 s. Nine are too few, so nothing is spent and
    /// a popup leads to the store.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 60f, 0)]
    [InlineData(9, 9, 0f, 1)]
    public void DiamondsBuyTimeOrLeadToTheStore(int diamonds, int left, float timer, int storeOpened)
    {
        var (w, screen) = Open(rework: false);
        using var _ = w;
        w.Data.userDiamonds = diamonds;
        w.Tap("Speed2xView/panel/spendDiamondsButtonView");
        // The expected number of store visits also tells which case is running: confirming the
        // popup must close this screen as well.
        if (storeOpened > 0)
        {
            Assert.True(w.GeneralPopup.IsShown);
            w.Yes();
            w.Ui.Run(0.5);
            Assert.False(screen.IsScreenActive());
        }

        Assert.Equal(left, w.Data.userDiamonds);
        Assert.Equal(timer, w.Data.timerFor2xValue);
        Assert.Equal(storeOpened, w.StoreOpened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFreeBoostIsOfferedOnceDuringTheTutorial(bool rework)
    {
        var (w, screen) = Open(rework, freeTaken: false);
        using var _ = w;
        Assert.True(screen.freeButtonView.Node.Active);
        // the double-speed screen's frame step has no tutorial guard: diamonds come back beside the free button
        Assert.Equal(!rework, screen.spendDiamondsButtonView.Node.Active);

        w.Tap(screen.GetType().Name + "/panel/freeButtonView");
        Assert.Equal(60f, w.Data.timerFor2xValue);
        Assert.Equal(1, w.Economy.Prefs.GetInt(DoubleBoostScreen.FREE_BOOST_FLAG, 0));
        // The new time is already in the saved game data right after the tap, without waiting for
        // a later save.
        Assert.Contains("\"timerFor2xValue\":60", w.Economy.Prefs.GetString("gameData", ""));

        // Opening again after the close has finished shows that the offer is gone for good, and
        // that the diamond button takes its place in both designs.
        screen.Hide();
        w.Ui.Run(0.5);
        w.Open(screen);
        Assert.False(screen.freeButtonView.Node.Active);
        Assert.True(screen.spendDiamondsButtonView.Node.Active);
    }

    [Fact]
    public void WithoutAVideoTheMessageSaysSoAndNothingIsAdded()
    {
        var (w, screen) = Open(rework: false);
        using var _ = w;
        // Changed after the screen has opened, so availability matters at the moment of the tap.
        w.Ads.Settings.RewardedAvailable = false;
        w.Tap("Speed2xView/panel/watchAdButtonView");

        Assert.True(w.GeneralPopup.IsShown);
        Assert.True(w.GeneralPopup.okBtnRT.Node.Active);
        Assert.StartsWith("No video is available right now.", w.GeneralPopup.mesagText.Text);
        Assert.Equal(0f, w.Data.timerFor2xValue);
    }

    [Fact]
    public void TheDoubleEarningStepIsRegisteredOnceWhileOpenAndRemovedOnClose()
    {
        var (w, screen) = Open(rework: true);
        using var _ = w;
        screen.Hide();
        w.Ui.Run(0.5);
        w.Open(screen);
        // One entry after two openings: the step is not registered twice, which would make it run
        // twice a frame.
        Assert.Single(w.CustomUpdate);

        // Closing by the back key has to remove the step too, as it would otherwise keep running
        // without its screen.
        w.Back();
        w.Ui.Run(0.5);
        Assert.Empty(w.CustomUpdate);
        Assert.False(screen.IsScreenActive());
    }

    [Fact]
    public void ClosingInTheTimeDesignShowsTheScreenInterstitial()
    {
        var (w, screen) = Open(rework: false);
        using var _ = w;
        w.Ads.Tuning = Somara.Game.Tests.Ads.AdsWorld.TimeDesign(popup: false);
        // Lets 100 s pass under the time design before closing, and the close itself must then
        // bring up exactly one interstitial.
        w.Ui.Run(100);
        w.Tap("Speed2xView/panel/closePopupButtonView");
        w.Ui.Run(0.5);

        Assert.Equal(1, w.Ads.Count(Somara.Game.Services.Sdk.AdKind.Interstitial));
    }
}
