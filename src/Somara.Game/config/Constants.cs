/*
 * Keeps the process-wide tuning state in public static fields. The static constructor runs
 * Initialise before the first use of a non-const member; that sets the plain values, clears the
 * optional records and hands a fresh ServerConfig to SetData. SetData copies a carrier's values
 * into the fields of the same names, and DefaultConfigTable calls it again when it builds the
 * values table. InitDebugger settles the developer switches from GAME_IDS.TEST_MODE, and the two
 * IntArray helpers convert between number lists and the dashed text the table holds.
 */
using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Config;

/// <summary>
/// The tuning values and records in force for the process. The loading scene overwrites them on
/// every pass; nothing here is saved.
/// </summary>
public static class Constants
{
    /// <summary>
    /// DefaultConfigTable puts "D" under this key and A_B_TEST_GROUP_NO_VARIANT under
    /// A_B_TEST_GROUP_KEY.
    /// </summary>
    public const string A_B_TEST_REMOTE_KEY = "ab_test_variant_general";
    public const string A_B_TEST_GROUP_KEY = "ab_test_group";
    public const string A_B_TEST_GROUP_NO_VARIANT = "no_variant";
    /// <summary>
    /// GameConfig uses this in a field initialiser. A const is compiled into its users, so creating
    /// a carrier inside Initialise does not depend on this class being ready.
    /// </summary>
    public const string INTERSTITIAL_DESIGN_BASED_ON_CLICKS = "BASED_ON_CLICKS";
    public const string INTERSTITIAL_DESIGN_BASED_ON_TIME = "BASED_ON_TIME";
    public const string APPLICATION_NAME = "Somara";
    /// <summary>
    /// Names an entry of the preference store read by InitDebugger, not a key of the configuration
    /// table.
    /// </summary>
    public const string NEW_ELEMENT_UNLOCK_POPUP_ACTIVE_KEY = "NEW_ELEMENT_UNLOCK_POPUP_ACTIVE";

    // store pages and ids are deployment data
    public static string ANDROID_STORE_URL = "https://somara.example.com/store/android";
    public static string IOS_STORE_URL = "https://somara.example.com/store/ios";
    public static string STORE_APP_ID = "";
    public static string APP_BUNDLE_ID = "com.somara.game";

    // plain values
    public static bool TUTORIAL_INTEGRATION;
    public static string APP_VERSION = "";
    public static int TAP_ON_CELL_MUL;
    public static List<int> cellAddMultiplayerArray = new();
    public static float BODY_ROTATION_SPEED;
    public static float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;
    public static string SPACE_UPGRADE_DEFAULT = "";
    /// <summary>
    /// DefaultConfigTable derives the table keys of this field and the next with nameof, so
    /// renaming either field renames its key.
    /// </summary>
    public static bool IS_RV_POPUP_FOR_UPGRADES;
    public static bool IS_CLICK_COUNTER_WILL_RESET_AFTER_RV;
    public static float cellsBoostPerElementCellMul;
    public static bool Speed2xRework;
    public static bool NEW_ELEMENT_UNLOCK_POPUP_ACTIVE;
    /// <summary>The developer panel's daily-reward test switch.</summary>
    public static bool DAILY_REWARD_TEST_SWITCH;
    /// <summary>Keyed by the ModelType value; built by the game database from <see cref="modelUnlockPriceDataObject"/>.</summary>
    public static Dictionary<int, ModelUnlockPrice> priceMappingForModels = new();
    /// <summary>
    /// The carrier given to the latest SetData call, held by reference. The static constructor sets
    /// it, so readers do not meet the null.
    /// </summary>
    public static GameConfig lastGameConfig = null!;

    // records (empty ones are filled by the loading scene before any reader runs)
    public static GameSettings? gameSettings;
    /// <summary>
    /// Records marked null! receive an object in Initialise. The nullable ones are set to null
    /// there and need a check until they are filled.
    /// </summary>
    public static ModelRemoteInfo modelRemoteInfo = null!;
    public static RandomRVRewardSettings randomRvRewardSettings = null!;
    public static DailyRewardData dailyRewardData = null!;
    public static FlyingRandomShareSettings randomShareSettings = null!;
    public static FlyingRandomQuizSettings randomQuizSettings = null!;
    public static AssetBundleDataModel? assetBundleDataModel;
    public static ModelUnlockPriceDataObject? modelUnlockPriceDataObject;
    public static PrestigeConfig? prestigeConfig;
    public static Speed2xConfig? speed2XConfig;
    public static IAPSettings? iapSettings;
    public static CellShopByDiamondsSetting? cellShopByDiamondsSetting;
    public static InterstitialPopupConfig interstitialPopupConfig = null!;
    public static LevelUpMechanismConfig levelUpMechanismConfig = null!;
    public static BonusSystemConfig bonusSystemConfig = null!;

