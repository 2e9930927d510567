/*
 * Chooses a BaseValidation subclass from the element type and fills it from the definition. Create
 * calls NewRule for the empty object and then Author to copy the values in; a caller using NewRule
 * directly gets a rule without authored values. The choice of class also decides the storage keys,
 * because the subclasses differ in the prefix GetKeyIdForData puts before the element's number.
 */
namespace Somara.Game.Core.Elements;

/// <summary>Makes the rule object of the right class for an element, its authored values copied in.</summary>
public static class ElementRuleFactory
{
    public static BaseValidation Create(ElementDefinition definition)
    {
        // An unknown type throws here, before anything is authored.
        BaseValidation rule = NewRule(definition.ElementType);
        rule.Author(definition);
        return rule;
    }

    public static BaseValidation NewRule(ElementType type)
    {
        // The number serves the range arms below, which cover whole bodies or clothing sets with
        // one class each.
        int value = (int)type;
        // Arms are tried from the top, named elements before ranges. The ranges include both ends
        // and join without gaps from 28 to 217: 56 gives FamaleValidation, 57 AlienValidation.
        // Moving a boundary changes the key prefix of the elements it passes, so values saved
        // under the old keys would no longer be found. Ranges 92 to 100 and 183 to 190 share the
        // prefix "male_cloth_", and only the number keeps their keys apart. A type that matches no
        // arm throws.
        return type switch
        {
            ElementType.STOMACH => new StomachValidation(),
            ElementType.LUNGS => new LungsValidation(),
            ElementType.LIVER => new LiverValidation(),
            ElementType.SMALL_INTESTINE => new SmallIntestineValidation(),
            ElementType.LARGE_INTESTINE => new LargeIntestineValidation(),
            ElementType.KIDNEYS => new KidneysValidation(),
            ElementType.LEG_BONES => new LegBonesValidation(),
            ElementType.HAND_BONES => new HandBonesValidation(),
            ElementType.PELVIS_BONES => new PelvisBoneValidation(),
            ElementType.RIB_CAGE => new RibCageValidation(),
            ElementType.SKULL => new SkullValidation(),
            ElementType.LEG_MUSCLES => new LegMusclesValidation(),
            ElementType.HAND_MUSCLES => new HandMusclesValidation(),
            ElementType.PELVIS_MUSCLES => new PelvisMusclesValidation(),
            ElementType.TORSO_MUSCLES => new TorsoMusclesValidation(),
            ElementType.HEAD_MUSCLES => new HeadMusclesValidation(),
            ElementType.SKIN => new SkinValidation(),
            ElementType.HAIR => new HairValidation(),
            ElementType.BRAIN => new BrainValidation(),
            ElementType.SPINAL_CORD => new SpinalCordValidation(),
            ElementType.NERVES => new NervesValidation(),
            ElementType.EYES => new EyesValidation(),
            ElementType.NOSE => new NoseValidation(),
            ElementType.MOUTH => new MouthValidation(),
            ElementType.EARS => new EarsValidation(),
            ElementType.HEART => new HeartValidation(),
            ElementType.BLOOD_VESSELS => new BloodVesselsValidation(),
            ElementType.BLOOD => new BloodValidation(),
            _ when value >= 28 && value <= 56 => new FamaleValidation(),
            _ when value >= 57 && value <= 82 => new AlienValidation(),
            _ when value >= 83 && value <= 91 => new FemaleClothValidation(),
            _ when value >= 92 && value <= 100 => new MaleClothValidation(),
            _ when value >= 101 && value <= 126 => new CyborgValidation(),
            _ when value >= 127 && value <= 154 => new ZombieValidation(),
            _ when value >= 155 && value <= 182 => new YetiValidation(),
            _ when value >= 183 && value <= 190 => new MaleSpaceSuitClothValidation(),
            _ when value >= 191 && value <= 217 => new MermaidValidation(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not an element of the game"),
        };
    }
}
