using Somara.Game.Services.Localization;

namespace Somara.Game.Ui.Framework;

/// <summary>Localised texts for the framework's own labels, with an English fallback before the tables are loaded.</summary>
public static class UiText
{
    public const string OK_KEY = "popup_btn_ok";
    public const string YES_KEY = "popup_btn_yes";
    public const string NO_KEY = "popup_btn_no";
    public const string NOT_ENOUGH_CELLS_KEY = "toast_not_enough_cells";
    public const string AD_NOT_AVAILABLE_KEY = "popup_t6";

    public static string Get(string key, string fallback) =>
        LocalizationManager.Instance is { } l && l.HasKey(key) ? l.GetDirectText(key) : fallback;
}
