/*
 * Switches between the element panels and the upgrades list and keeps their cards in step with the
 * game data. InitElementScreen ties each card to a BodyPart; from then on
 * RefreshOrgansScrollItemView copies that part's state to the card and attaches the buy handlers.
 * A purchase goes through OnCellAddButtonClicked to gameManager and then refreshes all panels,
 * since it can change other cards too. AddButtonToggleValidation updates which buttons are usable,
 * both on the timer and right after a change.
 */
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

public sealed partial class GamePlayView
{
    public const float PUMP_SCALE = 1.5f;
    public const float PUMP_SECONDS = 1f;

    /// <summary>Shows one panel: the current model's panel of the kind the type names, or the upgrades list.</summary>
    public void OnPanelSwitchButtonClicked(ScrollPanelType scrollPanel, Button? button, bool sound)
    {
        var gm = gameManager!;
        // Everything is put in the neutral state first: multiplier button shown, lists hidden,
        // highlights off. The branches below then only turn on what belongs to the chosen panel.
        cellAddMulButtonView.Node!.Active = true;
        if (upgradesScrollView != null) upgradesScrollView.node.Active = false;
        foreach (var panel in uiPanelsData.allPanel) panel.node.Active = false;
        foreach (var highlight in menuHighlights.Values) highlight.DisplayAsActive(false);
        upgradesHighlight.DisplayAsActive(false);

        // KindOf gives null for a type that is no element panel, which leads to the upgrades
        // branch.
        if (uiPanelsData.KindOf(scrollPanel) is { } kind)
        {
            if (uiPanelsData.GetPanelForModel(gm.currentActveModel)?.Get(kind) is { } shown)
            {
                shown.node.Active = true;
                foreach (var item in shown.listItemViews) item.OnEnable();
            }
            // Lit even when the current model has no panel of this kind; the lookup throws if
            // MenuButton never registered the kind.
            menuHighlights[kind].DisplayAsActive(true);
        }
        else if (scrollPanel == ScrollPanelType.Upgrades_Panel && upgradesScrollView != null)
        {
            upgradesScrollView.node.Active = true;
            foreach (var model in upgradesScrollView.listItemViewsForCell)
                (model.upgradeScrollViewElementView as UpgradeScrollViewElementUsingCell)?.OnEnable();
            Store.SetBool(UPGRADE_SCROLL_ACTIVE_KEY, true);
            // The multiplier applies to buying cells on the cards, so its button is hidden while
            // the upgrades are shown.
            cellAddMulButtonView.Node!.Active = false;
            upgradesHighlight.DisplayAsActive(true);
            context.ads.LoadRewardedVideo();
        }

        context.ads.ClearPendingReward();
        if (sound && button != null)
        {
            feedback.PlayButtonClickSound();
            feedback.ButtonClickEffect(button.Node!, CLICK_EFFECT_SECONDS);
        }
        gm.TriggerPanelChangeEvent((int)scrollPanel);
        // The choice is stored on the current model's record, so each model has its own last
        // panel.
        if (gameDatabase!.TryGetModelInfo(gm.currentActveModel) is { } info) info.scrollPanelType = (int)scrollPanel;

        // Must come after the panel is made active, because with false only active panels are
        // refreshed. This is where a panel catches up on changes made while it was hidden.
        RefreshWholeUI(false, true);
        RefreshUpgradeScrollViewUI();
        if (isInitialized) AddButtonToggleValidation();
    }

    /// <summary>The type of the element panel shown now; the upgrades panel when none is.</summary>
    public ScrollPanelType GetActivePanelType() =>
        uiPanelsData.allPanel.FirstOrDefault(p => p.IsActive)?.scrollPanelType ?? ScrollPanelType.Upgrades_Panel;

