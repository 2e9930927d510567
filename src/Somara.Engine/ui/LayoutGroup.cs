/*
 * Stacks active children along a main axis and aligns them on the cross axis, with Main and Cross
 * hiding which of X and Y is meant. PreferredSize works upwards, adding up what the children want
 * so that a fitter can size this node. Arrange works downwards, dividing the node's finished
 * rectangle among the children. Both ask LayoutSizes for child sizes, so measuring and placing
 * start from the same numbers.
 */
using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>Places the active children one after another, vertically or horizontally.</summary>
public sealed class LayoutGroup : UiComponent
{
    private LayoutDirection m_direction;
    private float m_spacing;
    private Padding m_padding;
    private TextAlignment m_childAlignment = TextAlignment.TopLeft;
    private bool m_controlChildWidth;
    private bool m_controlChildHeight;

    public LayoutDirection Direction { get => m_direction; set => Set(ref m_direction, value); }
    public float Spacing { get => m_spacing; set => Set(ref m_spacing, value); }
    public Padding Padding { get => m_padding; set => Set(ref m_padding, value); }
    public TextAlignment ChildAlignment { get => m_childAlignment; set => Set(ref m_childAlignment, value); }

    /// <summary>Children's widths are set: across a vertical list they fill it, along a row they take their preferred width.</summary>
    public bool ControlChildWidth { get => m_controlChildWidth; set => Set(ref m_controlChildWidth, value); }
    public bool ControlChildHeight { get => m_controlChildHeight; set => Set(ref m_controlChildHeight, value); }

    /// <summary>
    /// The depth is handed on to LayoutSizes, which stops recursing past 64 nested levels and falls
    /// back to SizeDelta.
    /// </summary>
    internal Vector2 PreferredSize(UiNode node, int depth)
    {
        var main = 0f;
        var cross = 0f;
        var count = 0;
        foreach (var child in node.Children)
        {
            if (!child.Active) continue;
            var s = LayoutSizes.Preferred(child, depth);
            main += Main(s);
            cross = MathF.Max(cross, Cross(s));
            count++;
        }
        // Spacing lies between children only: three children of 100 with spacing 10 need 320
        // before padding.
        if (count > 1) main += m_spacing * (count - 1);
        var p = m_padding;
        return m_direction == LayoutDirection.Vertical
            ? new Vector2(cross + p.Left + p.Right, main + p.Top + p.Bottom)
            : new Vector2(main + p.Left + p.Right, cross + p.Top + p.Bottom);
    }

    internal void Arrange(UiNode node)
    {
        // Reads the cached rectangle, so the node's own layout must be settled before this runs.
        var rect = node.CachedLayoutRect;
        var p = m_padding;
        var inner = new Vector2(rect.Width - p.Left - p.Right, rect.Height - p.Top - p.Bottom);
        var vertical = m_direction == LayoutDirection.Vertical;
        var controlMain = vertical ? m_controlChildHeight : m_controlChildWidth;
        var controlCross = vertical ? m_controlChildWidth : m_controlChildHeight;

        var sizes = new List<(UiNode Child, Vector2 Size)>();
        foreach (var child in node.Children)
        {
            if (!child.Active) continue;
            var s = LayoutSizes.Preferred(child);
            // Controlling the cross axis stretches each child to the inner size; on the main axis
            // a child keeps its preferred size.
            if (controlCross) s = vertical ? s with { X = inner.X } : s with { Y = inner.Y };
            sizes.Add((child, s));
        }
        var total = sizes.Sum(x => Main(x.Size)) + (sizes.Count > 1 ? m_spacing * (sizes.Count - 1) : 0);
        // The alignment value is read as row times 3 plus column: 5 gives column 2 and row 1, the
        // right edge at middle height.
        var h = (int)m_childAlignment % 3;
        var v = (int)m_childAlignment / 3;
        var mainFree = (vertical ? inner.Y : inner.X) - total;
        var mainAlign = vertical ? v : h;
        var crossAlign = vertical ? h : v;
        // Alignment 0, 1 or 2 puts none, half or all of the free space before the first child.
        // With 300 inside and 220 used, centring starts at 40; if the children overflow, the start
        // turns negative and they stick out at both ends.
        var cursor = mainAlign * 0.5f * mainFree;

        foreach (var (child, size) in sizes)
        {
            var crossFree = (vertical ? inner.X : inner.Y) - Cross(size);
            var crossPos = crossAlign * 0.5f * crossFree;
            var pos = vertical ? new Vector2(p.Left + crossPos, p.Top + cursor) : new Vector2(p.Left + cursor, p.Top + crossPos);
            // Controlling one axis passes both components, the other holding the preferred size. A
            // child with differing anchors gets a size too; the rest pass null.
            var setSize = controlMain || controlCross || child.AnchorMin != child.AnchorMax;
            child.SetLayoutSilently(Vector2.Zero, Vector2.Zero, Vector2.Zero, pos, setSize ? size : null);
            cursor += Main(size) + m_spacing;
        }
    }

    private float Main(Vector2 s) => m_direction == LayoutDirection.Vertical ? s.Y : s.X;
    private float Cross(Vector2 s) => m_direction == LayoutDirection.Vertical ? s.X : s.Y;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkLayoutDirty();
    }
}
