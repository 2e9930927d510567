using Somara.Engine.Platform;

namespace Somara.Game.Models.Bundles;

/// <summary>A downloader that can say, without fetching, whether its cache holds a version of a bundle.</summary>
public interface IBundleCacheQuery
{
    bool IsCached(string address, Hash128 version);
}
