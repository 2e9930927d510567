namespace Somara.Game.Models.Bundles;

/// <summary>The "manifest.json" entry of a bundle: which model it carries and its templates, in slot order.</summary>
public sealed class BundleManifest
{
    public const string ENTRY_NAME = "manifest.json";
    public const string TEMPLATE_EXTENSION = ".glb";

    public string model { get; set; } = "";
    public List<string> templateNames { get; set; } = new();

    public static string EntryNameOf(string templateName) => templateName + TEMPLATE_EXTENSION;
}
