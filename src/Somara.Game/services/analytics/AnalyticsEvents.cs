/*
 * Fixes the event names and parameter keys that leave the game as plain strings.
 * AnalyticsManagerExtension pairs a name with a key and value, AnalyticsManager forwards them to
 * its started services, and FinalBmAnalytics passes the name on without adding its prefix.
 * Changing a value here therefore changes what is reported, while renaming a constant does not.
 */
namespace Somara.Game.Services.Analytics;

/// <summary>The names of the events and parameters the game reports; analysts rely on them as they are.</summary>
public static class AnalyticsEvents
{
    public const string NEW_USER = "new_user";
    public const string PRESTIGE = "prestige";
    public const string TIME_TRAVEL = "time_travel";
    public const string POPUP_INTER_5_OR_30 = "popup_inter_5_or_30";
    public const string POPUP_INTER_IMMUNITY_LOW = "popup_inter_immunity_low";
    /// <summary>
    /// Sent with the placement from the close callback that AdPacing sets before showing an
    /// interstitial; a show that the SDK reports as failed does not run that callback.
    /// </summary>
    public const string AD_INTERSTITIAL_CLOSED = "ad_interstitial_closed";
    /// <summary>
    /// Its element value goes through FormatText first, so case and outer blanks in a display name
    /// do not create separate values.
    /// </summary>
    public const string NEW_ELEMENT_UNLOCKED = "new_element_unlocked";
    public const string UPGRADE_USING_AD = "upgrade_using_ad";
    public const string RANDOM_RV_CLICKED = "random_rv_clicked";
    public const string RV_FLYING_BONUS = "rv_flying_bonus";
    public const string SPEED_2X = "speed_2x";
    public const string SPEED_2X_USING_DIAMONDS = "speed_2x_using_diamonds";
    public const string SPEED_2X_USING_AD = "speed_2x_using_ad";
    public const string OFFLINE_CELL_MORE_AD = "offline_cell_more_ad";
    public const string TIME_TRAVEL_USING_DIAMONDS = "time_travel_using_diamonds";
    public const string TIME_TRAVEL_USING_AD = "time_travel_using_ad";
    public const string SPIN_USING_DIAMONDS = "spin_using_diamonds";
    public const string SPIN_USING_AD = "spin_using_ad";
    public const string DAILY_REWARD = "daily_reward";
    public const string DIAMONDS_USING_AD = "diamonds_using_ad";
    public const string CELLS_USING_DIAMONDS = "cells_using_diamonds";
    public const string SPIN_PURCHASED_USING_DIAMONDS = "spin_purchased_using_diamonds";
    public const string INVITE = "invite";
    public const string GAME_OPEN_BY_NOTIFICATION = "game_open_by_notification";
    public const string AD_BANNER_SHOWN = "ad_banner_shown";
    /// <summary>
    /// Serves as both event name and parameter key in FinalBmAnalytics: tracking "x" sends
    /// ad_tracking with ad_tracking = "x".
    /// </summary>
    public const string AD_TRACKING = "ad_tracking";

    /// <summary>
    /// A C# identifier cannot begin with a digit, so the constant's word order differs from the
    /// reported text.
    /// </summary>
    public const string REWARDED_10TH = "10th_rewarded";
    public const string REWARDED_20TH = "20th_rewarded";

    public const string PARAM_PLACEMENT = "placement";
    public const string PARAM_ELEMENT = "element";
    public const string PARAM_REWARD = "reward";

    /// <summary>The interstitial placements reported with <see cref="AD_INTERSTITIAL_CLOSED"/>.</summary>
    public const string PLACEMENT_GAMEPLAY = "gameplay";
}
