/*
 * Shows the earnings made while away and pays them out in one of three amounts. ShowFor runs
 * CalculateData, which fills the amounts and texts and opens the offer for payment, and then
 * displays the screen. The free claim, the watched video and the diamond button all credit cells
 * through Pay, where m_paid lets one of them through per offer; a press effect then hides the
 * screen. A player short of diamonds can go to the store instead, and OnStoreClosedCallBack
 * rebuilds the offer from the saved span. Handlers are attached on the way in and detached on the
 * way out.
 */
using System.Numerics;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Store;
using Somara.Game.Features.Boosts;
using Somara.Game.Services.Analytics;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Offline;

/// <summary>
/// The welcome-back screen: what the body made while away, collected for free, after a video or for
/// diamonds. Every way out pays exactly one of the three amounts, except the trip to the store.
/// </summary>
public sealed class OfflineEnergyView : BaseScreen
{
    /// <summary>
    /// Stored as true when the screen leaves, just before the notification start-up is scheduled.
    /// </summary>
    public const string NOTIFICATION_ACTIVE_KEY = "notification-active";
    public const float COLLECT_BUTTON_DELAY_SECONDS = 2f;
    public const float NOTIFICATION_INIT_DELAY_SECONDS = 2f;
    public const float PRESS_EFFECT_SECONDS = 0.2f;

    public TimeSpan timeSpan;
    /// <summary>
    /// Carries the time away across the trip to the store, so the offer can be computed again on
    /// return.
    /// </summary>
    public TimeSpan tempStoreValue;
    public decimal finalCells;
    public decimal finalCellsAfterAd;
    public decimal finalCellsAfterDiamondSpent;

    public RichText offlineTimeTextView;
    public RichText maxAllowedOfflineTimeTextView;
    public RichText maxCellUserCanGetInPercentage;
    public RichText finalCellsUserCanGetTextView;
    public RichText adButtonTextView1;
    public RichText adButtonTextView2;
    public RichText diamondButtonTextView1;
    public RichText diamondButtonTextView2;
    public RichText diamondCountTextView;

    public Button closePopupButtonView;
    public Button watchAdAndGetMoreCellsView;
    public Button spendDiamondAdAndGetMoreCellsView;

    private readonly RewardScreenServices services;
    /// <summary>
    /// True means there is nothing to collect. It starts true so that no button can pay before
    /// CalculateData has produced an offer, and Pay sets it again after crediting.
    /// </summary>
    private bool m_paid = true;
    /// <summary>
    /// Scheduler handle of the delayed reveal of the free claim button; −1 until the first one is
    /// scheduled.
    /// </summary>
    private int m_collectButtonCall = -1;

