/*
 * Fills the upgrades panel with cards that are paid for with cells or with a rewarded video, and
 * handles their taps. UpgradePanelInitialize must run first: it creates the panel and pairs each
 * card with an UpgradeModel in one list for cells and one for ads. The state sits in the view and
 * those models, while the game controller decides on prices, limits and purchases. A successful
 * purchase moves the model to its next step or drops the card, then calls
 * RefreshUpgradeScrollViewUI, which redraws the cards and ends in ToggleUpgradeButtons.
 */
using MyCurrancy;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The upgrades panel's cards: builds them from the upgrade catalogue, keeps their texts and buttons up to
/// date, and runs their purchases through the game controller.
/// </summary>
public sealed class UpgradeListPresenter
{
    public const string ELEMENT_UPGRADE_TEMPLATE_KEY = "upgrade_t7";
    /// <summary>
    /// Time a finished card stays in the panel, which lets its click effect be seen before the card
    /// goes.
    /// </summary>
    public const float UPGRADE_DESTROY_DELAY_SECONDS = 0.3f;

    private readonly GamePlayView view;

    public UpgradeListPresenter(GamePlayView view) => this.view = view;


    /// <summary>
    /// The view's gameDatabase has to be set before the panel is built.
    /// </summary>
    private UpgradeDatabase Upgrades => view.gameDatabase!.upgradeDatabase;

