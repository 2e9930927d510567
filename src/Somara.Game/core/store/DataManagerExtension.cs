namespace Somara.Game.Core.Store;

/// <summary>
/// Fixed purchase and sound flags. Stored as plain integers written and read directly; a flag is on only
/// when the stored value is 1.
/// </summary>
public static class DataManagerExtension
{
    private const string REMOVE_AD_KEY = "removeAD";
    private const string PURCHASED_PREFIX = "isPurchesed";
    private const string SOUND_KEY = "sound";
    private const string MUSIC_KEY = "music";
    private const string HAPTIC_KEY = "haptic";

    private static Func<bool> s_publisherHasNoAds = static () => false;

    /// <summary>The publisher SDK's own no-ads state; the SDK wiring sets it. Until then: ads not removed.</summary>
    public static Func<bool> PublisherHasNoAds
    {
        get => s_publisherHasNoAds;
        set => s_publisherHasNoAds = value ?? (static () => false);
    }

    public static void SetRemoveADPurchased(bool value) => SetRemoveADPurchased(value ? 1 : 0);

    /// <summary>Writes the integer as given; only 1 reads as bought.</summary>
    public static void SetRemoveADPurchased(int value) => DataManager.Store.SetInt(REMOVE_AD_KEY, value);

    public static bool GetRemoveADPurchased() =>
        DataManager.Store.GetInt(REMOVE_AD_KEY, 0) == 1 || s_publisherHasNoAds();

    public static void SetInAppPackagePurchased(string sku, bool status) => SetInAppPackagePurchased(sku, status ? 1 : 0);

    /// <summary>Writes the integer as given; only 1 reads as bought.</summary>
    public static void SetInAppPackagePurchased(string sku, int status) => DataManager.Store.SetInt(PURCHASED_PREFIX + sku, status);

    public static bool IsInAppPackagePurchased(string sku) => DataManager.Store.GetInt(PURCHASED_PREFIX + sku, 0) == 1;

    public static bool SOUND
    {
        get => DataManager.Store.GetInt(SOUND_KEY, 1) == 1;
        set => DataManager.Store.SetInt(SOUND_KEY, value ? 1 : 0);
    }

    public static bool MUSIC
    {
        get => DataManager.Store.GetInt(MUSIC_KEY, 1) == 1;
        set => DataManager.Store.SetInt(MUSIC_KEY, value ? 1 : 0);
    }

    public static bool HAPTIC
    {
        get => DataManager.Store.GetInt(HAPTIC_KEY, 1) == 1;
        set => DataManager.Store.SetInt(HAPTIC_KEY, value ? 1 : 0);
    }
}
