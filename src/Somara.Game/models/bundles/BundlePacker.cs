using System.Security.Cryptography;
using System.Text.Json;
using Somara.Game.Config;

namespace Somara.Game.Models.Bundles;

/// <summary>
/// Packs each downloadable model's templates (as the model builder laid them out: a manifest naming each
/// model's folder and template files) into one bundle, and describes the bundles for both platforms.
/// </summary>
public static class BundlePacker
{
    public const string BUILDER_MANIFEST = "manifest.json";
    public const string BUNDLE_EXTENSION = ".zip";
    /// <summary>Shipped bundles are addressed relative to the program folder.</summary>
    public const string SHIPPED_ADDRESS_PREFIX = "file:assets/bundles/";

    public sealed record PackedBundle(string Model, string BundleName, string FileName, byte[] Bytes, string Hash, List<string> TemplateNames);

    private sealed class BuilderManifest
    {
        public List<BuilderModel> models { get; set; } = new();
    }

    private sealed class BuilderModel
    {
        public string model { get; set; } = "";
        public string folder { get; set; } = "";
        public List<string> templates { get; set; } = new();
    }

    /// <summary>Reads the builder's output under <paramref name="bundlesFolder"/> and packs every model in it.</summary>
    /// <exception cref="InvalidDataException">The builder's manifest or a template it names is missing or unreadable.</exception>
    public static List<PackedBundle> Pack(string bundlesFolder)
    {
        var manifestPath = Path.Combine(bundlesFolder, BUILDER_MANIFEST);
        if (!File.Exists(manifestPath)) throw new InvalidDataException($"{manifestPath} is missing; run tools/build-models.sh");
        BuilderManifest? manifest;
        try { manifest = JsonSerializer.Deserialize<BuilderManifest>(File.ReadAllText(manifestPath)); }
        catch (JsonException ex) { throw new InvalidDataException($"{manifestPath} is not valid: {ex.Message}"); }
        var packed = new List<PackedBundle>();
        foreach (var model in manifest?.models ?? new List<BuilderModel>())
        {
            if (!BundleArchive.IsSafeEntryName(model.folder) || model.folder.Contains('/'))
                throw new InvalidDataException($"model folder \"{model.folder}\" is not a plain name");
            var templates = new List<(string, byte[])>();
            foreach (var file in model.templates)
            {
                var path = Path.Combine(bundlesFolder, model.folder, file);
                if (!File.Exists(path)) throw new InvalidDataException($"{path} is missing; run tools/build-models.sh");
                templates.Add((Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(path)));
            }
            var bytes = BundleArchiveWriter.Write(model.model, templates);
            packed.Add(new PackedBundle(model.model, model.folder, model.folder + BUNDLE_EXTENSION, bytes, HashOf(bytes),
                templates.Select(t => t.Item1).ToList()));
        }
        return packed;
    }

    /// <summary>The version hash of a bundle file: the MD5 of its bytes as 32 lower-case hexadecimal digits.</summary>
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Whole megabytes, rounded up, at least one.</summary>
    public static int SizeInMB(long bytes) => (int)Math.Max(1, (bytes + 1024 * 1024 - 1) / (1024 * 1024));

    /// <summary>The description of every bundle, once per platform; the address is the shipped file.</summary>
    public static AssetBundleDataModel Describe(IEnumerable<PackedBundle> bundles)
    {
        var data = new AssetBundleDataModel();
        foreach (var platform in new[] { ApplicationPlatformType.Android, ApplicationPlatformType.iOS })
            foreach (var b in bundles)
            {
                if (!Enum.TryParse<Core.Data.ModelType>(b.Model, false, out var type))
                    throw new InvalidDataException($"\"{b.Model}\" is not a model");
                data.generalConfig.assetInfoForModels.Add(new AssetInfoForModel
                {
                    modelType = (int)type,
                    applicationPlatformType = platform,
                    modelName = b.Model,
                    assetBundleName = b.BundleName,
                    templateNames = b.TemplateNames.ToList(),
                    assetBundleUrl = SHIPPED_ADDRESS_PREFIX + b.FileName,
                    assetBundleHash = b.Hash,
                    sizeInMB = SizeInMB(b.Bytes.Length),
                });
            }
        return data;
    }

    public static string DescriptionText(AssetBundleDataModel data) =>
        JsonSerializer.Serialize(data, new JsonSerializerOptions(TuningJson.Options) { WriteIndented = true }) + "\n";
}
