/*
 * Leads new players through the tutorial and checks which step they are on, what the hand points
 * at and which side buttons have appeared. One test taps through the whole path by itself; others
 * use PlayTutorialTo to reach a given step and then restart the game or complete the tutorial. The
 * step number comes from the game's state, while TutorialFlags shows what was recorded for a step.
 * Waits matter throughout, because buttons appear only some time after the step before them.
 */
using Somara.Game.Ui.Gameplay.Tutorial;
using static Somara.Game.Tests.Play.Late.LatePlay;

namespace Somara.Game.Tests.Play.Late;

/// <summary>
/// TutorialFlags is read statically, without naming a fixture, so these tests should stay in the
/// shared collection and not run beside another game.
/// </summary>
[Collection(PlayCollection.NAME)]
public class TutorialPlayTests
{
    private const string DNA = "GamePlayView/dnaButtonView";
    private const string BOOST = "GamePlayView/timeScale2xButton";
    private const string TRAVEL = "GamePlayView/timeTravelButton";
    private const string SPIN = "GamePlayView/spinButtonView";
    /// <summary>
    /// Only the end of a path, so it goes with EndsActive; the four above are full paths for
    /// IsActive.
    /// </summary>
    private const string MODELS = "modelSwitchButtonView";

    [Fact]
    public void A_new_player_is_led_through_every_step_and_the_side_buttons_appear_one_by_one()
    {
        using var game = new PlayFixture();
        game.Run("wait 1");
        Assert.Equal(0, TutorialState(game));
        Assert.True(IsActive(game, HAND), "the hand shows the leg bones");
        Assert.False(IsActive(game, DNA));
        Assert.False(IsActive(game, BOOST));

        game.Run("tap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 1");
        Assert.Equal(0, TutorialState(game)); // 20 cells are not yet 30
        game.Run("tap LEG_BONES/buttonView\nwait 1");
        Assert.Equal(1, TutorialState(game));
        Assert.False(IsActive(game, HAND), "the guidance pauses after the first step");
        // With the second waited above, six seconds have passed since the third tap, enough for
        // the pause to end and the DNA button to appear.
        game.Run("wait 5");
        Assert.True(IsActive(game, DNA));
        Assert.True(IsActive(game, HAND));

        game.Run("tap dnaButtonView\nwait 1");
        Assert.Equal(2, TutorialState(game));
        // The step number moves on at the tap, but the boost button follows only about 30 s later.
        game.Run("wait 30");
        Assert.True(IsActive(game, BOOST));
        Assert.False(IsActive(game, TRAVEL));
        Assert.True(IsActive(game, HAND));

        // The boost takes two steps: opening its screen gives 3, taking the free boost gives 4.
        game.Run("tap timeScale2xButton\nwait 1");
        Assert.Equal(3, TutorialState(game));
        Assert.True(IsActive(game, "Speed2xView/panel/freeButtonView"), "the boost screen offers the free boost");
        Assert.True(IsActive(game, HAND));
        game.Run("tap freeButtonView\nwait 1");
        Assert.Equal(4, TutorialState(game));
        Assert.True(game.State().GetProperty("boostSeconds").GetDouble() > 0);
        game.Run("tap closePopupButtonView\nwait 30.5");
        Assert.True(IsActive(game, TRAVEL));
        Assert.False(IsActive(game, SPIN));

        game.Run("tap timeTravelButton\nwait 1");
        Assert.Equal(5, TutorialState(game));
        Assert.True(IsActive(game, HAND), "the hand shows the free time travel");
        // Six seconds let the free time travel play out before its OK button is tapped.
        game.Run("tap freeButton\nwait 6\ntap okButtonView\nwait 1");
        Assert.Equal(6, TutorialState(game));
        game.Run("wait 40");
        Assert.True(IsActive(game, SPIN));
        Assert.True(IsActive(game, "Effects/upgradeTutorialText"), "the hint bubble shows the upgrades button");
        Assert.False(game.State().GetProperty("tutorialCompleted").GetBoolean());

        game.Run("tap updatesScrollButton\nwait 1");
        var state = game.State();
        // Opening the upgrades panel is the last action: it completes the tutorial, sets step 7
        // and brings the model switch button.
        Assert.True(state.GetProperty("tutorialCompleted").GetBoolean());
        Assert.Equal(7, state.GetProperty("tutorialState").GetInt32());
        Assert.True(EndsActive(game, MODELS));
        Assert.False(IsActive(game, "Effects/upgradeTutorialText"));
        Assert.True(TutorialFlags.Get(TutorialFlags.NOTIFICATION_ACTIVE_KEY));
        // Compares the whole message, so any change to that log text fails here.
        Assert.Contains(game.Log.Lines, l => l.Message == "StartLevelUpMechanismIfEnableInConfig 1");

        var before = state.GetProperty("levelProgress").GetDouble();
        game.Run("wait 3");
        Assert.True(game.State().GetProperty("levelProgress").GetDouble() > before, "the level bar fills after the tutorial");
    }

