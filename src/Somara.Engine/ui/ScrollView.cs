/*
 * Moves a content node by writing its anchored position as the origin minus an offset. Drags, the
 * wheel, ScrollTo and the normalised setters all end in SetOffset, which moves the content and
 * raises ValueChanged. BeginDrag, Drag and EndDrag follow the pointer, while UiUpdate, run per
 * frame, measures the speed during a drag and afterwards coasts or springs back. In Elastic mode
 * the offset may lie outside 0 to MaxOffset for a while, so only callers that pass clamp force it
 * into range.
 */
using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>
/// Scrolls a content node inside a clipping viewport. <see cref="Offset"/> is how far the content has
/// moved, in canvas units (positive y: scrolled down). Normalised positions follow the usual convention:
/// vertical 1 is the top, horizontal 0 is the left.
/// </summary>
public sealed class ScrollView : UiComponent, IDragHandler, IScrollHandler, IUiUpdatable
{
    public const float DEFAULT_DECELERATION_RATE = 0.135f;
    public const float DEFAULT_ELASTICITY = 0.1f;
    public const float DEFAULT_WHEEL_STEP = 120f;
    public const float STOP_SPEED = 1f;
    /// <summary>
    /// Share of the pull the content follows right at an end: the first units past it move the
    /// content about 0.55 each, later ones less.
    /// </summary>
    private const float RUBBER_FACTOR = 0.55f;
    /// <summary>
    /// Blend rate per second for the drag speed: a 0.016 s frame takes 16% of the new reading, and
    /// frames of 0.1 s or longer take all of it.
    /// </summary>
    private const float VELOCITY_SMOOTHING = 10f;

    private UiNode? m_viewport;
    private UiNode? m_content;
    private Vector2 m_contentOrigin;
    private Vector2 m_offset;
    private Vector2 m_velocity;
    private bool m_dragging;
    private Vector2 m_dragStartOffset;
    private Vector2 m_dragPressPosition;
    private Vector2 m_prevOffset;

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = DEFAULT_DECELERATION_RATE;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = DEFAULT_ELASTICITY;

    public float WheelStep { get; set; } = DEFAULT_WHEEL_STEP;
    public bool Interactable { get; set; } = true;

    /// <summary>Fires with the normalised position whenever the offset changes.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>The clipping area; the scroll view's own node unless set.</summary>
    public UiNode Viewport
    {
        get => m_viewport ?? Node;
        set
        {
            // Set before the component has a node, the clip can't be added yet; OnAttached makes
            // up for it.
            m_viewport = value;
            EnsureClip();
        }
    }

    /// <summary>The moving node. Its anchored position at the time it is set is the top-left (offset 0) place.</summary>
    public UiNode? Content
    {
        get => m_content;
        set
        {
            m_content = value;
            m_contentOrigin = value?.AnchoredPosition ?? Vector2.Zero;
            m_offset = Vector2.Zero;
            m_velocity = Vector2.Zero;
        }
    }

    public Vector2 Offset => m_offset;
    public Vector2 Velocity => m_velocity;
    public bool IsDragging => m_dragging;

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 MaxOffset
    {
        get
        {
            if (m_content == null || Node == null) return Vector2.Zero;
            // Content 3000 high in a 1200 high viewport can move 1800; content that fits gives 0
            // rather than a negative range.
            return Vector2.Max(Vector2.Zero, m_content.LayoutRect.Size - Viewport.LayoutRect.Size);
        }
    }

    public float VerticalNormalizedPosition
    {
        // An offset of 450 out of 1800 reads 0.75. The value isn't clamped, so it passes 1 while
        // the content is pulled below its top; content that fits reads as top.
        get => MaxOffset.Y <= 0 ? 1f : 1f - m_offset.Y / MaxOffset.Y;
        set { if (!float.IsNaN(value)) SetOffset(m_offset with { Y = (1f - Clamp01(value)) * MaxOffset.Y }, true); }
    }

