/*
 * Builds one selection card and switches it between three looks. The constructor creates all the
 * nodes once and hides only the highlight. ShowUnlocked, ShowLocked and ShowUpcoming then toggle
 * and recolour those same nodes, so one of them should follow construction to settle whether the
 * lock or the progress bar is visible. All three take the badge's colour from the value saved at
 * construction.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Models.Selection;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Models;

/// <summary>One card of the selection popup, named after its model so scripts find it ("CharacterSelectionPopup/Cyborg").</summary>
public sealed class CharacterSelectionData
{
    public const float WIDTH = 260f;
    public const float HEIGHT = 360f;

    public int index;
    public Image iconImage;
    public UiNode parentObj;
    public Button buttonObj;
    public Image progressImage;
    public RichText progressText;
    public UiNode ProgressBGImage;
    public RichText titleText;
    public UiNode lockImage;
    public UiNode unlockHighlightAnimation;
    public CharacterSelectionDataModel dataModel;

    private readonly Color4 badgeColor;

    /// <param name="modelColor">The model's colour, for its badge.</param>
    public CharacterSelectionData(UiNode parent, CharacterSelectionDataModel dataModel, bool upcoming, Color4 modelColor)
    {
        this.dataModel = dataModel;
        var theme = Theme.Current;
        parentObj = parent.AddChild(dataModel.modelType.ToString());
        parentObj.SizeDelta = new Vector2(WIDTH, HEIGHT);
        var background = parentObj.AddComponent<Image>();
        // Only the constructor sets this half-transparent background; the Show methods do not
        // change it, so the upcoming flag has to be right from the start.
        background.Color = upcoming ? theme.Card.WithAlpha(0.5f) : theme.Card;
        background.CornerRadius = Theme.RADIUS_BUTTON;
        background.ShadowColor = theme.Shadow;
        background.ShadowOffset = new Vector2(0, 6);
        buttonObj = parentObj.AddComponent<Button>();

        unlockHighlightAnimation = parentObj.AddChild("unlockHighlightAnimation").Stretch();
        var glow = unlockHighlightAnimation.AddComponent<Image>();
        // The fill has zero alpha, so only the outline is visible and the card beneath stays
        // readable.
        glow.Color = new Color4(1, 1, 1, 0);
        glow.OutlineColor = theme.CanAfford;
        glow.OutlineWidth = 8f;
        glow.CornerRadius = Theme.RADIUS_BUTTON;
        // The highlight stretches over the whole card, so it must not take the clicks meant for
        // the button.
        glow.RaycastTarget = false;
        unlockHighlightAnimation.Active = false;

        var icon = parentObj.AddChild("iconImage").Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(190, 190));
        iconImage = ModelBadge.Create(icon, dataModel.modelName, modelColor);
        // Saved before any state dims the badge. Dimming starts from this value each time, so
        // repeated calls do not darken it further, and an unlocked card gets its full colour back.
        badgeColor = iconImage.Color;
        iconImage.Sprite = upcoming ? dataModel.lockSprite : dataModel.unlockSprite;

        titleText = UiFactory.Label(parentObj, "titleText", dataModel.modelName, Theme.FONT_BODY, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(WIDTH - 20, 56));

        ProgressBGImage = parentObj.AddChild("ProgressBGImage").Place(new Vector2(0.5f, 0), new Vector2(0, 290), new Vector2(WIDTH - 50, 28));
        var track = ProgressBGImage.AddComponent<Image>();
        track.Color = new Color4(0, 0, 0, 0.35f);
        track.CornerRadius = 14f;
        track.RaycastTarget = false;
        var fill = ProgressBGImage.AddChild("progressImage").Stretch();
        progressImage = fill.AddComponent<Image>();
        progressImage.Color = theme.CanAfford;
        progressImage.CornerRadius = 14f;
        // The fill node spans the whole track, and FillAmount decides how much of its width is
        // drawn.
        progressImage.FillMethod = ImageFillMethod.Horizontal;
        progressImage.RaycastTarget = false;
        progressText = UiFactory.Label(parentObj, "progressText", "0%", Theme.FONT_SMALL, bold: true);
        // Starts right under the bar: 290 + 28 = 318. With its height of 36 it ends at 354, inside
        // the 360 high card.
        progressText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 318), new Vector2(WIDTH - 20, 36));

        // Spans 286 to 350 from the card's top, the same band as the bar and the percentage, which
        // is why each state shows either the lock or those two.
        lockImage = parentObj.AddChild("lockImage").Place(new Vector2(0.5f, 0), new Vector2(0, 286), new Vector2(64, 64));
        var lockIcon = lockImage.AddComponent<Image>();
        lockIcon.Sprite = SpriteNames.LOCK;
        lockIcon.PreserveAspect = true;
        lockIcon.RaycastTarget = false;
    }

    public void ShowUnlocked(float progress)
    {
        parentObj.Active = true;
        iconImage.Sprite = dataModel.unlockSprite;
        lockImage.Active = false;
        ProgressBGImage.Active = true;
        progressText.Node.Active = true;
        unlockHighlightAnimation.Active = false;
        iconImage.Color = badgeColor;
        // Clamp would let NaN through, so non-finite values become 0 first, infinity included. A
        // progress of 1.3 fills the bar completely.
        progressImage.FillAmount = Math.Clamp(float.IsFinite(progress) ? progress : 0f, 0f, 1f);
        progressText.Text = Ui.Gameplay.GamePlayView.ProgressPercent(progress) + "%";
    }

    public void ShowLocked(bool canUnlock)
    {
        parentObj.Active = true;
        lockImage.Active = true;
        ProgressBGImage.Active = false;
        progressText.Node.Active = false;
        // A card that can be unlocked keeps its lock but gets the outline, the unlocked picture
        // and the full badge colour. Otherwise it shows the locked picture, dimmed.
        unlockHighlightAnimation.Active = canUnlock;
        iconImage.Sprite = canUnlock ? dataModel.unlockSprite : dataModel.lockSprite;
        iconImage.Color = canUnlock ? badgeColor : ModelBadge.Dimmed(badgeColor);
    }

    public void ShowUpcoming(string title)
    {
        titleText.Text = title;
        iconImage.Sprite = dataModel.lockSprite;
        iconImage.Color = ModelBadge.Dimmed(badgeColor);
        lockImage.Active = true;
        ProgressBGImage.Active = false;
        progressText.Node.Active = false;
        // Only this state changes Interactable; the other two leave it as it is, so the button
        // stays off after this call until something else enables it.
        buttonObj.Interactable = false;
    }
}
