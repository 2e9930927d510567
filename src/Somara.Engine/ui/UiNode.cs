using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>
/// A named node of the retained UI tree. Sibling order is drawing order (later draws on top).
/// The rect transform works on the reference canvas: anchors are fractions of the parent's rectangle
/// with (0,0) at its top-left; y grows downwards.
/// </summary>
public sealed class UiNode
{
    private readonly List<UiNode> m_children = new();
    private readonly List<UiComponent> m_components = new();
    private string m_name;
    private bool m_active = true;

    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_pivot = new(0.5f, 0.5f);
    private Vector2 m_anchoredPosition;
    private Vector2 m_sizeDelta = new(100, 100);
    private Vector2 m_localScale = Vector2.One;
    private float m_rotation;

    // Layout cache: a dirty node recomputes itself and everything below it;
    // m_layoutChildDirty only says "look further down".
    private bool m_layoutDirty = true;
    private bool m_layoutChildDirty;
    private CanvasRect m_layoutRect;
    private Matrix3x2 m_localToCanvas = Matrix3x2.Identity;
    private CanvasRect m_canvasRect;

    internal bool VisualDirty = true;
    internal bool VisualChildDirty = true;
    internal DrawCache? DrawCache;

    public UiNode(string name)
    {
        m_name = ValidName(name);
    }

    public string Name
    {
        get => m_name;
        set => m_name = ValidName(value);
    }

    public UiNode? Parent { get; private set; }
    public IReadOnlyList<UiNode> Children => m_children;
    public IReadOnlyList<UiComponent> Components => m_components;

    /// <summary>Counts rect recomputations on this thread; lets tests see that clean subtrees are left alone.</summary>
    [ThreadStatic] internal static long LayoutRecomputeCount;