    public OfflineEnergyView(RewardScreenServices? services = null)
    {
        this.services = services ?? RewardScreenServices.Current;
        var card = RewardScreenLayout.Frame(this, 1300f);
        RewardScreenLayout.Title(card, "titleText", this.services.localizeOr("offline_title", "Welcome back!"));
        RewardScreenLayout.Text(card, "awayText", 150, 60).Text = this.services.localizeOr("offline_t1", "While you were away your body made");
        offlineTimeTextView = RewardScreenLayout.Text(card, nameof(offlineTimeTextView), 220, 70, Theme.FONT_TITLE);
        // bare numbers say nothing: each gets a caption above it
        Caption(card, "maxAllowedOfflineTimeCaption", this.services.localizeOr("offline_cap_caption", "Counted up to"), -220);
        Caption(card, "maxCellShareCaption", this.services.localizeOr("offline_share_caption", "Share paid"), 220);
        // The cap and the share sit side by side, at −220 and 220, under the captions placed at
        // the same x.
        maxAllowedOfflineTimeTextView = RewardScreenLayout.Text(card, nameof(maxAllowedOfflineTimeTextView), 335, 50, Theme.FONT_SMALL, 420);
        maxAllowedOfflineTimeTextView.Node.AnchoredPosition = new Vector2(-220, 335);
        maxCellUserCanGetInPercentage = RewardScreenLayout.Text(card, nameof(maxCellUserCanGetInPercentage), 335, 50, Theme.FONT_SMALL, 420);
        maxCellUserCanGetInPercentage.Node.AnchoredPosition = new Vector2(220, 335);
        finalCellsUserCanGetTextView = RewardScreenLayout.Text(card, nameof(finalCellsUserCanGetTextView), 400, 110, Theme.FONT_COUNTER);
        finalCellsUserCanGetTextView.Color = Somara.Game.Ui.Gameplay.GameplayNodes.CellAccent;

        var ad = OfferButton(card, nameof(watchAdAndGetMoreCellsView), 560, SpriteNames.BOOST);
        watchAdAndGetMoreCellsView = ad.Button;
        adButtonTextView1 = ad.Label;
        // OfferButton has already used this price label, so it is known to exist here.
        adButtonTextView2 = ad.Price!;
        var diamonds = OfferButton(card, nameof(spendDiamondAdAndGetMoreCellsView), 820, SpriteNames.DIAMOND);
        spendDiamondAdAndGetMoreCellsView = diamonds.Button;
        diamondButtonTextView1 = diamonds.Label;
        diamondButtonTextView2 = diamonds.Price!;
        diamondCountTextView = UiFactory.Label(diamonds.Node, nameof(diamondCountTextView), "", Theme.FONT_SMALL, bold: true);
        diamondCountTextView.Node.Place(new Vector2(0, 1), new Vector2(30, -10), new Vector2(90, 40));
        closePopupButtonView = RewardScreenLayout.Button(card, nameof(closePopupButtonView),
            this.services.localizeOr("popup_btn_claim", "Claim"), 1110, primary: false).Button;
    }

    private static void Caption(Somara.Engine.Ui.UiNode card, string name, string text, float x)
    {
        var caption = RewardScreenLayout.Text(card, name, 295, 40, Theme.FONT_SMALL * 0.8f, 420);
        caption.Node.AnchoredPosition = new Vector2(x, 295);
        caption.Color = new Somara.Engine.Util.Color4(1f, 1f, 1f, 0.7f);
        caption.Text = text;
    }

    // two lines of offer above the amount, so these buttons are taller than the usual wide button
    private static WideButton OfferButton(Somara.Engine.Ui.UiNode card, string name, float top, string? icon)
    {
        var button = RewardScreenLayout.Button(card, name, "", top, icon, "", 800);
        button.Node.SizeDelta = new Vector2(800, 220);
        // An icon takes up the left side, so the texts start at 130 instead of 30.
        var left = icon == null ? 30f : 130f;
        // In the 220-high button the offer text runs from 12 to 140 and the amount from 150 to
        // 206, so the two do not overlap.
        button.Label.Node.Stretch(left, 12, 30, 80);
        button.Price!.Node.Stretch(left, 150, 30, 14);
        button.Price.FontSize = Theme.FONT_BUTTON;
        button.Price.Bold = true;
        return button;
    }

