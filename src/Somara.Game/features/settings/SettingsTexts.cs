/*
 * Turns a text key into the words to show, trying the current language first and the English table
 * second. The manager is looked up on each call, so a caller such as SettingView.RefreshTexts gets
 * the new language simply by asking again.
 */
using Somara.Game.Services.Localization;

namespace Somara.Game.Features.Settings;

/// <summary>
/// Texts of the settings screens by key. Keys a language table does not have yet fall back to the
/// English text given here, so a screen never shows a bare key.
/// </summary>
public static class SettingsTexts
{
    public const string CONSENT = "settings_consent";
    public const string SOUND_VOLUME = "settings_sound_volume";
    public const string MUSIC_VOLUME = "settings_music_volume";
    public const string FULLSCREEN = "settings_fullscreen";
    public const string LINK_FAILED = "link_open_failed";
    public const string SHARE_COPIED = "share_copied";

    /// <summary>
    /// Keys match by exact case, so "Settings_Title" would miss the first entry.
    /// </summary>
    private static readonly Dictionary<string, string> Fallbacks = new(StringComparer.Ordinal)
    {
        ["settings_title"] = "Settings",
        ["settings_sound"] = "Sound",
        ["settings_music"] = "Music",
        ["settings_haptic"] = "Vibration",
        ["settings_rotation_speed"] = "Rotation speed",
        ["settings_language"] = "Language",
        ["settings_share"] = "Share",
        ["settings_rate"] = "Rate us",
        ["settings_privacy"] = "Privacy",
        ["settings_support"] = "Support",
        ["settings_help"] = "Help",
        ["settings_reset"] = "Reset progress",
        [CONSENT] = "Privacy choices",
        [SOUND_VOLUME] = "Sound volume",
        [MUSIC_VOLUME] = "Music volume",
        [FULLSCREEN] = "Fullscreen",
        [LINK_FAILED] = "The link could not be opened.",
        [SHARE_COPIED] = "Link copied to the clipboard.",
        ["popup_btn_yes"] = "Yes",
        ["popup_btn_no"] = "No",
        ["popup_btn_close"] = "Close",
    };

    public static string Get(string key)
    {
        var manager = LocalizationManager.Instance;
        if (manager != null && manager.HasKey(key)) return manager.GetDirectText(key);
        // Reached when there is no manager or it lacks the key. "settings_help" then gives "Help";
        // a key missing here too goes to the manager's own answer, and with no manager comes back
        // unchanged.
        return Fallbacks.TryGetValue(key, out var text) ? text : manager?.GetDirectText(key) ?? key;
    }
}
