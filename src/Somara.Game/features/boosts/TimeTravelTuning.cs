using Somara.Game.Config;

namespace Somara.Game.Features.Boosts;

/// <summary>The time travel offers in force: seconds and prices by index, and the seconds a video grants.</summary>
public sealed record TimeTravelTuning(IReadOnlyList<int> TIME_TRAVEL_VALUE, IReadOnlyList<int> TIME_TRAVEL_DIAMOND_PRICE, int TIME_TRAVEL_VALUE_USING_AD)
{
    public static TimeTravelTuning FromConstants() =>
        new(Constants.TIME_TRAVEL_VALUE.ToArray(), Constants.TIME_TRAVEL_DIAMOND_PRICE.ToArray(), Constants.TIME_TRAVEL_VALUE_USING_AD);
}
