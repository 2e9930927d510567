/*
 * Walks the UI tree depth first and gathers draw items, a node's own before its children's. Visit
 * stores its result in each node's DrawCache and reuses it while the dirty flags, inherited alpha
 * and clip are unchanged. Items under a SortOverride leave the normal order and travel up as
 * overlays, which Build appends after everything else. Build must trigger layout before visiting,
 * because layout can set the very flags that Visit tests.
 */
using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>
/// The tree flattened into drawing order for the renderer (and for hit testing, which walks it backwards).
/// Subtrees whose nodes, looks, inherited alpha and clip did not change reuse their last items.
/// </summary>
public sealed class DrawList
{
    private static readonly IReadOnlyList<(int, IReadOnlyList<DrawItem>)> s_noOverlays = Array.Empty<(int, IReadOnlyList<DrawItem>)>();
    private readonly UiNode m_root;
    private IReadOnlyList<DrawItem> m_items = Array.Empty<DrawItem>();
    private bool m_built;

    public DrawList(UiNode root)
    {
        m_root = root ?? throw new ArgumentNullException(nameof(root));
    }

    /// <summary>Nodes whose items were rebuilt by the last <see cref="Build"/>; lets tests see caching work.</summary>
    internal int LastRebuiltNodes { get; private set; }

    /// <summary>The current items, rebuilt first where something changed.</summary>
    public IReadOnlyList<DrawItem> Build()
    {
        // With no dirty flag on the root the same list instance is returned, and LastRebuiltNodes
        // keeps the count from the earlier rebuild.
        if (m_built && !m_root.VisualDirty && !m_root.VisualChildDirty) return m_items;
        LastRebuiltNodes = 0;
        _ = m_root.CanvasRect; // lay out first so rect changes mark their nodes for rebuild
        var cache = Visit(m_root, 1f, null);
        var items = new List<DrawItem>(cache.Items);
        // Overlays follow all normal items, even with a negative SortOrder; equal orders keep tree
        // order. Orders 5, 1, 5 are drawn as 1, first 5, second 5.
        foreach (var overlay in cache.Overlays.Select((o, i) => (o, i)).OrderBy(x => x.o.SortOrder).ThenBy(x => x.i))
            items.AddRange(overlay.o.Items);
        m_items = items;
        m_built = true;
        return m_items;
    }

    private DrawCache Visit(UiNode node, float inheritedAlpha, CanvasRect? clip)
    {
        // Alpha and clip come from ancestors, so they are compared as well: a parent fading from 1
        // to 0.5 invalidates this cache though the node itself is clean.
        if (node.DrawCache is { } cached && !node.VisualDirty && !node.VisualChildDirty
            && cached.Alpha == inheritedAlpha && cached.Clip == clip)
            return cached;

        LastRebuiltNodes++;
        DrawCache result;
        if (!node.Active)
        {
            // An inactive node hides its whole subtree, as its children are not visited; the empty
            // result is cached like any other.
            result = new DrawCache(inheritedAlpha, clip, Array.Empty<DrawItem>(), s_noOverlays);
        }
        else
        {
            var alpha = inheritedAlpha * AlphaGroup.AlphaOf(node);
            var sort = node.GetComponent<SortOverride>();
            var items = new List<DrawItem>();
            var overlays = new List<(int, IReadOnlyList<DrawItem>)>();
            AddOwnItems(node, alpha, clip, sort?.SortOrder ?? 0, items);

            var childClip = clip;
            // The mask narrows the clip for children only; the node's own items were added above
            // with the outer clip. Nested masks intersect, so a child can't show outside an outer
            // mask.
            if (node.GetComponent<ClipMask>() != null)
                childClip = clip is { } c ? c.Intersect(node.CanvasRect) : node.CanvasRect;
            foreach (var child in node.Children)
            {
                var sub = Visit(child, alpha, childClip);
                items.AddRange(sub.Items);
                overlays.AddRange(sub.Overlays);
            }

            if (sort != null)
            {
                // Going in at index 0 puts this subtree ahead of overlays nested in it, so at an
                // equal SortOrder the nested ones are drawn later, on top.
                overlays.Insert(0, (sort.SortOrder, items));
                result = new DrawCache(inheritedAlpha, clip, Array.Empty<DrawItem>(), overlays);
            }
            else
            {
                result = new DrawCache(inheritedAlpha, clip, items, overlays.Count == 0 ? s_noOverlays : overlays);
            }
        }
        node.DrawCache = result;
        // Flags are cleared only after the children were visited and the result stored; cleared
        // earlier or left set, they would no longer match what the cache holds.
        node.VisualDirty = false;
        node.VisualChildDirty = false;
        return result;
    }

    private static void AddOwnItems(UiNode node, float alpha, CanvasRect? clip, int sortOrder, List<DrawItem> items)
    {
        var rotation = 0f;
        // Rotation adds up over the node and its ancestors: 10 inside a parent at 20 gives 30.
        for (var n = node; n != null; n = n.Parent) rotation += n.Rotation;

        if (node.GetComponent<SceneView>() != null)
            items.Add(new DrawItem(node, DrawItemKind.Scene, node.LayoutRect, node.LocalToCanvas, node.CanvasRect, rotation,
                Color4.White.WithAlpha(alpha), alpha, clip, sortOrder, null, null, Array.Empty<PlacedRun>()));

        if (node.GetComponent<Image>() is { } image)
        {
            var button = node.GetComponent<Button>();
            var tint = button?.CurrentTint ?? Color4.White;
            var c = image.Color;
            // Image colour and button tint multiply per channel, and group alpha joins in: image
            // alpha 0.8, tint alpha 1 and group alpha 0.5 give 0.4.
            var color = new Color4(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A * alpha);
            items.Add(new DrawItem(node, DrawItemKind.Image, node.LayoutRect, node.LocalToCanvas, node.CanvasRect, rotation,
                color, alpha, clip, sortOrder, image, button?.CurrentSpriteOverride ?? image.Sprite, Array.Empty<PlacedRun>()));
        }

        if (node.GetComponent<RichText>() is { } text)
        {
            var layout = text.Layout;
            var runs = new List<PlacedRun>();
            foreach (var line in layout.Lines)
                foreach (var run in line.Runs)
                {
                    // A colour set by markup wins over the component's colour, yet still fades
                    // with the inherited alpha.
                    var rc = run.Color ?? text.Color;
                    runs.Add(run with { Color = rc.WithAlpha(rc.A * alpha) });
                }
            items.Add(new DrawItem(node, DrawItemKind.Text, node.LayoutRect, node.LocalToCanvas, node.CanvasRect, rotation,
                text.Color.WithAlpha(text.Color.A * alpha), alpha, clip, sortOrder, null, null, runs));
        }
    }
}
