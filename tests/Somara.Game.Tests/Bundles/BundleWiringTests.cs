/*
 * Checks that BundleWiring.Configure connects a geometry to a downloader's cache and to the bundle
 * addresses in the description. The test configures the same geometry twice, first with a
 * downloader that answers cache questions and then with a MemoryBundleDownloader, and asks the
 * geometry's delegates after each. Configure also sets the static AssetBundleUtility.Downloader,
 * so the old value is put back in a finally block.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Bundles;
using Somara.Game.Tests.Models;

namespace Somara.Game.Tests.Bundles;

[Collection(GeometryCollection.NAME)]
public class BundleWiringTests
{
    private sealed class AnsweringDownloader : IBundleDownloader, IBundleCacheQuery
    {
        public bool IsCacheReady { get; set; }
        public BundleDownload Download(string address, Hash128 version) => new(address, version);
        /// <summary>
        /// Address and version must both match, so a geometry that dropped either one when asking
        /// would be found out.
        /// </summary>
        public bool IsCached(string address, Hash128 version) => address == "cached" && version == new Hash128(1, 2);
    }

    [Fact]
    public void TheGeometryAsksTheDownloadersCacheAndDefaultsToNothingCached()
    {
        var previous = AssetBundleUtility.Downloader;
        try
        {
            using var w = new GeometryWorld();
            var answering = new AnsweringDownloader();
            var data = new AssetBundleDataModel();
            data.generalConfig.assetInfoForModels.Add(new AssetInfoForModel { modelType = (int)ModelType.Yeti, assetBundleUrl = "file:assets/bundles/yeti.zip" });

            BundleWiring.Configure(w.Geometry, answering, data);

            Assert.Same(answering, AssetBundleUtility.Downloader);
            Assert.Equal("file:assets/bundles/yeti.zip", w.Geometry.YETI_ANDROID_URL);
            Assert.False(w.Geometry.isBundleCacheReady());
            // Changed after Configure, to show that the geometry asks the downloader at each call
            // and keeps no early answer.
            answering.IsCacheReady = true;
            Assert.True(w.Geometry.isBundleCacheReady());
            Assert.True(w.Geometry.isBundleCached("cached", new Hash128(1, 2)));
            Assert.False(w.Geometry.isBundleCached("cached", new Hash128(1, 3)));

            // The pair that was cached a moment ago is now unknown, so the second call has
            // replaced the earlier wiring.
            BundleWiring.Configure(w.Geometry, new MemoryBundleDownloader(), data);
            Assert.False(w.Geometry.isBundleCached("cached", new Hash128(1, 2)));
        }
        finally
        {
            AssetBundleUtility.Downloader = previous;
        }
    }
}