    public bool Active
    {
        get => m_active;
        set
        {
            if (m_active == value) return;
            m_active = value;
            // A layout group arranges only active children, so the parent may need to rearrange.
            MarkLayoutDirty();
            MarkVisualDirty();
        }
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n.m_active) return false;
            return true;
        }
    }

    // ---- rect transform ----

    public Vector2 AnchorMin { get => m_anchorMin; set => SetLayout(ref m_anchorMin, value); }
    public Vector2 AnchorMax { get => m_anchorMax; set => SetLayout(ref m_anchorMax, value); }
    public Vector2 Pivot { get => m_pivot; set => SetLayout(ref m_pivot, value); }
    public Vector2 AnchoredPosition { get => m_anchoredPosition; set => SetLayout(ref m_anchoredPosition, value); }
    public Vector2 SizeDelta { get => m_sizeDelta; set => SetLayout(ref m_sizeDelta, value); }
    public Vector2 LocalScale { get => m_localScale; set => SetLayout(ref m_localScale, value); }

    /// <summary>Rotation about the pivot in degrees, clockwise on screen.</summary>
    public float Rotation
    {
        get => m_rotation;
        set
        {
            if (m_rotation == value) return;
            m_rotation = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>Anchors at one point of the parent, pivot there too, a fixed size.</summary>
    public UiNode Place(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchorAndPivot;
        AnchorMax = anchorAndPivot;
        Pivot = anchorAndPivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public UiNode Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>The rectangle before this node's and its ancestors' scale and rotation.</summary>
    public CanvasRect LayoutRect { get { EnsureLayout(); return m_layoutRect; } }

    /// <summary>The bounding box of the node on the canvas, scale and rotation applied.</summary>
    public CanvasRect CanvasRect { get { EnsureLayout(); return m_canvasRect; } }

    /// <summary>The last computed layout rectangle, without triggering a layout pass (used mid-pass).</summary>
    internal CanvasRect CachedLayoutRect => m_layoutRect;

    /// <summary>Maps layout coordinates of this node to canvas coordinates.</summary>
    public Matrix3x2 LocalToCanvas { get { EnsureLayout(); return m_localToCanvas; } }

    /// <summary>Whether a canvas point falls inside the node's (possibly scaled or rotated) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        EnsureLayout();
        if (!Matrix3x2.Invert(m_localToCanvas, out var inverse)) return false;
        return m_layoutRect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    // ---- hierarchy ----

    public UiNode AddChild(UiNode child)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (var n = this; n != null; n = n.Parent)
            if (n == child) throw new InvalidOperationException($"'{child.Name}' cannot become a child of itself or of its own descendant.");
        child.Parent?.RemoveChild(child);
        child.Parent = this;
        m_children.Add(child);
        child.MarkSubtreeDirty();
        MarkLayoutDirty();
        MarkVisualDirty();
        return child;
    }

    /// <summary>Creates a named child at the end (drawn on top of its siblings).</summary>
    public UiNode AddChild(string name) => AddChild(new UiNode(name));

    public bool RemoveChild(UiNode child)
    {
        if (!m_children.Remove(child)) return false;
        child.Parent = null;
        child.MarkSubtreeDirty();
        MarkLayoutDirty();
        MarkVisualDirty();
        return true;
    }

    /// <summary>Removes every child (a list being rebuilt from its template).</summary>
    public void ClearChildren()
    {
        foreach (var child in m_children.ToList()) RemoveChild(child);
    }

    /// <summary>
    /// A deep copy of this node, its subtree and their components' settings, not attached anywhere.
    /// Click listeners and event subscribers are not copied; references between nodes of the subtree are
    /// pointed at the copies.
    /// </summary>
    public UiNode Clone()
    {
        var map = new Dictionary<UiNode, UiNode>();
        var copy = CloneInto(map);
        UiNode? Map(UiNode? n) => n != null && map.TryGetValue(n, out var c) ? c : n;
        foreach (var node in map.Values)
            foreach (var component in node.m_components)
                component.RemapReferences(Map);
        return copy;
    }

    private UiNode CloneInto(Dictionary<UiNode, UiNode> map)
    {
        var copy = new UiNode(m_name)
        {
            m_active = m_active,
            m_anchorMin = m_anchorMin,
            m_anchorMax = m_anchorMax,
            m_pivot = m_pivot,
            m_anchoredPosition = m_anchoredPosition,
            m_sizeDelta = m_sizeDelta,
            m_localScale = m_localScale,
            m_rotation = m_rotation,
        };
        map[this] = copy;
        foreach (var component in m_components)
        {
            var c = component.CloneUnattached();
            copy.m_components.Add(c);
            c.Attach(copy);
        }
        foreach (var child in m_children)
        {
            var childCopy = child.CloneInto(map);
            childCopy.Parent = copy;
            copy.m_children.Add(childCopy);
        }
        return copy;
    }

    /// <summary>Detaches this node from its parent, if any.</summary>
    public void RemoveFromParent() => Parent?.RemoveChild(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent.m_children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.MarkLayoutDirty();
        Parent.MarkVisualDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public int SiblingIndex => Parent?.m_children.IndexOf(this) ?? 0;

    public UiNode? FindChild(string name)
    {
        foreach (var c in m_children)
            if (c.m_name == name) return c;
        return null;
    }

    /// <summary>Names from the top-most ancestor down to this node, joined by '/'.</summary>
    public string Path
    {
        get
        {
            var names = new Stack<string>();
            for (var n = this; n != null; n = n.Parent)
                if (!n.OmittedFromPath) names.Push(n.m_name);
            return string.Join('/', names);
        }
    }

    /// <summary>True for the canvas root.</summary>
    internal bool IsCanvasRoot { get; set; }

    /// <summary>The canvas and its layers: structure, not names a script should need to know.</summary>
    internal bool OmittedFromPath { get; set; }

    /// <summary>Every node below this one, depth first in drawing order.</summary>
    public IEnumerable<UiNode> Descendants()
    {
        var stack = new Stack<UiNode>();
        for (var i = m_children.Count - 1; i >= 0; i--) stack.Push(m_children[i]);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            yield return n;
            for (var i = n.m_children.Count - 1; i >= 0; i--) stack.Push(n.m_children[i]);
        }
    }

    /// <summary>
    /// Finds the node whose path ends with <paramref name="pathSuffix"/> (whole names, case-sensitive).
    /// Only nodes active in the hierarchy count unless <paramref name="includeInactive"/> is set.
    /// </summary>
    public NodeLookup Find(string pathSuffix, bool includeInactive = false)
    {
        var parts = SplitPath(pathSuffix);
        if (parts == null) return new NodeLookup(NodeLookupStatus.NotFound, null, 0);
        UiNode? match = null;
        var count = 0;
        foreach (var n in Descendants())
        {
            if (n.m_name != parts[^1] || n.OmittedFromPath || !EndsWith(n, parts)) continue;
            if (!includeInactive && !n.ActiveInHierarchy) continue;
            match ??= n;
            count++;
        }
        return count switch
        {
            0 => new NodeLookup(NodeLookupStatus.NotFound, null, 0),
            1 => new NodeLookup(NodeLookupStatus.Found, match, 1),
            _ => new NodeLookup(NodeLookupStatus.NotUnique, null, count),
        };
    }

    private static string[]? SplitPath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var parts = path.Trim().Trim('/').Split('/');
        return parts.Any(p => p.Length == 0) ? null : parts;
    }

    private static bool EndsWith(UiNode node, string[] parts)
    {
        var n = node;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            while (n is { OmittedFromPath: true }) n = n.Parent;
            if (n == null || n.m_name != parts[i]) return false;
            n = n.Parent;
        }
        return true;
    }

    // ---- components ----

    /// <summary>Adds a component of type T, or returns the one already there.</summary>
    public T AddComponent<T>() where T : UiComponent, new() => GetComponent<T>() ?? AddComponent(new T());

    public T AddComponent<T>(T component) where T : UiComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Node != null) throw new InvalidOperationException("The component already belongs to a node.");
        if (GetComponent<T>() is { } existing && existing.GetType() == component.GetType())
            throw new InvalidOperationException($"'{Name}' already has a {typeof(T).Name}.");
        m_components.Add(component);
        component.Attach(this);
        MarkLayoutDirty();
        MarkVisualDirty();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first component of type T on this node or above it.</summary>
    public T? GetComponentInParents<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } t) return t;
        return null;
    }

    public bool RemoveComponent<T>() where T : UiComponent
    {
        var c = GetComponent<T>();
        if (c == null) return false;
        m_components.Remove(c);
        c.Detach();
        MarkLayoutDirty();
        MarkVisualDirty();
        return true;
    }

    public override string ToString() => Path;

    // ---- dirtiness ----

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
    }

    /// <summary>
    /// Marks this node for a rect recompute. A parent that arranges or fits its children is marked
    /// instead, since its own result depends on this node's size.
    /// </summary>
    internal void MarkLayoutDirty()
    {
        var target = this;
        while (target.Parent != null && target.Parent.DrivesChildLayout) target = target.Parent;
        target.m_layoutDirty = true;
        for (var n = target.Parent; n != null && !n.m_layoutChildDirty; n = n.Parent) n.m_layoutChildDirty = true;
        target.MarkVisualDirty();
    }

    internal void MarkVisualDirty()
    {
        VisualDirty = true;
        for (var n = Parent; n != null && !n.VisualChildDirty; n = n.Parent) n.VisualChildDirty = true;
    }

    /// <summary>Every node below changes its look (a state inherited from here changed).</summary>
    internal void MarkSubtreeVisualDirty()
    {
        MarkVisualDirty();
        foreach (var n in Descendants()) n.VisualDirty = true;
        VisualChildDirty = true;
    }

    private void MarkSubtreeDirty()
    {
        m_layoutDirty = true;
        VisualDirty = true;
        VisualChildDirty = true;
        DrawCache = null;
        for (var n = Parent; n != null; n = n.Parent)
        {
            n.m_layoutChildDirty = true;
            n.VisualChildDirty = true;
        }
    }

    private bool DrivesChildLayout => GetComponent<LayoutGroup>() != null || GetComponent<ContentSizeFitter>() != null;

    private void EnsureLayout()
    {
        var top = this;
        while (top.Parent != null) top = top.Parent;
        if (top.m_layoutDirty || top.m_layoutChildDirty) top.UpdateLayout(false);
    }

    private void UpdateLayout(bool parentChanged)
    {
        var recompute = parentChanged || m_layoutDirty;
        if (recompute) Recompute();
        if (recompute || m_layoutChildDirty)
            foreach (var c in m_children) c.UpdateLayout(recompute);
        m_layoutDirty = false;
        m_layoutChildDirty = false;
    }

    private void Recompute()
    {
        LayoutRecomputeCount++;
        var parentRect = Parent?.m_layoutRect ?? ReferenceCanvas.Rect;
        var parentMatrix = Parent?.m_localToCanvas ?? Matrix3x2.Identity;
        if (IsCanvasRoot && Parent == null) parentRect = new CanvasRect(0, 0, m_sizeDelta.X, m_sizeDelta.Y);

        GetComponent<ContentSizeFitter>()?.Apply(this, parentRect);

        if (IsCanvasRoot && Parent == null)
        {
            m_layoutRect = parentRect;
        }
        else
        {
            var aMin = parentRect.Position + m_anchorMin * parentRect.Size;
            var aMax = parentRect.Position + m_anchorMax * parentRect.Size;
            var size = aMax - aMin + m_sizeDelta;
            var pivotPoint = aMin + (aMax - aMin) * m_pivot + m_anchoredPosition;
            var pos = pivotPoint - size * m_pivot;
            m_layoutRect = new CanvasRect(pos.X, pos.Y, size.X, size.Y);
        }
        GetComponent<LayoutGroup>()?.Arrange(this);

        var pivotAt = m_layoutRect.Position + m_layoutRect.Size * m_pivot;
        var local = Matrix3x2.CreateTranslation(-pivotAt)
                    * Matrix3x2.CreateScale(m_localScale)
                    * Matrix3x2.CreateRotation(m_rotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(pivotAt);
        m_localToCanvas = local * parentMatrix;

        var r = m_layoutRect;
        var p0 = Vector2.Transform(new Vector2(r.X, r.Y), m_localToCanvas);
        var p1 = Vector2.Transform(new Vector2(r.Right, r.Y), m_localToCanvas);
        var p2 = Vector2.Transform(new Vector2(r.X, r.Bottom), m_localToCanvas);
        var p3 = Vector2.Transform(new Vector2(r.Right, r.Bottom), m_localToCanvas);
        m_canvasRect = CanvasRect.FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)),
            Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        VisualDirty = true;
        for (var n = Parent; n != null && !n.VisualChildDirty; n = n.Parent) n.VisualChildDirty = true;
    }

    internal void SetLayoutSilently(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2? sizeDelta)
    {
        // Driven values: written by a layout group or fitter while laying out, so they must not re-dirty.
        m_anchorMin = anchorMin;
        m_anchorMax = anchorMax;
        m_pivot = pivot;
        m_anchoredPosition = position;
        if (sizeDelta is { } s) m_sizeDelta = s;
    }

    internal void SetSizeSilently(Vector2 sizeDelta) => m_sizeDelta = sizeDelta;

    private static string ValidName(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A UI node needs a name.", nameof(name));
        if (name.Contains('/')) throw new ArgumentException($"A node name cannot contain '/': '{name}'.", nameof(name));
        return name;
    }
}
