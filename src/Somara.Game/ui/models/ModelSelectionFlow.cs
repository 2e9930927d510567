/*
 * Carries a player's choice of model from the selection popup through payment and download to the
 * model on show. A click on a card ends in UnlockOrSwitchModel, which either offers the unlock
 * popup or goes on to the readiness check; a paid unlock joins the same check through OnUnlock.
 * That check switches at once, starts a download whose completion switches, or shows a message.
 * Effects on the surrounding screen go through the hooks, while balances and unlock states are
 * read from the game database at the moment they are needed. The completed-model reward is a
 * separate path that adds diamonds when claimed.
 */
using MyCurrancy;
using MyPopup;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Models.Bundles;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Selection;

namespace Somara.Game.Ui.Models;

/// <summary>
/// The gameplay screen's model operations: the selection popup, switching models (downloading a bundle first
/// when needed), the unlock popups and the model-completed reward. A failed download or a full disk leaves the
/// current model on show and tells the player.
/// </summary>
public sealed class ModelSelectionFlow
{
    public const int MODEL_COMPLETED_DIAMONDS = 20;
    /// <summary>
    /// Added to the manager's animation time, so the old model is hidden and input returns a little
    /// after the animation should have ended.
    /// </summary>
    public const float SWITCH_EXTRA_SECONDS = 0.1f;
    public const string DIAMONDS_SPENT_FORMAT = "{0}_purchase_{1}";

    private readonly GameManager gameManager;
    private readonly GeometryManager geometry;
    private readonly PopupUIManager popups;
    private readonly FrameLoop loop;
    private readonly IDiskSpace diskSpace;
    private readonly ModelSelectionHooks hooks;
    private readonly CharacterSelectionDataObject dataAsset;
    /// <summary>
    /// Models whose download is running. An entry is added when a download starts and removed in
    /// its completion callback, which stops a second download of the same model from starting
    /// alongside the first.
    /// </summary>
    private readonly HashSet<ModelType> downloading = new();

    public BottomMenuBar? bottomMenuBar;

    public ModelSelectionFlow(GameManager gameManager, GeometryManager geometry, PopupUIManager popups, FrameLoop loop,
        IDiskSpace diskSpace, ModelSelectionHooks? hooks = null, CharacterSelectionDataObject? dataAsset = null)
    {
        this.gameManager = gameManager ?? throw new ArgumentNullException(nameof(gameManager));
        this.geometry = geometry ?? throw new ArgumentNullException(nameof(geometry));
        this.popups = popups ?? throw new ArgumentNullException(nameof(popups));
        this.loop = loop ?? throw new ArgumentNullException(nameof(loop));
        this.diskSpace = diskSpace ?? throw new ArgumentNullException(nameof(diskSpace));
        this.hooks = hooks ?? new ModelSelectionHooks();
        this.dataAsset = dataAsset ?? CharacterSelectionDataObject.FromCatalogue(gameManager.gameDatabase);
    }

    /// <summary>The selection popup on show, if any.</summary>
    public CharacterSelectionPopup? SelectionPopup { get; private set; }

    public bool IsDownloading(ModelType model) => downloading.Contains(model);

    private GameDatabase Database => gameManager.gameDatabase;

    // ---- the selection popup ----

    public void OnModelSelectionButtonClicked()
    {
        // A popup destroyed by other means still sits in the property, so it is the destroyed
        // flag, not just null, that lets a new one open.
        if (SelectionPopup is { IsDestroyed: false }) return;
        hooks.markPopupShown?.Invoke();
        hooks.resetBackgroundColor?.Invoke();
        hooks.playButtonClickSound();
        var popup = popups.GetPopup(() => new CharacterSelectionPopup(dataAsset, gameManager));
        SelectionPopup = popup;
        // Shared by the close button and the return after a long absence. The property is cleared
        // only if it still holds this popup, so a late call can't drop a newer one.
        void Close()
        {
            popup.HideModelSelection();
            popup.ReleasePopup();
            if (SelectionPopup == popup) SelectionPopup = null;
            hooks.updateModelProgressText?.Invoke();
        }
        popup.onModelClicked = card => OnModelSwitchButtonClicked(card, popup);
        popup.onAppMinimize = times =>
        {
            if (AppMinimizeEvent.WasAwayTooLong(times)) Close();
        };
        popup.onCloseButtonClicked = () =>
        {
            hooks.playButtonClickSound();
            Close();
        };
        // The cards have no status or name until this runs, so it comes before the popup is shown.
        popup.UpdateUI();
        popup.DisplayModelSelection();
    }

