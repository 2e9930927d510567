/*
 * Runs the opening tutorial as one routine that on each pass hides the guidance, reads the saved
 * step and lets that step's method point the hand again or move on. The first step ends on a cell
 * count and the later ones on saved flags; Next then saves the following step and sets a pause.
 * When a pause is over, ButtonStateUpdate brings the side buttons in line with the step. Init has
 * to run first: it reads the completion flag, finds the body part, creates the hints and starts
 * the routine. Once the step flags are all set, Complete saves the result and starts visitors and
 * notifications.
 */
using System.Collections;
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Features.Boosts;
using Somara.Game.Features.TimeTravel;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>
/// Leads a new player through the first steps with the pointing hand and two hints, showing the side
/// buttons one by one. The step and its flags are saved, so a restart resumes at the button of the step.
/// </summary>
public sealed class TutorialManager : SceneObject
{
    public const int LEG_BONES_CELLS_NEEDED = 30;
    public const float PAUSE_AFTER_CELL_ADD = 5f;
    public const float PAUSE_AFTER_FREE_BOOST = 30f;
    public const float PAUSE_AFTER_DNA = 30f;
    public const float PAUSE_AFTER_FREE_TIME_TRAVEL = 40f;
    public const float COMPLETION_NOTIFICATION_DELAY = 2f;
    /// <summary>The hint bubble sits half a unit above the upgrades button.</summary>
    public const float UPGRADE_HINT_RISE = 0.5f * TutorialHandArea.POINTS_PER_UNIT;
    public const float CANVAS_WIDTH = 1080f;
    /// <summary>Keeps the hint bubble off the screen's edge.</summary>
    public const float UPGRADE_HINT_MARGIN = 24f;
    public const string HINT_1_FALLBACK = "Tap + to put cells into the Leg Bones";
    public const string HINT_2_FALLBACK = "Tap the DNA to make cells";
    public const string UPGRADE_HINT_FALLBACK = "Upgrades make your cells grow faster!";

    /// <summary>Process-wide, like the saved flag it mirrors.</summary>
    public static bool isTutorialCompleted;
    /// <summary>The pause before the next step's guidance; memory only, so a restart guides at once.</summary>
    public static float wait;

    /// <summary>
    /// Reached through delegates that are called anew at each use, so a screen or effects layer
    /// that appears later is picked up; the results that can be null are checked at each use.
    /// </summary>
    private readonly TutorialServices m_services;
    private RoutineHandle? m_routine;

    public RichText? tutorialText1;
    public RichText? tutorialText2;
    /// <summary>
    /// The Leg Bones part, whose cell count ends the first step. While it is null that step can
    /// neither count cells nor place the hand.
    /// </summary>
    public BodyPart? elementPart;
    public readonly Type[] forStomachTutorial = { typeof(GamePlayView) };
    /// <summary>
    /// False means ButtonStateUpdate is still due before the next step runs. It starts false, so
    /// the first pass after a start also updates the buttons.
    /// </summary>
    public bool isWaitLoopFinished;
    /// <summary>
    /// Index 0 is the upper limit and index 1 the lower, in scene units. TutorialForCellAdd
    /// rewrites index 0 on its passes because the banner changes it.
    /// </summary>
    public readonly float[] handPosClaimp = { TutorialHandArea.UPPER_LIMIT, TutorialHandArea.LOWER_LIMIT };

    public TutorialManager(TutorialServices services)
    {
        m_services = services;
        Name = nameof(TutorialManager);
    }

    public static bool IsTutorialCompleted => TutorialFlags.Get(TutorialFlags.IS_TUTORIAL_COMPLETED_KEY);

    public bool IsRunning => m_routine is { IsDone: false };

    private GamePlayView? Gameplay => m_services.gameplay();

