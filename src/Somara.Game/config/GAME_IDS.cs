namespace Somara.Game.Config;

/// <summary>
/// Identifiers of the outside services. They are deployment data: empty in the code and filled
/// by the host from its deployment settings, so no key is ever committed or shown.
/// </summary>
public static class GAME_IDS
{
    public static string FACEBOOK_APP_ID = "";
    public static string FACEBOOK_CLIENT_TOKEN = "";
    public static string PUBLISHER_ANALYTICS_ID = "";
    public static string APPLOVIN_SDK_KEY = "";
    public static string APPSFLYER_DEV_KEY = "";
    public static string IOS_STORE_APP_ID = "";
    public static string ANDROID_STORE_APP_ID = "";
    public static string IRONSOURCE_APP_KEY = "";
    public static string IRONSOURCE_AD_QUALITY_KEY = "";
    public static string IRONSOURCE_ANDROID_ID = "";
    public static string ADMOB_APP_ID = "";
    public static string VUNGLE_APP_ID = "";
    public static string FYBER_APP_ID = "";
    public static List<string> MAX_INTERSTITIAL_AD_UNITS = new() { "" };
    public static List<string> MAX_REWARDEDVIDEO_AD_UNITS = new() { "" };
    public static List<string> MAX_BANNER_PHONE = new() { "" };
    public static bool TEST_MODE = false;
}
