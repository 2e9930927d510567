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
}
