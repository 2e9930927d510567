namespace Somara.Game.Services.Sdk;

/// <summary>
/// How the local SDK layer answers: ad availability and results, purchase results and reachability.
/// The developer panel and the scripted <c>sdk</c> commands change the same instance.
/// </summary>
public sealed class SdkSettings
{
    private bool m_rewardedAvailable = true;
    private bool m_interstitialAvailable = true;
    private VideoOutcome m_videoOutcome = VideoOutcome.Watched;
    private PurchaseOutcome m_purchaseOutcome = PurchaseOutcome.Success;
    private bool m_internetReachable = true;
    private bool m_countryHasPolicy;

    /// <summary>Raised after any value changes, so a panel showing them can refresh.</summary>
    public event Action? Changed;

    public bool RewardedAvailable { get => m_rewardedAvailable; set => Set(ref m_rewardedAvailable, value); }
    public bool InterstitialAvailable { get => m_interstitialAvailable; set => Set(ref m_interstitialAvailable, value); }

    /// <summary>Reported by every shown video until changed; used when no overlay plays the video.</summary>
    public VideoOutcome VideoOutcome { get => m_videoOutcome; set => Set(ref m_videoOutcome, value); }

    /// <summary>Answered to every purchase until changed.</summary>
    public PurchaseOutcome PurchaseOutcome { get => m_purchaseOutcome; set => Set(ref m_purchaseOutcome, value); }

    public bool InternetReachable { get => m_internetReachable; set => Set(ref m_internetReachable, value); }

    /// <summary>Whether a consent form applies where the player is; off on the desktop by default.</summary>
    public bool CountryHasPolicy { get => m_countryHasPolicy; set => Set(ref m_countryHasPolicy, value); }

    /// <summary>Put in front of every local price.</summary>
    public string CurrencySign { get; set; } = "$";

    /// <summary>The publisher's contact form; a deployment value the host sets.</summary>
    public string ContactFormAddress { get; set; } = "";

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }
}