    // mirrors of the carrier (GameConfig)
    public static string SPIN_VALUES = "";
    public static string REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK = "";
    public static int REVIEW_POPUP_MAX_LIMIT;
    public static float DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET;
    /// <summary>
    /// The GameConfig default of 3600 is one hour; the matching _LIMIT field defaults to 32400,
    /// which is nine hours.
    /// </summary>
    public static float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND;
    public static float UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE;
    public static float DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT;
    public static float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;
    /// <summary>
    /// A float near the GameConfig default of 1000000000 moves in steps of 64, so nearby whole
    /// numbers are rounded.
    /// </summary>
    public static float DEFAULT_MAX_LIMIT_FOR_DNA;
    public static int TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3;
    public static int TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3;
    public static int TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3;
    public static int AD_CLICK_GAP_v1_3;
    public static string INTERSTITIAL_DESIGN = "";
    public static int DIAMONDS_GET_VALUE_USING_AD;
    public static int DEFAULT_CELL_GENERAION_PER_SECOND;
    public static int DEFAULT_CELL_IN_GAME_STARTING;
    public static int DEFAULT_FREE_SPIN_COUNT;
    public static float DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN;
    public static int DEFAULT_FREE_USER_DIAMONDS_COUNT;
    /// <summary>
    /// A list here but dashed text in the table: 1000, 5000, 12500 is stored there as
    /// "1000-5000-12500".
    /// </summary>
    public static List<int> TIME_TRAVEL_VALUE = new();
    public static List<int> TIME_TRAVEL_DIAMOND_PRICE = new();
    public static int TIME_TRAVEL_VALUE_USING_AD;
    /// <summary>
    /// Has its own table key and is independent of DEFAULT_FREE_SPIN_COUNT, although GameConfig
    /// gives both the value 3.
    /// </summary>
    public static int FREE_SPIN_COUNT;
    /// <summary>
    /// The GameConfig default of 48000 seconds is 13 hours 20 minutes.
    /// </summary>
    public static int GET_FREE_SPIN_TIME_SPAN_IN_SECOND;
    public static int SPEND_DIAMOND_FOR_SPIN;
    public static int PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE;
    public static int PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE;
    public static float GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD;
    public static float GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS;
    public static int SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
    public static string SUPPORT_MAIL = "";
    public static string MAIL_SUBJECT = "";
    public static string HELP_LINK = "";
    public static string PRIVACY_POLICY_LINK = "";

    /// <summary>Looks a text up by localisation key; the host wires the localisation service in.</summary>
    public static Func<string, string> LocalizedText = key => key;

    /// <summary>
    /// Formatted on every read, so it follows the randomShareSettings in force; the default record
    /// gives "receive 20 Diamonds ?".
    /// </summary>
    public static string SHARE_POPUP_TEXT =>
        string.Format("Would you like to share the game and receive {0} Diamonds ?", randomShareSettings.diamonds);

    /// <summary>
    /// The property name doubles as the localisation key, so a rename changes the lookup. Until the
    /// host replaces LocalizedText, the key itself comes back as the text.
    /// </summary>
    public static string AD_NOT_AVAILABLE => LocalizedText(nameof(AD_NOT_AVAILABLE));
    public static string NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE => LocalizedText(nameof(NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE));

    /// <summary>
    /// Field initialisers run before this body, so Initialise overwrites what they set. An
    /// exception here would surface as TypeInitializationException and leave the class unusable for
    /// the rest of the process.
    /// </summary>
    static Constants() => Initialise();

    /// <summary>The static start state; runs once per process (tests call it again for a clean slate).</summary>
    internal static void Initialise()
    {
        // The store addresses, store ids and LocalizedText are not assigned in this method, so
        // whatever the host put there survives a repeated call.
        TUTORIAL_INTEGRATION = true;
        APP_VERSION = "1.2";
        TAP_ON_CELL_MUL = 10;
        cellAddMultiplayerArray = new() { 1, 10, 100 };
        BODY_ROTATION_SPEED = 30f;
        MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND = 10f;
        SPACE_UPGRADE_DEFAULT = "";
        IS_RV_POPUP_FOR_UPGRADES = true;
        IS_CLICK_COUNTER_WILL_RESET_AFTER_RV = true;
        cellsBoostPerElementCellMul = 1f;
        NEW_ELEMENT_UNLOCK_POPUP_ACTIVE = true;
        DAILY_REWARD_TEST_SWITCH = false;
        priceMappingForModels = new();

        // Records are replaced by new objects, not reset in place, so a reference taken before a
        // repeated call still shows the old values.
        levelUpMechanismConfig = new();
        bonusSystemConfig = new();
        modelRemoteInfo = new();
        interstitialPopupConfig = new();
        Speed2xRework = false;

        gameSettings = null;
        assetBundleDataModel = null;
        modelUnlockPriceDataObject = null;
        prestigeConfig = null;
        speed2XConfig = null;
        iapSettings = null;
        cellShopByDiamondsSetting = null;

        // no carrier has been applied yet, so the carrier defaults are the values in force
        SetData(new ServerConfig());

        randomRvRewardSettings = new();
        randomQuizSettings = new();
        randomShareSettings = new();
        // Default() and plain new() differ: new() has the feature on with no days, while Default()
        // has it off with twelve.
        dailyRewardData = DailyRewardData.Default();
    }

