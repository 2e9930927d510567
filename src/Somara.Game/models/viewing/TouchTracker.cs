using System.Numerics;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// Turns pointer events into the frame's touches with phases, in the order the fingers went down. A touch that
/// ended stays in the list for the frame it ended in.
/// </summary>
public sealed class TouchTracker
{
    private readonly List<TouchPoint> touches = new();

    public IReadOnlyList<TouchPoint> Touches => touches;

    public void Down(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i >= 0) touches.RemoveAt(i);
        touches.Add(new TouchPoint(id, position, TouchPhase.Began));
    }

    public void Move(int id, Vector2 position)
    {
        var i = IndexOf(id);
        if (i < 0 || touches[i].HasEnded) return;
        // a finger that went down this frame still reads as just begun
        var phase = touches[i].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        touches[i] = new TouchPoint(id, position, phase);
    }

    public void Up(int id, Vector2 position) => End(id, position, TouchPhase.Ended);

    public void Cancel(int id)
    {
        var i = IndexOf(id);
        if (i >= 0) End(id, touches[i].Position, TouchPhase.Canceled);
    }

    private void End(int id, Vector2 position, TouchPhase phase)
    {
        var i = IndexOf(id);
        if (i >= 0) touches[i] = new TouchPoint(id, position, phase);
    }

    /// <summary>After everyone has read the frame: ended touches go, the rest stand still until they move.</summary>
    public void EndFrame()
    {
        touches.RemoveAll(t => t.HasEnded);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
    }

    private int IndexOf(int id) => touches.FindIndex(t => t.FingerId == id);
}
