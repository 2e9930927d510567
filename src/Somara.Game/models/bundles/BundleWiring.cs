using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Models.Bundles;

/// <summary>Ties the geometry manager to the platform's bundle downloader and the shipped bundles, once per game scene.</summary>
public static class BundleWiring
{
    /// <param name="data">The bundle descriptions in force (<see cref="Constants.assetBundleDataModel"/>).</param>
    public static void Configure(GeometryManager geometry, IBundleDownloader downloader, AssetBundleDataModel? data)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(downloader);
        AssetBundleUtility.Downloader = downloader;
        ShippedBundleAddresses.ApplyTo(geometry, data);
        geometry.isBundleCacheReady = () => downloader.IsCacheReady;
        // a downloader that cannot be asked makes the start-up choose Male, which is always safe
        geometry.isBundleCached = downloader is IBundleCacheQuery query ? query.IsCached : (_, _) => false;
    }
}
