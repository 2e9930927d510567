using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Game.Core.Data;
using Somara.Game.Models.Gltf;
using Somara.Game.Models.Viewing;

namespace Somara.Game.Models.Geometry;

/// <summary>
/// Builds the catalogue the game ships with: Male, Female and Alien from the templates in assets/models
/// ("male_0.glb" …), the four downloadable models empty until their bundle arrives.
/// </summary>
public static class ModelCatalogue
{
    public static readonly ModelType[] IN_PROJECT = { ModelType.Male, ModelType.Female, ModelType.Alien };
    public static readonly ModelType[] DOWNLOADABLE = { ModelType.Cyborg, ModelType.Zombie, ModelType.Yeti, ModelType.Mermaid };

    public static string TemplateFileName(ModelType model, int index) => $"{model.ToString().ToLowerInvariant()}_{index}.glb";

    /// <param name="modelsFolder">The folder holding the template files (assets/models in the output folder).</param>
    /// <param name="bodyRoot">The turning body node; each model gets its own node under it.</param>
    public static List<ModelInfo> Create(string modelsFolder, Transform bodyRoot)
    {
        var infos = new List<ModelInfo>();
        var files = IN_PROJECT.SelectMany(type => Enumerable.Range(0, TemplateSlot.TemplateCount(type)).Select(i => TemplateFileName(type, i))).ToArray();
        var read = TemplateCache.LoadMany(files.Select(f => Path.Combine(modelsFolder, f)).ToArray());
        var next = 0;
        foreach (var type in IN_PROJECT)
        {
            var info = NewEntry(type, AssetBundleType.InProject, bodyRoot, infos.Count);
            for (var i = 0; i < TemplateSlot.TemplateCount(type); i++, next++)
            {
                var template = read[next];
                if (template == null) info.hasBrokenTemplates = true;
                info.templates.Add(template ?? BodyTemplate.Empty(Path.GetFileNameWithoutExtension(files[next])));
            }
            info.model.LocalScale = new Vector3(BodyViewLayout.FitScale(TallestPoint(info.templates)));
            if (info.hasBrokenTemplates) Logger.LogError($"{type} will show as nothing: a body template could not be read");
            infos.Add(info);
        }
        foreach (var type in DOWNLOADABLE)
            infos.Add(NewEntry(type, AssetBundleType.AssetBundle, bodyRoot, infos.Count));
        return infos;
    }

    /// <summary>The highest point of any piece, in the templates' metres (0 when there are none).</summary>
    public static float TallestPoint(IEnumerable<BodyTemplate> templates)
    {
        var top = 0f;
        foreach (var piece in templates.SelectMany(t => t.Pieces))
        {
            if (piece.Mesh.Positions.Count == 0) continue;
            var b = piece.Mesh.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                top = MathF.Max(top, Vector3.Transform(corner, piece.Pose).Y);
            }
        }
        return top;
    }

    private static ModelInfo NewEntry(ModelType type, AssetBundleType kind, Transform bodyRoot, int index)
    {
        // the templates face +z; the camera looks along +z, so unturned they would show their back
        var node = new Transform(type.ToString()) { LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) };
        node.SetParent(bodyRoot);
        return new ModelInfo(type, kind, node) { index = index };
    }
}