    public void Init()
    {
        // The static may hold a value from an earlier scene, so it is read again from the saved
        // flag before anything tests it.
        isTutorialCompleted = IsTutorialCompleted;
        var game = m_services.game();
        if (game != null && game.gameDatabase.mapping.TryGetValue(ElementType.LEG_BONES, out var legs)) elementPart = legs;
        if (isTutorialCompleted)
        {
            RemoveTutorialText();
            return;
        }
        // The hints must exist before ButtonStateUpdate, which removes them again when the saved
        // step is already past the two that use them.
        CreateHints();
        ButtonStateUpdate();
        // A second Init would otherwise leave two routines counting down the same static wait and
        // driving the same hand.
        StopRoutine(m_routine);
        m_routine = StartRoutine(Routine());
    }

    private void CreateHints()
    {
        var screen = Gameplay?.contextObject;
        // Without a gameplay screen no hints are made and both fields stay null; ShowHint and
        // RemoveTutorialText accept that, and the steps still run with the hand alone.
        if (screen == null) return;
        if (tutorialText1 == null)
        {
            tutorialText1 = Hint(screen, nameof(tutorialText1), Text("tutorial_t1", HINT_1_FALLBACK), new Vector2(60, 900));
        }
        if (tutorialText2 == null)
        {
            tutorialText2 = Hint(screen, nameof(tutorialText2), Text("tutorial_t2", HINT_2_FALLBACK), new Vector2(300, 640));
        }
    }

    /// <summary>
    /// Returns the label, not the card around it. ShowHint and RemoveTutorialText reach the card as
    /// the label's parent, so the label has to stay its direct child. The card starts inactive
    /// until a step shows it.
    /// </summary>
    private static RichText Hint(UiNode parent, string name, string text, Vector2 at)
    {
        var card = UiFactory.Card(parent, name + "Card", new Vector2(560, 90)).Node;
        card.Place(Vector2.Zero, at, new Vector2(560, 90));
        var label = UiFactory.Label(card, name, text, Theme.FONT_SMALL, bold: true);
        label.Node.Stretch(16, 8, 16, 8);
        card.Active = false;
        return label;
    }

    private string Text(string key, string fallback)
    {
        var text = m_services.localize(key);
        // A lookup that gives back nothing or the key itself counts as missing: "tutorial_t1"
        // returned for "tutorial_t1" shows HINT_1_FALLBACK.
        return string.IsNullOrEmpty(text) || text == key ? fallback : text;
    }

    private static void ShowHint(RichText? hint, bool show)
    {
        if (hint?.Node.Parent is { } card) card.Active = show;
    }

    public void RemoveTutorialText()
    {
        tutorialText1?.Node.Parent?.RemoveFromParent();
        tutorialText2?.Node.Parent?.RemoveFromParent();
        tutorialText1 = null;
        tutorialText2 = null;
    }

    public bool IsAnyPopupActive() => m_services.isAnyPopupActive();

    // ---- the side buttons ----

    public void ButtonStateUpdate()
    {
        var view = Gameplay;
        var boostOn = Constants.speed2XConfig?.enable ?? false;
        var state = TutorialFlags.State;
        // Comes before the step number is read, so that with the boost off a saved step 2 or 3 is
        // treated as 4 by both the button thresholds and the switch below.
        if (!boostOn) SkipBoostSteps(ref state, view);
        if (view != null)
        {
            // Each side button appears from its own step onward and stays. At step 4, for example,
            // the DNA, boost and time travel buttons are on, while spin waits for 6 and the model
            // switch for 7.
            var s = (int)state;
            view.dnaButtonView.Node!.Active = s >= 1;
            view.Enable2xSpeedButton(s >= 2);
            view.timeTravelButton.Node!.Active = s >= 4;
            view.spinButtonView.Node!.Active = s >= 6;
            view.modelSwitchButtonView.Node!.Active = s >= 7;
        }
        switch (state)
        {
            // The free-button step only makes sense with its screen open, which a restart does not
            // restore. Both boost steps therefore go back to the button step, and its flag is
            // cleared so that the player has to open the screen again.
            case TutorialState.Speed2XButtonTutorial or TutorialState.Speed2xFreeButtonTutorial:
                TutorialFlags.State = TutorialState.Speed2XButtonTutorial;
                TutorialFlags.Set(TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY, false);
                RemoveTutorialText();
                break;
            // Same return to the button step as for the boost: a saved step 5 becomes 4, and the
            // player is led to the time travel button first.
            case TutorialState.TimeTravelButtonTutorial or TutorialState.TimeTravelFreeButtonTutorial:
                TutorialFlags.State = TutorialState.TimeTravelButtonTutorial;
                TutorialFlags.Set(TutorialFlags.TIME_TRAVEL_BUTTON_KEY, false);
                RemoveTutorialText();
                break;
            case TutorialState.UPGRADE or TutorialState.END:
                RemoveTutorialText();
                break;
        }
        // Repeated because Enable2xSpeedButton has run since the first call; this leaves both
        // boost buttons inactive whatever it did.
        if (!boostOn) SkipBoostSteps(ref state, view);
    }

