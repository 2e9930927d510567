/*
 * Builds the pacing, the ads facade, the offers and the offer loop around one SDK object and joins
 * them with delegates. A click or an offer option goes through pacing and the facade to the SDK,
 * whose show request is answered in the constructor's handler; rewards from offers end up in
 * Balance. The constructor also replaces process-wide state: the store, the log sink, the
 * registered facade and two scene flags. Tests using this class therefore share one xUnit
 * collection, which keeps them from running in parallel, and must dispose it.
 */
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Ads;
using Somara.Game.Services.Sdk;
using Utility.ADS;

namespace Somara.Game.Tests.Ads;

/// <summary>
/// The ads layer over the local SDK, a fixed-step frame loop and an in-memory store. Ads answer at once
/// with the settings' outcome unless <see cref="HoldAds"/> keeps them on screen.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    public const int FRAME_RATE = 60;

    public readonly FrameLoop Loop;
    public readonly MemoryPreferenceStore Prefs;
    public readonly MemoryLog Log = new();
    public readonly MemoryAudio Audio = new();
    public readonly SdkSettings Settings = new();
    public readonly SdkAdvertisement Sdk;
    public readonly AdPacing Pacing;
    public readonly AdsManagerForBrightmoss Ads;
    public readonly AdOffers Offers;
    public readonly AdOfferLoop OfferLoop;
    public readonly AdOfferConditions Conditions = new();
    public readonly List<AdShowRequest> Held = new();
    public readonly List<AdKind> Shown = new();
    public AdTuning Tuning = new();
    public bool RemoveAds;
    public decimal Balance;
    /// <summary>
    /// Ten seconds of this income make the 500 base amount the offer tests expect.
    /// </summary>
    public decimal CellPerSecond = 50m;
    private readonly IDisposable storeScope;
    private readonly ILog previousLog;

    /// <param name="loop">The frame loop the pacing runs on; a new one unless given.</param>
    /// <param name="prefs">The store behind the typed flags; a new one unless given.</param>
    public AdsWorld(FrameLoop? loop = null, MemoryPreferenceStore? prefs = null)
    {
        Loop = loop ?? new FrameLoop();
        Prefs = prefs ?? new MemoryPreferenceStore();
        storeScope = DataManager.UseStore(Prefs);
        previousLog = Logger.Sink;
        Logger.Sink = Log;
        // The first facade to register keeps the slot and a later one removes itself, so any
        // leftover must go before this world creates its own.
        AdsManager.instance?.Release();
        // These flags are static and would otherwise carry over from an earlier test.
        GameSceneController.IsRVShown = false;
        GameSceneController.IsInterstitialShown = false;
        Sdk = new SdkAdvertisement(Settings);
        // Hold is checked first, so a held ad ignores VideoOutcome until the test completes it.
        // Otherwise Fail reports a failure, Watched completes with true and Skipped completes with
        // false.
        Sdk.ShowRequested += r =>
        {
            Shown.Add(r.Kind);
            if (HoldAds) Held.Add(r);
            else if (Settings.VideoOutcome == VideoOutcome.Fail) r.Fail();
            else r.Complete(Settings.VideoOutcome == VideoOutcome.Watched);
        };
        // The delegates read the fields on every call, so a test may replace Tuning or RemoveAds
        // after construction, including through an object initializer.
        Pacing = new AdPacing(Loop.Time, Loop.Scheduler, new ClickFeedback(Audio, null))
        {
            tuning = () => Tuning,
            isRemoveAdPurchased = () => RemoveAds,
        };
        Ads = new AdsManagerForBrightmoss(Pacing, () => Sdk) { tuning = () => Tuning, isRemoveAdPurchased = () => RemoveAds };
        // Pacing and the facade need each other; pacing is built first and gets its link here,
        // once the facade exists.
        Pacing.ads = () => Ads;
        // The invariant format keeps amounts such as "1500" the same on every machine, without
        // group separators.
        Offers = new AdOffers(Pacing, () => CellPerSecond, a => Balance += a, Localize, a => a.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        OfferLoop = new AdOfferLoop(Pacing, Offers, Conditions, Loop.Scheduler);
    }

    public bool HoldAds { get; set; }

    /// <summary>
    /// Unlisted keys come back unchanged, so a missing translation shows up as its key.
    /// </summary>
    public static string Localize(string key) => key switch
    {
        "popup_btn_claim" => "Claim",
        "popup_btn_ok" => "OK",
        "popup_t73" => "Multiply by",
        _ => key,
    };

    /// <summary>
    /// Sets only the popup switch; the click design itself comes from the defaults of AdTuning.
    /// </summary>
    public static AdTuning ClickDesign(bool popup) => new() { popup = new InterstitialPopupConfig { INTERSTITIAL_POPUP_ENABLE = popup } };

    public static AdTuning TimeDesign(bool popup) => ClickDesign(popup) with { INTERSTITIAL_DESIGN = Constants.INTERSTITIAL_DESIGN_BASED_ON_TIME };

    /// <summary>
    /// Advances in steps of 1/60 second, so tests wait slightly beyond a limit, such as 2.1 for 2,
    /// to be sure that the step has run.
    /// </summary>
    public void Wait(double seconds) => Loop.RunFor(seconds, FRAME_RATE);

    /// <summary>
    /// No frame runs between these clicks, so they all fall on the same instant of game time.
    /// </summary>
    public void Clicks(int count)
    {
        for (var i = 0; i < count; i++) Pacing.PlayButtonClickSound();
    }

    public int Count(AdKind kind) => Shown.Count(k => k == kind);

    public void Dispose()
    {
        // Released first, while this world's log and store are still in place, and so that the
        // next world can register its facade.
        Ads.Release();
        Logger.Sink = previousLog;
        storeScope.Dispose();
    }
}
