using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Models.Bundles;

/// <summary>
/// The built-in bundle addresses: those of the descriptions, which point at the bundles shipped in the
/// program folder, so a fresh install can fetch every model with no network.
/// </summary>
public static class ShippedBundleAddresses
{
    public static void ApplyTo(GeometryManager geometry, AssetBundleDataModel? data)
    {
        geometry.CYBORG_ANDROID_URL = Find(data, ModelType.Cyborg, ApplicationPlatformType.Android);
        geometry.MERMAID_ANDROID_URL = Find(data, ModelType.Mermaid, ApplicationPlatformType.Android);
        geometry.YETI_ANDROID_URL = Find(data, ModelType.Yeti, ApplicationPlatformType.Android);
        geometry.ZOMBIE_ANDROID_URL = Find(data, ModelType.Zombie, ApplicationPlatformType.Android);
        geometry.CYBORG_IOS_URL = Find(data, ModelType.Cyborg, ApplicationPlatformType.iOS);
        geometry.MERMAID_IOS_URL = Find(data, ModelType.Mermaid, ApplicationPlatformType.iOS);
        geometry.YETI_IOS_URL = Find(data, ModelType.Yeti, ApplicationPlatformType.iOS);
        geometry.ZOMBIE_IOS_URL = Find(data, ModelType.Zombie, ApplicationPlatformType.iOS);
    }

    public static string Find(AssetBundleDataModel? data, ModelType model, ApplicationPlatformType platform)
    {
        foreach (var d in data?.generalConfig?.assetInfoForModels ?? new List<AssetInfoForModel>())
            if (d.modelType == (int)model && d.applicationPlatformType == platform) return d.assetBundleUrl ?? "";
        return "";
    }
}
