namespace Somara.ModelBuilder.Model;

/// <summary>One template file: the pieces of one slot of a model, in node order.</summary>
public sealed record Template(string ModelName, int Index, IReadOnlyList<Piece> Pieces)
{
    public string FileName => $"{ModelName.ToLowerInvariant()}_{Index}.glb";

    public int TriangleCount => Pieces.Sum(p => p.Mesh.TriangleCount);

    /// <summary>Node names: the element's name, then "#1", "#2"… for its further pieces.</summary>
    public IReadOnlyList<string> NodeNames()
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var names = new List<string>(Pieces.Count);
        foreach (var piece in Pieces)
        {
            seen.TryGetValue(piece.Element, out var n);
            names.Add(n == 0 ? piece.Element : $"{piece.Element}#{n}");
            seen[piece.Element] = n + 1;
        }
        return names;
    }
}
