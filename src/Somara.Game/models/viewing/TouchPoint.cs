using System.Numerics;

namespace Somara.Game.Models.Viewing;

/// <summary>One finger (or the mouse) in this frame, in canvas units.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position, TouchPhase Phase)
{
    public bool HasEnded => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
