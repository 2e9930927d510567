/*
 * Checks how RemoteConfigApplier moves a table of keys into Constants and the preferences, and
 * what is in force when a key is good, malformed, incomplete or absent. Each test makes a
 * ConfigFixture, takes its default table, changes a few entries, applies it and then reads the
 * static Constants and the memory log. The log is part of what is tested: it shows the order of
 * keys and tells a refused value from an absent one. Expected numbers such as 20 or 3000 are the
 * defaults, so changing a default means changing them here.
 */
using Somara.Game.Config;

namespace Somara.Game.Tests.Config;

[Collection(ConfigTestCollection.Name)]
public class RemoteConfigApplierTests
{
    /// <summary>
    /// The exact order in which the load logs its keys. A new key has to be inserted at the place
    /// where it is applied, or the order test fails.
    /// </summary>
    private static readonly string[] APPLY_ORDER =
    {
        "SPIN_VALUES", "ab_test_variant_general", "ab_test_group",
        "DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET", "DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND",
        "UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE", "DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT",
        "DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT", "DEFAULT_MAX_LIMIT_FOR_DNA",
        "IS_RV_POPUP_FOR_UPGRADES", "IS_CLICK_COUNTER_WILL_RESET_AFTER_RV",
        "GAME_SETTINGS", "MODEL_ORDER",
        "TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3", "TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3",
        "TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3", "AD_CLICK_GAP_v1_3", "INTERSTITIAL_DESIGN",
        "DIAMONDS_GET_VALUE_USING_AD", "DEFAULT_CELL_GENERAION_PER_SECOND", "DEFAULT_CELL_IN_GAME_STARTING",
        "DEFAULT_FREE_SPIN_COUNT", "DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN", "DEFAULT_FREE_USER_DIAMONDS_COUNT",
        "TIME_TRAVEL_VALUE_USING_AD", "TIME_TRAVEL_VALUE", "TIME_TRAVEL_DIAMOND_PRICE",
        "FREE_SPIN_COUNT", "GET_FREE_SPIN_TIME_SPAN_IN_SECOND", "SPEND_DIAMOND_FOR_SPIN",
        "PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE", "PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE",
        "GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD", "GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS",
        "SPEND_DIAMOND_FOR_OFFLINE_SCREEN", "HELP_LINK", "PRIVACY_POLICY_LINK", "SUPPORT_MAIL", "MAIL_SUBJECT",
        "REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK", "REVIEW_POPUP_MAX_LIMIT",
        "RANDOM_RV_SETTINGS", "DAILY_REWARD", "RANDOM_SHARE", "RANDOM_QUIZ", "ASSET_BUNDLE_FOR_MODELS",
        "MODEL_UNLOCK_PRICE", "PRESTIGE_SETTINGS", "SPEED_2X_SETTINGS", "IAP_SETTINGS", "CELL_SHOP_SETTINGS",
        "INTERSTITIAL_POPUP_CONFIG", "CELL_BOOST_PER_ORGAN_CELL_COUNT_MULTIPLIER", "BLUE_PILL_REWORK_v1_9_1",
        "LEVEL_UP_SYSTEM_v1_9_1", "BONUSES_SYSTEM_v1_9_1",
    };

    /// <summary>
    /// Rebuilds the order of keys from the log: "RC Key : HELP_LINK" gives HELP_LINK. Absent keys
    /// are logged as "RC not contain Key", which does not match the prefix.
    /// </summary>
    private static List<string> AppliedKeys(ConfigFixture fixture) => fixture.Log.Lines
        .Where(l => l.Message.StartsWith("RC Key : ", StringComparison.Ordinal))
        .Select(l => l.Message["RC Key : ".Length..])
        .ToList();

    [Fact]
    public void Every_key_is_applied_once_in_order()
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        // Differs from the default address, so the last assert proves that the table's value was
        // taken.
        table["SUPPORT_MAIL"] = "help@example.com";

        fixture.Apply(table);

