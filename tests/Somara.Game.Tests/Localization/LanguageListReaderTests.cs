/*
 * Checks how the tab-separated language list becomes LanguageInfo entries, and that Read falls
 * back to a built-in list when the resource is absent or yields no language.
 */
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

[Collection(ProcessWideStateCollection.NAME)]
public class LanguageListReaderTests
{
    [Fact]
    public void ReadsLanguagesInOrderAndSkipsCommentsAndBrokenLines()
    {
        using var log = new LogCapture();
        var list = LanguageListReader.Parse(
            "# title\tplatform\ttable\tfacts\tquiz\r\n" +
            "English\tEnglish\ten.tsv\tf_en.txt\tq_en.txt\r\n" +
            "Broken\tonly three\tfields\r\n" +
            "中文\tChineseSimplified\tzh.tsv\tf_zh.txt\tq_zh.txt\r\n", "list.tsv");

        Assert.Equal(new[] { "English", "中文" }, list.Select(l => l.languageTitle));
        // The index counts accepted languages, so the broken line leaves no gap, whereas the
        // logged line number counts the comment line too and is 3.
        Assert.Equal(new[] { 0, 1 }, list.Select(l => l.index));
        Assert.Equal("q_zh.txt", list[1].fileNameForQuiz);
        Assert.Contains(log.Errors, e => e.Contains("list.tsv line 3"));
    }

    /// <summary>
    /// Null stands for a resource that isn't there at all. In each case the fallback is logged and
    /// has English first.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("# nothing but a comment\n")]
    public void MissingOrEmptyListFallsBackToTheBuiltInOne(string? text)
    {
        using var log = new LogCapture();
        var resources = new MemoryTextResources();
        if (text != null) resources.Add(LanguageListReader.DEFAULT_RESOURCE, text);

        var list = LanguageListReader.Read(resources);

        Assert.Equal(2, list.Count);
        Assert.Equal("lang/en.tsv", list[0].fileName);
        Assert.NotEmpty(log.Errors);
    }
}
