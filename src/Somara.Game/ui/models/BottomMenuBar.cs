/*
 * Applies the look of one model to widgets that are assigned from outside. SetMode is the single
 * entry: it finds the model's data, sets colour, icons and labels, then asks ApplyPanelButtons
 * which panel buttons show. The constructor also ties SetMode to the language change event, so
 * labels are redrawn for the remembered model. Dispose must be called to drop that subscription,
 * or the localization manager keeps the bar alive.
 */
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Services.Localization;

namespace Somara.Game.Ui.Models;

/// <summary>
/// The bottom menu bar following the model on show: colour, model button icon, icons and labels, and which panel
/// buttons show. A completed body swaps the element panel buttons for the clothes ones (Male, Female).
/// </summary>
public sealed class BottomMenuBar : IDisposable
{
    public const int MIN_PANEL_BUTTONS = 11;

    private readonly Func<ModelType, bool> isBodyCompleted;
    private readonly Func<string, string> localize;

    public Image? characterSelectionButtonImage;
    public Image? characterSelectionButtonBGImage;
    public RichText? progressText;
    public Image? bottomImage;
    public List<Image> imageView = new();
    public List<RichText> menuText = new();
    public List<Button> buttonParentArray = new();
    public List<DataForModel> dataForModels;
    public ModelType activeModelType;

    /// <param name="isBodyCompleted">Whether the model's body is completed in the saved progress.</param>
    /// <param name="localize">A text by key; the key itself when missing.</param>
    public BottomMenuBar(IEnumerable<DataForModel> dataForModels, Func<ModelType, bool> isBodyCompleted, Func<string, string> localize)
    {
        // The list is copied, so later additions to the caller's collection are not seen.
        this.dataForModels = dataForModels?.ToList() ?? new List<DataForModel>();
        this.isBodyCompleted = isBodyCompleted ?? throw new ArgumentNullException(nameof(isBodyCompleted));
        this.localize = localize ?? (k => k);
        if (LocalizationManager.Instance is { } l)
        {
            // Removing a handler that is not subscribed does nothing, so this pair leaves exactly
            // one subscription.
            l.onLanguageChange -= OnLanguageChange;
            l.onLanguageChange += OnLanguageChange;
        }
    }

    private void OnLanguageChange() => SetMode(activeModelType);

    public void SetMode(ModelType modelType)
    {
        // Stored before the lookup, so a language change repeats the request even when no data was
        // found.
        activeModelType = modelType;
        var data = dataForModels.FirstOrDefault(d => d.modelType == modelType);
        if (data == null)
        {
            Logger.LogError($"The bottom bar has no look for {modelType}");
            return;
        }
        if (bottomImage != null) bottomImage.Color = data.color;
        if (characterSelectionButtonImage != null) characterSelectionButtonImage.Sprite = data.modelSprite;
        // The shorter side sets the count; surplus images keep their previous sprite.
        for (var i = 0; i < imageView.Count && i < data.sprite.Length; i++) imageView[i].Sprite = data.sprite[i];
        for (var i = 0; i < menuText.Count && i < data.bottomTextLocalekey.Length; i++)
        {
            var text = localize(data.bottomTextLocalekey[i]);
            // Getting the key back means there is no translation. The built-in text is used then,
            // or the key itself if that is missing too.
            menuText[i].Text = text == data.bottomTextLocalekey[i] && i < data.bottomText.Length ? data.bottomText[i] : text;
        }
        if (buttonParentArray.Count < MIN_PANEL_BUTTONS)
            Logger.LogError($"The bottom bar has {buttonParentArray.Count} panel buttons; {MIN_PANEL_BUTTONS} are expected");

        // The current states are read first because the rule leaves some buttons alone, for
        // example 4 to 7 for a completed Female.
        var shown = buttonParentArray.Select(b => b.Node.Active).ToArray();
        ApplyPanelButtons(shown, modelType, isBodyCompleted(modelType));
        for (var i = 0; i < buttonParentArray.Count; i++)
        {
            buttonParentArray[i].Node.Active = shown[i];
            // Comes from the model's data, not from visibility; a button without an entry cannot
            // be pressed.
            buttonParentArray[i].Interactable = i < data.activeButton.Length && data.activeButton[i];
        }
    }

    /// <summary>Which panel buttons show; buttons the rule does not name keep their state.</summary>
    public static void ApplyPanelButtons(bool[] shown, ModelType model, bool bodyCompleted)
    {
        void Set(int from, int to, bool value)
        {
            // Both ends are inclusive and the range is cut at the array's end: with 9 buttons,
            // Set(8, 10, true) changes only button 8.
            for (var i = from; i <= to && i < shown.Length; i++) shown[i] = value;
        }
        if (bodyCompleted && model == ModelType.Female)
        {
            Set(0, 3, false);
            Set(8, 10, true);
        }
        else if (bodyCompleted && model == ModelType.Male)
        {
            // Order matters: the wide range is hidden first, then 4 and 5 are shown again, leaving
            // 0 to 3 and 6 hidden.
            Set(0, 6, false);
            Set(4, 5, true);
        }
        else
        {
            Set(0, 3, true);
            Set(8, 10, false);
        }
    }

    public void Dispose()
    {
        if (LocalizationManager.Instance is { } l) l.onLanguageChange -= OnLanguageChange;
    }
}
