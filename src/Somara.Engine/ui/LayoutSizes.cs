using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>What size a node wants when a layout group or fitter asks.</summary>
internal static class LayoutSizes
{
    public static Vector2 Preferred(UiNode node, int depth = 0)
    {
        if (depth > 64) return node.SizeDelta;
        var fitter = node.GetComponent<ContentSizeFitter>();
        var own = FixedSize(node);
        if (fitter == null) return own;
        var content = Content(node, depth, fitter.Horizontal ? null : own.X);
        return new Vector2(fitter.Horizontal ? content.X : own.X, fitter.Vertical ? content.Y : own.Y);
    }

    /// <summary>The size of what the node holds: its arranged children, else its text.</summary>
    public static Vector2 Content(UiNode node, int depth, float? width)
    {
        if (node.GetComponent<LayoutGroup>() is { } group) return group.PreferredSize(node, depth + 1);
        if (node.GetComponent<RichText>() is { } text) return text.PreferredSize(width);
        return node.SizeDelta;
    }

    private static Vector2 FixedSize(UiNode node)
    {
        // Stretched axes have no size of their own; use the last laid-out one.
        var stretched = node.AnchorMin != node.AnchorMax;
        return stretched ? node.CachedLayoutRect.Size : node.SizeDelta;
    }
}
