/*
 * Covers the two line-based text readers, FactsReader for facts and QuizData for quiz questions,
 * first on small in-memory texts and then on the shipped files. Both tolerate bad input: a missing
 * file or malformed line gives an empty or null result and a log entry, not an exception.
 * LogCapture collects those entries while it is in scope, and the random generators are seeded to
 * make draws repeatable.
 */
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

[Collection(ProcessWideStateCollection.NAME)]
public class FactsAndQuizTests
{
    /// <summary>
    /// Lines holding only white space are dropped, and the carriage return of Windows line ends
    /// must not stay in a fact.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo\nthree", 3)]
    [InlineData("one\r\ntwo\r\n\r\nthree\r\n", 3)]
    [InlineData("\n  \n", 0)]
    [InlineData("", 0)]
    public void FactsAreTheNonEmptyLines(string text, int count)
    {
        var facts = FactsReader.Parse(text);
        Assert.Equal(count, facts.Count);
        Assert.All(facts, f => Assert.DoesNotContain('\r', f));
    }

    [Fact]
    public void MissingFactsFileGivesNoFactsAndALogLine()
    {
        using var log = new LogCapture();
        Assert.Empty(FactsReader.Read(new MemoryTextResources(), "lang/none.txt"));
        Assert.Contains(log.Errors, e => e.Contains("lang/none.txt"));
    }

    [Fact]
    public void QuizLineGivesItsFieldsWithQuotesAndCommasTurnedBack()
    {
        // The fields are index, question, right answer, two wrong answers and explanation. Since
        // commas separate them, the file writes a comma as # and a double quote as @.
        var quiz = new QuizData(new MemoryTextResources(), new Random(1));
        var entry = quiz.GetObjectFromData("7,Which is @big@?,Heart# really,Ear,Eye,It beats# all day\r");

        Assert.NotNull(entry);
        Assert.Equal(7, entry.index);
        Assert.Equal("Which is \"big\"?", entry.question);
        Assert.Equal("Heart, really", entry.correctAns);
        Assert.Equal("It beats, all day", entry.ansDescription);
        // Sorted before comparing because the answers come back shuffled.
        Assert.Equal(new[] { "Ear", "Eye", "Heart, really" }, entry.ansList.Order());
    }

    [Fact]
    public void AnswersAreShuffledOverAllOrders()
    {
        var quiz = new QuizData(new MemoryTextResources(), new Random(3));
        var orders = Enumerable.Range(0, 200)
            .Select(_ => string.Join("|", quiz.GetObjectFromData("1,Q,A,B,C,D")!.ansList))
            .ToHashSet();
        // Three answers have 3! = 6 orders; 200 draws must reach all of them.
        Assert.Equal(6, orders.Count);
    }

    /// <summary>
    /// A valid line has exactly six fields, a numeric index and no blank question or answer.
    /// </summary>
    [Theory]
    [InlineData("1,Q,A,B,C")]                 // five fields
    [InlineData("1,Q,A,B,C,D,E")]             // a bare comma in the explanation
    [InlineData("one,Q,A,B,C,D")]             // index is not a number
    [InlineData("1,Q,,B,C,D")]                // empty answer
    [InlineData("1, ,A,B,C,D")]               // empty question
    public void MalformedQuizLineIsSkippedWithALogLine(string line)
    {
        using var log = new LogCapture();
        Assert.Null(new QuizData(new MemoryTextResources()).GetObjectFromData(line));
        Assert.Contains(log.Errors, e => e.StartsWith("Quiz line skipped"));
    }

    [Fact]
    public void RandomQuestionComesOnlyFromValidLines()
    {
        using var log = new LogCapture();
        var resources = new MemoryTextResources().Add("q.txt", "broken line\r\n\r\n2,Q,A,B,C,D\r\n3,bad\r\n");
        var quiz = new QuizData(resources, new Random(5));

        // Twenty draws, so that a broken or blank line in the pool would very likely turn up as
        // null; only the line with index 2 is valid.
        for (var i = 0; i < 20; i++)
            Assert.Equal(2, quiz.GetRandomData("q.txt")!.index);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\r\n\n")]
    [InlineData("only,broken")]
    public void QuizFileWithoutValidLinesGivesNothing(string text)
    {
        using var log = new LogCapture();
        var quiz = new QuizData(new MemoryTextResources().Add("q.txt", text));
        Assert.Null(quiz.GetRandomData("q.txt"));
        // A missing file also gives null, but the log must name it.
        Assert.Null(quiz.GetRandomData("absent.txt"));
        Assert.Contains(log.Errors, e => e.Contains("absent.txt"));
    }

    [Theory]
    [InlineData("lang/facts_en.txt")]
    [InlineData("lang/facts_zh.txt")]
    public void ShippedFactsHoldAboutFiftyFacts(string name)
    {
        var facts = FactsReader.Read(ShippedAssets.Resources, name);
        Assert.InRange(facts.Count, 45, 80);
        Assert.Equal(facts.Count, facts.Distinct().Count());
    }

    [Theory]
    [InlineData("lang/quiz_en.txt")]
    [InlineData("lang/quiz_zh.txt")]
    public void ShippedQuizLinesAreAllValidWithDistinctAnswers(string name)
    {
        using var log = new LogCapture();
        var quiz = new QuizData(ShippedAssets.Resources);
        var lines = quiz.LoadData(name);
        // Malformed lines give null and keep their place, so entries[i] still belongs to lines[i]
        // in the check below.
        var entries = lines.Select(quiz.GetObjectFromData).ToList();

        Assert.InRange(lines.Count, 45, 80);
        var bad = lines.Where((l, i) => entries[i] == null || entries[i]!.ansList.Distinct().Count() != 3).ToList();
        Assert.True(bad.Count == 0, "bad lines: " + string.Join(" / ", bad));
        // Runs after the check for bad lines, because it dereferences each entry. Indexes must be
        // unique within a file.
        Assert.Equal(entries.Count, entries.Select(e => e!.index).Distinct().Count());
    }
}
