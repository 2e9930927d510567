/*
 * Models the outer surface of a body as a signed distance that is negative inside. The constructor
 * blends simple solids, placed on the skeleton, into a centre field and a field for the limbs of
 * one side; Distance joins the two for a given point. Extent searches along a ray with Distance,
 * which lets bones be fitted to the actual surface. TailPath is shared with the bone builder, so
 * the tail's flesh and its vertebrae follow the same line.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>
/// The outer surface of a body as one smooth distance field. Paired limbs are evaluated on the left side of a
/// folded point, which keeps the field symmetric and halves the work.
/// </summary>
public sealed class BodyShape
{
    private readonly DistanceField centre;
    /// <summary>
    /// Holds the limbs on the positive x side alone, so it has to be asked with a folded point;
    /// centre takes the point as it is.
    /// </summary>
    private readonly DistanceField side;
    private readonly float blend;

    public Skeleton Skeleton { get; }

    public BodyShape(Skeleton sk, float earSize = 1f, float noseSize = 1f)
    {
        Skeleton = sk;
        var p = sk.Shape;
        var s = sk.S;
        var b = p.Bulk;
        // The one blend width is used within both fields and again where they meet in Distance, so
        // the shoulder joins the chest as softly as the upper arm joins the forearm.
        blend = 0.03f * s;

        var centreParts = new List<DistanceField>
        {
            Sdf.Ellipsoid(sk.HeadCenter, sk.HeadRadii),
            Sdf.Ellipsoid(sk.Chin + sk.V(0, 0.028f, -0.012f) * p.HeadScale, sk.V(0.058f, 0.045f, 0.058f) * p.HeadScale),
            Sdf.Capsule(sk.NeckBase + sk.V(0, -0.02f, 0), sk.Chin + sk.V(0, 0.02f, -0.045f), 0.052f * s * b),
            Sdf.Ellipsoid(sk.Chest + sk.V(0, 0.035f, 0), new Vector3(p.ShoulderHalfWidth * 0.8f * b, 0.19f * s, p.ChestDepth * b)),
            Sdf.Ellipsoid(sk.Waist, new Vector3(p.WaistHalfWidth * b, 0.13f * s, 0.1f * s * b)),
        };
        if (!p.Tail)
            centreParts.Add(Sdf.Ellipsoid(sk.Pelvis, new Vector3(p.HipHalfWidth * b, 0.11f * s, 0.112f * s * b)));
        else
        {
            centreParts.Add(Sdf.Ellipsoid(sk.Pelvis, new Vector3(p.HipHalfWidth * b, 0.13f * s, 0.11f * s * b)));
            var tail = TailPath(sk);
            // Five path points give four capsules. Each capsule ends with the radius the next one
            // starts with, so the tail narrows without steps from 0.13 to 0.025 times s.
            for (var i = 0; i < tail.Count - 1; i++)
                centreParts.Add(Sdf.Capsule(tail[i].Point, tail[i + 1].Point, tail[i].Radius, tail[i + 1].Radius));
        }
        if (noseSize > 0)
            centreParts.Add(Sdf.Capsule(sk.HeadCenter + sk.V(0, 0.005f, 0.088f), sk.HeadCenter + sk.V(0, -0.03f, 0.103f),
                0.008f * s * noseSize, 0.013f * s * noseSize));
        centre = Sdf.SmoothUnion(blend, centreParts.ToArray());

        var sideParts = new List<DistanceField>
        {
            Sdf.Capsule(sk.Shoulder + sk.V(-0.05f, -0.01f, 0), sk.Shoulder + sk.V(0.005f, -0.01f, 0), 0.058f * s * b),
            Sdf.Capsule(sk.Shoulder, sk.Elbow, 0.05f * s * b, 0.04f * s * b),
            Sdf.Capsule(sk.Elbow, sk.Wrist, 0.042f * s * b, 0.029f * s * b),
            // hand: a flattened paddle with a thumb
            Sdf.Capsule(sk.Wrist + sk.ForearmDirection * (0.02f * s), sk.Wrist + sk.ForearmDirection * (0.12f * s), 0.03f * s * b, 0.024f * s * b),
            Sdf.Capsule(sk.Wrist + sk.ForearmDirection * (0.03f * s) + sk.V(0, 0, 0.02f), sk.Wrist + sk.ForearmDirection * (0.08f * s) + sk.V(0, 0, 0.045f), 0.012f * s * b),
            Sdf.Capsule(sk.Wrist + sk.ForearmDirection * (0.1f * s), sk.HandTip, 0.022f * s * b, 0.015f * s * b),
        };
        if (!p.Tail)
        {
            sideParts.Add(Sdf.Capsule(sk.Hip + sk.V(0, 0.02f, 0), sk.Knee, 0.085f * s * b, 0.055f * s * b));
            sideParts.Add(Sdf.Capsule(sk.Knee, sk.Ankle, 0.052f * s * b, 0.036f * s * b));
            sideParts.Add(Sdf.Ellipsoid(sk.At(sk.Knee, sk.Ankle, 0.3f) + sk.V(0, 0, -0.015f), sk.V(0.048f, 0.1f, 0.052f) * b));
            sideParts.Add(Sdf.Capsule(sk.Heel + sk.V(0, 0.012f, 0), sk.Toe + sk.V(0, 0.004f, -0.02f), 0.034f * s, 0.026f * s));
            sideParts.Add(Sdf.Capsule(sk.Ankle, sk.Heel + sk.V(0, 0.02f, 0.02f), 0.036f * s));
        }
        // The z correction moves the breasts with the front of the chest. It is zero when
        // ChestDepth * b equals 0.105 * s; with a depth of 0.12 and b and s at 1 the sphere sits
        // 0.015 further forward.
        if (p.Breasts > 0)
            sideParts.Add(Sdf.Sphere(sk.Chest + sk.V(0.072f, 0.02f, 0.07f) + new Vector3(0, 0, p.ChestDepth * b - 0.105f * s),
                0.062f * s * p.Breasts));
        if (earSize > 0)
            sideParts.Add(Sdf.Ellipsoid(sk.HeadCenter + new Vector3(sk.HeadRadii.X, -0.01f * s, -0.005f * s),
                sk.V(0.014f, 0.03f, 0.02f) * earSize));
        // Shoulder, arm and hand parts are added for all bodies, so this list is never empty, even
        // for a body with a tail and no ears.
        side = Sdf.SmoothUnion(blend, sideParts.ToArray());
    }

    public DistanceField Field => Distance;

    public float Distance(Vector3 p)
    {
        // A point at x = -0.3 is looked up at x = 0.3, so both sides get the same limb. Parts that
        // should differ between left and right cannot go into the side field.
        var folded = new Vector3(Math.Abs(p.X), p.Y, p.Z);
        return Sdf.SmoothMin(centre(p), side(folded), blend);
    }

    /// <summary>
    /// Distance from an inside point to the surface along a direction, found by bisection; inner parts use it to
    /// fit whatever shape the body has.
    /// </summary>
    public float Extent(Vector3 from, Vector3 direction, float maxDistance = 0.5f)
    {
        // With a unit direction the result is a plain length; a zero vector has no direction and
        // must not be passed.
        direction = Vector3.Normalize(direction);
        // Keeps inside at a distance known to be in the body and outside at the upper limit, and
        // halves the gap 32 times. The start must lie inside and the surface within maxDistance *
        // S: a surface further away yields about the limit itself, and a ray that meets no inside
        // point yields 0. Where the ray crosses the surface more than once, the result is one of
        // the crossings.
        float inside = 0, outside = maxDistance * Skeleton.S;
        for (var i = 0; i < 32; i++)
        {
            var mid = (inside + outside) * 0.5f;
            if (Distance(from + direction * mid) < 0) inside = mid; else outside = mid;
        }
        return inside;
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var sk = Skeleton;
        // The widest of hand tip, shoulder and hip decides, plus a margin for the flesh around the
        // skeleton. The depth is uneven because the box reaches 0.25 * S behind and 0.28 * S in
        // front.
        var halfWidth = Math.Max(sk.HandTip.X, Math.Max(sk.Shoulder.X, sk.Shape.HipHalfWidth)) + 0.08f * sk.S;
        return (new Vector3(-halfWidth, -0.01f, -0.25f * sk.S), new Vector3(halfWidth, sk.HeadTop + 0.03f * sk.S, 0.28f * sk.S));
    }

    /// <summary>The tail's spine with the soft radius at each point, from the hips down.</summary>
    public static IReadOnlyList<(Vector3 Point, float Radius)> TailPath(Skeleton sk)
    {
        var s = sk.S;
        // The points run from top to bottom, and callers rely on it: the capsules join neighbours
        // and BoneBuilder takes the last point as the root of the fin rays. The first point is
        // taken from the pelvis, so the tail stays attached to it.
        return new[]
        {
            (sk.Pelvis + sk.V(0, -0.05f, 0), 0.13f * s),
            (sk.V(0, 0.68f, 0.01f), 0.11f * s),
            (sk.V(0, 0.42f, -0.01f), 0.08f * s),
            (sk.V(0, 0.2f, -0.05f), 0.05f * s),
            (sk.V(0, 0.07f, 0.0f), 0.025f * s),
        };
    }
}
