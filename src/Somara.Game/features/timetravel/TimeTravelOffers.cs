using Somara.Engine.Platform;

namespace Somara.Game.Features.TimeTravel;

/// <summary>The diamond offers of time travel: seconds and price paired by index from the two tuning lists.</summary>
public static class TimeTravelOffers
{
    public const int FREE_TIME_TRAVEL_SECONDS = 60;

    /// <summary>
    /// The pairs both lists have; a list longer than the other is reported and its extra entries dropped.
    /// Negative entries count as 0, so an edited list never pays the player for buying.
    /// </summary>
    public static IReadOnlyList<(int seconds, int price)> Pair(IReadOnlyList<int>? seconds, IReadOnlyList<int>? prices)
    {
        seconds ??= Array.Empty<int>();
        prices ??= Array.Empty<int>();
        if (seconds.Count != prices.Count)
            Logger.LogError($"Time travel offers: {seconds.Count} amounts but {prices.Count} prices; only {Math.Min(seconds.Count, prices.Count)} offers are shown.");
        var count = Math.Min(seconds.Count, prices.Count);
        var pairs = new (int, int)[count];
        for (var i = 0; i < count; i++) pairs[i] = (Math.Max(seconds[i], 0), Math.Max(prices[i], 0));
        return pairs;
    }
}
