/*
 * Exercises the virus visitor and its prize screen in a simulated world: three taps bring the
 * virus down and open the screen, while an untouched one leaves at its path's end without paying.
 * Each test builds its own DevicesWorld, spawns through w.Visitors, advances time with w.Wait,
 * then reads instances, popup names and recorded events. The length and order of the waits matter,
 * since many checks hold only at a certain moment. The shared collection keeps these tests from
 * running in parallel with others in it.
 */
using Somara.Game.Config;
using Somara.Game.Core.Grants;
using Somara.Game.Tests.Bonus;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay.Visitors;

namespace Somara.Game.Tests.Visitors;

[Collection(EconomyWorldCollection.NAME)]
public sealed class VirusTests
{
    private const string VIRUS = "flying/VirusBehaviour";

    [Fact]
    public void TheVirusSurvivesTwoTapsChangingColourAndFallsOnTheThird()
    {
        using var w = new DevicesWorld();
        w.Visitors.InstantiateVirus();
        w.Visitors.InstantiateQuiz();
        w.Wait(0.5);
        var virus = w.Visitors.virusInstance!;
        // The starting colour is the first entry, so two taps make three, and three distinct
        // values mean that no colour came back.
        var colours = new List<Somara.Engine.Util.Color4> { virus.meshRenderer.Color };
        for (var i = 0; i < 2; i++)
        {
            w.Tap(VIRUS);
            w.Wait(0.1);
            Assert.True(w.IsShown(VIRUS));
            colours.Add(virus.meshRenderer.Color);
        }
        Assert.Equal(3, colours.Distinct().Count());
        // The quiz launched beside the virus must be gone while the virus itself is still flying.
        Assert.Null(w.Visitors.flyingQuizInstance);
        Assert.False(w.IsShown("flying/FlyingQuiz"));

        w.Tap(VIRUS);
        w.Wait(0.1);
        Assert.Null(w.Visitors.virusInstance);
        Assert.False(w.IsShown(VIRUS));
        // A path left active after the fall would count as still occupied, so all must be
        // released.
        Assert.All(w.Visitors.pathCreators, p => Assert.False(p.active));
        Assert.Equal(new[] { nameof(VirusRewardScreen) }, w.PopupNames);
        Assert.Contains(w.CustomEvents, e => e.name == "random_rv_clicked");
    }

    [Fact]
    public void AVirusThatReachesItsPathsEndGoesWithoutAPrize()
    {
        using var w = new DevicesWorld();
        var diamonds = w.Play.Db.gameData.userDiamonds;
        w.Visitors.InstantiateVirus();
        var path = w.Visitors.pathCreators.Single(p => p.active).path;
        // Flight time is length over scaled speed: a path of 100 at an effective speed of 5 takes
        // 20 s, so the virus is checked at 19.5 s and again at 20.5 s.
        var seconds = path.Length / (Constants.randomRvRewardSettings.speedOfVirus * VirusPathFollower.SPEED_SCALE);
        w.Wait(seconds - 0.5);
        Assert.True(w.IsShown(VIRUS));
        w.Wait(1);
        Assert.Null(w.Visitors.virusInstance);
        Assert.All(w.Visitors.pathCreators, p => Assert.False(p.active));
        Assert.Empty(w.PopupNames);
        Assert.Equal(diamonds, w.Play.Db.gameData.userDiamonds);
    }

