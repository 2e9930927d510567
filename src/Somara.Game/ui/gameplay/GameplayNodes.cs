/*
 * Builds up screen parts from a few steps that call each other: Node creates and places a child,
 * Panel puts a shadowed image on it, and Button and FillBar combine the two. Text adds a label to
 * a new node, while RoundButton leaves the look to UiFactory and only sets the place. Each builder
 * attaches its node to the given parent straight away and returns the piece a caller goes on to
 * change.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// Small builders for the gameplay screen's nodes, so every card, chip and label shares one look.
/// Positions are on the 1080×1920 reference canvas, origin top-left.
/// </summary>
public static class GameplayNodes
{
    /// <summary>
    /// Anchors are fractions of the parent: x runs from 0 at the left to 1 at the right, y from 0
    /// at the top to 1 at the bottom.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);

    /// <summary>
    /// These colours are read from the current theme at each access, so a node built after a theme
    /// change gets the new ones; nothing here recolours nodes built earlier.
    /// </summary>
    public static Color4 CellAccent => Theme.Current.CellsAccent;
    public static Color4 DiamondAccent => Theme.Current.DiamondAccent;
    public static Color4 Affordable => Theme.Current.CanAfford;
    public static Color4 Disabled => Theme.Current.Disabled;
    public static Color4 CardTint => Theme.Current.Card;
    public static Color4 TextLight => Theme.Current.Text;
    public static Color4 TextDim => Theme.Current.TextMuted;

    public static UiNode Node(UiNode parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        parent.AddChild(new UiNode(name).Place(anchor, position, size));

    public static Image Panel(UiNode node, Color4 color, float radius = 24f, bool raycast = false)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        // Off by default, so a decorative panel does not catch touches; Button passes true because
        // its image has to receive them.
        image.RaycastTarget = raycast;
        image.ShadowColor = Theme.Current.Shadow;
        image.ShadowOffset = new Vector2(0, 6);
        image.ShadowBlur = 12f;
        return image;
    }

    public static RichText Text(UiNode parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlignment alignment = TextAlignment.Left, bool bold = false, Color4? color = null)
    {
        var node = Node(parent, name, anchor, position, size);
        var text = node.AddComponent<RichText>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = color ?? TextLight;
        text.Markup = true;
        text.AutoSize = true;
        // The text may shrink to half its size but not below 12: size 40 can go down to 20, while
        // 18 stops at 12 instead of 9.
        text.MinSize = MathF.Max(12f, fontSize * 0.5f);
        text.MaxSize = fontSize;
        return text;
    }

    /// <summary>A rounded button with an optional sprite icon.</summary>
    public static Button Button(UiNode parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color4 color,
        string? sprite = null, float radius = 28f)
    {
        var node = Node(parent, name, anchor, position, size);
        var image = Panel(node, color, radius, raycast: true);
        image.Sprite = sprite;
        return node.AddComponent<Button>();
    }

    /// <summary>A round button with its icon, placed on the canvas.</summary>
    public static Button RoundButton(UiNode parent, string name, string sprite, Vector2 anchor, Vector2 position, float size = Theme.ROUND_BUTTON_SIZE)
    {
        var button = UiFactory.RoundIconButton(parent, name, sprite, size);
        // The same size goes to the factory and to Place, so the button's look and its area stay
        // equal.
        button.Node!.Place(anchor, position, new Vector2(size, size));
        return button;
    }

    /// <summary>A horizontal fill bar: a dark track with a coloured fill child named "fill".</summary>
    public static Image FillBar(UiNode parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color4 color)
    {
        var track = Node(parent, name, anchor, position, size);
        // A radius of half the height gives round ends: a bar 20 high gets 10. The fill uses the
        // same value to match its track.
        Panel(track, new Color4(0, 0, 0, 0.35f), size.Y / 2);
        var fillNode = track.AddChild(new UiNode("fill").Stretch());
        var fill = fillNode.AddComponent<Image>();
        fill.Color = color;
        fill.CornerRadius = size.Y / 2;
        fill.RaycastTarget = false;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // Starts empty. The fill is returned, not the track, so the caller moves the bar by
        // setting FillAmount on the result.
        fill.FillAmount = 0f;
        return fill;
    }
}
