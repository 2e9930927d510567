using Somara.Engine.Platform;

namespace Somara.Game.Config;

/// <summary>The authored default configuration texts, read by name from the game's resources.</summary>
public sealed class DefaultConfigTexts
{
    private readonly ITextResources m_resources;

    public DefaultConfigTexts(ITextResources resources) => m_resources = resources;

    public string modelUnlockPriceDataObjectDefaultValue { get; private set; } = "";
    public string prestigeDefaultSettings { get; private set; } = "";
    public string assetBundleDefaultData { get; private set; } = "";
    public string speed2xDefaultData { get; private set; } = "";

    public static string ResourceName(string key) => "config/" + key + ".json";

    public void SetDefaultValuesFromLocalStorage()
    {
        modelUnlockPriceDataObjectDefaultValue = Read(ModelUnlockPriceDataObject.KEY);
        prestigeDefaultSettings = Read(PrestigeConfig.KEY);
        assetBundleDefaultData = Read(AssetBundleDataModel.KEY);
        speed2xDefaultData = Read(Speed2xConfig.KEY);
    }

    /// <summary>The text, or empty (with an error line) when the resource is missing.</summary>
    public string Read(string key)
    {
        if (m_resources.TryRead(ResourceName(key), out var text)) return text;
        Logger.LogError("Default configuration text " + ResourceName(key) + " is missing");
        return "";
    }
}
