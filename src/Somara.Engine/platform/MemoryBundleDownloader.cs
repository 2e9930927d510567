namespace Somara.Engine.Platform;

/// <summary>
/// A downloader with no network: addresses given to <see cref="Provide"/> complete with their file at once,
/// any other fails as a network error would.
/// </summary>
public sealed class MemoryBundleDownloader : IBundleDownloader
{
    private readonly Dictionary<(string, Hash128), string> m_files = new();

    public bool IsCacheReady { get; set; } = true;
    public int RequestCount { get; private set; }

    public void Provide(string address, Hash128 version, string bundlePath) => m_files[(address, version)] = bundlePath;

    public BundleDownload Download(string address, Hash128 version)
    {
        RequestCount++;
        var download = new BundleDownload(address ?? "", version);
        if (m_files.TryGetValue((address ?? "", version), out var path)) download.Succeed(path);
        else download.Fail($"Cannot reach \"{address}\": no network.");
        return download;
    }
}
