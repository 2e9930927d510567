/*
 * Produces hair, fur and antennae as meshes for the models to colour and name. Short, Long and Fur
 * describe a solid and a region as distance fields, which ShellBuilder turns into a surface;
 * fringe, side strands and antennae are swept tubes. The completed flag picks the fuller form:
 * Short and Long then return a second mesh, while Sensors returns stalks and tips in either form.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>
/// Hair in two forms: the growing form shown while the element fills, and the fuller completed form that its own
/// template carries.
/// </summary>
public static class HairBuilder
{
    public static Mesh[] Short(BodyShape body, bool completed)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var head = Sdf.Ellipsoid(sk.HeadCenter, sk.HeadRadii);
        // Three overlapping boxes draw the hairline. Hair covers everything above 0.028 * s over
        // the head centre, drops to 0.06 * s below it at the back, and at the sides to 0.02 * s
        // below, no further forward than 0.035 * s.
        var region = Sdf.Union(
            Sdf.Box(new Vector3(-1, sk.HeadCenter.Y + 0.028f * s, -1), new Vector3(1, 3, 1)),
            Sdf.Box(new Vector3(-1, sk.HeadCenter.Y - 0.06f * s, -1), new Vector3(1, 3, sk.HeadCenter.Z - 0.02f * s)),
            Sdf.Box(new Vector3(-1, sk.HeadCenter.Y - 0.02f * s, -1), new Vector3(1, 3, sk.HeadCenter.Z + 0.035f * s)));
        var offset = (completed ? 0.016f : 0.008f) * s;
        // The margin of 0.04 * s must stay larger than the hair offset, at most 0.016 * s, or the
        // bounds would clip the hair.
        var min = sk.HeadCenter - sk.HeadRadii - new Vector3(0.04f * s);
        var max = sk.HeadCenter + sk.HeadRadii + new Vector3(0.04f * s);
        // hollow, so the cut along the hairline leaves a thin rim rather than a cap through the skull
        var shell = ShellBuilder.Shell(body, Sdf.Subtract(Sdf.Offset(head, offset), Sdf.Offset(body.Field, -0.004f * s)), region, min, max, 0.0105f * s);
        if (!completed)
            return new[] { shell };
        // a swept fringe over the forehead
        var fringe = new List<Mesh>();
        // Five locks start from -0.036 to 0.036 * s across the crown. The growing X terms sweep
        // them towards positive X: the last ends at 1.3 * 0.036 + 0.025 = 0.0718 * s, the first at
        // -0.0218 * s.
        for (var i = -2; i <= 2; i++)
        {
            var x = i * 0.018f * s;
            fringe.Add(Primitives.Sweep(new[]
            {
                sk.HeadCenter + new Vector3(x, sk.HeadRadii.Y * 0.85f, 0.0f),
                sk.HeadCenter + new Vector3(x * 1.2f + 0.01f * s, sk.HeadRadii.Y * 0.8f, sk.HeadRadii.Z * 0.72f),
                sk.HeadCenter + new Vector3(x * 1.3f + 0.025f * s, sk.HeadRadii.Y * 0.42f, sk.HeadRadii.Z * 1.02f),
            }, 0.012f * s, 6, 4, 0.004f * s));
        }
        return new[] { shell, Mesh.Combine(fringe) };
    }

    public static Mesh[] Long(BodyShape body, bool completed)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var length = completed ? 0.26f * s : 0.12f * s;
        var back = sk.HeadCenter + new Vector3(0, -0.02f * s, -sk.HeadRadii.Z * 0.55f);
        // Blends the enlarged head with a capsule that hangs down the back, so the fall merges
        // into the crown without a crease.
        var shape = Sdf.SmoothUnion(0.04f * s,
            Sdf.Offset(Sdf.Ellipsoid(sk.HeadCenter, sk.HeadRadii), 0.014f * s),
            Sdf.Capsule(back, back + new Vector3(0, -length, -0.03f * s), 0.085f * s * sk.Shape.HeadScale, 0.06f * s));
        // The second box reaches down to Y = -1, so behind the head the hair's length is set by
        // the capsule and not by the region. The other two leave the face open.
        var region = Sdf.Union(
            Sdf.Box(new Vector3(-1, sk.HeadCenter.Y + 0.03f * s, -1), new Vector3(1, 3, 1)),
            Sdf.Box(new Vector3(-1, -1, -1), new Vector3(1, 3, sk.HeadCenter.Z - 0.01f * s)),
            Sdf.Box(new Vector3(-1, sk.HeadCenter.Y - 0.02f * s, -1), new Vector3(1, 3, sk.HeadCenter.Z + 0.04f * s)));
        // The lower bound moves with length. The capsule ends 0.02 * s + length below the head
        // centre, which leaves 0.18 * s for its rounded end.
        var min = new Vector3(-0.2f * s, sk.HeadCenter.Y - length - 0.2f * s, -0.25f * s);
        var max = new Vector3(0.2f * s, sk.HeadTop + 0.05f * s, 0.2f * s);
        // Subtracting the body grown by 0.002 * s keeps this hair just clear of the skin, whereas
        // Short cuts against a shrunken body and sinks its hair 0.004 * s under it.
        var shell = ShellBuilder.Shell(body, Sdf.Subtract(shape, Sdf.Offset(body.Field, 0.002f * s)), region, min, max, 0.013f * s);
        if (!completed)
            return new[] { shell };
        var strands = new List<Mesh>();
        // Here side carries the mirroring: it multiplies each X term, giving one lock on either
        // side that passes the ear and ends in front of the neck base.
        foreach (var side in new[] { -1f, 1f })
        {
            strands.Add(Primitives.Sweep(new[]
            {
                sk.HeadCenter + new Vector3(side * sk.HeadRadii.X * 0.8f, sk.HeadRadii.Y * 0.35f, sk.HeadRadii.Z * 0.1f),
                sk.HeadCenter + new Vector3(side * (sk.HeadRadii.X + 0.018f * s), -0.03f * s, 0.0f),
                sk.HeadCenter + new Vector3(side * (sk.HeadRadii.X + 0.02f * s), -0.12f * s, -0.01f * s),
                sk.NeckBase + new Vector3(side * 0.07f * s, -0.06f * s, 0.02f * s),
            }, 0.018f * s, 8, 5, 0.006f * s));
        }
        return new[] { shell, Mesh.Combine(strands) };
    }

    /// <summary>Fur over the whole body but the face, palms and soles.</summary>
    public static Mesh Fur(BodyShape body)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var face = Sdf.Ellipsoid(sk.HeadCenter + new Vector3(0, -0.02f * s, sk.HeadRadii.Z * 0.9f), new Vector3(0.06f, 0.07f, 0.06f) * s);
        var soles = Sdf.Box(new Vector3(-1, -1, -1), new Vector3(1, 0.03f * s, 1));
        var hands = Sdf.Mirrored(Sdf.Capsule(sk.Wrist + sk.ForearmDirection * (0.03f * s), sk.HandTip, 0.05f * s));
        // Garment wants the region to keep, so the bare areas are taken out of a box meant to hold
        // the whole figure. A taller or wider body has to fit within it, or fur would be missing
        // at the edges.
        var keep = Sdf.Subtract(Sdf.Subtract(Sdf.Box(new Vector3(-2, -1, -2), new Vector3(2, 4, 2)), Sdf.Union(face, soles)), hands);
        var (min, max) = body.Bounds();
        // The bounds are widened by 0.05 * s because the fur stands 0.028 * s off the body and
        // would otherwise be cut at its extremes.
        return ShellBuilder.Garment(body, 0.028f * s, keep, min - new Vector3(0.05f * s), max + new Vector3(0.05f * s), 0.034f * s);
    }

    /// <summary>Antennae on top of the head; the completed form adds a second pair and larger tips.</summary>
    public static Mesh[] Sensors(Skeleton sk, bool completed)
    {
        var s = sk.S;
        var stalks = new List<Mesh>();
        var tips = new List<Mesh>();
        var pairs = completed ? 2 : 1;
        for (var pair = 0; pair < pairs; pair++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The first pair is rooted at 0.35 of the head's X radius and 0.88 of its Y
                // radius, the second at 0.60 and 0.76. Both points lie slightly inside the head
                // ellipsoid, and the stalk starts 0.01 * s lower still, so its base stays hidden.
                var root = sk.HeadCenter + new Vector3(side * sk.HeadRadii.X * (0.35f + 0.25f * pair), sk.HeadRadii.Y * (0.88f - 0.12f * pair), -0.01f * s * pair);
                // Measured from the root, the first pair rises 0.11 * s and leans forward 0.03 *
                // s; the second rises 0.08 * s, spreads wider and leans back 0.02 * s.
                var tip = root + new Vector3(side * (0.05f + 0.04f * pair) * s, (0.11f - 0.03f * pair) * s, (0.03f - 0.05f * pair) * s);
                stalks.Add(Primitives.Sweep(new[] { root - new Vector3(0, 0.01f * s, 0), root + new Vector3(side * 0.01f * s, 0.05f * s, 0), tip },
                    0.006f * s, 6, 5, 0.003f * s));
                tips.Add(Primitives.Ellipsoid(tip, new Vector3((completed ? 0.016f : 0.01f) * s), 10, 6));
            }
        }
        return new[] { Mesh.Combine(stalks), Mesh.Combine(tips) };
    }
}
