/*
 * Makes the meshes for clothes and accessories on one body. Trousers, Top, Feet and Hands describe
 * a region in space and let ShellBuilder.Garment cut a shell at the given offset from the body to
 * it, so they follow the body's shape. The accessories are put together from primitives placed on
 * skeleton points instead. The builder keeps no state between calls beyond the body, so garments
 * can be made in whatever order an outfit needs.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Garment shapes shared by the outfits: each a grown copy of the body cut to where it is worn.</summary>
public sealed class ClothesBuilder
{
    private readonly BodyShape body;
    private readonly Skeleton sk;
    private readonly float s;

    public ClothesBuilder(BodyShape body)
    {
        this.body = body;
        sk = body.Skeleton;
        s = sk.S;
    }

    /// <summary>
    /// The same box serves as the cut and as the bounds of the mesh. It ends just below the waist
    /// and 1.3 hip half widths to either side; bottomY sets the hem.
    /// </summary>
    public Mesh Trousers(float offset, float bottomY)
    {
        var halfWidth = sk.Shape.HipHalfWidth * 1.3f;
        var min = new Vector3(-halfWidth, bottomY, -0.3f * s);
        var max = new Vector3(halfWidth, sk.Waist.Y - 0.02f * s, 0.3f * s);
        return ShellBuilder.Garment(body, offset, Sdf.Box(min, max), min, max, 0.034f * s);
    }

    /// <summary>Torso from <paramref name="bottomY"/> to <paramref name="topY"/>, sleeves to the given share of the arm (1 = wrist).</summary>
    public Mesh Top(float offset, float bottomY, float topY, float sleeve, float cell)
    {
        var torsoHalf = sk.Shoulder.X + 0.02f * s;
        var region = Sdf.Box(new Vector3(-torsoHalf, bottomY, -0.3f * s), new Vector3(torsoHalf, topY, 0.3f * s));
        // Without sleeves the region is just the torso box, which ends 0.02 * s outside the
        // shoulder joint and so cuts the arm off there.
        if (sleeve > 0)
        {
            // The two halves of the range cover the two arm bones: 0.25 ends halfway down the
            // upper arm, 0.5 at the elbow, 0.75 halfway down the forearm and 1 at the wrist.
            // Beyond 0.5 the whole upper arm is joined in, so the sleeve has no gap.
            var arm = sleeve <= 0.5f
                ? Sdf.Capsule(sk.Shoulder, sk.At(sk.Shoulder, sk.Elbow, sleeve * 2f), 0.1f * s)
                : Sdf.Union(Sdf.Capsule(sk.Shoulder, sk.Elbow, 0.1f * s),
                    Sdf.Capsule(sk.Elbow, sk.At(sk.Elbow, sk.Wrist, (sleeve - 0.5f) * 2f), 0.09f * s));
            // The arm is described once and mirrored to get both sleeves. The box caps them at
            // topY, since the wide capsule around the shoulder would otherwise rise above the
            // collar; its other sides are set wide so that they do not trim the sleeves.
            region = Sdf.Union(region, Sdf.Intersect(Sdf.Mirrored(arm), Sdf.Box(new Vector3(-2, -1, -2), new Vector3(2, topY, 2))));
        }
        // The bounds have to enclose the region, or the mesh would be cut off at their edge. With
        // sleeves they reach past the wrist, even when the sleeves are short, and the lower bound
        // drops below the wrist if that is lower than the hem.
        var reach = sleeve > 0 ? sk.Wrist.X + 0.1f * s : torsoHalf;
        return ShellBuilder.Garment(body, offset, region, new Vector3(-reach, Math.Min(bottomY, sk.Wrist.Y - 0.1f * s), -0.3f * s),
            new Vector3(reach, topY + 0.02f * s, 0.3f * s), cell);
    }

    public Mesh Feet(float offset, float topY, float cell)
    {
        // The bounds start below the floor while the region starts at 0, so the flat sole lies
        // within them and not on their edge.
        var min = new Vector3(-0.35f * s, -0.05f, -0.3f * s);
        var max = new Vector3(0.35f * s, topY, 0.35f * s);
        // cut flat at the floor, so shoes stand on it instead of sinking through
        return ShellBuilder.Garment(body, offset, Sdf.Box(new Vector3(-1, 0, -1), new Vector3(1, topY, 1)), min, max, cell);
    }

    public Mesh Hands(float offset, float cell)
    {
        // The region starts a little up the forearm and ends past the fingertips, so the glove has
        // a cuff and closed tips. Mirrored covers both hands with one mesh.
        var hand = Sdf.Mirrored(Sdf.Capsule(sk.Wrist - sk.ForearmDirection * (0.03f * s), sk.HandTip + sk.ForearmDirection * (0.02f * s), 0.075f * s));
        // Takes the hand tip as the lowest point and the wrist as the highest, so it suits arms
        // that hang down.
        var min = new Vector3(-sk.HandTip.X - 0.1f * s, sk.HandTip.Y - 0.1f * s, -0.2f * s);
        var max = new Vector3(sk.HandTip.X + 0.1f * s, sk.Wrist.Y + 0.1f * s, 0.3f * s);
        return ShellBuilder.Garment(body, offset, hand, min, max, cell);
    }

    public Mesh Sunglasses()
    {
        // The depth comes from the face near the middle of the lens, plus a small gap, so the
        // glasses sit in front of the eyes whatever the shape of the head.
        var z = FaceBuilder.SurfaceZ(body, 0.032f * s, sk.HeadCenter.Y + 0.01f * s, sk.HeadCenter.Z, sk.HeadCenter.Z + 0.2f * s) + 0.008f * s;
        var y = sk.HeadCenter.Y + 0.01f * s;
        var lens = Primitives.Ellipsoid(new Vector3(0.033f * s, y, z), new Vector3(0.022f, 0.016f, 0.004f) * s, 12, 6);
        var rim = Primitives.Torus(new Vector3(0.033f * s, y, z), Vector3.UnitZ, 0.021f * s, 0.0025f * s, 16, 5);
        var temple = Primitives.Sweep(new[] { new Vector3(0.054f * s, y, z - 0.002f * s),
            new Vector3(sk.HeadRadii.X + 0.013f * s, y + 0.002f * s, sk.HeadCenter.Z + 0.03f * s),
            new Vector3(sk.HeadRadii.X + 0.019f * s, y - 0.004f * s, sk.HeadCenter.Z - 0.02f * s) }, 0.0022f * s, 5, 4);
        // Lens, rim and temple are made for one side and mirrored below. The bridge crosses the
        // middle, so it stays apart and is added once.
        var side = Mesh.Combine(new[] { lens, rim, temple });
        var bridge = Primitives.Sweep(new[] { new Vector3(0.013f * s, y + 0.004f * s, z), new Vector3(0, y + 0.007f * s, z + 0.002f * s),
            new Vector3(-0.013f * s, y + 0.004f * s, z) }, 0.0025f * s, 5, 3);
        return Mesh.Combine(new[] { side, side.MirroredX(), bridge });
    }

    /// <summary>A watch on the left wrist; the completed form adds bezel, hands and crown.</summary>
    public Mesh Wristwatch(bool completed)
    {
        var at = sk.At(sk.Elbow, sk.Wrist, 0.93f);
        var dir = sk.ForearmDirection;
        var band = Primitives.Torus(at, dir, 0.037f * s, 0.006f * s, 20, 6);
        // Removes the part of the z axis that runs along the forearm, which leaves the most
        // forward direction at right angles to it. The watch face then lies flat on the band at
        // any arm spread; a forearm pointing straight along z would leave nothing to normalize.
        var up = Vector3.Normalize(Vector3.UnitZ - dir * Vector3.Dot(Vector3.UnitZ, dir));
        var faceAt = at + up * (0.043f * s);
        var faceRotation = Primitives.RotationFromTo(Vector3.UnitY, up);
        var parts = new List<Mesh> { band, Primitives.Ellipsoid(faceAt, new Vector3(0.017f, 0.005f, 0.017f) * s, faceRotation, 14, 6) };
        // The band and the face are the same in both forms, so the completed watch only gains
        // parts and does not shift on the wrist.
        if (completed)
        {
            parts.Add(Primitives.Torus(faceAt + new Vector3(0, 0, 0.002f * s), Vector3.UnitZ, 0.017f * s, 0.0025f * s, 18, 5));
            parts.Add(Primitives.Box(faceAt + new Vector3(0, 0.005f * s, 0.005f * s), new Vector3(0.0012f, 0.008f, 0.0008f) * s, Quaternion.Identity));
            parts.Add(Primitives.Box(faceAt + new Vector3(0.004f * s, 0, 0.005f * s), new Vector3(0.006f, 0.0012f, 0.0008f) * s, Quaternion.Identity));
            parts.Add(Primitives.Capsule(faceAt + new Vector3(0.018f * s, 0, 0), faceAt + new Vector3(0.024f * s, 0, 0), 0.0025f * s, 6));
        }
        return Mesh.Combine(parts);
    }

    public Mesh Scarf()
    {
        var neck = sk.NeckBase + sk.V(0, 0.03f, 0.01f);
        var ring = Primitives.Torus(neck, Vector3.UnitY, 0.072f * s, 0.022f * s, 24, 8);
        // The loose end starts at the front of the ring, on the left side, and hangs outwards and
        // down while thinning from 0.02 to 0.016 times s.
        var tail = Primitives.Sweep(new[] { neck + sk.V(0.04f, -0.01f, 0.07f), neck + sk.V(0.06f, -0.09f, 0.13f), neck + sk.V(0.065f, -0.25f, 0.15f) },
            0.02f * s, 8, 4, 0.016f * s);
        return Mesh.Combine(new[] { ring, tail });
    }

    public Mesh Cap()
    {
        // A tenth larger than the head, so the cap stays clear of the skull's surface. The brim is
        // placed from the head's z radius and moves forward with a bigger head.
        var hood = Primitives.Ellipsoid(sk.HeadCenter + sk.V(0, 0.012f, -0.004f), sk.HeadRadii * 1.1f, Quaternion.Identity, 18, 8, 0.5f);
        var brim = Primitives.Ellipsoid(sk.HeadCenter + new Vector3(0, 0.018f * s, sk.HeadRadii.Z * 1.05f), sk.V(0.075f, 0.006f, 0.055f), 16, 6);
        return Mesh.Combine(new[] { hood, brim });
    }

    public Mesh Jewellery()
    {
        // The ring's axis leans forward by 0.35 to 1, about 19 degrees, so the necklace hangs
        // lower in front, where the pendant is placed just below it.
        var necklace = Primitives.Torus(sk.NeckBase + sk.V(0, -0.01f, 0.01f), Vector3.Normalize(new Vector3(0, 1, 0.35f)), 0.075f * s, 0.003f * s, 32, 5);
        var pendant = Primitives.Ellipsoid(sk.NeckBase + sk.V(0, -0.045f, 0.085f), sk.V(0.008f, 0.011f, 0.005f), 8, 6);
        var earring = Primitives.Ellipsoid(sk.HeadCenter + new Vector3(sk.HeadRadii.X + 0.004f * s, -0.045f * s, 0), new Vector3(0.005f * s), 8, 5);
        // Both the position and the axis are mirrored, which puts the bracelet on the right wrist
        // and leaves the left one to the watch.
        var bracelet = Primitives.Torus(Skeleton.Mirror(sk.At(sk.Elbow, sk.Wrist, 0.92f)), Skeleton.Mirror(sk.ForearmDirection), 0.032f * s, 0.004f * s, 20, 5);
        return Mesh.Combine(new[] { necklace, pendant, earring, earring.MirroredX(), bracelet });
    }

    /// <summary>A bag hanging from the right hand; the completed form adds a flap and a clasp.</summary>
    public Mesh Handbag(bool completed)
    {
        // The grip lies 35 percent of the way from the wrist to the hand tip, mirrored to the
        // right. Negative x points away from the body there, so the offsets push the bag outwards,
        // clear of the leg.
        var grip = Skeleton.Mirror(sk.At(sk.Wrist, sk.HandTip, 0.35f)) + sk.V(-0.03f, 0, 0);
        var bagCenter = grip + sk.V(-0.02f, -0.13f, 0);
        var parts = new List<Mesh>
        {
            Primitives.Box(bagCenter, sk.V(0.025f, 0.06f, 0.085f), Quaternion.Identity),
            Primitives.Torus(grip + sk.V(-0.02f, -0.03f, 0), Vector3.UnitX, 0.045f * s, 0.004f * s, 20, 5, 0.5f, 0f),
        };
        if (completed)
        {
            // The flap and the clasp sit on the outer face of the bag, each a little further out
            // than what it covers, so that they do not sink into it.
            parts.Add(Primitives.Box(bagCenter + sk.V(-0.027f, 0.035f, 0), sk.V(0.003f, 0.028f, 0.084f), Quaternion.Identity));
            parts.Add(Primitives.Ellipsoid(bagCenter + sk.V(-0.031f, 0.01f, 0), sk.V(0.004f, 0.009f, 0.009f), 8, 5));
        }
        return Mesh.Combine(parts);
    }
}
