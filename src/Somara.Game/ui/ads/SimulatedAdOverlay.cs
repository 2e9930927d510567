using System.Globalization;
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Ads;

/// <summary>
/// Plays the local SDK's ads: a full-window card with a countdown in real time and a Skip button.
/// Watching to the end reports watched; skipping reports not watched. Scripted play answers each ad at
/// once with the scripted outcome, so scripts never wait out a countdown.
/// </summary>
public sealed class SimulatedAdOverlay : SceneObject
{
    public const float VIDEO_SECONDS = 5f;
    public const float INTERSTITIAL_SECONDS = 3f;
    public const int SORT_ORDER = 1000000;
    public const string LABEL = "Simulated advertisement";

    private readonly UiNode layer;
    private readonly SdkAdvertisement advertisement;
    private readonly SdkSettings settings;
    private readonly bool answerAtOnce;
    private AdShowRequest? m_request;
    private UiNode? m_node;
    private RichText? m_countdown;

    /// <param name="layer">Where the overlay is drawn; it sorts above everything else.</param>
    /// <param name="answerAtOnce">Headless play: answer with <see cref="SdkSettings.VideoOutcome"/> at once.</param>
    public SimulatedAdOverlay(UiNode layer, SdkAdvertisement advertisement, SdkSettings settings, bool answerAtOnce)
    {
        this.layer = layer;
        this.advertisement = advertisement;
        this.settings = settings;
        this.answerAtOnce = answerAtOnce;
        Name = nameof(SimulatedAdOverlay);
        advertisement.ShowRequested += OnShowRequested;
    }

    /// <summary>Runs after each ad is answered and its result handled.</summary>
    public Action? answered;

    public float videoSeconds = VIDEO_SECONDS;
    public float interstitialSeconds = INTERSTITIAL_SECONDS;

    /// <summary>Seconds left on the ad now playing; 0 when none plays.</summary>
    public float RemainingSeconds { get; private set; }

    public bool IsPlaying => m_request is { IsAnswered: false };

    private void OnShowRequested(AdShowRequest request)
    {
        // the SDK plays one ad at a time, but an unanswered leftover must not hold its caller forever
        if (m_request is { IsAnswered: false } stale) Finish(stale, watched: null);
        m_request = request;
        Build(request);
        Logger.Log($"{LABEL}: {request.Kind} for {request.Placement}");
        if (!answerAtOnce)
        {
            RemainingSeconds = request.Kind == AdKind.Rewarded ? videoSeconds : interstitialSeconds;
            ShowCountdown();
            return;
        }
        switch (settings.VideoOutcome)
        {
            case VideoOutcome.Watched: Finish(request, true); break;
            case VideoOutcome.Skipped: Finish(request, false); break;
            default: Finish(request, null); break;
        }
    }

    protected override void Update()
    {
        if (m_request is not { IsAnswered: false } request || Loop is not { } loop) return;
        RemainingSeconds = Math.Max(RemainingSeconds - loop.Time.UnscaledDeltaTime, 0f);
        ShowCountdown();
        if (RemainingSeconds <= 0f) Finish(request, true);
    }

    /// <summary>The Skip button: the ad ends early, a rewarded video unwatched.</summary>
    public void Skip()
    {
        if (m_request is { IsAnswered: false } request) Finish(request, false);
    }

    protected override void OnDestroy()
    {
        advertisement.ShowRequested -= OnShowRequested;
        if (m_request is { IsAnswered: false } request) Finish(request, null);
    }

    /// <param name="watched">true to the end, false skipped, null failed.</param>
    private void Finish(AdShowRequest request, bool? watched)
    {
        Close();
        RemainingSeconds = 0f;
        if (m_request == request) m_request = null;
        try
        {
            if (watched is { } w) request.Complete(w);
            else request.Fail();
        }
        catch (Exception ex) { Logger.LogError("Ad result handler failed: " + ex); }
        try { answered?.Invoke(); }
        catch (Exception ex) { Logger.LogError("Ad answered action failed: " + ex); }
    }

    private void ShowCountdown()
    {
        if (m_countdown != null) m_countdown.Text = Math.Ceiling(RemainingSeconds).ToString(CultureInfo.InvariantCulture);
    }

    private void Build(AdShowRequest request)
    {
        Close();
        var node = layer.AddChild(nameof(SimulatedAdOverlay)).Stretch();
        node.AddComponent<SortOverride>().SortOrder = SORT_ORDER;
        var backdrop = node.AddComponent<Image>();
        backdrop.Color = new Color4(0.04f, 0.05f, 0.08f, 0.97f);
        backdrop.RaycastTarget = true;

        var label = UiFactory.Label(node, "label", LABEL, Theme.FONT_TITLE, bold: true);
        label.Node.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(900, 120));
        var kind = UiFactory.Label(node, "kind", request.Kind == AdKind.Rewarded ? "Rewarded video" : "Interstitial", Theme.FONT_BODY);
        kind.Node.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(900, 80));
        m_countdown = UiFactory.Label(node, "countdown", "", Theme.FONT_COUNTER * 2f, bold: true);
        m_countdown.Node.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(400, 240));

        var skip = UiFactory.WideButton(node, "closeButton", "Skip", width: 360, primary: false);
        skip.Node.Place(new Vector2(1, 0), new Vector2(-40, 60), skip.Node.SizeDelta);
        skip.Button.AddListener(Skip);
        m_node = node;
    }

    private void Close()
    {
        m_node?.RemoveFromParent();
        m_node = null;
        m_countdown = null;
    }
}
