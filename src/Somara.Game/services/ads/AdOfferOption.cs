namespace Somara.Game.Services.Ads;

/// <summary>One button of an ad offer: its label, the cells it pays and what choosing it does.</summary>
public sealed class AdOfferOption
{
    public AdOfferOption(string label, decimal amount, string amountText, Action choose)
    {
        Label = label;
        Amount = amount;
        AmountText = amountText;
        Choose = choose;
    }

    public string Label { get; }
    public decimal Amount { get; }
    public string AmountText { get; }
    /// <summary>Shows the option's ad; the payout follows only when the ad was shown.</summary>
    public Action Choose { get; }
}
