using System.Numerics;

namespace Somara.Game.Models.Viewing;

/// <summary>Where the two fingers of a pinch went down and where they are now.</summary>
public readonly record struct PinchZoomData(
    Vector2 initialPosition1,
    Vector2 initialPosition2,
    Vector2 currentPosition1,
    Vector2 currentPosition2,
    TouchPoint t1,
    TouchPoint t2);
