/*
 * Compares the first two touches of a frame with the spots where they began, and reports the pinch
 * through three events. Update is to be called once per frame with the list in finger-down order,
 * such as TouchTracker.Touches, before ended touches are dropped from it.
 */
using System.Numerics;
using Somara.Engine.Platform;

namespace Somara.Game.Models.Viewing;

/// <summary>Reads a two-finger pinch from the frame's touches and reports its start, moves and end.</summary>
public sealed class PinchZoom
{
    public Vector2 pos1;
    public Vector2 pos2;
    public TouchPoint? touch1;
    public TouchPoint? touch2;
    /// <summary>
    /// True from the start of a pinch until either finger ends, so the start event is not raised
    /// again on later frames.
    /// </summary>
    public bool InitialEvent;

    public event Action<PinchZoomData>? onPinchZoomStarEvent;
    public event Action<PinchZoomData>? onPinchZoomEvent;
    public event Action<PinchZoomData>? onPinchZoomEndEvent;

    public void Update(IReadOnlyList<TouchPoint> touches)
    {
        if (touches.Count == 0) return;
        var first = touches[0];
        touch1 = first;
        if (first.Phase == TouchPhase.Began) pos1 = first.Position;
        if (touches.Count < 2) return;
        var second = touches[1];
        touch2 = second;
        if (second.Phase == TouchPhase.Began) pos2 = second.Position;

        // One frame can raise start, move and end, in that order, and all three carry this same
        // data.
        var data = new PinchZoomData(pos1, pos2, first.Position, second.Position, first, second);
        if (!InitialEvent)
        {
            InitialEvent = true;
            Raise(onPinchZoomStarEvent, data);
        }
        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            InitialEvent = true;
            Raise(onPinchZoomEvent, data);
        }
        if (first.HasEnded || second.HasEnded)
        {
            InitialEvent = false;
            Raise(onPinchZoomEndEvent, data);
        }
    }

    private static void Raise(Action<PinchZoomData>? handler, PinchZoomData data)
    {
        // An exception is logged and goes no further, but it skips the handlers still waiting for
        // this event.
        try { handler?.Invoke(data); }
        catch (Exception ex) { Logger.LogError($"Pinch handler failed: {ex.Message}"); }
    }
}
