/*
 * Places the organs relative to the chest, waist and head centre, shrinking them for narrow or
 * slight bodies. Paired organs are shaped on the left, at +x, and mirrored. Optional organs are
 * built only when the model's ElementMap has their role, while lungs, heart, liver, stomach and
 * brain are passed on unasked and rely on PieceList.Add dropping a null name. The results go into
 * the caller's list, and OrganicBody later pulls them under the skin.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>
/// Organs where a player looks for them: heart left of centre behind the ribs, lungs either side, liver right,
/// stomach left under the lungs, intestines in the belly, kidneys at the back, brain in the skull.
/// </summary>
public static class OrganBuilder
{
    /// <summary>
    /// The order of the Add calls is the order of the pieces in the list, so moving a block changes
    /// the node order.
    /// </summary>
    public static void Build(BodyShape body, ElementMap names, Palette c, PieceList list)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var chest = sk.Chest;
        // Bulk below 1 shrinks the organs, but bulk above 1 does not enlarge them, since it widens
        // only soft tissue outside them.
        var soft = Math.Min(1f, sk.Shape.Bulk);
        // Width and depth are ratios to the man's measures, so he gets 1 for both. The woman gets
        // 0.165 / 0.19 * 0.92, about 0.80, for width and 0.105 / 0.115 * 0.92 = 0.84 for depth.
        var w = sk.Shape.ShoulderHalfWidth / 0.19f * soft;
        var depth = sk.Shape.ChestDepth / 0.115f * soft;

        // Before the slight tilt the inner edge lies 0.068 - 0.052 = 0.016 from the midline, which
        // leaves a gap for the heart and the vessels.
        var lung = Primitives.Ellipsoid(chest + new Vector3(0.068f * s * w, 0.03f * s, -0.008f * s * depth),
            new Vector3(0.052f * s * w, 0.105f * s, 0.06f * s * depth), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f), 14, 10);
        list.Add(names[BodyRole.Lungs], PieceLayer.Inside, c.Lung, lung, lung.MirroredX());

        var heartCenter = chest + new Vector3(0.022f * s, -0.012f * s, 0.035f * s * depth);
        // The right-hand factor acts first: the heart leans 0.3 rad about x, then 0.5 rad about z.
        // Swapping the factors gives another pose.
        var heartTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // SecondHeart acts only as a switch; both hearts are written under the Heart name, as two
        // pieces that fill in turn.
        if (names.Has(BodyRole.SecondHeart))
        {
            // two smaller hearts, one each side of the midline
            var left = Primitives.Ellipsoid(heartCenter, new Vector3(0.03f, 0.04f, 0.028f) * s, heartTilt, 12, 8);
            var right = Primitives.Ellipsoid(Skeleton.Mirror(heartCenter) + sk.V(0, -0.02f, 0), new Vector3(0.026f, 0.035f, 0.025f) * s,
                heartTilt, 12, 8);
            list.Add(names[BodyRole.Heart], PieceLayer.Inside, c.Heart, left, right);
        }
        else
        {
            // The tube above the heart is merged with it, so the two form one piece and fill
            // together.
            var heart = Mesh.Combine(new[]
            {
                Primitives.Ellipsoid(heartCenter, new Vector3(0.042f, 0.055f, 0.036f) * s, heartTilt, 14, 10),
                Primitives.Sweep(new[] { heartCenter + sk.V(-0.012f, 0.03f, 0), heartCenter + sk.V(-0.014f, 0.075f, -0.01f),
                    heartCenter + sk.V(-0.035f, 0.085f, -0.025f) }, 0.011f * s, 8, 4),
            });
            list.Add(names[BodyRole.Heart], PieceLayer.Inside, c.Heart, heart);
        }

        // Liver and stomach share this height. The liver is centred at negative x, the body's
        // right; the stomach bulges to the left and ends just past the midline.
        var below = chest.Y - 0.12f * s;
        list.Add(names[BodyRole.Liver], PieceLayer.Inside, c.Liver,
            Primitives.Ellipsoid(new Vector3(-0.042f * s * w, below + 0.01f * s, 0.015f * s),
                new Vector3(0.062f * s * w, 0.04f * s, 0.05f * s * depth), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f), 14, 8));
        list.Add(names[BodyRole.Stomach], PieceLayer.Inside, c.Stomach,
            Primitives.Sweep(new[]
            {
                new Vector3(0.015f * s, below + 0.05f * s, 0.0f), new Vector3(0.05f * s * w, below + 0.025f * s, 0.025f * s),
                new Vector3(0.06f * s * w, below - 0.02f * s, 0.03f * s), new Vector3(0.025f * s, below - 0.04f * s, 0.04f * s),
                new Vector3(-0.01f * s, below - 0.03f * s, 0.035f * s),
            }, 0.03f * s, 10, 4, 0.016f * s));

        var belly = sk.Waist + sk.V(0, -0.045f, 0.02f);
        if (names.Has(BodyRole.SmallIntestine))
            list.Add(names[BodyRole.SmallIntestine], PieceLayer.Inside, c.Intestine, Coil(belly, 0.06f * s * w, 0.07f * s, 0.009f * s));
        // The path starts low, climbs the right side, crosses above the belly's centre and
        // descends on the left, framing the small intestine's coil.
        if (names.Has(BodyRole.LargeIntestine))
            list.Add(names[BodyRole.LargeIntestine], PieceLayer.Inside, c.Colon, Primitives.Sweep(new[]
            {
                belly + sk.V(-0.03f, -0.07f, 0.0f), belly + sk.V(-0.085f, -0.055f, 0.0f), belly + sk.V(-0.09f, 0.05f, -0.005f),
                belly + sk.V(-0.04f, 0.075f, 0.01f), belly + sk.V(0.04f, 0.075f, 0.01f), belly + sk.V(0.09f, 0.05f, -0.005f),
                belly + sk.V(0.085f, -0.06f, 0.0f), belly + sk.V(0.03f, -0.085f, -0.02f),
            }, 0.016f * s, 8, 5));
        // Serves models that have a single gut element: the same coil, slightly wider and thicker,
        // and with no frame around it.
        if (names.Has(BodyRole.Intestine))
            list.Add(names[BodyRole.Intestine], PieceLayer.Inside, c.Intestine, Coil(belly, 0.065f * s * w, 0.07f * s, 0.011f * s * w));

        if (names.Has(BodyRole.Kidneys))
        {
            var kidney = Primitives.Ellipsoid(new Vector3(0.05f * s * w, sk.Waist.Y + 0.03f * s, -0.04f * s * depth),
                new Vector3(0.022f, 0.04f, 0.018f) * s, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f), 10, 8);
            list.Add(names[BodyRole.Kidneys], PieceLayer.Inside, c.Kidney, kidney, kidney.MirroredX());
        }
        if (names.Has(BodyRole.VenomGland))
        {
            var gland = Primitives.Ellipsoid(sk.HeadCenter + new Vector3(0.04f * s * sk.Shape.HeadScale, -0.065f * s, 0.02f * s),
                new Vector3(0.014f, 0.018f, 0.02f) * s, 10, 6);
            list.Add(names[BodyRole.VenomGland], PieceLayer.Inside, c.Gland, gland, gland.MirroredX());
        }

        var brainCenter = sk.HeadCenter + sk.V(0, 0.025f, -0.008f);
        // The centre at 0.33 and half width of 0.36 of the head's radius let the halves overlap a
        // little at the midline. The outer edge reaches 0.69, well inside the head.
        var hemisphere = Primitives.Ellipsoid(brainCenter + new Vector3(sk.HeadRadii.X * 0.33f, 0, 0),
            new Vector3(sk.HeadRadii.X * 0.36f, sk.HeadRadii.Y * 0.52f, sk.HeadRadii.Z * 0.72f), 14, 10);
        var cerebellum = Primitives.Ellipsoid(brainCenter + new Vector3(0, -sk.HeadRadii.Y * 0.45f, -sk.HeadRadii.Z * 0.45f),
            new Vector3(sk.HeadRadii.X * 0.45f, sk.HeadRadii.Y * 0.2f, sk.HeadRadii.Z * 0.25f), 10, 6);
        list.Add(names[BodyRole.Brain], PieceLayer.Inside, c.Brain, Mesh.Combine(new[] { hemisphere, hemisphere.MirroredX(), cerebellum }));

        if (names.Has(BodyRole.SpinalCord))
        {
            // With a tail the cord runs on to the third point of the tail path; otherwise it ends
            // behind the pelvis.
            var bottom = sk.Shape.Tail ? BodyShape.TailPath(sk)[2].Point : sk.Pelvis + sk.V(0, 0.02f, -0.055f);
            // The points run from the brain downwards and stay at negative z, behind the organs.
            // Depth scales the chest and waist points so that the cord follows a flatter body.
            var points = new List<Vector3> { brainCenter + new Vector3(0, -sk.HeadRadii.Y * 0.45f, -sk.HeadRadii.Z * 0.2f),
                sk.NeckBase + sk.V(0, 0.04f, -0.03f), sk.Chest + new Vector3(0, 0, -0.075f * s * depth), sk.Waist + new Vector3(0, 0, -0.06f * s * depth), bottom };
            list.Add(names[BodyRole.SpinalCord], PieceLayer.Inside, c.Cord, Primitives.Sweep(points, 0.0055f * s, 6, 6));
        }
    }

    /// <summary>A meandering tube packed into a box of the given half sizes, front of the belly.</summary>
    private static Mesh Coil(Vector3 center, float halfWidth, float halfHeight, float radius)
    {
        var points = new List<Vector3>();
        const int rows = 6;
        for (var r = 0; r < rows; r++)
        {
            // Heights run evenly from +0.8 to -0.8 of halfHeight. With 6 rows the step is 0.32 *
            // halfHeight, or 0.0224 * s for a half height of 0.07 * s.
            var y = center.Y + halfHeight * (1f - 2f * r / (rows - 1)) * 0.8f;
            // Rows alternate in direction, so one starts on the side where the last ended: row 0
            // ends at +0.85 * halfWidth and row 1 begins there. Without this the tube would cut
            // back across the belly.
            var dir = r % 2 == 0 ? 1 : -1;
            for (var k = 0; k <= 4; k++)
            {
                var x = center.X + dir * halfWidth * (-0.85f + 1.7f * k / 4f);
                // Points alternate front and back by 1.2 radii, which makes the tube wavy instead
                // of lying in flat rows.
                var z = center.Z + radius * 1.2f * ((k % 2 == 0) ? 1 : -1);
                points.Add(new Vector3(x, y + radius * 0.6f * ((k + r) % 2), z));
            }
        }
        return Primitives.Sweep(points, radius, 6, 3);
    }
}
