using Somara.Game.Core.Elements;

namespace Somara.Game.Models.Gltf;

/// <summary>A part template: the pieces one file holds, in node order. Empty when the file could not be read.</summary>
public sealed class BodyTemplate
{
    public BodyTemplate(string name, IReadOnlyList<TemplatePiece> pieces)
    {
        Name = name;
        Pieces = pieces;
    }

    public static BodyTemplate Empty(string name) => new(name, Array.Empty<TemplatePiece>());

    public string Name { get; }
    public IReadOnlyList<TemplatePiece> Pieces { get; }

    /// <summary>The elements in the order their first piece appears.</summary>
    public IReadOnlyList<ElementType> Elements => Pieces.Select(p => p.Element).Distinct().ToList();
}