    public float HorizontalNormalizedPosition
    {
        get => MaxOffset.X <= 0 ? 0f : m_offset.X / MaxOffset.X;
        set { if (!float.IsNaN(value)) SetOffset(m_offset with { X = Clamp01(value) * MaxOffset.X }, true); }
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // Each axis goes through SetOffset separately, so ValueChanged can fire twice, the first
        // time with only the horizontal part updated. A NaN component leaves its axis alone.
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>
    /// Ends coasting only; content beyond an end still springs back in Elastic mode.
    /// </summary>
    public void StopMovement() => m_velocity = Vector2.Zero;

    /// <summary>Scrolls so the child's top (or left) edge is at the viewport's, as far as the ends allow.</summary>
    public void ScrollTo(UiNode child)
    {
        if (m_content == null || child == null) return;
        // Child and content shift together while scrolling, so their difference is the wanted
        // offset whatever the current one is.
        var rel = child.LayoutRect.Position - m_content.LayoutRect.Position;
        var target = m_offset;
        if (Vertical) target.Y = rel.Y;
        if (Horizontal) target.X = rel.X;
        m_velocity = Vector2.Zero;
        SetOffset(target, true);
    }

    protected override void OnAttached() => EnsureClip();

    protected override void ResetAfterClone()
    {
        // Drops the listeners so that those of the source don't hear the clone; the offset and
        // content origin are not reset here.
        ValueChanged = null;
        m_velocity = Vector2.Zero;
        m_dragging = false;
    }

    protected internal override void RemapReferences(Func<UiNode?, UiNode?> map)
    {
        // Writes the fields directly: the Content setter would zero the offset and take the
        // already scrolled position as the new origin.
        m_viewport = map(m_viewport);
        m_content = map(m_content);
    }

    // ---- input ----

    bool IDragHandler.CanDrag => Interactable && m_content != null && AlphaGroup.InteractableAt(Node);
    bool IScrollHandler.CanScroll => Interactable && m_content != null && AlphaGroup.InteractableAt(Node);

    public void BeginDrag(Vector2 pressPosition, Vector2 position)
    {
        m_dragging = true;
        m_velocity = Vector2.Zero;
        m_dragStartOffset = m_offset;
        m_prevOffset = m_offset;
        m_dragPressPosition = pressPosition;
        // Applies the distance covered since the press at once, including the part used up by the
        // drag threshold.
        Drag(position);
    }

    public void Drag(Vector2 position)
    {
        if (!m_dragging) return;
        var delta = position - m_dragPressPosition;
        // The offset is worked out afresh from the press each time, so errors don't pile up.
        // Moving the pointer down 50 lowers the offset by 50, which brings the content down with
        // it.
        var raw = m_dragStartOffset - Mask(delta);
        var max = MaxOffset;
        var view = Viewport.LayoutRect.Size;
        Vector2 shown;
        if (Movement == ScrollMovement.Clamped)
        {
            shown = Vector2.Clamp(raw, Vector2.Zero, max);
        }
        else
        {
            shown = new Vector2(Rubber(raw.X, max.X, view.X), Rubber(raw.Y, max.Y, view.Y));
        }
        SetOffset(shown, false);
    }

    public void EndDrag(Vector2 position)
    {
        if (!m_dragging) return;
        // The last move changes the offset but not the velocity, so coasting starts with the speed
        // UiUpdate last measured.
        Drag(position);
        m_dragging = false;
        if (!Inertia) m_velocity = Vector2.Zero;
    }

    public void Scroll(float notches)
    {
        if (float.IsNaN(notches) || float.IsInfinity(notches)) return;
        m_velocity = Vector2.Zero;
        var step = notches * WheelStep;
        // The wheel drives one axis, vertical if enabled and horizontal otherwise. One notch up at
        // the default step takes 300 to 180, and clamping keeps the wheel from pulling past an
        // end.
        var target = Vertical ? m_offset with { Y = m_offset.Y - step } : m_offset with { X = m_offset.X - step };
        SetOffset(target, true);
    }

    public void UiUpdate(float dt)
    {
        // The negated test also turns away NaN, and a zero step would divide by zero below.
        if (m_content == null || Node == null || !(dt > 0)) return;
        if (m_dragging)
        {
            // Speed comes from the offset change between updates, so several Drag calls in one
            // frame count as one movement. Smoothing keeps a single jerky frame from deciding the
            // coasting speed.
            var frameVelocity = (m_offset - m_prevOffset) / dt;
            m_velocity = Vector2.Lerp(m_velocity, frameVelocity, MathF.Min(1f, dt * VELOCITY_SMOOTHING));
            m_prevOffset = m_offset;
            return;
        }

        var max = MaxOffset;
        var offset = m_offset;
        var velocity = m_velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical)) { velocity = Set(velocity, axis, 0); continue; }
            var pos = Get(offset, axis);
            var v = Get(velocity, axis);
            var bound = Math.Clamp(pos, 0, Get(max, axis));
            // The spring comes before coasting and ignores Inertia. Elastic content that coasts
            // past an end is caught here on the next update, carrying its speed into the spring.
            if (Movement == ScrollMovement.Elastic && pos != bound)
            {
                pos = SmoothDamp(pos, bound, ref v, MathF.Max(0.0001f, Elasticity), dt);
                // Snaps the last hundredth so the position equals the bound and the spring stops
                // running.
                if (MathF.Abs(pos - bound) < 0.01f) { pos = bound; v = 0; }
            }
            else if (Inertia && v != 0)
            {
                // The power makes the decay depend on time, not frame count: at rate 0.135 a speed
                // of 1000 falls to about 367 after half a second and 135 after one.
                v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                // Decay alone only approaches zero, so slow movement is cut off here.
                if (MathF.Abs(v) < STOP_SPEED) v = 0;
                pos += v * dt;
                if (Movement == ScrollMovement.Clamped && pos != Math.Clamp(pos, 0, Get(max, axis)))
                {
                    pos = Math.Clamp(pos, 0, Get(max, axis));
                    v = 0;
                }
            }
            else
            {
                v = 0;
            }
            offset = Set(offset, axis, pos);
            velocity = Set(velocity, axis, v);
        }
        m_velocity = velocity;
        // Left unclamped, as an elastic offset may still be on its way back from beyond an end.
        SetOffset(offset, false);
    }

    // ---- helpers ----

    private void SetOffset(Vector2 value, bool clamp)
    {
        if (clamp) value = Vector2.Clamp(value, Vector2.Zero, MaxOffset);
        if (!Horizontal) value.X = 0;
        if (!Vertical) value.Y = 0;
        // Without a change nothing is moved and no event fires, which keeps idle updates from
        // dirtying the layout.
        if (value == m_offset) return;
        m_offset = value;
        // The content moves before listeners are told, so they see the new place. A greater offset
        // shifts it up or left: offset 300 puts y at 300 less than the origin.
        if (m_content != null) m_content.AnchoredPosition = m_contentOrigin - value;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    // Pulling past an end moves the content less and less the further it goes.
    private static float Rubber(float raw, float max, float view)
    {
        var bound = Math.Clamp(raw, 0, max);
        var over = raw - bound;
        if (over == 0 || view <= 0) return bound;
        // The overshoot approaches but never reaches one viewport length. With a view of 1000, a
        // raw offset of -100 shows as about -52.
        return bound + (1f - 1f / (MathF.Abs(over) * RUBBER_FACTOR / view + 1f)) * view * MathF.Sign(over);
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Critically damped spring: a shorter smoothTime gives a higher omega and a quicker
        // return, 0.1 s giving 20.
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Never shoot past the target.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    private void EnsureClip()
    {
        if (Node == null) return;
        // The mask is added only if absent, so repeated calls from the setter and OnAttached leave
        // one.
        if (Viewport.GetComponent<ClipMask>() == null) Viewport.AddComponent<ClipMask>();
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
    private static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
}
