namespace Somara.Game.Services.Localization;

/// <summary>Maps the platform's language value to the first-start language id.</summary>
public static class SystemLanguageDetector
{
    public const int ENGLISH_ID = 0;
    public const int CHINESE_ID = 1;

    /// <summary>
    /// Chinese (simplified or traditional) gives 1, anything else 0. Accepts the platform's
    /// language names ("ChineseSimplified") as well as culture names ("zh-CN", "zh_TW.UTF-8", "zh-Hant").
    /// </summary>
    public static int DetectLanguageId(string? systemLanguage)
    {
        if (string.IsNullOrWhiteSpace(systemLanguage)) return ENGLISH_ID;
        var s = systemLanguage.Trim();
        if (s.StartsWith("Chinese", StringComparison.OrdinalIgnoreCase)) return CHINESE_ID;
        if (s.Length == 2 && s.Equals("zh", StringComparison.OrdinalIgnoreCase)) return CHINESE_ID;
        if (s.Length > 2 && s.StartsWith("zh", StringComparison.OrdinalIgnoreCase) && (s[2] == '-' || s[2] == '_' || s[2] == '.'))
            return CHINESE_ID;
        return ENGLISH_ID;
    }
}
