/*
 * Builds both panels of the prize screen up front and then plays them as one timed coroutine. The
 * constructor leaves the panels hidden, and StartAnimation runs the sequence that shows, swaps and
 * fills them. The reward and its amounts are public fields that the owner sets beforehand;
 * FillTexts turns them into text when the prize panel appears. Clicks only play a sound and call
 * the owner's callbacks, so paying out and closing happen outside. Input is switched off globally
 * for the first part of the sequence, and both the sequence and OnReleased switch it back on.
 */
using System.Collections;
using System.Numerics;
using MyPopup;
using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Grants;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>
/// The prize screen of a destroyed virus: first the destroyed-virus panel, which flies off, then the prize
/// panel, the claim button (paid after a rewarded video) and, two seconds later, the close button.
/// </summary>
public sealed class VirusRewardScreen : PopupObject
{
    public const float PRESS_SECONDS = 0.2f;
    public const float PANEL_0_HOLD = 1f;
    public const float PANEL_0_RISE = 1200f;
    public const float PANEL_0_RISE_SECONDS = 1f;
    public const float AFTER_RISE = 1f;
    public const float BEFORE_CLAIM = 2f;
    public const float BEFORE_CLOSE = 2f;

    /// <summary>
    /// Entry i belongs to the reward whose numeric value is i + 1, so the order must follow
    /// GameRewardType and the length must match rewardScreens.
    /// </summary>
    private static readonly string[] PRIZE_ICONS = { SpriteNames.DIAMOND, SpriteNames.TIME_TRAVEL, SpriteNames.SPIN, SpriteNames.BOOST, SpriteNames.CELLS };

    private readonly VisitorServices m_services;

    public readonly UiNode[] panels = new UiNode[2];
    public readonly Button closeButton;
    public readonly Button claimButton;
    public readonly RichText subtitleText;
    public readonly RichText subtitleTextForCell;
    public readonly UiNode[] rewardScreens = new UiNode[5];
    /// <summary>
    /// This and currentReward are read when the prize panel opens, about three seconds into the
    /// animation. A later change shows only after another call to FillTexts, and the visible icon
    /// is not chosen again.
    /// </summary>
    public RandomRVRewardSettings randomRvRewardSettings = new();
    public GameRewardType currentReward = GameRewardType.Diamonds;
    public Action? onPanel1Closed;
    public Action<VirusRewardScreen>? onClaimBtnClicked;
    public Action<VirusRewardScreen>? onClosedBtnClicked;

