/*
 * Plays the virus, quiz bubble and share bubble through scripted taps on the whole game, and
 * checks when they come, when they go and what they pay. A test starts from AfterTutorial or a
 * fresh fixture, brings a visitor with a dev command or by waiting, and moves simulated time with
 * wait lines. It then compares readings taken before and after the reward. The order and length of
 * the waits matter, because some screens and buttons appear only after several simulated seconds.
 */
using static Somara.Game.Tests.Play.Late.LatePlay;

namespace Somara.Game.Tests.Play.Late;

[Collection(PlayCollection.NAME)]
public class VisitorPlayTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, since disposal ends the session
    /// and restores the process-wide log sink.
    /// </summary>
    private static PlayFixture AfterTutorial()
    {
        var game = new PlayFixture();
        game.Run("wait 1\ndev tutorial done\nwait 0.1");
        return game;
    }

    private static bool Flying(PlayFixture game, string kind) => game.State().GetProperty("flying").GetProperty(kind).GetBoolean();

    [Fact]
    public void A_virus_falls_on_the_third_tap_and_its_prize_is_paid_after_a_video()
    {
        using var game = AfterTutorial();
        game.Run("dev virus\nwait 0.3\ntap VirusBehaviour\ntap VirusBehaviour\nwait 0.1");
        Assert.True(Flying(game, "virus"), "two taps do not bring it down");
        game.Run("tap VirusBehaviour\nwait 0.1");
        Assert.False(Flying(game, "virus"));
        Assert.Contains("VirusRewardScreen", Popups(game));

        game.Run("wait 5");
        Assert.True(EndsActive(game, "claimButton"), "the claim button comes first");
        Assert.False(EndsActive(game, "VirusRewardScreen/prizePanel/closeButton"));
        var prize = Nodes(game, "VirusRewardScreen").Single(n => n.Key.EndsWith("/subtitleText", StringComparison.Ordinal)).Value;
        Assert.False(string.IsNullOrWhiteSpace(prize));
        Assert.DoesNotContain("popup_t", prize);

        // Each State call parses a new document, so this snapshot keeps its numbers while the game
        // runs on.
        var before = game.State();
        game.Run("tap claimButton\nwait 6");
        // a time-travel prize shows its result screen, whose OK pays
        if (game.State().GetProperty("screens").EnumerateArray().Any(e => e.GetString() == "TimeTraveledView")) game.Run("wait 5\ntap okButtonView\nwait 1");
        var after = game.State();
        Assert.DoesNotContain("VirusRewardScreen", Popups(game));
        // The kind of prize varies, so a gain in one of four values is enough. The margins keep
        // small gains from passing as payment: 500 cells growing to 1400 is a gain of 900 and does
        // not count.
        var paid = after.GetProperty("diamonds").GetInt32() > before.GetProperty("diamonds").GetInt32()
            || after.GetProperty("freeSpins").GetInt32() > before.GetProperty("freeSpins").GetInt32()
            || after.GetProperty("boostSeconds").GetDouble() > before.GetProperty("boostSeconds").GetDouble() + 100
            || decimal.Parse(after.GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture)
               > decimal.Parse(before.GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture) + 1000;
        Assert.True(paid, $"the prize '{prize}' was paid: {after}");
        Assert.Contains(game.Analytics.Records, r => r.Name == "rv_flying_bonus");
    }

    [Fact]
    public void Viruses_come_every_90_seconds_once_the_tutorial_is_complete_and_never_before()
    {
        using var game = new PlayFixture();
        // This wait is longer than the 90 second interval, so a timer running during the tutorial
        // would show. Tutorial time must not count later either: 89 seconds after completion there
        // is still no virus, and at 91 there is one.
        game.Run("wait 100");
        Assert.False(Flying(game, "virus"), "no visitors during the tutorial");
        game.Run("dev tutorial done\nwait 89");
        Assert.False(Flying(game, "virus"));
        game.Run("wait 2");
        Assert.True(Flying(game, "virus"));
    }

    [Fact]
    public void Without_a_video_the_prize_screen_stays_open_with_a_message()
    {
        using var game = AfterTutorial();
        // The video is switched off only once the prize screen is up, so it is the claim tap that
        // meets the missing video.
        game.Run("dev virus\nwait 0.3\ntap VirusBehaviour\ntap VirusBehaviour\ntap VirusBehaviour\nwait 5\nsdk rewarded off\ntap claimButton\nwait 0.5");
        var popups = Popups(game);
        Assert.Contains("VirusRewardScreen", popups);
        Assert.Contains("MyPopUP", popups);
    }

    [Fact]
    public void A_virus_that_reaches_the_end_of_its_path_goes_without_a_prize()
    {
        using var game = AfterTutorial();
        game.Run("dev virus\nwait 0.3");
        Assert.True(Flying(game, "virus"));
        game.Run("wait 120");
        Assert.False(Flying(game, "virus"));
        Assert.DoesNotContain("VirusRewardScreen", Popups(game));
    }

    [Fact]
    public void Tapping_the_virus_also_sends_the_quiz_bubble_away()
    {
        using var game = AfterTutorial();
        game.Run("dev virus\ndev quiz\nwait 0.3");
        Assert.True(Flying(game, "quiz"));
        // One tap dismisses the quiz bubble but is two short of bringing the virus down, so the
        // virus stays in flight.
        game.Run("tap VirusBehaviour\nwait 0.1");
        Assert.False(Flying(game, "quiz"));
        Assert.True(Flying(game, "virus"));
    }

    [Fact]
    public void The_share_bubble_pays_its_diamonds_once_and_never_comes_again()
    {
        using var game = AfterTutorial();
        var diamonds = game.State().GetProperty("diamonds").GetInt32();
        // Nothing is paid yet nine seconds after accepting; the 20 diamonds are there only after
        // the okBtnRT tap that follows.
        game.Run("dev share\nwait 0.3\ntap FlyingShare\nwait 0.5\ntap yBtnRT\nwait 9");
        Assert.Equal(diamonds, game.State().GetProperty("diamonds").GetInt32());
        game.Run("wait 1.5\ntap okBtnRT\nwait 0.5");
        Assert.Equal(diamonds + 20, game.State().GetProperty("diamonds").GetInt32());

        var refused = Assert.Throws<Somara.Game.Scripting.ScriptError>(() => game.Run("dev share"));
        Assert.Contains("share already rewarded", refused.Message);
        Assert.False(Flying(game, "share"), "the share is rewarded only once");
    }

    [Fact]
    public void A_declined_share_pays_nothing()
    {
        using var game = AfterTutorial();
        var diamonds = game.State().GetProperty("diamonds").GetInt32();
        // The 12 seconds exceed the 11 that pass in the accepted case before its payment is
        // checked, so a late payment would show up here.
        game.Run("dev share\nwait 0.3\ntap FlyingShare\nwait 0.5\ntap nBtnRT\nwait 12");
        Assert.Equal(diamonds, game.State().GetProperty("diamonds").GetInt32());
        Assert.False(Flying(game, "share"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quiz_answer_pays_only_when_it_is_right(bool right)
    {
        using var game = AfterTutorial();
        game.Run("dev quiz\nwait 0.3\ntap FlyingQuiz\nwait 1");
        Assert.False(Flying(game, "quiz"));
        var nodes = Nodes(game, "QuizGameView");
        var question = nodes["QuizGameView/panel/popUpForQuestion/questionText"]!;
        var correct = QuizLine(question);
        var answers = nodes.Where(n => n.Key.EndsWith("/text", StringComparison.Ordinal) && n.Key.Contains("ansListItemView")).ToList();
        Assert.Equal(3, answers.Count);
        // The first three characters of an answer are dropped before comparing. Testing that
        // result against the flag serves both cases: true picks the matching answer, false the
        // first one that differs.
        var chosen = answers.First(a => (a.Value![3..] == correct) == right);
        // Takes the segment before the final one, so a path a/b/text gives b, the name to tap.
        var item = chosen.Key.Split('/')[^2];

        var cells = Cells(game);
        game.Run($"tap {item}\nwait 0.5");
        if (right)
        {
            Assert.True(EndsActive(game, "popUpForCorrectAnswer"));
            game.Run("tap claimButton\nwait 0.5");
            // About a second of normal production also falls between the two readings, so the
            // limits lie far apart: at least 1000 for a reward, under 100 without one.
            Assert.True(Cells(game) - cells >= 1000, "a right answer pays 100 s of production");
        }
        else
        {
            Assert.True(EndsActive(game, "popUpForWrongAnswer"));
            game.Run("tap okButton\nwait 0.5");
            Assert.True(Cells(game) - cells < 100, "a wrong answer pays nothing");
        }
        Assert.DoesNotContain("QuizGameView", Popups(game));
    }

    private static decimal Cells(PlayFixture game) =>
        decimal.Parse(game.State().GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture);

    // the right answer of a question, read from the English quiz file as the game reads it
    private static string QuizLine(string question)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "lang", "quiz_en.txt");
        foreach (var line in File.ReadAllLines(file))
        {
            // Splitting must come before the replacements: # stands for a comma inside a field, so
            // replacing it first would cut that field in two. A field a#b becomes a,b.
            var fields = line.Split(',').Select(f => f.Replace('@', '"').Replace('#', ',')).ToArray();
            if (fields.Length == 6 && fields[1] == question) return fields[2];
        }
        throw new InvalidOperationException("no quiz line for " + question);
    }
}
