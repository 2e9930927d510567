/*
 * Assembles the mermaid from the woman's measures with the tail switched on, which makes the
 * shared builders leave out the legs and follow BodyShape.TailPath instead. OrganicBody.Build
 * returns the inner parts already pulled under the skin, with the skin itself last. Fins and hair
 * are then added in the Outside layer, which that containment step skips. The finished list
 * becomes one template with no switches.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Mermaid: a woman's upper body on a fish tail, with gills, fins and long hair.</summary>
public static class MermaidModel
{
    public static BuiltModel Build()
    {
        var body = new BodyShape(new Skeleton(Proportions.Woman with { Tail = true }), earSize: 0.9f, noseSize: 0.85f);
        var sk = body.Skeleton;
        var s = sk.S;
        // Roles left out of this map turn parts off: without SecondHeart there is one heart, and
        // without an intestine role no gut is built. RibCage and Spine share one element name.
        var names = new ElementMap()
            .Set(BodyRole.SpinalCord, "MERMAID_SPINAL_CORD").Set(BodyRole.HandBones, "MERMAID_HAND_BONES").Set(BodyRole.Pelvis, "MERMAID_PELVIC_BONE")
            .Set(BodyRole.RibCage, "MERMAID_RIBCAGE").Set(BodyRole.Spine, "MERMAID_RIBCAGE").Set(BodyRole.Skull, "MERMAID_SKULL")
            .Set(BodyRole.TailBones, "MERMAID_FINS_BONE").Set(BodyRole.Stomach, "MERMAID_STOMACH").Set(BodyRole.Gills, "MERMAID_GILLS")
            .Set(BodyRole.Liver, "MERMAID_LAVER").Set(BodyRole.Kidneys, "MERMAID_KIDNEY").Set(BodyRole.Heart, "MERMAID_HEART")
            .Set(BodyRole.Brain, "MERMAID_BRAIN").Set(BodyRole.Arteries, "MERMAID_ARTERY").Set(BodyRole.Veins, "MERMAID_VEINS")
            .Set(BodyRole.Eyes, "MERMAID_EYES").Set(BodyRole.Nose, "MERMAID_NOSE").Set(BodyRole.Mouth, "MERMAID_MOUTH")
            .Set(BodyRole.Ears, "MERMAID_EARS").Set(BodyRole.Blood, "MERMAID_BLOOD").Set(BodyRole.TailMuscles, "MERMAID_TAILS_MUSCLES")
            .Set(BodyRole.HandMuscles, "MERMAID_HAND_MUSCLES").Set(BodyRole.PelvisMuscles, "MERMAID_PELVIC_MUSCLES")
            .Set(BodyRole.TorsoMuscles, "MERMAID_TORSO_MUSCLES").Set(BodyRole.HeadMuscles, "MERMAID_HEAD_MUSCLES").Set(BodyRole.Skin, "MERMAID_SKIN");
        var palette = Palette.Human with
        {
            Skin = PieceColor.FromHex("9FD8CB"), Hair = PieceColor.FromHex("C2185B"), Iris = PieceColor.FromHex("00897B"),
            Lips = PieceColor.FromHex("D8486A"),
        };
        var list = new PieceList();
        list.AddRange(OrganicBody.Build(body, names, palette));

        var tail = BodyShape.TailPath(sk);
        var end = tail[^1].Point;
        // The turn of -0.6 rad about z tips the outer end of the lobe downwards. Measures go
        // through sk.V, so at 1.68 m they shrink by 1.68 / 1.8, about 0.93.
        var lobe = Primitives.Ellipsoid(end + sk.V(0.07f, -0.05f, 0), sk.V(0.085f, 0.03f, 0.008f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f), 14, 6);
        // Indexing tail[2] requires a tail path of at least three points.
        var side = Primitives.Ellipsoid(tail[2].Point + sk.V(0.09f, -0.04f, 0), sk.V(0.05f, 0.018f, 0.006f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f), 12, 6);
        // A fin and its mirror image are merged so that the pair fills together; the tail end
        // comes first, the side fins second.
        list.Add("MERMAID_FINS", PieceLayer.Outside, PieceColor.FromHex("4DB6AC").WithAlpha(0.85f),
            Mesh.Combine(new[] { lobe, lobe.MirroredX() }), Mesh.Combine(new[] { side, side.MirroredX() }));
        list.Add("MERMAID_HAIR", PieceLayer.Outside, palette.Hair, HairBuilder.Long(body, completed: true));
        return new BuiltModel("Mermaid", false, new[] { new Template("Mermaid", 0, list.Pieces) }, Array.Empty<TemplateSwitch>(),
            ElementNames.Mermaid, body.Field);
    }
}