    /// <summary>Computes the offer for the time away and fills every text; false (logged) for a span under the minimum.</summary>
    public bool CalculateData(TimeSpan span)
    {
        var game = services.game();
        var db = services.Database;
        // Without a running game or a database nothing changes: the old texts, amounts and paid
        // state stay.
        if (game == null || db == null) return false;
        timeSpan = span;
        // Has to run before db.cellPerSecond is read below, so that the offer uses the present
        // production rate.
        game.CalCulateCellGenerationPerSecond();
        var data = db.gameData;
        var tuning = services.offlineTuning();
        // Example: 10800 seconds away with a cap of 7200, a share of 0.5 and a rate of 10 cells
        // gives 7200 × 0.5 × 10 = 36000. The factors are extra on top, so an ad factor of 1 offers
        // 36000 × (1 + 1) = 72000.
        var offer = OfflineEarnings.Calculate(span, tuning.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND,
            data.maxOfflineAllowedTimeInSecond, data.maxOfflineEnergyUserCanGet, db.cellPerSecond,
            tuning.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD, tuning.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS);
        if (offer == null) return false;

        finalCells = offer.finalCells;
        finalCellsAfterAd = offer.finalCellsAfterAd;
        finalCellsAfterDiamondSpent = offer.finalCellsAfterDiamondSpent;
        offlineTimeTextView.Text = offer.offlineTimeText;
        maxAllowedOfflineTimeTextView.Text = offer.maxAllowedOfflineTimeText;
        maxCellUserCanGetInPercentage.Text = offer.shareText;
        finalCellsUserCanGetTextView.Text = services.currencyText(finalCells);
        var more = services.localize("offline_t7");
        // The button shows the extra part, not the total: a factor of 0.5 reads as 50 percent more
        // while the amount below it is 1.5 times the free one.
        adButtonTextView1.Text = PercentText.ToPercentage(tuning.GET_MORE_OFFLINE_ENERGE_AFTER_WATCHING_AD * 100f) + "\n" + more;
        adButtonTextView2.Text = services.currencyText(finalCellsAfterAd);
        diamondButtonTextView1.Text = PercentText.ToPercentage(tuning.GET_MORE_OFFLINE_ENERGE_AFTER_SPEND_DIAMNDS * 100f) + "\n" + more;
        diamondButtonTextView2.Text = services.currencyText(finalCellsAfterDiamondSpent);
        diamondCountTextView.Text = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Set last, once amounts and texts agree; from here on one payment is possible.
        m_paid = false;
        return true;
    }

    /// <summary>The start-up hook: computes the offer and shows the screen when the span is valid.</summary>
    public void ShowFor(TimeSpan span)
    {
        if (CalculateData(span)) this.Display();
    }

