/*
 * Saves built models to disk in two groups, split by their Shipped flag. WriteTemplates handles
 * one model at a time, while WriteManifests takes the whole set and writes one manifest at the
 * root of each group's folder. The bundle manifest also names each model's subfolder, since its
 * templates do not lie beside it. All files go through WriteAtomically.
 */
using System.Text;
using System.Text.Json;
using Somara.ModelBuilder.Glb;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Output;

/// <summary>
/// Writes shipped models' templates to the models folder and the downloadable ones to bundles/&lt;model&gt;/, each
/// folder with a manifest listing the templates per model in slot order.
/// </summary>
public sealed class ModelOutput
{
    public const string MANIFEST_NAME = "manifest.json";

    private readonly string modelsFolder;
    private readonly string bundlesFolder;

    public ModelOutput(string modelsFolder, string bundlesFolder)
    {
        this.modelsFolder = modelsFolder;
        this.bundlesFolder = bundlesFolder;
    }

    /// <summary>
    /// Shipped models share one folder, where the model name at the start of each template's file
    /// name tells them apart.
    /// </summary>
    public string FolderOf(BuiltModel model) => model.Shipped ? modelsFolder : Path.Combine(bundlesFolder, model.FolderName);

    public void WriteTemplates(BuiltModel model)
    {
        var folder = FolderOf(model);
        Directory.CreateDirectory(folder);
        foreach (var template in model.Templates)
            WriteAtomically(Path.Combine(folder, template.FileName), GlbWriter.Write(template));
    }

    /// <summary>
    /// Both manifests are rebuilt entirely from this list, so it must hold every model; one left
    /// out vanishes from its manifest. A group with no models still gets a manifest, with an empty
    /// array.
    /// </summary>
    public void WriteManifests(IReadOnlyList<BuiltModel> models)
    {
        Directory.CreateDirectory(modelsFolder);
        Directory.CreateDirectory(bundlesFolder);
        WriteAtomically(Path.Combine(modelsFolder, MANIFEST_NAME), Manifest(models.Where(m => m.Shipped), folderPerModel: false));
        WriteAtomically(Path.Combine(bundlesFolder, MANIFEST_NAME), Manifest(models.Where(m => !m.Shipped), folderPerModel: true));
    }

    public static byte[] Manifest(IEnumerable<BuiltModel> models, bool folderPerModel)
    {
        var stream = new MemoryStream();
        // The newline is fixed because the default follows the platform, which would change the
        // bytes between systems.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            w.WriteStartObject();
            w.WriteStartArray("models");
            foreach (var model in models)
            {
                w.WriteStartObject();
                w.WriteString("model", model.Name);
                if (folderPerModel)
                    w.WriteString("folder", model.FolderName);
                // the box around every template, for framing the camera
                var (min, max) = model.Bounds();
                WriteVector(w, "boundsMin", min);
                WriteVector(w, "boundsMax", max);
                w.WriteStartArray("templates");
                foreach (var template in model.Templates)
                    w.WriteStringValue(template.FileName);
                w.WriteEndArray();
                w.WriteStartArray("switches");
                foreach (var s in model.Switches)
                {
                    w.WriteStartObject();
                    w.WriteNumber("slot", s.Slot);
                    w.WriteString("element", s.Element);
                    w.WriteNumber("otherwise", s.Otherwise);
                    w.WriteNumber("completed", s.Completed);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // Added only after the writer is disposed and has flushed, so it lands behind the closing
        // brace.
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>
    /// Rounds to three places, so 1.23456 becomes 1.235; a side of the box may move by up to
    /// 0.0005.
    /// </summary>
    private static void WriteVector(Utf8JsonWriter w, string name, System.Numerics.Vector3 v)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Math.Round((double)v.X, 3));
        w.WriteNumberValue(Math.Round((double)v.Y, 3));
        w.WriteNumberValue(Math.Round((double)v.Z, 3));
        w.WriteEndArray();
    }

    // written beside and moved over, so a stopped build never leaves half a file
    private static void WriteAtomically(string path, byte[] bytes)
    {
        // The temporary file lies in the target's own folder, so the move stays on one volume and
        // amounts to a rename.
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
