/*
 * Compares the bundles packed from the built templates with the description committed under
 * assets/config. One test packs the folder again and expects the same text, and the others read
 * the committed file and check its entries, the rounding of sizes and the addresses given to a
 * geometry. They read from the assets folder beside the test binaries, so the template models must
 * have been built first.
 */
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Bundles;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Tests.Bundles;

/// <summary>The bundles tools/build-bundles.sh packs from the builder's templates, against the committed description.</summary>
[Collection(Models.GeometryCollection.NAME)]
public class ShippedBundleTests
{
    private static readonly string ASSETS = Path.Combine(AppContext.BaseDirectory, "assets");

    private static AssetBundleDataModel CommittedDescription()
    {
        var text = File.ReadAllText(Path.Combine(ASSETS, "config", AssetBundleDataModel.KEY + ".json"));
        // The parser's reason becomes the failure message, so a broken description says what is
        // wrong with it.
        Assert.True(TuningJson.TryParse<AssetBundleDataModel>(text, out var data, out var reason), reason);
        return data!;
    }

    [Fact]
    public void RebuildingTheBundlesGivesExactlyTheCommittedDescription()
    {
        var folder = Path.Combine(ASSETS, "bundles");
        // Checked first so that missing templates fail with the command to run and not with a
        // puzzling difference in text.
        Assert.True(File.Exists(Path.Combine(folder, "cyborg", "cyborg_0.glb")), $"the bundle templates are missing from {folder}; run tools/build-models.sh");

        var packed = BundlePacker.Pack(folder);
        var text = BundlePacker.DescriptionText(BundlePacker.Describe(packed));

        // Compares whole texts, so a change in member order, spacing or hash fails as surely as a
        // changed value. After changing a template, commit the newly generated description too.
        Assert.Equal(File.ReadAllText(Path.Combine(ASSETS, "config", AssetBundleDataModel.KEY + ".json")), text);
        Assert.Equal(packed.Select(p => p.Hash), BundlePacker.Pack(folder).Select(p => p.Hash));
    }

    [Fact]
    public void EveryDownloadableModelIsDescribedForBothPlatformsWithAShippedAddress()
    {
        var data = CommittedDescription();

        foreach (var model in ModelCatalogue.DOWNLOADABLE)
            foreach (var platform in new[] { ApplicationPlatformType.Android, ApplicationPlatformType.iOS })
            {
                // Single fails on none and on two, so each model and platform pair needs exactly
                // one entry.
                var d = Assert.Single(data.generalConfig.assetInfoForModels, i => i.modelType == (int)model && i.applicationPlatformType == platform);
                Assert.True(Engine.Platform.Hash128.TryParse(d.assetBundleHash, out var hash) && !hash.IsZero, $"{model} hash");
                // Both platforms share one address built from the lower-case model name: Cyborg
                // gives file:assets/bundles/cyborg.zip.
                Assert.Equal($"file:assets/bundles/{model.ToString().ToLowerInvariant()}.zip", d.assetBundleUrl);
                Assert.Equal($"{model.ToString().ToLowerInvariant()}_0", d.templateNames[0]);
                Assert.InRange(d.sizeInMB, 1, 200);
            }
    }

    /// <summary>
    /// A started megabyte counts as a whole one and the least is 1: 1,048,576 bytes give 1, one
    /// byte more gives 2, and 0 still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(1024 * 1024, 1)]
    [InlineData(1024 * 1024 + 1, 2)]
    public void SizesRoundUpToWholeMegabytes(long bytes, int megabytes) => Assert.Equal(megabytes, BundlePacker.SizeInMB(bytes));

    [Fact]
    public void TheBuiltInAddressesAreTheShippedOnesOfEachPlatform()
    {
        using var w = new Models.GeometryWorld();
        var data = CommittedDescription();

        ShippedBundleAddresses.ApplyTo(w.Geometry, data);

        Assert.Equal("file:assets/bundles/cyborg.zip", w.Geometry.CYBORG_ANDROID_URL);
        Assert.Equal("file:assets/bundles/mermaid.zip", w.Geometry.MERMAID_IOS_URL);
        Assert.Equal("file:assets/bundles/zombie.zip", w.Geometry.ZOMBIE_IOS_URL);
        Assert.Equal("", ShippedBundleAddresses.Find(data, ModelType.Male, ApplicationPlatformType.Android));
    }
}
