/*
 * Keeps a number inside a range and converts it to and from a position along a track. Pointer
 * presses and drags go through SetFromCanvasPoint, which turns a canvas point into a 0 to 1
 * fraction and hands it to NormalizedValue. That setter, Value and the range setters all end in
 * Set, the one place that clamps, rounds, stores and notifies. Set then has UpdateVisuals place
 * the fill and handle nodes from the stored value.
 */
using System.Numerics;
using Somara.Engine.Platform;

namespace Somara.Engine.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> picked along the node's rectangle (the track).
/// The optional fill and handle nodes are moved to show the value.
/// </summary>
public sealed class Slider : UiComponent, IDragHandler, IPressHandler
{
    private float m_min;
    private float m_max = 1f;
    private float m_value;
    private bool m_wholeNumbers;

    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the track's start to the value.</summary>
    public UiNode? FillRect { get; set; }

    /// <summary>Anchored at the value along the track.</summary>
    public UiNode? HandleRect { get; set; }

    public float Min
    {
        get => m_min;
        // A limit set past the other one drags it along, because Math.Clamp in Set throws when the
        // minimum exceeds the maximum. With Max at 1, setting Min to 5 makes both 5. The value is
        // then set again so that it fits the new range.
        set { if (float.IsFinite(value)) { m_min = value; if (m_max < m_min) m_max = m_min; Set(m_value, true); } }
    }

    public float Max
    {
        get => m_max;
        set { if (float.IsFinite(value)) { m_max = value; if (m_min > m_max) m_min = m_max; Set(m_value, true); } }
    }

    public bool WholeNumbers
    {
        get => m_wholeNumbers;
        set { m_wholeNumbers = value; Set(m_value, true); }
    }

    public float Value
    {
        get => m_value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0, which avoids dividing zero by zero.
        get => m_max == m_min ? 0f : (m_value - m_min) / (m_max - m_min);
        // NaN counts as 0 and so selects Min. In a range of 10 to 20, 0.25 gives 12.5; with whole
        // numbers MathF.Round takes the even neighbour, 12, and reading back gives 0.2.
        set => Set(m_min + (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)) * (m_max - m_min), true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>
    /// A memberwise copy shares the delegate, so without this the clone would call the original's
    /// listeners.
    /// </summary>
    protected override void ResetAfterClone() => ValueChanged = null;

    protected internal override void RemapReferences(Func<UiNode?, UiNode?> map)
    {
        FillRect = map(FillRect);
        HandleRect = map(HandleRect);
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var v = Math.Clamp(value, m_min, m_max);
        if (m_wholeNumbers) v = MathF.Round(v);
        // An unchanged value raises no event but still redraws, since the range may have moved
        // around it: 5 in 0 to 10 sits at 0.5, and at 0.25 once Max is 20.
        if (v == m_value) { UpdateVisuals(); return; }
        m_value = v;
        UpdateVisuals();
        if (!notify) return;
        try { ValueChanged?.Invoke(v); }
        catch (Exception e) { Logger.LogError($"Slider '{Node?.Path}' listener failed: {e.Message}"); }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        // Canvas y grows downwards, so "bottom to top" runs from anchor 1 to anchor 0.
        var along = reversed ? 1f - t : t;
        if (FillRect != null)
        {
            // The fill grows from the end where Min lies. At t = 0.25 a reversed track is filled
            // from 0.75 to 1, a normal one from 0 to 0.25.
            var lo = reversed ? along : 0f;
            var hi = reversed ? 1f : along;
            FillRect.AnchorMin = horizontal ? new Vector2(lo, 0) : new Vector2(0, lo);
            FillRect.AnchorMax = horizontal ? new Vector2(hi, 1) : new Vector2(1, hi);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = horizontal ? new Vector2(along, 0.5f) : new Vector2(0.5f, along);
            HandleRect.AnchorMax = HandleRect.AnchorMin;
        }
        MarkVisualDirty();
    }

    /// <summary>Sets the value from a canvas point over the track.</summary>
    public void SetFromCanvasPoint(Vector2 canvasPoint)
    {
        if (Node == null) return;
        // A transform flattened to zero scale has no inverse, so the point cannot be mapped and
        // the value stays.
        if (!Matrix3x2.Invert(Node.LocalToCanvas, out var inverse)) return;
        var local = Vector2.Transform(canvasPoint, inverse);
        var r = Node.LayoutRect;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var length = horizontal ? r.Width : r.Height;
        if (length <= 0) return;
        // With a track starting at 100 and 200 long, a local coordinate of 150 gives 0.25, or 0.75
        // when reversed. Points beyond the ends are clamped to them.
        var along = horizontal ? (local.X - r.X) / length : (local.Y - r.Y) / length;
        along = Math.Clamp(along, 0f, 1f);
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        NormalizedValue = reversed ? 1f - along : along;
    }

    /// <summary>
    /// Gates user input only: the pointer methods below do not check it, and setting the value from
    /// code works regardless.
    /// </summary>
    bool IDragHandler.CanDrag => Interactable && AlphaGroup.InteractableAt(Node);
    bool IPressHandler.CanPress => Interactable && AlphaGroup.InteractableAt(Node);

    public void PointerDown(Vector2 position) => SetFromCanvasPoint(position);
    public void BeginDrag(Vector2 pressPosition, Vector2 position) => SetFromCanvasPoint(position);
    public void Drag(Vector2 position) => SetFromCanvasPoint(position);
    public void EndDrag(Vector2 position) => SetFromCanvasPoint(position);
}
