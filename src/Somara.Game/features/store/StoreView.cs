/*
 * Builds the shop's fixed layout once in the constructor and fills in prices, amounts and handlers
 * in Init, which runs on each opening. A press on a diamond offer goes through Confirm, which
 * checks the balance and asks, and then to StorePurchases, which pays and grants. A press on a
 * video offer goes through ShowVideo, which grants from the advertisement's callback. In-app
 * products go to the purchase service with an entry of the catalogue. Other screens enter through
 * OpenAt, which can also leave an action to run on closing.
 */
using System.Numerics;
using MyCurrancy;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;
using Somara.Game.Features.Purchases;
using Somara.Game.Ui.Framework;
using UIScreenManager;
using Utility.ADS;

namespace Somara.Game.Features.Store;

/// <summary>
/// The shop: in-app products and a free diamond video, diamond time travels and a free one, cell packs, and
/// spins. Offers are rebuilt from the tuning and the catalogue on every opening.
/// </summary>
public sealed class StoreView : BaseScreen
{
    /// <summary>
    /// Number of pack buttons built; InitPurchases hides those with no product behind them.
    /// </summary>
    public const int DIAMOND_PACK_BUTTONS = 5;
    private const float ROW_WIDTH = 960f;
    /// <summary>
    /// Distance from one time-travel row to the next: 150 for the button and 15 for the gap.
    /// </summary>
    private const float TRAVEL_ROW_STEP = 165f;

    /// <summary>
    /// Both services are looked up on each use, so either may be missing or replaced while the view
    /// lives on.
    /// </summary>
    private readonly Func<GameManager?> m_game;
    private readonly Func<IAPIntegration?> m_purchases;
    /// <summary>
    /// Null until Init finds a catalogue; the in-app handlers and the colour check in Update allow
    /// for that.
    /// </summary>
    private IAPData? iAPData;

    /// <summary>
    /// Entry i here is paid for with entry i of diamondForCells. Init replaces both arrays
    /// together, so they must not be changed singly.
    /// </summary>
    public decimal[] getCellUsingDiamonds = (decimal[])CellShopOffers.BUILT_IN_CELLS.Clone();
    public int[] diamondForCells = (int[])CellShopOffers.BUILT_IN_PRICES.Clone();
    /// <summary>
    /// The tap multiplier's sku, set in InitPurchases once the catalogue has that product and empty
    /// before.
    /// </summary>
    public string keyForTapOnCell = "";
    /// <summary>Runs once when the store next closes, then is cleared.</summary>
    public Action? onStoreClosed;

    public readonly ScrollView scrollRect;
    public readonly Button closedButtonView;
    public readonly Button freeDiamondButton;
    public readonly RichText freeDiamondText;
    public readonly Button freeTimeTravelButton;
    public readonly RichText freeTimeTravelText;
    public readonly Button diamond_travelPackButton;
    public readonly RichText diamond_travelPackAmount;
    public readonly RichText diamondText;
    public readonly RichText timeTravelText;
    public readonly WideButton removeAdButton;
    public readonly Button restoreButton;
    public readonly WideButton tapOnCellMulIapButton;
    public readonly RichText tapOnCellMulIapButtonText;
    public readonly List<WideButton> inAppButtons = new();
    public readonly List<RichText> inAppDescriptionText = new();
    /// <summary>
    /// Holds the time-travel rows, which InitTimeTravel throws away and rebuilds.
    /// </summary>
    public readonly UiNode timeTravelStoreUI;
    public readonly List<WideButton> timeTravelButtons = new();
    public readonly Button luckySpinButton;
    public readonly RichText luckySpinButtonText;
    public readonly RichText luckySpinAmount;
    public readonly List<CellUsingDiamondButton> cellsPurchaseButtons = new();
    /// <summary>
    /// Read from the theme when the view is built. Update uses this colour for products still for
    /// sale and the grey one for owned products.
    /// </summary>
    public Engine.Util.Color4 yellowSprite = Theme.Current.Primary;
    public Engine.Util.Color4 graySprite = Theme.Current.Disabled;

