/*
 * Builds the slider timelines that grow a body for preview. Each element gets one SliderAnimation
 * entry as long as its cell limit, so elements with more cells take more of the slider. When the
 * slider moves, every entry receives its own progress and passes it to the mesh view of that
 * element on the first model.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Models.Views;

/// <summary>The developer preview: one slider grows the whole body of the first catalogue model, element by element.</summary>
public sealed class SliderAnimationForModel
{
    /// <summary>
    /// Array order is growth order. List an element once: a second entry would run later in the
    /// same update and overwrite what the first one showed.
    /// </summary>
    public static readonly ElementType[] MALE_ELEMENTS =
    {
        ElementType.STOMACH, ElementType.LUNGS, ElementType.LIVER, ElementType.SMALL_INTESTINE, ElementType.LARGE_INTESTINE,
        ElementType.KIDNEYS, ElementType.LEG_BONES, ElementType.HAND_BONES, ElementType.PELVIS_BONES, ElementType.RIB_CAGE,
        ElementType.SKULL, ElementType.LEG_MUSCLES, ElementType.HAND_MUSCLES, ElementType.PELVIS_MUSCLES, ElementType.TORSO_MUSCLES,
        ElementType.HEAD_MUSCLES, ElementType.SKIN, ElementType.HAIR, ElementType.BRAIN, ElementType.SPINAL_CORD,
        ElementType.NERVES, ElementType.EYES, ElementType.NOSE, ElementType.MOUTH, ElementType.EARS,
        ElementType.HEART, ElementType.BLOOD_VESSELS, ElementType.BLOOD, ElementType.MALE_JEANS, ElementType.MALE_SHIRT,
        ElementType.MALE_HOODIE, ElementType.MALE_JACKET, ElementType.MALE_SCARF, ElementType.MALE_SOCKS, ElementType.MALE_SHOES,
        ElementType.MALE_SUNGLASSES, ElementType.MALE_WRISTWATCH,
    };

    /// <summary>
    /// Both lists play on the same first model; an element with no binder there draws nothing but
    /// still takes up its length.
    /// </summary>
    public static readonly ElementType[] FEMALE_ELEMENTS =
    {
        ElementType.FEMALE_LEG_BONES, ElementType.FEMALE_HAND_BONES, ElementType.FEMALE_PELVIC_BONE, ElementType.FEMALE_RIBCAGE,
        ElementType.FEMALE_SKULL, ElementType.FEMALE_STOMACH, ElementType.FEMALE_LUNGS, ElementType.FEMALE_LIVER,
        ElementType.FEMALE_SMALL_INTESTINE, ElementType.FEMALE_LARGE_INTESTINE, ElementType.FEMALE_KIDNEYS, ElementType.FEMALE_HEART,
        ElementType.FEMALE_BRAIN, ElementType.FEMALE_SPINAL_CORD, ElementType.FEMALE_NERVES, ElementType.FEMALE_EYES,
        ElementType.FEMALE_NOSE, ElementType.FEMALE_MOUTH, ElementType.FEMALE_EARS, ElementType.FEMALE_BLOOD_VESSELS,
        ElementType.FEMALE_BLOOD, ElementType.FEMALE_LEG_MUSCLES, ElementType.FEMALE_HAND_MUSCLES, ElementType.FEMALE_PELVIC_MUSCLES,
        ElementType.FEMALE_TORSO_MUSCLES, ElementType.FEMALE_BREAST_GLANDS, ElementType.FEMALE_HEAD_MUSCLES, ElementType.FEMALE_SKIN,
    };

    private readonly GeometryManager geometryManager;
    private readonly GameDatabase gameDatabase;

    public SliderAnimationForModel(GeometryManager geometryManager, GameDatabase gameDatabase)
    {
        this.geometryManager = geometryManager;
        this.gameDatabase = gameDatabase;
    }

    public SliderAnimation GetSliderAnimationForMale() => Build(MALE_ELEMENTS);

    public SliderAnimation GetSliderAnimationForFeMale() => Build(FEMALE_ELEMENTS);

    /// <summary>
    /// With limits of 100 and 300 the total is 400, so a slider at 0.625 stands at 250: the first
    /// element gets 1 and the second (250 - 100) / 300 = 0.5.
    /// </summary>
    private SliderAnimation Build(IEnumerable<ElementType> elements)
    {
        var animation = new SliderAnimation();
        // With no models this is null, and the entries then do nothing when the slider moves.
        var model = geometryManager.modelInfos.FirstOrDefault();
        foreach (var element in elements)
        {
            // An element missing from the database gets length 0: it takes no slider travel and
            // jumps from 0 to 1 once the position has passed it.
            var limit = gameDatabase.mapping.TryGetValue(element, out var part) ? part.data.cellMaxLimit : 0;
            var type = element;
            // looked up on each move: the model may have been shown again since the slider was built
            animation.Add(limit, progress =>
                model?.viewBinderWithDataArray.FirstOrDefault(b => b.elementType == type)?.meshView.ForceUpdate(progress));
        }
        return animation.Build();
    }
}
