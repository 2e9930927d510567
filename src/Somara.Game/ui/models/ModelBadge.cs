using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Models;

/// <summary>
/// A model's icon on a round badge of the model's colour with its initial, so a model whose icon is not drawn
/// yet still reads as itself (an unknown sprite draws as the plain badge).
/// </summary>
internal static class ModelBadge
{
    public static Color4 ColorOf(Color4 modelColor) => Color4.Lerp(modelColor with { A = 1f }, Color4.White, 0.3f);

    public static Color4 Dimmed(Color4 badge) => Color4.Lerp(badge, new Color4(0.35f, 0.35f, 0.4f), 0.6f);

    /// <summary>The badge image inside <paramref name="node"/>, which gives its place and size.</summary>
    public static Image Create(UiNode node, string modelName, Color4 modelColor)
    {
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Dress(image, modelName, modelColor);
        return image;
    }

    /// <summary>Turns an existing icon image (the download popup's) into the badge; its sprite stays.</summary>
    public static void Dress(Image image, string modelName, Color4 modelColor)
    {
        var node = image.Node;
        image.CornerRadius = node.SizeDelta.X / 2f;
        image.Color = ColorOf(modelColor);
        if (node.FindChild("iconLetter") != null) return;
        var initial = modelName.Length > 0 ? modelName[..1].ToUpperInvariant() : "?";
        var letter = UiFactory.Label(node, "iconLetter", initial, node.SizeDelta.X * 0.58f, bold: true, color: new Color4(1, 1, 1, 0.9f));
        letter.Node.Stretch();
    }
}