    /// <summary>
    /// Creates nodes and attaches no handlers; the buttons do nothing until the first opening binds
    /// them.
    /// </summary>
    public StoreView(Func<GameManager?>? game = null, Func<IAPIntegration?>? purchases = null)
    {
        m_game = game ?? (() => GameManager.Instance);
        m_purchases = purchases ?? (() => IAPIntegration.Instance);
        contextObject.AddComponent(new SlideScreenAnimation());
        UiFactory.Background(contextObject);
        var bar = UiFactory.TitleBar(contextObject, ShopUi.Text("store_title"));
        bar.Node.AnchorMin = new Vector2(0, 0);
        bar.Node.AnchorMax = new Vector2(1, 0);
        closedButtonView = bar.CloseButton;
        closedButtonView.Node.Name = "closedButtonView";

        var list = UiFactory.ScrollList(contextObject, "scrollRect", 24f);
        // Starts 20 below the title bar, so that the list does not run under it.
        list.Node.Stretch(0, Theme.TITLE_BAR_HEIGHT + 20, 0, 20);
        scrollRect = list.ScrollView;
        var content = list.Content;

        // in-app purchases
        var iap = Section(content, "iapSection", "store_title", 1250);
        var combo = Row(iap, "diamond_travelPackButton", 0, 240, out diamond_travelPackAmount);
        diamond_travelPackButton = combo.Button;
        // name on top, the two contents side by side, the price below
        combo.Label.Node.Stretch(130, 14, 30, 240 - 84);
        // In the 240-high row the name takes 14 to 84, these contents 84 to 170 and the price 174
        // to 228. Across, this text spans 130 to 460 and the time-travel text goes on from 460 to
        // 930.
        diamondText = UiFactory.Label(combo.Node, "diamondText", "", Theme.FONT_SMALL);
        diamondText.Node.Stretch(130, 84, ROW_WIDTH / 2 + 20, 70);
        timeTravelText = UiFactory.Label(combo.Node, "timeTravelText", "", Theme.FONT_SMALL);
        timeTravelText.Node.Stretch(ROW_WIDTH / 2 - 20, 84, 30, 70);
        diamond_travelPackAmount.Node.Stretch(130, 240 - 66, 30, 12);
        // RowButton counts y from below the section title: 260 is the combo's height of 240 and a
        // gap of 20.
        removeAdButton = RowButton(iap, "removeAdButton", 260, ShopUi.Text("store_product_remove_ads"));
        tapOnCellMulIapButton = RowButton(iap, "tapOnCellMulIapButton", 440, "", height: 200);
        tapOnCellMulIapButtonText = tapOnCellMulIapButton.Label;
        tapOnCellMulIapButtonText.Node.Name = "tapOnCellMulIapButtonText";
        tapOnCellMulIapButtonText.FontSize = Theme.FONT_BODY;
        var free = UiFactory.WideButton(iap, "freeDiamondButton", "", SpriteNames.DIAMOND, width: ROW_WIDTH / 2 - 10, primary: false);
        // Counted from the section's top, not from below the title. The row above ends at 90 + 440
        // + 200 = 730, which leaves a gap of 20.
        free.Node.Place(new Vector2(0, 0), new Vector2(0, 750), free.Node.SizeDelta);
        freeDiamondButton = free.Button;
        freeDiamondText = free.Label;
        freeDiamondText.Node.Name = "freeDiamondText";
        var restore = UiFactory.WideButton(iap, "restoreButton", ShopUi.Text("settings_restore"), width: ROW_WIDTH / 2 - 10, primary: false);
        restore.Node.Place(new Vector2(1, 0), new Vector2(0, 750), restore.Node.SizeDelta);
        restoreButton = restore.Button;
        // Three packs and two gaps of 30 fill the row: (960 - 60) / 3 = 300.
        const float packWidth = (ROW_WIDTH - 2 * 30f) / 3;
        for (var k = 0; k < DIAMOND_PACK_BUTTONS; k++)
        {
            // Column and row of a grid three wide. Pack 4 gets column 1 and row 1, so it sits at x
            // = 330, y = 1080.
            var x = k % 3;
            var y = k / 3;
            var pack = UiFactory.WideButton(iap, "inAppButton" + k, "", SpriteNames.DIAMOND, priceLine: "", width: packWidth);
            pack.Node.Place(new Vector2(0, 0), new Vector2(x * (packWidth + 30f), 900 + y * 180), pack.Node.SizeDelta);
            // a narrow button: a small icon leaves the price room on one line
            Compact(pack, iconSize: 60);
            inAppButtons.Add(pack);
            // On the packs the main label shows the price and this second line the diamonds, the
            // other way round from the product rows.
            inAppDescriptionText.Add(pack.Price!);
        }

        // time travel: one offer a row, so the amount and its words fit beside the icon
        var travel = Section(content, "timeTravelSection", "gameplay_b6", 90 + 4 * TRAVEL_ROW_STEP + 150);
        // Height for four rows, 4 × 165 = 660, starting below the 90 kept for the title. The
        // free-video button follows at 750, so more offers need a larger value in all three
        // places.
        timeTravelStoreUI = travel.AddChild("timeTravelStoreUI").Place(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(ROW_WIDTH, 4 * TRAVEL_ROW_STEP));
        var freeTravel = UiFactory.WideButton(travel, "freeTimeTravelButton", "", SpriteNames.TIME_TRAVEL, width: ROW_WIDTH, primary: false);
        freeTravel.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 90 + 4 * TRAVEL_ROW_STEP), freeTravel.Node.SizeDelta);
        freeTimeTravelButton = freeTravel.Button;
        freeTimeTravelText = freeTravel.Label;
        freeTimeTravelText.Node.Name = "freeTimeTravelText";

        // cells
        var cells = Section(content, "cellSection", "store_timetravel_t4", 520);
        for (var i = 0; i < CellShopOffers.OFFER_COUNT; i++)
        {
            var b = UiFactory.WideButton(cells, "cellsPurchaseButton" + i, "", SpriteNames.CELLS, priceLine: "", width: ROW_WIDTH / 2 - 10);
            // The column serves as the anchor too: 0 holds the left edge and 1 the right. Pack 3
            // goes right in the second row, at y = 90 + 215 = 305.
            b.Node.Place(new Vector2(i % 2, 0), new Vector2(0, 90 + i / 2 * 215), new Vector2(ROW_WIDTH / 2 - 10, 200));
            // the amount and its unit take two lines
            b.Label.FontSize = Theme.FONT_BODY;
            b.Label.Node.Stretch(130, 12, 20, 200 - 120);
            b.Price!.Node.Stretch(130, 125, 20, 12);
            b.Label.Node.Name = "descriptionText";
            b.Price!.Node.Name = "priceText";
            // The index ties the button to its place in the cell and price arrays.
            cellsPurchaseButtons.Add(new CellUsingDiamondButton { index = i, button = b.Button, descriptionText = b.Label, priceText = b.Price!, parent = b.Node });
        }

        // spins
        var spins = Section(content, "spinSection", "lucky_spin_t1", 280);
        var spin = UiFactory.WideButton(spins, "luckySpinButton", "", SpriteNames.SPIN, priceLine: "", width: ROW_WIDTH);
        spin.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 90), spin.Node.SizeDelta);
        luckySpinButton = spin.Button;
        // The label tells how many spins are sold, and the button's price line, kept below, what
        // they cost.
        luckySpinAmount = spin.Label;
        luckySpinAmount.Node.Name = "luckySpinAmount";
        luckySpinButtonText = spin.Price!;
    }

    /// <summary>Opens the registered store scrolled to a section; false when the scene has no store.</summary>
    public static bool OpenAt(float section, Action? onClosed = null)
    {
        // Asked first, so a scene without a store gives false and the caller can do something
        // else.
        if (!UIManager.HasScreen<StoreView>()) return false;
        var store = UIManager.GetScreen<StoreView>();
        // A null action leaves one set by an earlier call in place.
        if (onClosed != null) store.onStoreClosed = onClosed;
        // An open store is only scrolled, which spares it a second opening with its rebuild.
        if (!store.IsScreenActive()) store.Display();
        store.ScrollTo(section);
        return true;
    }

    /// <summary>The gameplay screen's names for the sections.</summary>
    public static bool OpenAt(Somara.Game.Ui.Gameplay.StoreSection section, Action? onClosed = null) => OpenAt(section switch
    {
        Somara.Game.Ui.Gameplay.StoreSection.Cells => StoreSection.CELLS,
        Somara.Game.Ui.Gameplay.StoreSection.TimeTravel => StoreSection.TIME_TRAVEL,
        _ => StoreSection.IAP,
    }, onClosed);

    /// <summary>
    /// Takes a normalised position, 1 for the top and 0 for the bottom, so changing a section's
    /// height shifts where the middle values land.
    /// </summary>
    public void ScrollTo(float section) => scrollRect.VerticalNormalizedPosition = section;
    public void ScrollToDiamondsPurchaseSection() => ScrollTo(StoreSection.DIAMONDS);
    public void ScrollToIAPPurchaseSection() => ScrollTo(StoreSection.IAP);
    public void ScrollToTimeTravelPurchaseSection() => ScrollTo(StoreSection.TIME_TRAVEL);
    public void ScrollToCellPurchaseSection() => ScrollTo(StoreSection.CELLS);
    public void ScrollToSpinPurchaseSection() => ScrollTo(StoreSection.SPINS);

    /// <summary>
    /// Runs before the opening animation, so the store slides in with current prices.
    /// </summary>
    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        closedButtonView.RemoveAllListeners();
        closedButtonView.AddListener(OnClose);
        if (AdsManager.instance is { } ads)
        {
            // Clears a reward callback that another screen may have left, so this store's videos
            // start without one.
            ads.onRewardDone = null;
            ads.RequestInterstitial();
            ads.RequestRewardAd();
        }
        Init();
        restoreButton.Node.Active = false;
    }

    /// <summary>
    /// Cuts the button and video links before the closing action runs, as that action may open
    /// another screen.
    /// </summary>
    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        closedButtonView.RemoveAllListeners();
        if (AdsManager.instance is { } ads) ads.onRewardDone = null;
        var closed = onStoreClosed;
        // Copied and cleared before the call, so an action that opens the store again and sets a
        // new one does not have it wiped.
        onStoreClosed = null;
        closed?.Invoke();
    }

    /// <summary>
    /// Runs when the closing animation is over; the game's own conditions decide whether an
    /// advertisement appears.
    /// </summary>
    public override void AfterScreenOutAnimationCompleted()
    {
        if (m_game() is { } game && game.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange())
            game.DisplayInterstitialAd("store_closed");
    }

    public bool OnBackKey()
    {
        // False when the store is not open or is still moving, so the key press counts as not
        // handled here.
        if (!IsScreenActive() || IsScreenTransitionRunning()) return false;
        this.Hide();
        return true;
    }

    /// <summary>
    /// Can be repeated at will: each button is bound through Bind, which drops the old handler, and
    /// the time-travel rows are rebuilt from nothing.
    /// </summary>
    public void Init()
    {
        freeDiamondText.Text = "+" + Constants.DIAMONDS_GET_VALUE_USING_AD;
        freeTimeTravelText.Text = Constants.TIME_TRAVEL_VALUE_USING_AD + " " + ShopUi.Seconds;
        Bind(freeDiamondButton, OnFreeDiamondButtonClicked);
        Bind(freeTimeTravelButton, OnFreeTimeTravelClicked);

        // Prefers the purchase service's catalogue and falls back on the manager's. With neither,
        // the packs are hidden and the other products get no new text or handler.
        iAPData = m_purchases()?.Catalogue ?? MyIAPManagar.instance?.m_iapAndroid;
        // Has to come before InitPurchases, which copies the price texts to the buttons.
        iAPData?.UpdatePrice();
        InitPurchases(iAPData);
        InitTimeTravel();

        // This text marks its place with double brackets, unlike the <v1> that Replace handles, so
        // it is filled in here directly.
        luckySpinAmount.Text = ShopUi.Text("store_spin_t1").Replace("<<v1>>", Constants.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE.ToString());
        luckySpinButtonText.Text = Constants.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE.ToString();
        Bind(luckySpinButton, OnLuckySpinButtonClicked);

        // Returns four packs whatever the setting holds, which keeps the four buttons' indices in
        // range below.
        var cells = CellShopOffers.From(Constants.cellShopByDiamondsSetting);
        getCellUsingDiamonds = cells.getCellUsingDiamonds;
        diamondForCells = cells.diamondForCells;
        foreach (var b in cellsPurchaseButtons)
        {
            b.descriptionText.Text = CurrancyConvertor.FormatNumberCurrency(getCellUsingDiamonds[b.index]) + "\n" + ShopUi.Text("store_timetravel_t4");
            b.priceText.Text = diamondForCells[b.index].ToString();
            var index = b.index;
            Bind(b.button, () => OnCellsPurchaseButtonClicked(index));
        }
    }

    // ---- in-app ----

    public void DoIap(IAPINFO? info)
    {
        ShopUi.Click();
        m_purchases()?.DoInApp(info);
    }

    /// <summary>
    /// These three look up the entry when pressed, so they follow the catalogue of the latest Init.
    /// </summary>
    public void OnDiamondTravelPackClicked() => DoIap(iAPData?.At(IAPData.COMBO_INDEX));
    public void OnRemoveAdClicked() => DoIap(iAPData?.At(IAPData.REMOVE_AD_INDEX));
    public void OnTapOnMulClicked() => DoIap(iAPData?.At(IAPData.TAP_MULTIPLIER_INDEX));

    public void OnRestoreClicked()
    {
        ShopUi.Click();
        m_purchases()?.DoInAppRestore();
    }

    // ---- videos ----

    public void OnFreeDiamondButtonClicked() => ShowVideo(() =>
    {
        if (Purchases() is not { } purchases) return;
        // The diamonds are granted before the message, so the popup only reports them and closing
        // it changes nothing.
        var amount = purchases.GiveVideoDiamonds();
        ShopUi.ShowOk(this, ShopUi.Text("popup_t31").Replace("<v>", amount.ToString()));
    });

    public void OnFreeTimeTravelClicked() => ShowVideo(() => Purchases()?.GiveVideoTimeTravel());

    // ---- diamond offers ----

    public void OnTimeTravelButtonClicked(int index)
    {
        // Read afresh on the press, so the list may differ from the one the rows were drawn from;
        // the range check covers a shorter one.
        var offers = TimeTravelOffer.FromConstants();
        if (index < 0 || index >= offers.Count) return;
        // The offer is held by the confirmation, so the seconds and price in the question are
        // those that are bought.
        var offer = offers[index];
        Confirm(offer.Price, Replace("store_popup_confirmation_time_travel", offer.Seconds, offer.Price),
            () => Purchases()?.BuyTimeTravel(offer));
    }

    public void OnCellsPurchaseButtonClicked(int index)
    {
        if (index < 0 || index >= diamondForCells.Length) return;
        // Amount and price are copied before the question opens, so an Init in between cannot
        // change what was agreed.
        var cells = getCellUsingDiamonds[index];
        var price = diamondForCells[index];
        var text = CurrancyConvertor.FormatNumberCurrency(cells);
        Confirm(price, Replace("store_popup_confirmation_cells", text, price), () =>
        {
            // Comparing with true covers both a missing game, which gives null, and a refused
            // payment; neither shows the message.
            if (Purchases()?.BuyCells(cells, price) == true) ShopUi.ShowOk(this, "You got " + text + " cells");
        });
    }

    public void OnLuckySpinButtonClicked()
    {
        // Kept for both the question and the message, so the two name the same number.
        var count = Constants.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE;
        Confirm(Constants.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE,
            Replace("store_popup_confirmation_spin", count, Constants.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE), () =>
            {
                if (Purchases()?.BuySpins() == true) ShopUi.ShowOk(this, ShopUi.Text("popup_t59").Replace("<v>", count.ToString()));
            });
    }

    public void OnClose()
    {
        ShopUi.Click();
        this.Hide();
    }

    protected override void Update()
    {
        if (!IsScreenActive()) return;
        // Set each frame, so a product bought while the store is open turns grey without
        // reopening. This changes the colour and leaves the button's handler alone.
        removeAdButton.Background.Color = DataManagerOwned(IAPData.REMOVE_AD_INDEX) ? graySprite : yellowSprite;
        tapOnCellMulIapButton.Background.Color = DataManagerOwned(IAPData.TAP_MULTIPLIER_INDEX) ? graySprite : yellowSprite;
    }

    /// <summary>
    /// False without a catalogue or an entry, so the button then keeps its for-sale colour.
    /// </summary>
    private bool DataManagerOwned(int index) => iAPData?.At(index) is { } info && IAPIntegration.IsOwned(info);

    /// <summary>
    /// Made anew for each use; it holds nothing but the game, so this costs little and never keeps
    /// an old one.
    /// </summary>
    private StorePurchases? Purchases() => m_game() is { } game ? new StorePurchases(game) : null;

    /// <summary>
    /// Stands before each diamond purchase. This check chooses which question to ask; the purchase
    /// itself tests the balance again, because it may have changed while the popup was open.
    /// </summary>
    private void Confirm(int price, string question, Action onYes)
    {
        ShopUi.Click();
        if (Purchases() is not { } purchases) return;
        if (!purchases.CanAfford(price))
        {
            // Yes only scrolls up to the diamond products, and the refused purchase is not resumed
            // afterwards.
            ShopUi.ShowYesNo(this, ShopUi.NotEnoughDiamondsText, ScrollToDiamondsPurchaseSection);
            return;
        }
        ShopUi.ShowYesNo(this, question, onYes);
    }

    /// <summary>
    /// Plays a video and runs the reward from its callback, so a video that reports no reward
    /// grants nothing.
    /// </summary>
    private void ShowVideo(Action reward)
    {
        // Passes false so that this press is not counted for advertisements.
        ShopUi.Click(false);
        var ads = AdsManager.instance;
        if (ads is null || !ads.HasRewardAdAvailable())
        {
            ShopUi.ShowAdNotAvailable(this);
            ads?.RequestRewardAd();
            return;
        }
        ads.onRewardDone = _ =>
        {
            // Cleared before the reward runs, so a repeated callback cannot grant it twice.
            ads.onRewardDone = null;
            reward();
        };
        ads.DisplayRewardAd();
    }

    private void InitPurchases(IAPData? data)
    {
        // A product missing from the catalogue leaves its row as it was, and the others are still
        // filled in.
        if (data?.At(IAPData.COMBO_INDEX) is { } combo)
        {
            diamond_travelPackAmount.Text = combo.price;
            diamondText.Text = string.Format("+{0}\n{1}", combo.diamond, ShopUi.Text("daily_rewards_tx7"));
            timeTravelText.Text = string.Format("+{0} {1}\n{2}", combo.timeTravel, ShopUi.Seconds, ShopUi.Text("gameplay_b6"));
            Bind(diamond_travelPackButton, OnDiamondTravelPackClicked);
        }
        if (data?.At(IAPData.REMOVE_AD_INDEX) is { } removeAds)
        {
            removeAdButton.Price!.Text = removeAds.price;
            Bind(removeAdButton.Button, OnRemoveAdClicked);
        }
        if (data?.At(IAPData.TAP_MULTIPLIER_INDEX) is { } tap)
        {
            tapOnCellMulIapButton.Price!.Text = tap.price;
            tapOnCellMulIapButtonText.Text = "10x\n" + ShopUi.Text("store_timetravel_t6");
            Bind(tapOnCellMulIapButton.Button, OnTapOnMulClicked);
            keyForTapOnCell = tap.sku;
        }
        for (var k = 0; k < inAppButtons.Count; k++)
        {
            // The packs follow one another in the catalogue from a first index, so button k shows
            // entry first + k; no entry hides the button.
            var entry = data?.At(IAPData.FIRST_DIAMOND_PACK_INDEX + k);
            // the diamond packs stop before the tap multiplier's place
            inAppButtons[k].Node.Active = entry != null && IAPData.FIRST_DIAMOND_PACK_INDEX + k < IAPData.TAP_MULTIPLIER_INDEX;
            // Comes after the button has been hidden, as there is no price or handler to set.
            if (entry is null) continue;
            inAppButtons[k].Label.Text = entry.price;
            inAppDescriptionText[k].Text = "+" + entry.diamond;
            // The entry is declared inside the loop, so each handler keeps its own product.
            Bind(inAppButtons[k].Button, () => DoIap(entry));
        }
        restoreButton.RemoveAllListeners();
        restoreButton.AddListener(OnRestoreClicked);
    }

    private void InitTimeTravel()
    {
        var offers = TimeTravelOffer.FromConstants();
        // Nodes and list are emptied together; otherwise a second opening would stack rows and the
        // list would point to removed buttons.
        timeTravelStoreUI.ClearChildren();
        timeTravelButtons.Clear();
        for (var i = 0; i < offers.Count; i++)
        {
            var b = UiFactory.WideButton(timeTravelStoreUI, "button" + i, offers[i].Price.ToString(), SpriteNames.DIAMOND,
                priceLine: "+" + offers[i].Seconds + "\n" + ShopUi.Text("store_timetravel_t5"), width: ROW_WIDTH);
            // Row i starts at i × 165, so the third one is at 330.
            b.Node.Place(new Vector2(0, 0), new Vector2(0, i * TRAVEL_ROW_STEP), new Vector2(ROW_WIDTH, TRAVEL_ROW_STEP - 15));
            // the price on the left, the time on the right
            b.Label.Node.Stretch(130, 0, ROW_WIDTH * 0.6f, 0);
            // The label's right inset of 960 × 0.6 = 576 ends it at 384, just where this text
            // starts, so the two do not overlap.
            b.Price!.Node.Stretch(ROW_WIDTH * 0.4f, 10, 30, 10);
            // A copy for the handler: the loop variable is shared, and by the time of a press it
            // would equal the number of offers.
            var index = i;
            b.Button.AddListener(() => OnTimeTravelButtonClicked(index));
            timeTravelButtons.Add(b);
        }
    }

    /// <summary>
    /// Fills the first value and then the second; a text without one of the marks simply stays
    /// without that value.
    /// </summary>
    private static string Replace(string key, object v1, object v2) =>
        ShopUi.Text(key).Replace("<v1>", v1.ToString()).Replace("<v2>", v2.ToString());

    /// <summary>
    /// Clearing first leaves one action per button however often Init runs, so one press cannot buy
    /// twice.
    /// </summary>
    private static void Bind(Button button, Action action)
    {
        button.RemoveAllListeners();
        button.AddListener(action);
    }

    /// <summary>
    /// The title takes the top 80, which is why callers place their first row at 90. The height has
    /// to cover all rows, since nothing here grows with the content.
    /// </summary>
    private static UiNode Section(UiNode content, string name, string titleKey, float height)
    {
        var section = content.AddChild(name).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(ROW_WIDTH, height));
        var title = UiFactory.Label(section, "title", ShopUi.Text(titleKey), Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(ROW_WIDTH, 80));
        return section;
    }

    /// <summary>
    /// The y is counted from below the title, so 0 lands at 90.
    /// </summary>
    private static WideButton Row(UiNode section, string name, float y, float height, out RichText price)
    {
        var row = UiFactory.WideButton(section, name, ShopUi.Text("store_product_combo"), SpriteNames.DIAMOND, priceLine: "", width: ROW_WIDTH);
        row.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 90 + y), new Vector2(ROW_WIDTH, height));
        price = row.Price!;
        price.Node.Name = name == "diamond_travelPackButton" ? "diamond_travelPackAmount" : "price";
        return row;
    }

    private static WideButton RowButton(UiNode section, string name, float y, string label, float height = 0)
    {
        var row = UiFactory.WideButton(section, name, label, priceLine: "", width: ROW_WIDTH);
        // A height of 0 keeps the one the button was created with.
        if (height <= 0) height = row.Node.SizeDelta.Y;
        row.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 90 + y), new Vector2(ROW_WIDTH, height));
        row.Label.Node.Stretch(30, 10, 30, 56);
        // The price starts 56 above the bottom edge, where the label ends. In a row 200 high the
        // label takes 10 to 144 and the price 144 to 190.
        row.Price!.Node.Stretch(30, height - 56, 30, 10);
        return row;
    }

    private static void Compact(WideButton b, float iconSize)
    {
        b.Icon?.Node.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(iconSize, iconSize));
        // Text starts after the icon with its margins: 14 + 60 + 6 = 80 for an icon of 60.
        var left = 14 + iconSize + 6;
        var height = b.Node.SizeDelta.Y;
        b.Label.FontSize = Theme.FONT_BODY;
        // The label stops at 55% of the height, where the price line starts, so the split holds
        // for a button of any height.
        b.Label.Node.Stretch(left, 12, 12, height * 0.45f);
        b.Price?.Node.Stretch(left, height * 0.55f, 12, 12);
    }
}
