using System.Globalization;

namespace Somara.Game.Features.Offline;

/// <summary>A number with a literal percent sign and at most two decimals; the number is not scaled.</summary>
public static class PercentText
{
    public static string ToPercentage(float value) =>
        float.IsFinite(value) ? string.Format(CultureInfo.InvariantCulture, "{0:0.##\\%}", value) : "0%";
}
