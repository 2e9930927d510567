namespace Somara.Engine.Platform;

/// <summary>
/// Fetches model bundles into the bundle cache, keyed by address and version hash. A cached version completes
/// without network traffic. A download only succeeds once the content has been checked against what its
/// description promises; anything else fails with an error text and leaves no half-written file in the cache.
/// </summary>
public interface IBundleDownloader
{
    /// <summary>The cache folder exists and can be written.</summary>
    bool IsCacheReady { get; }

    /// <summary>Starts (or finds in the cache) a download; poll the result from the frame loop.</summary>
    BundleDownload Download(string address, Hash128 version);
}