    /// <summary>
    /// Gives the first panel that has a card for the element, with its type and button, so a caller
    /// can pass them to OnPanelSwitchButtonClicked; null when no card has it.
    /// </summary>
    public (ScrollPanelType type, Button? button, UIScrollView panel)? GetPanelAndButtonForElement(ElementType type)
    {
        var panel = uiPanelsData.allPanel.FirstOrDefault(p => p.listItemViews.Any(i => i.elementType == type));
        if (panel == null) return null;
        return (panel.scrollPanelType, panel.buttonForPanelAcive, panel);
    }

    /// <summary>Refreshes the shown panels, or every panel when <paramref name="inActiveScreenAlso"/>.</summary>
    public void RefreshWholeUI(bool inActiveScreenAlso, bool isforceUpdate)
    {
        // Without a controller there is no element state to show, so early calls do nothing.
        if (gameManager == null) return;
        // Unlocks whatever the last change made possible; each unlock raises the banner event once.
        gameManager.RefreshElements();
        foreach (var panel in uiPanelsData.allPanel)
            if (panel.IsActive || inActiveScreenAlso)
                RefreshScrollList(panel.listItemViews, isforceUpdate);
    }

    /// <summary>Binds each card to its element; a listed element the database lacks keeps an empty, hidden card.</summary>
    public void InitElementScreen(ScrollViewElementItemView[] items, ElementType[] elementTypes)
    {
        // Stops at the shorter of the two arrays; cards beyond the listed types are left as they
        // are.
        for (var i = 0; i < items.Length && i < elementTypes.Length; i++)
        {
            var item = items[i];
            if (!gameDatabase!.mapping.TryGetValue(elementTypes[i], out var part))
            {
                Somara.Engine.Platform.Logger.LogError($"The panel lists {elementTypes[i]}, which has no element record; its card is hidden");
                item.node.Active = false;
                continue;
            }
            // The link is set in both directions: the part can reach its card and the card its
            // part. An unbound card has a null bodyPart and is skipped by the refreshes.
            part.scrollViewElementItemView = item;
            item.bodyPart = part;
            item.elementType = part.elementType;
            if (part.data.largeIconSprite.Length > 0) item.largeImageView.Sprite = part.data.largeIconSprite;
            // The forced refresh is needed because a new card's stored status may already equal
            // the element's, and the handlers would then never be attached.
            RefreshOrgansScrollItemView(item, true);
        }
    }

    public void RefreshScrollList(ScrollViewElementItemView[] items, bool isforceUpdate)
    {
        foreach (var item in items) RefreshOrgansScrollItemView(item, isforceUpdate);
    }

    public void RefreshOrgansScrollItemView(ScrollViewElementItemView item, bool forceUpdate)
    {
        if (item.bodyPart is not { } part) return;
        var d = part.data;
        var n = part.cellAddMultiplier;
        // Price and production are written before the early return, because they change with the
        // multiplier and with each purchase while the status stays the same. The count, the fill
        // and the handlers are updated only on a status change or when forced, so a purchase has
        // to force the refresh.
        item.buttionSmallTextView.Text = ElementItemTexts.PriceLine(n, d.GetCurrentCost());
        item.subtitleTextView.Text = ElementItemTexts.ProductionLine(n, d.cellsBoostPerUpgrade);
        if (item.ViewElementStatus == d.elementStatus && !forceUpdate) return;

        item.DisplayAs(d.elementStatus);
        item.rangeTextView.Text = d.currentTotalActiveCells.ToString();
        switch (d.elementStatus)
        {
            case ElementStatus.Completed:
                item.fillAmount = Fill(d.currentTotalActiveCells, d.cellMaxLimit);
                item.buttonView.RemoveAllListeners();
                item.buttonViewForDisable.RemoveAllListeners();
                break;
            case ElementStatus.Unlocked:
                item.fillAmount = Fill(d.currentTotalActiveCells, d.cellMaxLimit);
                // Old handlers are removed before one is added; otherwise each forced refresh
                // would add another and a single press would buy several times.
                item.buttonView.RemoveAllListeners();
                item.buttonView.AddListener(() => OnCellAddButtonClicked(item, part));
                item.buttonViewForDisable.RemoveAllListeners();
                item.buttonViewForDisable.AddListener(() => OnDisableButtonClicked(item, part));
                item.imageForDescription.Active = !part.isBaseDepandencyValueEnoughToCreate;
                if (!part.isBaseDepandencyValueEnoughToCreate) item.descriptionText.Text = d.depandentTextForValidation;
                break;
            case ElementStatus.Locked:
                // Here x is the amount needed and y the amount reached: x = 50 and y = 20 fill 0.4
                // of the bar. A need of zero or less gives an empty bar instead of a division by
                // zero.
                item.fillAmount = part.unlockProgress.x <= 0 ? 0f : Math.Clamp((float)part.unlockProgress.y / part.unlockProgress.x, 0f, 1f);
                part.requiredText = gameManager!.GenerateRequiredText(part);
                item.descriptionText.Text = part.requiredText;
                item.buttonView.RemoveAllListeners();
                item.buttonViewForDisable.RemoveAllListeners();
                break;
        }
        // Stored last, as the mark the next unforced call compares with to skip the work.
        item.ViewElementStatus = d.elementStatus;
    }

