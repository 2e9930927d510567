/*
 * Builds the alien from a set of proportions, a map from body roles to element names and a colour
 * palette. The proportions give a skeleton and a body surface, from which OrganicBody makes the
 * pieces that both templates share. Body then adds the sensors, the one thing in which the two
 * templates differ. The result also carries the distance field of the body, next to the templates
 * and the switch between them.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Alien: tall and thin with a large head, two hearts, gills and sensor stalks; template 1 has the completed sensors.</summary>
public static class AlienModel
{
    public static BuiltModel Build()
    {
        var shape = new Proportions(Height: 1.9f, ShoulderHalfWidth: 0.165f, HipHalfWidth: 0.135f, WaistHalfWidth: 0.11f, ChestDepth: 0.105f,
            Bulk: 0.88f, HeadScale: 1.4f, ArmSpreadDegrees: 18f, ArmLength: 1.12f, LegLength: 1.04f);
        // A size of zero makes BodyShape leave the ears and the nose out of the surface, and the
        // map below names no element for them either.
        var body = new BodyShape(new Skeleton(shape), earSize: 0f, noseSize: 0f);
        // Two roles may share one element: the rib cage and the spine are both drawn by
        // ALIEN_RIBCAGE, and the two hearts by ALIEN_HEARTS. Roles such as TailBones that have no
        // entry can be tested with Has, as BoneBuilder does.
        var names = new ElementMap()
            .Set(BodyRole.LegBones, "ALIEN_LEG_BONES").Set(BodyRole.HandBones, "ALIEN_HAND_BONES").Set(BodyRole.Pelvis, "ALIEN_PELVIC_BONE")
            .Set(BodyRole.RibCage, "ALIEN_RIBCAGE").Set(BodyRole.Spine, "ALIEN_RIBCAGE").Set(BodyRole.Skull, "ALIEN_SKULL")
            .Set(BodyRole.Stomach, "ALIEN_STOMACH").Set(BodyRole.Lungs, "ALIEN_LUNGS").Set(BodyRole.Intestine, "ALIEN_INTESTINE")
            .Set(BodyRole.VenomGland, "ALIEN_VENOM_GLAND").Set(BodyRole.Kidneys, "ALIEN_KIDNEY").Set(BodyRole.Heart, "ALIEN_HEARTS")
            .Set(BodyRole.SecondHeart, "ALIEN_HEARTS").Set(BodyRole.Brain, "ALIEN_BRAIN").Set(BodyRole.SpinalCord, "ALIEN_SPINAL_CORD")
            .Set(BodyRole.Nerves, "ALIEN_NERVES").Set(BodyRole.Eyes, "ALIEN_EYES").Set(BodyRole.Mouth, "ALIEN_MOUTH")
            .Set(BodyRole.Gills, "ALIEN_GILLS").Set(BodyRole.Veins, "ALIEN_BLOOD_VESSELS").Set(BodyRole.Arteries, "ALIEN_BLOOD")
            .Set(BodyRole.LegMuscles, "ALIEN_LEG_MUSCLES").Set(BodyRole.HandMuscles, "ALIEN_HAND_MUSCLES")
            .Set(BodyRole.PelvisMuscles, "ALIEN_PELVIC_MUSCLES").Set(BodyRole.TorsoMuscles, "ALIEN_TORSO_MUSCLES")
            .Set(BodyRole.HeadMuscles, "ALIEN_HEAD_MUSCLES").Set(BodyRole.Skin, "ALIEN_SKIN");
        // A copy of the human palette, so colours not listed here, such as Bone, keep their human
        // value.
        var palette = Palette.Human with
        {
            Skin = PieceColor.FromHex("8FBF9F"), Muscle = PieceColor.FromHex("5E8C6A"), Heart = PieceColor.FromHex("3F7F6F"),
            Artery = PieceColor.FromHex("2E9E8F"), Vein = PieceColor.FromHex("5A4FCF"), Iris = PieceColor.FromHex("0B0B0B"),
            EyeWhite = PieceColor.FromHex("1E1E2A"), Gland = PieceColor.FromHex("B8E04A"), Lips = PieceColor.FromHex("5F7F6A"),
        };
        // Built once and added to both templates, so a change here shows in both.
        var organic = OrganicBody.Build(body, names, palette, eyeSize: 1.9f);
        IReadOnlyList<Piece> Body(bool completed)
        {
            var list = new PieceList();
            list.AddRange(organic);
            var sensors = HairBuilder.Sensors(body.Skeleton, completed);
            // The first sensor mesh keeps its colour in both forms; the second one changes from
            // A8C070 to E8FF70 when completed.
            list.Add("ALIEN_HAIR_SENSORS", PieceLayer.Outside, PieceColor.FromHex("6FA58A"), sensors[0]);
            list.Add("ALIEN_HAIR_SENSORS", PieceLayer.Outside, PieceColor.FromHex(completed ? "E8FF70" : "A8C070"), sensors[1]);
            return list.Pieces;
        }
        var templates = new[] { new Template("Alien", 0, Body(false)), new Template("Alien", 1, Body(true)) };
        // The switch names the same element that Body draws differently in the two templates, so
        // the name has to stay equal in both places.
        return new BuiltModel("Alien", true, templates, new[] { new TemplateSwitch(0, "ALIEN_HAIR_SENSORS", 0, 1) },
            ElementNames.Alien, body.Field);
    }
}
