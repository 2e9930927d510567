/*
 * Creates tweens, advances them once per frame and cancels them by handle, id or owner. The
 * factory methods pair a value range with a lerp and pass it to Add, which stamps the handle with
 * the current frame and lists it. Step then drives each handle, which does its own easing, looping
 * and callbacks. Ending a tween only clears its IsActive flag; the list is purged at the end of
 * Step, so lookups must filter on that flag.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Util;

namespace Somara.Engine.Tween;

/// <summary>
/// Runs tweens in the tweens phase of the frame. Each tween has an owner (the object it animates)
/// so callers can cancel everything on a target or ask whether it is being tweened.
/// A tween starts moving in the frame after it was made.
/// </summary>
public sealed class Tweener
{
    private readonly GameTime m_time;
    private readonly List<TweenHandle> m_tweens = new();
    private int m_nextId = 1;

    public Tweener(GameTime time) => m_time = time;

    public int Count => m_tweens.Count(t => t.IsActive);

    /// <summary>
    /// The 0 start is overwritten by the getter when the tween begins, after any delay.
    /// </summary>
    public TweenHandle Float(object owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(owner, duration, new TweenValue<float>(getter, 0f, to, setter, LerpFloat));

    /// <summary>
    /// Without a getter the given start is kept, and the setter first runs when the tween is
    /// stepped or completed.
    /// </summary>
    public TweenHandle Float(object owner, float from, float to, float duration, Action<float> setter) =>
        Add(owner, duration, new TweenValue<float>(null, from, to, setter, LerpFloat));

    public TweenHandle Vector2(object owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Add(owner, duration, new TweenValue<Vector2>(getter, default, to, setter, LerpVector2));

    public TweenHandle Vector2(object owner, Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        Add(owner, duration, new TweenValue<Vector2>(null, from, to, setter, LerpVector2));

    public TweenHandle Vector3(object owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Add(owner, duration, new TweenValue<Vector3>(getter, default, to, setter, LerpVector3));

    public TweenHandle Vector3(object owner, Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Add(owner, duration, new TweenValue<Vector3>(null, from, to, setter, LerpVector3));

    public TweenHandle Color(object owner, Func<Color4> getter, Action<Color4> setter, Color4 to, float duration) =>
        Add(owner, duration, new TweenValue<Color4>(getter, default, to, setter, LerpColor));

    public TweenHandle Color(object owner, Color4 from, Color4 to, float duration, Action<Color4> setter) =>
        Add(owner, duration, new TweenValue<Color4>(null, from, to, setter, LerpColor));

    /// <summary>A call after a delay, run as a tween so it cancels with its owner's tweens.</summary>
    public TweenHandle DelayedCall(object? owner, float seconds, Action action) =>
        Add(owner, seconds, null).OnComplete(action);

    public bool Cancel(int id, bool complete = false)
    {
        // Finished tweens can still be listed until the next purge, so an id that has ended counts
        // as not found.
        var tween = m_tweens.FirstOrDefault(t => t.Id == id && t.IsActive);
        if (tween == null) return false;
        Cancel(tween, complete);
        return true;
    }

    /// <summary>Cancels every tween of an owner; returns how many.</summary>
    public int Cancel(object owner, bool complete = false)
    {
        // Copied first, because completion callbacks run by Cancel may add tweens to the list. The
        // count is of the tweens matched here, even if one of those callbacks ends another of
        // them.
        var matches = m_tweens.Where(t => t.IsActive && Equals(t.Owner, owner)).ToArray();
        foreach (var t in matches) Cancel(t, complete);
        return matches.Length;
    }

    public void CancelAll(bool complete = false)
    {
        foreach (var t in m_tweens.ToArray()) Cancel(t, complete);
    }

    public bool IsTweening(object owner) => m_tweens.Any(t => t.IsActive && Equals(t.Owner, owner));

    public bool IsTweening(int id) => m_tweens.Any(t => t.IsActive && t.Id == id);

    /// <summary>The tweens phase of one frame.</summary>
    public void Step()
    {
        // Iterates over a copy, since setters and callbacks may add tweens; those wait for a later
        // frame.
        foreach (var tween in m_tweens.ToArray())
        {
            // A tween made in frame 10 is skipped while FrameCount is 10 and first moves in frame
            // 11. The flag is checked here as well because an earlier tween's callback may have
            // cancelled this one.
            if (!tween.IsActive || tween.CreatedFrame >= m_time.FrameCount) continue;
            if (!tween.Step(tween.IsRealTime ? m_time.UnscaledDeltaTime : m_time.DeltaTime)) tween.IsActive = false;
        }
        // Waits until the loop is over, and also drops tweens cancelled since the last Step.
        m_tweens.RemoveAll(t => !t.IsActive);
    }

    internal void Cancel(TweenHandle tween, bool complete)
    {
        if (!tween.IsActive) return;
        // Must come before the flag is cleared, because CompleteNow does nothing on an inactive
        // tween.
        if (complete) tween.CompleteNow();
        tween.IsActive = false;
    }

    private TweenHandle Add(object? owner, float duration, TweenValue? value)
    {
        // Ids count up from 1 and are not handed out again when a tween ends.
        var tween = new TweenHandle(this, m_nextId++, owner, duration, value, m_time.FrameCount);
        m_tweens.Add(tween);
        return tween;
    }

    // unclamped, so back and elastic curves can overshoot
    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// From 0 to 10, t = 1.1 gives 11 in that component.
    /// </summary>
    private static Vector2 LerpVector2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private static Vector3 LerpVector3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private static Color4 LerpColor(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
