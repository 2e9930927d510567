/*
 * Sells time travel in three ways and hands each trip to the game through DoTimeTravel. Before the
 * screen opens, PrepareForInAnimation runs InitScreen, which binds the handlers, rereads the
 * tuning and matches the row of offer buttons to it; PrepareForOutAnimation undoes the close and
 * video bindings. The free trip and the diamond row exclude each other: IsFreeMode decides, and
 * ApplyFreeMode shows one and hides the other. A video trip starts in the reward callback, not on
 * the click, while a diamond trip starts on the click once its price is deducted and saved.
 */
using System.Globalization;
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Features.Boosts;
using Somara.Game.Services.Analytics;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.TimeTravel;

/// <summary>
/// The time travel purchase screen of the tutorial period: a free first trip, one for a rewarded video and
/// a row of diamond-priced ones. Each trip ends on the result screen, which pays.
/// </summary>
public sealed class TimeTravelView : BaseScreen
{
    public const string FREE_TIME_TRAVEL_FLAG = "freeTimeTravelTutorial";
    public const float OFFER_WIDTH = 200f;

    public TimeTravelStoreUI timeTravelStoreUI;
    public Button closedButtonView;
    public UiNode freeTimeTravel;
    public UiNode freeButtonTransform;

    private readonly RewardScreenServices services;
    private readonly UiNode offerRow;
    private readonly Button freeButton;

    public TimeTravelView(RewardScreenServices? services = null)
    {
        this.services = services ?? RewardScreenServices.Current;
        var card = RewardScreenLayout.Frame(this, 1150f);
        RewardScreenLayout.Title(card, "titleText", this.services.localizeOr("time_travel_title", "Time Travel"));
        closedButtonView = RewardScreenLayout.Close(card, nameof(closedButtonView));

        freeTimeTravel = card.AddChild(nameof(freeTimeTravel)).Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(800, 200));
        var free = RewardScreenLayout.Button(freeTimeTravel, "freeButton", this.services.localizeOr("boost_btn_free", "Free"),
            20, SpriteNames.TIME_TRAVEL, TimeTravelOffers.FREE_TIME_TRAVEL_SECONDS + " Seconds", 800);
        freeButton = free.Button;
        freeButtonTransform = free.Node;
        // bound in the layout, once: the handler never changes
        freeButton.AddListener(FreeTimeTravel);