    // With the boost off nobody can take the free boost, so its two steps count as done; otherwise the
    // tutorial could never complete.
    private static void SkipBoostSteps(ref TutorialState state, GamePlayView? view)
    {
        if (state is TutorialState.Speed2XButtonTutorial or TutorialState.Speed2xFreeButtonTutorial)
        {
            state = TutorialState.TimeTravelButtonTutorial;
            TutorialFlags.State = state;
        }
        TutorialFlags.Set(TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY, true);
        TutorialFlags.Set(TutorialFlags.SPEED_2X_VIEW_KEY, true);
        if (view != null)
        {
            view.timeScale2xButton.Node!.Active = false;
            view.earning2xButton.Node!.Active = false;
        }
    }

    // ---- the hand ----

    public void DisplayHand(float x, float y, float z, bool right) => m_services.effects()?.DisplayHand(x, y, z, right);

    private void HandAt(UiNode target, bool right)
    {
        // The side asked for is only a preference. HandPlacement gives back the side to use along
        // with the position, and that one is passed on.
        var (x, y, useRight) = HandPlacement.At(target.CanvasRect, right, CANVAS_WIDTH);
        DisplayHand(x, y, 0f, useRight);
    }

    private void HideGuidance()
    {
        var effects = m_services.effects();
        if (effects == null) return;
        effects.HideHand();
        // The bubble belongs to the shared effects object and is only switched off here, so
        // TutorialUpgrade can show the same one again on the next pass.
        if (effects.upgradeTutorialText != null) effects.upgradeTutorialText.Active = false;
    }

    // ---- the routine ----

    private IEnumerator Routine()
    {
        // Nothing happens before this first yield, so whoever started the routine finishes its own
        // setup before the first step runs.
        yield return null;
        while (!isTutorialCompleted)
        {
            // Guidance is cleared on each pass and put back by the step, so a hand disappears by
            // itself as soon as its step stops asking for it.
            HideGuidance();
            if (wait > 0f)
            {
                // Makes the button update below run once when the pause is over. That is how the
                // next step's side button appears only after the pause, and not at the moment the
                // step is saved.
                isWaitLoopFinished = false;
                while (wait > 0f)
                {
                    yield return null;
                    // Without a Loop there is no frame time, so the whole rest is subtracted and
                    // the pause ends. The value may finish slightly below zero, which is why the
                    // tests ask for > 0.
                    wait -= Loop?.Time.DeltaTime ?? wait;
                }
                continue;
            }
            // Skipped after a step that ends with a pause of 0. This matters for the move from a
            // button step to its free-button step: ButtonStateUpdate would send it straight back.
            if (!isWaitLoopFinished)
            {
                isWaitLoopFinished = true;
                ButtonStateUpdate();
            }
            RunStep(TutorialFlags.State);
            // Checked after the step, so the pass in which TutorialUpgrade sees the last flag and
            // saves END also completes the tutorial.
            if (TutorialFlags.AllStepsDone()) Complete();
            yield return null;
        }
        // Completion can be reached with an earlier step saved. Writing END first lets
        // ButtonStateUpdate turn on the side buttons that wait for steps 6 and 7.
        TutorialFlags.State = TutorialState.END;
        ButtonStateUpdate();
        HideGuidance();
        m_routine = null;
    }

