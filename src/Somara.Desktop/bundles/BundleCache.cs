using System.Security.Cryptography;
using System.Text;
using Somara.Engine.Platform;
using Somara.Game.Models.Bundles;

namespace Somara.Desktop.Bundles;

/// <summary>
/// The bundle cache "_AppCache" in the data folder. A bundle is kept by address and version: the file name is
/// made from a hash of the address and the version's hexadecimal text, so no address can steer where a file
/// goes. Files arrive in a staging folder and are moved in whole, so the cache never holds half a bundle.
/// </summary>
public sealed class BundleCache
{
    public const string FOLDER_NAME = "_AppCache";
    private const string STAGING_FOLDER = ".incoming";

    public BundleCache(string cacheFolder)
    {
        Folder = Path.GetFullPath(cacheFolder);
        try
        {
            Directory.CreateDirectory(Folder);
            Directory.CreateDirectory(StagingFolder);
            IsReady = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"The bundle cache {Folder} cannot be created: {ex.Message}");
        }
    }

    public string Folder { get; }
    public bool IsReady { get; }
    private string StagingFolder => Path.Combine(Folder, STAGING_FOLDER);

    public string PathOf(string address, Hash128 version)
    {
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address ?? "")))[..32];
        return Path.Combine(Folder, $"{key}_{version}{BundlePacker.BUNDLE_EXTENSION}");
    }

    /// <summary>The cache holds this version of the bundle at this address, and its content still matches the version.</summary>
    public bool IsCached(string address, Hash128 version)
    {
        var path = PathOf(address, version);
        return File.Exists(path) && MatchesVersion(path, version);
    }

    public static bool MatchesVersion(string path, Hash128 version)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Hash128.TryParse(Convert.ToHexStringLower(MD5.HashData(stream)), out var actual) && actual == version;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A fresh staging file; the caller fills it and then calls <see cref="Commit"/> or deletes it.</summary>
    public string NewStagingPath()
    {
        Directory.CreateDirectory(StagingFolder);
        return Path.Combine(StagingFolder, Guid.NewGuid().ToString("N") + ".part");
    }

    /// <summary>Moves a checked staging file into its place in the cache.</summary>
    public string Commit(string stagingPath, string address, Hash128 version)
    {
        var target = PathOf(address, version);
        File.Move(stagingPath, target, overwrite: true);
        return target;
    }

    public static void DeleteQuietly(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
