/*
 * Holds a triangle mesh as positions, index triples, and optional normals and texture coordinates.
 * The constructor checks the input, then computes the bounds that MeshCollider uses to reject rays
 * early; Box goes through the same checks. The arrays are kept without copying, so changing one
 * afterwards bypasses the checks and can leave Bounds out of date.
 */
using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>Vertex data of a triangle mesh, checked on creation so a broken model fails with a clear message.</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, string name = "mesh")
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        Name = name;
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.");
        // MeshCollider looks positions up by these indices without checking them again, so each
        // must lie from 0 to the vertex count minus 1.
        for (var i = 0; i < indices.Length; i++)
            if (indices[i] < 0 || indices[i] >= positions.Length)
                throw new ArgumentException($"Mesh '{name}': index {indices[i]} at {i} is outside the {positions.Length} vertices.");
        // Null or empty means the mesh has no normals; otherwise there must be one per vertex.
        if (normals is { Length: > 0 } && normals.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': {normals.Length} normals for {positions.Length} vertices.");
        if (uvs is { Length: > 0 } && uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': {uvs.Length} texture coordinates for {positions.Length} vertices.");
        // NaN or infinity would spread into Bounds and from there into the ray tests.
        if (positions.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)))
            throw new ArgumentException($"Mesh '{name}': a vertex position is not a finite number.");

        Positions = positions;
        Indices = indices;
        Normals = normals ?? Array.Empty<Vector3>();
        Uvs = uvs ?? Array.Empty<Vector2>();
        Bounds = Bounds3.FromPoints(positions);
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<int> Indices { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<Vector2> Uvs { get; }
    public Bounds3 Bounds { get; }
    public int TriangleCount => Indices.Count / 3;

    /// <summary>An axis-aligned box centred on the origin, two triangles a face.</summary>
    public static MeshData Box(Vector3 size, string name = "box")
    {
        var h = size * 0.5f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // u must not be parallel to n, or the cross product below would be zero, so the Y
            // faces use X.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = positions.Count;
            // Because u cross v equals n, this order runs counter-clockwise seen from outside, and
            // both triangles face outward.
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // For size (2, 4, 6) and n = +X, u is Y and v is Z, so the first corner is (1, -1,
                // -1) * (1, 2, 3) = (1, -2, -3).
                positions.Add((n + u * a + v * b) * h);
                // Faces do not share vertices, since a box corner needs a different normal for
                // each face; that makes 24 vertices.
                normals.Add(n);
            }
            indices.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        return new MeshData(positions.ToArray(), indices.ToArray(), normals.ToArray(), null, name);
    }
}
