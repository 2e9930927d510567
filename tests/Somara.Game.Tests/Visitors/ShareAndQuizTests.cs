/*
 * Plays the share and quiz bubbles from launch to payout in a simulated game world, and tests the
 * quiz line parser on its own. A bubble is sent, tapped on the flying layer, and opens a popup
 * whose buttons lead to the reward. The waits give bubbles and popups time to appear or close, so
 * they follow the game's timing. Quiz text comes from memory in most tests and from the shipped
 * files in one.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Localization;
using Somara.Game.Tests.Bonus;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay.Visitors;

namespace Somara.Game.Tests.Visitors;

[Collection(EconomyWorldCollection.NAME)]
public sealed class ShareAndQuizTests
{
    [Fact]
    public void TheShareRewardIsPaidOnceAndTheBubbleNeverComesBack()
    {
        using var w = new DevicesWorld();
        var diamonds = w.Play.Db.gameData.userDiamonds;
        w.Visitors.InstantiateShare();
        w.Visitors.InstantiateVirus();
        w.Wait(0.2);
        w.Tap("flying/FlyingShare");
        // The virus was sent as well, so an empty layer means the tap cleared more than the bubble
        // it hit.
        Assert.Empty(w.FlyingLayer.Children);
        w.Wait(0.5);
        Assert.Equal("Would you like to share the game and receive 20 Diamonds ?", w.TextOf("mesagText"));
        w.Tap("yBtnRT");
        Assert.EndsWith("\n" + Somara.Game.Features.Settings.StorePage.Address, w.Clipboard.GetText());
        Assert.Contains(w.Effects.ActiveToasts, t => t.Contains("clipboard"));
        Assert.Single(w.ShareSheet.Shared);

        // The reward is delayed: no popup 9.8 seconds after agreeing, but one by 10.3.
        w.Wait(9.8);
        Assert.Empty(w.PopupNames);
        w.Wait(0.5);
        Assert.Equal("You got 20 free diamonds", w.TextOf("mesagText"));
        w.Tap("okBtnRT");
        // The diamonds are checked after the OK tap, against the amount held before the bubble was
        // sent.
        Assert.Equal(diamonds + 20, w.Play.Db.gameData.userDiamonds);
        Assert.True(VirusManager.IsShareDone);

        // a second grant (a reward scheduled twice, or a stale popup) pays nothing more
        w.Wait(0.5);
        w.Visitors.GiveDiamondsForShare();
        Assert.Empty(w.PopupNames);
        w.Visitors.InstantiateShare();
        Assert.Null(w.Visitors.flyingShareInstance);
        Assert.Equal(diamonds + 20, w.Play.Db.gameData.userDiamonds);
    }

    [Fact]
    public void DecliningTheShareGivesNothing()
    {
        using var w = new DevicesWorld();
        w.Visitors.InstantiateShare();
        w.Wait(0.2);
        w.Tap("flying/FlyingShare");
        w.Wait(0.5);
        w.Tap("nBtnRT");
        // Longer than the ten or so seconds a reward takes, so a wrongly scheduled one would have
        // shown up.
        w.Wait(15);
        Assert.Empty(w.PopupNames);
        Assert.False(VirusManager.IsShareDone);
        Assert.Empty(w.ShareSheet.Shared);
    }

    /// <summary>
    /// The world makes 10 cells per second, so 100 seconds pay 1,000 and, after the video, 500
    /// seconds pay 5,000. A wrong answer pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1000)]
    [InlineData(true, true, 5000)]
    [InlineData(false, false, 0)]
    public void ARightAnswerPaysAHundredSecondsOrFiveHundredAfterAVideo(bool right, bool video, int paid)
    {
        using var w = new DevicesWorld();
        // Replaces the quiz source with one known line. Its fields are index, question, right
        // answer, two wrong answers and a description, where # stands for a comma.
        w.Quiz = r => new QuizData(Texts("quiz_en.txt", "7,Which organ pumps blood?,The heart,The liver,The lung,It beats about 100#000 times a day."), r)
            .GetRandomData("quiz_en.txt");
        w.Visitors.InstantiateQuiz();
        w.Wait(0.2);
        w.Tap("flying/FlyingQuiz");
        w.Wait(0.5);
        Assert.Equal(new[] { nameof(QuizGameView) }, w.PopupNames);
        Assert.Null(w.Visitors.flyingQuizInstance);
        var view = w.Visitors.quizGameViewInstance!;
        // Two answers are wrong and Single allows one match, so the wrong case is narrowed to the
        // liver. The shuffle makes a fixed position useless.
        var chosen = view.ansListItemViews.Single(a => a.isCorrectAns == right && (right || a.text.Text.EndsWith("The liver")));
        Assert.Matches("^[ABC]\\. ", chosen.text.Text);
        decimal before;

        chosen.button.Click();
        // One choice locks all the answers, so a second tap cannot change it or be paid again.
        Assert.All(view.ansListItemViews, a => Assert.False(a.button.Interactable));
        w.Wait(0.3);
        if (!right)
        {
            Assert.True(view.popUpForWrongAnswer.Active);
            // The balance is read just before the closing tap, so cells gained during the waits do
            // not count as payment.
            before = w.Cells;
            w.Tap("popUpForWrongAnswer/okButton");
        }
        else
        {
            Assert.True(view.popUpForCorrectAnswer.Active);
            Assert.EndsWith("The heart\nis the right answer!", view.correctAnsTitleList[0].Text);
            Assert.Equal("It beats about 100,000 times a day.", view.correctAnsDescriptionList[0].Text);
            before = w.Cells;
            w.Tap(video ? "popUpForCorrectAnswer/claim2xButton" : "popUpForCorrectAnswer/claimButton");
        }
        Assert.Equal(before + paid, w.Cells);
        Assert.Equal(video, w.RewardVideoEvents.Contains("quiz_game_reward2x"));
        w.Wait(0.5);
        Assert.Empty(w.PopupNames);
    }

    [Fact]
    public void AQuizLineTurnsItsMarksBackAndShufflesItsAnswers()
    {
        const string line = "4,Who wrote @On the Fabric of the Human Body@?,Vesalius#Andreas,Galen,Hippocrates,Published in 1543# it changed anatomy.";
        var positions = new HashSet<int>();
        // The seeds are fixed, so the outcome repeats from run to run; forty are plenty to see the
        // right answer in each of the three places.
        for (var seed = 0; seed < 40; seed++)
        {
            var entry = new QuizData(new MemoryTextResources(), new Random(seed)).GetObjectFromData(line)!;
            Assert.Equal("Who wrote \"On the Fabric of the Human Body\"?", entry.question);
            Assert.Equal("Vesalius,Andreas", entry.correctAns);
            Assert.Equal("Published in 1543, it changed anatomy.", entry.ansDescription);
            // Sorted before comparing, since the order differs by seed and only the set of answers
            // matters here.
            Assert.Equal(new[] { "Galen", "Hippocrates", "Vesalius,Andreas" }, entry.ansList.OrderBy(a => a, StringComparer.Ordinal));
            positions.Add(entry.ansList.IndexOf(entry.correctAns));
        }
        Assert.Equal(3, positions.Count);
    }

    /// <summary>
    /// A line needs exactly six fields, a numeric index and no empty answer. The rows break one
    /// rule each: four fields, index x, an empty right answer, seven fields; the first two have no
    /// line at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n\n\r\n")]
    [InlineData("1,Too few fields,a,b")]
    [InlineData("x,Index not a number,a,b,c,d")]
    [InlineData("2,Empty answer,,b,c,d")]
    [InlineData("3,Seven,fields,a,b,c,d")]
    public void AQuizFileWithoutAUsableLineSendsNoBubble(string file)
    {
        using var w = new DevicesWorld();
        w.Quiz = r => new QuizData(Texts("quiz_en.txt", file), r).GetRandomData("quiz_en.txt");
        w.Visitors.InstantiateQuiz();
        Assert.Null(w.Visitors.flyingQuizInstance);
        Assert.Contains(w.Errors(), e => e.Contains("no usable question"));
    }

    [Fact]
    public void AMissingQuizFileSendsNoBubble()
    {
        using var w = new DevicesWorld();
        // The resources are empty, so the file itself is missing, and the log must say so rather
        // than report a lack of usable questions.
        w.Quiz = r => new QuizData(new MemoryTextResources(), r).GetRandomData("quiz_xx.txt");
        w.Visitors.InstantiateQuiz();
        Assert.Null(w.Visitors.flyingQuizInstance);
        Assert.Contains(w.Errors(), e => e.Contains("Quiz file not found"));
    }

    [Theory]
    [InlineData("quiz_en.txt")]
    [InlineData("quiz_zh.txt")]
    public void EveryShippedQuizLineIsUsable(string file)
    {
        var resources = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));
        var quiz = new QuizData(resources);
        var lines = quiz.LoadData("lang/" + file);
        Assert.NotEmpty(lines);
        // A null result means a rejected line, so a stray comma in one shipped question fails this
        // test.
        Assert.All(lines, l => Assert.NotNull(quiz.GetObjectFromData(l)));
    }

    private static MemoryTextResources Texts(string name, string text)
    {
        var resources = new MemoryTextResources();
        resources.Set(name, text);
        return resources;
    }
}
