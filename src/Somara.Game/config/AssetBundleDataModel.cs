using System.Text.Json.Serialization;

namespace Somara.Game.Config;

public sealed class AssetBundleDataModel
{
    public const string KEY = "ASSET_BUNDLE_FOR_MODELS";

    public AssetInfoForModelWrapper generalConfig = new();

    /// <summary>Per application version, consulted before <see cref="generalConfig"/>.</summary>
    // the text form carries no maps, so a record read from text always has this empty
    [JsonIgnore] public Dictionary<string, AssetInfoForModelWrapper> configExplicitMappedWithVersion = new();
}
