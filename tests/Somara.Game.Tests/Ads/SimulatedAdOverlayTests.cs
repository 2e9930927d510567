using Somara.Game.Services.Sdk;
using Somara.Game.Tests.Economy;
using Somara.Game.Tests.UiFramework;
using Somara.Game.Ui.Ads;

namespace Somara.Game.Tests.Ads;

[Collection(EconomyWorldCollection.NAME)]
public class SimulatedAdOverlayTests
{
    /// <summary>
    /// Couples one overlay with its own SDK and UI; requests are made through the SDK, never on the
    /// view itself.
    /// </summary>
    private sealed class Overlay : IDisposable
    {
        public readonly UiHarness Ui = new();
        public readonly SdkSettings Settings = new();
        public readonly SdkAdvertisement Sdk;
        public readonly SimulatedAdOverlay View;
        public readonly List<bool> Results = new();

        public Overlay(bool answerAtOnce)
        {
            Sdk = new SdkAdvertisement(Settings);
            // Spawned into the harness's scene, so disposing of the harness also ends the overlay.
            View = Ui.Loop.Scenes.Spawn(new SimulatedAdOverlay(Ui.Ui.Popups, Sdk, Settings, answerAtOnce));
        }

        public void Video() => Sdk.ShowRewardedVideo("gameplay", Results.Add);
        public void Interstitial() => Sdk.ShowInterstitial("gameplay", Results.Add);
        /// <summary>
        /// Looks for the node by name, so it tells whether the overlay is really in the UI tree,
        /// whatever the SDK reports.
        /// </summary>
        public bool OnScreen => Ui.Ui.Find("SimulatedAdOverlay").Node != null;

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// A video counts down from 5 seconds and an interstitial from 3.
    /// </summary>
    [Theory]
    [InlineData(true, 5.0)]
    [InlineData(false, 3.0)]
    public void WatchingToTheEndOfTheCountdownReportsWatched(bool video, double seconds)
    {
        using var o = new Overlay(answerAtOnce: false);
        if (video) o.Video(); else o.Interstitial();
        Assert.True(o.OnScreen);
        Assert.Contains(o.Ui.Ui.Find("SimulatedAdOverlay/label").Node!.GetComponent<Somara.Engine.Ui.RichText>()!.Text, SimulatedAdOverlay.LABEL);

        // Stops 0.1 before the end, and the next run goes 0.1 beyond it, which brackets the
        // countdown on both sides.
        o.Ui.Run(seconds - 0.1);
        Assert.Empty(o.Results);
        o.Ui.Run(0.2);

        Assert.Equal(new[] { true }, o.Results);
        Assert.False(o.OnScreen);
    }

    /// <summary>
    /// The same tap gives opposite results: a skipped video earns nothing, while an interstitial
    /// counts as shown once it is closed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SkippingEndsTheAdAndAVideoCountsAsNotWatched(bool video, bool reported)
    {
        using var o = new Overlay(answerAtOnce: false);
        if (video) o.Video(); else o.Interstitial();
        // One second is well inside both countdowns, so the result can only come from the tap.
        o.Ui.Run(1);
        Assert.Equal(Somara.Engine.Input.TapStatus.Ok, o.Ui.Tap("SimulatedAdOverlay/closeButton").Status);

        Assert.Equal(new[] { reported }, o.Results);
        Assert.False(o.OnScreen);
    }

    [Theory]
    [InlineData(VideoOutcome.Watched, true)]
    [InlineData(VideoOutcome.Skipped, false)]
    [InlineData(VideoOutcome.Fail, false)]
    public void ScriptedPlayAnswersAtOnceWithTheScriptedOutcome(VideoOutcome outcome, bool reported)
    {
        using var o = new Overlay(answerAtOnce: true);
        o.Settings.VideoOutcome = outcome;
        o.Video();

        // No frame has run since the request, so the answer came within the call itself. Skipped
        // and failed videos look the same to the callback: false.
        Assert.Equal(new[] { reported }, o.Results);
        Assert.False(o.OnScreen);
        // The SDK has to be free again, ready for the next ad.
        Assert.False(o.Sdk.IsShowing);
    }

    [Fact]
    public void AnAdStillPlayingWhenTheSceneEndsReportsAFailureInsteadOfHanging()
    {
        // Not in a using statement because disposing is the step under test; Results is a plain
        // list and can still be read afterwards.
        var o = new Overlay(answerAtOnce: false);
        o.Video();
        o.Dispose();
        Assert.Equal(new[] { false }, o.Results);
    }
}
