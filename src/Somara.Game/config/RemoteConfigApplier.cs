/*
 * Moves configuration entries to two destinations. Plain values mostly collect in a new
 * ServerConfig, which reaches Constants.SetData only as the last step; flags and JSON records are
 * written to Constants fields as soon as they are read. LoadRemoteConfigValues drives everything:
 * Scalar serves texts, numbers and booleans, Steps serves the two time travel lists, and Record
 * serves JSON through TuningJson. These helpers read m_rc, so they work only once a load has set
 * it. A bad scalar leaves its target alone, whereas a bad list or record is replaced by a
 * fallback.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Config;

/// <summary>
/// Applies a configuration values table to the values in force, key by key in a fixed order.
/// Every key has its own fallback, so a missing, malformed or wrongly typed entry is logged and
/// the load goes on with the next key.
/// </summary>
public sealed class RemoteConfigApplier
{
    public static readonly int[] TIME_TRAVEL_VALUE_FALLBACK = { 1000, 5000, 12500, 30000 };
    public static readonly int[] TIME_TRAVEL_DIAMOND_PRICE_FALLBACK = { 15, 45, 80, 150 };
    /// <summary>
    /// Both fallback arrays must keep this length, because Steps returns them without checking it.
    /// </summary>
    public const int TIME_TRAVEL_STEPS = 4;

    private readonly IPreferenceStore m_preferences;
    private readonly DefaultConfigTexts m_defaults;
    /// <summary>
    /// Null until LoadRemoteConfigValues runs, and replaced on each load.
    /// </summary>
    private RcApp m_rc = null!;

    public RemoteConfigApplier(IPreferenceStore preferences, DefaultConfigTexts defaults)
    {
        m_preferences = preferences;
        m_defaults = defaults;
    }

    public void LoadRemoteConfigValues(IReadOnlyDictionary<string, object> table)
    {
        // Starts from its constructor's values on each load, so a skipped key ends up with those
        // and not with what an earlier load put in its carrier.
        var carrier = new ServerConfig();
        m_rc = new RcApp(table);

        // The lookup key is the member's own name, suffixes such as _v1_3 included. Renaming a
        // member therefore changes the key that is looked up, and the old entry would be ignored
        // without a log line.
        Text(nameof(GameConfig.SPIN_VALUES), v => carrier.SPIN_VALUES = v);
        AbTestEntry(Constants.A_B_TEST_REMOTE_KEY, "ab_testing_variant");
        AbTestEntry(Constants.A_B_TEST_GROUP_KEY, "ab_test_group");

        Float(nameof(GameConfig.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET), v => carrier.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET = v);
        Float(nameof(GameConfig.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND), v => carrier.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND = v);
        Float(nameof(GameConfig.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE), v => carrier.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE = v);
        Float(nameof(GameConfig.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT), v => carrier.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT = v);
        Float(nameof(GameConfig.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT), v => carrier.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT = v);
        Float(nameof(GameConfig.DEFAULT_MAX_LIMIT_FOR_DNA), v => carrier.DEFAULT_MAX_LIMIT_FOR_DNA = v);

        // Goes straight to a static field, so it is in force before SetData runs, and a skipped
        // key keeps the value from an earlier load.
        Bool(nameof(Constants.IS_RV_POPUP_FOR_UPGRADES), v => Constants.IS_RV_POPUP_FOR_UPGRADES = v);
        Bool(nameof(Constants.IS_CLICK_COUNTER_WILL_RESET_AFTER_RV), v => Constants.IS_CLICK_COUNTER_WILL_RESET_AFTER_RV = v);

        // Absent and failed differ here: without the key the current object stays, but an unusable
        // text resets it to new defaults.
        Record(GameSettings.KEY, v => Constants.gameSettings = v,
            absent: () => Constants.gameSettings, failed: () => new GameSettings(), failLog: "Invalid values " + GameSettings.KEY);
        Record(ModelRemoteInfo.KEY, v => Constants.modelRemoteInfo = v!,
            absent: () => Constants.modelRemoteInfo, failed: () => new ModelRemoteInfo(), failLog: "Invalid values " + ModelRemoteInfo.KEY);

        Int(nameof(GameConfig.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3), v => carrier.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3 = v);
        Int(nameof(GameConfig.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3), v => carrier.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3 = v);
        Int(nameof(GameConfig.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3), v => carrier.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3 = v);
        Int(nameof(GameConfig.AD_CLICK_GAP_v1_3), v => carrier.AD_CLICK_GAP_v1_3 = v);
        Text(nameof(GameConfig.INTERSTITIAL_DESIGN), v => carrier.INTERSTITIAL_DESIGN = v);
        Int(nameof(GameConfig.DIAMONDS_GET_VALUE_USING_AD), v => carrier.DIAMONDS_GET_VALUE_USING_AD = v);
        Int(nameof(GameConfig.DEFAULT_CELL_GENERAION_PER_SECOND), v => carrier.DEFAULT_CELL_GENERAION_PER_SECOND = v);
        Int(nameof(GameConfig.DEFAULT_CELL_IN_GAME_STARTING), v => carrier.DEFAULT_CELL_IN_GAME_STARTING = v);
        Int(nameof(GameConfig.DEFAULT_FREE_SPIN_COUNT), v => carrier.DEFAULT_FREE_SPIN_COUNT = v);
        Float(nameof(GameConfig.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN), v => carrier.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN = v);
        Int(nameof(GameConfig.DEFAULT_FREE_USER_DIAMONDS_COUNT), v => carrier.DEFAULT_FREE_USER_DIAMONDS_COUNT = v);
        Int(nameof(GameConfig.TIME_TRAVEL_VALUE_USING_AD), v => carrier.TIME_TRAVEL_VALUE_USING_AD = v);

        // Assigned directly because Steps returns a usable list in every case; a missing key thus
        // overwrites the carrier's initial list with the fallback.
        carrier.TIME_TRAVEL_VALUE = Steps(nameof(GameConfig.TIME_TRAVEL_VALUE), TIME_TRAVEL_VALUE_FALLBACK);
        carrier.TIME_TRAVEL_DIAMOND_PRICE = Steps(nameof(GameConfig.TIME_TRAVEL_DIAMOND_PRICE), TIME_TRAVEL_DIAMOND_PRICE_FALLBACK);

        Int(nameof(GameConfig.FREE_SPIN_COUNT), v => carrier.FREE_SPIN_COUNT = v);
        Int(nameof(GameConfig.GET_FREE_SPIN_TIME_SPAN_IN_SECOND), v => carrier.GET_FREE_SPIN_TIME_SPAN_IN_SECOND = v);
        Int(nameof(GameConfig.SPEND_DIAMOND_FOR_SPIN), v => carrier.SPEND_DIAMOND_FOR_SPIN = v);
        Int(nameof(GameConfig.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE), v => carrier.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE = v);
        Int(nameof(GameConfig.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE), v => carrier.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE = v);
        Float(nameof(GameConfig.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD), v => carrier.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD = v);
        Float(nameof(GameConfig.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS), v => carrier.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS = v);
        Int(nameof(GameConfig.SPEND_DIAMOND_FOR_OFFLINE_SCREEN), v => carrier.SPEND_DIAMOND_FOR_OFFLINE_SCREEN = v);
        Text(nameof(GameConfig.HELP_LINK), v => carrier.HELP_LINK = v);
        Text(nameof(GameConfig.PRIVACY_POLICY_LINK), v => carrier.PRIVACY_POLICY_LINK = v);
        Text(nameof(GameConfig.SUPPORT_MAIL), v => carrier.SUPPORT_MAIL = v);
        Text(nameof(GameConfig.MAIL_SUBJECT), v => carrier.MAIL_SUBJECT = v);
        Text(nameof(GameConfig.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK), v => carrier.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK = v);
        Int(nameof(GameConfig.REVIEW_POPUP_MAX_LIMIT), v => carrier.REVIEW_POPUP_MAX_LIMIT = v);

        // Unlike GameSettings, a missing key here installs fresh defaults, so a later load without
        // the entry discards the values of an earlier one.
        Record(RandomRVRewardSettings.KEY, v => Constants.randomRvRewardSettings = v!,
            absent: () => new RandomRVRewardSettings(), failed: () => new RandomRVRewardSettings(),
            failLog: "RANDOM_RV_SETTINGS invalid to parse");
        Record(DailyRewardData.KEY, v => Constants.dailyRewardData = v!,
            absent: DailyRewardData.Default, failed: DailyRewardData.Default, failLog: "DAILY_REWARD invalid to parse");
        Record(FlyingRandomShareSettings.KEY, v => Constants.randomShareSettings = v!,
            absent: () => new FlyingRandomShareSettings(), failed: () => new FlyingRandomShareSettings(),
            failLog: "RANDOM_SHARE invalid to parse");
        Record(FlyingRandomQuizSettings.KEY, v => Constants.randomQuizSettings = v!,
            absent: () => new FlyingRandomQuizSettings(), failed: () => new FlyingRandomQuizSettings(),
            failLog: "RANDOM_QUIZ invalid to parse");

        // The Contains test has to come first, since GetValue throws on a missing key. The type
        // test skips entries that are not text, which Record then reports.
        if (m_rc.Contains(AssetBundleDataModel.KEY) && m_rc.GetValue(AssetBundleDataModel.KEY).Value is string bundleJson)
            Logger.Log("JSON : " + bundleJson);
        // The authored default text is parsed only if one of these two callbacks runs; the failed
        // one also logs that text.
        Record(AssetBundleDataModel.KEY, v => Constants.assetBundleDataModel = v,
            absent: () => FromDefaultText<AssetBundleDataModel>(m_defaults.assetBundleDefaultData, AssetBundleDataModel.KEY),
            failed: () =>
            {
                Logger.Log("JSON 2 : " + m_defaults.assetBundleDefaultData);
                return FromDefaultText<AssetBundleDataModel>(m_defaults.assetBundleDefaultData, AssetBundleDataModel.KEY);
            },
            failLog: "ASSET_BUNDLE_FOR_MODELS invalid to parse", okLog: _ => "ASSET_BUNDLE_FOR_MODELS valid to parse");
        // The lookup uses KEY; the longer name occurs only in the log messages. Parsing checks
        // each cellValue but leaves cellPrice at zero until LoadValue runs. Rows are structs, so a
        // row changed outside the list has to be written back into it.
        Record(ModelUnlockPriceDataObject.KEY, v => Constants.modelUnlockPriceDataObject = v,
            absent: () => FromDefaultText<ModelUnlockPriceDataObject>(m_defaults.modelUnlockPriceDataObjectDefaultValue, ModelUnlockPriceDataObject.KEY),
            failed: () => FromDefaultText<ModelUnlockPriceDataObject>(m_defaults.modelUnlockPriceDataObjectDefaultValue, ModelUnlockPriceDataObject.KEY),
            failLog: "MODEL_UNLOCK_PRICE_v1_9_1 invalid to parse", okLog: _ => "MODEL_UNLOCK_PRICE_v1_9_1 valid to parse");
        Record(PrestigeConfig.KEY, v => Constants.prestigeConfig = v,
            absent: () => FromDefaultText<PrestigeConfig>(m_defaults.prestigeDefaultSettings, PrestigeConfig.KEY),
            failed: () => FromDefaultText<PrestigeConfig>(m_defaults.prestigeDefaultSettings, PrestigeConfig.KEY),
            failLog: "PRESTIGE_SETTINGS invalid to parse", okLog: _ => "PRESTIGE_SETTINGS valid to parse");
        Record(Speed2xConfig.KEY, v => Constants.speed2XConfig = v,
            absent: () => FromDefaultText<Speed2xConfig>(m_defaults.speed2xDefaultData, Speed2xConfig.KEY),
            failed: () => FromDefaultText<Speed2xConfig>(m_defaults.speed2xDefaultData, Speed2xConfig.KEY),
            failLog: "SPEED_2X_SETTINGS invalid to parse", okLog: t => "SPEED_2X_SETTINGS valid to parse " + t);
        // The result is null for an absent, empty or unusable entry, so readers must allow for
        // null. The type argument is spelled out because lambdas returning null give the compiler
        // nothing to infer it from.
        Record<IAPSettings>(IAPSettings.KEY, v => Constants.iapSettings = v,
            absent: () => null, failed: () => null,
            failLog: "IAP_SETTINGS invalid to parse", okLog: t => "IAP_SETTINGS valid to parse " + t, emptyMeansNone: true);
        Record(CellShopByDiamondsSetting.KEY, v => Constants.cellShopByDiamondsSetting = v,
            absent: CellShopByDiamondsSetting.GetDefault, failed: CellShopByDiamondsSetting.GetDefault,
            failLog: "invalid to parse " + CellShopByDiamondsSetting.KEY, okLog: t => "CellShopByDiamondsSetting valid to parse " + t);
        Record(InterstitialPopupConfig.KEY, v => Constants.interstitialPopupConfig = v!,
            absent: () => Constants.interstitialPopupConfig, failed: () => new InterstitialPopupConfig(),
            failLog: "InterstitialPopupConfig invalid to parse", okLog: t => "InterstitialPopupConfig valid to parse " + t);

        // This key and the next are literals with no GameConfig member behind them, and both
        // values bypass the carrier.
        Float("CELL_BOOST_PER_ORGAN_CELL_COUNT_MULTIPLIER", v => Constants.cellsBoostPerElementCellMul = v);
        Bool("BLUE_PILL_REWORK_v1_9_1", v => Constants.Speed2xRework = v);

        Record(LevelUpMechanismConfig.KEY, v => Constants.levelUpMechanismConfig = v!,
            absent: () => Constants.levelUpMechanismConfig, failed: () => new LevelUpMechanismConfig(),
            failLog: "LevelUpMechanismConfig invalid to parse", okLog: t => "LevelUpMechanismConfig valid to parse " + t);
        Record(BonusSystemConfig.KEY, v => Constants.bonusSystemConfig = v!,
            absent: () => Constants.bonusSystemConfig, failed: () => new BonusSystemConfig(),
            failLog: "bonusSystemConfig invalid to parse", okLog: t => "bonusSystemConfig valid to parse " + t);

        // Must stay last: carrier values set after this call might not be picked up. If something
        // throws earlier, the Constants fields already written keep their new values while the
        // carrier is never handed over.
        Constants.SetData(carrier);
    }

    // Raw entries: other services read these texts straight from the preference store.
    private void AbTestEntry(string key, string label)
    {
        // The callback runs only for a present, non-null text, so otherwise the preference stored
        // by an earlier run remains. The second log line reads the value back from the store to
        // show what was really kept.
        Text(key, value =>
        {
            Logger.Log("==== " + label + " received : " + value + " =====");
            m_preferences.SetString(key, value);
            Logger.Log("==== " + label + " set : " + m_preferences.GetString(key) + " =====");
        });
    }

    private void Text(string key, Action<string> apply) => Scalar(key, "text", c => c.StringValue, apply);
    private void Int(string key, Action<int> apply) => Scalar(key, "integer", c => c.IntValue, apply);
    /// <summary>
    /// T is float here, and C# has no implicit conversion from double to float, so DoubleValue must
    /// yield a float-compatible value despite its name.
    /// </summary>
    private void Float(string key, Action<float> apply) => Scalar(key, "float", c => c.DoubleValue, apply);
    private void Bool(string key, Action<bool> apply) => Scalar(key, "boolean", c => c.BooleanValue, apply);

    /// <summary>
    /// Reads through get and calls apply at most once, only after the value proved readable and
    /// non-null. The expected text serves just the error message.
    /// </summary>
    private void Scalar<T>(string key, string expected, Func<Config, T> get, Action<T> apply)
    {
        // A missing scalar is skipped without logging, unlike a missing record.
        if (!m_rc.Contains(key)) return;
        var config = m_rc.GetValue(key);
        T value;
        // Only the read is guarded. An exception thrown by apply, or one of another type thrown by
        // get, leaves this method and ends the load.
        try
        {
            value = get(config);
        }
        catch (InvalidCastException)
        {
            // the value in force stays, so one bad entry never stops the load
            Logger.LogError($"Invalid values {key} : expected {expected}, found {config.KindName}");
            return;
        }
        // Can only be true for Text, because int, float and bool values are never null.
        if (value == null)
        {
            Logger.LogError($"Invalid values {key} : no value");
            return;
        }
        Logger.Log("RC Key : " + key);
        apply(value);
    }

    /// <summary>
    /// Returns exactly four entries, each at least 1, or a copy of the fallback. For example,
    /// parsed steps 10, 20, 30, 40, 50 give the first four, while 10, 20, 30 or 10, 0, 30, 40 give
    /// the fallback.
    /// </summary>
    private List<int> Steps(string key, int[] fallback)
    {
        // ToList makes a new list, so changing the result cannot alter the shared static array.
        if (!m_rc.Contains(key)) return fallback.ToList();
        var config = m_rc.GetValue(key);
        if (config.Value is not string text)
        {
            Logger.LogError($"Invalid values {key} : expected text, found {config.KindName}");
            return fallback.ToList();
        }
        Logger.Log("RC Key : " + key);
        var steps = Constants.IntArrayFromString(text);
        // Handled apart from the next check so that a text yielding no numbers is logged as an
        // error; a short or non-positive list falls back silently.
        if (steps.Count == 0)
        {
            Logger.LogError("Invalid values " + key);
            return fallback.ToList();
        }
        // Min covers the entries beyond the fourth too, so 10, 20, 30, 40, 0 is rejected although
        // the 0 would have been cut off.
        if (steps.Count < TIME_TRAVEL_STEPS || steps.Min() < 1) return fallback.ToList();
        return steps.Take(TIME_TRAVEL_STEPS).ToList();
    }

    /// <summary>
    /// Calls store once on every path, so the target is always assigned, possibly with null. The
    /// absent and failed callbacks run only when needed and so see the state at that moment.
    /// </summary>
    private void Record<T>(string key, Action<T?> store, Func<T?> absent, Func<T?> failed, string failLog,
        Func<string, string>? okLog = null, bool emptyMeansNone = false) where T : class
    {
        if (!m_rc.Contains(key))
        {
            Logger.Log("RC not contain Key : " + key);
            store(absent());
            return;
        }
        Logger.Log("RC Key : " + key);
        var config = m_rc.GetValue(key);
        // A null value also lands here, since null does not match the string pattern.
        if (config.Value is not string text)
        {
            store(failed());
            Logger.LogError($"{failLog} : expected JSON text, found {config.KindName}");
            return;
        }
        // Only a zero-length text counts as none. Text made of blanks goes on to TryParse, which
        // refuses it, so it takes the failed path with an error logged.
        if (emptyMeansNone && text.Length == 0)
        {
            store(null);
            return;
        }
        // On success the record is non-null and has passed the checks in FindProblem, so store
        // receives an object without null texts or lists.
        if (TuningJson.TryParse<T>(text, out var record, out var reason))
        {
            store(record);
            if (okLog != null) Logger.Log(okLog(text));
            return;
        }
        // The fallback is in place before the error is logged.
        store(failed());
        Logger.LogError(failLog + " : " + reason);
    }

    // The authored text is the fallback; if even that cannot be used, the built-in record is.
    private static T FromDefaultText<T>(string text, string key) where T : class, new()
    {
        // The null-forgiving mark holds because TryParse returns true only with a non-null record.
        if (TuningJson.TryParse<T>(text, out var record, out var reason)) return record!;
        Logger.LogError("Default configuration text for " + key + " is unusable (" + reason + "); built-in defaults used");
        return new T();
    }
}
