/*
 * Builds a round, tappable bubble with an icon and a label below it. The node is created without a
 * parent: VirusManager attaches it to the flight layer, sets onClick and removes it again.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>A flying bubble (share or quiz): one tap runs <see cref="onClick"/>.</summary>
public sealed class FlyingObjBehaviour
{
    public const float SIZE = 150f;

    public readonly UiNode gameObject;
    public readonly Button button;
    public Action? onClick;

    public FlyingObjBehaviour(string name, string iconSprite, Color4 color, string label)
    {
        gameObject = new UiNode(name) { SizeDelta = new Vector2(SIZE, SIZE) };
        var disc = gameObject.AddComponent<Image>();
        disc.Color = color;
        // A radius of half the side turns the square image into a circle.
        disc.CornerRadius = SIZE / 2f;
        var icon = gameObject.AddChild("icon").Stretch(30, 22, 30, 38);
        var image = icon.AddComponent<Image>();
        image.Sprite = iconSprite;
        image.PreserveAspect = true;
        // The icon covers the disc's middle, so it must let taps through to the button on the
        // parent node.
        image.RaycastTarget = false;
        var text = UiFactory.Label(gameObject, "label", label, Theme.FONT_SMALL - 8f, bold: true);
        text.Node.Place(new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(SIZE, 40));
        button = gameObject.AddComponent<Button>();
        // onClick is read at the moment of the tap, so it can be assigned after construction;
        // while it is null a tap does nothing.
        button.AddListener(() => onClick?.Invoke());
    }
}
