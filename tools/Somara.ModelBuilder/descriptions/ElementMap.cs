/*
 * Maps body roles to the element names that draw them, so that shared builders can ask for a role
 * without knowing the model. Models usually start from Human, which puts the prefix before each
 * name, overrides included: "FEMALE_" with pelvis "PELVIC_BONE" gives "FEMALE_PELVIC_BONE". Human
 * files RibCage and Spine under the same ribs name, so both belong to one element. It leaves out
 * Hair, Gills and BreastGlands, which a model adds by chaining Set.
 */
namespace Somara.ModelBuilder.Descriptions;

/// <summary>Which element draws each body role in one model; roles a model lacks are simply not built.</summary>
public sealed class ElementMap
{
    private readonly Dictionary<BodyRole, string> names = new();

    /// <summary>
    /// Setting a role again replaces its name, so a call chained after Human can override an entry.
    /// It changes this instance and returns it, not a copy.
    /// </summary>
    public ElementMap Set(BodyRole role, string element)
    {
        names[role] = element;
        return this;
    }

    /// <summary>
    /// A missing role gives null and does not throw, so builders check Has before they use the
    /// name.
    /// </summary>
    public string? this[BodyRole role] => names.TryGetValue(role, out var name) ? name : null;

    public bool Has(BodyRole role) => names.ContainsKey(role);

    /// <summary>The human set of roles under the given element names (Male, Zombie and Yeti share it).</summary>
    public static ElementMap Human(string prefix, string pelvis = "PELVIS_BONES", string ribs = "RIB_CAGE",
        string pelvisMuscles = "PELVIS_MUSCLES", string kidneys = "KIDNEYS") =>
        new ElementMap()
            .Set(BodyRole.LegBones, prefix + "LEG_BONES").Set(BodyRole.HandBones, prefix + "HAND_BONES")
            .Set(BodyRole.Pelvis, prefix + pelvis).Set(BodyRole.RibCage, prefix + ribs).Set(BodyRole.Spine, prefix + ribs)
            .Set(BodyRole.Skull, prefix + "SKULL").Set(BodyRole.Stomach, prefix + "STOMACH").Set(BodyRole.Lungs, prefix + "LUNGS")
            .Set(BodyRole.Liver, prefix + "LIVER").Set(BodyRole.SmallIntestine, prefix + "SMALL_INTESTINE")
            .Set(BodyRole.LargeIntestine, prefix + "LARGE_INTESTINE").Set(BodyRole.Kidneys, prefix + kidneys)
            .Set(BodyRole.Heart, prefix + "HEART").Set(BodyRole.Brain, prefix + "BRAIN").Set(BodyRole.SpinalCord, prefix + "SPINAL_CORD")
            .Set(BodyRole.Nerves, prefix + "NERVES").Set(BodyRole.Eyes, prefix + "EYES").Set(BodyRole.Nose, prefix + "NOSE")
            .Set(BodyRole.Mouth, prefix + "MOUTH").Set(BodyRole.Ears, prefix + "EARS").Set(BodyRole.Veins, prefix + "BLOOD_VESSELS")
            .Set(BodyRole.Arteries, prefix + "BLOOD").Set(BodyRole.LegMuscles, prefix + "LEG_MUSCLES")
            .Set(BodyRole.HandMuscles, prefix + "HAND_MUSCLES").Set(BodyRole.PelvisMuscles, prefix + pelvisMuscles)
            .Set(BodyRole.TorsoMuscles, prefix + "TORSO_MUSCLES").Set(BodyRole.HeadMuscles, prefix + "HEAD_MUSCLES")
            .Set(BodyRole.Skin, prefix + "SKIN");
}
