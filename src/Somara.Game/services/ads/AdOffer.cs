namespace Somara.Game.Services.Ads;

/// <summary>
/// An ad offer on screen (the two-option or the one-option form). It closes itself when an option pays;
/// an option whose ad failed leaves it open for another choice.
/// </summary>
public sealed class AdOffer
{
    private readonly List<AdOfferOption> options = new();

    public AdOffer(bool isImmunityStyle, decimal currentEarningCoin, float animationTime)
    {
        IsImmunityStyle = isImmunityStyle;
        this.currentEarningCoin = currentEarningCoin;
        AnimationTime = animationTime;
    }

    public bool IsImmunityStyle { get; }
    /// <summary>The base amount: the production of a few seconds when the offer opened.</summary>
    public readonly decimal currentEarningCoin;
    public float AnimationTime { get; }
    public IReadOnlyList<AdOfferOption> Options => options;
    public bool IsClosed { get; private set; }

    /// <summary>Raised once when the offer paid and its popup should go.</summary>
    public event Action<AdOffer>? Closed;

    internal void Add(AdOfferOption option) => options.Add(option);

    internal void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Closed?.Invoke(this);
    }
}
