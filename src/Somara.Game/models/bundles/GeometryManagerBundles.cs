using System.Collections;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Models.Bundles;

/// <summary>The bundle operations of the geometry manager: download, receive, and the storage check.</summary>
public static class GeometryManagerBundles
{
    private const long BYTES_PER_MB = 1024L * 1024;

    /// <summary>The download routine for the model's bundle; run it with the frame loop's routine runner.</summary>
    public static IEnumerator DownloadAssetBundle(this GeometryManager geometry, ModelType modelType,
        Action<float>? progress, Action<bool, BundleArchive?> onDownloadDone)
    {
        var info = geometry.GetModelInfo(modelType);
        // an entry without a description has no address and fails like a network failure
        return AssetBundleUtility.downloadAssetBundle(info?.url ?? "", info?.hash128Obj ?? default, progress, onDownloadDone);
    }

    /// <summary>
    /// Takes the model's templates from its bundle, in the order of its template names. A bundle that lacks one
    /// leaves the model not ready (false) rather than showing it in pieces.
    /// </summary>
    public static bool OnAssetBundleReceived(this GeometryManager geometry, ModelType modelType, BundleArchive assetBundle)
    {
        var info = geometry.GetModelInfo(modelType);
        if (info == null || assetBundle == null) return false;
        var names = info.templateNames.Count > 0 ? info.templateNames : assetBundle.Manifest.templateNames;
        var templates = new List<BodyTemplate>();
        foreach (var name in names)
        {
            var template = assetBundle.LoadTemplate(name);
            if (template == null)
            {
                Logger.LogError($"Bundle {assetBundle.Name} has no readable template \"{name}\" for {modelType}");
                return false;
            }
            templates.Add(template);
        }
        info.assetBundle = assetBundle;
        info.templates = templates;
        info.isReady = true;
        return true;
    }

    /// <summary>True when the bundle's size in megabytes is strictly below the free space of the data folder's drive.</summary>
    public static bool IsEnoughStorageAvailable(this GeometryManager geometry, ModelType modelType, IDiskSpace disk)
    {
        var info = geometry.GetModelInfo(modelType);
        var free = disk.FreeBytes();
        if (free == null)
        {
            Logger.LogError("CheckAvailableSpace : the free space of the drive is unknown");
            return false;
        }
        var freeMb = free.Value / BYTES_PER_MB;
        Logger.Log("CheckAvailableSpace : " + (freeMb / 1024f).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        return info != null && info.sizeOfTheBundle < freeMb;
    }

    /// <summary>Whether the model still needs its bundle before it can be shown.</summary>
    public static bool NeedsDownload(this GeometryManager geometry, ModelType modelType) =>
        geometry.GetModelInfo(modelType) is { assetBundleType: AssetBundleType.AssetBundle, isReady: false };
}
