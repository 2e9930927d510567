/*
 * Checks LocalizationUIText, which links a text key to a widget by calling a write action with the
 * localised text. OnEnable registers it with the manager and normally writes at once, a language
 * change writes again, and OnDisable ends that link. The manager is either passed in or taken from
 * the shared instance, so tests here pass their own unless they test its absence.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

[Collection(ProcessWideStateCollection.NAME)]
public class LocalizationUITextTests
{
    private static LocalizationManager Manager()
    {
        var resources = new MemoryTextResources()
            .Add("en.tsv", "title\tScore\ncount\t<value> cells\nreach\tLevel <<v1>>\n")
            .Add("zh.tsv", "title\t分数\ncount\t<value> 个细胞\nreach\t等级 <<v1>>\n");
        var languages = new List<LanguageInfo>
        {
            new() { index = 0, fileName = "en.tsv" },
            new() { index = 1, fileName = "zh.tsv" },
        };
        return new LocalizationManager(new MemoryPreferenceStore(), resources, () => "English", languages);
    }

    /// <summary>
    /// TextToReplace has two roles. With IsValueReplace it is the value put in place of
    /// &lt;value&gt;; with IsReplacementText it is the marker inside defaultText that the localised
    /// text replaces, so "[#] 99" with "#" becomes "[Score] 99". An empty marker leaves defaultText
    /// as it is.
    /// </summary>
    public static TheoryData<Action<LocalizationUIText>, string, string> Modes => new()
    {
        { t => t.key = "title", "Score", "分数" },
        { t => { t.key = "count"; t.IsValueReplace = true; t.TextToReplace = "12"; }, "12 cells", "12 个细胞" },
        { t => { t.key = "title"; t.IsReplacementText = true; t.defaultText = "[#] 99"; t.TextToReplace = "#"; }, "[Score] 99", "[分数] 99" },
        { t => { t.key = "title"; t.IsReplacementText = true; t.defaultText = "as is"; t.TextToReplace = ""; }, "as is", "as is" },
        { t => { t.key = "reach"; t.SetValue("<<v1>>", 3); }, "Level 3", "等级 3" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void ShowsItsTextAndFollowsALanguageChange(Action<LocalizationUIText> setUp, string english, string chinese)
    {
        var manager = Manager();
        var shown = "";
        var text = new LocalizationUIText(s => shown = s, manager: manager);
        // Configured before OnEnable, since enabling already writes the text.
        setUp(text);

        text.OnEnable();
        Assert.Equal(english, shown);
        manager.ChangeLanguage(1);
        Assert.Equal(chinese, shown);
    }

    [Fact]
    public void EnablingTwiceRegistersOnceAndDisablingStopsRefreshes()
    {
        var manager = Manager();
        var writes = 0;
        var text = new LocalizationUIText(_ => writes++, "title", manager);

        text.OnEnable();
        text.OnEnable();
        // Drops the writes made by enabling, so the count covers only the language change; a
        // double registration would show as 2.
        writes = 0;
        manager.ChangeLanguage(1);
        Assert.Equal(1, writes);

        text.OnDisable();
        manager.ChangeLanguage(0);
        Assert.Equal(1, writes);
    }

    /// <summary>
    /// With isUpdateTextOnEnable off, enabling leaves the widget alone and the first write comes
    /// from Start.
    /// </summary>
    [Fact]
    public void WithoutUpdateOnEnableTheTextWaitsForStart()
    {
        var shown = "untouched";
        var text = new LocalizationUIText(s => shown = s, "title", Manager()) { isUpdateTextOnEnable = false };
        text.OnEnable();
        Assert.Equal("untouched", shown);
        text.Start();
        Assert.Equal("Score", shown);
    }

    [Fact]
    public void WithoutAWidgetOrAManagerNothingHappens()
    {
        // Without this, an instance left by another test could serve the text that is given no
        // manager.
        LocalizationManager.ClearInstance();
        // The missing write action must be tolerated: the test passes if enabling doesn't throw.
        new LocalizationUIText(null, "title", Manager()).OnEnable();
        var shown = "untouched";
        new LocalizationUIText(s => shown = s, "title").OnEnable();
        Assert.Equal("untouched", shown);
    }
}
