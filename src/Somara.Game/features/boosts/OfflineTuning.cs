/*
 * Copies the offline earnings constants into an immutable record when FromConstants runs, so a
 * record already handed out keeps its numbers if Constants changes later.
 */
using Somara.Game.Config;

namespace Somara.Game.Features.Boosts;

/// <summary>The offline earnings values in force.</summary>
public sealed record OfflineTuning(float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND, float GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD,
    float GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS, int SPEND_DIAMOND_FOR_OFFLINE_SCREEN)
{
    public static OfflineTuning FromConstants() => new(Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND,
        Constants.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD, Constants.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS,
        Constants.SPEND_DIAMOND_FOR_OFFLINE_SCREEN);
}
