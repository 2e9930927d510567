using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// Local advertisement layer: availability from the settings, each show request handed to the
/// overlay through <see cref="ShowRequested"/>. Without an overlay (headless play) the outcome in the
/// settings is reported at once.
/// </summary>
public sealed class SdkAdvertisement
{
    private readonly SdkSettings m_settings;
    private AdShowRequest? m_showing;

    public SdkAdvertisement(SdkSettings settings) => m_settings = settings;

    /// <summary>The overlay plays the ad and answers on the request.</summary>
    public event Action<AdShowRequest>? ShowRequested;

    public event Action<bool>? BannerChanged;
    public event Action? TestSuiteRequested;

    public bool IsBannerShown { get; private set; }

    /// <summary>An ad is on screen and has not answered yet.</summary>
    public bool IsShowing => m_showing is { IsAnswered: false };

    /// <summary>Ad removal bought; the game keeps this in step with its stored flag.</summary>
    public bool HasNoAds { get; set; }

    public bool IsInterstitialAvailable() => m_settings.InterstitialAvailable;
    public bool IsRewardedVideoAvailable() => m_settings.RewardedAvailable;

    /// <summary>The local layer has its ads ready whenever the settings say so; loading only logs.</summary>
    public void LoadInterstitial() => Logger.Log("SDK load interstitial");
    public void LoadRewardedVideo() => Logger.Log("SDK load rewarded video");

    /// <param name="done">true once shown; false when none is available or it failed.</param>
    public void ShowInterstitial(string placement, Action<bool> done) =>
        Show(AdKind.Interstitial, placement, done, IsInterstitialAvailable());

    /// <param name="done">true when watched to the end; false when skipped, unavailable or failed.</param>
    public void ShowRewardedVideo(string placement, Action<bool> done) =>
        Show(AdKind.Rewarded, placement, done, IsRewardedVideoAvailable());

    public void ShowBanner() => SetBanner(true);
    public void HideBanner() => SetBanner(false);

    public void ShowTestSuite()
    {
        Logger.Log("SDK ad test suite requested");
        TestSuiteRequested?.Invoke();
    }

    private void Show(AdKind kind, string placement, Action<bool> done, bool available)
    {
        ArgumentNullException.ThrowIfNull(done);
        var request = new AdShowRequest(kind, placement ?? "", done);
        if (!available)
        {
            Logger.Log($"SDK {kind} not available for {request.Placement}");
            request.Fail();
            return;
        }

        // One ad at a time, as on a phone: a second request while one plays fails instead of stacking.
        if (IsShowing)
        {
            Logger.Log($"SDK {kind} refused for {request.Placement}: an ad is already showing");
            request.Fail();
            return;
        }

        if (ShowRequested is { } overlay)
        {
            m_showing = request;
            overlay(request);
            return;
        }

        switch (m_settings.VideoOutcome)
        {
            case VideoOutcome.Watched: request.Complete(true); break;
            case VideoOutcome.Skipped: request.Complete(false); break;
            default: request.Fail(); break;
        }
    }

    private void SetBanner(bool shown)
    {
        if (IsBannerShown == shown) return;
        IsBannerShown = shown;
        BannerChanged?.Invoke(shown);
    }
}
