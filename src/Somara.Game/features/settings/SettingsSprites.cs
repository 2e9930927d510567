/*
 * Holds the sprite names of the settings icons in one place; SettingView picks from the on and off
 * pairs when it refreshes its switches.
 */
namespace Somara.Game.Features.Settings;

/// <summary>The icons of the settings switches and the language buttons, drawn by name.</summary>
public static class SettingsSprites
{
    public const string SOUND_ON = "icon_sound_on";
    public const string SOUND_OFF = "icon_sound_off";
    public const string MUSIC_ON = "icon_music_on";
    public const string MUSIC_OFF = "icon_music_off";
    public const string HAPTIC_OFF = "icon_haptic_off";
    public const string HAPTIC_ON = "icon_haptic_on";
    public const string FULLSCREEN_ON = "icon_fullscreen_on";
    public const string FULLSCREEN_OFF = "icon_fullscreen_off";
    public const string LANGUAGE_NOT_SELECTED = "button_language";
    public const string LANGUAGE_SELECTED = "button_language_selected";

    /// <summary>
    /// Written out by hand, so a constant added above must be added here too before code that walks
    /// the list can see it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [SOUND_ON, SOUND_OFF, MUSIC_ON, MUSIC_OFF, HAPTIC_OFF, HAPTIC_ON, FULLSCREEN_ON, FULLSCREEN_OFF, LANGUAGE_NOT_SELECTED, LANGUAGE_SELECTED];
}
