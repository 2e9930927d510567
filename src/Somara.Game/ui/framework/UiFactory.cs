/*
 * Assembles UI pieces by adding named child nodes, placing them by anchors and attaching
 * components. Simple builders feed the larger ones: Panel recolours a Card, TitleBar uses Label
 * and RoundIconButton, and most rows start from Label. Pieces with several parts come back as a
 * record or view so that callers can reach those parts without searching by name. Colours are
 * assigned once during building and nothing here listens to Theme.Changed, so a screen that stays
 * alive has to re-tint its pieces itself. Vertical offsets grow downwards from the top edge.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Game.Ui.Framework;

/// <summary>
/// Builds the pieces every screen and popup is made of, in the shared look of <see cref="Theme.Current"/>.
/// Node names are the field names scripts use, so callers pass them.
/// </summary>
public static class UiFactory
{
    /// <summary>
    /// More bands give smoother steps at the cost of one node and one image each. It must stay
    /// above 1, because the colour step divides by GRADIENT_BANDS - 1.
    /// </summary>
    public const int GRADIENT_BANDS = 24;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-size vertical gradient in the model's colour, drawn as bands so any renderer shows it.</summary>
    public static UiNode Background(UiNode parent, string name = "Background", Theme? theme = null)
    {
        theme ??= Theme.Current;
        var node = parent.AddChild(name).Stretch();
        for (var i = 0; i < GRADIENT_BANDS; i++)
        {
            var band = node.AddChild($"band{i}");
            // Anchors are fractions of the parent, so the bands follow any size: band 0 covers 0
            // to 1/24 of the height and band 23 covers 23/24 to 1.
            band.AnchorMin = new Vector2(0, i / (float)GRADIENT_BANDS);
            band.AnchorMax = new Vector2(1, (i + 1) / (float)GRADIENT_BANDS);
            band.SizeDelta = new Vector2(0, 1); // a pixel of overlap hides seams
            var image = band.AddComponent<Image>();
            // Dividing by 23 rather than 24 makes the last band land exactly on BackgroundBottom;
            // band 0 is exactly BackgroundTop.
            image.Color = Color4.Lerp(theme.BackgroundTop, theme.BackgroundBottom, i / (float)(GRADIENT_BANDS - 1));
            // Keeps the bands out of UIManager's pointer hit list, which collects only nodes with
            // a raycast target.
            image.RaycastTarget = false;
        }
        return node;
    }

    /// <summary>A full-canvas dim layer that also stops presses reaching what is behind it.</summary>
    public static Image Backdrop(UiNode parent, string name = "tint", float alpha = Theme.BACKDROP_ALPHA)
    {
        var node = parent.AddChild(name).Stretch();
        var image = node.AddComponent<Image>();
        image.Color = new Color4(0, 0, 0, alpha);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A rounded card with a soft shadow, tinted from the model colour.</summary>
    public static Image Card(UiNode parent, string name, Vector2 size, Theme? theme = null)
    {
        theme ??= Theme.Current;
        // Starts centred in the parent; callers that want it elsewhere place the returned image's
        // node again.
        var node = parent.AddChild(name).Place(Centre, Vector2.Zero, size);
        var image = node.AddComponent<Image>();
        image.Color = theme.Card;
        image.CornerRadius = Theme.RADIUS_CARD;
        image.ShadowColor = theme.Shadow;
        image.ShadowOffset = new Vector2(0, 10);
        image.ShadowBlur = 24;
        image.OutlineColor = theme.CardOutline;
        image.OutlineWidth = 2;
        return image;
    }

    /// <summary>
    /// A card that holds a screen or a popup over another screen: opaque, so none of the texts behind it
    /// show through.
    /// </summary>
    public static Image Panel(UiNode parent, string name, Vector2 size, Theme? theme = null)
    {
        var image = Card(parent, name, size, theme);
        // Only the fill loses its transparency (CARD_OPACITY is 0.85); the outline and shadow keep
        // the alpha that Card gave them.
        image.Color = image.Color.WithAlpha(1f);
        return image;
    }

    /// <summary>
    /// Adds wrapped text that fills its parent. Builders that need room for an icon or a control
    /// call Stretch on the label's node afterwards, with insets in the order left, top, right,
    /// bottom. A null color takes the text colour of Theme.Current.
    /// </summary>
    public static RichText Label(UiNode parent, string name, string text, float size = Theme.FONT_BODY, bool bold = false,
        TextAlignment alignment = TextAlignment.Center, Color4? color = null)
    {
        var node = parent.AddChild(name).Stretch();
        var label = node.AddComponent<RichText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = alignment;
        label.Wrap = true;
        label.Color = color ?? Theme.Current.Text;
        return label;
    }

    /// <summary>The title bar at the top of a full-size screen, with its close button top-right.</summary>
    public static TitleBar TitleBar(UiNode parent, string title, string name = "TitleBar", Theme? theme = null)
    {
        theme ??= Theme.Current;
        var node = parent.AddChild(name);
        // Both vertical anchors and the pivot sit at the top edge, so the bar spans the parent's
        // width and its 170 units of height extend downwards.
        node.AnchorMin = new Vector2(0, 0);
        node.AnchorMax = new Vector2(1, 0);
        node.Pivot = new Vector2(0.5f, 0);
        node.SizeDelta = new Vector2(0, Theme.TITLE_BAR_HEIGHT);
        var bar = node.AddComponent<Image>();
        bar.Color = theme.TitleBar;
        bar.ShadowColor = theme.Shadow;
        var text = Label(node, "titleText", title, Theme.FONT_TITLE, bold: true);
        // The close button takes up 30 to 140 units from the right edge, so 180 leaves a gap of
        // 40. The same inset on the left keeps the title centred on the bar.
        text.Node.Stretch(180, 0, 180, 0);
        var close = RoundIconButton(node, "closeButton", SpriteNames.CLOSE, 110f, theme);
        // Replaces the centred placement made by RoundIconButton. The size has to match the 110
        // passed above, since the corner radius and icon insets were worked out from that.
        close.Node.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(110, 110));
        return new TitleBar(node, text, close);
    }

    /// <summary>
    /// A wide button with a label, an optional icon at its left and an optional price line under the label.
    /// </summary>
    public static WideButton WideButton(UiNode parent, string name, string label, string? iconSprite = null, string? priceLine = null,
        float width = 700f, bool primary = true, Theme? theme = null)
    {
        theme ??= Theme.Current;
        // A price line makes the button 160 high instead of 130; passing an empty string still
        // counts as a price line, as only null is tested.
        var height = priceLine == null ? Theme.WIDE_BUTTON_HEIGHT : Theme.WIDE_BUTTON_HEIGHT + 30f;
        var node = parent.AddChild(name).Place(Centre, Vector2.Zero, new Vector2(width, height));
        var background = node.AddComponent<Image>();
        background.Color = primary ? theme.Primary : theme.Secondary;
        background.CornerRadius = Theme.RADIUS_BUTTON;
        background.ShadowColor = theme.Shadow;
        background.ShadowOffset = new Vector2(0, 6);
        var button = node.AddComponent<Button>();
        button.Look = new ButtonLook(Color4.White, new Color4(0.85f, 0.85f, 0.85f), new Color4(1, 1, 1, Theme.DISABLED_ALPHA));

        Image? icon = null;
        var textLeft = 30f;
        if (iconSprite != null)
        {
            var iconNode = node.AddChild("icon").Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(90, 90));
            icon = iconNode.AddComponent<Image>();
            icon.Sprite = iconSprite;
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            // The icon ends at 30 + 90 = 120, so the text starts 10 units after it.
            textLeft = 130f;
        }
        var text = Label(node, "label", label, Theme.FONT_BUTTON, bold: true);
        RichText? price = null;
        if (priceLine != null)
        {
            // The label and price meet without overlapping: at height 160 the label runs from 14
            // to 160 - 72 = 88, and the price from 88 to 160 - 12 = 148.
            text.Node.Stretch(textLeft, 14, 30, height * 0.45f);
            price = Label(node, "price", priceLine, Theme.FONT_SMALL, color: theme.Text);
            price.Node.Stretch(textLeft, height * 0.55f, 30, 12);
        }
        else
        {
            text.Node.Stretch(textLeft, 0, 30, 0);
        }
        return new WideButton(node, button, background, text, icon, price);
    }

    /// <summary>A round button showing one icon (the side buttons, the close button).</summary>
    public static Button RoundIconButton(UiNode parent, string name, string iconSprite, float size = Theme.ROUND_BUTTON_SIZE, Theme? theme = null)
    {
        theme ??= Theme.Current;
        var node = parent.AddChild(name).Place(Centre, Vector2.Zero, new Vector2(size, size));
        var disc = node.AddComponent<Image>();
        disc.Color = Color4.Lerp(theme.ModelColor, Color4.Black, 0.25f).WithAlpha(0.9f);
        // Half the side length turns the square into a circle.
        disc.CornerRadius = size / 2f;
        disc.ShadowColor = theme.Shadow;
        disc.OutlineColor = theme.CardOutline;
        var button = node.AddComponent<Button>();
        // An inset of 18% per side leaves the icon 64% of the button: at size 130 that is 23.4 per
        // side and an icon of about 83.
        var iconNode = node.AddChild("icon").Stretch(size * 0.18f, size * 0.18f, size * 0.18f, size * 0.18f);
        var icon = iconNode.AddComponent<Image>();
        icon.Sprite = iconSprite;
        icon.PreserveAspect = true;
        // The press belongs to the disc, which carries the button; the icon on top must not take
        // it.
        icon.RaycastTarget = false;
        return button;
    }

    /// <summary>An amount with its icon at the left (cells, diamonds, spins).</summary>
    public static CounterView Counter(UiNode parent, string name, string iconSprite, string text, Color4? color = null, float height = 90f)
    {
        var node = parent.AddChild(name).Place(Centre, Vector2.Zero, new Vector2(320, height));
        var iconNode = node.AddChild("icon").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(height, height));
        var icon = iconNode.AddComponent<Image>();
        icon.Sprite = iconSprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Scales the font with the row: at the default height of 90 it is 72 * 90 / 110, about 59.
        var label = Label(node, "text", text, Theme.FONT_COUNTER * height / 110f, bold: true, TextAlignment.Left, color);
        // The icon is a square as wide as the row is high, so the text begins 16 units after it.
        label.Node.Stretch(height + 16, 0, 0, 0);
        label.AutoSize = true;
        // Caps automatic sizing at the size just worked out. With wrapping off, a long amount
        // stays on one line.
        label.MaxSize = label.FontSize;
        label.Wrap = false;
        return new CounterView(node, icon, label);
    }

    /// <summary>A clipped vertical list whose content grows with its rows.</summary>
    public static ScrollList ScrollList(UiNode parent, string name, float spacing = 16f, float edgePadding = 20f)
    {
        var node = parent.AddChild(name).Stretch();
        node.AddComponent<ClipMask>();
        var scroll = node.AddComponent<ScrollView>();
        var content = node.AddChild("Content");
        // Anchored to the full width at the top edge with a top pivot, so the content grows
        // downwards as rows are added. Its height starts at zero and comes from the layout group
        // and the size fitter, not from this code.
        content.AnchorMin = TopLeft;
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Vertical;
        layout.Spacing = spacing;
        // Edge padding applies above the first row and below the last one only; rows use the full
        // width.
        layout.Padding = new Padding(0, edgePadding, 0, edgePadding);
        layout.ChildAlignment = TextAlignment.Top;
        content.AddComponent<ContentSizeFitter>();
        // The list's own node is both the clipped area and the viewport, so only the content node
        // moves inside it. Rows belong under the content node.
        scroll.Viewport = node;
        scroll.Content = content;
        return new ScrollList(node, scroll, content);
    }

    /// <summary>
    /// Builds a row with its label on the left and the switch at the right edge. The button sits on
    /// the track, so the switch is the part wired to flip the value.
    /// </summary>
    public static ToggleView Toggle(UiNode parent, string name, string label, bool isOn, Theme? theme = null)
    {
        theme ??= Theme.Current;
        var node = parent.AddChild(name).Place(Centre, Vector2.Zero, new Vector2(800, 110));
        var text = Label(node, "label", label, Theme.FONT_BODY, alignment: TextAlignment.Left);
        // The track is 180 wide, so this leaves 40 units between label and switch.
        text.Node.Stretch(0, 0, 220, 0);
        var trackNode = node.AddChild("track").Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(180, 90));
        var track = trackNode.AddComponent<Image>();
        track.CornerRadius = 45;
        var button = trackNode.AddComponent<Button>();
        var knob = trackNode.AddChild("knob").Place(Centre, Vector2.Zero, new Vector2(76, 76));
        var knobImage = knob.AddComponent<Image>();
        knobImage.Color = Color4.White;
        knobImage.CornerRadius = 38;
        knobImage.RaycastTarget = false;
        var toggle = new ToggleView(node, button, track, knob, text);
        // Gives the track its first colour and moves the knob off centre to match the state. The
        // setter does not raise Changed, so building a toggle never looks like a user's click.
        toggle.IsOn = isOn;
        return toggle;
    }

    /// <summary>
    /// Builds a row with its label on the left and a 450 wide track at the right edge, 30 units
    /// clear of the label. The Slider component sits on the track and drives the fill and handle
    /// beneath it.
    /// </summary>
    public static SliderRow SliderRow(UiNode parent, string name, string label, float min, float max, float value, Theme? theme = null)
    {
        theme ??= Theme.Current;
        var node = parent.AddChild(name).Place(Centre, Vector2.Zero, new Vector2(800, 110));
        var text = Label(node, "label", label, Theme.FONT_BODY, alignment: TextAlignment.Left);
        text.Node.Stretch(0, 0, 480, 0);
        var trackNode = node.AddChild("track").Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(450, 24));
        var track = trackNode.AddComponent<Image>();
        track.Color = theme.Disabled;
        track.CornerRadius = 12;
        // the slider moves the fill's anchors, so it must not add a size of its own
        var fill = trackNode.AddChild("fill").Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = theme.Primary;
        fillImage.CornerRadius = 12;
        fillImage.RaycastTarget = false;
        // At 60 high on a 24 high track, the handle stands out 18 units above and below.
        var handle = trackNode.AddChild("handle").Place(Centre, Vector2.Zero, new Vector2(60, 60));
        var handleImage = handle.AddComponent<Image>();
        handleImage.Color = Color4.White;
        handleImage.CornerRadius = 30;
        handleImage.RaycastTarget = false;
        var slider = trackNode.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Min = min;
        slider.Max = max;
        // Set after the range and the two visuals are in place, and without a notification, so
        // showing a stored value is not reported as a change.
        slider.SetValueWithoutNotify(value);
        return new SliderRow(node, text, slider);
    }
}
