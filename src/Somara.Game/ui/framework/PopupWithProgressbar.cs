/*
 * Shows progress as a horizontally filled bar with a text line and a model icon. The constructor
 * builds the nodes at zero progress, Display takes the first values from a dictionary and starts
 * the show animation, and UpdateView then takes each new fill. Bar and text are set from the same
 * checked fraction, so they agree, and a value that can't be read leaves both as they were.
 */
using System.Globalization;
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Framework;

namespace MyPopup;

/// <summary>The download popup: a model icon, a filling bar and the percentage.</summary>
public class PopupWithProgressbar : PopupWithoutInteraction
{
    public const string ICON_KEY = "icon";
    public const string FILL_AMOUNT_KEY = "fillAmount";
    public const string ALMOST_DONE_TEXT_KEY = "popup_t17";
    public const float ALMOST_DONE_FILL = 0.9f;

    public Image progressbar;
    public Image characterIconImage;
    public RichText downloadProgressText;

    public PopupWithProgressbar()
    {
        var iconNode = targetTransform.AddChild("characterIconImage").Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(300, 300));
        characterIconImage = iconNode.AddComponent<Image>();
        characterIconImage.PreserveAspect = true;
        characterIconImage.RaycastTarget = false;

        var track = targetTransform.AddChild("progressTrack").Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(760, 50));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = Theme.Current.Disabled.WithAlpha(0.6f);
        trackImage.CornerRadius = 25;
        var bar = track.AddChild("progressbar").Stretch();
        progressbar = bar.AddComponent<Image>();
        progressbar.Color = Theme.Current.CanAfford;
        progressbar.CornerRadius = 25;
        progressbar.FillMethod = ImageFillMethod.Horizontal;
        progressbar.FillAmount = 0f;

        downloadProgressText = UiFactory.Label(targetTransform, "downloadProgressText", FormatProgress(0f), Theme.FONT_BODY, bold: true);
        downloadProgressText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 500), new Vector2(760, 90));
    }

    /// <summary>Shows the popup with the model's icon (key "icon", a sprite name) and, when given, the starting "fillAmount".</summary>
    public override void Display(Dictionary<string, object> data)
    {
        if (data != null && data.TryGetValue(ICON_KEY, out var icon) && icon is string sprite)
            characterIconImage.Sprite = sprite;
        // The fill is optional here, while UpdateView logs an error when it is absent, hence the
        // check. It is applied before the animation starts, so the popup doesn't open on an old
        // value.
        if (data != null && data.ContainsKey(FILL_AMOUNT_KEY)) UpdateView(data);
        Display();
    }

    /// <summary>Moves the bar to key "fillAmount" (0..1) and writes the percentage.</summary>
    public override void UpdateView(Dictionary<string, object> data)
    {
        if (data == null || !data.TryGetValue(FILL_AMOUNT_KEY, out var value) || !TryReadFraction(value, out var fill))
        {
            Logger.LogError($"{nameof(PopupWithProgressbar)}.UpdateView needs a number \"{FILL_AMOUNT_KEY}\" from 0 to 1.");
            return;
        }
        progressbar.FillAmount = fill;
        downloadProgressText.Text = FormatProgress(fill);
    }

    /// <summary>"50.00 %" up to 0.9; above it the almost-done text.</summary>
    public static string FormatProgress(float fillAmount)
    {
        // The format pads to two digits before the point: 0.05 gives "05.00 %" and 0.9 still gives
        // "90.00 %", while 0.95 gives the localized text, or an empty string when there is no
        // LocalizationManager.
        if (fillAmount <= ALMOST_DONE_FILL)
            return (fillAmount * 100f).ToString("00.00", CultureInfo.InvariantCulture) + " %";
        return LocalizationManager.Instance?.GetDirectText(ALMOST_DONE_TEXT_KEY) ?? string.Empty;
    }

    private static bool TryReadFraction(object value, out float fill)
    {
        // A type not listed, such as long or string, becomes NaN and is refused by the finite
        // check below. An int is a fraction too, so 1 means a full bar and not one percent.
        fill = value switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            decimal m => (float)m,
            _ => float.NaN,
        };
        if (!float.IsFinite(fill)) return false;
        // Finite values out of range are pulled in, not refused: 1.2 becomes 1 and -0.5 becomes 0.
        fill = Math.Clamp(fill, 0f, 1f);
        return true;
    }
}