    public static TheoryData<GameRewardType, string> Prizes => new()
    {
        { GameRewardType.Diamonds, "6\nDiamonds" },
        { GameRewardType.TimeTravel, "500 sec\nTime Travel" },
        { GameRewardType.Spin, "2\nFree Spins" },
        { GameRewardType.Speed, "600 sec\n2x Speed" },
        { GameRewardType.Cell, "X 500 sec of production" },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void ThePrizeScreenShowsClaimThenCloseAndPaysAfterAVideo(GameRewardType kind, string subtitle)
    {
        using var w = new DevicesWorld();
        PendingTimeTravel? travel = null;
        w.Play.Game.onTimeTravelStarted += t => travel = t;
        w.Visitors.InstantiateVirus();
        w.Wait(0.2);
        for (var i = 0; i < 3; i++) w.Tap(VIRUS);
        var screen = w.Visitors.virusRewardScreenInstance!;
        // Overrides the reward the screen holds before its panel appears, so that each row tests
        // its own kind.
        screen.currentReward = kind;

        // Counted from the third tap, claim is hidden at 4.8 s and shown at 5.1 s, while close
        // appears only by 7.1 s.
        w.Wait(4.8);
        Assert.False(w.IsShown("prizePanel/claimButton"));
        w.Wait(0.3);
        Assert.True(w.IsShown("prizePanel/claimButton"));
        Assert.False(w.IsShown("prizePanel/closeButton"));
        Assert.Equal(subtitle, w.TextOf("prizePanel/subtitleText"));
        Assert.True(w.IsShown("prizePanel/" + kind));
        Assert.Equal(1, screen.rewardScreens.Count(p => p.Active));
        w.Wait(2);
        Assert.True(w.IsShown("prizePanel/closeButton"));

        var data = w.Play.Db.gameData;
        // Balances are read just before the claim, and most checks below run for every kind, so a
        // reward that also paid into another balance would fail.
        var (diamonds, spins, boost, cells) = (data.userDiamonds, data.freeSpinCount, data.timerFor2xValue, w.Cells);
        w.Tap("prizePanel/claimButton");
        w.Wait(0.1);
        Assert.Empty(w.PopupNames);
        Assert.Equal(kind == GameRewardType.Diamonds ? diamonds + 6 : diamonds, data.userDiamonds);
        Assert.Equal(kind == GameRewardType.Spin ? spins + 2 : spins, data.freeSpinCount);
        // Asking for 590 of the 600 seconds leaves room for the boost to count down during the
        // wait.
        Assert.Equal(kind == GameRewardType.Speed, data.timerFor2xValue >= boost + 590f);
        Assert.Equal(kind == GameRewardType.TimeTravel, travel is { Seconds: 500 });
        if (kind == GameRewardType.Cell) Assert.Equal(cells + 5000m, w.Cells);
        var claimed = Assert.Single(w.CustomEvents, e => e.name == "rv_flying_bonus");
        Assert.Equal(kind.ToString().ToLowerInvariant(), claimed.parameters!["reward"]);
        Assert.Contains("random_rv_claimed", w.RewardVideoEvents);
    }

    [Fact]
    public void WithoutAVideoThePrizeScreenStaysForAnotherTry()
    {
        using var w = new DevicesWorld();
        w.Visitors.InstantiateVirus();
        w.Wait(0.2);
        for (var i = 0; i < 3; i++) w.Tap(VIRUS);
        w.Wait(5.5);
        // Video is switched off only once the claim button is up, so the tap reaches the claim and
        // fails there, leaving the prize screen under the message.
        w.Ads.Settings.RewardedAvailable = false;
        w.Tap("prizePanel/claimButton");
        w.Wait(0.5);
        Assert.Equal(new[] { nameof(VirusRewardScreen), "MyPopUP" }, w.PopupNames);
        Assert.DoesNotContain(w.CustomEvents, e => e.name == "rv_flying_bonus");
        w.Tap("okBtnRT");
        w.Wait(2.5);
        w.Tap("prizePanel/closeButton");
        w.Wait(0.1);
        Assert.Empty(w.PopupNames);
    }

    [Fact]
    public void VirusesComeEveryGapButNotOverAnOpenPopup()
    {
        using var w = new DevicesWorld();
        w.Visitors.StartRandomRewardVideo(true);
        w.Wait(89.8);
        Assert.Null(w.Visitors.virusInstance);
        w.Wait(0.4);
        Assert.NotNull(w.Visitors.virusInstance);
        // Removing the first virus means a non-null instance after the next wait could only be a
        // new spawn.
        w.Visitors.DestroyVirusObject();

        w.Popups.getGeneralPopUpInstance().Display("busy");
        w.Wait(90);
        Assert.Null(w.Visitors.virusInstance);
        w.Visitors.StartRandomRewardVideo(false);
    }

    [Fact]
    public void NothingSpawnsWhileGenerationIsOffAndAllGoTogether()
    {
        using var w = new DevicesWorld();
        w.Visitors.flyingObjectGenerationActive = false;
        w.Visitors.InstantiateVirus();
        w.Visitors.InstantiateShare();
        w.Visitors.InstantiateQuiz();
        Assert.Empty(w.FlyingLayer.Children);

        w.Visitors.flyingObjectGenerationActive = true;
        w.Visitors.InstantiateVirus();
        w.Visitors.InstantiateShare();
        w.Visitors.InstantiateQuiz();
        // A second virus is asked for while one is flying: four calls must still give three
        // children and three active paths.
        w.Visitors.InstantiateVirus();
        Assert.Equal(3, w.FlyingLayer.Children.Count);
        Assert.Equal(3, w.Visitors.pathCreators.Count(p => p.active));
        w.Visitors.DestroyAllFlyingObject();
        Assert.Empty(w.FlyingLayer.Children);
        Assert.All(w.Visitors.pathCreators, p => Assert.False(p.active));
    }
}
