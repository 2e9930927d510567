/*
 * Checks how LanguageTableParser turns tab-separated text into a key-to-text table. Bad lines are
 * skipped and logged, so one mistake in a language file doesn't cost the rest of the table.
 */
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

[Collection(ProcessWideStateCollection.NAME)]
public class LanguageTableParserTests
{
    /// <summary>
    /// Columns after the second are ignored. A byte order mark has to be stripped, or the first key
    /// would no longer equal "a".
    /// </summary>
    [Theory]
    [InlineData("a\tone\nb\ttwo\n", "one", "two")]
    [InlineData("a\tone\r\nb\ttwo\r\n", "one", "two")]          // saved with Windows line ends
    [InlineData("a\tone\tignored\nb\ttwo\textra\tmore", "one", "two")]
    [InlineData("\n\na\tone\n\n\nb\ttwo", "one", "two")]
    [InlineData("\uFEFFa\tone\nb\ttwo", "one", "two")]           // saved with a byte order mark
    public void ReadsKeyAndValue(string text, string a, string b)
    {
        var table = LanguageTableParser.Parse(text);
        Assert.Equal(2, table.Count);
        Assert.Equal(a, table["a"]);
        Assert.Equal(b, table["b"]);
    }

    [Fact]
    public void MalformedLinesAreSkippedWithALogLineAndTheRestIsKept()
    {
        using var log = new LogCapture();
        var table = LanguageTableParser.Parse("good\tfine\nno tab here\n\tvalue without key\nlast\tkept", "t.tsv");

        Assert.Equal(new[] { "good", "last" }, table.Keys.OrderBy(k => k));
        // Line numbers in the log start at 1 and the message quotes the offending text.
        Assert.Contains(log.Errors, e => e.Contains("line 2") && e.Contains("no tab here"));
    }

    [Fact]
    public void DuplicateKeyKeepsTheFirstValueAndLogs()
    {
        using var log = new LogCapture();
        // The first value wins, so a later duplicate can't override an earlier line.
        var table = LanguageTableParser.Parse("k\tfirst\nk\tsecond");

        Assert.Equal("first", table["k"]);
        Assert.Contains("Duplicate key : k", log.Errors);
    }

    [Fact]
    public void StoredValueKeepsBackslashN()
    {
        // The table keeps the backslash and the n as two characters; LocalizationManager makes the
        // line break at lookup.
        var table = LanguageTableParser.Parse("k\tone\\ntwo");
        Assert.Equal("one\\ntwo", table["k"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\r\n\n")]
    public void EmptyTextGivesAnEmptyTable(string text) => Assert.Empty(LanguageTableParser.Parse(text));
}