    /// <summary>
    /// The popup is closed first whatever was picked; picking the model already on show does
    /// nothing more. The card is still passed on after its popup is released, but only its data is
    /// read from then on.
    /// </summary>
    public void OnModelSwitchButtonClicked(CharacterSelectionData card, CharacterSelectionPopup popup)
    {
        hooks.playButtonClickSound();
        popup.HideModelSelection();
        popup.ReleasePopup();
        if (SelectionPopup == popup) SelectionPopup = null;
        if (card.dataModel.modelType != gameManager.currentActveModel) UnlockOrSwitchModel(card);
    }

    public void UnlockOrSwitchModel(CharacterSelectionData card)
    {
        var model = card.dataModel.modelType;
        // Asks the saved game data rather than the card, whose status dates from the last
        // UpdateUI.
        if (Database.gameData.getStatusForModel(model).modelUnlockStatus == LockStatus.Unlocked)
            CheckIfNeedToDownloadOrLoadBundleOtherwiseSwitchModel(model);
        else DisplayModelUnlockPopup(model);
    }

    // ---- switching and downloading ----

    public void CheckIfNeedToDownloadOrLoadBundleOtherwiseSwitchModel(ModelType modelType)
    {
        // An unknown model ends here silently. Otherwise the cases are tried in order: ready or
        // built into the project switches at once, enough free storage leads to a download, and
        // anything else tells the player about the lack of space.
        var info = geometry.GetModelInfo(modelType);
        if (info == null) return;
        if (info.isReady || info.assetBundleType == AssetBundleType.InProject) SwitchModelWithAnimation(modelType);
        else if (geometry.IsEnoughStorageAvailable(modelType, diskSpace)) DownloadModelIfNotDownloaded(modelType);
        else ShowMessage(ModelTexts.NoStorage);
    }

    public void DownloadModelIfNotDownloaded(ModelType modelType)
    {
        // The order of the two tests matters: a model that needs no download is never put into the
        // set, and Add returns false when the model is already there.
        if (!geometry.NeedsDownload(modelType) || !downloading.Add(modelType)) return;
        var progressPopup = popups.GetDownloadProgressbarPopup();
        // Hiding alone would leave the popup in existence, so its closing event is tied to its
        // destruction.
        progressPopup.onClosed += progressPopup.DestroyPopup;
        progressPopup.Display(new Dictionary<string, object>
        {
            [PopupWithProgressbar.ICON_KEY] = dataAsset.Copy().data.FirstOrDefault(d => d.modelType == modelType)?.unlockSprite
                ?? CharacterSelectionDataObject.UnlockSpriteOf(modelType),
            [PopupWithProgressbar.FILL_AMOUNT_KEY] = 0f,
        });
        // the model icons are drawn as badges: a bare sprite name shows as a blank square
        var info = Database.TryGetModelInfo(modelType);
        ModelBadge.Dress(progressPopup.characterIconImage, info?.modelName ?? modelType.ToString(), info?.bgColor ?? Framework.Theme.DEFAULT_MODEL_COLOR);
        // This only prepares the routine; it runs once started below, with this flow as its owner.
        var routine = geometry.DownloadAssetBundle(modelType,
            progress => progressPopup.UpdateView(new Dictionary<string, object> { [PopupWithProgressbar.FILL_AMOUNT_KEY] = progress }),
            (success, bundle) =>
            {
                // Done first, for success and failure alike, so the player can try the same model
                // again.
                downloading.Remove(modelType);
                progressPopup.Hide();
                // The bundle is handed over only if the download succeeded and delivered one. If
                // the geometry then refuses it, that counts as a failed download too, and the
                // current model stays since no switch has begun.
                if (success && bundle != null && geometry.OnAssetBundleReceived(modelType, bundle)) SwitchModelWithAnimation(modelType);
                else ShowMessage(ModelTexts.DownloadFailed);
            });
        loop.Routines.Start(routine, this);
    }

