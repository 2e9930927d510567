/*
 * Produces the complete set of default configuration values as one dictionary of boxed strings,
 * numbers and booleans. Scalars come from a fresh ServerConfig, most records are serialised from
 * their default objects, and the authored records come from DefaultConfigTexts. Building the table
 * also resets the scalar values in force through Constants.SetData. ConfigOverride can then
 * replace entries, using the kind of each default to decide how to store a number, and Config
 * unboxes values without conversion.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Config;

/// <summary>
/// Builds the configuration values table from the built-in defaults and the authored texts
/// (kept by <see cref="DefaultConfigTexts.SetDefaultValuesFromLocalStorage"/>, which runs first).
/// </summary>
public static class DefaultConfigTable
{
    /// <summary>
    /// Needs the authored texts to be loaded beforehand: the model price, prestige, asset bundle
    /// and speed entries are copied from properties that stay empty until then, with no error
    /// raised here. The interstitial popup text is the exception, since it is read from the
    /// resources during this call; a missing resource logs an error and leaves an empty string.
    /// Each call returns a new dictionary, so overriding entries in one does not affect the next.
    /// </summary>
    public static Dictionary<string, object> LoadDefaultConfig(DefaultConfigTexts texts)
    {
        Logger.Log("LoadDefaultConfig");
        // One carrier feeds both the values in force and the table, so the two agree when this
        // method returns.
        var carrier = new ServerConfig();
        // Replaces every scalar mirror in Constants and lastGameConfig, so tuning applied earlier
        // through SetData is lost. The records held by Constants are left alone.
        Constants.SetData(carrier);

        // The type of each value is part of the contract. 1.0f must stay a float: written as 1 it
        // would be boxed as an int, and Config.DoubleValue would throw InvalidCastException.
        // Number lists are stored as dashed text, so an override must use that form too;
        // ConfigOverride refuses a JSON array. Keys are case-sensitive, and those built with
        // nameof change when the field is renamed. The indexer syntax lets a repeated key silently
        // replace the earlier entry instead of throwing.
        return new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [Constants.A_B_TEST_REMOTE_KEY] = "D",
            [Constants.A_B_TEST_GROUP_KEY] = Constants.A_B_TEST_GROUP_NO_VARIANT,
            ["CELL_BOOST_PER_ORGAN_CELL_COUNT_MULTIPLIER"] = 1.0f,
            [nameof(GameConfig.SPIN_VALUES)] = carrier.SPIN_VALUES,
            [RandomRVRewardSettings.KEY] = TuningJson.ToJson(new RandomRVRewardSettings()),
            [DailyRewardData.KEY] = TuningJson.ToJson(DailyRewardData.Default()),
            [FlyingRandomShareSettings.KEY] = TuningJson.ToJson(new FlyingRandomShareSettings()),
            [FlyingRandomQuizSettings.KEY] = TuningJson.ToJson(new FlyingRandomQuizSettings()),
            [AssetBundleDataModel.KEY] = texts.assetBundleDefaultData,
            [ModelUnlockPriceDataObject.KEY] = texts.modelUnlockPriceDataObjectDefaultValue,
            [PrestigeConfig.KEY] = texts.prestigeDefaultSettings,
            [Speed2xConfig.KEY] = texts.speed2xDefaultData,
            [IAPSettings.KEY] = "",
            [nameof(GameConfig.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK)] = carrier.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK,
            [nameof(GameConfig.REVIEW_POPUP_MAX_LIMIT)] = carrier.REVIEW_POPUP_MAX_LIMIT,
            [nameof(GameConfig.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET)] = carrier.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET,
            [nameof(GameConfig.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND)] = carrier.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND,
            [nameof(GameConfig.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE)] = carrier.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE,
            [nameof(GameConfig.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT)] = carrier.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT,
            [nameof(GameConfig.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT)] = carrier.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT,
            [nameof(GameConfig.DEFAULT_MAX_LIMIT_FOR_DNA)] = carrier.DEFAULT_MAX_LIMIT_FOR_DNA,
            [GameSettings.KEY] = TuningJson.ToJson(new GameSettings()),
            [nameof(Constants.IS_RV_POPUP_FOR_UPGRADES)] = true,
            [nameof(Constants.IS_CLICK_COUNTER_WILL_RESET_AFTER_RV)] = true,
            [CellShopByDiamondsSetting.KEY] = TuningJson.ToJson(CellShopByDiamondsSetting.GetDefault()),
            [ModelRemoteInfo.KEY] = TuningJson.ToJson(new ModelRemoteInfo()),
            [nameof(GameConfig.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3)] = carrier.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3,
            [nameof(GameConfig.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3)] = carrier.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3,
            [nameof(GameConfig.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3)] = carrier.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3,
            [nameof(GameConfig.AD_CLICK_GAP_v1_3)] = carrier.AD_CLICK_GAP_v1_3,
            [nameof(GameConfig.INTERSTITIAL_DESIGN)] = carrier.INTERSTITIAL_DESIGN,
            [nameof(GameConfig.DIAMONDS_GET_VALUE_USING_AD)] = carrier.DIAMONDS_GET_VALUE_USING_AD,
            [nameof(GameConfig.DEFAULT_CELL_GENERAION_PER_SECOND)] = carrier.DEFAULT_CELL_GENERAION_PER_SECOND,
            [nameof(GameConfig.DEFAULT_CELL_IN_GAME_STARTING)] = carrier.DEFAULT_CELL_IN_GAME_STARTING,
            [nameof(GameConfig.DEFAULT_FREE_SPIN_COUNT)] = carrier.DEFAULT_FREE_SPIN_COUNT,
            [nameof(GameConfig.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN)] = carrier.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN,
            [nameof(GameConfig.DEFAULT_FREE_USER_DIAMONDS_COUNT)] = carrier.DEFAULT_FREE_USER_DIAMONDS_COUNT,
            [nameof(GameConfig.TIME_TRAVEL_VALUE)] = Constants.IntArrayToString(carrier.TIME_TRAVEL_VALUE),
            [nameof(GameConfig.TIME_TRAVEL_DIAMOND_PRICE)] = Constants.IntArrayToString(carrier.TIME_TRAVEL_DIAMOND_PRICE),
            [nameof(GameConfig.TIME_TRAVEL_VALUE_USING_AD)] = carrier.TIME_TRAVEL_VALUE_USING_AD,
            [nameof(GameConfig.FREE_SPIN_COUNT)] = carrier.FREE_SPIN_COUNT,
            [nameof(GameConfig.GET_FREE_SPIN_TIME_SPAN_IN_SECOND)] = carrier.GET_FREE_SPIN_TIME_SPAN_IN_SECOND,
            [nameof(GameConfig.SPEND_DIAMOND_FOR_SPIN)] = carrier.SPEND_DIAMOND_FOR_SPIN,
            [nameof(GameConfig.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE)] = carrier.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE,
            [nameof(GameConfig.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE)] = carrier.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE,
            [nameof(GameConfig.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD)] = carrier.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD,
            [nameof(GameConfig.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS)] = carrier.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS,
            [nameof(GameConfig.SPEND_DIAMOND_FOR_OFFLINE_SCREEN)] = carrier.SPEND_DIAMOND_FOR_OFFLINE_SCREEN,
            [nameof(GameConfig.HELP_LINK)] = carrier.HELP_LINK,
            [nameof(GameConfig.PRIVACY_POLICY_LINK)] = carrier.PRIVACY_POLICY_LINK,
            [nameof(GameConfig.MAIL_SUBJECT)] = carrier.MAIL_SUBJECT,
            [InterstitialPopupConfig.KEY] = texts.Read(InterstitialPopupConfig.KEY),
            ["BLUE_PILL_REWORK_v1_9_1"] = false,
            [BonusSystemConfig.KEY] = TuningJson.ToJson(new BonusSystemConfig()),
            [LevelUpMechanismConfig.KEY] = TuningJson.ToJson(new LevelUpMechanismConfig()),
        };
    }
}
