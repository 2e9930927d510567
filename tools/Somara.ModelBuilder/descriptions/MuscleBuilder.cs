/*
 * Places the muscles as ellipsoids and tubes between the skeleton's joints, shaping the left side
 * and mirroring it for the right. Limb parts sit at fixed fractions along the bones, while chest,
 * back and belly parts take their depth from body.Extent so that they follow the skin. OrganicBody
 * runs this after bones, organs and vessels and later pulls the Inside pieces under the skin, so
 * positions here need only be close.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Muscles wrap the bones and stay under the skin: each is a little thinner than the skin around it.</summary>
public static class MuscleBuilder
{
    /// <summary>
    /// Appends to the caller's list and returns nothing. A muscle and its mirror are passed as two
    /// meshes, so the left one fills before the right.
    /// </summary>
    public static void Build(BodyShape body, ElementMap names, Palette c, PieceList list)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        // Bulk thickens the limbs but does not move the joints. Half widths and ChestDepth are
        // already in the body's own metres, so they are not multiplied by s as the authored
        // constants are.
        var b = sk.Shape.Bulk;
        var m = c.Muscle;

        // The shoulder ellipsoid is turned so that its long y axis lies along the upper arm.
        // ArmDirection points down, so its negative is used to keep the turn small: 20 degrees for
        // the man.
        var armParts = new[]
        {
            Primitives.Ellipsoid(sk.Shoulder + sk.V(0.012f, -0.03f, 0), new Vector3(0.04f, 0.06f, 0.042f) * s * b,
                Primitives.RotationFromTo(Vector3.UnitY, -sk.ArmDirection), 12, 8),
            Primitives.TaperedTube(sk.At(sk.Shoulder, sk.Elbow, 0.2f), sk.At(sk.Shoulder, sk.Elbow, 0.92f), 0.038f * s * b, 0.03f * s * b, 10),
            Primitives.TaperedTube(sk.At(sk.Elbow, sk.Wrist, 0.06f), sk.At(sk.Elbow, sk.Wrist, 0.9f), 0.033f * s * b, 0.02f * s * b, 10),
        };
        var arm = Mesh.Combine(armParts);
        list.Add(names[BodyRole.HandMuscles], PieceLayer.Inside, m, arm, arm.MirroredX());

        if (!sk.Shape.Tail)
        {
            var leg = Mesh.Combine(new[]
            {
                Primitives.TaperedTube(sk.At(sk.Hip, sk.Knee, 0.12f), sk.At(sk.Hip, sk.Knee, 0.9f), 0.066f * s * b, 0.043f * s * b, 12),
                Primitives.Ellipsoid(sk.At(sk.Knee, sk.Ankle, 0.3f) + sk.V(0, 0, -0.015f), sk.V(0.038f, 0.085f, 0.042f) * b, 12, 8),
                Primitives.TaperedTube(sk.At(sk.Knee, sk.Ankle, 0.1f), sk.At(sk.Knee, sk.Ankle, 0.9f), 0.036f * s * b, 0.024f * s * b, 10),
            });
            list.Add(names[BodyRole.LegMuscles], PieceLayer.Inside, m, leg, leg.MirroredX());
        }
        else if (names.Has(BodyRole.TailMuscles))
        {
            // The tail muscle follows the same path as the tail itself, smoothed by a spline that
            // has more points than the path has radii, so the radii must be interpolated.
            var path = BodyShape.TailPath(sk);
            var points = path.Select(p => p.Point).ToArray();
            var curve = Spline.CatmullRom(points, 5);
            var radii = new float[curve.Count];
            for (var i = 0; i < curve.Count; i++)
            {
                // Maps the curve index onto the path: with 4 path points and 16 curve points, i =
                // 7 gives t = 7 / 15 * 3 = 1.4, so segment 1 blended by 0.4. The curve needs at
                // least two points.
                var t = (float)i / (curve.Count - 1) * (path.Count - 1);
                // At the last curve point t equals path.Count - 1; capping k keeps path[k + 1] in
                // range and the blend of 1 then yields the last radius.
                var k = Math.Min(path.Count - 2, (int)t);
                radii[i] = (path[k].Radius + (path[k + 1].Radius - path[k].Radius) * (t - k)) * 0.78f;
            }
            list.Add(names[BodyRole.TailMuscles], PieceLayer.Inside, m, Primitives.Tube(curve, radii, 12, capped: true));
        }

        var glute = Primitives.Ellipsoid(sk.Pelvis + new Vector3(sk.Shape.HipHalfWidth * 0.4f, -0.02f * s, -0.04f * s * b),
            new Vector3(sk.Shape.HipHalfWidth * 0.38f, 0.065f * s, 0.04f * s) * b, 12, 8);
        var hip = Primitives.Ellipsoid(sk.Pelvis + new Vector3(sk.Shape.HipHalfWidth * 0.62f, 0.01f * s, 0.01f * s),
            new Vector3(sk.Shape.HipHalfWidth * 0.28f, 0.06f * s, 0.05f * s) * b, 10, 6);
        var pelvis = Mesh.Combine(new[] { glute, hip });
        list.Add(names[BodyRole.PelvisMuscles], PieceLayer.Inside, m, pelvis, pelvis.MirroredX());

        var depth = sk.Shape.ChestDepth * b;
        var pecAt = sk.Chest + new Vector3(sk.Shape.ShoulderHalfWidth * 0.33f * b, 0.07f * s, 0);
        // The smaller depth wins, so the muscle stays behind the skin on a shallow chest. A
        // setback of 0.03 less the half thickness of 0.022 leaves about 0.008 * s in front.
        pecAt.Z = Math.Min(depth * 0.6f, body.Extent(pecAt, Vector3.UnitZ) - 0.03f * s);
        var pec = Primitives.Ellipsoid(pecAt,
            new Vector3(sk.Shape.ShoulderHalfWidth * 0.28f * b, 0.05f * s, 0.022f * s), 12, 8);
        var latAt = sk.Chest + new Vector3(sk.Shape.ShoulderHalfWidth * 0.36f * b, 0.03f * s, 0);
        // Backwards is -z, so the extent is negated and the setback added. This must run after x
        // and y are set, because the extent is measured at that spot.
        latAt.Z = -body.Extent(latAt, -Vector3.UnitZ) + 0.045f * s;
        var trapAt = sk.NeckBase + new Vector3(sk.Shape.ShoulderHalfWidth * 0.28f, -0.035f * s, 0);
        trapAt.Z = -body.Extent(trapAt, -Vector3.UnitZ) + 0.03f * s;
        var lat = Primitives.Ellipsoid(latAt,
            new Vector3(sk.Shape.ShoulderHalfWidth * 0.22f, 0.08f * s, 0.022f * s), 12, 8);
        var trapezius = Primitives.Ellipsoid(trapAt,
            new Vector3(sk.Shape.ShoulderHalfWidth * 0.24f, 0.025f * s, 0.025f * s), 10, 6);
        var abs = new List<Mesh>();
        for (var row = 0; row < 3; row++)
        {
            // Rows sit 0.08, 0.035 and -0.01 (times s) from the waist; mirroring turns the three
            // into six.
            var at = sk.Waist + new Vector3(0.022f * s, 0.08f * s - row * 0.045f * s, 0);
            at.Z = body.Extent(at, Vector3.UnitZ) - 0.018f * s;
            abs.Add(Primitives.Ellipsoid(at, new Vector3(0.019f, 0.02f, 0.011f) * s, 8, 6));
        }
        var side = Mesh.Combine(new[] { pec, lat, trapezius }.Concat(abs));
        list.Add(names[BodyRole.TorsoMuscles], PieceLayer.Inside, m, side, side.MirroredX());

        if (names.Has(BodyRole.BreastGlands))
        {
            // The z terms add up to depth - 0.035 * s, which ties the gland to the chest's front:
            // for the woman 0.0966 - 0.0327, about 0.064 m.
            var gland = Primitives.Ellipsoid(sk.Chest + sk.V(0.072f, 0.02f, 0.07f) + new Vector3(0, 0, depth - 0.105f * s),
                new Vector3(0.045f * s), 12, 8);
            list.Add(names[BodyRole.BreastGlands], PieceLayer.Inside, c.Gland, gland, gland.MirroredX());
        }

        var hs = sk.Shape.HeadScale;
        // Centre plus half thickness stays within the head: for the man 0.064 + 0.012 = 0.076
        // against a radius of 0.082.
        var temporal = Primitives.Ellipsoid(sk.HeadCenter + new Vector3(sk.HeadRadii.X * 0.78f, 0.015f * s * hs, 0),
            new Vector3(0.012f * s, sk.HeadRadii.Y * 0.35f, sk.HeadRadii.Z * 0.42f), 10, 6);
        var masseter = Primitives.Ellipsoid(sk.HeadCenter + new Vector3(0.045f * s * hs, -0.06f * s * hs, 0.025f * s),
            new Vector3(0.011f, 0.025f, 0.016f) * s, 8, 6);
        var neck = Primitives.Sweep(new[] { sk.HeadCenter + new Vector3(0.038f * s, -0.06f * s * hs, -0.025f * s),
            sk.NeckBase + sk.V(0.025f, 0.03f, 0.01f), sk.NeckBase + sk.V(0.012f, -0.01f, 0.035f) }, 0.013f * s * b, 8, 4);
        var head = Mesh.Combine(new[] { temporal, masseter, neck });
        list.Add(names[BodyRole.HeadMuscles], PieceLayer.Inside, m, head, head.MirroredX());
    }
}
