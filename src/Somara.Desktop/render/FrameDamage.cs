using Somara.Desktop.Window;
using Somara.Engine.Ui;

namespace Somara.Desktop.Render;

/// <summary>
/// Which parts of the kept frame must be painted again: where items appeared, went away or changed since
/// the last frame (the draw list hands back the very same item objects for nodes that did not change),
/// plus areas that change on their own every frame (the 3D scene, a blinking caret).
/// </summary>
public sealed class FrameDamage
{
    /// <summary>More separate areas than this are painted as one.</summary>
    public const int MAX_AREAS = 6;
    /// <summary>Past this share of the target everything is painted: one pass is cheaper than many.</summary>
    public const float WHOLE_FRAME_SHARE = 0.6f;
    /// <summary>Pixels added around each area: filtering and anti-aliasing reach a little past an item's box.</summary>
    public const int PAD_PIXELS = 3;

    private Dictionary<DrawItem, CanvasRect> m_painted = new(ReferenceEqualityComparer.Instance);
    private Dictionary<DrawItem, CanvasRect> m_next = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<DrawItem, int> m_order = new(ReferenceEqualityComparer.Instance);
    private readonly List<CanvasRect> m_lastLive = new();
    private readonly List<PixelRect> m_areas = new();
    private IReadOnlyList<DrawItem>? m_lastItems;
    private bool m_valid;

    /// <summary>Forgets the kept frame: the next call asks for everything.</summary>
    public void Invalidate() => m_valid = false;

    /// <summary>
    /// The window-pixel areas to paint this frame (empty: nothing changed), or null to paint everything.
    /// <paramref name="live"/> are canvas areas that are painted every frame they are given (and once more after).
    /// </summary>
    public IReadOnlyList<PixelRect>? Compute(IReadOnlyList<DrawItem> items, CanvasViewport viewport, int width, int height,
        IReadOnlyList<CanvasRect> live)
    {
        m_areas.Clear();
        var told = Diff(items, viewport, width, height);
        var whole = !m_valid || !told;
        m_lastItems = items;
        m_valid = true;
        if (!whole)
        {
            foreach (var area in live) Add(area, viewport, width, height);
            foreach (var area in m_lastLive) Add(area, viewport, width, height);
        }
        m_lastLive.Clear();
        m_lastLive.AddRange(live);
        if (whole) return null;
        long total = 0;
        foreach (var a in m_areas) total += a.Area;
        return total > WHOLE_FRAME_SHARE * width * height ? null : m_areas;
    }

    /// <summary>
    /// Collects the changed areas and keeps what each item paints; false when the change cannot be told
    /// apart (the order changed, bounds that cannot be told).
    /// </summary>
    private bool Diff(IReadOnlyList<DrawItem> items, CanvasViewport viewport, int width, int height)
    {
        if (ReferenceEquals(items, m_lastItems)) return true;
        var canvas = new CanvasRect(0, 0, viewport.CanvasSize.X, viewport.CanvasSize.Y);
        m_order.Clear();
        if (m_lastItems != null)
            for (var i = 0; i < m_lastItems.Count; i++) m_order.TryAdd(m_lastItems[i], i);
        m_next.Clear();
        var last = -1;
        var ok = true;
        foreach (var item in items)
        {
            if (m_order.Remove(item, out var at) && m_painted.TryGetValue(item, out var kept))
            {
                // the same items in another order paint differently where they overlap
                if (at < last) ok = false;
                last = at;
                m_next[item] = kept;
                continue;
            }
            if (PaintedArea(item, canvas) is { } area)
            {
                m_next[item] = area;
                Add(area, viewport, width, height);
            }
            else ok = false;
        }
        // what is left was drawn last frame and is gone now
        foreach (var gone in m_order.Keys)
            if (m_painted.TryGetValue(gone, out var area)) Add(area, viewport, width, height);
        (m_painted, m_next) = (m_next, m_painted);
        return ok;
    }

    /// <summary>What an item can paint: its bounds inside its clip and the canvas; null when they cannot be told.</summary>
    internal static CanvasRect? PaintedArea(DrawItem item, CanvasRect canvas)
    {
        var bounds = DrawItemBounds.Of(item);
        if (float.IsNaN(bounds.X) || float.IsNaN(bounds.Y) || float.IsNaN(bounds.Width) || float.IsNaN(bounds.Height)) return null;
        var clip = item.Clip is { } c ? c.Intersect(canvas) : canvas;
        return bounds.Intersect(clip);
    }

    private void Add(CanvasRect canvasArea, CanvasViewport viewport, int width, int height)
    {
        if (canvasArea.Width <= 0 || canvasArea.Height <= 0) return;
        var topLeft = viewport.ToScreen(canvasArea.Position);
        var screen = new CanvasRect(topLeft.X, topLeft.Y, canvasArea.Width * viewport.Scale, canvasArea.Height * viewport.Scale);
        var rect = PixelRect.Covering(screen, PAD_PIXELS, width, height);
        if (rect.IsEmpty) return;
        // fold into every area it touches, then keep folding while the grown one touches others
        for (var i = m_areas.Count - 1; i >= 0; i--)
        {
            if (!m_areas[i].Touches(rect)) continue;
            rect = rect.Union(m_areas[i]);
            m_areas.RemoveAt(i);
            i = m_areas.Count;
        }
        m_areas.Add(rect);
        if (m_areas.Count <= MAX_AREAS) return;
        var all = m_areas[0];
        foreach (var a in m_areas) all = all.Union(a);
        m_areas.Clear();
        m_areas.Add(all);
    }
}