    /// <summary>
    /// The cast comes before the division, since 25 / 100 in whole numbers would be 0 and not 0.25.
    /// A limit of zero or less counts as full, unlike the unlock bar, which is then empty.
    /// </summary>
    private static float Fill(long cells, long limit) => limit <= 0 ? 1f : Math.Clamp((float)cells / limit, 0f, 1f);

    /// <summary>Ten times a second: which buy buttons the player can use now, on cards and upgrades alike.</summary>
    public void AddButtonToggleValidation()
    {
        var gm = gameManager!;
        // Runs before isAddButtonActive is read below. Clicks and panel switches call this method
        // too, so the controller's update can run more often than the timer alone would make it.
        gm.TenPerSecondUpdate();
        foreach (var panel in uiPanelsData.allPanel)
        {
            if (!panel.IsActive) continue;
            foreach (var item in panel.listItemViews)
                if (item.bodyPart is { } part && part.data.elementStatus == ElementStatus.Unlocked)
                    item.DisplayButtonAsActive(part.isAddButtonActive);
        }
        ToggleUpgradeButtons();
    }

    public void OnCellAddButtonClicked(ScrollViewElementItemView item, BodyPart part)
    {
        var gm = gameManager!;
        feedback.PlayButtonClickSound();
        var before = part.data.currentTotalActiveCells;
        if (!gm.AddCellForBodyPart(part)) return;
        // The amount is measured from the count before and after, so the floating text shows what
        // was really added: 20 before and 30 after give "+10".
        var bought = part.data.currentTotalActiveCells - before;

        // A press during an earlier click effect may find the button scaled; it is reset so the
        // new effect starts from full size.
        item.buttonView.Node!.LocalScale = System.Numerics.Vector2.One;
        feedback.ButtonClickEffect(item.buttonView.Node, CLICK_EFFECT_SECONDS);
        feedback.FloatingText(item.effectPosition, "+" + bought, FLOATING_TEXT_SECONDS);
        feedback.ZoomAndPump(item.largeImageView.Node!, PUMP_SCALE, PUMP_SECONDS);
        feedback.CoinSpread(item.cellImageInButton);
        item.DoClickEffect();

        // Hidden panels are included, because the purchase can unlock elements or meet a
        // dependency there.
        RefreshWholeUI(true, true);
        AddButtonToggleValidation();
        UpdateModelProgressText();
    }

    public void OnDisableButtonClicked(ScrollViewElementItemView item, BodyPart part)
    {
        feedback.PlayButtonClickSound();
        // A missing dependency is reported first, as more cells would not help then. Only past
        // this test is the shortage of cells named and, if the settings say so, the store button
        // pulsed.
        if (!part.isBaseDepandencyValueEnoughToCreate)
        {
            feedback.ShowToast(part.data.depandentTextForValidation);
            return;
        }
        feedback.ShowNotEnoughCellsToast();
        if (Settings.IS_STORE_HIGHLIGHT_FOR_UPGRADE) HighLightShopButton();
    }
}
