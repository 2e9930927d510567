using MyCurrancy;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Ui.Gameplay;

public sealed partial class GamePlayView
{
    public const string ELEMENT_UPGRADE_TEMPLATE_KEY = "upgrade_t7";
    public const float UPGRADE_DESTROY_DELAY_SECONDS = 0.3f;

    private UpgradeDatabase Upgrades => gameDatabase!.upgradeDatabase;

    /// <summary>Builds the upgrades panel: the repeatables in catalogue order, then each element's steps.</summary>
    public void UpgradePanelInitialize()
    {
        var repeatables = Upgrades.repeatableUpgradeData.repeatableUpgrades;
        upgradesScrollView?.node.RemoveFromParent();
        upgradesScrollView = new UpgradesScrollView(panelsRoot, repeatables.Length)
        {
            upgradeButtonStatic = updatesScrollButton.Node!.FindChild("upgradeButtonStatic") ?? AddLook("upgradeButtonStatic", false),
            upgradeButtonAnimated = updatesScrollButton.Node!.FindChild("upgradeButtonAnimated") ?? AddLook("upgradeButtonAnimated", true),
        };
        var view = upgradesScrollView;
        view.buttonForPanelAcive = updatesScrollButton;
        view.listItemViewsForAds.Clear();
        view.listItemViewsForCell.Clear();
        view.first3Upgrades.Clear();
        view.dnaUpgradeItemUsingAds.node.Active = false;

        for (var i = 0; i < repeatables.Length; i++)
        {
            var r = repeatables[i];
            DescribeRepeatable(r);
            if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
            {
                var adItem = view.dnaUpgradeItemUsingAds;
                adItem.node.LocalScale = System.Numerics.Vector2.One;
                adItem.node.SetSiblingIndex(view.repeatableItems[i].node.SiblingIndex);
                adItem.DisplayAsUpgradeElement(r);
                view.listItemViewsForAds.Add(BindAds(new UpgradeModel(r, null, UpgradeUsingMode.ADS), adItem));
                view.dnaUpgradUsingAds = adItem.node;
            }
            var item = view.repeatableItems[i];
            item.hasFreeUpgrade = HasFreeUpgrade;
            item.node.LocalScale = System.Numerics.Vector2.One;
            item.DisplayAsUpgradeElement(r);
            view.listItemViewsForCell.Add(BindCell(new UpgradeModel(r, null, UpgradeUsingMode.CELL), item));
            if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP) view.dnaUpgradUsingCells = item.node;
            if (r.repeatableUpgradeTypes is RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION or RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME)
                view.first3Upgrades.Add(item.buttonView);
        }
        InitUpgradeViews(Upgrades.allModelsUpgradeData);
        view.node.Active = false;
    }

    private Somara.Engine.Ui.UiNode AddLook(string name, bool animated)
    {
        var node = updatesScrollButton.Node!.AddChild(new Somara.Engine.Ui.UiNode(name).Place(GameplayNodes.TopCenter, new System.Numerics.Vector2(0, 12), new System.Numerics.Vector2(64, 64)));
        var image = node.AddComponent<Somara.Engine.Ui.Image>();
        image.Sprite = Somara.Game.Ui.Framework.SpriteNames.UPGRADES;
        image.Color = animated ? GameplayNodes.Affordable : new Somara.Engine.Util.Color4(1, 1, 1, 0.9f);
        image.CornerRadius = 16f;
        image.RaycastTarget = false;
        node.Active = !animated;
        return node;
    }

    public void InitUpgradeViews(IEnumerable<BaseUpgrade> upgrades)
    {
        var view = upgradesScrollView!;
        var template = Localized(ELEMENT_UPGRADE_TEMPLATE_KEY, "Your <<v2>> produce <<v1>> more cells");
        foreach (var upgrade in upgrades)
        {
            if (upgrade.upgradeData.Length == 0 || !gameDatabase!.mapping.TryGetValue(upgrade.elementType, out var part)) continue;
            upgrade.GenerateTitleDescription(part, template);
            var first = upgrade.upgradeData[0];
            if (!first.isUsedUsingAd)
            {
                var adItem = view.CreateAdItem(UpgradeScrollViewElementView.NodeName(first));
                adItem.bodyPart = part;
                adItem.DisplayAsUpgradeElement(first);
                view.listItemViewsForAds.Add(BindAds(new UpgradeModel(first, upgrade, UpgradeUsingMode.ADS), adItem));
            }
            if (upgrade.GetNextUpgrade() is { } next)
            {
                var cellItem = view.CreateCellItem(UpgradeScrollViewElementView.NodeName(next));
                cellItem.hasFreeUpgrade = HasFreeUpgrade;
                cellItem.bodyPart = part;
                cellItem.DisplayAsUpgradeElement(next);
                view.listItemViewsForCell.Add(BindCell(new UpgradeModel(next, upgrade, UpgradeUsingMode.CELL), cellItem));
            }
        }
    }

    private bool HasFreeUpgrade() => gameManager?.circleBonus.freeUpgrade > 0f;

    private UpgradeModel BindCell(UpgradeModel model, UpgradeScrollViewElementView item)
    {
        model.upgradeScrollViewElementView = item;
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
        var gm = gameManager!;
        gm.EnforceRepeatableLimits();
        if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
            r.description = Localized("upgrade_t5", "Each tap gives <<v1>> more cells").Replace("<<v1>>", UpgradeTexts.Percent(r.upgradeValue));
        else if (r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION)
            r.description = Localized("upgrade_t1", "Earn <<v1>> more cells while you are away").Replace("<<v1>>", UpgradeTexts.Percent(r.upgradeValue));
        else
            r.description = Localized("upgrade_t3", "Collect offline cells <<v1>> longer").Replace("<<v1>>", UpgradeTexts.Percent(r.upgradeValue));
    }

    public void RefreshUpgradeScrollViewUI()
    {
        if (upgradesScrollView is not { } view || gameManager is not { } gm) return;
        gm.EnforceRepeatableLimits();
        foreach (var model in view.listItemViewsForCell)
        {
            if (model.upgradeData is RepeatableUpgradeData r && model.upgradeScrollViewElementView is UpgradeScrollViewElementView item)
            {
                item.isMaxed = gm.IsRepeatableMaxed(r.repeatableUpgradeTypes);
                if (item.isMaxed && r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)
                    view.dnaUpgradeItemUsingAds.isMaxed = true;
            }
            RefreshUpgradeItem(model);
        }
        foreach (var model in view.listItemViewsForAds) RefreshUpgradeItem(model);
        var viaAds = gameData!.isUpgradeForDNAUsingAds && !gm.IsRepeatableMaxed(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        if (view.dnaUpgradUsingAds != null) view.dnaUpgradUsingAds.Active = viaAds;
        if (view.dnaUpgradUsingCells != null) view.dnaUpgradUsingCells.Active = !viaAds;
        ToggleUpgradeButtons();
    }

    public void RefreshUpgradeItem(UpgradeModel model)
    {
        if (model.upgradeScrollViewElementView is not UpgradeScrollViewElementView item) return;
        var gm = gameManager!;
        if (model.upgradeData is RepeatableUpgradeData r)
        {
            DescribeRepeatable(r);
            item.DisplayText(gm.RepeatableRowLabel(r));
        }
        else if (item.bodyPart is { } part)
        {
            var production = Cells.Multiply(part.data.cellsBoostPerUpgrade, part.data.currentTotalActiveCells);
            item.DisplayText(Localized("upgrade_t8", "Cells from") + " " + part.elementNameInLower + ": "
                + CurrancyConvertor.FormatNumberCurrency(production) + "/" + SecInLocale());
        }
        item.DisplayAsUpgradeElement(model.upgradeData);
    }

    /// <summary>Cell items are active when affordable (or free); ad items, while the panel shows, when a video is ready.</summary>
    private void ToggleUpgradeButtons()
    {
        if (upgradesScrollView is not { } view || gameManager is not { } gm) return;
        foreach (var model in view.listItemViewsForCell)
            if (model.upgradeScrollViewElementView is UpgradeScrollViewElementView item)
            {
                item.DisplayButtonAsActive(gm.IsUpgradeAffordable(model.upgradeData));
                ShowElementUpgradeOnlyWhereItCounts(item, model);
            }
        var ready = context.ads.IsRewardedVideoReady();
        foreach (var model in view.listItemViewsForAds)
            if (model.upgradeScrollViewElementView is UpgradeScrollViewElementView item)
            {
                if (view.IsActive) item.DisplayButtonAsActive(ready);
                ShowElementUpgradeOnlyWhereItCounts(item, model);
            }
    }

    // An element's upgrade is offered once the element holds cells, and only on its own model's list.
    private void ShowElementUpgradeOnlyWhereItCounts(UpgradeScrollViewElementView item, UpgradeModel model)
    {
        if (model.upgradeData is RepeatableUpgradeData || item.bodyPart is not { } part) return;
        item.node.Active = part.data.elementStatus != ElementStatus.Locked && part.data.currentTotalActiveCells >= 1
            && part.modelType == gameManager!.currentActveModel;
    }

    public void OnUpgradeButtonClicked(UpgradeModel model)
    {
        var gm = gameManager!;
        feedback.PlayButtonClickSound();
        context.ads.ClearPendingReward();
        var item = (UpgradeScrollViewElementView)model.upgradeScrollViewElementView!;
        feedback.ButtonClickEffect(item.buttonView.Node!, CLICK_EFFECT_SECONDS);
        var cost = model.upgradeData.cost;
        var paid = model.upgradeData is RepeatableUpgradeData r ? gm.BuyRepeatableWithCells(r) : gm.BuyElementUpgradeWithCells(model.upgradeData);
        if (!paid) return;
        feedback.FloatingText(item.effectPosition, "+" + CurrancyConvertor.FormatNumberCurrency(cost), FLOATING_TEXT_SECONDS);
        feedback.CoinSpread(item.buttonImage.Node!);
        feedback.ButtonClickEffect(item.node, CLICK_EFFECT_SECONDS);

        if (model.baseUpgrade is { } group)
        {
            if (group.GetNextUpgrade() is { } next)
            {
                model.upgradeData = next;
                item.DisplayAsUpgradeElement(next);
            }
            else
            {
                if (item is UpgradeScrollViewElementUsingCell cellItem) cellItem.fillAmount = 1f;
                upgradesScrollView!.listItemViewsForCell.Remove(model);
                RemoveItemLater(item);
            }
        }
        RefreshUpgradeScrollViewUI();
        RefreshWholeUI(false, true);
        AddButtonToggleValidation();
    }

    public void OnUpgradeButtonClickedForAds(UpgradeModel model)
    {
        var gm = gameManager!;
        feedback.PlayButtonClickSound();
        if (!context.ads.IsRewardedVideoReady())
        {
            feedback.ShowAdNotAvailableToast();
            return;
        }
        context.ads.ShowRewardedVideo(() =>
        {
            var item = (UpgradeScrollViewElementView)model.upgradeScrollViewElementView!;
            var granted = model.upgradeData is RepeatableUpgradeData r ? gm.CompleteRepeatableByAd(r) : gm.CompleteElementUpgradeByAd(model.upgradeData);
            if (!granted) return;
            feedback.ButtonClickEffect(item.node, CLICK_EFFECT_SECONDS);
            if (model.upgradeData is not RepeatableUpgradeData)
            {
                upgradesScrollView!.listItemViewsForAds.Remove(model);
                item.buttonView.RemoveAllListeners();
                item.disableButtonView.RemoveAllListeners();
                RemoveItemLater(item);
            }
            RefreshUpgradeScrollViewUI();
            RefreshWholeUI(false, true);
        });
    }

    private void RemoveItemLater(UpgradeScrollViewElementView item)
    {
        if (Loop == null) item.node.RemoveFromParent();
        else Loop.Scheduler.Delay(UPGRADE_DESTROY_DELAY_SECONDS, () => item.node.RemoveFromParent(), this);
    }

    public void OnUpgradeButtonDisableClickedForCell(UpgradeModel model)
    {
        feedback.PlayButtonClickSound();
        feedback.ShowNotEnoughCellsToast();
        if (Settings.IS_STORE_HIGHLIGHT_FOR_UPGRADE) HighLightShopButton();
    }

    public void OnUpgradeButtonDisableClickedForAds(UpgradeModel model)
    {
        feedback.PlayButtonClickSound();
        feedback.ShowAdNotAvailableToast();
    }
}
