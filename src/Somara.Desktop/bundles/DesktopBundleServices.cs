using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Models.Bundles;
using Somara.Game.Models.Geometry;

namespace Somara.Desktop.Bundles;

/// <summary>
/// The bundle services of the desktop host in one piece: the cache in the data folder, the downloader, the free
/// space of the data folder's drive and the remote settings file. Build it once at start-up and hand its parts
/// to the platform services; <see cref="ConfigureGeometry"/> ties a geometry manager to the cache.
/// </summary>
public sealed class DesktopBundleServices : IDisposable
{
    public DesktopBundleServices(string dataFolder, string? programFolder = null, HttpClient? client = null)
    {
        Cache = new BundleCache(Path.Combine(dataFolder, BundleCache.FOLDER_NAME));
        Downloader = new DesktopBundleDownloader(Cache, programFolder ?? AppContext.BaseDirectory, client);
        DiskSpace = new DriveDiskSpace(dataFolder);
        RemoteSettings = new RemoteSettingsFile(dataFolder);
        AssetBundleUtility.Downloader = Downloader;
    }

    public BundleCache Cache { get; }
    public DesktopBundleDownloader Downloader { get; }
    public IDiskSpace DiskSpace { get; }
    public IRemoteSettings RemoteSettings { get; }

    /// <summary>The built-in addresses (the shipped bundles) and the cache queries of the start-up model choice.</summary>
    public void ConfigureGeometry(GeometryManager geometry) => BundleWiring.Configure(geometry, Downloader, Constants.assetBundleDataModel);

    public void Dispose() => Downloader.Dispose();
}