    public void SwitchModelWithAnimation(ModelType modelType)
    {
        // Must be read before SetModeWithAnimation, because the delayed step below needs the model
        // that was on show until now.
        var previous = gameManager.currentActveModel;
        // Input stays off until the delayed step turns it on again, so the player can't start
        // another action during the animation.
        hooks.setActiveInput(false);
        hooks.playButtonClickSound();
        gameManager.SetModeWithAnimation(modelType);
        bottomMenuBar?.SetMode(modelType);
        hooks.showModelOnBottomBar?.Invoke(modelType);
        geometry.DisplayModel(modelType);
        gameManager.UpdateCellMultiplier(gameManager.cellAddMultiplier);
        hooks.switchPanelsToModel?.Invoke(modelType);
        hooks.updateModelProgressText?.Invoke();
        // A built-in model gets here without being checked for readiness; if it still needs a
        // download, that starts now, and its completion calls this method again for the same
        // model.
        DownloadModelIfNotDownloaded(modelType);
        loop.Scheduler.Delay(gameManager.animationTime + SWITCH_EXTRA_SECONDS, () =>
        {
            // Compares with the model current after the delay. If a switch from A to B is followed
            // by one back to A before the delay ends, the first callback finds A current and
            // leaves it visible.
            if (previous != gameManager.currentActveModel) geometry.HideModel(previous);
            hooks.setActiveInput(true);
            hooks.updateModelProgressText?.Invoke();
        }, this);
    }

    private void ShowMessage(string text)
    {
        var message = popups.getGeneralPopUpInstanceWithDestroyAfterHide();
        message.Display(text, message.Hide);
    }

    // ---- unlocking ----

    public void DisplayModelUnlockPopup(ModelType modelType)
    {
        if (!Constants.priceMappingForModels.TryGetValue((int)modelType, out var price))
        {
            Logger.LogError($"{modelType} has no unlock price");
            return;
        }
        // The price values are read only after this call. A price that can't be parsed is logged
        // and no popup opens, so nothing can be sold at a wrong amount.
        try { price.LoadValue(); }
        catch (FormatException ex)
        {
            Logger.LogError(ex.Message);
            return;
        }
        if (ModelUnlockRules.OffersDiamonds(price.modelUnlockType))
        {
            var popup = popups.GetPopup(() => new UnlockModelViewWithDiamonds());
            // The outer model and diamond price are captured here; the popup's buttons only supply
            // which currency was used.
            DisplayModelUnlockWithCellNDiamondsPopup(popup, modelType, price.cellPrice.Value, price.diamondsPrice, type => OnUnlock(modelType, type, price.diamondsPrice));
        }
        else
        {
            var popup = popups.GetPopup(() => new UnlockModelView());
            DisplayModelUnlockWithCellOnlyPopup(popup, modelType, price.cellPrice.Value, type => OnUnlock(modelType, type, price.diamondsPrice));
        }
    }

    public void DisplayModelUnlockWithCellOnlyPopup(UnlockModelView popup, ModelType modelType, decimal cellPrice, Action<ModelUnlockType> onUnlock)
    {
        Prepare(popup, modelType, cellPrice, onUnlock);
        popup.Display();
    }

    public void DisplayModelUnlockWithCellNDiamondsPopup(UnlockModelViewWithDiamonds popup, ModelType modelType, decimal cellPrice,
        int diamondPrice, Action<ModelUnlockType> onUnlock)
    {
        Prepare(popup, modelType, cellPrice, onUnlock);
        popup.diamondPriceText.Text = diamondPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Evaluated again at each refresh, so the button follows the balance while the popup is
        // open.
        popup.canUnlockWithDiamonds = () => ModelUnlockRules.CanPayDiamonds(Database.gameData.userDiamonds, diamondPrice);
        popup.unlockButtonForDiamonds.RemoveAllListeners();
        popup.unlockButtonForDiamonds.AddListener(() =>
        {
            // Payment is taken by this test itself, so everything after it runs only once the
            // diamonds are spent. Hide destroys the popup, and the IsDestroyed check then keeps a
            // second click from paying again.
            if (popup.IsDestroyed || !ModelUnlockRules.TryPayDiamonds(Database.gameData, diamondPrice)) return;
            hooks.playButtonClickSound();
            popup.Hide();
            hooks.refreshWholeUI?.Invoke();
            onUnlock(ModelUnlockType.Diamond);
        });
        popup.Display();
    }

