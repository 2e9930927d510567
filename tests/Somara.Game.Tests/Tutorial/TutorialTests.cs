/*
 * Walks the new player's tutorial step by step and checks what it shows, saves and starts. The
 * step and its flags are kept in the preference store, so the tests read progress there and can
 * also write a flag to stand for another screen's work. A step moves on after a tap or a saved
 * flag, and some steps then wait out a pause before revealing the next button. Simulated time is
 * stepped to just before and just after the end of such a pause. Other tests start from a seeded
 * state to cover a disabled boost, a damaged save and a finished tutorial.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Elements;
using Somara.Game.Tests.Bonus;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;

namespace Somara.Game.Tests.Tutorial;

[Collection(EconomyWorldCollection.NAME)]
public sealed class TutorialTests
{
    private const string HAND = "effects/handTransform";

    /// <summary>
    /// Reads the stored step and not the manager's own field, so these checks also prove that the
    /// step was saved.
    /// </summary>
    private static TutorialState State(DevicesWorld w) => (TutorialState)w.Play.Prefs.GetInt(TutorialFlags.TUTORIAL_STATE_KEY, 0);

    private static bool Flag(DevicesWorld w, string key) => w.Play.Prefs.GetInt(key, 0) == 1;

    private static void AssertButtons(DevicesWorld w, bool dna, bool boost, bool timeTravel, bool spin, bool model)
    {
        var v = w.Play.View;
        Assert.Equal(dna, v.dnaButtonView.Node!.Active);
        Assert.Equal(boost, v.timeScale2xButton.Node!.Active);
        // The earning button has no parameter because it stays hidden through all the stages
        // checked with this helper.
        Assert.False(v.earning2xButton.Node!.Active);
        Assert.Equal(timeTravel, v.timeTravelButton.Node!.Active);
        Assert.Equal(spin, v.spinButtonView.Node!.Active);
        Assert.Equal(model, v.modelSwitchButtonView.Node!.Active);
    }

    [Fact]
    public void ANewPlayerIsLedThroughEveryStepToTheEnd()
    {
        // Both worlds below share this store, which is how the second one continues from the
        // progress of the first.
        var prefs = new MemoryPreferenceStore();
        using (var w = new DevicesWorld(reuse: prefs, startTutorial: true))
        {
            AssertButtons(w, dna: false, boost: false, timeTravel: false, spin: false, model: false);
            w.Tap("supportScrollButton");
            w.Wait(0.3);
            Assert.True(w.IsShown(HAND));
            Assert.True(w.IsShown("tutorialText1Card"));

            for (var i = 0; i < 3; i++) w.Tap("LEG_BONES/buttonView");
            w.Wait(0.1);
            Assert.Equal(TutorialState.DnaButtonTutorial, State(w));
            Assert.False(w.IsShown(HAND));
            // With the 0.1 s already run, this stops at 4.8 s of the 5 s pause. The next wait ends
            // at 5.2 s, so the button must appear between the two.
            w.Wait(4.7);
            Assert.False(w.Play.View.dnaButtonView.Node!.Active, "the pause after the first step lasts 5 s");
            w.Wait(0.4);
            AssertButtons(w, dna: true, boost: false, timeTravel: false, spin: false, model: false);
            Assert.True(w.IsShown(HAND));
            Assert.True(w.IsShown("tutorialText2Card"));

            w.Tap("dnaButtonView");
            w.Wait(0.1);
            Assert.Equal(TutorialState.Speed2XButtonTutorial, State(w));
            Assert.False(w.IsShown("tutorialText2Card"));
            // Stops at 29.8 s of 30, counting the 0.1 s after the tap; the 0.4 s that follow pass
            // the end.
            w.Wait(29.7);
            Assert.False(w.Play.View.timeScale2xButton.Node!.Active, "the pause after the DNA step lasts 30 s");
            w.Wait(0.4);
            AssertButtons(w, dna: true, boost: true, timeTravel: false, spin: false, model: false);
            Assert.True(w.IsShown(HAND));

            w.Tap("timeScale2xButton");
            w.Wait(0.1);
            Assert.Equal(TutorialState.Speed2xFreeButtonTutorial, State(w));
            Assert.True(Flag(w, TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY));
        }

        // quit on the boost screen before taking the free boost: the step starts again from its button
        using (var w = new DevicesWorld(reuse: prefs, startTutorial: true))
        {
            // The save said Speed2xFreeButtonTutorial when the first world ended. Loading steps
            // back to the button and clears its flag, so the player is shown the way to the boost
            // screen again.
            Assert.Equal(TutorialState.Speed2XButtonTutorial, State(w));
            Assert.False(Flag(w, TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY));
            AssertButtons(w, dna: true, boost: true, timeTravel: false, spin: false, model: false);
            Assert.True(w.IsShown(HAND));

            w.Tap("timeScale2xButton");
            w.Wait(0.1);
            // the boost screen saves the free boost (it is not part of this world)
            prefs.SetInt(TutorialFlags.SPEED_2X_VIEW_KEY, 1);
            // The saved flag alone moves the tutorial on, with no tap in this world, so it must be
            // noticed while time runs.
            w.Wait(0.1);
            Assert.Equal(TutorialState.TimeTravelButtonTutorial, State(w));
            w.Wait(29.7);
            Assert.False(w.Play.View.timeTravelButton.Node!.Active, "the pause after the free boost lasts 30 s");
            w.Wait(0.4);
            AssertButtons(w, dna: true, boost: true, timeTravel: true, spin: false, model: false);

            w.Tap("timeTravelButton");
            w.Wait(0.1);
            Assert.Equal(TutorialState.TimeTravelFreeButtonTutorial, State(w));
            // As with the boost, writing the flag stands for taking the free trip on its own
            // screen. The step changes at once, but the spin button waits for the pause.
            prefs.SetInt(TutorialFlags.TIME_TRAVEL_KEY, 1);
            w.Wait(0.1);
            Assert.Equal(TutorialState.UPGRADE, State(w));
            // Reaches 39.8 s of the 40 s pause, and the next wait passes it.
            w.Wait(39.7);
            Assert.False(w.Play.View.spinButtonView.Node!.Active, "the pause after the free time travel lasts 40 s");
            w.Wait(0.4);
            AssertButtons(w, dna: true, boost: true, timeTravel: true, spin: true, model: false);
            Assert.True(w.IsShown("upgradeTutorialText"));
            Assert.Equal("Upgrades make your cells grow faster!", w.TextOf("upgradeTutorialText/upgradeTutorialLabel"));

            w.Tap("updatesScrollButton");
            w.Wait(0.2);
            Assert.True(TutorialManager.IsTutorialCompleted);
            Assert.Equal(TutorialState.END, State(w));
            AssertButtons(w, dna: true, boost: true, timeTravel: true, spin: true, model: true);
            Assert.False(w.IsShown(HAND));
            Assert.False(w.IsShown("upgradeTutorialText"));
            Assert.True(Flag(w, TutorialFlags.NOTIFICATION_ACTIVE_KEY));
            Assert.Equal(1, w.VisitorsStarted);
            Assert.True(w.Bonuses.levelUp.IsFilling);
            // Visitors and the level-up bonus have started by now, but notifications follow with a
            // delay: none at 0.2 s after the tap, one by 2.3 s.
            Assert.Equal(0, w.NotificationsStarted);
            w.Wait(2.1);
            Assert.Equal(1, w.NotificationsStarted);
            Assert.False(w.Tutorial.IsRunning);
        }
    }

    /// <summary>
    /// Both saved values belong to boost steps. With the boost disabled, either one is carried
    /// forward to the time travel button and both boost flags are set, since completion waits for
    /// the flags of the steps.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void WithTheBoostOffItsStepsCountAsDoneAndTheTutorialCanComplete(int saved)
    {
        using var w = new DevicesWorld(
            seed: s => s.SetInt(TutorialFlags.TUTORIAL_STATE_KEY, saved),
            configure: () => Constants.speed2XConfig = new Speed2xConfig { enable = false },
            startTutorial: true);
        Assert.Equal(TutorialState.TimeTravelButtonTutorial, State(w));
        Assert.True(Flag(w, TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY));
        Assert.True(Flag(w, TutorialFlags.SPEED_2X_VIEW_KEY));
        AssertButtons(w, dna: true, boost: false, timeTravel: true, spin: false, model: false);

        // Starting from a later step skips the DNA button, so its flag is written by hand; without
        // it the tutorial would keep waiting.
        w.Play.Prefs.SetInt(TutorialFlags.DNA_BUTTON_KEY, 1);
        w.Tap("timeTravelButton");
        w.Play.Prefs.SetInt(TutorialFlags.TIME_TRAVEL_KEY, 1);
        // Longer than the 40 s pause after the free time travel, so the upgrade step is ready for
        // the tap.
        w.Wait(40.5);
        w.Tap("updatesScrollButton");
        w.Wait(0.2);
        Assert.True(TutorialManager.IsTutorialCompleted);
        Assert.False(w.Play.View.timeScale2xButton.Node!.Active);
    }

    /// <summary>
    /// 8 is already past the last step and reads as END, just like 99, while a negative value reads
    /// as the first step. In both cases an error names the bad value.
    /// </summary>
    [Theory]
    [InlineData(99, TutorialState.END)]
    [InlineData(8, TutorialState.END)]
    [InlineData(-4, TutorialState.CellAddTutorial)]
    public void ASavedStateOutOfRangeIsReadAsTheEndOrTheStart(int saved, TutorialState read)
    {
        using var w = new DevicesWorld(seed: s => s.SetInt(TutorialFlags.TUTORIAL_STATE_KEY, saved), startTutorial: true);
        w.Wait(0.2);
        Assert.Contains(w.Errors(), e => e.Contains($"Saved tutorial state {saved} is out of range"));
        // At END the checked buttons are visible even though the tutorial hasn't completed; at the
        // start they are hidden.
        var end = read == TutorialState.END;
        AssertButtons(w, dna: end, boost: end, timeTravel: end, spin: end, model: end);
        Assert.True(w.Tutorial.IsRunning, "the flags of the steps are still missing, so the tutorial waits for them");

        // at the end the tutorial completes once the step flags are there
        if (!end) return;
        w.Tutorial.DoForceTutorialCompleted();
        w.Wait(0.1);
        Assert.True(TutorialManager.IsTutorialCompleted);
    }

    /// <summary>
    /// The rows bracket the limits. The lower one lets -2.4 in and keeps -2.5 out. With a banner
    /// the upper limit lies between 0.25 and 0.35; without one it is lower, as 0.05 is already
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(false, 0.35f, false)]
    [InlineData(true, 0.35f, false)]
    [InlineData(true, 0.25f, true)]
    [InlineData(false, 0.05f, false)]
    [InlineData(true, 0.05f, true)]
    [InlineData(false, -2.4f, true)]
    [InlineData(false, -2.5f, false)]
    public void TheFirstStepsHandFollowsTheRowOnlyInsideTheFreeBand(bool banner, float y, bool shown)
    {
        Assert.Equal(shown, TutorialHandArea.IsInside(y, TutorialHandArea.LOWER_LIMIT, TutorialHandArea.UpperLimit(banner)));
    }

    [Fact]
    public void ACompletedTutorialDoesNotRunAgain()
    {
        using var w = new DevicesWorld(seed: s => s.SetInt(TutorialFlags.IS_TUTORIAL_COMPLETED_KEY, 1), startTutorial: true);
        Assert.False(w.Tutorial.IsRunning);
        Assert.False(w.IsShown("tutorialText1Card"));
        // The first text is not even created, which is a stronger check than finding it hidden.
        Assert.Null(w.Tutorial.tutorialText1);
    }
}
