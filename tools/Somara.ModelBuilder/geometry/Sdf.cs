/*
 * Builds shapes as functions from a point to a signed distance. Nothing is computed when a shape
 * is put together: each call returns a closure, and asking the outermost one for a distance runs
 * the whole tree beneath it. Combinations rely on the sign, negative inside, so minimum joins
 * shapes and maximum cuts them.
 */
using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>Distance fields for smooth shells (skin, hair, clothes). Approximate where exactness buys nothing.</summary>
public static class Sdf
{
    public static DistanceField Sphere(Vector3 center, float radius) => p => Vector3.Distance(p, center) - radius;

    /// <summary>
    /// An estimate that is exact for equal radii: with radii 2 and a point 1 from the centre, k0 is
    /// 0.5 and k1 0.25, giving -1. At the centre k1 is zero, so the smallest radius answers
    /// instead.
    /// </summary>
    public static DistanceField Ellipsoid(Vector3 center, Vector3 radii) => p =>
    {
        var q = p - center;
        var k0 = (q / radii).Length();
        var k1 = (q / (radii * radii)).Length();
        return k1 < 1e-9f ? -Math.Min(radii.X, Math.Min(radii.Y, radii.Z)) : k0 * (k0 - 1) / k1;
    };

    /// <summary>Segment a–b whose radius blends linearly from ra to rb.</summary>
    public static DistanceField Capsule(Vector3 a, Vector3 b, float ra, float rb) => p =>
    {
        var ab = b - a;
        // Clamping rounds the ends, and the lower bound on the divisor lets a and b coincide,
        // which leaves a sphere of radius ra.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector3.Distance(p, a + ab * t) - (ra + (rb - ra) * t);
    };

    public static DistanceField Capsule(Vector3 a, Vector3 b, float radius) => Capsule(a, b, radius, radius);

    public static DistanceField Box(Vector3 min, Vector3 max) => p =>
    {
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var q = Vector3.Abs(p - center) - half;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        // Outside, the first term is the distance and the second zero; inside it is the reverse,
        // giving the negative distance to the nearest face.
        return outside + Math.Min(Math.Max(q.X, Math.Max(q.Y, q.Z)), 0f);
    };

    /// <summary>Union whose seams are rounded over the blend width k.</summary>
    public static DistanceField SmoothUnion(float k, params DistanceField[] fields) => p =>
    {
        // Needs at least one field.
        var d = fields[0](p);
        for (var i = 1; i < fields.Length; i++)
            d = SmoothMin(d, fields[i](p), k);
        return d;
    };

    public static DistanceField Union(params DistanceField[] fields) => p =>
    {
        var d = fields[0](p);
        for (var i = 1; i < fields.Length; i++)
            d = Math.Min(d, fields[i](p));
        return d;
    };

    public static DistanceField Intersect(DistanceField a, DistanceField b) => p => Math.Max(a(p), b(p));

    public static DistanceField Subtract(DistanceField a, DistanceField cut) => p => Math.Max(a(p), -cut(p));

    /// <summary>The shape grown outward by the given distance.</summary>
    public static DistanceField Offset(DistanceField a, float distance) => p => a(p) - distance;

    public static DistanceField Mirrored(DistanceField a) => p => Math.Min(a(p), a(new Vector3(-p.X, p.Y, p.Z)));

    public static float SmoothMin(float a, float b, float k)
    {
        // Equal distances are lowered most, by k / 4; from a difference of k upwards this is the
        // plain minimum. K must be above zero, as it divides.
        var h = Math.Max(k - Math.Abs(a - b), 0f) / k;
        return Math.Min(a, b) - h * h * k * 0.25f;
    }
}
