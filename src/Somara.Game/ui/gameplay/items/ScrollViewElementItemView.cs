/*
 * Builds the node tree of one element card in its constructor; later calls only switch parts on
 * and off or change text, colour, alpha and bar fill. Two switches drive the look: DisplayAs picks
 * the parts for a status and passes its name to stateChangeUtility, while DisplayButtonAsActive
 * picks one of two overlapping buttons. On an unlocked card the status goes first and the button
 * look second, because DisplayAs turns the disabled button on. Progress is written to fillAmount,
 * and ManualUpdate moves the drawn bar toward it.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Ui.Framework;
using static Somara.Game.Ui.Gameplay.GameplayNodes;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// One element's card in a panel: icon, name, count, fill bar and the buy button with its price and
/// production lines. Bound to one element for its whole life; the node is named after the element type.
/// </summary>
public sealed class ScrollViewElementItemView
{
    public const float WIDTH = 1000f;
    public const float HEIGHT = 190f;
    public const float DISABLED_ALPHA = 0.55f;
    private const float FILL_SPEED = 5f;
    private const float FLASH_SECONDS = 0.2f;

    public ElementType elementType;
    public ElementStatus ViewElementStatus;
    /// <summary>
    /// Null until assigned from outside; this class only reads it, for the title, and
    /// OrgansInfoPopup takes its description from it.
    /// </summary>
    public BodyPart? bodyPart;

    public readonly UiNode node;
    public readonly UiNode tutorialPosition;
    public readonly Button buttonView;
    public readonly Button buttonViewForDisable;
    public readonly Image largeImageView;
    public readonly RichText buttionSmallTextView;
    public readonly RichText buttonLargeTextView;
    public readonly RichText titleTextView;
    public readonly RichText subtitleTextView;
    public readonly RichText rangeTextView;
    public readonly RichText descriptionText;
    public readonly UiNode cellImageInButton;
    public readonly UiNode cellImageInsecondLine;
    public readonly UiNode imageForDescription;
    public readonly UiNode unlockParent;
    public readonly UiNode completedParent;
    public readonly UiNode lockParent;
    public readonly UiNode maxReachedView;
    public readonly Image progressBarView;
    public readonly Image progressBarAnimationView;
    public readonly StateChangeUtility stateChangeUtility = new();
    public readonly UiNode effectPosition;
    public readonly AlphaGroup canvasGroup;
    /// <summary>
    /// The bar's target, not what is drawn: ManualUpdate glides toward it and OnEnable jumps to it.
    /// </summary>
    public float fillAmount;
    /// <summary>
    /// Seconds of flash remaining; a negative value means no flash is running.
    /// </summary>
    private float flashLeft = -1f;

    public ScrollViewElementItemView(UiNode parent, ElementType type)
    {
        elementType = type;
        node = parent.AddChild(new UiNode(type.ToString()).Place(TopCenter, Vector2.Zero, new Vector2(WIDTH, HEIGHT)));
        Panel(node, CardTint);
        canvasGroup = node.AddComponent<AlphaGroup>();

        var icon = Node(node, "largeImageView", Left, new Vector2(20, 0), new Vector2(150, 150));
        largeImageView = Panel(icon, new Color4(1, 1, 1, 0.12f), 75f);
        // The lower-casing is culture-invariant, so the sprite name is the same whatever language
        // the device uses.
        largeImageView.Sprite = "element_" + type.ToString().ToLowerInvariant();
        largeImageView.PreserveAspect = true;

        titleTextView = Text(node, "titleTextView", TopLeft, new Vector2(190, 20), new Vector2(460, 56), 40, bold: true);
        rangeTextView = Text(node, "rangeTextView", TopLeft, new Vector2(560, 24), new Vector2(110, 50), 34, TextAlignment.Right, color: TextDim);

        var bar = FillBar(node, "progressBarView", TopLeft, new Vector2(190, 92), new Vector2(480, 26), Affordable);
        progressBarView = bar;
        // Lies on exactly the same rectangle as the progress bar, so the flash sweeps over the
        // real fill.
        progressBarAnimationView = FillBar(node, "progressBarAnimationView", TopLeft, new Vector2(190, 92), new Vector2(480, 26),
            new Color4(1, 1, 1, 0.55f));
        // The fill's parent is the bar's track. Its colour and shadow are removed here, otherwise
        // this second track would cover the real bar underneath.
        progressBarAnimationView.Node!.Parent!.GetComponent<Image>()!.Color = Color4.Clear;
        progressBarAnimationView.Node.Parent.GetComponent<Image>()!.ShadowColor = null;

        cellImageInsecondLine = Node(node, "cellImageInsecondLine", TopLeft, new Vector2(190, 134), new Vector2(36, 36));
        Panel(cellImageInsecondLine, CellAccent, 18f).Sprite = SpriteNames.CELLS;
        subtitleTextView = Text(node, "subtitleTextView", TopLeft, new Vector2(236, 128), new Vector2(430, 48), 34, color: TextDim);

        imageForDescription = Node(node, "imageForDescription", TopLeft, new Vector2(190, 124), new Vector2(780, 56));
        Panel(imageForDescription, new Color4(0, 0, 0, 0.3f), 16f);
        descriptionText = Text(imageForDescription, "descriptionText", TopLeft, new Vector2(14, 4), new Vector2(750, 48), 28);
        descriptionText.Wrap = true;

        // Both buttons share one rectangle and DisplayButtonAsActive swaps them, so a change to
        // the place or size of one must be made to the other and to maxReachedView.
        buttonViewForDisable = Button(node, "buttonViewForDisable", Right, new Vector2(-20, 0), new Vector2(300, 130), Disabled);
        buttonView = Button(node, "buttonView", Right, new Vector2(-20, 0), new Vector2(300, 130), Affordable);
        // The labels lie over both buttons so the price stays readable while buying is not possible.
        buttionSmallTextView = Text(node, "buttionSmallTextView", Right, new Vector2(-32, -26), new Vector2(276, 56), 34, TextAlignment.Center, bold: true);
        cellImageInButton = Node(node, "cellImageInButton", Right, new Vector2(-150, 28), new Vector2(40, 40));
        Panel(cellImageInButton, CellAccent, 20f).Sprite = SpriteNames.CELLS;
        buttonLargeTextView = Text(node, "buttonLargeTextView", Right, new Vector2(-32, 0), new Vector2(276, 70), 44, TextAlignment.Center, bold: true);

        lockParent = Node(node, "lockParent", TopLeft, new Vector2(640, 20), new Vector2(56, 56));
        Panel(lockParent, new Color4(1, 1, 1, 0.2f), 28f).Sprite = SpriteNames.LOCK;
        unlockParent = Node(node, "unlockParent", TopLeft, Vector2.Zero, Vector2.Zero);
        completedParent = Node(node, "completedParent", Left, new Vector2(130, -50), new Vector2(48, 48));
        Panel(completedParent, Affordable, 24f);
        Text(completedParent, "check", TopLeft, Vector2.Zero, new Vector2(48, 48), 34, TextAlignment.Center, bold: true).Text = "✓";
        maxReachedView = Node(node, "maxReachedView", Right, new Vector2(-20, 0), new Vector2(300, 130));
        Panel(maxReachedView, new Color4(0.95f, 0.66f, 0.14f), 28f);
        Text(maxReachedView, "maxText", TopLeft, Vector2.Zero, new Vector2(300, 130), 48, TextAlignment.Center, bold: true).Text = "MAX";

        // A point of no size at the buttons' centre: 20 of margin plus half of the 300 width gives
        // 170 from the right edge.
        tutorialPosition = Node(node, "tutorialPosition", Right, new Vector2(-170, 0), Vector2.Zero);
        effectPosition = Node(node, "effectPosition", Right, new Vector2(-170, -70), Vector2.Zero);

        // The effects registered here do not run until DisplayAs is called, so a new card starts
        // with the disabled button and the dimmed alpha set below.
        AuthorStates();
        DisplayButtonAsActive(false);
        progressBarAnimationView.FillAmount = 0f;
    }

    // The buttons have no use on a locked or full element, so those looks put the lock or MAX badge in their place.
    private void AuthorStates()
    {
        // Locked is registered twice, here for the buttons and below for the bar colour; DoEffect
        // runs both, in the order added. Completed has no colour entry, so the bar keeps its last
        // tint.
        stateChangeUtility.Add(nameof(ElementStatus.Locked), () => SetButtonsShown(false));
        stateChangeUtility.Add(nameof(ElementStatus.Completed), () => SetButtonsShown(false));
        stateChangeUtility.Add(nameof(ElementStatus.Unlocked), () => progressBarView.Color = Affordable);
        stateChangeUtility.Add(nameof(ElementStatus.Locked), () => progressBarView.Color = new Color4(0.55f, 0.6f, 0.75f));
    }

    /// <summary>
    /// False hides both buttons. True would only leave each as it is, so this cannot bring a hidden
    /// button back; DisplayAs and DisplayButtonAsActive do that.
    /// </summary>
    private void SetButtonsShown(bool shown)
    {
        buttonView.Node!.Active = shown && buttonView.Node.Active;
        buttonViewForDisable.Node!.Active = shown && buttonViewForDisable.Node.Active;
    }

    /// <summary>
    /// False also on a card whose status effect has hidden both buttons, not just on one showing
    /// the disabled button.
    /// </summary>
    public bool IsActiveLook => buttonView.Node!.Active;

    /// <summary>The look of a status; the state table runs its name (once per change).</summary>
    public void DisplayAs(ElementStatus status)
    {
        // LockedAndNeedToActivate leaves the parts as the previous status set them. Its name still
        // reaches DoEffect, so a following Locked counts as a change and runs its effects again.
        if (status != ElementStatus.LockedAndNeedToActivate)
        {
            var locked = status == ElementStatus.Locked;
            var unlocked = status == ElementStatus.Unlocked;
            var completed = status == ElementStatus.Completed;
            lockParent.Active = locked;
            unlockParent.Active = unlocked;
            completedParent.Active = completed;
            rangeTextView.Node!.Active = !locked;
            subtitleTextView.Node!.Active = !locked;
            cellImageInsecondLine.Active = !locked;
            buttionSmallTextView.Node!.Active = unlocked;
            cellImageInButton.Active = unlocked;
            buttonLargeTextView.Node!.Active = false;
            maxReachedView.Active = completed;
            // Locked shows the description and Completed hides it; Unlocked leaves it as it was,
            // so other code can decide there.
            if (locked) imageForDescription.Active = true;
            if (completed) imageForDescription.Active = false;
            // The Locked and Completed effects hide both buttons, so without this a card that
            // becomes unlocked would have none until DisplayButtonAsActive is called.
            if (unlocked) buttonViewForDisable.Node!.Active = true;
        }
        // Rewritten on each call, even when the status is unchanged; without a body part the old
        // title stays.
        if (bodyPart != null) titleTextView.Text = bodyPart.elementNameInUpper;
        stateChangeUtility.DoEffect(status.ToString());
    }

    /// <summary>
    /// Ignores the status, so calling it on a locked or completed card turns a button back on.
    /// </summary>
    public void DisplayButtonAsActive(bool isActive)
    {
        // Both stay interactable, so the disabled-looking button still takes presses; which of the
        // two is active tells them apart.
        buttonView.Interactable = true;
        buttonViewForDisable.Interactable = true;
        buttonView.Node!.Active = isActive;
        buttonViewForDisable.Node!.Active = !isActive;
        canvasGroup.Alpha = isActive ? 1f : DISABLED_ALPHA;
    }

    /// <summary>The flash across the bar after a purchase.</summary>
    public void DoClickEffect()
    {
        flashLeft = FLASH_SECONDS;
        progressBarAnimationView.FillAmount = 0f;
    }

    /// <summary>Does nothing: the item is bound once, by the screen.</summary>
    public void SetData(BodyPart part) { }

    /// <summary>Showing the item again puts the bar at its target at once, without the glide.</summary>
    public void OnEnable() => progressBarView.FillAmount = fillAmount;

    /// <summary>Every frame while shown: the bar glides toward its target and the flash runs.</summary>
    public void ManualUpdate(float deltaSeconds)
    {
        // The share of the remaining gap closed this frame: 0.02 s gives 0.1, a tenth of the gap.
        // From 0.2 s up the clamp holds it at 1, so a slow frame lands on the target instead of
        // overshooting.
        var step = Math.Clamp(deltaSeconds * FILL_SPEED, 0f, 1f);
        progressBarView.FillAmount += (fillAmount - progressBarView.FillAmount) * step;
        if (flashLeft < 0f) return;
        flashLeft -= deltaSeconds;
        // The fill grows as the time runs out: with 0.15 s left of 0.2 it is 1 - 0.75 = 0.25. At
        // the end it drops to 0, which clears the flash from the bar.
        progressBarAnimationView.FillAmount = flashLeft <= 0f ? 0f : 1f - flashLeft / FLASH_SECONDS;
        if (flashLeft <= 0f) flashLeft = -1f;
    }
}
