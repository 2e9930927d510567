/*
 * Runs a two-step question on one card, where both panels are built once and switched by their
 * Active flags. A yes on the first panel swaps to the second; either no hides the screen. A yes on
 * the second records the agreement through GameReviewPrompt and opens the store page through
 * LinkOpener. PrepareForInAnimation puts the screen back to the first step.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Audio;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Settings;

/// <summary>
/// Asks whether the player enjoys the game (<see cref="panel1"/>), then invites a store rating
/// (<see cref="panel2"/>). Agreeing to rate opens the store page and the prompt never comes back.
/// </summary>
public sealed class GameReviewPopup : BaseScreen
{
    public const float BUTTON_EFFECT_SECONDS = 0.2f;

    public readonly UiNode parentObj;
    public readonly UiNode panel1;
    public readonly UiNode panel2;
    public readonly RichText line0Text;
    public readonly RichText line1Text;
    public readonly Button questionYesButton;
    public readonly Button questionNoButton;
    public readonly Button rateYesButton;
    public readonly Button rateNoButton;

    private readonly LinkOpener m_links;

    public GameReviewPopup(LinkOpener links)
    {
        m_links = links ?? throw new ArgumentNullException(nameof(links));
        var tint = UiFactory.Backdrop(contextObject);
        var card = UiFactory.Panel(contextObject, "parentObj", new Vector2(Theme.POPUP_WIDTH, 640));
        // Must be set before BuildPanel runs, which hangs both panels under it.
        parentObj = card.Node;
        var animation = contextObject.AddComponent<PopUpScreenAnimation>();
        animation.target = parentObj;
        animation.tintImage = tint;
        animation.maxAlpha = Theme.BACKDROP_ALPHA;

        (panel1, line0Text, questionYesButton, questionNoButton) = BuildPanel("panel1", "review_t1");
        (panel2, line1Text, rateYesButton, rateNoButton) = BuildPanel("panel2", "review_t2");

        questionNoButton.AddListener(OnQuestionNo);
        questionYesButton.AddListener(OnQuestionYes);
        rateNoButton.AddListener(OnRateNo);
        rateYesButton.AddListener(OnRateYes);
    }

    /// <summary>
    /// While this is null, Update ignores the back key.
    /// </summary>
    public BackKeyReader? BackKey { get; set; }

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        // Texts are read again here because those from the constructor may be in a language the
        // player has since left.
        line0Text.Text = SettingsTexts.Get("review_t1");
        line1Text.Text = SettingsTexts.Get("review_t2");
        // Without this reset, a popup closed on the second panel would open there again.
        panel1.Active = true;
        panel2.Active = false;
    }

    protected override void Update()
    {
        // The press is ignored while a transition runs, so it cannot start a hide in the middle of
        // another animation.
        if (BackKey?.WasPressedThisFrame == true && IsScreenActive() && !IsScreenTransitionRunning()) this.Hide();
    }

    protected override void OnDestroy() => ScreenNodes.Release(this);

    private void OnQuestionNo()
    {
        Click();
        this.Hide();
    }

    private void OnQuestionYes()
    {
        Click();
        ButtonEffect(questionYesButton.Node);
        panel1.Active = false;
        panel2.Active = true;
    }

    /// <summary>
    /// Stores nothing, so the prompt may return at a later unlock count until its display limit is
    /// reached.
    /// </summary>
    private void OnRateNo()
    {
        Click();
        this.Hide();
    }

    private void OnRateYes()
    {
        Click();
        // Recorded and saved before the link is tried, so the agreement stands even if the store
        // page fails to open.
        GameReviewPrompt.MarkAgreed();
        m_links.Open(StorePage.Address);
        this.Hide();
    }

    private static void Click() => GameSound.Instance?.PlayButtonClickSound();

    private void ButtonEffect(UiNode node)
    {
        var tweens = Tweens;
        // Leaves before the scale is touched; otherwise the button would stay at 0.9 with no tween
        // to bring it back to 1.
        if (tweens == null) return;
        node.LocalScale = new Vector2(0.9f, 0.9f);
        tweens.ScaleTo(node, 1f, BUTTON_EFFECT_SECONDS).SetEase(Somara.Engine.Tween.Ease.OutBack).SetRealTime();
    }

    private (UiNode Panel, RichText Line, Button Yes, Button No) BuildPanel(string name, string textKey)
    {
        var panel = parentObj.AddChild(name).Stretch();
        var line = UiFactory.Label(panel, name == "panel1" ? "line0Text" : "line1Text", SettingsTexts.Get(textKey), Theme.FONT_BODY, bold: true);
        // The 260 at the bottom keeps the text clear of the two buttons, which sit 50 above the
        // panel's edge.
        line.Node.Stretch(60, 60, 60, 260);
        var yes = UiFactory.WideButton(panel, "yesButton", SettingsTexts.Get("popup_btn_yes"), width: 370);
        yes.Node.Place(new Vector2(0, 1), new Vector2(50, -50), yes.Node.SizeDelta);
        var no = UiFactory.WideButton(panel, "noButton", SettingsTexts.Get("popup_btn_no"), width: 370, primary: false);
        no.Node.Place(new Vector2(1, 1), new Vector2(-50, -50), no.Node.SizeDelta);
        return (panel, line, yes.Button, no.Button);
    }
}
