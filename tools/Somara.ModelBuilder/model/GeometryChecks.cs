using System.Numerics;
using Somara.ModelBuilder.Geometry;

namespace Somara.ModelBuilder.Model;

/// <summary>
/// Sanity checks of a built model: finite data, indices in range, unit normals, a closed skin, and every piece
/// on its side of the body's surface (a model without a skin piece still has that surface). Returns one line per
/// problem.
/// </summary>
public static class GeometryChecks
{
    /// <summary>How close to the skin's field an inner piece may come (negative: under it) before it shows through.</summary>
    public const float INSIDE_TOLERANCE = -0.003f;

    /// <summary>How far eyes, ears and the like may stand out of the skin.</summary>
    public const float SURFACE_TOLERANCE = 0.03f;

    public const int MAX_PIECE_VERTICES = 65535;

    public static IReadOnlyList<string> Check(BuiltModel model)
    {
        var problems = new List<string>();
        foreach (var template in model.Templates)
        {
            var names = template.NodeNames();
            for (var i = 0; i < template.Pieces.Count; i++)
            {
                var piece = template.Pieces[i];
                var where = $"{template.FileName} {names[i]}";
                problems.AddRange(CheckMesh(piece.Mesh).Select(p => $"{where}: {p}"));
                var limit = piece.Layer switch
                {
                    PieceLayer.Inside => INSIDE_TOLERANCE,
                    PieceLayer.Surface => SURFACE_TOLERANCE,
                    _ => float.PositiveInfinity,
                };
                var (worst, at) = piece.Mesh.Positions.Select(p => (model.SkinField(p), p)).DefaultIfEmpty().MaxBy(x => x.Item1);
                if (worst > limit)
                    problems.Add($"{where}: reaches {worst:0.000} m past the skin (limit {limit:0.000}) at ({at.X:0.000}, {at.Y:0.000}, {at.Z:0.000})");
                if (piece.Skin && !IsClosed(piece.Mesh))
                    problems.Add($"{where}: the skin is not closed");
            }
        }
        return problems;
    }

    public static IEnumerable<string> CheckMesh(Mesh mesh)
    {
        if (mesh.VertexCount == 0 || mesh.Indices.Count == 0)
            yield return "empty mesh";
        // renderers with 16-bit index buffers (raylib's default) can load every piece as it is
        if (mesh.VertexCount > MAX_PIECE_VERTICES)
            yield return $"{mesh.VertexCount} vertices, more than {MAX_PIECE_VERTICES}";
        if (mesh.Indices.Count % 3 != 0)
            yield return "index count is not a multiple of 3";
        if (mesh.Indices.Any(i => i >= mesh.VertexCount))
            yield return "index out of range";
        if (mesh.Positions.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)))
            yield return "position not finite";
        if (mesh.Normals.Any(n => !float.IsFinite(n.X) || !float.IsFinite(n.Y) || !float.IsFinite(n.Z) || Math.Abs(n.Length() - 1f) > 1e-3f))
            yield return "normal not a unit vector";
        if (mesh.Uvs.Count != mesh.VertexCount || mesh.Normals.Count != mesh.VertexCount)
            yield return "attribute counts differ";
    }

    /// <summary>Closed and consistently wound: every directed edge is matched by its reverse as often.</summary>
    public static bool IsClosed(Mesh mesh)
    {
        var balance = new Dictionary<(uint, uint), int>();
        void Count(uint a, uint b)
        {
            var key = a < b ? (a, b) : (b, a);
            balance.TryGetValue(key, out var n);
            balance[key] = n + (a < b ? 1 : -1);
        }
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            Count(mesh.Indices[t], mesh.Indices[t + 1]);
            Count(mesh.Indices[t + 1], mesh.Indices[t + 2]);
            Count(mesh.Indices[t + 2], mesh.Indices[t]);
        }
        return balance.Count > 0 && balance.Values.All(v => v == 0);
    }

    /// <summary>Share of triangles whose winding agrees with their vertex normals; near 1 for an outward-facing mesh.</summary>
    public static float OutwardShare(Mesh mesh)
    {
        var agree = 0;
        var total = 0;
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[(int)mesh.Indices[t]];
            var b = mesh.Positions[(int)mesh.Indices[t + 1]];
            var c = mesh.Positions[(int)mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-14f)
                continue;
            var n = mesh.Normals[(int)mesh.Indices[t]] + mesh.Normals[(int)mesh.Indices[t + 1]] + mesh.Normals[(int)mesh.Indices[t + 2]];
            total++;
            if (Vector3.Dot(face, n) > 0) agree++;
        }
        return total == 0 ? 1f : (float)agree / total;
    }
}
