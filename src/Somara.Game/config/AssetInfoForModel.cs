namespace Somara.Game.Config;

/// <summary>Where one downloadable model's bundle lives and what it holds.</summary>
public struct AssetInfoForModel
{
    /// <summary>The model's ModelType value.</summary>
    public int modelType;
    public ApplicationPlatformType applicationPlatformType;
    public string modelName;
    public string assetBundleName;
    /// <summary>Body part template names, in the order the model's template slots expect them.</summary>
    public List<string> templateNames;
    public string assetBundleUrl;
    /// <summary>Version hash, 32 hexadecimal digits.</summary>
    public string assetBundleHash;
    public int sizeInMB;

    public AssetInfoForModel()
    {
        modelName = "";
        assetBundleName = "";
        templateNames = new();
        assetBundleUrl = "";
        assetBundleHash = "";
    }
}
