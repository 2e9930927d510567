/*
 * Measures the node's content and stores the result as its SizeDelta, while an axis that isn't
 * fitted keeps its current size.
 */
using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>Sizes its node to what it holds (arranged children or text) on the chosen axes.</summary>
public sealed class ContentSizeFitter : UiComponent
{
    private bool m_horizontal;
    private bool m_vertical = true;

    public bool Horizontal { get => m_horizontal; set { m_horizontal = value; MarkLayoutDirty(); } }
    public bool Vertical { get => m_vertical; set { m_vertical = value; MarkLayoutDirty(); } }

    internal void Apply(UiNode node, CanvasRect parentRect)
    {
        var span = (node.AnchorMax - node.AnchorMin) * parentRect.Size;
        var current = span + node.SizeDelta;
        var content = LayoutSizes.Content(node, 0, m_horizontal ? null : current.X);
        var size = new Vector2(m_horizontal ? content.X : current.X, m_vertical ? content.Y : current.Y);
        // SizeDelta counts on top of the anchor span, so the span comes off: content 300 wide in a
        // 200 wide span stores 100.
        node.SetSizeSilently(size - span);
    }
}
