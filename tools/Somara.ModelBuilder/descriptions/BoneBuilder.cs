/*
 * Makes the bone meshes for a body and adds them to a piece list under the element names of the
 * model. Build draws skull, ribs, spine, pelvis and arms, then legs or tail bones depending on the
 * Tail flag. Limbs are modelled on the positive x side and mirrored. Ribs, spine and shoulder
 * blades ask BodyShape.Extent how much room there is, so they adapt to thin bodies, while the
 * remaining bones follow the skeleton and its proportions.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>A readable skeleton: skull, rib cage, spine, pelvis, arm, hand, leg and foot bones.</summary>
public static class BoneBuilder
{
    /// <summary>
    /// Rib cage, spine, pelvis and tail bones are skipped when the map has no name for them. The
    /// skull, the hand bones and, on a body without a tail, the leg bones are looked up without
    /// that test, so the map is expected to name them.
    /// </summary>
    public static void Build(BodyShape body, ElementMap names, Palette colors, PieceList list)
    {
        var sk = body.Skeleton;
        var bone = colors.Bone;
        var s = sk.S;
        var hs = sk.Shape.HeadScale;

        // skull: cranium and the lower jaw
        var cranium = Primitives.Ellipsoid(sk.HeadCenter + sk.V(0, 0.012f, -0.006f), sk.HeadRadii * 0.84f, 18, 12);
        // The jaw is one sweep from the left hinge over the chin to the right hinge, with the
        // points in mirrored pairs around x = 0. Width and height follow the head scale, but the z
        // offsets follow s alone.
        var jaw = Primitives.Sweep(new[]
        {
            sk.HeadCenter + new Vector3(0.05f * s * hs, -0.035f * s * hs, -0.01f * s),
            sk.HeadCenter + new Vector3(0.042f * s * hs, -0.075f * s * hs, 0.035f * s),
            sk.HeadCenter + new Vector3(0, -0.083f * s * hs, 0.062f * s),
            sk.HeadCenter + new Vector3(-0.042f * s * hs, -0.075f * s * hs, 0.035f * s),
            sk.HeadCenter + new Vector3(-0.05f * s * hs, -0.035f * s * hs, -0.01f * s),
        }, 0.011f * s, 6, 4);
        list.Add(names[BodyRole.Skull], PieceLayer.Inside, bone, cranium, jaw);

        if (names.Has(BodyRole.RibCage))
            list.AddMerged(names[BodyRole.RibCage], PieceLayer.Inside, bone, RibCage(body));
        if (names.Has(BodyRole.Spine))
            list.Add(names[BodyRole.Spine], PieceLayer.Inside, bone, Spine(body, sk.Pelvis.Y + 0.02f * s));
        if (names.Has(BodyRole.Pelvis))
            list.AddMerged(names[BodyRole.Pelvis], PieceLayer.Inside, bone, PelvisBones(sk));

        var arm = Arm(body);
        list.Add(names[BodyRole.HandBones], PieceLayer.Inside, bone, arm, arm.MirroredX());
        // Legs and tail exclude each other, as in BodyShape, which gives a body with a tail no leg
        // surface to hide leg bones in.
        if (!sk.Shape.Tail)
        {
            var leg = Leg(sk);
            list.Add(names[BodyRole.LegBones], PieceLayer.Inside, bone, leg, leg.MirroredX());
        }
        else if (names.Has(BodyRole.TailBones))
        {
            var tail = TailBones(sk);
            list.Add(names[BodyRole.TailBones], PieceLayer.Inside, bone, tail[0]);
            // the fin rays stand out of the tail inside the fins
            list.Add(names[BodyRole.TailBones], PieceLayer.Outside, bone, tail[1]);
        }
    }

    public static Mesh RibCage(BodyShape body)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var parts = new List<Mesh>();
        var top = sk.Shoulder.Y - 0.06f * s;
        // a thin body keeps its ribs inside its narrower chest
        const int ribCount = 10;
        for (var i = 0; i < ribCount; i++)
        {
            var y = top - i * 0.026f * s;
            // Widens the middle of the cage. The first rib gets about 0.92 of the width, the third
            // and fourth nearly 1, and the last three 0.78, because Min holds the sine's argument
            // at half a turn.
            var widen = 0.78f + 0.22f * MathF.Sin(MathF.PI * Math.Min(1f, (i + 2) / 9f));
            var centre = new Vector3(0, y, 0);
            // The shoulder width sets the rib's size on a normal body; on a narrow one 78 percent
            // of the measured half width takes over and keeps the rib under the skin.
            var w = Math.Min(sk.Shape.ShoulderHalfWidth * 0.58f * widen, body.Extent(centre, Vector3.UnitX) * 0.78f);
            // The body is not equally deep in front and behind, so the smaller of the two
            // distances is used for the whole rib.
            var d = Math.Min(body.Extent(centre, Vector3.UnitZ), body.Extent(centre, -Vector3.UnitZ)) * 0.8f;
            // Lower ribs slope more towards the front: the drop grows from 0.035 * s at the first
            // rib to 0.071 * s at the tenth.
            var frontDrop = 0.035f * s + i * 0.004f * s;
            // The first seven ribs end 0.02 * s from the middle, close to the breastbone. The last
            // three stop at 0.05, 0.062 and 0.074 times s, which leaves the arch below it open.
            var reach = i < 7 ? 0.02f * s : 0.05f * s + (i - 7) * 0.012f * s;
            var rib = Primitives.Sweep(new[]
            {
                new Vector3(0.012f * s, y, -d * 0.62f),
                new Vector3(w * 0.7f, y + 0.004f * s, -d * 0.55f),
                new Vector3(w, y - frontDrop * 0.3f, 0f),
                new Vector3(w * 0.72f, y - frontDrop * 0.8f, d * 0.72f),
                new Vector3(reach, y - frontDrop, d * 0.92f),
            }, 0.0055f * s, 4, 3);
            parts.Add(rib);
            parts.Add(rib.MirroredX());
        }
        var sternumY = top - 0.085f * s;
        // The depth is measured 0.07 * s below the centre of the breastbone and then reduced by
        // 0.012 * s, so the bone lies under the skin there.
        var sternumZ = body.Extent(new Vector3(0, sternumY - 0.07f * s, 0), Vector3.UnitZ) - 0.012f * s;
        parts.Add(Primitives.Box(new Vector3(0, sternumY, sternumZ), sk.V(0.014f, 0.075f, 0.006f), Quaternion.Identity));
        // Bulk is capped at 1, so a thin body draws the collarbones back with its chest while a
        // heavy one does not push them forward. For a bulk of 0.88 the inner end sits at 0.88 of
        // its usual depth.
        var soft = Math.Min(1f, sk.Shape.Bulk);
        var clavicle = Primitives.Sweep(new[]
        {
            new Vector3(0.015f * s, sk.Shoulder.Y - 0.02f * s, sk.Shape.ChestDepth * 0.58f * soft),
            new Vector3(sk.Shoulder.X * 0.55f, sk.Shoulder.Y - 0.015f * s, sk.Shape.ChestDepth * 0.3f * soft),
            new Vector3(sk.Shoulder.X * 0.88f, sk.Shoulder.Y + 0.005f * s, 0.0f),
        }, 0.006f * s, 5, 4);
        parts.Add(clavicle);
        parts.Add(clavicle.MirroredX());
        return Mesh.Combine(parts);
    }

    /// <summary>
    /// The parameter bottom is the height of the lowest vertebra; the top is fixed at 0.07 * s
    /// above the base of the neck, so the vertebrae spread out or close up to fill the range.
    /// </summary>
    public static Mesh Spine(BodyShape body, float bottom)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var parts = new List<Mesh>();
        var topY = sk.NeckBase.Y + 0.07f * s;
        const int count = 18;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 makes t run from exactly 0 to exactly 1, so the last vertebra
            // reaches topY.
            var t = (float)i / (count - 1);
            var y = bottom + (topY - bottom) * t;
            // a gentle S: lumbar forward, thoracic back, neck forward
            // the neck's vertebrae come forward to stay inside the neck
            var z = -0.05f * s * Math.Min(1f, sk.Shape.Bulk) + 0.015f * s * MathF.Sin(t * MathF.PI * 2f) + 0.035f * s * Math.Max(0f, (t - 0.75f) / 0.25f);
            // Larger z is further forward, so Max pulls a vertebra in when the curve would bring
            // its centre closer than 0.03 * s to the back. Extent starts on the axis x = 0, z = 0,
            // which has to be inside the body at this height.
            z = Math.Max(z, -body.Extent(new Vector3(0, y, 0), -Vector3.UnitZ) + 0.03f * s);
            // Shrinks from 0.018 at the bottom to 0.011 at the neck. The value is not yet scaled,
            // which is why s is applied in the two lines below.
            var size = 0.018f - 0.007f * t;
            parts.Add(Primitives.Ellipsoid(new Vector3(0, y, z), new Vector3(size, 0.0075f, size * 0.9f) * s, 8, 5));
            // The small spur behind the vertebra; its offset follows size, so it keeps touching
            // the smaller vertebrae further up.
            parts.Add(Primitives.Ellipsoid(new Vector3(0, y, z - size * s * 1.1f), new Vector3(0.004f, 0.006f, 0.008f) * s, 5, 3));
        }
        return Mesh.Combine(parts);
    }

    private static Mesh PelvisBones(Skeleton sk)
    {
        var s = sk.S;
        var hw = sk.Shape.HipHalfWidth;
        var parts = new List<Mesh>();
        // The wing is placed and sized by the hip half width, so wide hips get a wider pelvis and
        // not just a wider gap. The mirrored copy below supplies the other side.
        var wing = Primitives.Ellipsoid(sk.Pelvis + new Vector3(hw * 0.45f, 0.025f * s, -0.015f * s),
            new Vector3(hw * 0.3f, 0.045f * s, 0.014f * s),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.55f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f), 12, 8);
        parts.Add(wing);
        parts.Add(wing.MirroredX());
        parts.Add(Primitives.Ellipsoid(sk.Pelvis + sk.V(0, 0.01f, -0.06f), sk.V(0.03f, 0.05f, 0.014f), 10, 6));
        parts.Add(Primitives.Torus(sk.Pelvis + sk.V(0, -0.05f, 0.015f), Vector3.UnitY, hw * 0.33f, 0.008f * s, 20, 6, 0.5f, 0f));
        var socket = Primitives.Torus(sk.Hip + sk.V(-0.012f, 0.01f, 0), Vector3.UnitX, 0.018f * s, 0.007f * s, 12, 6);
        parts.Add(socket);
        parts.Add(socket.MirroredX());
        return Mesh.Combine(parts);
    }

    private static Mesh Arm(BodyShape body)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var bladeAt = sk.Shoulder + sk.V(-0.075f, -0.065f, 0);
        // The shoulder blade is laid against the back: the depth is measured from z = 0 at the
        // blade's own x and y, then 0.032 * s is taken off to keep it under the skin. The z given
        // in the line above is replaced.
        bladeAt.Z = -body.Extent(bladeAt with { Z = 0 }, -Vector3.UnitZ) + 0.032f * s;
        var parts = new List<Mesh>
        {
            Primitives.Ellipsoid(bladeAt, sk.V(0.03f, 0.045f, 0.006f), 10, 6),
            Primitives.Ellipsoid(sk.Shoulder, new Vector3(0.02f * s), 8, 6),
            Primitives.Capsule(sk.Shoulder, sk.Elbow, 0.012f * s, 8),
            Primitives.Ellipsoid(sk.Elbow, new Vector3(0.02f, 0.014f, 0.016f) * s, 8, 6),
        };
        // The cross product with the z axis is at right angles to the forearm and has no z part,
        // so the two forearm bones lie side by side when seen from the front. The forearm must not
        // point straight along z, or there is nothing to normalize.
        var side = Vector3.Normalize(Vector3.Cross(sk.ForearmDirection, Vector3.UnitZ)) * (0.009f * s);
        parts.Add(Primitives.TaperedTube(sk.Elbow + side, sk.Wrist + side, 0.008f * s, 0.007f * s, 6));
        // Tapers the opposite way to the bone above, so one is thicker at the elbow and the other
        // at the wrist.
        parts.Add(Primitives.TaperedTube(sk.Elbow - side, sk.Wrist - side, 0.007f * s, 0.009f * s, 6));
        // The hand's length follows ArmLength as well as s, so long arms get long fingers. The
        // foot in Leg depends on s alone.
        parts.Add(HandOrFoot(sk.Wrist + sk.ForearmDirection * (0.015f * s), sk.ForearmDirection, Vector3.UnitZ, 0.009f * s, 0.115f * s * sk.Shape.ArmLength, s, 0.05f));
        return Mesh.Combine(parts);
    }

    private static Mesh Leg(Skeleton sk)
    {
        var s = sk.S;
        var parts = new List<Mesh>
        {
            Primitives.Ellipsoid(sk.Hip, new Vector3(0.022f * s), 8, 6),
            Primitives.Capsule(sk.Hip, sk.Knee, 0.016f * s, 8),
            Primitives.Ellipsoid(sk.Knee + sk.V(0, 0, 0.032f), sk.V(0.016f, 0.02f, 0.008f), 8, 6),
            Primitives.Ellipsoid(sk.Knee, sk.V(0.026f, 0.016f, 0.022f), 8, 6),
            Primitives.TaperedTube(sk.Knee, sk.Ankle, 0.016f * s, 0.012f * s, 8),
            Primitives.Capsule(sk.Knee + sk.V(0.02f, -0.02f, -0.012f), sk.Ankle + sk.V(0.016f, 0, -0.01f), 0.006f * s, 6),
        };
        var foot = Vector3.Normalize(sk.Toe - sk.Heel);
        parts.Add(Primitives.Ellipsoid(sk.Heel + sk.V(0, 0.01f, 0.015f), sk.V(0.018f, 0.02f, 0.03f), 8, 6));
        // The foot uses the same fan of rays as the hand, with the y axis as the palm normal so
        // that the rays spread flat along the floor.
        parts.Add(HandOrFoot(sk.Heel + foot * (0.05f * s) + sk.V(0, 0.012f, 0), foot, Vector3.UnitY, 0.011f * s, 0.12f * s, s, 0.08f));
        return Mesh.Combine(parts);
    }

    /// <summary>Five rays fanning out from a small carpal block: metacarpals and fingers, or the foot's bones.</summary>
    private static Mesh HandOrFoot(Vector3 start, Vector3 along, Vector3 palmNormal, float spread, float length, float s, float fan)
    {
        // Gives the direction in which the rays are spread. The palm normal and the along vector
        // must not be parallel, as their cross product would then be zero.
        var across = Vector3.Normalize(Vector3.Cross(palmNormal, along));
        var parts = new List<Mesh> { Primitives.Ellipsoid(start + along * (0.015f * s), new Vector3(0.016f * s), 8, 5) };
        for (var f = 0; f < 5; f++)
        {
            // Runs over -1, -0.5, 0, 0.5 and 1, so the middle ray points straight along and the
            // outer ones lean by the full fan.
            var offset = (f - 2) / 2f;
            var ray = Vector3.Normalize(along + across * (offset * fan));
            // The two outer rays get 0.72 of the length, their neighbours 0.95 and the middle one
            // the full length.
            var len = length * (f == 0 || f == 4 ? 0.72f : 0.9f + 0.05f * (2 - Math.Abs(f - 2)));
            // Rays start apart as well as leaning apart, so the fan is already spread wide at the
            // base.
            var a = start + along * (0.025f * s) + across * (offset * spread);
            parts.Add(Primitives.Capsule(a, a + ray * len, 0.0045f * s, 5));
        }
        return Mesh.Combine(parts);
    }

    private static Mesh[] TailBones(Skeleton sk)
    {
        var s = sk.S;
        var path = BodyShape.TailPath(sk);
        // The spline rounds off the corners between the path points, which the flesh hides with
        // its blended capsules but a row of vertebrae would show.
        var points = Spline.CatmullRom(path.Select(p => p.Point + sk.V(0, 0, -0.01f)).ToArray(), 4);
        var vertebrae = new List<Mesh>();
        for (var i = 0; i < points.Count; i++)
        {
            // Narrows from 0.016 * s to a little over 0.3 of that at the tip. The height of the
            // vertebrae stays the same.
            var size = 0.016f * s * (1f - 0.7f * i / points.Count);
            vertebrae.Add(Primitives.Ellipsoid(points[i], new Vector3(size, 0.007f * s, size), 8, 5));
        }
        var end = path[^1].Point;
        var rays = new List<Mesh>();
        // Seven rays fan out evenly around straight down. The outermost have 1.05 sideways for 1
        // down, about 46 degrees, and normalizing makes them all end 0.13 * s from the tip of the
        // tail.
        for (var r = -3; r <= 3; r++)
        {
            var dir = Vector3.Normalize(new Vector3(r * 0.35f, -1f, 0));
            rays.Add(Primitives.TaperedTube(end + sk.V(0, 0.02f, 0), end + dir * (0.13f * s), 0.004f * s, 0.0025f * s, 5));
        }
        // Build picks these by index: vertebrae first for the inside layer, fin rays second for
        // the outside layer.
        return new[] { Mesh.Combine(vertebrae), Mesh.Combine(rays) };
    }
}
