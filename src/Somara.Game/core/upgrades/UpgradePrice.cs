using MyCurrancy;

namespace Somara.Game.Core.Upgrades;

/// <summary>Authored prices are a mantissa and a magnitude code ("THOUSAND", "MILLION", …).</summary>
public static class UpgradePrice
{
    public static bool IsKnownCode(string code) =>
        Enum.TryParse<CurrancyDigits>(code, false, out var digits) && Enum.IsDefined(digits);

    /// <summary>The price as cells; an unknown code counts as ONE.</summary>
    public static decimal From(string code, float mantissa)
    {
        var digits = IsKnownCode(code) ? Enum.Parse<CurrancyDigits>(code) : CurrancyDigits.ONE;
        return CurrancyConvertor.CurrancyFrom(digits, mantissa).Value;
    }
}
