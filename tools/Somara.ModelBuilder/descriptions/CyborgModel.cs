/*
 * Assembles the cyborg by adding named, coloured meshes to one piece list, region by region: legs,
 * body, arms, then head. Internal parts are simple primitives placed from skeleton joints, while
 * armour is cut from the body's signed distance field and so follows the figure's outline. Limb
 * parts are modelled on the positive X side and mirrored; parts on the midline are added once. The
 * eye lights take their depth from FaceBuilder.SurfaceZ. After the last piece is added, the list
 * goes through OrganicBody.KeepInside and then into the single template.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Cyborg: a machine on a man's frame — structure, wiring, hydraulics, sensors, armour and glass per region.</summary>
public static class CyborgModel
{
    private static readonly PieceColor Steel = PieceColor.FromHex("9AA5B1");
    private static readonly PieceColor Dark = PieceColor.FromHex("3A4450");
    private static readonly PieceColor Wire = PieceColor.FromHex("E07A1F");
    private static readonly PieceColor Piston = PieceColor.FromHex("C9CED6");
    private static readonly PieceColor Sensor = PieceColor.FromHex("2EC4B6");
    private static readonly PieceColor Armor = PieceColor.FromHex("DDE3EA");
    /// <summary>
    /// The alpha of 0.35 keeps glass translucent, so the machinery behind the chest pane, forearm
    /// tubes and head glass can be seen.
    /// </summary>
    private static readonly PieceColor Glass = PieceColor.FromHex("7FDBFF").WithAlpha(0.35f);
    private static readonly PieceColor Light = PieceColor.FromHex("FF3B30");

    public static BuiltModel Build()
    {
        // Skeleton joints and armour both come from this one body, so a change to the proportions
        // moves the inner parts and the plates together.
        var body = new BodyShape(new Skeleton(Proportions.Man with { Bulk = 1.02f }));
        var sk = body.Skeleton;
        var s = sk.S;
        var list = new PieceList();
        // Joins a part and its mirror image into one mesh, since the skeleton's limb joints lie at
        // positive X. A part that already spans the midline must not pass through here, or it
        // would be laid over itself.
        Mesh Both(Mesh m) => Mesh.Combine(new[] { m, m.MirroredX() });

        // legs
        list.Add("CYBORG_LEGS_STRUCTURE", PieceLayer.Inside, Steel, Both(Mesh.Combine(new[]
        {
            Primitives.Capsule(sk.Hip, sk.Knee, 0.02f * s, 8), Primitives.Capsule(sk.Knee, sk.Ankle, 0.018f * s, 8),
            Primitives.Ellipsoid(sk.Knee, new Vector3(0.03f * s), 10, 6), Primitives.Ellipsoid(sk.Ankle, new Vector3(0.024f * s), 10, 6),
            Primitives.Box(sk.At(sk.Heel, sk.Toe, 0.42f) + sk.V(0, 0.012f, 0), sk.V(0.02f, 0.008f, 0.065f),
                Primitives.RotationFromTo(Vector3.UnitZ, Vector3.Normalize((sk.Toe - sk.Heel) with { Y = 0 }))),
        })));
        // Each waypoint is a joint or a point along the limb plus an offset. Without the offsets
        // the wire would run down the axis of the bone capsules and be buried in the steel.
        list.Add("CYBORG_LEGS_CONNECTIONS", PieceLayer.Inside, Wire, Both(Primitives.Sweep(new[]
            { sk.Hip + sk.V(0.02f, 0, 0.03f), sk.At(sk.Hip, sk.Knee, 0.5f) + sk.V(0.03f, 0, 0.035f), sk.Knee + sk.V(0.03f, 0, 0.02f),
              sk.At(sk.Knee, sk.Ankle, 0.5f) + sk.V(0.025f, 0, 0.02f), sk.Ankle + sk.V(0.02f, 0, 0.015f) }, 0.004f * s, 5, 5)));
        list.Add("CYBORG_LEGS_SENSORS", PieceLayer.Surface, Sensor, Both(Mesh.Combine(new[]
        {
            Primitives.Ellipsoid(sk.Knee + sk.V(0, 0, 0.05f), sk.V(0.012f, 0.012f, 0.006f), 8, 5),
            Primitives.Ellipsoid(sk.Ankle + sk.V(0.03f, 0, 0.02f), sk.V(0.008f, 0.008f, 0.005f), 8, 5),
        })));
        // The same two corners serve as the region the plates are cut from and as the bounds given
        // to Garment. The Y limits stop 0.03 * s above the ankle and 0.02 * s below the hip, which
        // leaves both joints bare.
        var legArmorMin = new Vector3(-0.4f * s, sk.Ankle.Y + 0.03f * s, -0.3f * s);
        var legArmorMax = new Vector3(0.4f * s, sk.Hip.Y - 0.02f * s, 0.3f * s);
        // Cuts a band of 0.04 * s above and below the knee, leaving separate thigh and shin plates
        // with a gap of 0.08 * s. The band spans -1 to 1 in X and Z, so it goes right through the
        // 0.4 * s wide box while s stays below 2.5.
        var legPlates = Sdf.Subtract(Sdf.Box(legArmorMin, legArmorMax), Sdf.Box(new Vector3(-1, sk.Knee.Y - 0.04f * s, -1), new Vector3(1, sk.Knee.Y + 0.04f * s, 1)));
        list.Add("CYBORG_LEGS_ARMOR", PieceLayer.Outside, Armor, ShellBuilder.Garment(body, 0.012f * s, legPlates, legArmorMin, legArmorMax, 0.03f * s));

        // body
        list.Add("CYBORG_BODY_STRUCTURE", PieceLayer.Inside, Steel, Mesh.Combine(new[] { BoneBuilder.Spine(body, sk.Pelvis.Y), BoneBuilder.RibCage(body) }));
        list.Add("CYBORG_BODY_CPU", PieceLayer.Inside, Dark, Mesh.Combine(new[]
        {
            Primitives.Box(sk.Chest + sk.V(0, -0.01f, 0.03f), sk.V(0.05f, 0.04f, 0.015f), Quaternion.Identity),
            Primitives.Ellipsoid(sk.Chest + sk.V(0, -0.01f, 0.047f), sk.V(0.012f, 0.012f, 0.004f), 8, 5),
        }));
        // The first waypoint's offset of 0.05 repeats the X size given to the CPU box, and the
        // last ends near the start of the leg wire at the hip. Move those parts and this wire must
        // follow.
        list.Add("CYBORG_BODY_CONNECTIONS", PieceLayer.Inside, Wire, Both(Primitives.Sweep(new[]
            { sk.Chest + sk.V(0.05f, -0.01f, 0.03f), sk.Chest + sk.V(0.09f, -0.08f, 0.0f), sk.Waist + sk.V(0.06f, 0, 0.02f), sk.Pelvis + sk.V(0.08f, 0, 0.0f), sk.Hip + sk.V(0.01f, 0, 0.03f) },
            0.004f * s, 5, 5)));
        // The two capsules share the point above the waist, the lower one thicker (0.012 * s) than
        // the upper (0.008 * s), so they read as a cylinder and its rod. Keep the shared point
        // identical in both calls or the piston comes apart.
        list.Add("CYBORG_BODY_HYDRAULICS", PieceLayer.Inside, Piston, Both(Mesh.Combine(new[]
        {
            Primitives.Capsule(sk.Pelvis + sk.V(0.07f, 0.04f, -0.04f), sk.Waist + sk.V(0.08f, 0.06f, -0.04f), 0.012f * s, 8),
            Primitives.Capsule(sk.Waist + sk.V(0.08f, 0.06f, -0.04f), sk.Chest + sk.V(0.1f, 0.02f, -0.05f), 0.008f * s, 8),
        })));
        // X stops at the shoulder joints so the torso plate does not run out along the arms. The
        // arm armour begins 0.04 * s further in, so the two regions overlap there.
        var torsoMin = new Vector3(-sk.Shoulder.X, sk.Waist.Y - 0.05f * s, -0.3f * s);
        var torsoMax = new Vector3(sk.Shoulder.X, sk.Shoulder.Y - 0.02f * s, 0.3f * s);
        // Its X and Y radii, 0.07 and 0.06, are repeated by CYBORG_BODY_GLASS, which fills the
        // opening. Change both together.
        var window = Sdf.Ellipsoid(sk.Chest + sk.V(0, -0.01f, 0.1f), sk.V(0.07f, 0.06f, 0.08f));
        // Grows the body field by 0.014 * s and removes the window from that solid before the
        // shell is made, which is what leaves an opening in the plate. The other armour calls hand
        // Garment a number instead, as they need no hole.
        list.Add("CYBORG_BODY_ARMOR", PieceLayer.Outside, Armor,
            ShellBuilder.Shell(body, Sdf.Subtract(Sdf.Offset(body.Field, 0.014f * s), window), Sdf.Box(torsoMin, torsoMax), torsoMin, torsoMax, 0.03f * s));
        // The depth comes from ChestDepth plus 0.005 * s, so the pane keeps to the chest front if
        // the proportions change.
        list.Add("CYBORG_BODY_GLASS", PieceLayer.Outside, Glass,
            Primitives.Ellipsoid(sk.Chest + new Vector3(0, -0.01f * s, sk.Shape.ChestDepth + 0.005f * s), sk.V(0.07f, 0.06f, 0.012f), 16, 8));

        // arms
        list.Add("CYBORG_ARMS_STRUCTURE", PieceLayer.Inside, Steel, Both(Mesh.Combine(new[]
        {
            Primitives.Capsule(sk.Shoulder, sk.Elbow, 0.015f * s, 8), Primitives.Capsule(sk.Elbow, sk.Wrist, 0.013f * s, 8),
            Primitives.Ellipsoid(sk.Elbow, new Vector3(0.022f * s), 10, 6),
            Primitives.Box(sk.At(sk.Wrist, sk.HandTip, 0.35f), sk.V(0.012f, 0.035f, 0.022f), Primitives.RotationFromTo(Vector3.UnitY, sk.ForearmDirection)),
        })));
        list.Add("CYBORG_ARMS_CONNECTIONS", PieceLayer.Inside, Wire, Both(Primitives.Sweep(new[]
            { sk.Shoulder + sk.V(-0.02f, 0, 0.02f), sk.At(sk.Shoulder, sk.Elbow, 0.5f) + sk.V(0, 0, 0.022f), sk.Elbow + sk.V(0, 0, 0.02f),
              sk.At(sk.Elbow, sk.Wrist, 0.6f) + sk.V(0, 0, 0.016f), sk.Wrist }, 0.0035f * s, 5, 5)));
        list.Add("CYBORG_ARMS_HYDRAULICS", PieceLayer.Inside, Piston, Both(Mesh.Combine(new[]
        {
            Primitives.Capsule(sk.At(sk.Shoulder, sk.Elbow, 0.15f) + sk.V(0, 0, -0.022f), sk.At(sk.Shoulder, sk.Elbow, 0.85f) + sk.V(0, 0, -0.02f), 0.008f * s, 8),
            Primitives.Capsule(sk.At(sk.Elbow, sk.Wrist, 0.1f) + sk.V(0, 0, -0.018f), sk.At(sk.Elbow, sk.Wrist, 0.8f) + sk.V(0, 0, -0.014f), 0.006f * s, 8),
        })));
        // Each ring takes the limb's direction as its axis, so it encircles the limb. The holes,
        // 0.022 * s at the shoulder and 0.018 * s at the elbow, clear the bone capsules of 0.015 *
        // s and 0.013 * s.
        list.Add("CYBORG_ARMS_SUPPORT", PieceLayer.Inside, Dark, Both(Mesh.Combine(new[]
        {
            Primitives.Torus(sk.Shoulder, sk.ArmDirection, 0.03f * s, 0.008f * s, 18, 6),
            Primitives.Torus(sk.Elbow, sk.ForearmDirection, 0.024f * s, 0.006f * s, 16, 6),
        })));
        list.Add("CYBORG_ARMS_SENSORS", PieceLayer.Surface, Sensor, Both(Primitives.Ellipsoid(sk.At(sk.Elbow, sk.Wrist, 0.5f) + sk.V(0, 0, 0.03f),
            sk.V(0.01f, 0.014f, 0.005f), 8, 5)));
        var armMin = new Vector3(-sk.Wrist.X - 0.05f * s, sk.Wrist.Y, -0.3f * s);
        var armMax = new Vector3(sk.Wrist.X + 0.05f * s, sk.Shoulder.Y + 0.08f * s, 0.3f * s);
        // The lambda is a distance-like field, negative where a point is kept. With Shoulder.X at
        // 0.2 and s at 1, X = 0.3 gives 0.16 - 0.3 = -0.14 and stays, while X = 0.1 gives 0.06 and
        // is dropped. Math.Abs lets one expression trim both arms, matching the mirrored capsule.
        var upperArms = Sdf.Intersect(Sdf.Mirrored(Sdf.Capsule(sk.At(sk.Shoulder, sk.Elbow, 0.0f), sk.At(sk.Shoulder, sk.Elbow, 0.8f), 0.09f * s)),
            p => sk.Shoulder.X - 0.04f * s - Math.Abs(p.X));
        list.Add("CYBORG_ARMS_ARMOR", PieceLayer.Outside, Armor, ShellBuilder.Garment(body, 0.014f * s, upperArms, armMin, armMax, 0.03f * s));
        list.Add("CYBORG_ARMS_GLASS", PieceLayer.Outside, Glass, Both(Primitives.TaperedTube(sk.At(sk.Elbow, sk.Wrist, 0.15f), sk.At(sk.Elbow, sk.Wrist, 0.85f),
            0.048f * s, 0.038f * s, 14)));

        // head
        var head = sk.HeadCenter;
        // The rings are circular although the head has separate radii per axis, so each is sized
        // from one head radius, reduced to between 0.82 and 0.85 of it to lie under the surface.
        list.Add("CYBORG_HEAD_STRUCTURE", PieceLayer.Inside, Steel, Mesh.Combine(new[]
        {
            Primitives.Torus(head, Vector3.UnitY, sk.HeadRadii.X * 0.85f, 0.006f * s, 24, 6),
            Primitives.Torus(head, Vector3.UnitX, sk.HeadRadii.Y * 0.82f, 0.006f * s, 24, 6),
            Primitives.Torus(head, Vector3.UnitZ, sk.HeadRadii.X * 0.84f, 0.006f * s, 24, 6),
        }));
        list.Add("CYBORG_HEAD_ACTUATORS", PieceLayer.Inside, Piston, Both(Primitives.Capsule(head + sk.V(0.05f, -0.02f, 0.0f), head + sk.V(0.045f, -0.07f, 0.035f), 0.007f * s, 8)));
        list.Add("CYBORG_HEAD_SYSTEM", PieceLayer.Inside, Dark, Primitives.Box(head + sk.V(0, 0.02f, -0.01f), sk.V(0.04f, 0.035f, 0.045f), Quaternion.Identity));
        // The search needs a start inside the head and an end in front of it: it runs from the
        // head centre to 0.2 * s ahead, at the same X and Y as the light below.
        var eyeZ = FaceBuilder.SurfaceZ(body, 0.032f * s, head.Y + 0.01f * s, head.Z, head.Z + 0.2f * s);
        // The centre sits 0.006 * s behind the skin, so the light is set into the face and does
        // not float before it.
        list.Add("CYBORG_AI_VISION", PieceLayer.Surface, Light, Both(Primitives.Ellipsoid(new Vector3(0.032f * s, head.Y + 0.01f * s, eyeZ - 0.006f * s),
            sk.V(0.016f, 0.01f, 0.01f), 12, 6)));
        list.Add("CYBORG_HEAD_CONNECTIONS", PieceLayer.Inside, Wire, Both(Primitives.Sweep(new[]
            { head + sk.V(0.03f, 0.02f, -0.02f), head + sk.V(0.05f, -0.05f, -0.04f), sk.NeckBase + sk.V(0.03f, 0.02f, -0.02f), sk.Chest + sk.V(0.04f, 0.08f, 0.0f) },
            0.0035f * s, 5, 5)));
        list.Add("CYBORG_HEAD_HEARING_SENSORS", PieceLayer.Surface, Sensor, Both(Primitives.Torus(head + new Vector3(sk.HeadRadii.X + 0.002f * s, -0.01f * s, 0),
            Vector3.UnitX, 0.016f * s, 0.005f * s, 16, 6)));
        list.Add("CYBORG_HEAD_HYDRAULICS", PieceLayer.Inside, Piston, Both(Primitives.Capsule(sk.NeckBase + sk.V(0.035f, -0.01f, 0.0f),
            sk.Chin + sk.V(0.03f, 0.0f, -0.06f), 0.007f * s, 8)));
        // Only the bottom, top and back limits shape the mask; the values of 1 leave the sides and
        // front open. The top lies 0.005 * s below the head centre, under the eye lights, which
        // are centred 0.01 * s above it.
        var face = Sdf.Box(new Vector3(-1, sk.HeadBottom - 0.02f * s, head.Z + 0.02f * s), new Vector3(1, head.Y - 0.005f * s, 1));
        // The bounds reach 0.02 * s past the region below and behind and 0.025 * s above, so those
        // mask edges are set by the region and not by the bounds.
        var faceMin = new Vector3(-0.15f * s, sk.HeadBottom - 0.04f * s, head.Z);
        var faceMax = new Vector3(0.15f * s, head.Y + 0.02f * s, head.Z + 0.25f * s);
        list.Add("CYBORG_HEAD_MASK", PieceLayer.Outside, Armor, ShellBuilder.Garment(body, 0.01f * s, face, faceMin, faceMax, 0.011f * s));
        list.Add("CYBORG_HEAD_GLASS", PieceLayer.Outside, Glass, Primitives.Ellipsoid(head + sk.V(0, 0.01f, 0), sk.HeadRadii * 1.18f, Quaternion.Identity, 20, 10, 0.55f));

        // Must follow the last Add, since a piece added later would miss it, and must precede the
        // template that takes the same pieces. No result is read back here.
        OrganicBody.KeepInside(body, list.Pieces);
        // There is no completed variant of any part, hence one template and an empty switch array.
        return new BuiltModel("Cyborg", false, new[] { new Template("Cyborg", 0, list.Pieces) }, Array.Empty<TemplateSwitch>(),
            ElementNames.Cyborg, body.Field);
    }
}
