/*
 * Covers LocalizationManager from choosing a language to looking texts up. At construction a
 * stored "currentLanguageID" is preferred to the platform's language, and an id without a language
 * becomes 0; the chosen table then serves lookups, with language 0 filling gaps. ChangeLanguage
 * stores the id, reloads and notifies listeners. Static texts and the Instance singleton are
 * shared by the whole process, so the class belongs to a collection whose tests don't run in
 * parallel with one another.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

[Collection(ProcessWideStateCollection.NAME)]
public class LocalizationManagerTests
{
    /// <summary>
    /// "lines" holds a literal backslash and n, as a language file would. The last five keys are
    /// absent from the Chinese table, which lets the fallback to English be tested.
    /// </summary>
    private const string EN = "second_t1\tsec\nupgrade_t8\tCells from\npopup_t6\tNo video.\npopup_t7\tCheck internet.\npopup_t8\tTry later.\n" +
        "popup_not_enough_diamonds\tNot enough diamonds.\nhello\tHello\nlines\tone\\ntwo\nvalue\tGot <value> and <VALUE>\n" +
        "rep\tA <<v1>> B <<v2>>\nwhole\tYou got <<value>>!\nonly_en\tEnglish only\n";
    private const string ZH = "second_t1\t秒\nupgrade_t8\t细胞产出\npopup_t6\t没有视频。\npopup_t7\t检查网络。\npopup_t8\t稍后再试。\n" +
        "popup_not_enough_diamonds\t钻石不足。\nhello\t你好\n";

    /// <summary>
    /// The list is shared by the tests and passed to each manager. Language 0 is the fallback, so
    /// English has to come first.
    /// </summary>
    private static readonly List<LanguageInfo> s_languages = new()
    {
        new LanguageInfo { index = 0, languageTitle = "English", fileName = "en.tsv" },
        new LanguageInfo { index = 1, languageTitle = "中文", systemLanguage = "ChineseSimplified", fileName = "zh.tsv" },
    };

    private static MemoryTextResources Tables() => new MemoryTextResources().Add("en.tsv", EN).Add("zh.tsv", ZH);

    /// <summary>
    /// The system name is passed as a function, which lets a test supply any platform answer or one
    /// that throws.
    /// </summary>
    private static LocalizationManager Make(MemoryPreferenceStore store, string system = "English") =>
        new(store, Tables(), () => system, s_languages);

    /// <summary>
    /// Accepts platform names as well as locale codes with either separator. Traditional variants
    /// also get the single Chinese table. "zu-ZA" guards against matching on the first letter
    /// alone, and unknown or empty names give English.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", 1)]
    [InlineData("ChineseTraditional", 1)]
    [InlineData("Chinese", 1)]
    [InlineData("zh-CN", 1)]
    [InlineData("zh_TW.UTF-8", 1)]
    [InlineData("zh", 1)]
    [InlineData("zh-Hant", 1)]
    [InlineData("en", 0)]
    [InlineData("English", 0)]
    [InlineData("Japanese", 0)]
    [InlineData("en_US.UTF-8", 0)]
    [InlineData("zu-ZA", 0)]
    [InlineData("", 0)]
    public void FirstStartTakesThePlatformLanguageAndStoresIt(string system, int expected)
    {
        var store = new MemoryPreferenceStore();
        var manager = Make(store, system);

        Assert.Equal(expected, manager.currentLanguageInfo.index);
        Assert.Equal(expected, store.GetInt("currentLanguageID", -1));
        // The choice must be among the committed values, not just readable from memory; Single
        // also fails if the key is there twice or not at all.
        Assert.Equal(expected, store.Committed().Single(e => e.Key == "currentLanguageID").Value);
    }

    [Fact]
    public void StoredChoiceWinsOverThePlatformLanguage()
    {
        var store = new MemoryPreferenceStore();
        // An id of 0 is a real choice and must not be mistaken for "nothing stored", which would
        // select Chinese here.
        store.SetInt("currentLanguageID", 0);
        Assert.Equal("Hello", Make(store, "ChineseSimplified").GetText("hello"));
    }

    /// <summary>
    /// Covers ids above and below the list's range. The corrected 0 is written back, so the bad id
    /// doesn't return at the next start.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-5)]
    public void StoredIdWithoutALanguageFallsBackToLanguage0(int stored)
    {
        using var log = new LogCapture();
        var store = new MemoryPreferenceStore();
        store.SetInt("currentLanguageID", stored);

        var manager = Make(store);

        Assert.Equal(0, manager.currentLanguage.index);
        Assert.Equal(0, store.GetInt("currentLanguageID", -1));
    }

    [Fact]
    public void FailingPlatformLanguageQueryGivesEnglish()
    {
        using var log = new LogCapture();
        // The exception from the platform query is caught and logged, and the constructor carries
        // on with language 0.
        var manager = new LocalizationManager(new MemoryPreferenceStore(), Tables(), () => throw new InvalidOperationException("no locale"), s_languages);
        Assert.Equal(0, manager.currentLanguage.index);
        Assert.Contains(log.Errors, e => e.Contains("no locale"));
    }

    [Fact]
    public void LookupTurnsBackslashNIntoALineBreakAndReplacesValueInBothCases()
    {
        var manager = Make(new MemoryPreferenceStore());
        Assert.Equal("one\ntwo", manager.GetDirectText("lines"));
        Assert.Equal("one\ntwo", manager.GetText("lines"));
        Assert.Equal("Got 5 and 5", manager.GetText("value", "5"));
        // An empty replacement means there is nothing to insert, so the placeholders stay instead
        // of being blanked out.
        Assert.Equal("Got <value> and <VALUE>", manager.GetText("value", ""));
        // Lookups convert a copy; the loaded table still holds the two characters.
        Assert.Equal("one\\ntwo", manager.currentLanguage.KeyValues["lines"]);
    }

    [Fact]
    public void MissingKeyLogsAndFallsBackToLanguage0ThenToEmpty()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("currentLanguageID", 1);
        var manager = Make(store);
        // Capturing starts after construction, so the entries come from the lookups alone.
        using var log = new LogCapture();

        // The key is missing in Chinese but present in English: the text is found, yet the gap is
        // still logged.
        Assert.Equal("English only", manager.GetText("only_en"));
        Assert.Contains("Error key : only_en", log.Errors);

        // Missing from both tables gives an empty string, never null, in all three kinds of
        // lookup, so callers can show the result directly.
        Assert.Equal("", manager.GetText("nowhere"));
        Assert.Equal("", manager.GetDirectText("nowhere"));
        Assert.Equal("", manager.GetDirectTextWithReplacementOption("nowhere", 3));
        Assert.Contains("Error key : nowhere", log.Errors);
    }

    [Fact]
    public void MissingTableLeavesTheGameReadableInLanguage0()
    {
        using var log = new LogCapture();
        var store = new MemoryPreferenceStore();
        store.SetInt("currentLanguageID", 1);
        // Language 1 is stored but its table is absent, so lookups are answered from English and
        // the log names the missing file.
        var manager = new LocalizationManager(store, new MemoryTextResources().Add("en.tsv", EN), () => "", s_languages);

        Assert.Equal("Hello", manager.GetText("hello"));
        Assert.Contains(log.Errors, e => e.Contains("zh.tsv"));
    }

    /// <summary>
    /// Each row pairs a lookup with its expected text. The overload without a marker fills the
    /// whole &lt;&lt;value&gt;&gt; token, brackets included; the others replace the markers they
    /// are given and leave the rest, so replacing only &lt;&lt;v1&gt;&gt; keeps &lt;&lt;v2&gt;&gt;.
    /// </summary>
    public static TheoryData<Func<LocalizationManager, string>, string> Replacements => new()
    {
        { m => m.GetDirectTextWithReplacementOption("whole", 42), "You got 42!" },
        { m => m.GetDirectTextWithReplacementOption("whole", 1.5f), "You got 1.5!" },
        { m => m.GetDirectTextWithReplacementOption("rep", "<<v1>>", "x"), "A x B <<v2>>" },
        { m => m.GetDirectTextWithReplacementOption("rep", "<<v1>>", 1, "<<v2>>", "two"), "A 1 B two" },
        { m => m.GetDirectTextWithReplacementOption("rep", new List<string> { "<<v1>>", "<<v2>>" }, new List<object> { "p", "q" }), "A p B q" },
        // lists that do not pair up leave the text as authored
        { m => m.GetDirectTextWithReplacementOption("rep", new List<string> { "<<v1>>", "<<v2>>" }, new List<object> { "p" }), "A <<v1>> B <<v2>>" },
        { m => m.GetDirectTextWithReplacementOption("rep", new List<string>(), new List<object>()), "A <<v1>> B <<v2>>" },
        { m => m.GetDirectTextWithReplacementOption("lines", "x", "y"), "one\ntwo" },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void ReplacementOptions(Func<LocalizationManager, string> lookup, string expected) =>
        Assert.Equal(expected, lookup(Make(new MemoryPreferenceStore())));

    [Fact]
    public void ReplaceTextWithBrokenArgumentsGivesTheTextBackNotACrash()
    {
        Assert.Equal("t", LocalizationManager.ReplaceText("t", null!, null!));
        // A null value is inserted as empty text, which leaves the two spaces that stood around
        // the marker.
        Assert.Equal("a  b", LocalizationManager.ReplaceText("a <x> b", new List<string> { "<x>" }, new List<object> { null! }));
    }

    [Fact]
    public void ChangeLanguageReloadsAndRaisesTheEventOncePerChange()
    {
        var store = new MemoryPreferenceStore();
        var manager = Make(store);
        var raised = 0;
        var seen = new List<string>();
        // The handler looks up a text while the event is being raised, so "seen" proves that the
        // new table is in place before listeners are told.
        manager.onLanguageChange += () => { raised++; seen.Add(manager.GetText("hello")); };

        manager.ChangeLanguage(1);
        Assert.Equal(1, raised);
        // Choosing the current language again still raises the event.
        manager.ChangeLanguage(1);
        Assert.Equal(2, raised);
        manager.ChangeLanguage(0);

        Assert.Equal(new[] { "你好", "你好", "Hello" }, seen);
        Assert.Equal(0, store.GetInt("currentLanguageID"));
    }

    [Fact]
    public void ChangingToAnUnknownLanguageGivesLanguage0AndStillTellsListeners()
    {
        using var log = new LogCapture();
        var store = new MemoryPreferenceStore();
        store.SetInt("currentLanguageID", 1);
        var manager = Make(store);
        var raised = 0;
        manager.onLanguageChange += () => raised++;

        // With ids 0 and 1 only, 9 falls back to 0. Listeners must still be told, because the
        // visible language has moved from Chinese to English.
        manager.ChangeLanguage(9);

        Assert.Equal(1, raised);
        Assert.Equal("Hello", manager.GetText("hello"));
        Assert.Equal(0, store.GetInt("currentLanguageID", -1));
    }

    [Fact]
    public void StaticTextsFollowTheLanguage()
    {
        var manager = Make(new MemoryPreferenceStore());
        Assert.Equal("sec", LocalizationManager.secInLocale);
        Assert.Equal("Cells from", LocalizationManager.cellGenerateFromInLocale);
        // Joined from popup_t6, popup_t7 and popup_t8 with a blank line between them, so a
        // language needs all three keys.
        Assert.Equal("No video.\n\nCheck internet.\n\nTry later.", LocalizationManager.AD_NOT_AVAILABLE);
        Assert.Equal("Not enough diamonds.", LocalizationManager.NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE);

        manager.ChangeLanguage(1);
        Assert.Equal("秒", LocalizationManager.secInLocale);
        Assert.Equal("没有视频。\n\n检查网络。\n\n稍后再试。", LocalizationManager.AD_NOT_AVAILABLE);
    }

    [Fact]
    public void ASecondManagerGivesWayToTheLiveOne()
    {
        // Another test may have left an instance behind, which Create would return in place of a
        // new one.
        LocalizationManager.ClearInstance();
        try
        {
            var first = LocalizationManager.Create(new MemoryPreferenceStore(), Tables(), () => "", s_languages);
            var second = LocalizationManager.Create(new MemoryPreferenceStore(), Tables(), () => "Chinese", s_languages);
            // The second call's arguments, including its Chinese platform language, have no effect
            // while an instance lives.
            Assert.Same(first, second);
            Assert.Same(first, LocalizationManager.Instance);
        }
        finally { LocalizationManager.ClearInstance(); }
    }
}