    /// <summary>
    /// Sets up what both unlock popups share: name, badge, cell price, closing and the cell
    /// payment. The diamond variant adds its own button afterwards.
    /// </summary>
    private void Prepare(UnlockModelView popup, ModelType modelType, decimal cellPrice, Action<ModelUnlockType> onUnlock)
    {
        var info = Database.TryGetModelInfo(modelType);
        // The title is localised, but the badge takes its initial from the model's own name, so
        // the letter doesn't change with the language. Without database info, the enum name serves
        // for both.
        popup.SetModel(ModelTexts.Get(info?.modelNameLocaleKey ?? "", info?.modelName ?? modelType.ToString()),
            CharacterSelectionDataObject.UnlockSpriteOf(modelType), info?.bgColor ?? Framework.Theme.DEFAULT_MODEL_COLOR,
            info?.modelName ?? modelType.ToString());
        popup.priceText.Text = CurrancyConvertor.FormatNumberCurrency(cellPrice);
        popup.canUnlock = () => ModelUnlockRules.CanPayCells(Database.totalUserCells, cellPrice);
        popup.closeButton.RemoveAllListeners();
        popup.closeButton.AddListener(() =>
        {
            hooks.playButtonClickSound();
            popup.Hide();
        });
        popup.onAppMinimize = times =>
        {
            if (AppMinimizeEvent.WasAwayTooLong(times) && !popup.IsDestroyed) popup.Hide();
        };
        // Old listeners are removed first, so preparing the same popup twice can't make one click
        // run two payments.
        popup.unlockButton.RemoveAllListeners();
        popup.unlockButton.AddListener(() =>
        {
            // the balance may have changed since the popup opened
            if (popup.IsDestroyed || !ModelUnlockRules.TryPayCells(Database, cellPrice)) return;
            hooks.playButtonClickSound();
            // Hide comes after the payment and before onUnlock, so this popup is gone before the
            // unlock opens a download or message popup.
            popup.Hide();
            hooks.refreshWholeUI?.Invoke();
            onUnlock(ModelUnlockType.Cell);
        });
    }

    /// <summary>
    /// Expects the price to have been paid already. The diamond price matters only for a diamond
    /// unlock, where a price of 50 gives the lower-case model name followed by "_purchase_50".
    /// </summary>
    public void OnUnlock(ModelType modelType, ModelUnlockType unlockType, int diamondPrice)
    {
        hooks.onModelUnlockAnalytics?.Invoke(modelType);
        if (unlockType == ModelUnlockType.Diamond)
            hooks.onDiamondsSpentAnalytics?.Invoke(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                DIAMONDS_SPENT_FORMAT, modelType.ToString().ToLowerInvariant(), diamondPrice));
        // Marked before the switch or download is tried, so a failed download doesn't undo the
        // unlock: picking the model again goes straight to the readiness check.
        ModelUnlockRules.MarkUnlocked(Database, modelType);
        CheckIfNeedToDownloadOrLoadBundleOtherwiseSwitchModel(modelType);
        hooks.updateModelUnlockInformation?.Invoke();
    }

    // ---- the model-completed reward ----

    public void DisplayModelCompletedPopup(ModelType modelType)
    {
        hooks.enterModelCompletedView?.Invoke();
        hooks.setBackgroundColor?.Invoke(modelType);
        var info = Database.TryGetModelInfo(modelType);
        var popup = popups.GetCongratulationPopup();
        popup.title.Text = ModelTexts.Get(info?.modelNameLocaleKey ?? "", info?.modelName ?? modelType.ToString()) + " " + ModelTexts.Completed;
        popup.diamondText.Text = MODEL_COMPLETED_DIAMONDS + " " + ModelTexts.Diamonds;
        hooks.displayConfetti?.Invoke();
        // Captured by the button's action, so repeated clicks on Claim pay the reward once.
        var claimed = false;
        popup.Display(new[] { ModelTexts.Claim }, new Action?[]
        {
            () =>
            {
                if (claimed) return;
                claimed = true;
                hooks.resetBackgroundColor?.Invoke();
                hooks.leaveModelCompletedView?.Invoke();
                // The diamonds are added on claim, not when the popup opens, and the save follows
                // so that it includes them.
                Database.gameData.userDiamonds += MODEL_COMPLETED_DIAMONDS;
                popup.Hide();
                Database.SaveGameData();
            },
        });
    }
}