        // Compares as a sequence, so a key that is missing, repeated or out of place fails.
        Assert.Equal(APPLY_ORDER, AppliedKeys(fixture));
        // The other direction: a key in the default table that the applier does not know would
        // otherwise go unnoticed.
        Assert.Empty(table.Keys.Except(APPLY_ORDER));
        Assert.DoesNotContain(fixture.Log.Lines, l => l.IsError);
        Assert.Equal("help@example.com", Constants.SUPPORT_MAIL);
    }

    [Fact]
    public void Default_table_gives_the_values_in_force()
    {
        var fixture = new ConfigFixture();
        fixture.Apply(fixture.DefaultTable());

        Assert.Equal(new[] { 1000, 5000, 12500, 30000 }, Constants.TIME_TRAVEL_VALUE);
        Assert.Equal(new[] { 15, 45, 80, 150 }, Constants.TIME_TRAVEL_DIAMOND_PRICE);
        // IAP_SETTINGS has no default record, so null is its normal state and code reading it must
        // allow for that.
        Assert.Null(Constants.iapSettings);
        // The two test-group keys end up in the preference store under their own names, not in
        // Constants.
        Assert.Equal("no_variant", fixture.Preferences.GetString("ab_test_group"));
        Assert.Equal("D", fixture.Preferences.GetString("ab_test_variant_general"));
        Assert.True(fixture.Logged("==== ab_test_group set : no_variant =====", error: false));
        Assert.NotNull(Constants.gameSettings);
        Assert.Equal(20, Constants.prestigeConfig!.diamondForPrestige);
        Assert.True(Constants.speed2XConfig!.enable);
        Assert.Equal(4, Constants.cellShopByDiamondsSetting!.dataArray.Count);
        Assert.Equal(6, Constants.modelUnlockPriceDataObject!.data.Count);
        Assert.NotEmpty(Constants.assetBundleDataModel!.generalConfig.assetInfoForModels);
        Assert.Equal("support@somara.example.com", Constants.SUPPORT_MAIL);
        Assert.Equal(3600f, Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND);
        Assert.False(Constants.dailyRewardData.dailyRewardEnable);
        Assert.True(fixture.Logged("SPEED_2X_SETTINGS valid to parse {", error: false));
    }

    [Fact]
    public void A_second_pass_overwrites_the_first()
    {
        var fixture = new ConfigFixture();
        var first = fixture.DefaultTable();
        first["REVIEW_POPUP_MAX_LIMIT"] = 9;
        first["BLUE_PILL_REWORK_v1_9_1"] = true;
        first[PrestigeConfig.KEY] = "{\"diamondForPrestige\":99}";
        fixture.Apply(first);
        // Proves that the first pass took effect; without it the asserts below could pass on
        // values that never changed.
        Assert.Equal(9, Constants.REVIEW_POPUP_MAX_LIMIT);

        fixture.Apply(fixture.DefaultTable());

        // Constants are not reset between the passes. The value returns to 2 because the default
        // table carries the key and the second load writes it.
        Assert.Equal(2, Constants.REVIEW_POPUP_MAX_LIMIT);
        Assert.False(Constants.Speed2xRework);
        Assert.Equal(20, Constants.prestigeConfig!.diamondForPrestige);
    }

    // key, bad value, the error the log must show, and what must then be in force
    public static TheoryData<string, object, string, Func<bool>> MalformedValues() => new()
    {
        { "GAME_SETTINGS", "not json", "Invalid values GAME_SETTINGS", () => Constants.gameSettings!.IS_BANNER_AD_ON },
        { "GAME_SETTINGS", "", "Invalid values GAME_SETTINGS", () => Constants.gameSettings != null },
        { "MODEL_ORDER", "{\"modelInfos\":[null]}", "Invalid values MODEL_ORDER", () => Constants.modelRemoteInfo.modelInfos.Count == 6 },
        { "RANDOM_RV_SETTINGS", "{\"diamonds\":\"six\"}", "RANDOM_RV_SETTINGS invalid to parse", () => Constants.randomRvRewardSettings.diamonds == 6 },
        { "DAILY_REWARD", "{\"dailyData\":null}", "DAILY_REWARD invalid to parse", () => Constants.dailyRewardData.dailyData.Count == 12 },
        { "RANDOM_SHARE", "[1,2]", "RANDOM_SHARE", () => Constants.randomShareSettings.diamonds == 20 },
        { "RANDOM_QUIZ", "null", "RANDOM_QUIZ invalid to parse", () => Constants.randomQuizSettings.timeGap == 30 },
        { "ASSET_BUNDLE_FOR_MODELS", "{\"generalConfig\":", "ASSET_BUNDLE_FOR_MODELS invalid to parse", () => Constants.assetBundleDataModel!.generalConfig.assetInfoForModels.Count == 8 },
        { "MODEL_UNLOCK_PRICE", "{\"data\":[{\"modelName\":\"Alien\",\"cellValue\":\"lots\"}]}", "MODEL_UNLOCK_PRICE_v1_9_1 invalid to parse", () => Constants.modelUnlockPriceDataObject!.data.Count == 6 },
        { "PRESTIGE_SETTINGS", 5, "PRESTIGE_SETTINGS invalid to parse", () => Constants.prestigeConfig!.diamondForPrestige == 20 },
        { "SPEED_2X_SETTINGS", "{\"enable\":\"yes\"}", "SPEED_2X_SETTINGS invalid to parse", () => Constants.speed2XConfig!.enable },
        { "IAP_SETTINGS", "{", "IAP_SETTINGS invalid to parse", () => Constants.iapSettings == null },
        { "CELL_SHOP_SETTINGS", "{\"dataArray\":[null]}", "invalid to parse CELL_SHOP_SETTINGS", () => Constants.cellShopByDiamondsSetting!.dataArray.Count == 4 },
        { "INTERSTITIAL_POPUP_CONFIG", "true", "InterstitialPopupConfig invalid to parse", () => Constants.interstitialPopupConfig.INTERSTITIAL_POPUP_ENABLE },
        { "LEVEL_UP_SYSTEM_v1_9_1", "{\"levelReward\":[]}", "LevelUpMechanismConfig invalid to parse", () => Constants.levelUpMechanismConfig.levelReward == 300f },
        { "BONUSES_SYSTEM_v1_9_1", "{\"bonusesActive\":1}", "bonusSystemConfig invalid to parse", () => !Constants.bonusSystemConfig.bonusesActive },
        { "DEFAULT_CELL_IN_GAME_STARTING", "3000", "Invalid values DEFAULT_CELL_IN_GAME_STARTING", () => Constants.DEFAULT_CELL_IN_GAME_STARTING == 3000 },
        { "DEFAULT_MAX_LIMIT_FOR_DNA", 5, "Invalid values DEFAULT_MAX_LIMIT_FOR_DNA", () => Constants.DEFAULT_MAX_LIMIT_FOR_DNA == 1000000000f },
        { "IS_RV_POPUP_FOR_UPGRADES", "false", "Invalid values IS_RV_POPUP_FOR_UPGRADES", () => Constants.IS_RV_POPUP_FOR_UPGRADES },
        { "ab_test_group", 3, "Invalid values ab_test_group", () => true },
        { "TIME_TRAVEL_VALUE", 5, "Invalid values TIME_TRAVEL_VALUE", () => Constants.TIME_TRAVEL_VALUE.SequenceEqual(new[] { 1000, 5000, 12500, 30000 }) },
    };

    /// <summary>
    /// Each row puts one bad value into an otherwise good table. Types are strict: the text "3000"
    /// is refused for an integer, the integer 5 for the float DNA limit, and the text "false" for a
    /// bool. A record is refused as a whole when its JSON is broken, has the wrong shape, or holds
    /// null where a list or its items belong.
    /// </summary>
    [Theory]
    [MemberData(nameof(MalformedValues))]
    public void A_malformed_value_keeps_its_fallback_and_the_load_goes_on(string key, object value, string error, Func<bool> fallbackInForce)
    {
        // Resets Constants for each row, so a value left by an earlier row cannot pass for the
        // fallback.
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        table[key] = value;
        // set after every key, so they show the load went past the bad one
        table["REVIEW_POPUP_MAX_LIMIT"] = 7;
        // BONUSES_SYSTEM_v1_9_1 is last in APPLY_ORDER, so seeing it turned on shows that the load
        // reached its end. When it is the key under test its bad value must stay, and its fallback
        // of false is checked instead.
        table["BONUSES_SYSTEM_v1_9_1"] = key == "BONUSES_SYSTEM_v1_9_1" ? value : "{\"bonusesActive\":true}";

        fixture.Apply(table);

        // Many fallbacks equal the default, so the logged error is what shows that the bad value
        // was seen and refused.
        Assert.True(fixture.Logged(error, error: true), fixture.Dump());
        // The check is a delegate because the rows are built before the load; it reads Constants
        // now. The ab_test_group row returns true, so there the log alone decides.
        Assert.True(fallbackInForce(), fixture.Dump());
        // For rows whose key comes later in the order, such as DAILY_REWARD, this shows that a
        // failure does not undo values already applied.
        Assert.Equal(7, Constants.REVIEW_POPUP_MAX_LIMIT);
        if (key != "BONUSES_SYSTEM_v1_9_1") Assert.True(Constants.bonusSystemConfig.bonusesActive);
    }

    [Fact]
    public void A_bad_bundle_text_logs_the_default_it_falls_back_to()
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        table[AssetBundleDataModel.KEY] = "oops";

        fixture.Apply(table);

        // The received text is logged first and the default used in its place second, both as
        // information and not as errors.
        Assert.True(fixture.Logged("JSON : oops", error: false));
        // Takes the expected text from the fixture, so the test keeps working when the shipped
        // description changes.
        Assert.True(fixture.Logged("JSON 2 : " + fixture.Texts.assetBundleDefaultData, error: false));
    }

    [Fact]
    public void Members_missing_from_a_record_keep_their_defaults()
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        // A record may be partial: 99 is taken, the unknown member is ignored, and the percentage
        // that was left out keeps its 0.5.
        table[PrestigeConfig.KEY] = "{\"diamondForPrestige\":99,\"unknownMember\":1}";
        // An empty object is a valid record made up of defaults, unlike an empty text, which is
        // refused with an error.
        table[GameSettings.KEY] = "{}";

        fixture.Apply(table);

        Assert.Equal(99, Constants.prestigeConfig!.diamondForPrestige);
        Assert.Equal(0.5f, Constants.prestigeConfig.prestigeIncreaseUsingDiamondsInPercentage);
        Assert.Equal(1, Constants.gameSettings!.HAND_TUTORIAL_TYPE_FOR_MODEL_UNLOCK);
    }

    /// <summary>
    /// Absence is not handled like bad input for each key: malformed GAME_SETTINGS are replaced by
    /// a default record, while absent ones leave Constants.gameSettings as it was, which is null
    /// after the fixture's reset.
    /// </summary>
    public static TheoryData<string, Func<bool>> AbsentRecords() => new()
    {
        { "RANDOM_RV_SETTINGS", () => Constants.randomRvRewardSettings.timeGapFor2Virus == 90 },
        { "DAILY_REWARD", () => !Constants.dailyRewardData.dailyRewardEnable && Constants.dailyRewardData.dailyData.Count == 12 },
        { "PRESTIGE_SETTINGS", () => Constants.prestigeConfig!.useNewPrestigeSystem },
        { "SPEED_2X_SETTINGS", () => Constants.speed2XConfig!.enable },
        { "IAP_SETTINGS", () => Constants.iapSettings == null },
        { "CELL_SHOP_SETTINGS", () => Constants.cellShopByDiamondsSetting!.dataArray[3].cellAmount == "50T" },
        // these keep the value in force, here the static start
        { "GAME_SETTINGS", () => Constants.gameSettings == null },
        { "LEVEL_UP_SYSTEM_v1_9_1", () => Constants.levelUpMechanismConfig.levelSystemActive },
    };

    [Theory]
    [MemberData(nameof(AbsentRecords))]
    public void An_absent_record_takes_its_fallback(string key, Func<bool> fallbackInForce)
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        table.Remove(key);

        fixture.Apply(table);

        // Logged as information, because a table without some key is an accepted case and not a
        // fault.
        Assert.True(fixture.Logged("RC not contain Key : " + key, error: false));
        Assert.True(fallbackInForce());
    }

    /// <summary>
    /// The list is taken or refused as a whole. "10-20-30-40-50" gives its first four numbers,
    /// while the single 0 in "10-0-30-40" discards the other three as well and leaves 1000, 5000,
    /// 12500, 30000.
    /// </summary>
    [Theory]
    [InlineData("10-20-30-40-50", new[] { 10, 20, 30, 40 })]
    [InlineData("1-2-3-4", new[] { 1, 2, 3, 4 })]
    [InlineData("10-0-30-40", new[] { 1000, 5000, 12500, 30000 })]
    [InlineData("a-b-c-d", new[] { 1000, 5000, 12500, 30000 })]
    [InlineData("", new[] { 1000, 5000, 12500, 30000 })]
    public void Time_travel_steps_need_four_positive_numbers(string text, int[] expected)
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        table["TIME_TRAVEL_VALUE"] = text;

        fixture.Apply(table);

        Assert.Equal(expected, Constants.TIME_TRAVEL_VALUE);
    }

    [Fact]
    public void Unusable_authored_defaults_fall_back_to_the_built_in_records()
    {
        // Just two files exist here: one is broken, one is good, and the rest count as missing.
        // That covers the three states a default text can be in.
        var resources = new DictionaryTextResources(new()
        {
            ["config/PRESTIGE_SETTINGS.json"] = "{ broken",
            ["config/SPEED_2X_SETTINGS.json"] = "{\"enable\":true}",
        });
        var fixture = new ConfigFixture(resources);

        fixture.Apply(fixture.DefaultTable());

        // The broken prestige text leads to a record built in code, which also has 20 as its
        // price.
        Assert.Equal(20, Constants.prestigeConfig!.diamondForPrestige);
        Assert.True(Constants.speed2XConfig!.enable);
        // The built-in unlock list is empty, whereas the shipped file has 6 entries, so code
        // reading it must cope with finding no price.
        Assert.Empty(Constants.modelUnlockPriceDataObject!.data);
        Assert.NotNull(Constants.assetBundleDataModel);
        Assert.True(fixture.Logged("config/MODEL_UNLOCK_PRICE.json is missing", error: true));
        Assert.True(fixture.Logged("Default configuration text for PRESTIGE_SETTINGS is unusable", error: true));
        // No file supplies this number, so plain defaults hold even when the texts are unusable.
        Assert.Equal(2, Constants.REVIEW_POPUP_MAX_LIMIT);
    }
}
