/*
 * Turns the authored list into LanguageInfo entries whose index equals their position. Read
 * fetches the text and passes it to Parse, which skips bad lines one by one. When the resource is
 * missing or no line survives, Read falls back to BuiltIn, so its callers get at least one
 * language, with id 0 present.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Services.Localization;

/// <summary>
/// Reads the authored language list: one language a line, tab-separated
/// (title, platform language, table file, facts file, quiz file). Lines starting with '#' are comments.
/// </summary>
public static class LanguageListReader
{
    public const string DEFAULT_RESOURCE = "lang/languages.tsv";

    public static List<LanguageInfo> Read(ITextResources resources, string name = DEFAULT_RESOURCE)
    {
        if (!resources.TryRead(name, out var text))
        {
            Logger.LogError("Language list " + name + " not found; using the built-in list");
            return BuiltIn();
        }
        var list = Parse(text, name);
        if (list.Count == 0)
        {
            Logger.LogError("Language list " + name + " holds no language; using the built-in list");
            return BuiltIn();
        }
        return list;
    }

    public static List<LanguageInfo> Parse(string text, string sourceName = "")
    {
        var list = new List<LanguageInfo>();
        var lines = text.TrimStart('\uFEFF').Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Only the carriage return is cut here; trimming all white space would also remove
            // trailing tabs and change the field count.
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var p = line.Split('\t');
            // Fields past the fifth are ignored, but a blank one among the first five rejects the
            // line.
            if (p.Length < 5 || p.Take(5).Any(s => s.Trim().Length == 0))
            {
                Logger.LogError($"Language list {sourceName} line {i + 1}: expected 5 tab-separated fields, line skipped");
                continue;
            }
            // The index counts accepted entries, not file lines: a comment, a bad line and two
            // good lines give ids 0 and 1. The chosen id is kept in the preferences and
            // SystemLanguageDetector returns fixed ids, so reordering the file changes which
            // language an id means.
            list.Add(new LanguageInfo
            {
                index = list.Count,
                languageTitle = p[0].Trim(),
                systemLanguage = p[1].Trim(),
                fileName = p[2].Trim(),
                fileNameForFacts = p[3].Trim(),
                fileNameForQuiz = p[4].Trim(),
            });
        }
        return list;
    }

    /// <summary>The shipped list, so a lost list file still leaves the game readable.</summary>
    public static List<LanguageInfo> BuiltIn() => new()
    {
        new LanguageInfo
        {
            // Ids 0 and 1 must agree with ENGLISH_ID and CHINESE_ID in SystemLanguageDetector.
            index = 0, languageTitle = "English", systemLanguage = "English",
            fileName = "lang/en.tsv", fileNameForFacts = "lang/facts_en.txt", fileNameForQuiz = "lang/quiz_en.txt",
        },
        new LanguageInfo
        {
            index = 1, languageTitle = "简体中文", systemLanguage = "ChineseSimplified",
            fileName = "lang/zh.tsv", fileNameForFacts = "lang/facts_zh.txt", fileNameForQuiz = "lang/quiz_zh.txt",
        },
    };
}
