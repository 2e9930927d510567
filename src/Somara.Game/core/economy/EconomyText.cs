using MyCurrancy;

namespace Somara.Game.Core.Economy;

/// <summary>
/// The texts the economy builds: short amounts and localised words. The game sets these to the currency
/// formatter and the localisation table; the defaults keep the rules usable alone.
/// </summary>
public sealed class EconomyText
{
    public Func<decimal, string> ShortText { get; set; } = CurrancyConvertor.FormatNumberCurrency;
    public Func<string, string> Localize { get; set; } = key => key;
    /// <summary>The localised "sec" that follows the production per second.</summary>
    public Func<string> SecInLocale { get; set; } = () => "sec";
}