        var large = RewardScreenLayout.Button(card, "largeButton", this.services.localizeOr("boost_btn_watch", "Watch video"),
            450, SpriteNames.TIME_TRAVEL, "", 800);
        offerRow = card.AddChild("diamondOffers").Place(new Vector2(0.5f, 0), new Vector2(0, 720), new Vector2(900, 400));
        // The offer list starts empty because the number of offers comes from tuning; InitScreen
        // fills it through MatchOfferButtons each time the screen opens.
        timeTravelStoreUI = new TimeTravelStoreUI(new ButtonInfo(large.Button, large.Price!, large.Label), new List<ButtonInfo>());
    }

    /// <summary>The free trip is offered until taken, while the tutorial integration is on.</summary>
    public bool IsFreeMode => !DataManager.GetBool(FREE_TIME_TRAVEL_FLAG, false) && services.tutorialIntegration();

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        InitScreen();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForOutAnimation(hashtable);
        ReleaseResources();
    }

    public void InitScreen()
    {
        services.ClearRewardCallback();
        services.ads()?.RequestRewardAd();
        // Each handler is removed before it is added, so running InitScreen again without a
        // release in between does not make one click fire twice.
        closedButtonView.RemoveListener(ClosedPopup);
        closedButtonView.AddListener(ClosedPopup);
        var large = timeTravelStoreUI.largeButton;
        large.button.RemoveListener(OnFreeTimeTravelByAdButtonClicked);
        large.button.AddListener(OnFreeTimeTravelByAdButtonClicked);
        var tuning = services.timeTravelTuning();
        // The price line of the video button carries the seconds gained, since this offer costs no
        // diamonds.
        large.priceText.Text = tuning.TIME_TRAVEL_VALUE_USING_AD.ToString(CultureInfo.InvariantCulture) + " Seconds";

        var offers = TimeTravelOffers.Pair(tuning.TIME_TRAVEL_VALUE, tuning.TIME_TRAVEL_DIAMOND_PRICE);
        // The buttons must exist before the next steps: ApplyFreeMode sets the visibility of their
        // slots, new ones included, and the loop below indexes the list up to offers.Count.
        MatchOfferButtons(offers.Count);
        ApplyFreeMode();
        for (var i = 0; i < offers.Count; i++)
        {
            var info = timeTravelStoreUI.buttonInfos[i];
            // A copy per pass is needed because lambdas in a for loop share its variable;
            // capturing i would make each button send offers.Count, which the range check then
            // rejects.
            var index = i;
            // The old handler is a lambda with no kept reference, so it can't be removed singly;
            // clearing them all leaves just the one for this index.
            info.button.RemoveAllListeners();
            info.button.AddListener(() => OnTimeTravelButtonClicked(index));
            info.priceText.Text = offers[i].price.ToString(CultureInfo.InvariantCulture);
            info.Text.Text = offers[i].seconds.ToString(CultureInfo.InvariantCulture) + "\nSeconds";
        }
    }

    public void ReleaseResources()
    {
        closedButtonView.RemoveListener(ClosedPopup);
        timeTravelStoreUI.largeButton.button.RemoveListener(OnFreeTimeTravelByAdButtonClicked);
        // a video still playing when the screen closes grants nothing
        services.ClearRewardCallback();
    }

    public void FreeTimeTravel()
    {
        services.PlayButtonClickSound();
        // Checked again on the click, so a press after the flag is set plays the sound but grants
        // no second trip.
        if (!IsFreeMode) return;
        DataManager.SetBool(FREE_TIME_TRAVEL_FLAG, true);
        services.game()?.DoTimeTravel(TimeTravelOffers.FREE_TIME_TRAVEL_SECONDS);
        this.Hide();
        // With the flag now set IsFreeMode is false, so this hides the free button and brings back
        // the diamond slots.
        ApplyFreeMode();
    }

    public void OnFreeTimeTravelByAdButtonClicked()
    {
        services.PlayButtonClickSoundWithOutAdClickCounter();
        services.ShowRewardedVideo(OnRewardedVideoWatched);
    }

    /// <summary>
    /// Runs when the rewarded video reports back; its argument is ignored. The seconds are read
    /// from tuning at this moment, not taken from the label.
    /// </summary>
    private void OnRewardedVideoWatched(int _)
    {
        services.ClearRewardCallback();
        services.game()?.DoTimeTravel(services.timeTravelTuning().TIME_TRAVEL_VALUE_USING_AD);
        services.customEvent("time_travel_using_ad");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("time_travel_using_ad");
    }

    /// <summary>
    /// Pairs the tuning again instead of keeping the offers from InitScreen, so the index is
    /// checked against the current lists and an outdated button does nothing. With 50 diamonds, a
    /// price of 30 leaves 20 and starts the trip, while a price of 60 leaves the balance alone and
    /// offers the diamond store. A price of 0 always passes the balance check.
    /// </summary>
    public void OnTimeTravelButtonClicked(int index)
    {
        services.PlayButtonClickSound();
        var tuning = services.timeTravelTuning();
        var offers = TimeTravelOffers.Pair(tuning.TIME_TRAVEL_VALUE, tuning.TIME_TRAVEL_DIAMOND_PRICE);
        var db = services.Database;
        if (db == null || index < 0 || index >= offers.Count) return;
        var (seconds, price) = offers[index];
        if (db.gameData.userDiamonds < price)
        {
            services.ShowNotEnoughDiamonds(() =>
            {
                this.Hide();
                services.openStoreAtDiamonds(null);
            });
            return;
        }
        services.customEvent("time_travel_using_diamonds");
        // The balance is reduced and saved before the trip starts, so the saved data already holds
        // the payment when DoTimeTravel runs.
        db.gameData.userDiamonds = Math.Max(db.gameData.userDiamonds - price, 0);
        db.SaveGameData();
        services.game()?.DoTimeTravel(seconds);
    }

    public void ClosedPopup()
    {
        services.PlayButtonClickSound();
        this.Hide();
    }

    private void ApplyFreeMode()
    {
        var free = IsFreeMode;
        freeTimeTravel.Active = free;
        // The parent slot is switched rather than the button, the same node that MatchOfferButtons
        // positions and removes.
        foreach (var info in timeTravelStoreUI.buttonInfos)
            if (info.button.Node.Parent is { } slot) slot.Active = !free;
    }

    /// <summary>
    /// Reuses existing buttons and only adds or drops the difference, from the end, so list
    /// position and offer index stay equal. The slots are then centred around x = 0 with a 20 gap:
    /// three offers give left = -2 * 220 / 2 = -220 and positions -220, 0 and 220. With no offers
    /// the placing loop does not run.
    /// </summary>
    private void MatchOfferButtons(int count)
    {
        var infos = timeTravelStoreUI.buttonInfos;
        while (infos.Count > count)
        {
            infos[^1].button.Node.Parent?.RemoveFromParent();
            infos.RemoveAt(infos.Count - 1);
        }
        while (infos.Count < count) infos.Add(NewOfferButton(infos.Count));
        var left = -(count - 1) * (OFFER_WIDTH + 20f) / 2f;
        for (var i = 0; i < count; i++)
            infos[i].button.Node.Parent!.AnchoredPosition = new Vector2(left + i * (OFFER_WIDTH + 20f), 0);
    }

    /// <summary>
    /// Builds a slot in the row with a button stretched over it. The texts stay empty and no
    /// handler is bound here; InitScreen does both after the row has its final size.
    /// </summary>
    private ButtonInfo NewOfferButton(int index)
    {
        var slot = offerRow.AddChild("timeTravelOffer" + index).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(OFFER_WIDTH, 360));
        var offer = UiFactory.WideButton(slot, "button", "", SpriteNames.DIAMOND, "", OFFER_WIDTH);
        offer.Node.Stretch();
        offer.Label.Node.Stretch(10, 20, 10, 160);
        offer.Price!.Node.Stretch(110, 240, 10, 30);
        offer.Icon!.Node.Place(new Vector2(0, 1), new Vector2(20, -30), new Vector2(80, 80));
        return new ButtonInfo(offer.Button, offer.Price, offer.Label);
    }
}
