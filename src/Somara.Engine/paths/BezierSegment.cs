using System.Numerics;

namespace Somara.Engine.Paths;

/// <summary>One cubic segment: from <see cref="Start"/> to <see cref="End"/>, shaped by two control points.</summary>
public readonly record struct BezierSegment(Vector3 Start, Vector3 Control1, Vector3 Control2, Vector3 End)
{
    public Vector3 PointAt(float t)
    {
        var u = 1f - t;
        return u * u * u * Start + 3f * u * u * t * Control1 + 3f * u * t * t * Control2 + t * t * t * End;
    }

    public Vector3 DerivativeAt(float t)
    {
        var u = 1f - t;
        return 3f * u * u * (Control1 - Start) + 6f * u * t * (Control2 - Control1) + 3f * t * t * (End - Control2);
    }
}
