/*
 * Snapshots the ad settings in an init-only record. AdPacing and AdsManagerForBrightmoss by
 * default call FromConstants at each decision, so changed constants count from the next check. The
 * initial values below matter only for a record built directly, because FromConstants sets every
 * property.
 */
using Somara.Game.Config;

namespace Somara.Game.Services.Ads;

/// <summary>The ad pacing values in force, read from <see cref="Constants"/> when asked.</summary>
public sealed record AdTuning
{
    public string INTERSTITIAL_DESIGN { get; init; } = Constants.INTERSTITIAL_DESIGN_BASED_ON_CLICKS;
    /// <summary>
    /// The click gates need more counted clicks than this: at 200, click 201 is the first to pass.
    /// </summary>
    public int AD_CLICK_GAP_v1_3 { get; init; } = 200;
    public int TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3 { get; init; } = 90;
    public int TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3 { get; init; } = 30;
    public int TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3 { get; init; } = 60;
    public bool IS_CLICK_COUNTER_WILL_RESET_AFTER_RV { get; init; } = true;
    public bool IS_BANNER_AD_ON { get; init; } = true;
    /// <summary>
    /// Seconds that must be exceeded since the last interstitial; that clock starts at 0, so at 120
    /// a first level-up ad needs game time above 120.
    /// </summary>
    public float lvlInterstitialFrequency { get; init; } = 120f;
    public InterstitialPopupConfig popup { get; init; } = new();

    public static AdTuning FromConstants() => new()
    {
        INTERSTITIAL_DESIGN = Constants.INTERSTITIAL_DESIGN ?? "",
        AD_CLICK_GAP_v1_3 = Constants.AD_CLICK_GAP_v1_3,
        TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3 = Constants.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3,
        TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3 = Constants.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3,
        TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3 = Constants.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3,
        IS_CLICK_COUNTER_WILL_RESET_AFTER_RV = Constants.IS_CLICK_COUNTER_WILL_RESET_AFTER_RV,
        IS_BANNER_AD_ON = Constants.gameSettings?.IS_BANNER_AD_ON ?? true,
        lvlInterstitialFrequency = Constants.levelUpMechanismConfig?.lvlInterstitialFrequency ?? 120f,
        popup = Constants.interstitialPopupConfig ?? new InterstitialPopupConfig(),
    };
}
