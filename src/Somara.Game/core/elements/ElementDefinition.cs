/*
 * Carries one element's values from ElementEntryReader.Read to ElementRuleFactory.Create, which
 * hands them to the rule object. It checks nothing itself: signs and ranges are tested by the
 * reader before the record is built.
 */
namespace Somara.Game.Core.Elements;

/// <summary>The authored numbers and texts of one element, as the catalogue holds them.</summary>
public sealed record ElementDefinition
{
    public ElementType ElementType { get; init; }
    /// <summary>
    /// Held as a long, though the reader refuses anything above int.MaxValue.
    /// </summary>
    public long CellMaxLimit { get; init; }
    public long Cost { get; init; }
    public float BaseCostMultiplier { get; init; }
    public long DefaultCellsBoostPerUpgrade { get; init; }
    public IReadOnlyList<CurveKey> ExtraCostCurve { get; init; } = [];
    public IReadOnlyList<RequiredElements> RequiredElements { get; init; } = [];
    /// <summary>
    /// Null means the element depends on no other.
    /// </summary>
    public ElementType? DependsOn { get; init; }
    public string ElementName { get; init; } = "";
    public string LocaleKeyForUpperElementName { get; init; } = "";
    public string LocaleKeyForElementName { get; init; } = "";
    public string LocaleKeyForLowerElementName { get; init; } = "";
    public string DescriptionText { get; init; } = "";
    public string LargeIconSprite { get; init; } = "";
    public string DepandentTextForValidation { get; init; } = "";

    /// <summary>Names by language code ("en", "zh").</summary>
    public IReadOnlyDictionary<string, ElementNames> Names { get; init; } = new Dictionary<string, ElementNames>();
}
