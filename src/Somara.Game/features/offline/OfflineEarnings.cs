using System.Globalization;
using Somara.Engine.Platform;
using Somara.Game.Core.Economy;

namespace Somara.Game.Features.Offline;

/// <summary>
/// What the body made while the game was closed: the counted time is capped, a share of the production
/// is paid, and a video or diamonds raise it by their factors.
/// </summary>
public static class OfflineEarnings
{
    public const string TIME_FORMAT = @"hh\:mm\:ss";

    /// <summary>The offer, or null (logged) for a span shorter than the minimum, which the caller should have refused.</summary>
    public static OfflineOffer? Calculate(TimeSpan timeSpan, float minSeconds, float maxOfflineAllowedTimeInSecond,
        float maxOfflineEnergyUserCanGet, decimal cellPerSecond, float adFactor, float diamondFactor)
    {
        var a = (long)Math.Truncate(timeSpan.TotalSeconds);
        if (a < minSeconds)
        {
            Logger.LogError(string.Format(CultureInfo.InvariantCulture,
                "Wrong Time Time should be grater then the min offline time, current time is {0} and Min tims is {1}", timeSpan, minSeconds));
            return null;
        }

        var cap = SafeSeconds(maxOfflineAllowedTimeInSecond);
        var b = (long)Math.Truncate(cap);
        var share = float.IsFinite(maxOfflineEnergyUserCanGet) ? Math.Clamp(maxOfflineEnergyUserCanGet, 0f, 1f) : 0f;
        var rate = Math.Max(cellPerSecond, 0m);
        var finalCells = Cells.Multiply(Cells.MultiplyByFloat(Math.Min(a, b), share), rate);

        return new OfflineOffer(
            timeSpan,
            finalCells,
            Raised(finalCells, adFactor),
            Raised(finalCells, diamondFactor),
            timeSpan.ToString(TIME_FORMAT, CultureInfo.InvariantCulture),
            TimeSpan.FromSeconds(cap).ToString(TIME_FORMAT, CultureInfo.InvariantCulture),
            PercentText.ToPercentage(share * 100f));
    }

    // a hand-edited factor below -1 would turn the larger offer into a debt
    private static decimal Raised(decimal amount, float factor) =>
        float.IsFinite(factor) ? Cells.MultiplyByFloat(amount, Math.Max(1f + factor, 0f)) : amount;

    private static double SafeSeconds(float seconds) =>
        float.IsFinite(seconds) ? Math.Clamp(seconds, 0d, TimeSpan.MaxValue.TotalSeconds - 1d) : 0d;
}
