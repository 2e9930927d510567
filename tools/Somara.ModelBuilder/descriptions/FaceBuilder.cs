/*
 * Models facial features and gills as small meshes set on the head, and offers the surface
 * searches that place them. Build handles each feature only if the element map has its role, and
 * appends the result to the caller's piece list. Eyes, nose and mouth get their depth from
 * SurfaceZ and gills their sideways position from SurfaceX, both by bisecting the body's distance
 * field; ears use the head radii directly. CyborgModel also calls SurfaceZ for its eye lights.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Eyes, nose, mouth, ears and gills on the head's surface.</summary>
public static class FaceBuilder
{
    public static void Build(Skeleton sk, BodyShape body, ElementMap names, Palette c, PieceList list, float eyeSize = 1f)
    {
        var s = sk.S;
        var hs = sk.Shape.HeadScale;
        var head = sk.HeadCenter;
        var r = sk.HeadRadii;

        if (names.Has(BodyRole.Eyes))
        {
            // eyeSize scales the whole eye, and a value above 1 also widens the ball by 1.3 in X.
            // The spacing and height follow the head scale instead.
            var eyeRadius = 0.0135f * s * eyeSize;
            var eyeX = 0.032f * s * hs;
            var eyeY = head.Y + 0.01f * s * hs;
            var surfaceZ = SurfaceZ(body, eyeX, eyeY, head.Z, head.Z + r.Z * 1.5f);
            // Setting the centre 0.75 of a radius behind the skin leaves a quarter of the ball
            // showing: 0.0034 * s at eyeSize 1.
            var eyeCenter = new Vector3(eyeX, eyeY, surfaceZ - eyeRadius * 0.75f);
            var ball = Primitives.Ellipsoid(eyeCenter, new Vector3(eyeRadius * (eyeSize > 1 ? 1.3f : 1f), eyeRadius, eyeRadius), 12, 8);
            // The iris front lies at 0.82 + 0.25 = 1.07 radii from the centre, just ahead of the
            // ball's 1.0. A smaller sum would hide it inside the white.
            var iris = Primitives.Ellipsoid(eyeCenter + new Vector3(0, 0, eyeRadius * 0.82f), new Vector3(eyeRadius * 0.5f, eyeRadius * 0.5f, eyeRadius * 0.25f), 10, 6);
            list.Add(names[BodyRole.Eyes], PieceLayer.Surface, c.EyeWhite, ball, ball.MirroredX());
            list.AddMerged(names[BodyRole.Eyes], PieceLayer.Surface, c.Iris, iris, iris.MirroredX());
        }
        if (names.Has(BodyRole.Nose))
        {
            var tipY = head.Y - 0.028f * s;
            var tipZ = SurfaceZ(body, 0, tipY, head.Z, head.Z + r.Z * 1.6f);
            // The bridge and the tip each look up their own skin depth, because the profile slopes
            // between them. Both ends are then drawn back so the nose is rooted in the face.
            var nose = Mesh.Combine(new[]
            {
                Primitives.TaperedTube(new Vector3(0, head.Y + 0.004f * s, SurfaceZ(body, 0, head.Y + 0.004f * s, head.Z, head.Z + r.Z * 1.6f) - 0.006f * s),
                    new Vector3(0, tipY, tipZ - 0.008f * s), 0.006f * s, 0.01f * s, 8),
                Primitives.Ellipsoid(new Vector3(0.009f * s, tipY - 0.004f * s, tipZ - 0.011f * s), new Vector3(0.007f * s), 8, 6),
                Primitives.Ellipsoid(new Vector3(-0.009f * s, tipY - 0.004f * s, tipZ - 0.011f * s), new Vector3(0.007f * s), 8, 6),
            });
            list.Add(names[BodyRole.Nose], PieceLayer.Surface, c.Skin, nose);
        }
        if (names.Has(BodyRole.Mouth))
        {
            var mouthY = head.Y - 0.058f * s * hs;
            var z = SurfaceZ(body, 0, mouthY, head.Z, head.Z + r.Z * 1.6f);
            var width = 0.022f * s * (hs > 1 ? 0.7f : 1f);
            // The lips overlap slightly so no gap shows: the upper reaches down to 0.005 - 0.0055
            // = -0.0005 * s and the lower up to -0.006 + 0.0065 = 0.0005 * s around mouthY.
            var upper = Primitives.Ellipsoid(new Vector3(0, mouthY + 0.005f * s, z - 0.004f * s), new Vector3(width, 0.0055f * s, 0.008f * s), 12, 6);
            var lower = Primitives.Ellipsoid(new Vector3(0, mouthY - 0.006f * s, z - 0.005f * s), new Vector3(width * 0.9f, 0.0065f * s, 0.008f * s), 12, 6);
            list.Add(names[BodyRole.Mouth], PieceLayer.Surface, c.Lips, Mesh.Combine(new[] { upper, lower }));
        }
        if (names.Has(BodyRole.Ears))
        {
            var earCenter = head + new Vector3(r.X + 0.002f * s, -0.01f * s, -0.005f * s);
            var ear = Mesh.Combine(new[]
            {
                Primitives.Ellipsoid(earCenter, sk.V(0.01f, 0.028f, 0.018f), 10, 8),
                Primitives.Torus(earCenter + sk.V(0.006f, 0, 0), Vector3.UnitX, 0.017f * s, 0.004f * s, 14, 5, 0.75f, 0.1f),
            });
            list.Add(names[BodyRole.Ears], PieceLayer.Surface, c.Skin, ear, ear.MirroredX());
        }
        if (names.Has(BodyRole.Gills))
        {
            var slits = new List<Mesh>();
            for (var i = 0; i < 3; i++)
            {
                // The three slits sit 0.01, 0.024 and 0.038 * s below the chin.
                var y = sk.Chin.Y - 0.01f * s - i * 0.014f * s;
                // The search result is drawn in by 0.003 * s to embed the slit. The floor of 0.02
                // * s keeps the left and right sets apart where the neck is narrow or the search
                // finds nothing and returns about 0.
                var x = Math.Max(0.02f * s, SurfaceX(body, y, -0.005f * s) - 0.003f * s);
                slits.Add(Primitives.Torus(new Vector3(x, y, -0.005f * s), Vector3.UnitX, 0.016f * s, 0.0035f * s, 12, 5, 0.5f, 0.0f));
            }
            var gills = Mesh.Combine(slits);
            list.Add(names[BodyRole.Gills], PieceLayer.Surface, c.Lips, gills, gills.MirroredX());
        }
    }

    /// <summary>The front surface's z at (x, y), found by bisection on the skin's field.</summary>
    public static float SurfaceZ(BodyShape body, float x, float y, float insideZ, float outsideZ)
    {
        // Needs insideZ inside the body and outsideZ outside it. Each pass halves the gap, so 40
        // passes go beyond float precision. A bad bracket raises no error: if all samples are
        // inside, the result runs to outsideZ, and if all are outside, to insideZ.
        for (var i = 0; i < 40; i++)
        {
            var mid = (insideZ + outsideZ) * 0.5f;
            if (body.Distance(new Vector3(x, y, mid)) < 0) insideZ = mid; else outsideZ = mid;
        }
        return (insideZ + outsideZ) * 0.5f;
    }

    /// <summary>The side surface's x at (y, z), searched from the midline outward.</summary>
    public static float SurfaceX(BodyShape body, float y, float z)
    {
        // The midline must be inside the body at this height. A body wider than 0.3 * s there
        // gives a result near that limit.
        float inside = 0, outside = 0.3f * body.Skeleton.S;
        for (var i = 0; i < 40; i++)
        {
            var mid = (inside + outside) * 0.5f;
            if (body.Distance(new Vector3(mid, y, z)) < 0) inside = mid; else outside = mid;
        }
        return (inside + outside) * 0.5f;
    }
}
