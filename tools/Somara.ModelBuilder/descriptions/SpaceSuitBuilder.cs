/*
 * Builds the suit from shells grown off the body and from rigid primitives fixed to the skeleton's
 * joints. Suit and HelmetGlass are separate calls, so the glass can be chosen in plain or
 * completed form without touching the rest. They share no state but compute the same helmet
 * centre, which must stay equal for the glass to fit the shell. The pieces are in the Outside
 * layer and are returned in the order they are added.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>The male space suit, layer over layer; the helmet glass has a plain and a completed (visor) form.</summary>
public static class SpaceSuitBuilder
{
    private static readonly PieceColor Fabric = PieceColor.FromHex("E9ECEF");
    private static readonly PieceColor Cooling = PieceColor.FromHex("5B8DB8");
    private static readonly PieceColor Metal = PieceColor.FromHex("8F99A3");
    /// <summary>
    /// Alpha below 1 leaves the head visible; the visor's 0.6 covers more than the glass's 0.3.
    /// </summary>
    private static readonly PieceColor Glass = PieceColor.FromHex("BFE3FF").WithAlpha(0.3f);
    private static readonly PieceColor Visor = PieceColor.FromHex("D4A017").WithAlpha(0.6f);

    /// <summary>Every piece of the suit but the helmet glass.</summary>
    public static IReadOnlyList<Piece> Suit(BodyShape body)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var clothes = new ClothesBuilder(body);
        var list = new PieceList();

        list.Add("MALE_COOLING_GARMENT", PieceLayer.Outside, Cooling,
            clothes.Top(0.01f * s, sk.Pelvis.Y - 0.04f * s, sk.NeckBase.Y, 1f, 0.038f * s),
            // outside the jeans, which may be worn under it
            clothes.Trousers(0.018f * s, sk.Ankle.Y + 0.05f * s));
        // The first argument is far larger than the cooling garment's, 0.05 against 0.01, which
        // puts this layer over it.
        list.Add("MALE_L_TORSO_SUIT", PieceLayer.Outside, Fabric,
            clothes.Top(0.05f * s, sk.Pelvis.Y - 0.06f * s, sk.NeckBase.Y + 0.01f * s, 0f, 0.038f * s));

        // ChestDepth is already in metres and is not scaled by s. For the man the centre lies at z
        // = -0.115 - 0.12 = -0.235.
        var back = sk.Chest + new Vector3(0, 0.03f * s, -sk.Shape.ChestDepth - 0.12f * s);
        // The pack fills first, then the chest box with its hose, which runs over the left
        // shoulder. There ChestDepth is divided by s because sk.V multiplies by it again.
        list.Add("MALE_LIFE_SUPPORT", PieceLayer.Outside, Fabric,
            Primitives.Box(back, sk.V(0.15f, 0.2f, 0.06f), Quaternion.Identity),
            Mesh.Combine(new[]
            {
                Primitives.Box(sk.Chest + new Vector3(0, -0.02f * s, sk.Shape.ChestDepth + 0.08f * s), sk.V(0.09f, 0.05f, 0.025f), Quaternion.Identity),
                Primitives.Sweep(new[] { back + sk.V(0.12f, 0.1f, 0.04f), sk.Shoulder + sk.V(0.02f, 0.08f, -0.02f),
                    sk.Chest + sk.V(0.07f, 0.0f, sk.Shape.ChestDepth / s + 0.09f) }, 0.012f * s, 6, 5),
            }));

        var armMin = new Vector3(-sk.Wrist.X - 0.1f * s, sk.Wrist.Y - 0.05f * s, -0.3f * s);
        var armMax = new Vector3(sk.Wrist.X + 0.1f * s, sk.Shoulder.Y + 0.12f * s, 0.3f * s);
        // Fields are negative inside, so the lambda keeps only points with |x| above Shoulder.X -
        // 0.03 * s. For the man the cut is at 0.16: x = 0.2 gives -0.04 and stays, x = 0.1 gives
        // +0.06 and goes. Without it the sleeves would take in part of the chest.
        var arms = Sdf.Intersect(Sdf.Mirrored(Sdf.Union(Sdf.Capsule(sk.Shoulder, sk.Elbow, 0.11f * s), Sdf.Capsule(sk.Elbow, sk.Wrist, 0.1f * s))),
            p => sk.Shoulder.X - 0.03f * s - Math.Abs(p.X));
        list.Add("MALE_ARM_ASSEMBLY", PieceLayer.Outside, Fabric, ShellBuilder.Garment(body, 0.045f * s, arms, armMin, armMax, 0.035f * s));
        list.Add("MALE_GLOVE", PieceLayer.Outside, Metal, clothes.Hands(0.02f * s, 0.022f * s));
        // The boots end 55% of the way from ankle to knee, about 0.317 m up on the man.
        list.Add("MALE_INSULATED_BOOTS", PieceLayer.Outside, Fabric, clothes.Feet(0.035f * s, sk.At(sk.Ankle, sk.Knee, 0.55f).Y, 0.032f * s));

        var helmetCenter = sk.HeadCenter + sk.V(0, -0.01f, 0);
        var ring = Primitives.Torus(sk.NeckBase + sk.V(0, 0.035f, 0), Vector3.UnitY, 0.12f * s, 0.022f * s, 28, 8);
        var frame = Primitives.Torus(helmetCenter + sk.V(0, 0.0f, 0.115f), Vector3.UnitZ, 0.115f * s, 0.012f * s, 28, 6);
        // This quarter turn points the ellipsoid's y axis backwards, while the glass uses the
        // opposite turn and faces forwards, so the two close around the head.
        var shell = Primitives.Ellipsoid(helmetCenter, sk.V(0.17f, 0.18f, 0.17f) * sk.Shape.HeadScale,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), 22, 10, 0.5f);
        list.Add("MALE_HELMET", PieceLayer.Outside, Fabric, Mesh.Combine(new[] { ring, frame }), shell);
        return list.Pieces;
    }

    /// <summary>The clear bubble, with the gold sun visor once completed.</summary>
    public static IReadOnlyList<Piece> HelmetGlass(BodyShape body, bool glassCompleted)
    {
        var sk = body.Skeleton;
        var s = sk.S;
        var list = new PieceList();
        var helmetCenter = sk.HeadCenter + sk.V(0, -0.01f, 0);

        var bubble = Primitives.Ellipsoid(helmetCenter, sk.V(0.165f, 0.175f, 0.165f) * sk.Shape.HeadScale,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), 22, 10, 0.5f);
        list.Add("MALE_HELMET_GLASS", PieceLayer.Outside, Glass, bubble);
        // The visor is a separate Add call under the same element name, so it is not staged after
        // the bubble. Its radii are slightly larger, 0.168 against 0.165, which keeps it in front
        // of the glass.
        if (glassCompleted)
            list.Add("MALE_HELMET_GLASS", PieceLayer.Outside, Visor,
                Primitives.Ellipsoid(helmetCenter + sk.V(0, 0.01f, 0.004f), sk.V(0.168f, 0.178f, 0.168f) * sk.Shape.HeadScale,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0f), 22, 6, 0.28f));
        return list.Pieces;
    }
}
