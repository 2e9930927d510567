/*
 * Drives the developer commands for the tutorial, the flying visitors and the bonuses, first as
 * text lines and then through the buttons of DeveloperPanel. Each test builds a DevicesWorld,
 * registers the devices on a DeveloperActions through Actions, and sends lines with Dev. A null
 * answer means the line was accepted and any other answer is the reason for refusing it. Many
 * effects appear only after frames have run, so the tests call Wait before they look at the
 * screen.
 */
using Somara.Game.Config;
using Somara.Game.Features.Developer;
using Somara.Game.Services.Sdk;
using Somara.Game.Tests.Bonus;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Dev;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;

namespace Somara.Game.Tests.Developer;

[Collection(EconomyWorldCollection.NAME)]
public sealed class DeveloperDevicesTests
{
    /// <summary>
    /// The devices are handed over as lambdas, so each is looked up when a command needs it and not
    /// at registration. The source given to DeveloperActions itself yields null, and the cells
    /// button in the panel test answers "not ready".
    /// </summary>
    private static DeveloperActions Actions(DevicesWorld w)
    {
        var actions = new DeveloperActions(() => null);
        new DeveloperDevices(() => w.Tutorial, () => w.Visitors, () => w.Bonuses).Register(actions);
        return actions;
    }

    private static string? Dev(DeveloperActions actions, string line) => actions.Apply(line.Split(' '));

    [Fact]
    public void TutorialDoneCompletesTheTutorialOnTheNextFrame()
    {
        using var w = new DevicesWorld(startTutorial: true);
        var actions = Actions(w);
        Assert.Null(Dev(actions, "tutorial done"));
        // The command is accepted at once but takes effect in a frame, so the checks need this
        // wait.
        w.Wait(0.1);
        Assert.True(TutorialManager.IsTutorialCompleted);
        Assert.True(w.Play.View.modelSwitchButtonView.Node!.Active);
        Assert.True(w.Bonuses.levelUp.IsFilling);
    }

    [Fact]
    public void JumpingToAStateShowsItsButtonsAndRunsAgainAfterTheEnd()
    {
        // The tutorial is seeded as already completed, so the jump has to clear that state before
        // it can run again.
        using var w = new DevicesWorld(seed: s => s.SetInt(TutorialFlags.IS_TUTORIAL_COMPLETED_KEY, 1), startTutorial: true);
        var actions = Actions(w);
        Assert.Null(Dev(actions, "tutorial 4"));
        w.Wait(0.1);
        Assert.False(TutorialManager.IsTutorialCompleted);
        Assert.True(w.Tutorial.IsRunning);
        // The argument is the number of a state: 4 lands on TimeTravelButtonTutorial.
        Assert.Equal(TutorialState.TimeTravelButtonTutorial, TutorialFlags.State);
        Assert.True(w.Play.View.timeTravelButton.Node!.Active);
        Assert.False(w.Play.View.spinButtonView.Node!.Active);
        Assert.True(w.IsShown("effects/handTransform"));
    }

    /// <summary>
    /// The tutorial rows cover a missing argument, a number past the last state, a negative number
    /// and a word other than done. The remaining rows show that virus, level and bonus refuse any
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("tutorial", "needs done or a state")]
    [InlineData("tutorial 8", "is not done or a state")]
    [InlineData("tutorial -1", "is not done or a state")]
    [InlineData("tutorial soon", "is not done or a state")]
    [InlineData("virus now", "takes no argument")]
    [InlineData("level 3", "takes no argument")]
    [InlineData("bonus now", "takes no argument")]
    public void BadDeveloperLinesSayWhy(string line, string reason)
    {
        using var w = new DevicesWorld();
        Assert.Contains(reason, Dev(Actions(w), line));
    }

    [Theory]
    [InlineData("virus")]
    [InlineData("share")]
    [InlineData("quiz")]
    public void EachVisitorCanBeSentOnceAtATime(string kind)
    {
        using var w = new DevicesWorld();
        var actions = Actions(w);
        Assert.Null(Dev(actions, kind));
        Assert.Single(w.FlyingLayer.Children);
        // No frame has run since the first visitor was sent, so it is still in the flying layer
        // and the second request is refused.
        Assert.Contains("already flying", Dev(actions, kind));
    }

    [Fact]
    public void BonusShowsTheCircleAndLevelFillsTheBar()
    {
        // bonusesActive is switched off here, and the command still has to show the circle.
        using var w = new DevicesWorld(configure: () => Constants.bonusSystemConfig.bonusesActive = false);
        var actions = Actions(w);
        Assert.Null(Dev(actions, "bonus"));
        w.Wait(0.1);
        Assert.True(w.IsShown("circleBonusComponent/CircleBonusComponents"));
        Assert.Contains("already shown", Dev(actions, "bonus"));

        Assert.Null(Dev(actions, "level"));
        w.Wait(0.1);
        Assert.Equal(LevelUpComponents.STATE_LEVEL_UP, w.Bonuses.levelUp.currentState);
        Assert.Contains("already full", Dev(actions, "level"));
    }

    [Fact]
    public void ThePanelRunsTheSameLinesAsTheScripts()
    {
        using var w = new DevicesWorld();
        var sdk = new SdkSettings { RewardedAvailable = true };
        var panel = w.Play.Loop.Scenes.Spawn(new DeveloperPanel(Actions(w), () => sdk));
        w.Play.Ui.Screens.AddChild(panel.contextObject);
        // The developer key is a toggle: this call opens the panel and the same call at the end of
        // the test hides it.
        panel.OnDeveloperKey(devOption: true);
        w.Wait(0.1);

        w.Tap("Visitors/dev_virus");
        Assert.NotNull(w.Visitors.virusInstance);
        w.Tap("Rewarded/sdk_rewarded_off");
        Assert.False(sdk.RewardedAvailable);
        w.Tap("Cells/dev_cells_1000");
        // A refused button press puts its reason in the panel's status text, while Run hands the
        // reason back to the caller.
        Assert.Contains("not ready", w.TextOf("DeveloperPanel/panel/statusText"));
        Assert.Contains("unknown value", panel.Run("sdk video maybe"));

        panel.OnDeveloperKey(devOption: true);
        Assert.False(panel.contextObject.Active);
    }

    /// <summary>
    /// Either the dev option or test mode is enough to open the panel; with both off it stays
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ThePanelOpensInTestModeOrWithTheDevOption(bool devOption, bool testMode, bool allowed)
    {
        // TEST_MODE is static, so the old value is restored in the finally block even when the
        // assertion fails.
        var before = GAME_IDS.TEST_MODE;
        GAME_IDS.TEST_MODE = testMode;
        try { Assert.Equal(allowed, DeveloperPanel.IsAllowed(devOption)); }
        finally { GAME_IDS.TEST_MODE = before; }
    }
}
