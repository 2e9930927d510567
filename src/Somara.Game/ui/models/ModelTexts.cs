using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Models;

/// <summary>The keys of the texts of model selection, with the English shown while a table lacks them.</summary>
internal static class ModelTexts
{
    public const string TITLE_KEY = "models_title";
    public const string LOCKED_KEY = "model_locked";
    public const string UNLOCK_KEY = "popup_btn_unlock";
    public const string DOWNLOAD_FAILED_KEY = "popup_t66";
    public const string NO_STORAGE_KEY = "popup_t67";
    public const string COMPLETED_KEY = "popup_t60";
    public const string DIAMONDS_KEY = "popup_t12";
    public const string CLAIM_KEY = "popup_btn_claim";

    public static string Title => UiText.Get(TITLE_KEY, "Bodies");
    public static string Unlock => UiText.Get(UNLOCK_KEY, "Unlock");
    public static string Locked => UiText.Get(LOCKED_KEY, "Locked");
    public static string DownloadFailed => UiText.Get(DOWNLOAD_FAILED_KEY, "The download failed.\nPlease check your connection and try again.");
    public static string NoStorage => UiText.Get(NO_STORAGE_KEY, "Not enough free storage to download this model.");
    public static string Completed => UiText.Get(COMPLETED_KEY, "completed!");
    public static string Diamonds => UiText.Get(DIAMONDS_KEY, "Diamonds");
    public static string Claim => UiText.Get(CLAIM_KEY, "Claim");

    /// <summary>A text by key with a fallback; the model names go through here.</summary>
    public static string Get(string key, string fallback) => UiText.Get(key, fallback);
}