    private void Complete()
    {
        ButtonStateUpdate();
        // The static and the saved flag are both set before OnTutorialCompleted, so code run from
        // there that asks either one already finds the tutorial finished.
        isTutorialCompleted = true;
        TutorialFlags.Set(TutorialFlags.IS_TUTORIAL_COMPLETED_KEY, true);
        Logger.Log("Tutorial completed");
        m_services.game()?.OnTutorialCompleted();
        m_services.startRandomVisitors();
        HideGuidance();
        TutorialFlags.Set(TutorialFlags.NOTIFICATION_ACTIVE_KEY, true);
        // The delay needs the Loop's scheduler; without a Loop the notifications start at once.
        if (Loop != null) Loop.Scheduler.Delay(COMPLETION_NOTIFICATION_DELAY, m_services.startNotifications, this);
        else m_services.startNotifications();
    }

    /// <summary>Every step counts as done and the pause ends; the routine completes the tutorial on its next pass.</summary>
    public void DoForceTutorialCompleted()
    {
        foreach (var flag in TutorialFlags.STEP_FLAGS) TutorialFlags.Set(flag, true);
        wait = 0f;
        // Starts a routine only if none is running, since two would share one wait.
        if (!isTutorialCompleted && !IsRunning && Loop != null) m_routine = StartRoutine(Routine());
    }

    /// <summary>Puts the tutorial at a step: the steps before it done, the rest not; it runs again if it had ended.</summary>
    public void JumpToState(TutorialState state)
    {
        // The index is compared with the count of finished flags. For TimeTravelButtonTutorial the
        // count is 3, so flags 0 to 2 become true and flags 3 to 5 false.
        for (var i = 0; i < TutorialFlags.STEP_FLAGS.Length; i++) TutorialFlags.Set(TutorialFlags.STEP_FLAGS[i], i < StepsDoneBefore(state));
        TutorialFlags.State = state;
        wait = 0f;
        isWaitLoopFinished = false;
        // Jumping back from a finished tutorial has to clear both the static and the saved flag:
        // the first would end the routine's loop at once, the second would make the next Init skip
        // the tutorial.
        if (isTutorialCompleted && state != TutorialState.END)
        {
            isTutorialCompleted = false;
            TutorialFlags.Set(TutorialFlags.IS_TUTORIAL_COMPLETED_KEY, false);
        }
        if (!isTutorialCompleted && !IsRunning)
        {
            CreateHints();
            if (Loop != null) m_routine = StartRoutine(Routine());
        }
        ButtonStateUpdate();
    }

    // the flags, in step order, that the steps before this state have set
    private static int StepsDoneBefore(TutorialState state) => state switch
    {
        TutorialState.CellAddTutorial or TutorialState.DnaButtonTutorial => 0,
        TutorialState.Speed2XButtonTutorial => 1,
        TutorialState.Speed2xFreeButtonTutorial => 2,
        TutorialState.TimeTravelButtonTutorial => 3,
        TutorialState.TimeTravelFreeButtonTutorial => 4,
        TutorialState.UPGRADE => 5,
        _ => 6,
    };

    // ---- the steps ----

    private void RunStep(TutorialState state)
    {
        switch (state)
        {
            case TutorialState.CellAddTutorial: TutorialForCellAdd(); break;
            case TutorialState.DnaButtonTutorial: TutorialForDNA(); break;
            case TutorialState.Speed2XButtonTutorial: TutorialFor2xButton(); break;
            case TutorialState.Speed2xFreeButtonTutorial: TutorialForFree2x(); break;
            case TutorialState.TimeTravelButtonTutorial: TutorialForFreeTimeTravelButton(); break;
            case TutorialState.TimeTravelFreeButtonTutorial: TutorialForFreeTimeTravel(); break;
            case TutorialState.UPGRADE: TutorialUpgrade(); break;
            // Reached at END, which has no guidance of its own.
            default:
                m_services.effects()?.HideHand();
                ButtonStateUpdate();
                break;
        }
    }