    /// <summary>Builds the upgrades panel: the repeatables in catalogue order, then each element's steps.</summary>
    public void UpgradePanelInitialize()
    {
        var repeatables = Upgrades.repeatableUpgradeData.repeatableUpgrades;
        // Building again replaces the whole panel; without this the old one would stay on screen
        // under the new one.
        view.upgradesScrollView?.node.RemoveFromParent();
        // The panel is created with one cell card per repeatable, so repeatableItems[i] below
        // belongs to repeatables[i]. The two button looks are looked up first, because the button
        // outlives the panel and would gain another pair at each rebuild.
        view.upgradesScrollView = new UpgradesScrollView(view.panelsRoot, repeatables.Length)
        {
            upgradeButtonStatic = view.updatesScrollButton.Node!.FindChild("upgradeButtonStatic") ?? AddLook("upgradeButtonStatic", false),
            upgradeButtonAnimated = view.updatesScrollButton.Node!.FindChild("upgradeButtonAnimated") ?? AddLook("upgradeButtonAnimated", true),
        };
        var list = view.upgradesScrollView;
        list.buttonForPanelAcive = view.updatesScrollButton;
        list.listItemViewsForAds.Clear();
        list.listItemViewsForCell.Clear();
        list.first3Upgrades.Clear();
        // Hidden until RefreshUpgradeScrollViewUI chooses between the ad card and the cell card
        // for this upgrade.
        list.dnaUpgradeItemUsingAds.node.Active = false;

        for (var i = 0; i < repeatables.Length; i++)
        {
            var r = repeatables[i];
            DescribeRepeatable(r);
            // Only the tap upgrade has a second card, paid by video. Both get a model here, and
            // the refresh shows one of them at a time.
            if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
            {
                var adItem = list.dnaUpgradeItemUsingAds;
                adItem.node.LocalScale = System.Numerics.Vector2.One;
                // Puts the ad card at the cell card's place in the list, so switching between the
                // two does not move the upgrade elsewhere.
                adItem.node.SetSiblingIndex(list.repeatableItems[i].node.SiblingIndex);
                adItem.DisplayAsUpgradeElement(r);
                list.listItemViewsForAds.Add(BindAds(new UpgradeModel(r, null, UpgradeUsingMode.ADS), adItem));
                list.dnaUpgradUsingAds = adItem.node;
            }
            var item = list.repeatableItems[i];
            item.hasFreeUpgrade = HasFreeUpgrade;
            item.node.LocalScale = System.Numerics.Vector2.One;
            item.DisplayAsUpgradeElement(r);
            list.listItemViewsForCell.Add(BindCell(new UpgradeModel(r, null, UpgradeUsingMode.CELL), item));
            if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP) list.dnaUpgradUsingCells = item.node;
            // Only the two offline upgrades add their buttons here; the tap upgrade does not.
            if (r.repeatableUpgradeTypes is RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION or RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME)
                list.first3Upgrades.Add(item.buttonView);
        }
        // Needs view.upgradesScrollView, which is set above, and adds the element cards after the
        // repeatables.
        InitUpgradeViews(Upgrades.allModelsUpgradeData);
        list.node.Active = false;
    }

    private Somara.Engine.Ui.UiNode AddLook(string name, bool animated)
    {
        var node = view.updatesScrollButton.Node!.AddChild(new Somara.Engine.Ui.UiNode(name).Place(GameplayNodes.TopCenter, new System.Numerics.Vector2(0, 12), new System.Numerics.Vector2(64, 64)));
        var image = node.AddComponent<Somara.Engine.Ui.Image>();
        image.Sprite = Somara.Game.Ui.Framework.SpriteNames.UPGRADES;
        image.Color = animated ? GameplayNodes.Affordable : new Somara.Engine.Util.Color4(1, 1, 1, 0.9f);
        image.CornerRadius = 16f;
        // The picture lies on top of the button and must not take its taps.
        image.RaycastTarget = false;
        // The plain look is visible at first and the animated one hidden.
        node.Active = !animated;
        return node;
    }

    /// <summary>
    /// Adds up to two cards for an upgrade: one for its first step by video and one for its next
    /// step by cells. Cards are appended and nothing is cleared, so a second call with the same
    /// upgrades would show them twice.
    /// </summary>
    public void InitUpgradeViews(IEnumerable<BaseUpgrade> upgrades)
    {
        var list = view.upgradesScrollView!;
        var template = view.Localized(ELEMENT_UPGRADE_TEMPLATE_KEY, "Your <<v2>> produce <<v1>> more cells");
        foreach (var upgrade in upgrades)
        {
            // Also protects upgradeData[0] below, which would fail on an upgrade without steps.
            // Elements missing from the mapping get no card, since a card needs their body part.
            if (upgrade.upgradeData.Length == 0 || !view.gameDatabase!.mapping.TryGetValue(upgrade.elementType, out var part)) continue;
            upgrade.GenerateTitleDescription(part, template);
            var first = upgrade.upgradeData[0];
            // The video offer covers the first step only and is not made again once that step was
            // used with an ad.
            if (!first.isUsedUsingAd)
            {
                var adItem = list.CreateAdItem(UpgradeScrollViewElementView.NodeName(first));
                adItem.bodyPart = part;
                adItem.DisplayAsUpgradeElement(first);
                list.listItemViewsForAds.Add(BindAds(new UpgradeModel(first, upgrade, UpgradeUsingMode.ADS), adItem));
            }
            // No next step means the upgrade is fully bought, so it gets no cell card.
            if (upgrade.GetNextUpgrade() is { } next)
            {
                var cellItem = list.CreateCellItem(UpgradeScrollViewElementView.NodeName(next));
                cellItem.hasFreeUpgrade = HasFreeUpgrade;
                cellItem.bodyPart = part;
                cellItem.DisplayAsUpgradeElement(next);
                list.listItemViewsForCell.Add(BindCell(new UpgradeModel(next, upgrade, UpgradeUsingMode.CELL), cellItem));
            }
        }
    }

    /// <summary>
    /// Handed to the cards as a delegate, so they can ask for the current value later. Without a
    /// game manager the comparison with null gives false.
    /// </summary>
    private bool HasFreeUpgrade() => view.gameManager?.circleBonus.freeUpgrade > 0f;

    private UpgradeModel BindCell(UpgradeModel model, UpgradeScrollViewElementView item)
    {
        model.upgradeScrollViewElementView = item;
        // Clearing first keeps one tap from buying twice if a card is bound again. The handlers
        // hold the model and not its upgradeData, so once a purchase puts the next step into the
        // model, the same handlers buy that step.
        item.buttonView.RemoveAllListeners();
        item.buttonView.AddListener(() => OnUpgradeButtonClicked(model));
        item.disableButtonView.RemoveAllListeners();
        item.disableButtonView.AddListener(() => OnUpgradeButtonDisableClickedForCell(model));
        return model;
    }

    private UpgradeModel BindAds(UpgradeModel model, UpgradeScrollViewElementView item)
    {
        model.upgradeScrollViewElementView = item;
        item.buttonView.RemoveAllListeners();
        item.buttonView.AddListener(() => OnUpgradeButtonClickedForAds(model));
        item.disableButtonView.RemoveAllListeners();
        item.disableButtonView.AddListener(() => OnUpgradeButtonDisableClickedForAds(model));
        return model;
    }

    private void DescribeRepeatable(RepeatableUpgradeData r)
    {
        var gm = view.gameManager!;
        // Limits are applied before upgradeValue is read, so the text gives the value after any
        // correction.
        gm.EnforceRepeatableLimits();
        if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
            r.description = view.Localized("upgrade_t5", "Each tap gives <<v1>> more cells").Replace("<<v1>>", UpgradeTexts.Percent(r.upgradeValue));
        else if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION)
            r.description = view.Localized("upgrade_t1", "Earn <<v1>> more cells while you are away").Replace("<<v1>>", UpgradeTexts.Percent(r.upgradeValue));
        else
            r.description = view.Localized("upgrade_t3", "Collect offline cells <<v1>> longer").Replace("<<v1>>", UpgradeTexts.Percent(r.upgradeValue));
    }

    public void RefreshUpgradeScrollViewUI()
    {
        if (view.upgradesScrollView is not { } list || view.gameManager is not { } gm) return;
        // Also applied before the loop, so isMaxed and the labels are read from corrected values.
        gm.EnforceRepeatableLimits();
        foreach (var model in list.listItemViewsForCell)
        {
            if (model.upgradeData is RepeatableUpgradeData r && model.upgradeScrollViewElementView is UpgradeScrollViewElementView item)
            {
                // Set before RefreshUpgradeItem, which redraws the card.
                item.isMaxed = gm.IsRepeatableMaxed(r.repeatableUpgradeTypes);
                // The ad card for the same upgrade is marked from here, in the cell pass, because
                // the ad cards are redrawn only after it.
                if (item.isMaxed && r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
                    list.dnaUpgradeItemUsingAds.isMaxed = true;
            }
            RefreshUpgradeItem(model);
        }
        foreach (var model in list.listItemViewsForAds) RefreshUpgradeItem(model);
        // Exactly one of the two tap cards is shown. With isUpgradeForDNAUsingAds set it is the ad
        // card, but at the limit the cell card takes over, whatever that setting says.
        var viaAds = view.gameData!.isUpgradeForDNAUsingAds && !gm.IsRepeatableMaxed(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        if (list.dnaUpgradUsingAds != null) list.dnaUpgradUsingAds.Active = viaAds;
        if (list.dnaUpgradUsingCells != null) list.dnaUpgradUsingCells.Active = !viaAds;
        // Comes last because it sets each button's state and element card visibility after the
        // cards have been redrawn.
        ToggleUpgradeButtons();
    }

    public void RefreshUpgradeItem(UpgradeModel model)
    {
        if (model.upgradeScrollViewElementView is not UpgradeScrollViewElementView item) return;
        var gm = view.gameManager!;
        if (model.upgradeData is RepeatableUpgradeData r)
        {
            DescribeRepeatable(r);
            item.DisplayText(gm.RepeatableRowLabel(r));
        }
        else if (item.bodyPart is { } part)
        {
            // The label shows the boost times the active cells: a boost of 2 with 30 active cells
            // gives 60 per second. A card with neither a repeatable nor a body part keeps its old
            // label.
            var production = Cells.Multiply(part.data.cellsBoostPerUpgrade, part.data.currentTotalActiveCells);
            item.DisplayText(view.Localized("upgrade_t8", "Cells from") + " " + part.elementNameInLower + ": "
                + CurrancyConvertor.FormatNumberCurrency(production) + "/" + view.SecInLocale());
        }
        item.DisplayAsUpgradeElement(model.upgradeData);
    }

    /// <summary>Cell items are active when affordable (or free); ad items, while the panel shows, when a video is ready.</summary>
    public void ToggleUpgradeButtons()
    {
        if (view.upgradesScrollView is not { } list || view.gameManager is not { } gm) return;
        foreach (var model in list.listItemViewsForCell)
            if (model.upgradeScrollViewElementView is UpgradeScrollViewElementView item)
            {
                item.DisplayButtonAsActive(gm.IsUpgradeAffordable(model.upgradeData));
                ShowElementUpgradeOnlyWhereItCounts(item, model);
            }
        var ready = view.Context.ads.IsRewardedVideoReady();
        foreach (var model in list.listItemViewsForAds)
            if (model.upgradeScrollViewElementView is UpgradeScrollViewElementView item)
            {
                // While the panel is closed the ad buttons keep their last state; only the
                // visibility of element cards is still brought up to date.
                if (list.IsActive) item.DisplayButtonAsActive(ready);
                ShowElementUpgradeOnlyWhereItCounts(item, model);
            }
    }

    // An element's upgrade is offered once the element holds cells, and only on its own model's list.
    private void ShowElementUpgradeOnlyWhereItCounts(UpgradeScrollViewElementView item, UpgradeModel model)
    {
        // Repeatables belong to no element, so their visibility is left alone here; for the tap
        // pair it is decided in RefreshUpgradeScrollViewUI.
        if (model.upgradeData is RepeatableUpgradeData || item.bodyPart is not { } part) return;
        item.node.Active = part.data.elementStatus != ElementStatus.Locked && part.data.currentTotalActiveCells >= 1
            && part.modelType == view.gameManager!.currentActveModel;
    }

    public void OnUpgradeButtonClicked(UpgradeModel model)
    {
        var gm = view.gameManager!;
        view.Feedback.PlayButtonClickSound();
        view.Context.ads.ClearPendingReward();
        var item = (UpgradeScrollViewElementView)model.upgradeScrollViewElementView!;
        view.Feedback.ButtonClickEffect(item.buttonView.Node!, GamePlayView.CLICK_EFFECT_SECONDS);
        // Read before the purchase, so the floating text shows the price at the moment of the tap
        // even if buying changes the upgrade's cost.
        var cost = model.upgradeData.cost;
        var paid = model.upgradeData is RepeatableUpgradeData r ? gm.BuyRepeatableWithCells(r) : gm.BuyElementUpgradeWithCells(model.upgradeData);
        // A refused purchase leaves the card and the model as they were; only the click sound and
        // effect have played.
        if (!paid) return;
        view.Feedback.FloatingText(item.effectPosition, "+" + CurrancyConvertor.FormatNumberCurrency(cost), GamePlayView.FLOATING_TEXT_SECONDS);
        view.Feedback.CoinSpread(item.buttonImage.Node!);
        view.Feedback.ButtonClickEffect(item.node, GamePlayView.CLICK_EFFECT_SECONDS);

        // Only element upgrades carry a baseUpgrade. A repeatable keeps its model and data, and
        // the refresh below updates its card.
        if (model.baseUpgrade is { } group)
        {
            if (group.GetNextUpgrade() is { } next)
            {
                // The card is reused for the following step instead of being built again; its
                // handlers read the model and so follow along.
                model.upgradeData = next;
                item.DisplayAsUpgradeElement(next);
            }
            else
            {
                if (item is UpgradeScrollViewElementUsingCell cellItem) cellItem.fillAmount = 1f;
                // Taken out of the list now, although the card stays a moment longer, so that the
                // refresh below no longer touches it.
                view.upgradesScrollView!.listItemViewsForCell.Remove(model);
                RemoveItemLater(item);
            }
        }
        RefreshUpgradeScrollViewUI();
        view.RefreshWholeUI(false, true);
        view.AddButtonToggleValidation();
    }

    public void OnUpgradeButtonClickedForAds(UpgradeModel model)
    {
        view.Feedback.PlayButtonClickSound();
        // Without a ready video this tap only asks for one to be loaded; the player has to tap
        // again once it is there.
        if (!view.Context.ads.IsRewardedVideoReady())
        {
            view.Context.ads.LoadRewardedVideo();
            return;
        }
        // The question is asked only if it is wanted and a dialog exists. Otherwise the video
        // starts directly.
        if (view.Context.askBeforeUpgradeVideo() && view.Context.confirmRewardedVideo is { } confirm)
            confirm(view.Localized("popup_t70", "Watch a short video to get this upgrade for free?"), view.Localized("popup_btn_ok", "OK"),
                () => ShowUpgradeVideo(model));
        else ShowUpgradeVideo(model);
    }

    private void ShowUpgradeVideo(UpgradeModel model)
    {
        var gm = view.gameManager!;
        // The upgrade is granted inside the callback, so nothing changes when ShowRewardedVideo
        // does not call it.
        view.Context.ads.ShowRewardedVideo(() =>
        {
            var item = (UpgradeScrollViewElementView)model.upgradeScrollViewElementView!;
            var granted = model.upgradeData is RepeatableUpgradeData r ? gm.CompleteRepeatableByAd(r) : gm.CompleteElementUpgradeByAd(model.upgradeData);
            if (!granted) return;
            view.Feedback.ButtonClickEffect(item.node, GamePlayView.CLICK_EFFECT_SECONDS);
            // An element's card is good for one video and goes away. A repeatable's card stays in
            // the list for further use.
            if (model.upgradeData is not RepeatableUpgradeData)
            {
                view.upgradesScrollView!.listItemViewsForAds.Remove(model);
                // The card remains visible for 0.3 seconds, and a tap in that time must not start
                // another video for a step already granted.
                item.buttonView.RemoveAllListeners();
                item.disableButtonView.RemoveAllListeners();
                RemoveItemLater(item);
            }
            RefreshUpgradeScrollViewUI();
            view.RefreshWholeUI(false, true);
        });
    }

    private void RemoveItemLater(UpgradeScrollViewElementView item)
    {
        // Without a Loop nothing can be delayed, so the card is removed at once.
        if (view.Loop == null) item.node.RemoveFromParent();
        else view.Loop.Scheduler.Delay(UPGRADE_DESTROY_DELAY_SECONDS, () => item.node.RemoveFromParent(), view);
    }

    /// <summary>
    /// Bound to the disabled look of a cell card, so it explains why nothing was bought and never
    /// attempts a purchase. The shop button is highlighted only if the setting asks for it.
    /// </summary>
    public void OnUpgradeButtonDisableClickedForCell(UpgradeModel model)
    {
        view.Feedback.PlayButtonClickSound();
        view.Feedback.ShowNotEnoughCellsToast();
        if (GamePlayView.Settings.IS_STORE_HIGHLIGHT_FOR_UPGRADE) view.HighLightShopButton();
    }

    /// <summary>
    /// Counterpart for the ad cards, whose buttons are disabled when no video is ready. It only
    /// reports this and, unlike a tap on the active button, requests no new video.
    /// </summary>
    public void OnUpgradeButtonDisableClickedForAds(UpgradeModel model)
    {
        view.Feedback.PlayButtonClickSound();
        view.Feedback.ShowAdNotAvailableToast();
    }
}
