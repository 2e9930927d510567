/*
 * Checks how ads are shown and how their result is reported, both with and without an overlay.
 * With no ShowRequested subscriber the settings give the outcome at once; with one, the callback
 * waits until the overlay answers the AdShowRequest. Only one ad may be open at a time, and each
 * request is answered once. The tests build their own SdkAdvertisement and don't touch the static
 * SDK.
 */
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

public class SdkAdvertisementTests
{
    // Without an overlay the settings decide; an interstitial counts as shown even when skipped.
    [Theory]
    [InlineData(AdKind.Rewarded, true, VideoOutcome.Watched, true)]
    [InlineData(AdKind.Rewarded, true, VideoOutcome.Skipped, false)]
    [InlineData(AdKind.Rewarded, true, VideoOutcome.Fail, false)]
    [InlineData(AdKind.Rewarded, false, VideoOutcome.Watched, false)]
    [InlineData(AdKind.Interstitial, true, VideoOutcome.Watched, true)]
    [InlineData(AdKind.Interstitial, true, VideoOutcome.Skipped, true)]
    [InlineData(AdKind.Interstitial, true, VideoOutcome.Fail, false)]
    [InlineData(AdKind.Interstitial, false, VideoOutcome.Watched, false)]
    public void Headless_show_reports_the_set_outcome_at_once(AdKind kind, bool available, VideoOutcome outcome, bool expected)
    {
        var settings = new SdkSettings { VideoOutcome = outcome };
        // Only the availability of the kind under test is changed; the other keeps its default.
        if (kind == AdKind.Rewarded) settings.RewardedAvailable = available;
        else settings.InterstitialAvailable = available;
        var ads = new SdkAdvertisement(settings);
        var results = new List<bool>();

        Show(ads, kind, results.Add);

        // Comparing the whole list shows that the callback ran exactly once and before the show
        // call returned.
        Assert.Equal(new[] { expected }, results);
    }

    /// <summary>
    /// Closing early counts differently by kind: an unwatched rewarded video reports false, an
    /// unwatched interstitial still reports true.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Rewarded, true, true)]
    [InlineData(AdKind.Rewarded, false, false)]
    [InlineData(AdKind.Interstitial, true, true)]
    [InlineData(AdKind.Interstitial, false, true)]
    public void Overlay_answer_is_reported_once(AdKind kind, bool watched, bool expected)
    {
        // The settings say Fail, so a true result can only come from the overlay's answer.
        var ads = new SdkAdvertisement(new SdkSettings { VideoOutcome = VideoOutcome.Fail });
        AdShowRequest? shown = null;
        ads.ShowRequested += r => shown = r;
        var results = new List<bool>();

        Show(ads, kind, results.Add);
        Assert.Empty(results);
        Assert.Equal(kind, shown!.Kind);
        Assert.Equal("gameplay", shown.Placement);

        shown.Complete(watched);
        // The opposite answer and the failure come after the request is settled, so neither may
        // reach the callback.
        shown.Complete(!watched);
        shown.Fail();

        Assert.Equal(new[] { expected }, results);
        Assert.True(shown.IsAnswered);
    }

    [Fact]
    public void A_second_ad_while_one_plays_fails_and_the_first_still_answers()
    {
        var ads = new SdkAdvertisement(new SdkSettings());
        var shown = new List<AdShowRequest>();
        ads.ShowRequested += shown.Add;
        var results = new List<string>();

        // The first ad stays open in the overlay because nothing completes it yet.
        ads.ShowRewardedVideo("gameplay", r => results.Add("first " + r));
        // Refused at once without reaching the overlay, so "second False" is recorded before the
        // first ad has answered.
        ads.ShowInterstitial("gameplay", r => results.Add("second " + r));
        Assert.True(ads.IsShowing);
        shown[0].Complete(true);
        // Completing the first ad frees the place, so this one does reach the overlay. It is never
        // answered, which is why two requests were shown but "third" is missing from the results.
        ads.ShowInterstitial("gameplay", r => results.Add("third " + r));

        Assert.Equal(new[] { "second False", "first True" }, results);
        Assert.Equal(2, shown.Count);
    }

    [Fact]
    public void Unavailable_ad_fails_without_reaching_the_overlay()
    {
        // Availability is checked before the overlay is asked, so a subscriber never sees an ad
        // that can't be shown.
        var ads = new SdkAdvertisement(new SdkSettings { RewardedAvailable = false });
        bool overlayAsked = false;
        ads.ShowRequested += _ => overlayAsked = true;
        bool? result = null;

        ads.ShowRewardedVideo("gameplay", r => result = r);

        Assert.False(overlayAsked);
        Assert.False(result);
    }

    /// <summary>
    /// The ad object reads the settings on each query, so a change made after construction takes
    /// effect without a rebuild.
    /// </summary>
    [Fact]
    public void Availability_follows_the_settings_as_they_change()
    {
        var settings = new SdkSettings();
        var ads = new SdkAdvertisement(settings);
        Assert.True(ads.IsRewardedVideoAvailable() && ads.IsInterstitialAvailable());

        settings.RewardedAvailable = false;
        settings.InterstitialAvailable = false;

        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.False(ads.IsInterstitialAvailable());
    }

    [Fact]
    public void Banner_reports_only_real_changes()
    {
        var ads = new SdkAdvertisement(new SdkSettings());
        var changes = new List<bool>();
        ads.BannerChanged += changes.Add;

        ads.ShowBanner();
        ads.ShowBanner();
        ads.HideBanner();
        ads.HideBanner();

        // Four calls give two events: repeating the current state is silent.
        Assert.Equal(new[] { true, false }, changes);
        Assert.False(ads.IsBannerShown);
    }

    /// <summary>
    /// Sends both kinds through one signature, so the theories can share their assertions.
    /// </summary>
    private static void Show(SdkAdvertisement ads, AdKind kind, Action<bool> done)
    {
        if (kind == AdKind.Rewarded) ads.ShowRewardedVideo("gameplay", done);
        else ads.ShowInterstitial("gameplay", done);
    }
}
