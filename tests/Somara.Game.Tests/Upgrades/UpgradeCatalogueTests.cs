/*
 * Reads the shipped upgrade catalogue and some broken ones, and pins the keys under which
 * purchases are stored. The readers add problems to a list of errors instead of throwing, so the
 * tests look at that list: empty for the shipped files, holding the expected message for a broken
 * text.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Tests.Upgrades;

public class UpgradeCatalogueTests
{
    [Fact]
    public void ShippedCatalogueReadsCleanlyAndCoversOnlyElementsOfItsModel()
    {
        var errors = new List<string>();
        // Both readers share one error list, so a single check covers both files.
        var models = ModelCatalogueReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ModelCatalogueReader.ASSET_PATH)), errors);

        var db = UpgradeCatalogueReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, UpgradeCatalogueReader.ASSET_PATH)), errors);

        Assert.Empty(errors);
        // Compares order as well as content: the file must list each repeatable type once, in
        // ascending enum value.
        Assert.Equal(Enum.GetValues<RepeatableUpgradeTypes>(), db.repeatableUpgradeData.repeatableUpgrades.Select(r => r.repeatableUpgradeTypes));
        foreach (var model in db._modelInfo)
        {
            var elements = models.Single(m => m.modelType == model.modelType).elements;
            Assert.All(model.baseUpgrades, u => Assert.Contains(u.elementType.ToString(), elements));
            // Step zero is left out of the price check; each later step must turn its code and
            // multiplier into a price above zero.
            Assert.All(model.baseUpgrades.SelectMany(u => u.upgradeData.Skip(1)), s => Assert.True(UpgradePrice.From(s.currancyDigits, s.currancyMultiplayer) > 0));
        }
    }

    /// <summary>
    /// Each row pairs a text with part of its message: no JSON at all, type 7, element TAIL, price
    /// code LOTS, and two entries whose keys collide.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"models\": [], \"repeatable\": [{\"repeatableUpgradeTypes\": 7}]}", "no valid type")]
    [InlineData("{\"models\": [{\"modelType\": 0, \"upgrades\": [{\"elementType\": \"TAIL\", \"steps\": []}]}], \"repeatable\": []}", "names no known element")]
    [InlineData("{\"models\": [{\"modelType\": 0, \"upgrades\": [{\"elementType\": \"HEART\", \"steps\": [{\"currancyDigits\": \"LOTS\", \"currancyMultiplayer\": 1}]}]}], \"repeatable\": []}", "unknown price code LOTS")]
    [InlineData("{\"models\": [{\"modelType\": 0, \"upgrades\": [{\"elementType\": \"HEART\", \"steps\": [{\"currancyMultiplayer\": 1}]}]}], \"repeatable\": [{\"repeatableUpgradeTypes\": 0, \"elementType\": \"HEART\", \"currancyMultiplayer\": 1}]}", "shares the keys")]
    public void BrokenCatalogueEntriesAreReportedAndSkipped(string text, string expected)
    {
        var errors = new List<string>();

        UpgradeCatalogueReader.Read(text, errors);

        Assert.Contains(errors, e => e.Contains(expected));
    }

    [Fact]
    public void KeysCarryTheElementAndTypeNames()
    {
        var step = new UpgradeData { elementType = Somara.Game.Core.Elements.ElementType.HEART, upgradeIndexForElement = 2 };
        var rep = new RepeatableUpgradeData { repeatableUpgradeTypes = RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP };

        // These strings are stored in players' saves, so a changed enum name or format would lose
        // what was bought. The cost key has no underscore between Cost and the type name.
        Assert.Equal("Upgrade_HEART_2_isUsed", step.IsUsedKey);
        Assert.Equal("Upgrade_HEART_2_isUsedUsingAd", step.IsUsedUsingAdKey);
        Assert.Equal("Upgrade_CostUPGRADE_ID_CELL_PRODUCTION_ON_TAP", rep.CostKey);
    }
}
