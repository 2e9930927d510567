namespace Somara.Game.Config;

/// <summary>
/// Carrier of the scalar tuning values; <see cref="Constants.SetData"/> copies it into the values in force.
/// Its defaults are what the game runs with when the table says nothing else.
/// </summary>
public class GameConfig
{
    public string SPIN_VALUES = "2-500-200-12-300-400-6-120-200-3-400-2";
    public string REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK = "4-8";
    public int REVIEW_POPUP_MAX_LIMIT = 2;
    public float DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET = 0.1f;
    public float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND = 3600f;
    public float UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE = 0.25f;
    public float DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT = 0.8f;
    public float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT = 32400f;
    public float DEFAULT_MAX_LIMIT_FOR_DNA = 1000000000f;
    public int TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3 = 90;
    public int TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3 = 30;
    public int TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3 = 60;
    public int AD_CLICK_GAP_v1_3 = 200;
    public string INTERSTITIAL_DESIGN = Constants.INTERSTITIAL_DESIGN_BASED_ON_CLICKS;
    public int DIAMONDS_GET_VALUE_USING_AD = 5;
    public int DEFAULT_CELL_GENERAION_PER_SECOND = 10;
    public int DEFAULT_CELL_IN_GAME_STARTING = 3000;
    public int DEFAULT_FREE_SPIN_COUNT = 3;
    public float DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN = 100f;
    public int DEFAULT_FREE_USER_DIAMONDS_COUNT = 50;
    // three steps here; the load replaces them with the four-step fallbacks
    public List<int> TIME_TRAVEL_VALUE = new() { 1000, 5000, 12500 };
    public List<int> TIME_TRAVEL_DIAMOND_PRICE = new() { 15, 45, 80 };
    public int TIME_TRAVEL_VALUE_USING_AD = 300;
    public int FREE_SPIN_COUNT = 3;
    public int GET_FREE_SPIN_TIME_SPAN_IN_SECOND = 48000;
    public int SPEND_DIAMOND_FOR_SPIN = 5;
    public int PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE = 12;
    public int PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE = 3;
    public float GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD = 1.5f;
    public float GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS = 2f;
    public int SPEND_DIAMOND_FOR_OFFLINE_SCREEN = 5;
    public string SUPPORT_MAIL = "support@somara.example.com";
    public string MAIL_SUBJECT = " - Support Request";
    public string HELP_LINK = "https://somara.example.com/help";
    public string PRIVACY_POLICY_LINK = "https://somara.example.com/privacy";

    // these move to Constants through the load itself, not through SetData
    public RandomRVRewardSettings randomRvRewardSettings = new();
    public FlyingRandomQuizSettings randomQuizSettings = new();
    public FlyingRandomShareSettings randomShareSettings = new();
    public DailyRewardData dailyRewardData = DailyRewardData.Default();
    public AssetBundleDataModel? assetBundleDataModel;
}
