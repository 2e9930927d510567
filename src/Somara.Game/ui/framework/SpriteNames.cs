/*
 * Holds the string keys that tie UI code to the renderer: UI code such as
 * UiFactory.RoundIconButton puts one into an Image's Sprite, and the same text must be known where
 * sprites are drawn. The list at the end is written by hand and not gathered by reflection, so a
 * new constant has to be added there too, or a check that walks the list will not see it.
 */
namespace Somara.Game.Ui.Framework;

/// <summary>The icon sprites the desktop renderer draws by name.</summary>
public static class SpriteNames
{
    public const string CELLS = "icon_cells";
    public const string DIAMOND = "icon_diamond";
    public const string SPIN = "icon_spin";
    public const string TIME_TRAVEL = "icon_timetravel";
    public const string BOOST = "icon_boost";
    public const string SETTINGS = "icon_settings";
    public const string STORE = "icon_store";
    public const string PRESTIGE = "icon_prestige";
    public const string PANEL_ORGANS = "icon_panel_organs";
    public const string PANEL_SUPPORT = "icon_panel_support";
    public const string PANEL_CONTROL = "icon_panel_control";
    public const string PANEL_PROTECTION = "icon_panel_protection";
    public const string PANEL_CLOTHES = "icon_panel_clothes";
    public const string UPGRADES = "icon_upgrades";
    public const string CLOSE = "icon_close";
    public const string HAND = "icon_hand";
    public const string LOCK = "icon_lock";
    public const string DNA = "icon_dna";

    /// <summary>Every name above, so the renderer can check it draws each one.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        CELLS, DIAMOND, SPIN, TIME_TRAVEL, BOOST, SETTINGS, STORE, PRESTIGE,
        PANEL_ORGANS, PANEL_SUPPORT, PANEL_CONTROL, PANEL_PROTECTION, PANEL_CLOTHES,
        UPGRADES, CLOSE, HAND, LOCK, DNA,
    ];
}
