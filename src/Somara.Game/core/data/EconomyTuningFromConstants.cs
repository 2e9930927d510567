/*
 * Gathers configuration from the static Constants for the rules that need it. Read copies the
 * values into a new EconomyTuning, which is a snapshot: a later change to Constants does not reach
 * a record already returned, so call it once the configuration has been applied.
 * BuildModelPriceMap works the other way round and writes a lookup table back into Constants, and
 * GameDatabase.Init calls it while building its tables.
 */
using Somara.Game.Config;

namespace Somara.Game.Core.Data;

/// <summary>The tuning in force, read from <see cref="Constants"/> after the loading scene applied the configuration.</summary>
public static class EconomyTuningFromConstants
{
    public static EconomyTuning Read()
    {
        // A missing prestige or settings object is replaced by a newly constructed one, so its
        // values then come from that class and not from the initial values of EconomyTuning.
        var prestige = Constants.prestigeConfig ?? new PrestigeConfig();
        var settings = Constants.gameSettings ?? new GameSettings();
        // The copy is written out by hand. A property added to EconomyTuning but not here would
        // compile and silently keep its built-in default, whatever the configuration says.
        return new EconomyTuning
        {
            DEFAULT_FREE_USER_DIAMONDS_COUNT = Constants.DEFAULT_FREE_USER_DIAMONDS_COUNT,
            DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN = Constants.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN,
            DEFAULT_FREE_SPIN_COUNT = Constants.DEFAULT_FREE_SPIN_COUNT,
            DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND = Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND,
            DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET = Constants.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET,
            DEFAULT_CELL_IN_GAME_STARTING = Constants.DEFAULT_CELL_IN_GAME_STARTING,
            DEFAULT_CELL_GENERAION_PER_SECOND = Constants.DEFAULT_CELL_GENERAION_PER_SECOND,
            MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = Constants.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND,
            SAVE_UPGRADE_MULTIPLIER = settings.SAVE_UPGRADE_MULTIPLIER,
            TUTORIAL_INTEGRATION = Constants.TUTORIAL_INTEGRATION,
            UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE = Constants.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE,
            DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT = Constants.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT,
            DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT = Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT,
            DEFAULT_MAX_LIMIT_FOR_DNA = Constants.DEFAULT_MAX_LIMIT_FOR_DNA,
            FREE_SPIN_COUNT = Constants.FREE_SPIN_COUNT,
            GET_FREE_SPIN_TIME_SPAN_IN_SECOND = Constants.GET_FREE_SPIN_TIME_SPAN_IN_SECOND,
            prestigeEnable = prestige.prestigeEnable,
            diamondForPrestige = prestige.diamondForPrestige,
            prestigeIncreaseUsingDiamondsInPercentage = prestige.prestigeIncreaseUsingDiamondsInPercentage,
            prestigeIncreaseUsingAdInPercentage = prestige.prestigeIncreaseUsingAdInPercentage,
            organUnlockCountThresholdValue = prestige.organUnlockCountThresholdValue,
            prestigeValueIncrementBeforeThreshold = prestige.prestigeValueIncrementBeforeThreshold,
            prestigeValueIncrementAfterThreshold = prestige.prestigeValueIncrementAfterThreshold,
            useNewPrestigeSystem = prestige.useNewPrestigeSystem,
        };
    }

    /// <summary>The model unlock prices keyed by model type, from the remote price records.</summary>
    public static void BuildModelPriceMap()
    {
        // Starting from a new dictionary drops prices from an earlier call. Missing price data
        // leaves the map empty, and when two records share a ModelType the later one wins.
        Constants.priceMappingForModels = new Dictionary<int, ModelUnlockPrice>();
        foreach (var price in Constants.modelUnlockPriceDataObject?.data ?? new List<ModelUnlockPrice>())
            Constants.priceMappingForModels[price.ModelType] = price;
    }
}
