using System.Numerics;
using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>
/// One thing to draw. <see cref="LayoutRect"/> is mapped to the canvas by <see cref="LocalToCanvas"/>
/// (scale and rotation of the node and its ancestors); <see cref="CanvasRect"/> is its bounding box.
/// Colours already carry the inherited alpha.
/// </summary>
public sealed record DrawItem(
    UiNode Node,
    DrawItemKind Kind,
    CanvasRect LayoutRect,
    Matrix3x2 LocalToCanvas,
    CanvasRect CanvasRect,
    float Rotation,
    Color4 Color,
    float Alpha,
    CanvasRect? Clip,
    int SortOrder,
    Image? Image,
    string? Sprite,
    IReadOnlyList<PlacedRun> TextRuns)
{
    public bool IsRaycastTarget => Kind switch
    {
        DrawItemKind.Image => Image is { RaycastTarget: true },
        DrawItemKind.Text => Node.GetComponent<RichText>() is { RaycastTarget: true },
        _ => false,
    };
}
