using Somara.Game.Config;

namespace Somara.Game.Features.Store;

/// <summary>One diamond-priced time travel of the store's row.</summary>
public sealed record TimeTravelOffer(int Seconds, int Price)
{
    /// <summary>The configured steps paired by index; a step missing its seconds or its price is not offered.</summary>
    public static IReadOnlyList<TimeTravelOffer> FromConstants() =>
        Pair(Constants.TIME_TRAVEL_VALUE, Constants.TIME_TRAVEL_DIAMOND_PRICE);

    public static IReadOnlyList<TimeTravelOffer> Pair(IReadOnlyList<int>? seconds, IReadOnlyList<int>? prices)
    {
        var count = Math.Min(seconds?.Count ?? 0, prices?.Count ?? 0);
        var offers = new List<TimeTravelOffer>(count);
        for (var i = 0; i < count; i++) offers.Add(new TimeTravelOffer(Math.Max(seconds![i], 0), Math.Max(prices![i], 0)));
        return offers;
    }
}
