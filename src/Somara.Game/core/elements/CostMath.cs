using MyCurrancy;

namespace Somara.Game.Core.Elements;

/// <summary>The price rules' arithmetic in the currency's terms: floats count with 7 digits, overflow gives the ceiling.</summary>
internal static class CostMath
{
    public static decimal FromFloat(float value) => new Coin(0m).Add(value).Value;

    public static decimal Add(decimal a, decimal b) => new Coin(a).Add(b).Value;

    public static decimal Multiply(decimal a, decimal b) => new Coin(a).Multiply(b).Value;

    public static decimal Multiply(decimal a, float b) => new Coin(a).Multiply(b).Value;
}
