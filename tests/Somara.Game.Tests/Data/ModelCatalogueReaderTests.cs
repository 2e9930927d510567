/*
 * Checks the reader that turns the catalogue text into model records. One test reads the shipped
 * asset and verifies that it is complete and free of duplicates; the other feeds it broken texts.
 * Problems are added to the caller's error list instead of being thrown, so an empty list is the
 * sign of a good catalogue.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Tests.Data;

public class ModelCatalogueReaderTests
{
    /// <summary>
    /// The asset is read from the test output folder, so the build has to copy it there.
    /// </summary>
    private static string AssetText() =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ModelCatalogueReader.ASSET_PATH));

    [Fact]
    public void ShippedCatalogueHasEveryModelOnceAndEveryElementOnce()
    {
        var errors = new List<string>();

        var models = ModelCatalogueReader.Read(AssetText(), errors);

        Assert.Empty(errors);
        Assert.Equal(Enum.GetValues<ModelType>().Where(t => t != ModelType.Unknown), models.Select(m => m.modelType));
        var all = models.SelectMany(m => m.elements.Concat(m.clothes)).ToList();
        // The total is pinned on purpose: adding or removing an element or a piece of clothing
        // means changing this number. The next check rejects a name used twice, even across two
        // models.
        Assert.Equal(218, all.Count);
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(models, m => Assert.Equal(2, m.scrollPanelTypesForPhase.Length));
        Assert.Equal(LockStatus.Unlocked, models.Single(m => m.modelType == ModelType.Male).defaultLockStatus);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"models\": 3}", "no \"models\" array")]
    [InlineData("{\"models\": [{\"modelType\": 99}]}", "no valid modelType")]
    [InlineData("{\"models\": [{\"modelType\": 0, \"bgColor\": \"pink\", \"elements\": [\"SKIN\"], \"scrollPanelTypesForPhase\": [0, 12]}]}", "no valid bgColor")]
    [InlineData("{\"models\": [{\"modelType\": 0, \"bgColor\": \"#000000\", \"elements\": [\"SKIN\"], \"scrollPanelTypesForPhase\": [0, 12]}, {\"modelType\": 0}]}", "lists Male twice")]
    public void BrokenCatalogueTextIsReportedNotThrown(string text, string expected)
    {
        var errors = new List<string>();

        ModelCatalogueReader.Read(text, errors);

        // A substring match allows other errors beside the expected one; the second Male entry,
        // for example, also lacks a colour and elements.
        Assert.Contains(errors, e => e.Contains(expected));
    }
}
