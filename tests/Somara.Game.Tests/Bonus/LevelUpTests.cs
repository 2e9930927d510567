/*
 * Checks the level bar over its whole cycle: filling with time, turning into a level-up button,
 * paying through the popup, and saving its fill. Each test seeds level or progress in the store
 * where needed, starts the mechanism through the bonus devices and advances the world's clock.
 * Results are read from the bar component, from the screen and from the static CircleBonusState.
 * At level 1 an empty bar takes 35 s to fill, and the waits in these tests are worked out from
 * that.
 */
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay.Bonus;

namespace Somara.Game.Tests.Bonus;

[Collection(EconomyWorldCollection.NAME)]
public sealed class LevelUpTests
{
    /// <summary>
    /// The button's own path, to which tests append the names of its text children.
    /// </summary>
    private const string BAR = "levelUpComponent/levelUpButton";

    [Fact]
    public void ABarRestoredAtHalfFillsInSeventeenAndAHalfSeconds()
    {
        using var w = new DevicesWorld(seed: s => s.SetFloat(CircleBonusState.USER_LEVEL_PROGRESS_KEY, 0.5f));
        w.Bonuses.StartLevelUpMechanismIfEnableInConfig();
        Assert.Equal("Level 1", w.TextOf(BAR + "/levelNumText"));
        // Half of 35 s is 17.5 s, so this stops 0.1 s before the bar is full and the 0.2 s step
        // below passes it.
        w.Wait(17.4);
        Assert.Equal(LevelUpComponents.STATE_PROGRESS, w.Bonuses.levelUp.currentState);
        Assert.False(w.Bonuses.levelUp.levelUpButton.Interactable);
        w.Wait(0.2);
        Assert.Equal(LevelUpComponents.STATE_LEVEL_UP, w.Bonuses.levelUp.currentState);
        Assert.Equal("Level up!", w.TextOf(BAR + "/levelUpText"));
        Assert.Contains(w.LogLines(), l => l == "Level Up progress full 1");
    }

    [Theory]
    [InlineData(false, 3000)]
    [InlineData(true, 9000)]
    public void ALevelUpPaysThreeHundredSecondsOfProductionOrThriceThatAfterAVideo(bool watchAd, int reward)
    {
        using var w = new DevicesWorld(seed: s => s.SetFloat(CircleBonusState.USER_LEVEL_PROGRESS_KEY, 0.99f));
        w.Bonuses.StartLevelUpMechanismIfEnableInConfig();
        // The last hundredth of the bar takes about 0.35 s, so one second is enough to fill it.
        w.Wait(1);
        Assert.Equal(10m, w.Play.Db.cellPerSecond);
        w.Tap(BAR);
        w.Wait(0.5);
        // Production of 10 cells a second for 300 s is 3000, and a video triples it to 9000.
        Assert.Equal("+3000", w.TextOf("LevelUpPopup/panel/coinText"));
        Assert.Equal("9000", w.TextOf("LevelUpPopup/panel/coinAfterAdText"));
        // the plain claim comes 2.5 s after the popup has shown; the video is offered at once
        Assert.False(w.IsShown("LevelUpPopup/panel/m_button1"));
        Assert.True(w.IsShown("LevelUpPopup/panel/m_button2"));
        w.Wait(2.4);
        Assert.True(w.IsShown("LevelUpPopup/panel/m_button1"));

        // Read right before the tap and compared before the next wait, so that ordinary production
        // is not mixed into the reward.
        var before = w.Cells;
        w.Tap(watchAd ? "LevelUpPopup/panel/m_button2" : "LevelUpPopup/panel/m_button1");
        Assert.Equal(before + reward, w.Cells);
        Assert.Equal(2, CircleBonusState.currentLevel);
        Assert.Equal(0f, CircleBonusState.currentProgress);
        // The level reported is the one just completed, 1, although the current level is already
        // 2.
        Assert.Equal(new[] { 1 }, w.LevelUps);
        Assert.Equal(watchAd ? new[] { "level_up" } : Array.Empty<string>(), w.RewardVideoEvents);
        w.Wait(0.5);
        Assert.Empty(w.PopupNames);
        Assert.Equal("Level 2", w.TextOf(BAR + "/levelNumText"));
        Assert.True(w.Bonuses.levelUp.IsFilling);
    }