    private void Next(TutorialState next, float pause)
    {
        // The step is saved but the pause is not, so a restart during the pause goes straight to
        // the new step.
        TutorialFlags.State = next;
        wait = pause;
    }

    private bool IsGameplayAlone()
    {
        // Types are compared exactly, so a class derived from GamePlayView counts as another
        // screen. With no active screen the result is false, because GamePlayView itself must be
        // among them.
        var shown = m_services.screens().Where(s => s.IsScreenActive()).Select(s => s.GetType()).ToArray();
        return shown.Contains(typeof(GamePlayView)) && shown.All(t => t == typeof(GamePlayView));
    }

    private T? Shown<T>() where T : UIScreenManager.BaseScreen =>
        m_services.screens().OfType<T>().FirstOrDefault(s => s.IsScreenActive());

    public void TutorialForCellAdd()
    {
        // Tested before anything about the screen, so the step ends at 30 cells even while another
        // screen covers the gameplay.
        if (elementPart != null && elementPart.data.currentTotalActiveCells >= LEG_BONES_CELLS_NEEDED)
        {
            ShowHint(tutorialText1, false);
            ShowHint(tutorialText2, false);
            Next(TutorialState.DnaButtonTutorial, PAUSE_AFTER_CELL_ADD);
            return;
        }
        if (elementPart?.scrollViewElementItemView is not ScrollViewElementItemView item || !item.tutorialPosition.ActiveInHierarchy || !IsGameplayAlone())
        {
            // Only the hand goes; a hint that is already showing stays until a later step changes
            // it.
            m_services.effects()?.HideHand();
            return;
        }
        handPosClaimp[0] = TutorialHandArea.UpperLimit(m_services.isBannerShown());
        var at = item.tutorialPosition.CanvasRect.Center;
        // Canvas y grows downward, so y 960 is 0 units and y 1440 is -2.5. Without a banner the
        // hand shows only for a row centred between those two; a banner moves the upper limit to
        // 0.3 units, about y 902.
        if (TutorialHandArea.IsInside(TutorialHandArea.CanvasToUnits(at.Y), handPosClaimp[1], handPosClaimp[0]))
        {
            ShowHint(tutorialText1, true);
            ShowHint(tutorialText2, false);
            HandAt(item.tutorialPosition, true);
        }
        else m_services.effects()?.HideHand();
    }

    public void TutorialForDNA()
    {
        // The tap on the DNA is noticed only through its saved flag, which is polled on each pass.
        if (TutorialFlags.Get(TutorialFlags.DNA_BUTTON_KEY))
        {
            RemoveTutorialText();
            Next(TutorialState.Speed2XButtonTutorial, PAUSE_AFTER_DNA);
            return;
        }
        if (Gameplay is not { } view || !IsGameplayAlone()) return;
        ShowHint(tutorialText1, false);
        ShowHint(tutorialText2, true);
        view.dnaButtonView.Node!.Active = true;
        HandAt(view.dnaButtonView.Node!, true);
    }

    public void TutorialFor2xButton()
    {
        if (TutorialFlags.Get(TutorialFlags.SPEED_2X_VIEW_BUTTON_KEY))
        {
            Next(TutorialState.Speed2xFreeButtonTutorial, 0f);
            return;
        }
        if (Gameplay is not { } view || !IsGameplayAlone()) return;
        // One of the two boost buttons is used, chosen by Speed2xRework. The other is switched off
        // so that the hand points at the only one on screen.
        var shown = Constants.Speed2xRework ? view.earning2xButton : view.timeScale2xButton;
        var hidden = Constants.Speed2xRework ? view.timeScale2xButton : view.earning2xButton;
        shown.Node!.Active = true;
        hidden.Node!.Active = false;
        HandAt(shown.Node!, false);
    }

