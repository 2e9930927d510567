/*
 * Tests a ray against a box in the transform's local space and works out which face it hit.
 * Collider.Raycast passes in the local ray and turns the distance and normal into a world hit.
 */
using System.Numerics;

namespace Somara.Engine.Scene3D;

public sealed class BoxCollider(Transform transform, Vector3 size, Vector3 center = default, object? owner = null) : Collider(transform, owner)
{
    public Vector3 Size { get; set; } = size;
    public Vector3 Center { get; set; } = center;

    protected override bool LocalRaycast(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        var half = Size * 0.5f;
        var bounds = new Bounds3(Center - half, Center + half);
        normal = Vector3.Zero;
        t = bounds.Intersect(origin, direction) ?? -1f;
        if (t < 0) return false;
        // The face hit is the axis where the point sits on the box surface.
        var local = (origin + direction * t - Center) / Vector3.Max(half, new Vector3(1e-6f));
        // Dividing by the half size puts the faces at 1 and -1, so the largest component names the
        // face. With half size (1, 2, 1), the point (0.5, 2, 0.3) becomes (0.5, 1, 0.3) and the
        // normal is +Y.
        var abs = Vector3.Abs(local);
        normal = abs.X >= abs.Y && abs.X >= abs.Z ? new Vector3(MathF.Sign(local.X), 0, 0)
            : abs.Y >= abs.Z ? new Vector3(0, MathF.Sign(local.Y), 0)
            : new Vector3(0, 0, MathF.Sign(local.Z));
        return true;
    }
}