    /// <summary>
    /// Read from the tuning at each use. The floor of 0 keeps a negative setting from handing out
    /// diamonds.
    /// </summary>
    private int Price => Math.Max(services.offlineTuning().SPEND_DIAMOND_FOR_OFFLINE_SCREEN, 0);

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        // The same view can be displayed again, for example after the store, and a handler
        // attached twice would run twice per press.
        DetachHandlers();
        closePopupButtonView.AddListener(OnAcceptClicked);
        watchAdAndGetMoreCellsView.AddListener(OnAdButtonClicked);
        spendDiamondAdAndGetMoreCellsView.AddListener(OnDiamondSpendButtonClicked);
        diamondCountTextView.Text = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        watchAdAndGetMoreCellsView.Node.LocalScale = Vector2.One;
        spendDiamondAdAndGetMoreCellsView.Node.LocalScale = Vector2.One;
        // Asks for a video now, ahead of a possible press on the ad button.
        services.ads()?.RequestRewardAd();
        // Stays hidden until AfterScreenInAnimationCompleted has run its delay.
        closePopupButtonView.Node.Active = false;
    }

    public override void AfterScreenInAnimationCompleted()
    {
        base.AfterScreenInAnimationCompleted();
        // for the first seconds only the larger offers can be taken
        if (Loop is { } loop)
        {
            // A reveal left over from an earlier showing could otherwise bring the button up
            // before this showing's delay is over.
            loop.Scheduler.Cancel(m_collectButtonCall);
            m_collectButtonCall = loop.Scheduler.Delay(COLLECT_BUTTON_DELAY_SECONDS, () => closePopupButtonView.Node.Active = true, this);
        }
        else closePopupButtonView.Node.Active = true;
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForOutAnimation(hashtable);
        DetachHandlers();
        // A video that ends after the screen has left must not pay into it.
        services.ClearRewardCallback();
        DataManager.SetBool(NOTIFICATION_ACTIVE_KEY, true);
        // Without a loop there is nothing to time the delay, so notifications start at once.
        if (Loop is { } loop) loop.Scheduler.Delay(NOTIFICATION_INIT_DELAY_SECONDS, services.initNotifications);
        else services.initNotifications();
    }

    protected override void Update()
    {
        // The back key takes the free amount, without the click sound, and is ignored while the
        // screen is moving in or out.
        if (services.backPressed() && IsScreenActive() && !IsScreenTransitionRunning()) ClosePopup();
    }

    public void OnAcceptClicked()
    {
        services.PlayButtonClickSound();
        ClosePopup();
    }

    public void ClosePopup()
    {
        // A refused payment ends here, so a second press starts no second effect, hide or daily
        // reward.
        if (!Pay(finalCells)) return;
        PressThenHide(closePopupButtonView);
        services.playCollectEffect();
        CheckForDailyRewardAndDisplayRewardScreen();
    }

    public void OnAdButtonClicked()
    {
        services.PlayButtonClickSoundWithOutAdClickCounter();
        services.ShowRewardedVideo(OnRewardedVideoWatched);
    }

    private void OnRewardedVideoWatched(int _)
    {
        // Cleared before paying, so the callback is spent even when Pay refuses because another
        // button was faster.
        services.ClearRewardCallback();
        if (!Pay(finalCellsAfterAd)) return;
        PressThenHide(watchAdAndGetMoreCellsView);
        CheckForDailyRewardAndDisplayRewardScreen();
        services.playCollectEffect();
        services.customEvent("offline_cell_more_ad");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("offline_cell_more_ad");
    }

    public void OnDiamondSpendButtonClicked()
    {
        services.PlayButtonClickSound();
        var db = services.Database;
        // Checked before any diamonds are taken, as the result of Pay is not looked at further
        // down; without this a second press would cost diamonds and bring no cells.
        if (db == null || m_paid) return;
        // Held in a local so that the check, the deduction and the event name use the same price.
        // With a price of 5, a balance of 5 is enough and ends at 0, and the event is
        // offline_cell_more_5.
        var price = Price;
        if (db.gameData.userDiamonds < price)
        {
            services.ShowNotEnoughDiamonds(() =>
            {
                // The offer is still unpaid on this path. The span is saved before hiding, and the
                // store gets the callback that computes and shows the offer again.
                tempStoreValue = timeSpan;
                this.Hide();
                services.openStoreAtDiamonds(OnStoreClosedCallBack);
            });
            return;
        }
        db.gameData.userDiamonds = Math.Max(db.gameData.userDiamonds - price, 0);
        db.SaveGameData();
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent(string.Format("offline_cell_more_{0}", price));
        Pay(finalCellsAfterDiamondSpent);
        PressThenHide(spendDiamondAdAndGetMoreCellsView);
        services.playCollectEffect();
        CheckForDailyRewardAndDisplayRewardScreen();
    }

    /// <summary>Back from the store: the amounts are computed again, as the rate may have changed.</summary>
    public void OnStoreClosedCallBack()
    {
        // The new calculation replaces all three amounts and allows one payment again.
        if (CalculateData(tempStoreValue)) this.Display();
    }

    public void CheckForDailyRewardAndDisplayRewardScreen()
    {
        // Called after a successful payment by each of the three ways, so a waiting daily reward
        // follows the collected earnings.
        if (services.isDailyRewardAvailable()) services.showDailyReward();
    }

    /// <summary>Pays once per offer: a second press during the press effect, or the back key, adds nothing.</summary>
    private bool Pay(decimal amount)
    {
        if (m_paid) return false;
        var db = services.Database;
        // m_paid is still false here, so a later press can try again once there is a database.
        if (db == null) return false;
        // Set before the press effect starts, as the buttons can still be pressed until the screen
        // hides. A negative amount counts as 0 and cannot lower the balance.
        m_paid = true;
        db.totalUserCells = Cells.Add(db.totalUserCells, Math.Max(amount, 0m));
        db.SaveUserTotalCells();
        return true;
    }

    private void PressThenHide(Button button)
    {
        // Hiding is left to the effect's callback, so the press is seen before the screen goes.
        RewardScreenLayout.PressEffect(Tweens, button.Node, PRESS_EFFECT_SECONDS, () => this.Hide());
    }

    private void DetachHandlers()
    {
        // Removal needs the same methods that were added; a lambda in PrepareForInAnimation would
        // not be matched here.
        closePopupButtonView.RemoveListener(OnAcceptClicked);
        watchAdAndGetMoreCellsView.RemoveListener(OnAdButtonClicked);
        spendDiamondAdAndGetMoreCellsView.RemoveListener(OnDiamondSpendButtonClicked);
    }
}
