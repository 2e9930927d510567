/*
 * Computes unlock requirements from the elements the database holds and writes them into the rule
 * objects of the target elements. Apply picks the targets, AllOfModelExcept and Range collect the
 * required rules, and Set stores them. It needs the model list and the element mapping filled,
 * which is why GameDatabase.Init runs it after building all models.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Data;

/// <summary>
/// Unlock rules that replace the authored requirements of a few elements: skins need the whole body,
/// the last garment needs the others. Each generated requirement asks for the element's full limit.
/// </summary>
public static class FixedUnlockRules
{
    public static void Apply(GameDatabase db)
    {
        // The target is listed among the exclusions as well, because it belongs to the same model
        // and would otherwise require itself.
        AllOfModelExcept(db, ModelType.Male, ElementType.SKIN, ElementType.SKIN, ElementType.HAIR);
        AllOfModelExcept(db, ModelType.Female, ElementType.FEMALE_SKIN, ElementType.FEMALE_SKIN, ElementType.FEMALE_HAIR);
        AllOfModelExcept(db, ModelType.Alien, ElementType.ALIEN_SKIN, ElementType.ALIEN_SKIN, ElementType.ALIEN_HAIR_SENSORS);
        Range(db, ElementType.FEMALE_HANDBAG, ElementType.FEMALE_JEANS, ElementType.FEMALE_SUNGLASSES);
        Range(db, ElementType.MALE_WRISTWATCH, ElementType.MALE_JEANS, ElementType.MALE_SUNGLASSES);
        Range(db, ElementType.CYBORG_HEAD_MASK, ElementType.CYBORG_LEGS_STRUCTURE, ElementType.CYBORG_HEAD_HYDRAULICS);
        AllOfModelExcept(db, ModelType.Zombie, ElementType.ZOMBIE_SKIN, ElementType.ZOMBIE_SKIN, ElementType.ZOMBIE_CLOTHS);
        AllOfModelExcept(db, ModelType.Yeti, ElementType.YETI_SKIN, ElementType.YETI_SKIN, ElementType.YETI_HAIR);
        AllOfModelExcept(db, ModelType.Mermaid, ElementType.MERMAID_SKIN, ElementType.MERMAID_SKIN, ElementType.MERMAID_FINS, ElementType.MERMAID_HAIR);
    }

    /// <summary>
    /// Draws on the model's body elements only; its clothes are in a separate list and never become
    /// requirements here.
    /// </summary>
    private static void AllOfModelExcept(GameDatabase db, ModelType model, ElementType target, params ElementType[] excluded)
    {
        var info = db.TryGetModelInfo(model);
        if (info == null) return;
        var required = info.validationsData.Where(r => !excluded.Contains(r.elementType));
        Set(db, target, required);
    }

    /// <summary>
    /// Walks the numeric enum values from first to last, both included, so reordering or inserting
    /// ElementType members changes what is required. Values without a body part are skipped.
    /// </summary>
    private static void Range(GameDatabase db, ElementType target, ElementType first, ElementType last)
    {
        var required = new List<BaseValidation>();
        for (var t = (int)first; t <= (int)last; t++)
            if (db.mapping.TryGetValue((ElementType)t, out var part)) required.Add(part.data);
        Set(db, target, required);
    }

    /// <summary>
    /// Replaces the target's whole requirement list, even with an empty one. Limits are copied at
    /// this moment, so a later change of cellMaxLimit does not alter the requirement.
    /// </summary>
    private static void Set(GameDatabase db, ElementType target, IEnumerable<BaseValidation> required)
    {
        if (!db.mapping.TryGetValue(target, out var part)) return;
        part.data.SetRequiredElementsToUnlock(required
            .Select(r => new RequiredElements(r.elementType, r.cellMaxLimit))
            .ToArray());
    }
}
