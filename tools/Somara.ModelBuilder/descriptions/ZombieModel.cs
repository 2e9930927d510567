/*
 * Builds a single-template model from one body shape: first the organic body in its own colours,
 * then a shirt and trousers added as one outer piece. Both garments come from the body's own
 * distance field, grown a little, with the same holes cut out and limited by a box, so they follow
 * the body when its proportions change.
 */
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;
using System.Numerics;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Zombie: a man's body in sickly colours wearing torn clothes.</summary>
public static class ZombieModel
{
    public static BuiltModel Build()
    {
        var body = new BodyShape(new Skeleton(Proportions.Man with { Bulk = 0.95f, ArmSpreadDegrees = 14f }));
        var sk = body.Skeleton;
        // Clothing sizes below are multiplied by this, so they scale with the skeleton.
        var s = sk.S;
        var names = ElementMap.Human("ZOMBIE_", pelvis: "PELVIC_BONE", ribs: "RIBCAGE", pelvisMuscles: "PELVIC_MUSCLES");
        var palette = Palette.Human with
        {
            Skin = PieceColor.FromHex("7D9A6A"), Muscle = PieceColor.FromHex("7A3B32"), Bone = PieceColor.FromHex("CFC7A8"),
            Iris = PieceColor.FromHex("C9D13A"), EyeWhite = PieceColor.FromHex("E3E0B0"), Lips = PieceColor.FromHex("4F5E45"),
            Heart = PieceColor.FromHex("5E1A1D"), Artery = PieceColor.FromHex("5E0F14"),
        };
        var list = new PieceList();
        list.AddRange(OrganicBody.Build(body, names, palette));

        // tears: bites taken out of the cloth
        var holes = Sdf.Union(
            Sdf.Sphere(sk.Chest + sk.V(0.06f, -0.05f, 0.12f), 0.05f * s),
            Sdf.Sphere(sk.Waist + sk.V(-0.1f, 0.02f, 0.08f), 0.045f * s),
            Sdf.Sphere(sk.At(sk.Hip, sk.Knee, 0.7f) + sk.V(0.02f, 0, 0.07f), 0.05f * s),
            Sdf.Sphere(Skeleton.Mirror(sk.At(sk.Knee, sk.Ankle, 0.4f)) + sk.V(0, 0, 0.05f), 0.05f * s));
        // Upper corner of the shirt's box; the lower one mirrors X and Z and takes its height from
        // the pelvis.
        var shirtBody = new Vector3(sk.Shoulder.X + 0.02f * s, sk.NeckBase.Y, 0.3f * s);
        var shirt = ShellBuilder.Shell(body, Sdf.Subtract(Sdf.Offset(body.Field, 0.012f * s), holes),
            Sdf.Box(new Vector3(-shirtBody.X, sk.Pelvis.Y, -0.3f * s), shirtBody), new Vector3(-shirtBody.X, sk.Pelvis.Y, -0.3f * s), shirtBody, 0.032f * s);
        var trousersTop = new Vector3(sk.Shape.HipHalfWidth * 1.3f, sk.Waist.Y - 0.02f * s, 0.3f * s);
        // Minimum corner to the maximum above: Sdf.Box needs the smaller value on each axis first,
        // hence the negated X and Z.
        var trousersBottom = new Vector3(-trousersTop.X, sk.At(sk.Knee, sk.Ankle, 0.6f).Y, -0.3f * s);
        // Grown by 0.014 against the shirt's 0.012, so the two surfaces do not coincide where both
        // garments cover the body.
        var trousers = ShellBuilder.Shell(body, Sdf.Subtract(Sdf.Offset(body.Field, 0.014f * s), holes),
            Sdf.Box(trousersBottom, trousersTop), trousersBottom, trousersTop, 0.032f * s);
        list.Add("ZOMBIE_CLOTHS", PieceLayer.Outside, PieceColor.FromHex("5C4B3B"), shirt, trousers);

        return new BuiltModel("Zombie", false, new[] { new Template("Zombie", 0, list.Pieces) }, Array.Empty<TemplateSwitch>(),
            ElementNames.Zombie, body.Field);
    }
}