    public void TutorialForFree2x()
    {
        if (TutorialFlags.Get(TutorialFlags.SPEED_2X_VIEW_KEY))
        {
            Next(TutorialState.TimeTravelButtonTutorial, PAUSE_AFTER_FREE_BOOST);
            return;
        }
        // Declared as the shared base type so that either boost screen fits. With neither open
        // there is no hand, and the step waits.
        DoubleBoostScreen? screen = Shown<Speed2xView>();
        screen ??= Shown<Earning2xView>();
        if (screen == null) return;
        // the free boost of the tutorial sits where the diamonds button would be
        var target = screen.freeButtonView.Node!.ActiveInHierarchy ? screen.freeButtonView.Node! : screen.spendDiamondsButtonView.Node!;
        HandAt(target, true);
    }

    public void TutorialForFreeTimeTravelButton()
    {
        if (TutorialFlags.Get(TutorialFlags.TIME_TRAVEL_BUTTON_KEY))
        {
            Next(TutorialState.TimeTravelFreeButtonTutorial, 0f);
            return;
        }
        if (Gameplay is not { } view || !IsGameplayAlone()) return;
        view.timeTravelButton.Node!.Active = true;
        HandAt(view.timeTravelButton.Node!, false);
    }

    public void TutorialForFreeTimeTravel()
    {
        if (TutorialFlags.Get(TutorialFlags.TIME_TRAVEL_KEY))
        {
            Next(TutorialState.UPGRADE, PAUSE_AFTER_FREE_TIME_TRAVEL);
            return;
        }
        if (Shown<TimeTravelView>() is { } screen) HandAt(screen.freeButtonTransform, true);
    }

    public void TutorialUpgrade()
    {
        if (TutorialFlags.Get(TutorialFlags.UPGRADE_SCROLL_KEY))
        {
            Next(TutorialState.END, 0f);
            return;
        }
        if (Gameplay is not { } view || !IsGameplayAlone() || m_services.effects() is not { } effects) return;
        // Built once and kept on the effects object; later passes reuse it and only set text and
        // place again.
        var bubble = effects.upgradeTutorialText ??= UpgradeHintBubble(effects);
        var label = bubble.Descendants().Select(n => n.GetComponent<RichText>()).FirstOrDefault(t => t != null);
        if (label != null) label.Text = Text("tutorial_t4", UPGRADE_HINT_FALLBACK);
        var button = view.updatesScrollButton.Node!.CanvasRect;
        var size = bubble.SizeDelta;
        bubble.AnchorMin = bubble.AnchorMax = Vector2.Zero;
        bubble.Pivot = new Vector2(0.5f, 1f);
        // Keeps the bubble's centre far enough in for half its width plus the margin. At 600 wide
        // the centre stays between 324 and 756, so a button centred at 1000 gets its bubble at
        // 756.
        var x = Math.Clamp(button.Center.X, size.X / 2f + UPGRADE_HINT_MARGIN, CANVAS_WIDTH - size.X / 2f - UPGRADE_HINT_MARGIN);
        // The point is worked out in canvas coordinates, 96 points above the button's top edge,
        // and the layer's own position is then subtracted because the bubble is placed relative to
        // that layer.
        bubble.AnchoredPosition = new Vector2(x, button.Y - UPGRADE_HINT_RISE) - effects.EffectsLayer.LayoutRect.Position;
        bubble.SetAsLastSibling();
        bubble.Active = true;
    }

    private static UiNode UpgradeHintBubble(Effects.UIEffects effects)
    {
        var card = UiFactory.Card(effects.EffectsLayer, "upgradeTutorialText", new Vector2(600, 100)).Node;
        // Keeps the card from catching taps meant for what lies under it.
        card.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiFactory.Label(card, "upgradeTutorialLabel", "", Theme.FONT_SMALL, bold: true);
        label.Node.Stretch(16, 8, 16, 8);
        card.Active = false;
        return card;
    }

    protected override void OnDestroy()
    {
        // The hand, the bubble and the hints hang under other nodes than this object, so they have
        // to be cleared explicitly when it goes.
        HideGuidance();
        RemoveTutorialText();
    }

    public static void ResetStatics()
    {
        // Statics outlive the object. Init reads the completion flag again but does not touch
        // wait, so a leftover pause would otherwise delay the next run.
        isTutorialCompleted = false;
        wait = 0f;
    }
}
