/*
 * Builds up to four vessel systems from one branching layout, Network, called with a different
 * offset, radius and colour for each role the model has. The offsets keep the systems side by side
 * instead of on top of one another. OrganicBody adds them after the organs and later pulls them
 * under the skin.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Nerves, arteries and veins as thin tubes swept along the limbs and the torso.</summary>
public static class VesselBuilder
{
    public static void Build(Skeleton sk, ElementMap names, Palette c, PieceList list)
    {
        var s = sk.S;
        if (names.Has(BodyRole.Nerves))
            list.Add(names[BodyRole.Nerves], PieceLayer.Inside, c.Nerve, Network(sk, sk.V(0, 0, -0.045f), sk.V(0.008f, 0, -0.01f), 0.0032f * s));
        if (names.Has(BodyRole.Arteries))
            list.Add(names[BodyRole.Arteries], PieceLayer.Inside, c.Artery, Network(sk, sk.V(0.01f, 0, 0.0f), sk.V(-0.006f, 0, 0.008f), 0.0045f * s));
        // Blood reuses the artery colour with its red cut to 70%, on a copy, so the palette keeps
        // its own value.
        if (names.Has(BodyRole.Blood))
            list.Add(names[BodyRole.Blood], PieceLayer.Inside, c.Artery with { R = c.Artery.R * 0.7f },
                Network(sk, sk.V(0.004f, 0, -0.012f), sk.V(0.003f, 0, -0.006f), 0.0055f * s));
        if (names.Has(BodyRole.Veins))
            list.Add(names[BodyRole.Veins], PieceLayer.Inside, c.Vein, Network(sk, sk.V(-0.012f, 0, 0.004f), sk.V(0.008f, 0, 0.014f), 0.004f * s));
    }

    /// <summary>One trunk up the torso with branches to the head, both arms and both legs (or the tail).</summary>
    private static Mesh[] Network(Skeleton sk, Vector3 trunkOffset, Vector3 limbOffset, float radius)
    {
        // Returns three meshes, which PieceList turns into pieces that fill in turn: trunk, arms,
        // then legs or tail. The trunk is 1.5 times as thick as the limbs.
        var s = sk.S;
        // The head point takes only the x of the offset, so that a system set far back, such as
        // the nerves, does not leave the head's middle.
        var trunk = Primitives.Sweep(new[]
        {
            sk.HeadCenter + sk.V(0, -0.04f, -0.02f) + new Vector3(trunkOffset.X, 0, 0), sk.NeckBase + trunkOffset + sk.V(0, 0.03f, 0.02f),
            sk.Chest + trunkOffset, sk.Waist + trunkOffset, sk.Pelvis + trunkOffset + sk.V(0, 0.02f, 0),
        }, radius * 1.5f, 6, 5);
        // The limb offset is halved at the wrist and dropped in the hand, where there is little
        // room, so the systems converge there.
        var arm = Primitives.Sweep(new[]
        {
            sk.NeckBase + trunkOffset + sk.V(0.02f, -0.04f, 0.02f), sk.Shoulder + sk.V(-0.03f, -0.03f, 0.01f) + limbOffset,
            sk.At(sk.Shoulder, sk.Elbow, 0.5f) + limbOffset, sk.Elbow + limbOffset, sk.At(sk.Elbow, sk.Wrist, 0.5f) + limbOffset,
            sk.Wrist + limbOffset * 0.5f, sk.At(sk.Wrist, sk.HandTip, 0.6f),
        }, radius, 5, 5);
        var parts = new List<Mesh> { trunk, Mesh.Combine(new[] { arm, arm.MirroredX() }) };
        if (!sk.Shape.Tail)
        {
            // The knee point is moved back by 0.02 * s, behind the joint; as in the arm, the
            // offset fades out towards the end.
            var leg = Primitives.Sweep(new[]
            {
                sk.Pelvis + trunkOffset + sk.V(0.01f, 0.0f, 0.01f), sk.Hip + sk.V(-0.01f, -0.03f, 0.02f) + limbOffset,
                sk.At(sk.Hip, sk.Knee, 0.5f) + limbOffset, sk.Knee + limbOffset + sk.V(0, 0, -0.02f),
                sk.At(sk.Knee, sk.Ankle, 0.5f) + limbOffset, sk.Ankle + limbOffset * 0.5f, sk.At(sk.Heel, sk.Toe, 0.6f) + sk.V(0, 0.005f, 0),
            }, radius, 5, 5);
            parts.Add(Mesh.Combine(new[] { leg, leg.MirroredX() }));
        }
        else
        {
            // One tube follows the tail path with half the trunk's offset. It lies on the body's
            // centre line and so is not mirrored.
            var tail = BodyShape.TailPath(sk).Select(p => p.Point + trunkOffset * 0.5f).ToArray();
            parts.Add(Primitives.Sweep(tail, radius * 1.3f, 5, 5));
        }
        return parts.ToArray();
    }
}
