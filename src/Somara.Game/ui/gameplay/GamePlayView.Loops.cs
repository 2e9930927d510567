/*
 * Drives the gameplay screen over time. LoopInitialize starts two repeating routines, one each
 * second for production and counters and one ten times a second for button states, while Update
 * runs each frame for the controller, the cards and the counters. These ticks do nothing until
 * isInitialized is set. The facts line runs apart from them, on a scheduler entry whose id is kept
 * in factRepeatId.
 */
using System.Collections;
using MyCurrancy;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using UIScreenManager;

namespace Somara.Game.Ui.Gameplay;

public sealed partial class GamePlayView
{
    // ---- loops ----

    private void LoopInitialize()
    {
        // Old routines are stopped first, so calling this again does not leave two drivers paying
        // production twice a second.
        foreach (var handle in loopBehavioursList) StopRoutine(handle);
        loopBehavioursList.Clear();
        if (Loop == null) return;
        loopBehavioursList.Add(StartRoutine(Repeat(1f, LoopPerSecond)));
        loopBehavioursList.Add(StartRoutine(Repeat(0.1f, Loop10PerSecond)));
        UpdateModelUnlockInformation();
        RunDisplayNextFacts(true);
    }

    // A repeating driver: one frame after it starts, then its event every period of game time. A failing
    // tick is logged and the driver goes on, so one fault never stops production for the rest of the run.
    private static IEnumerator Repeat(float period, Action tick)
    {
        yield return null;
        while (true)
        {
            try { tick(); }
            catch (Exception e) { Logger.LogError($"A gameplay tick failed: {e}"); }
            // The wait stands outside the try because C# allows no yield return in a try block
            // that has a catch.
            yield return new WaitForSeconds(period);
        }
    }

    /// <summary>
    /// Takes a snapshot as an array; without a provider the list is empty, not null.
    /// </summary>
    public void UpdateModelUnlockInformation() =>
        _modelInfos = context.modelUnlockInformation?.Invoke().ToArray() ?? Array.Empty<ModelInfo>();

    public void LoopPerSecond()
    {
        if (!isInitialized) return;
        // the time away is paid by the offline earnings on return; a window that keeps running while
        // minimised must not pay it a second time
        if (Loop?.IsInBackground == true) return;
        // TOGGLE flips on every second counted tick: a flip resets the counter and it leaves that
        // tick at 1, the next one makes it 2, and the one after flips again.
        if (counter > 1)
        {
            TOGGLE = !TOGGLE;
            counter = 0;
        }
        counter++;

        var gm = gameManager!;
        // The controller's tick comes before the texts are read, so they show this second's result
        // and not the last one's.
        gm.SecondTick();
        totalUserCellsInText = CurrancyConvertor.FormatNumberCurrency(gameDatabase!.totalUserCells);
        totalUserdDiamondsTextView.Text = Math.Max(0, gameData!.userDiamonds).ToString();
        freeSpinTextView.Text = Math.Max(0, gameData.freeSpinCount).ToString();
        prestigeButtonView.Node!.Active = gm.IsPrestigeButtonVisible();
        prestigeTextView.Text = PrestigeText(gm.CalculatePrestigeValue());
        onCellUpdatedEvent?.Invoke();
        if (upgradesScrollView != null)
        {
            // One usable, visible button among the first upgrades is enough for the animated
            // image; the static one is its exact opposite, so one of the two shows.
            var animated = upgradesScrollView.first3Upgrades.Any(b => b.Interactable && b.Node!.Active);
            upgradesScrollView.upgradeButtonAnimated!.Active = animated;
            upgradesScrollView.upgradeButtonStatic!.Active = !animated;
        }
    }

    /// <summary>"1.500X": three decimals and a capital X.</summary>
    public static string PrestigeText(float value) =>
        value.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + "X";

    public void Loop10PerSecond()
    {
        if (!isInitialized) return;
        var settings = Settings;
        if (settings.HAND_FOR_MODEL_UNLOCK && settings.HAND_TUTORIAL_TYPE_FOR_MODEL_UNLOCK is 0 or 1)
            context.modelUnlockHand?.Invoke(settings.HAND_TUTORIAL_TYPE_FOR_MODEL_UNLOCK);
        AddButtonToggleValidation();
    }

    protected override void Update()
    {
        if (!isInitialized || Loop == null) return;
        var gm = gameManager!;
        // The controller gets unscaled time, while the cards and the cell counter below get scaled
        // game time.
        gm.FrameUpdate(Loop.Time.UnscaledDeltaTime);
        TIME_SCALE_FOR_COIN = gm.TIME_SCALE_FOR_COIN;
        context.body.RotationSpeedMul = gameData!.rotationSpeedMul;

        var dt = Loop.Time.DeltaTime;
        foreach (var panel in uiPanelsData.allPanel)
            if (panel.IsActive)
                foreach (var item in panel.listItemViews) item.ManualUpdate(dt);
        if (upgradesScrollView is { IsActive: true })
            foreach (var model in upgradesScrollView.AllModels)
                (model.upgradeScrollViewElementView as UpgradeScrollViewElementView)?.ManualUpdate(dt);
        cellCounter.ManualUpdate(dt);
        diamondCounter.ManualUpdate();
        UpdateStoreHighlight(Loop.Time.UnscaledDeltaTime);
    }

    // ---- facts ----

    public void RunDisplayNextFacts(bool run)
    {
        // An id of -1 means no repeat is running. Cancelling first keeps a second call from
        // leaving two repeats that change the text.
        if (factRepeatId >= 0) Loop?.Scheduler.Cancel(factRepeatId);
        factRepeatId = -1;
        if (!run || Loop == null) return;
        facts.Load(context.loadFacts());
        // A first delay of zero shows a fact at once, not after a whole period.
        factRepeatId = Loop.Scheduler.Repeat(FACT_PERIOD_SECONDS, DisplayNextFacts, firstDelay: 0f, owner: this);
    }

    public void DisplayNextFacts() => ShowFact(+1);

    public void DisplayPreviousFacts() => ShowFact(-1);

    private void ShowFact(int step) => factsTextView.Text = step > 0 ? facts.Next() : facts.Previous();
}
