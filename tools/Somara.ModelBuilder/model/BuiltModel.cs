using System.Numerics;
using Somara.ModelBuilder.Geometry;

namespace Somara.ModelBuilder.Model;

/// <summary>Every template of one model, in template-index order, plus the skin's field for the checks.</summary>
public sealed record BuiltModel(
    string Name,
    bool Shipped,
    IReadOnlyList<Template> Templates,
    IReadOnlyList<TemplateSwitch> Switches,
    IReadOnlyList<string> Elements,
    DistanceField SkinField)
{
    public string FolderName => Name.ToLowerInvariant();

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var boxes = Templates.SelectMany(t => t.Pieces).Select(p => p.Mesh.Bounds()).ToList();
        return (boxes.Select(b => b.Min).Aggregate(Vector3.Min), boxes.Select(b => b.Max).Aggregate(Vector3.Max));
    }
}
