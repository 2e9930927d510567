/*
 * Wraps a list of AssetInfoForModel that starts empty rather than null.
 */
namespace Somara.Game.Config;

public sealed class AssetInfoForModelWrapper
{
    public List<AssetInfoForModel> assetInfoForModels = new();
}