    [Fact]
    public void WithoutAVideoTheLevelUpPopupStaysAndThePlainClaimStillWorks()
    {
        using var w = new DevicesWorld(seed: s => s.SetFloat(CircleBonusState.USER_LEVEL_PROGRESS_KEY, 1f));
        w.Ads.Settings.RewardedAvailable = false;
        w.Bonuses.StartLevelUpMechanismIfEnableInConfig();
        w.Wait(0.2);
        w.Tap(BAR);
        // Long enough for the plain claim button to appear, since the last part of the test needs
        // it.
        w.Wait(3);
        var before = w.Cells;
        w.Tap("LevelUpPopup/panel/m_button2");
        w.Wait(0.5);
        // A press without a ready video neither closes the popup nor raises the level, so the
        // player can still claim.
        Assert.Equal(new[] { "LevelUpPopup" }, w.PopupNames);
        Assert.Equal(1, CircleBonusState.currentLevel);
        w.Tap("LevelUpPopup/panel/m_button1");
        Assert.Equal(2, CircleBonusState.currentLevel);
        // The balance was read before the half-second wait, so production has been added to the
        // reward and the test asks for an increase, not an exact sum.
        Assert.True(w.Cells > before);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheHandPointsAtAFullBarOnlyForTheFirstThreeLevels(int level, bool hand)
    {
        using var w = new DevicesWorld(seed: s =>
        {
            // The saved fill of 1 makes the bar full from the start, which leaves the level as the
            // one difference between the cases.
            s.SetInt(CircleBonusState.USER_LEVEL_KEY, level);
            s.SetFloat(CircleBonusState.USER_LEVEL_PROGRESS_KEY, 1f);
        });
        w.Bonuses.StartLevelUpMechanismIfEnableInConfig();
        w.Wait(0.2);
        Assert.Equal(hand, w.IsShown("effects/hand"));
        // At level 4 there is no hand to dismiss, so the rest applies to level 3 alone.
        if (!hand) return;
        // the hand gives way to any other screen and goes with the tap
        w.Tap(BAR);
        w.Wait(0.2);
        Assert.False(w.IsShown("effects/hand"));
        Assert.Null(w.Bonuses.levelUpTutorial);
    }

    [Fact]
    public void ABarThatNeverRanKeepsTheSavedFill()
    {
        using var w = new DevicesWorld(seed: s => s.SetFloat(CircleBonusState.USER_LEVEL_PROGRESS_KEY, 0.4f),
            configure: () => Somara.Game.Config.Constants.levelUpMechanismConfig.levelSystemActive = false);
        w.Bonuses.StartLevelUpMechanismIfEnableInConfig();
        Assert.False(w.IsShown(BAR));
        // Destroying the bar normally saves its fill. One that was never started must not write,
        // or the saved 0.4 would be lost.
        w.Bonuses.levelUp.Destroy();
        w.Wait(0.1);
        Assert.Equal(0.4f, CircleBonusState.currentProgress);
    }

    [Fact]
    public void TheBarSavesItsFillWhenItGoesAway()
    {
        using var w = new DevicesWorld();
        w.Bonuses.StartLevelUpMechanismIfEnableInConfig();
        w.Wait(7);
        // Progress is not saved while the bar fills; the store still reads 0 after 7 s.
        Assert.Equal(0f, CircleBonusState.currentProgress);
        w.Bonuses.levelUp.Destroy();
        w.Wait(0.1);
        // 7 s of 35 s is 0.2, and the range allows for a few frames either way.
        Assert.InRange(CircleBonusState.currentProgress, 0.19f, 0.21f);
    }
}