    public VirusRewardScreen(VisitorServices services)
    {
        m_services = services;
        UiFactory.Backdrop(gameObject, "tint");
        panels[0] = UiFactory.Panel(gameObject, "destroyedPanel", new Vector2(Theme.POPUP_WIDTH, 420)).Node;
        panels[0].Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Theme.POPUP_WIDTH, 420));
        var destroyed = UiFactory.Label(panels[0], "destroyedText", services.Text("virus_destroyed", "Virus destroyed!"), Theme.FONT_TITLE, bold: true);
        destroyed.Node.Stretch(30, 30, 30, 30);

        panels[1] = UiFactory.Panel(gameObject, "prizePanel", new Vector2(Theme.POPUP_WIDTH, 900)).Node;
        panels[1].Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Theme.POPUP_WIDTH, 900));
        var title = UiFactory.Label(panels[1], "titleText", services.Text("popup_t61", "You won"), Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 100));
        for (var i = 0; i < rewardScreens.Length; i++)
        {
            var prize = panels[1].AddChild(((GameRewardType)(i + 1)).ToString());
            prize.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(260, 260));
            var icon = prize.AddComponent<Image>();
            icon.Sprite = PRIZE_ICONS[i];
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            rewardScreens[i] = prize;
        }
        subtitleText = UiFactory.Label(panels[1], nameof(subtitleText), "", Theme.FONT_BODY, bold: true);
        subtitleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 450), new Vector2(820, 160));
        subtitleTextForCell = UiFactory.Label(panels[1], nameof(subtitleTextForCell), "", Theme.FONT_COUNTER, bold: true);
        subtitleTextForCell.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 610), new Vector2(820, 90));
        var claim = UiFactory.WideButton(panels[1], nameof(claimButton), services.Text("popup_btn_claim", "Claim"), width: 600);
        // The factory's own size is passed back in, so only the anchor and the offset from the
        // bottom edge change.
        claim.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -50), claim.Node.SizeDelta);
        claimButton = claim.Button;
        closeButton = UiFactory.RoundIconButton(panels[1], nameof(closeButton), SpriteNames.CLOSE, 110f);
        closeButton.Node!.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(110, 110));
        // The callback fields are read at click time, so the owner may assign them after
        // construction; with none assigned a click only makes the sound.
        claimButton.AddListener(() =>
        {
            m_services.game()?.PlayButtonClickSound();
            onClaimBtnClicked?.Invoke(this);
        });
        closeButton.AddListener(() =>
        {
            m_services.game()?.PlayButtonClickSound();
            onClosedBtnClicked?.Invoke(this);
        });
        panels[1].Active = false;
        panels[0].Active = false;
    }

    public void StartAnimation() => StartRoutine(Animation());

    /// <summary>
    /// Rough timeline with the current constants, after the first frame: the destroyed panel holds
    /// for 1 s, rises for 1 s and leaves a 1 s gap, the prize panel opens at 3 s, the claim button
    /// and input come at 5 s, and the close button at 7 s.
    /// </summary>
    private IEnumerator Animation()
    {
        EventSystemUtility.SetActiveInput(false);
        yield return null;
        panels[0].Active = true;
        EffectsUtil.ButtonClickEffect(panels[0], null, PRESS_SECONDS);
        yield return new WaitForSeconds(PANEL_0_HOLD);
        // The tween is not awaited; the wait below covers its duration plus the gap, so the two
        // must use the same constant. Without a Loop the panel does not move, but it is still
        // hidden on schedule.
        Loop?.Tweens.MoveAnchoredY(panels[0], -PANEL_0_RISE, PANEL_0_RISE_SECONDS).SetEase(Ease.InBack);
        yield return new WaitForSeconds(PANEL_0_RISE_SECONDS + AFTER_RISE);
        panels[0].Active = false;
        panels[1].Active = true;
        EffectsUtil.ButtonClickEffect(panels[1], null, PRESS_SECONDS);
        // Both buttons are hidden after the panel is activated and come back one at a time further
        // down.
        closeButton.Node!.Active = false;
        claimButton.Node!.Active = false;
        // Reward values start at 1 and the array at 0: a reward of value 3 shows only
        // rewardScreens[2]. A value outside 1 to 5 would show no icon.
        for (var i = 0; i < rewardScreens.Length; i++) rewardScreens[i].Active = i == (int)currentReward - 1;
        FillTexts();
        // Runs once the first panel is gone and the prize panel is already filled, so a handler
        // that changes the reward must refresh the texts itself.
        onPanel1Closed?.Invoke();
        yield return new WaitForSeconds(BEFORE_CLAIM);
        // Input returns in the same step that shows the claim button, so no click lands during the
        // panel swap.
        EventSystemUtility.SetActiveInput(true);
        claimButton.Node!.Active = true;
        EffectsUtil.ButtonClickEffect(claimButton.Node!, null, PRESS_SECONDS);
        yield return new WaitForSeconds(BEFORE_CLOSE);
        closeButton.Node!.Active = true;
    }

    private string SecInLocale => m_services.Text("second_t1", "sec");

    public void FillTexts()
    {
        var s = randomRvRewardSettings;
        subtitleTextForCell.Node.Active = currentReward == GameRewardType.Cell;
        // The last arm serves Cell and any value not listed. It puts the seconds into the <Value>
        // mark, so 30 gives "X 30 sec of production" with the fallback text; a translation without
        // that mark shows no number.
        subtitleText.Text = currentReward switch
        {
            GameRewardType.Diamonds => s.diamonds + "\n" + m_services.Text("popup_t12", "Diamonds"),
            GameRewardType.TimeTravel => s.timetravel + " " + SecInLocale + "\n" + m_services.Text("popup_t54", "Time Travel"),
            GameRewardType.Spin => s.spin + "\n" + m_services.Text("popup_t55", "Free Spins"),
            GameRewardType.Speed => s.speed2xTime + " " + SecInLocale + "\n" + m_services.Text("popup_t56", "2x Speed"),
            _ => m_services.Text("popup_t57", "<Value> sec of production").Replace("<Value>", "X " + s.cellEarningsSec),
        };
        if (currentReward == GameRewardType.Cell && m_services.game() is { } game)
        {
            // The rate must be recalculated before it is read, so the amount reflects current
            // production: 50 cells per second over 30 seconds is shown as the formatted form of
            // 1500. With no game the label keeps its previous text.
            game.CalCulateCellGenerationPerSecond();
            var amount = Core.Economy.Cells.Multiply(game.gameDatabase.cellPerSecond, s.cellEarningsSec);
            subtitleTextForCell.Text = "+" + m_services.currencyText(amount);
        }
    }

    // destroyed in the middle of its animation: the input it switched off must come back
    protected override void OnReleased() => EventSystemUtility.SetActiveInput(true);
}
