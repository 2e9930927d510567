using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Collects pieces in node order. Several meshes given at once become pieces that fill in turn.</summary>
public sealed class PieceList
{
    private readonly List<Piece> pieces = new();

    public IReadOnlyList<Piece> Pieces => pieces;

    public void Add(string? element, PieceLayer layer, PieceColor color, params Mesh[] meshes)
    {
        if (element is null)
            return;
        for (var i = 0; i < meshes.Length; i++)
            pieces.Add(new Piece(element, meshes[i], color, layer, ResponseCurve.Staged(i, meshes.Length)));
    }

    /// <summary>All meshes merged into one piece.</summary>
    public void AddMerged(string? element, PieceLayer layer, PieceColor color, params Mesh[] meshes) =>
        Add(element, layer, color, Mesh.Combine(meshes));

    public void AddRange(IEnumerable<Piece> more) => pieces.AddRange(more);
}
