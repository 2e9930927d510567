using MyCurrancy;
using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The top bar's cell counters: the total and the per-second line (or the boost read-out), rewritten at the
/// end of each of the screen's once-a-second ticks. A changed total pops briefly so the growth is seen.
/// </summary>
public sealed class UserCellTextAutoUpdate
{
    private const float POP_SECONDS = 0.25f;
    private const float POP_SCALE = 0.12f;

    public readonly RichText totalCellText;
    public readonly RichText perSecCellText;
    public readonly RichText timeScaleText;
    public readonly RichText timeScaleCountDownTimerText;
    public GamePlayView? gameplayView;
    private float popLeft;
    private decimal? shownTotal;

    public UserCellTextAutoUpdate(RichText totalCellText, RichText perSecCellText, RichText timeScaleText, RichText timeScaleCountDownTimerText)
    {
        this.totalCellText = totalCellText;
        this.perSecCellText = perSecCellText;
        this.timeScaleText = timeScaleText;
        this.timeScaleCountDownTimerText = timeScaleCountDownTimerText;
    }

    public void OnEnable(GamePlayView view)
    {
        gameplayView = view;
        view.onCellUpdatedEvent -= UpdateText;
        view.onCellUpdatedEvent += UpdateText;
    }

    public void OnDisable()
    {
        if (gameplayView != null) gameplayView.onCellUpdatedEvent -= UpdateText;
    }

    public void UpdateText()
    {
        var view = gameplayView;
        if (view?.gameDatabase == null) return;
        timeScaleText.Node!.Active = false;
        timeScaleCountDownTimerText.Node!.Active = false;
        var total = view.gameDatabase.totalUserCells;
        // The total counts up from what was shown, so a tick reads as growth; it ends on the tick's own text.
        if (shownTotal is { } from && from != total && view.Tweens is { } tweens)
        {
            popLeft = POP_SECONDS;
            tweens.CountTo(totalCellText, from, total, CurrancyConvertor.FormatNumberCurrency)
                .OnComplete(() => totalCellText.Text = view.totalUserCellsInText);
        }
        else totalCellText.Text = view.totalUserCellsInText;
        shownTotal = total;
        perSecCellText.Text = BoostReadout.ShowsProduction(GamePlayView.TIME_SCALE_FOR_COIN, GamePlayView.TOGGLE)
            ? view.gameDatabase.cellPerSecondInText
            : BoostReadout.Text(view.gameDatabase.gameData.timerFor2xValue, view.gameDatabase.prestigeData.previousPrestigeValue,
                view.SecInLocale());
    }

    public void ManualUpdate(float deltaSeconds)
    {
        if (popLeft <= 0f) return;
        popLeft = MathF.Max(0f, popLeft - deltaSeconds);
        var s = 1f + POP_SCALE * MathF.Sin(MathF.PI * popLeft / POP_SECONDS);
        totalCellText.Node!.LocalScale = new System.Numerics.Vector2(s, s);
    }
}
