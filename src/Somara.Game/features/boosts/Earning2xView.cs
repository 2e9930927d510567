/*
 * Shows either the time left on a 2x boost or, in its tutorial state, the free offer. AfterOpening
 * puts CustomUpdate on the controller's per-frame list and AfterClosing takes it off. Between
 * those, a call steps the base screen's timer view and refreshes the countdown, unless
 * isTutorialRunning holds it back.
 */
using Somara.Engine.Ui;
using Somara.Game.Config;

namespace Somara.Game.Features.Boosts;

/// <summary>The double-earning screen (the reworked boost): the same timer with a countdown label.</summary>
public sealed class Earning2xView : DoubleBoostScreen
{
    public RichText timerText;
    public bool isTutorialRunning;
    public string defautTextFor2x = "";

    public Earning2xView(RewardScreenServices? services = null) : base(services)
    {
        timerText = RewardScreenLayout.Text(card, nameof(timerText), 290, 120);
    }

    protected override void BeforeOpening() => defautTextFor2x = services.localize("speed_bonus_t9");

    protected override string AddSecondsText(Speed2xConfig config) =>
        services.localize("2x_speed_t3") + "\n" + AddSecondsLine(config);

    protected override void ApplyTutorialChoice(bool tutorialMode)
    {
        isTutorialRunning = tutorialMode;
        freeButtonView.Node.Active = tutorialMode;
        spendDiamondsButtonView.Node.Active = !tutorialMode;
        if (!tutorialMode) return;
        timerText.Node.Active = false;
        watchAdButtonView.Node.Active = true;
        addSecText.Node.Active = true;
    }

    protected override void AfterOpening()
    {
        // registered exactly once however often the screen opens
        var list = services.customUpdate();
        if (list == null) return;
        // Delegates to the same method of the same object compare equal, so this finds an entry
        // left by an earlier opening.
        list.Remove(CustomUpdate);
        list.Add(CustomUpdate);
    }

    protected override void AfterClosing() => services.customUpdate()?.Remove(CustomUpdate);

    protected override void OnFreeBoostTaken() => isTutorialRunning = false;

    public void CustomUpdate()
    {
        // During the tutorial nothing is stepped here, so this method leaves the buttons as
        // ApplyTutorialChoice set them.
        if (gameData == null || isTutorialRunning) return;
        StepTimerView(shown =>
        {
            timerText.Node.Active = !shown;
            // With 245 seconds left the line under the heading reads "4m 5sec"; with 3725 it reads
            // "2m 5sec".
            if (!shown) timerText.Text = Speed2xRules.CountdownText(defautTextFor2x, gameData.timerFor2xValue);
        });
    }
}
