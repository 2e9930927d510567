using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Services.Localization;

/// <summary>
/// The one text service of the process: the language list, the current text table,
/// lookups by key with placeholder replacement, and the language-change event.
/// </summary>
public class LocalizationManager
{
    public const string CURRENT_LANGUAGE_KEY = "currentLanguageID";

    public static LocalizationManager? Instance { get; private set; }

    // Filled after every language change; empty before the first one.
    public static string secInLocale { get; private set; } = "";
    public static string cellGenerateFromInLocale { get; private set; } = "";
    public static string AD_NOT_AVAILABLE { get; private set; } = "";
    public static string NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE { get; private set; } = "";

    private readonly IPreferenceStore m_store;
    private readonly ITextResources m_resources;
    private readonly Func<string> m_systemLanguage;
    private Language m_fallbackLanguage = new(new Dictionary<string, string>(StringComparer.Ordinal), 0);

    public List<LanguageInfo> languageInfos { get; }
    public Language currentLanguage { get; private set; } = new(new Dictionary<string, string>(StringComparer.Ordinal), 0);
    public LanguageInfo currentLanguageInfo { get; private set; } = new();

    public event Action? onLanguageChange;

    /// <summary>
    /// Builds a manager and loads the stored language (detected from the platform on a first start).
    /// It does not become <see cref="Instance"/>; <see cref="Create"/> does that.
    /// </summary>
    public LocalizationManager(IPreferenceStore store, ITextResources resources, Func<string> systemLanguage,
        IReadOnlyList<LanguageInfo>? languages = null)
    {
        m_store = store;
        m_resources = resources;
        m_systemLanguage = systemLanguage;
        languageInfos = languages is { Count: > 0 } ? languages.ToList() : LanguageListReader.Read(resources);

        if (currentLanguageID == -1)
        {
            string platformLanguage;
            try { platformLanguage = m_systemLanguage() ?? ""; }
            catch (Exception e)
            {
                Logger.LogError("System language unavailable: " + e.Message);
                platformLanguage = "";
            }
            currentLanguageID = SystemLanguageDetector.DetectLanguageId(platformLanguage);
        }
        UpdateLanguage();
        AfterLanguageSet();
    }

    /// <summary>The live manager; a second one made by a later scene load gives way to the first.</summary>
    public static LocalizationManager Create(IPreferenceStore store, ITextResources resources, Func<string> systemLanguage,
        IReadOnlyList<LanguageInfo>? languages = null)
    {
        Logger.Log(nameof(LocalizationManager));
        if (Instance != null)
        {
            Logger.Log(nameof(LocalizationManager) + " already live; the new copy is dropped");
            return Instance;
        }
        Instance = new LocalizationManager(store, resources, systemLanguage, languages);
        return Instance;
    }

    /// <summary>Ends the process-wide manager (host shutdown, tests).</summary>
    public static void ClearInstance() => Instance = null;

    public int currentLanguageID
    {
        get => m_store.GetInt(CURRENT_LANGUAGE_KEY, -1);
        set
        {
            m_store.SetInt(CURRENT_LANGUAGE_KEY, value);
            m_store.Save();
        }
    }

    public void ChangeLanguage(int id)
    {
        currentLanguageID = id;
        UpdateLanguage();
        AfterLanguageSet();
        onLanguageChange?.Invoke();
    }

    public void UpdateLanguage()
    {
        var id = currentLanguageID;
        if (!languageInfos.Any(l => l.index == id))
        {
            Logger.LogError("No language with id " + id + "; using language 0");
            id = 0;
            currentLanguageID = 0;
        }
        var info = languageInfos.First(l => l.index == id);
        currentLanguage = LoadTable(info);
        currentLanguageInfo = info;
        // language 0 stands in for keys a translation lacks
        m_fallbackLanguage = id == 0 ? currentLanguage : LoadTable(languageInfos.First(l => l.index == 0));
    }

    private Language LoadTable(LanguageInfo info)
    {
        if (!m_resources.TryRead(info.fileName, out var text))
        {
            Logger.LogError("Language table not found : " + info.fileName);
            text = "";
        }
        return new Language(LanguageTableParser.Parse(text, info.fileName), info.index);
    }

    public void AfterLanguageSet()
    {
        secInLocale = GetText("second_t1");
        cellGenerateFromInLocale = GetText("upgrade_t8");
        AD_NOT_AVAILABLE = GetText("popup_t6") + "\n\n" + GetText("popup_t7") + "\n\n" + GetText("popup_t8");
        NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE = GetText("popup_not_enough_diamonds");
        Logger.Log("AfterLanguageSet");
    }

    /// <summary>The body facts of the current language, in file order (the caller rotates them).</summary>
    public List<string> GetFacts() => FactsReader.Read(m_resources, currentLanguageInfo.fileNameForFacts);

    /// <summary>A random quiz question of the current language; null when its file has none.</summary>
    public QuizData.QuizDataEntry? GetRandomQuiz(Random? random = null) =>
        new QuizData(m_resources, random).GetRandomData(currentLanguageInfo.fileNameForQuiz);

    /// <summary>True when the current table (or the fallback table) holds the key.</summary>
    public bool HasKey(string key) =>
        currentLanguage.KeyValues.ContainsKey(key) || m_fallbackLanguage.KeyValues.ContainsKey(key);

    public string GetDirectText(string key) => Lookup(key);

    public string GetText(string key) => GetText(key, "");

    public string GetText(string key, string value)
    {
        var text = Lookup(key);
        if (!string.IsNullOrEmpty(value))
            text = text.Replace("<value>", value).Replace("<VALUE>", value);
        return text;
    }

    public string GetDirectTextWithReplacementOption(string key, object v1) =>
        GetDirectTextWithReplacementOption(key, new List<string> { "<<value>>" }, new List<object> { v1 });

    public string GetDirectTextWithReplacementOption(string key, string k1, object v1) =>
        GetDirectTextWithReplacementOption(key, new List<string> { k1 }, new List<object> { v1 });

    public string GetDirectTextWithReplacementOption(string key, string k1, object v1, string k2, object v2) =>
        GetDirectTextWithReplacementOption(key, new List<string> { k1, k2 }, new List<object> { v1, v2 });

    public string GetDirectTextWithReplacementOption(string key, IList<string> k1, IList<object> v1)
    {
        var text = Lookup(key);
        if (text.Length == 0) return text;
        return ReplaceText(text, k1, v1);
    }

    /// <summary>Replaces each placeholder by the value at the same position; lists of unequal length leave the text as it is.</summary>
    public static string ReplaceText(string finalText, IList<string> k1, IList<object> v1)
    {
        try
        {
            if (k1 == null || v1 == null || k1.Count == 0 || k1.Count != v1.Count) return finalText;
            var text = finalText;
            for (var i = 0; i < k1.Count; i++)
            {
                if (string.IsNullOrEmpty(k1[i])) continue;
                text = text.Replace(k1[i], TextForm(v1[i]));
            }
            return text;
        }
        catch (Exception e)
        {
            Logger.LogError("ReplaceText failed: " + e.Message);
            return "";
        }
    }

    private static string TextForm(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private string Lookup(string key)
    {
        if (key != null && currentLanguage.KeyValues.TryGetValue(key, out var value))
            return FixLineBreaks(value);

        Logger.LogError("Localization text not found in " + currentLanguageInfo.languageTitle);
        Logger.LogError("Error key : " + key);
        if (key != null && m_fallbackLanguage.KeyValues.TryGetValue(key, out var fallback))
            return FixLineBreaks(fallback);
        return "";
    }

    private static string FixLineBreaks(string value) => value.Replace("\\n", "\n");
}
