namespace Somara.Game.Services.Localization;

/// <summary>One entry of the language list; its position in the list is the language id.</summary>
public sealed class LanguageInfo
{
    public string languageTitle = "English";
    public int index;
    public string systemLanguage = "English";
    public string fileName = "";
    public string fileNameForFacts = "";
    public string fileNameForQuiz = "";
}