    /// <summary>Makes the carrier's scalar values the values in force. Lists are shared, not copied.</summary>
    public static void SetData(GameConfig config)
    {
        // Only this reference follows later changes to the carrier; the scalars below are copies
        // taken now and stay as they are until the next SetData call. A scalar added to GameConfig
        // needs its own line here to reach the values in force.
        lastGameConfig = config;
        SPIN_VALUES = config.SPIN_VALUES;
        REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK = config.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK;
        REVIEW_POPUP_MAX_LIMIT = config.REVIEW_POPUP_MAX_LIMIT;
        DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET = config.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET;
        DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND = config.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND;
        UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE = config.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE;
        DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT = config.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT;
        DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT = config.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;
        DEFAULT_MAX_LIMIT_FOR_DNA = config.DEFAULT_MAX_LIMIT_FOR_DNA;
        TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3 = config.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3;
        TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3 = config.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3;
        TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3 = config.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3;
        AD_CLICK_GAP_v1_3 = config.AD_CLICK_GAP_v1_3;
        INTERSTITIAL_DESIGN = config.INTERSTITIAL_DESIGN;
        DIAMONDS_GET_VALUE_USING_AD = config.DIAMONDS_GET_VALUE_USING_AD;
        DEFAULT_CELL_GENERAION_PER_SECOND = config.DEFAULT_CELL_GENERAION_PER_SECOND;
        DEFAULT_CELL_IN_GAME_STARTING = config.DEFAULT_CELL_IN_GAME_STARTING;
        DEFAULT_FREE_SPIN_COUNT = config.DEFAULT_FREE_SPIN_COUNT;
        DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN = config.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN;
        DEFAULT_FREE_USER_DIAMONDS_COUNT = config.DEFAULT_FREE_USER_DIAMONDS_COUNT;
        // Adding an entry through either the carrier or this field shows in both. To change only
        // one side, assign it a new list.
        TIME_TRAVEL_VALUE = config.TIME_TRAVEL_VALUE;
        TIME_TRAVEL_DIAMOND_PRICE = config.TIME_TRAVEL_DIAMOND_PRICE;
        TIME_TRAVEL_VALUE_USING_AD = config.TIME_TRAVEL_VALUE_USING_AD;
        FREE_SPIN_COUNT = config.FREE_SPIN_COUNT;
        GET_FREE_SPIN_TIME_SPAN_IN_SECOND = config.GET_FREE_SPIN_TIME_SPAN_IN_SECOND;
        SPEND_DIAMOND_FOR_SPIN = config.SPEND_DIAMOND_FOR_SPIN;
        PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE = config.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE;
        PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE = config.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE;
        GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD = config.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD;
        GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS = config.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS;
        SPEND_DIAMOND_FOR_OFFLINE_SCREEN = config.SPEND_DIAMOND_FOR_OFFLINE_SCREEN;
        SUPPORT_MAIL = config.SUPPORT_MAIL;
        MAIL_SUBJECT = config.MAIL_SUBJECT;
        HELP_LINK = config.HELP_LINK;
        PRIVACY_POLICY_LINK = config.PRIVACY_POLICY_LINK;
    }

    /// <summary>
    /// Developer switches. Only a test build honours the saved popup flag (an int, 1 = on, absent = on).
    /// </summary>
    public static void InitDebugger(IPreferenceStore? store = null)
    {
        // TEST_MODE is read at the time of the call, so the host must set it first for the saved
        // flag to count.
        if (GAME_IDS.TEST_MODE)
        {
            // Only a stored 1 means on, so 0 or 2 turns the popup off; without a store it is on.
            // DAILY_REWARD_TEST_SWITCH keeps its current value in this branch.
            NEW_ELEMENT_UNLOCK_POPUP_ACTIVE = store == null || store.GetInt(NEW_ELEMENT_UNLOCK_POPUP_ACTIVE_KEY, 1) == 1;
        }
        else
        {
            // Outside a test build both switches are forced to fixed values, and the store is not
            // consulted even when one is passed.
            NEW_ELEMENT_UNLOCK_POPUP_ACTIVE = true;
            DAILY_REWARD_TEST_SWITCH = false;
        }
    }

    /// <summary>"4-8" from 4, 8.</summary>
    public static string IntArrayToString(IEnumerable<int>? values) =>
        values == null ? "" : string.Join("-", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>4, 8 from "4-8"; a piece that is not a number counts as 0, no text gives an empty list.</summary>
    public static List<int> IntArrayFromString(string? text)
    {
        // Only null leaves here. An empty string goes on to Split, which returns one empty piece,
        // so the result is a list holding a single 0.
        if (text == null) return new();
        try
        {
            // The dash is purely a separator, so negative numbers do not survive: "-5" splits into
            // "" and "5" and gives 0, 5. A bad piece keeps its position, so "4-x-8" gives 4, 0, 8.
            // ToList runs the lazy query inside the try.
            return text.Split('-')
                .Select(piece => int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)
                .ToList();
        }
        catch (Exception e)
        {
            Logger.LogError("IntArrayFromString failed on \"" + text + "\": " + e.Message);
            return new();
        }
    }
}
