/*
 * Takes the player through one quiz question, from the answer rows to the payout.
 * Display(question) fills the rows, wires the buttons and fixes the base prize. A tap goes to
 * Answer, which locks the rows, colours the chosen one and, after a short delay, swaps the
 * question panel for the correct or wrong one. Claiming hides the popup and adds cells through
 * Pay, directly or from the rewarded video's callback.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Core.Economy;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>
/// A three-choice question. A right answer pays 100 seconds of production, or 500 after a rewarded video;
/// a wrong one pays nothing.
/// </summary>
public sealed class QuizGameView : AbstractPopup
{
    public const int PRIZE_SECONDS = 100;
    public const int PRIZE_SECONDS_AFTER_AD = 500;
    public const float REVEAL_SECONDS = 0.2f;
    /// <summary>
    /// One prefix per row, used by index, so it needs at least as many entries as ansListItemViews.
    /// </summary>
    public static readonly string[] LABELS = { "A. ", "B. ", "C. " };

    private readonly VisitorServices m_services;

    public readonly RichText questionText;
    public readonly QuizAnsListItemView[] ansListItemViews = new QuizAnsListItemView[3];
    public readonly UiNode popUpForQuestion;
    public readonly UiNode popUpForCorrectAnswer;
    public readonly UiNode popUpForWrongAnswer;
    /// <summary>
    /// Display writes the same text to each label in these lists, so another panel can repeat a
    /// text by adding its label here.
    /// </summary>
    public readonly List<RichText> prizeTextList = new();
    public readonly List<RichText> correctAnsTitleList = new();
    public readonly List<RichText> correctAnsDescriptionList = new();
    public readonly RichText coinPrize;
    public readonly Button closeButton;
    public readonly Button okButton;
    public readonly Button claimButton;
    public readonly Button claim2xButton;
    /// <summary>
    /// These three are background colours in spite of their names: untouched, right and wrong.
    /// </summary>
    public Color4 normalSprite = Theme.Current.Secondary;
    public Color4 greenSprite = new(0.25f, 0.75f, 0.35f);
    public Color4 redSprite = new(0.85f, 0.25f, 0.25f);
    /// <summary>
    /// The amount a claim pays. Display sets it to the 100-second prize, and a finished rewarded
    /// video replaces it.
    /// </summary>
    public MyCurrancy.Coin prizeCoin;
    public QuizData.QuizDataEntry? entry;

    public QuizGameView(VisitorServices services)
    {
        m_services = services;
        targetTransform.SizeDelta = new Vector2(Theme.POPUP_WIDTH, 1100);

        popUpForQuestion = Panel(nameof(popUpForQuestion));
        var title = UiFactory.Label(popUpForQuestion, "titleText", services.Text("quiz_title", "Body Quiz"), Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 90));
        questionText = UiFactory.Label(popUpForQuestion, nameof(questionText), "", Theme.FONT_BODY, bold: true);
        questionText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(820, 260));
        // Rows start at 450, 600 and 750; at 120 high each, that leaves a gap of 30.
        for (var i = 0; i < 3; i++) ansListItemViews[i] = new QuizAnsListItemView(popUpForQuestion, "ansListItemView" + i, 450 + i * 150);

        popUpForCorrectAnswer = Panel(nameof(popUpForCorrectAnswer));
        var correctTitle = UiFactory.Label(popUpForCorrectAnswer, "correctAnsTitle", "", Theme.FONT_BODY, bold: true);
        correctTitle.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 160));
        correctAnsTitleList.Add(correctTitle);
        var description = UiFactory.Label(popUpForCorrectAnswer, "correctAnsDescription", "", Theme.FONT_SMALL);
        description.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(820, 220));
        correctAnsDescriptionList.Add(description);
        var prize = UiFactory.Label(popUpForCorrectAnswer, "prizeText", "", Theme.FONT_TITLE, bold: true);
        prize.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(820, 200));
        prizeTextList.Add(prize);
        coinPrize = UiFactory.Label(popUpForCorrectAnswer, nameof(coinPrize), "", Theme.FONT_COUNTER, bold: true);
        coinPrize.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 630), new Vector2(820, 100));
        // the prize line above already names the amount; a second copy of the number only repeats it
        coinPrize.Node.Active = false;
        var claim = UiFactory.WideButton(popUpForCorrectAnswer, nameof(claimButton), services.Text("popup_btn_ok", "OK"), width: 390);
        claim.Node.Place(new Vector2(0, 1), new Vector2(40, -50), claim.Node.SizeDelta);
        claimButton = claim.Button;
        var claim2x = UiFactory.WideButton(popUpForCorrectAnswer, nameof(claim2xButton), services.Text("popup_btn_claim", "Claim") + " 5x", width: 390, primary: false);
        claim2x.Node.Place(new Vector2(1, 1), new Vector2(-40, -50), claim2x.Node.SizeDelta);
        claim2xButton = claim2x.Button;

        popUpForWrongAnswer = Panel(nameof(popUpForWrongAnswer));
        var wrong = UiFactory.Label(popUpForWrongAnswer, "wrongText", services.Text("quiz_wrong", "Not quite! Better luck next time."), Theme.FONT_BODY, bold: true);
        wrong.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(820, 300));
        var ok = UiFactory.WideButton(popUpForWrongAnswer, nameof(okButton), services.Text("popup_btn_ok", "OK"), width: 600);
        ok.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -50), ok.Node.SizeDelta);
        okButton = ok.Button;

        // Attached to the popup itself and not to a panel, so it stays available whichever panel
        // is showing.
        closeButton = UiFactory.RoundIconButton(targetTransform, nameof(closeButton), SpriteNames.CLOSE, 110f);
        closeButton.Node!.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(110, 110));
    }

    /// <summary>
    /// Each panel fills the whole popup, so the three overlap and ShowPanel must keep only one
    /// active.
    /// </summary>
    private UiNode Panel(string name) => targetTransform.AddChild(name).Stretch();

    /// <summary>Shows a question; the popup destroys itself once it has closed.</summary>
    public void Display(QuizData.QuizDataEntry question)
    {
        entry = question;
        questionText.Text = question.question;
        // Used as it is if no row matches; otherwise the loop replaces it with the row's full
        // text, so the player sees the letter too, as in "B. " plus the answer. If several rows
        // match, the last one supplies the text.
        string correctLabel = question.correctAns;
        for (var i = 0; i < ansListItemViews.Length; i++)
        {
            var view = ansListItemViews[i];
            // With fewer than three answers the remaining rows show only their letter; answers
            // beyond the third are not shown.
            var answer = i < question.ansList.Count ? question.ansList[i] : "";
            view.text.Text = LABELS[i] + answer;
            view.bg.Color = normalSprite;
            view.button.Interactable = true;
            // An exact comparison, so a difference in case or spacing between the answer list and
            // correctAns makes the row count as wrong.
            view.isCorrectAns = answer == question.correctAns;
            if (view.isCorrectAns) correctLabel = view.text.Text;
            // Listeners are cleared before adding, here and for the buttons below, so showing
            // another question does not leave handlers of the previous one attached.
            view.button.RemoveAllListeners();
            var chosen = view;
            view.button.AddListener(view.isCorrectAns ? () => OnRightAnsClicked(chosen) : () => OnWrongAnsClicked(chosen));
        }
        ShowPanel(popUpForQuestion);

        okButton.RemoveAllListeners();
        okButton.AddListener(Hide);
        closeButton.RemoveAllListeners();
        closeButton.AddListener(Hide);
        claimButton.RemoveAllListeners();
        claimButton.AddListener(OnClaimClicked);
        claim2xButton.RemoveAllListeners();
        claim2xButton.AddListener(OnClaim2xClicked);

        // Fixed now, so the plain claim pays the amount shown even if production changes while the
        // popup is open. At 20 cells per second this is 2,000.
        prizeCoin = new MyCurrancy.Coin(Prize(PRIZE_SECONDS));
        coinPrize.Text = m_services.currencyText(prizeCoin.Value);
        foreach (var text in prizeTextList) text.Text = m_services.Text("popup_t61", "You won") + "\n" + m_services.currencyText(prizeCoin.Value);
        foreach (var text in correctAnsTitleList) text.Text = correctLabel + "\n" + m_services.Text("popup_t62", "is the right answer!");
        foreach (var text in correctAnsDescriptionList) text.Text = question.ansDescription;
        // Closing by any button then ends in destruction; it is set before the opening animation
        // starts.
        onClosed = DestroyPopup;
        Display();
    }

    public override void Display() => DisplayAnimation();

    public override void Hide() => HideAnimation();

    /// <summary>
    /// Production per second times the seconds, read at the time of the call; without a running
    /// game the prize is zero.
    /// </summary>
    private decimal Prize(int seconds) =>
        m_services.game() is { } game ? Cells.Multiply(game.gameDatabase.cellPerSecond, seconds) : 0m;

    /// <summary>
    /// Compares each panel with the requested one, so the other two are switched off in the same
    /// step.
    /// </summary>
    private void ShowPanel(UiNode panel)
    {
        popUpForQuestion.Active = panel == popUpForQuestion;
        popUpForCorrectAnswer.Active = panel == popUpForCorrectAnswer;
        popUpForWrongAnswer.Active = panel == popUpForWrongAnswer;
    }

    /// <summary>
    /// Shared by right and wrong taps. All rows are locked before the delay starts, so a second tap
    /// cannot choose another answer while the colour is showing.
    /// </summary>
    private void Answer(QuizAnsListItemView chosen, bool right)
    {
        m_services.game()?.PlayButtonClickSound();
        foreach (var view in ansListItemViews) view.button.Interactable = false;
        chosen.bg.Color = right ? greenSprite : redSprite;
        var panel = right ? popUpForCorrectAnswer : popUpForWrongAnswer;
        // Without a loop there is no scheduler, so the panel changes at once. Otherwise the colour
        // stays visible for 0.2 seconds, and the callback checks IsAlive because the close button
        // may have ended the popup by then.
        if (Loop == null) ShowPanel(panel);
        else Loop.Scheduler.Delay(REVEAL_SECONDS, () => { if (IsAlive) ShowPanel(panel); }, this);
    }

    public void OnRightAnsClicked(QuizAnsListItemView chosen) => Answer(chosen, true);

    public void OnWrongAnsClicked(QuizAnsListItemView chosen) => Answer(chosen, false);

    public void OnClaimClicked()
    {
        m_services.game()?.PlayButtonClickSound();
        Hide();
        Pay(prizeCoin.Value);
    }

    /// <summary>
    /// Pays the larger prize after a rewarded video. If no video is ready, the popup stays open
    /// with nothing paid, so the plain claim is still possible.
    /// </summary>
    public void OnClaim2xClicked()
    {
        var game = m_services.game();
        game?.PlayButtonClickSoundWithOutAdClickCounter();
        var ads = m_services.ads();
        if (ads == null || !ads.HasRewardAdAvailable())
        {
            // The message is skipped when there is no popup manager; the request below still goes
            // out if an ad service exists.
            if (m_services.popups()?.getGeneralPopUpInstanceWithDestroyAfterHide() is { } message)
                message.Display(Config.Constants.AD_NOT_AVAILABLE, message.Hide);
            ads?.RequestRewardAd();
            return;
        }
        m_services.rewardVideoEvent("quiz_game_reward2x");
        // Set before the video starts, so it is in place when the reward arrives. It clears itself
        // first, so a later reward does not run this payout again.
        ads.onRewardDone = _ =>
        {
            ads.onRewardDone = null;
            Hide();
            // Worked out again from the production rate after the video. It replaces the base
            // prize and is not added to it: 500 seconds against 100 is the "5x" on the button.
            prizeCoin = new MyCurrancy.Coin(Prize(PRIZE_SECONDS_AFTER_AD));
            Pay(prizeCoin.Value);
        };
        ads.DisplayRewardAd();
    }

    /// <summary>
    /// Adds to the total and saves at once. Without a running game it returns with nothing changed.
    /// </summary>
    private void Pay(decimal amount)
    {
        if (m_services.game() is not { } game) return;
        game.gameDatabase.totalUserCells = Cells.Add(game.gameDatabase.totalUserCells, amount);
        game.gameDatabase.SaveUserTotalCells();
    }
}
