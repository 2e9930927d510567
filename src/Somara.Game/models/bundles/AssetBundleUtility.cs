using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;

namespace Somara.Game.Models.Bundles;

/// <summary>
/// Fetches a model bundle through the platform's downloader (which serves cached versions without network)
/// and opens it. Progress goes out at most every 4 frames. Whatever goes wrong ends in
/// <c>onDownloadDone(false, null)</c>; the routine itself never throws.
/// </summary>
public static class AssetBundleUtility
{
    public const int PROGRESS_FRAMES = 4;

    private static IBundleDownloader s_downloader = new MemoryBundleDownloader();

    /// <summary>The host's downloader and cache; set once at start-up.</summary>
    public static IBundleDownloader Downloader
    {
        get => s_downloader;
        set => s_downloader = value ?? new MemoryBundleDownloader();
    }

    private static string? VersionProblem(string path, Hash128 version)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var actual = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(stream));
            return Hash128.TryParse(actual, out var hash) && hash == version ? null : $"its content ({actual}) is not version {version}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "cannot read the bundle file: " + ex.Message;
        }
    }

    public static bool IsCachingReady() => s_downloader.IsCacheReady;

    public static IEnumerator downloadAssetBundle(string url, Hash128 hash128, Action<float>? progress, Action<bool, BundleArchive?> onDownloadDone)
    {
        if (onDownloadDone == null) throw new ArgumentNullException(nameof(onDownloadDone));
        Logger.Log("download AssetBundle : " + url);
        BundleDownload? request = null;
        string? startError = null;
        if (string.IsNullOrWhiteSpace(url)) startError = "the bundle has no download address";
        else
        {
            try { request = s_downloader.Download(url, hash128); }
            catch (Exception ex) { startError = ex.Message; }
        }
        if (request != null)
        {
            while (!request.IsDone)
            {
                yield return new WaitForFrames(PROGRESS_FRAMES);
                progress?.Invoke(request.Progress);
            }
        }
        yield return null;

        if (request == null || !request.Succeeded)
        {
            Logger.LogError(startError ?? request?.Error ?? "download failed");
            onDownloadDone(false, null);
            yield break;
        }
        // checked here as well, whatever the downloader promised: only the version asked for is used
        var error = VersionProblem(request.BundlePath!, hash128);
        var bundle = error == null ? BundleArchive.TryOpen(request.BundlePath!, out error) : null;
        if (bundle == null) Logger.LogError($"Bundle from {url} cannot be used: {error}");
        onDownloadDone(bundle != null, bundle);
    }
}
