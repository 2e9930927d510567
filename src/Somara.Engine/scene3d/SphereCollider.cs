/*
 * Solves the quadratic |origin + t * direction - Center|² = Radius² for the ray parameter t and
 * takes the normal from the hit point.
 */
using System.Numerics;

namespace Somara.Engine.Scene3D;

public sealed class SphereCollider(Transform transform, float radius, Vector3 center = default, object? owner = null) : Collider(transform, owner)
{
    public float Radius { get; set; } = radius;
    public Vector3 Center { get; set; } = center;

    protected override bool LocalRaycast(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        t = 0;
        normal = Vector3.Zero;
        var oc = origin - Center;
        var a = Vector3.Dot(direction, direction);
        var b = 2f * Vector3.Dot(oc, direction);
        var c = Vector3.Dot(oc, oc) - Radius * Radius;
        var disc = b * b - 4 * a * c;
        // A zero direction must leave before the divisions by 2a, and a miss before the square
        // root.
        if (a <= 0 || disc < 0 || Radius <= 0) return false;
        var sq = MathF.Sqrt(disc);
        var t0 = (-b - sq) / (2 * a);
        var t1 = (-b + sq) / (2 * a);
        // From z = -3 along +Z at a unit sphere on the origin: disc = 4, t0 = 2, t1 = 4.
        t = t0 >= 0 ? t0 : t1; // from inside, the way out
        if (t < 0) return false;
        normal = Vector3.Normalize(origin + direction * t - Center);
        return true;
    }
}
