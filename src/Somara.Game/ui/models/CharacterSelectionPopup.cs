/*
 * Builds the grid of model cards once, in the constructor, and redraws those same cards from live
 * game state on request. The constructor sizes the panel, creates the cards and leaves the popup
 * inactive; UpdateUI then fills in names and lock states and repacks the visible cards, and
 * DisplayModelSelection shows the result. Clicks and time away leave through callbacks that the
 * owner assigns, so nothing here switches or unlocks a model. Hiding only deactivates the node,
 * while ReleasePopup ends the popup's life.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Platform;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Models.Selection;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Models;

/// <summary>
/// The model selection popup: one card per available model with its progress, lock and whether the player can
/// afford it, and one locked card per upcoming model. The cards are direct children of the popup's node, so each
/// is found as "CharacterSelectionPopup/" and its model's name. Made for one use.
/// </summary>
public class CharacterSelectionPopup : PopupObject
{
    public const int COLUMNS = 3;
    public const float CARD_SPACING = 30f;
    public const float HEADER_HEIGHT = 190f;
    public const float ANIMATION_TIME = 0.2f;

    private readonly GameManager gameManager;

    public readonly AppMinimizeEvent appMinimizeEvent = new();
    public Action<CharacterSelectionData>? onModelClicked;
    public Action? onCloseButtonClicked;
    public CharacterSelectionDataObject characterSelectionDataObject;
    public List<CharacterSelectionData> availableModelsDataArray = new();
    public List<CharacterSelectionData> upcomingModelsDataArray = new();
    /// <summary>The popup's node holds the cards directly.</summary>
    public UiNode parentLayout;
    public Image tint;
    public UiNode panel;
    public RichText titleText;
    public Button closeButton;

    public CharacterSelectionPopup(CharacterSelectionDataObject dataAsset, GameManager gameManager)
    {
        this.gameManager = gameManager ?? throw new ArgumentNullException(nameof(gameManager));
        // Works on a copy, because the next step reorders the data and the caller keeps its asset
        // for later popups. The lists below are taken after the reordering, so slots follow the
        // new order.
        characterSelectionDataObject = (dataAsset ?? new CharacterSelectionDataObject()).Copy();
        CharacterSelectionOrder.ApplyRemoteOrder(characterSelectionDataObject, Constants.modelRemoteInfo);
        var available = CharacterSelectionOrder.Available(characterSelectionDataObject);
        var upcoming = CharacterSelectionOrder.Upcoming(characterSelectionDataObject);

        parentLayout = gameObject;
        tint = UiFactory.Backdrop(gameObject);
        // Rounds up to whole rows: 7 cards give (7 + 2) / 3 = 3 rows. With no cards the division
        // gives 0, and Max keeps one row so the panel still has a body.
        var rows = Math.Max(1, (available.Count + upcoming.Count + COLUMNS - 1) / COLUMNS);
        var height = HEADER_HEIGHT + rows * (CharacterSelectionData.HEIGHT + CARD_SPACING) + CARD_SPACING;
        // Three cards across need four gaps, one on each outer side as well as those between.
        panel = UiFactory.Panel(gameObject, "panel", new Vector2(COLUMNS * CharacterSelectionData.WIDTH + (COLUMNS + 1) * CARD_SPACING, height)).Node;
        titleText = UiFactory.Label(panel, "titleText", ModelTexts.Title, Theme.FONT_TITLE, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 110));
        closeButton = UiFactory.RoundIconButton(gameObject, "closeButton", SpriteNames.CLOSE, 96f);
        // The button hangs on the popup's node, not on the panel, so its place is worked out from
        // the shared centre: half the panel's size towards the top right corner, then 70 back
        // inside.
        closeButton.Node.Place(new Vector2(0.5f, 0.5f), new Vector2(panel.SizeDelta.X / 2 - 70, -height / 2 + 70), new Vector2(96, 96));
        // The callback is looked up at click time, so the owner can assign it after construction.
        closeButton.AddListener(() => onCloseButtonClicked?.Invoke());

        // One slot counter runs through both loops, so upcoming cards follow straight after the
        // available ones in the grid.
        var slot = 0;
        foreach (var model in available)
        {
            var card = new CharacterSelectionData(parentLayout, model, upcoming: false, ColorOf(model.modelType));
            Place(card, slot++, height);
            card.buttonObj.AddListener(() => onModelClicked?.Invoke(card));
            availableModelsDataArray.Add(card);
        }
        foreach (var model in upcoming)
        {
            // No click listener is added here, so an upcoming card never raises onModelClicked.
            var card = new CharacterSelectionData(parentLayout, model, upcoming: true, ColorOf(model.modelType));
            Place(card, slot++, height);
            upcomingModelsDataArray.Add(card);
        }
        gameObject.Active = false;
    }

    private Somara.Engine.Util.Color4 ColorOf(ModelType model) =>
        gameManager.gameDatabase.TryGetModelInfo(model)?.bgColor ?? Theme.DEFAULT_MODEL_COLOR;

    /// <summary>
    /// For use after construction: the panel keeps the height computed for the full set of cards,
    /// even when some are hidden.
    /// </summary>
    private void Place(CharacterSelectionData card, int slot) => Place(card, slot, panel.SizeDelta.Y);

    /// <summary>
    /// Turns a slot into a position measured from the popup's centre, filling rows left to right.
    /// Slot 4 is column 1, row 1: its x is (1 - 1) * step = 0, the middle column, and its y is one
    /// card height plus a gap below the first row.
    /// </summary>
    private static void Place(CharacterSelectionData card, int slot, float panelHeight)
    {
        var column = slot % COLUMNS;
        var row = slot / COLUMNS;
        var step = CharacterSelectionData.WIDTH + CARD_SPACING;
        var x = (column - (COLUMNS - 1) / 2f) * step;
        var y = -panelHeight / 2 + HEADER_HEIGHT + CharacterSelectionData.HEIGHT / 2 + row * (CharacterSelectionData.HEIGHT + CARD_SPACING);
        card.parentObj.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(CharacterSelectionData.WIDTH, CharacterSelectionData.HEIGHT));
    }

    /// <summary>Called with the real times of leaving and coming back.</summary>
    public Action<(double hidden, double shown)>? onAppMinimize
    {
        get => appMinimizeEvent.onAppMinimize;
        set => appMinimizeEvent.onAppMinimize = value;
    }

    public bool IsShown => gameObject.Active;

    /// <summary>Refreshes every card from the saved progress, the balance and the prices; call before every display.</summary>
    public void UpdateUI()
    {
        var database = gameManager.gameDatabase;
        var unlockList = ModelUnlockTutorialDataGenerator.GetInfoInList(database);
        // The affordability flags are computed here from the current balances, so this must run
        // before userCanUnlock is read in the loop.
        ModelUnlockTutorialDataGenerator.updateModelInfos(unlockList, database.totalUserCells, database.gameData.userDiamonds);
        for (var i = 0; i < availableModelsDataArray.Count; i++)
        {
            var card = availableModelsDataArray[i];
            // The index counts within the card's own list; it is not the grid slot, and upcoming
            // cards start again from 0.
            card.index = i;
            var model = card.dataModel;
            card.titleText.Text = ModelName(database, model);
            // The saved status is written over the one in the card's data, then decides which look
            // the card gets.
            model.modelUnlockStatus = database.gameData.getStatusForModel(model.modelType).modelUnlockStatus;
            if (model.modelUnlockStatus == LockStatus.Unlocked)
            {
                card.ShowUnlocked(gameManager.TotalModelProgress(model.modelType));
                continue;
            }
            // A locked model without unlock info can't be shown with a price state, so its card is
            // switched off and skipped by the repacking at the end.
            var info = unlockList.FirstOrDefault(u => u.modelType == model.modelType);
            if (info == null)
            {
                Logger.Log("Info not found for : " + model.modelName);
                card.parentObj.Active = false;
                continue;
            }
            card.ShowLocked(info.userCanUnlock);
        }
        for (var i = 0; i < upcomingModelsDataArray.Count; i++)
        {
            var card = upcomingModelsDataArray[i];
            card.index = i;
            card.ShowUpcoming(ModelTexts.Get(card.dataModel.modelNameLocaleKey, card.dataModel.modelName));
        }
        // a hidden card leaves no gap
        var slot = 0;
        // Slots are counted for active cards only: if the second of three cards is hidden, the
        // third moves to slot 1.
        foreach (var card in availableModelsDataArray.Concat(upcomingModelsDataArray))
            if (card.parentObj.Active) Place(card, slot++);
    }

    /// <summary>
    /// The key and the name fall back separately: each comes from the database when present there,
    /// otherwise from the card's data.
    /// </summary>
    private static string ModelName(GameDatabase database, CharacterSelectionDataModel model)
    {
        var info = database.TryGetModelInfo(model.modelType);
        return ModelTexts.Get(info?.modelNameLocaleKey ?? model.modelNameLocaleKey, info?.modelName ?? model.modelName);
    }

    /// <summary>
    /// Searches the available cards only, so an upcoming model gives null.
    /// </summary>
    public CharacterSelectionData? CardOf(ModelType model) => availableModelsDataArray.FirstOrDefault(c => c.dataModel.modelType == model);

    public void DisplayModelSelection()
    {
        gameObject.Active = true;
        gameObject.SetAsLastSibling();
        // Only the backdrop fades in; without a tween runner the popup simply appears.
        if (Tweens is { } tweens) tweens.AlphaFromTo(tint, 0f, Theme.BACKDROP_ALPHA, ANIMATION_TIME).SetRealTime();
    }

    public void HideModelSelection() => gameObject.Active = false;

    /// <summary>
    /// Disposes the pause tracker before the popup is destroyed. The popup can't be shown again
    /// afterwards; the owner builds a new one.
    /// </summary>
    public void ReleasePopup()
    {
        appMinimizeEvent.Dispose();
        DestroyPopup();
    }

    protected override void OnApplicationPause(bool paused) => appMinimizeEvent.OnApplicationPause(paused, Loop?.Time.UnscaledTime ?? 0);
}