    [Fact]
    public void The_circle_starts_when_the_tutorial_completes_and_not_before()
    {
        using var game = new PlayFixture(configOverride: BONUS_ON);
        // Getting to step 6 takes nearly two minutes of waits, far beyond the 30 s first gap, so a
        // circle timer running during the tutorial would have shown itself.
        PlayTutorialTo(game, 6);
        game.Run("wait 5");
        Assert.False(IsActive(game, CIRCLE), "no circle during the tutorial");
        // The gap counts from this tap: nothing at 29 s, the circle by 30.5 s.
        game.Run("tap updatesScrollButton\nwait 29");
        Assert.False(IsActive(game, CIRCLE));
        game.Run("wait 1.5");
        Assert.True(IsActive(game, CIRCLE));
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_boost_step_leads_again_from_the_boost_button()
    {
        using var game = new PlayFixture();
        // Stops with the boost screen open and the free boost not yet taken.
        PlayTutorialTo(game, 3);
        Assert.Equal(3, TutorialState(game));
        Assert.True(TutorialFlags.Get(TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY));

        game.Run("restart\nwait 1");

        // The open screen is gone after a restart, so the step falls back from 3 to 2 and its flag
        // is cleared; otherwise the player would be left without a button to follow.
        Assert.Equal(2, TutorialState(game));
        Assert.False(TutorialFlags.Get(TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY));
        Assert.True(IsActive(game, BOOST));
        Assert.True(IsActive(game, HAND), "no pause after a restart: the hand shows the boost button at once");
        game.Run("tap timeScale2xButton\nwait 1\ntap freeButtonView\nwait 1");
        Assert.Equal(4, TutorialState(game));
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_time_travel_step_leads_again_from_its_button()
    {
        using var game = new PlayFixture();
        PlayTutorialTo(game, 5);
        Assert.Equal(5, TutorialState(game));

        game.Run("restart\nwait 1");

        // Same rule for time travel: step 5 falls back to 4, and the spin button, which belongs to
        // a later step, stays hidden.
        Assert.Equal(4, TutorialState(game));
        Assert.False(TutorialFlags.Get(TutorialFlags.TIME_TRAVEL_BUTTON_KEY));
        Assert.True(IsActive(game, TRAVEL));
        Assert.False(IsActive(game, SPIN));
    }

    [Fact]
    public void A_completed_tutorial_shows_every_side_button_after_a_restart()
    {
        using var game = new PlayFixture();
        // The second after completion comes before the restart, so what is checked is the
        // completed state as loaded again.
        game.Run("wait 1\ndev tutorial done\nwait 1\nrestart\nwait 1");
        Assert.True(game.State().GetProperty("tutorialCompleted").GetBoolean());
        foreach (var path in new[] { DNA, BOOST, TRAVEL, SPIN }) Assert.True(IsActive(game, path), path);
        Assert.False(IsActive(game, "GamePlayView/tutorialText1Card"));
    }

    private const string BOOST_OFF =
        "{\"SPEED_2X_SETTINGS\": \"{\\\"enable\\\":false,\\\"increaseTimerValueByFor2X\\\":60,\\\"diamondsRequiredToBuy2X\\\":10}\"}";

    [Fact]
    public void With_the_boost_switched_off_its_steps_are_skipped_and_the_tutorial_still_completes()
    {
        using var game = new PlayFixture(configOverride: BOOST_OFF);
        // Asks for step 2 but arrives at 4: after the DNA tap, steps 2 and 3 are passed over, and
        // the helper's 30.5 s wait is enough for the time travel button.
        PlayTutorialTo(game, 2);
        Assert.Equal(4, TutorialState(game));
        Assert.False(IsActive(game, BOOST));
        Assert.False(IsActive(game, "GamePlayView/earning2xButton"));
        Assert.True(IsActive(game, TRAVEL));

        // Tapped by hand because PlayTutorialTo would tap the boost button on its way to later
        // steps, and that button is hidden here.
        game.Run("tap timeTravelButton\nwait 1\ntap freeButton\nwait 6\ntap okButtonView\nwait 41\ntap updatesScrollButton\nwait 1");
        Assert.True(game.State().GetProperty("tutorialCompleted").GetBoolean());
        Assert.False(IsActive(game, BOOST), "the boost buttons stay hidden");
    }
}
