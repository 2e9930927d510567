/*
 * Checks the catalog validator with one breach at a time. Each case supplies an element definition
 * and the exact error text it must give, or null when the catalog must pass. Catalog() puts that
 * definition among three valid elements, so an error can only come from the tested one. The test
 * then reads both the returned list and the in-memory log that the base class installs.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

[Collection(ElementRulesCollection.NAME)]
public sealed class CatalogValidatorTests : ElementRulesTestBase
{
    /// <summary>
    /// The defaults make a valid definition, so a case names only the value it breaks. Changing a
    /// default so that it is itself invalid would add a second error to nearly all cases.
    /// </summary>
    private static ElementDefinition Element(ElementType type, long limit = 10, long cost = 5, long production = 1,
        float baseMultiplier = 0.1f, string icon = "icon", ElementType? dependsOn = null, params RequiredElements[] required) => new()
    {
        ElementType = type,
        CellMaxLimit = limit,
        Cost = cost,
        DefaultCellsBoostPerUpgrade = production,
        BaseCostMultiplier = baseMultiplier,
        LargeIconSprite = icon,
        DependsOn = dependsOn,
        RequiredElements = required,
        ExtraCostCurve = [new CurveKey(0, 0)],
    };

    // A male body list, a male clothes list and a female list, with one element under test added to the male body.
    private static ElementCatalog Catalog(ElementDefinition tested)
    {
        ElementDefinition[] defs =
        [
            Element(ElementType.LEG_BONES, limit: 50),
            Element(ElementType.MALE_JEANS, limit: 20),
            Element(ElementType.FEMALE_SKULL, limit: 30),
            tested,
        ];
        // Both Male panels belong to one model. The tested element may therefore require
        // MALE_JEANS from the clothes list, while FEMALE_SKULL is refused although it is defined
        // in the same catalog.
        ElementPanel[] panels =
        [
            new("Male", "Male_Support_Panel", false, [ElementType.LEG_BONES, tested.ElementType]),
            new("Male", "Male_Cloths_Panel", true, [ElementType.MALE_JEANS]),
            new("Female", "Female_Support_Panel", false, [ElementType.FEMALE_SKULL]),
        ];
        return new ElementCatalog(panels, defs, []);
    }

    /// <summary>
    /// The first case sits exactly on the limits: it requires 50 of 50 LEG_BONES and 20 of 20
    /// jeans, and its own limit of 50 equals that of the element it depends on. Requiring 51, or
    /// lowering its limit to 40, crosses them. BRAIN has no definition here and gives the same text
    /// as an element of another model. A bad field of the element itself is reported only by its
    /// key base.
    /// </summary>
    public static TheoryData<ElementDefinition, string?> Cases => new()
    {
        { Element(ElementType.LEG_MUSCLES, limit: 50, dependsOn: ElementType.LEG_BONES, required: [new(ElementType.LEG_BONES, 50), new(ElementType.MALE_JEANS, 20)]), null },
        { Element(ElementType.LEG_MUSCLES, required: new RequiredElements(ElementType.FEMALE_SKULL, 1)), "Invalid required type : FEMALE_SKULL For Element : LEG_MUSCLES" },
        { Element(ElementType.LEG_MUSCLES, required: new RequiredElements(ElementType.BRAIN, 1)), "Invalid required type : BRAIN For Element : LEG_MUSCLES" },
        { Element(ElementType.LEG_MUSCLES, required: new RequiredElements(ElementType.LEG_BONES, 51)), "Invalid required value for LEG_MUSCLES => LEG_BONES \n Total 50 and required 51" },
        { Element(ElementType.LEG_MUSCLES, limit: 40, dependsOn: ElementType.LEG_BONES), "Invalid dependent value for LEG_MUSCLES => LEG_BONES, 40 => 50" },
        { Element(ElementType.LEG_MUSCLES, limit: 0), "LegMusclesValidation" },
        { Element(ElementType.LEG_MUSCLES, cost: 0), "LegMusclesValidation" },
        { Element(ElementType.LEG_MUSCLES, production: 0), "LegMusclesValidation" },
        { Element(ElementType.LEG_MUSCLES, baseMultiplier: 0), "LegMusclesValidation" },
        { Element(ElementType.LEG_MUSCLES, icon: ""), "LegMusclesValidation" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachBreachIsOneErrorLineWithItsText(ElementDefinition tested, string? expected)
    {
        IReadOnlyList<string> errors = ElementCatalogValidator.Validate(Catalog(tested));

        if (expected == null)
        {
            Assert.Empty(errors);
            return;
        }
        // Assert.Single fails on no error as well as on several, and hands back the one line for
        // the comparison.
        Assert.Equal(expected, Assert.Single(errors));
        Assert.Contains(Log.Lines, l => l.IsError && l.Message == expected);
    }
}
