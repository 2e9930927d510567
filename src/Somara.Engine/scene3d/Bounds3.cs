/*
 * Describes a box by its lowest and highest corners, builds one around a set of points and finds
 * where a ray enters it. MeshData takes its bounds from here, and both BoxCollider and
 * MeshCollider test rays with Intersect.
 */
using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds3(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Bounds3 FromPoints(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) return new Bounds3(Vector3.Zero, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds3(min, max);
    }

    /// <summary>Slab test; the entry distance along the ray (0 when it starts inside), or null.</summary>
    public float? Intersect(Vector3 origin, Vector3 direction)
    {
        // Starting at 0 rejects boxes behind the ray. With a box from -1 to 1, origin (0, 0, -5)
        // and direction (0, 0, 1), the Z slab gives 4 and 6, so the result is 4.
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // A ray parallel to these two faces stays inside or outside the slab for good, and
                // dividing by d would give infinities or NaN.
                if (o < Min[axis] || o > Max[axis]) return null;
                continue;
            }
            var t1 = (Min[axis] - o) / d;
            var t2 = (Max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
