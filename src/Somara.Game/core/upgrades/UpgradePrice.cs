using Somara.Game.Core.Economy;

namespace Somara.Game.Core.Upgrades;

/// <summary>Authored prices are a mantissa and a magnitude code ("THOUSAND", "MILLION", …).</summary>
public static class UpgradePrice
{
    private static readonly string[] Codes =
    {
        "ONE", "TEN", "HUNDRED", "THOUSAND", "MILLION", "BILLION", "TRILLION", "QUADRILLION", "QUINTILLION",
        "SEXTILLION", "SEPTILLION", "OCTILLION",
    };

    private static readonly int[] Powers = { 0, 1, 2, 3, 6, 9, 12, 15, 18, 21, 24, 27 };

    public static bool IsKnownCode(string code) => Array.IndexOf(Codes, code) >= 0;

    /// <summary>The price as cells; an unknown code counts as ONE.</summary>
    public static decimal From(string code, float mantissa)
    {
        var i = Array.IndexOf(Codes, code);
        var power = i < 0 ? 0 : Powers[i];
        var value = Cells.FromFloat(mantissa);
        for (var p = 0; p < power; p++) value = Cells.Multiply(value, 10m);
        return value;
    }
}
