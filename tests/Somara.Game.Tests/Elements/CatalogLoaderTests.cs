/*
 * Feeds ElementCatalogLoader small JSON files from memory and checks how it treats good and broken
 * data. The loader starts at index.json, reads each list named there, and turns each entry into a
 * rule object. A mistake costs only the smallest unit it touches, an entry or a file: the loader
 * adds a line to Errors, logs it, and goes on. The tables BrokenEntries and BrokenFiles pair each
 * broken input with a piece of the message it must produce.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

[Collection(ElementRulesCollection.NAME)]
public sealed class CatalogLoaderTests : ElementRulesTestBase
{
    /// <summary>
    /// Stands for the asset folder: the keys are full resource names, and a name that is not in the
    /// dictionary makes TryRead return false, which the loader sees as a missing file.
    /// </summary>
    private sealed class Texts(Dictionary<string, string> files) : ITextResources
    {
        public bool TryRead(string name, out string text) => files.TryGetValue(name, out text!);
    }

    /// <summary>
    /// A valid entry placed before the broken one. Its type is STOMACH and its limit 10, which the
    /// duplicate row and the final check in the entry test depend on.
    /// </summary>
    private const string GOOD_ENTRY = """
        { "type": "STOMACH", "cellMaxLimit": 10, "cost": 5, "baseCostMultiplier": 0.1, "defaultCellsBoostPerUpgrade": 1,
          "extraCostCurve": [[0, 0], [1, 0.1]], "required": [], "dependsOn": null, "icon": "i" }
        """;

    private static ElementCatalog Load(Dictionary<string, string> files) => new ElementCatalogLoader(new Texts(files)).Load();

    /// <summary>
    /// Builds an index with a single list, a.json, whose entries keep the order of the arguments,
    /// so their positions can be predicted in error messages. The list belongs to the Male model.
    /// </summary>
    private static Dictionary<string, string> OneList(params string[] entries) => new()
    {
        ["data/elements/index.json"] = """{ "files": ["a.json"] }""",
        ["data/elements/a.json"] = $$"""{ "model": "Male", "panel": "Male_Organs_Panel", "elements": [{{string.Join(",", entries)}}] }""",
    };

    /// <summary>
    /// Each row is one broken entry and a fragment of its error. "7" is refused although enum
    /// parsing in .NET would accept digits, so a type has to be given by name. The curve row fails
    /// because its positions go back from 0.5 to 0.2. A limit of 3000000000 does not fit in an int,
    /// which is how cell counts are stored. The second STOMACH is valid in itself and fails only as
    /// a duplicate.
    /// </summary>
    public static TheoryData<string, string> BrokenEntries => new()
    {
        { """{ "type": "APPENDIX", "cellMaxLimit": 1, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"APPENDIX\" is not an element" },
        { """{ "type": "7", "cellMaxLimit": 1, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"7\" is not an element" },
        { """{ "type": "LUNGS", "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"cellMaxLimit\"" },
        { """{ "type": "LUNGS", "cellMaxLimit": "ten", "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"cellMaxLimit\"" },
        { """{ "type": "LUNGS", "cellMaxLimit": 1.5, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"cellMaxLimit\"" },
        { """{ "type": "LUNGS", "cellMaxLimit": 1, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0.5,0],[0.2,1]] }""", "bad extra price curve" },
        { """{ "type": "LUNGS", "cellMaxLimit": 1, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [["a",0]] }""", "LUNGS" },
        { """{ "type": "LUNGS", "cellMaxLimit": 1, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]], "required": [{ "type": "LIVER" }] }""", "\"value\"" },
        { """{ "type": "STOMACH", "cellMaxLimit": 1, "cost": 1, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "STOMACH is listed twice" },
        { "42", "an entry must be an object" },
        { """{ "type": "LUNGS", "cellMaxLimit": 10, "cost": -5, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "LUNGS: \"cost\" is negative" },
        { """{ "type": "LUNGS", "cellMaxLimit": 10, "cost": 5, "baseCostMultiplier": -0.1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"baseCostMultiplier\" is negative" },
        { """{ "type": "LUNGS", "cellMaxLimit": 3000000000, "cost": 5, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]] }""", "\"cellMaxLimit\" is above" },
        { """{ "type": "LUNGS", "cellMaxLimit": 10, "cost": 5, "baseCostMultiplier": 1, "defaultCellsBoostPerUpgrade": 1, "extraCostCurve": [[0,0]], "required": [{ "type": "LIVER", "value": -1 }] }""", "\"value\" is negative" },
    };

    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void BrokenEntryIsReportedAndSkippedWhileTheRestLoads(string broken, string reason)
    {
        // The good entry comes first, so the broken one is entry 1, counted from 0.
        ElementCatalog catalog = Load(OneList(GOOD_ENTRY, broken));

        string error = Assert.Single(catalog.Errors);
        Assert.Contains("data/elements/a.json entry 1 skipped", error);
        Assert.Contains(reason, error);
        // The same text must reach the log as an error and not only the Errors list.
        Assert.Contains(Log.Lines, l => l.IsError && l.Message == error);
        Assert.Equal([ElementType.STOMACH], Assert.Single(catalog.Panels).Elements);
        // In the duplicate row the first STOMACH wins: its limit of 10 stays and the later limit
        // of 1 is dropped.
        Assert.Equal(10, catalog.Rules[ElementType.STOMACH].cellMaxLimit);
    }

    /// <summary>
    /// The rows move from the index to the list: index missing, unreadable, without "files", naming
    /// a path instead of a plain file name, or naming a file that is not there; then a list that is
    /// not valid JSON, has no model, or names an unknown one.
    /// </summary>
    public static TheoryData<Dictionary<string, string>, string> BrokenFiles => new()
    {
        { new Dictionary<string, string>(), "index.json is missing" },
        { new() { ["data/elements/index.json"] = "{ not json" }, "is not valid JSON" },
        { new() { ["data/elements/index.json"] = """{ "lists": [] }""" }, "has no \"files\" list" },
        { new() { ["data/elements/index.json"] = """{ "files": ["../../secret.json"] }""" }, "not a plain file name" },
        { new() { ["data/elements/index.json"] = """{ "files": ["gone.json"] }""" }, "data/elements/gone.json is missing" },
        { new() { ["data/elements/index.json"] = """{ "files": ["a.json"] }""", ["data/elements/a.json"] = "[1, 2" }, "data/elements/a.json skipped" },
        { new() { ["data/elements/index.json"] = """{ "files": ["a.json"] }""", ["data/elements/a.json"] = """{ "panel": "P", "elements": [] }""" }, "\"model\"" },
        { new() { ["data/elements/index.json"] = """{ "files": ["a.json"] }""", ["data/elements/a.json"] = """{ "model": "Robot", "panel": "P", "elements": [] }""" }, "\"Robot\" is not a model" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileGivesAnErrorLineAndAnEmptyResultNotACrash(Dictionary<string, string> files, string reason)
    {
        ElementCatalog catalog = Load(files);

        // Looks for one matching error without fixing how many there are, since the point is that
        // loading ends with a message and no rules instead of an exception.
        Assert.Contains(catalog.Errors, e => e.Contains(reason, StringComparison.Ordinal));
        Assert.Empty(catalog.Rules);
    }

    [Fact]
    public void ABrokenFileDoesNotTakeTheOtherFilesWithIt()
    {
        var files = OneList(GOOD_ENTRY);
        // The broken file is listed first, so the rule from a.json can appear only if the loader
        // carries on after the failure.
        files["data/elements/index.json"] = """{ "files": ["bad.json", "a.json"] }""";
        files["data/elements/bad.json"] = "}";

        ElementCatalog catalog = Load(files);

        Assert.Single(catalog.Errors);
        Assert.True(catalog.Rules.ContainsKey(ElementType.STOMACH));
    }

    [Fact]
    public void EntryBecomesARuleObjectOfItsClassWithItsAuthoredValues()
    {
        const string entry = """
            { "type": "FEMALE_HAND_MUSCLES", "cellMaxLimit": 60, "cost": 300, "baseCostMultiplier": 0.05, "defaultCellsBoostPerUpgrade": 4,
              "extraCostCurve": [[0, 0], [1, 0.03]], "required": [{ "type": "FEMALE_HAND_BONES", "value": 30 }],
              "dependsOn": "FEMALE_HAND_BONES", "name": "Hand Muscles", "icon": "icons/x", "dependentText": "Bones first." }
            """;

        BaseValidation rule = Load(OneList(entry)).Rules[ElementType.FEMALE_HAND_MUSCLES];

        // The rule's class is chosen for the element, so this type must become a FamaleValidation
        // and not just a BaseValidation.
        Assert.IsType<FamaleValidation>(rule);
        // The model is the one named by the list, Male in OneList, even though the element's name
        // starts with FEMALE.
        Assert.Equal(Somara.Game.Core.Data.ModelType.Male, rule.modelType);
        Assert.Equal((60L, 300L, 0.05f, 4L), (rule.cellMaxLimit, rule.cost, rule.baseCostMultiplier, rule.defaultCellsBoostPerUpgrade));
        Assert.Equal(new RequiredElements(ElementType.FEMALE_HAND_BONES, 30), Assert.Single(rule.GetRequiredElementsToUnlock()));
        // A "dependsOn" value both marks the rule as dependent and names its base; GOOD_ENTRY
        // shows the null form for an element without one.
        Assert.True(rule.isDepandentElement);
        Assert.Equal(ElementType.FEMALE_HAND_BONES, rule.depandentOnThisElement);
        Assert.Equal(("Hand Muscles", "icons/x", "Bones first."), (rule.elementnName, rule.largeIconSprite, rule.depandentTextForValidation));
    }
}
