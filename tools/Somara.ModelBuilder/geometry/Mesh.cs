/*
 * Holds triangle geometry in parallel lists: position, normal and UV of a vertex share one index,
 * and three consecutive indices form a triangle. Builders call AddVertex, keep the returned index
 * and pass it to AddTriangle; finished meshes are then merged or mirrored. The lists are open to
 * callers, so whoever edits them directly must keep the three vertex lists equally long.
 */
using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>Indexed triangle list with one normal and one UV per vertex.</summary>
public sealed class Mesh
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<uint> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(SafeNormalize(normal, Vector3.UnitY));
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Corner order decides which side faces out; indices are not checked against the vertex count.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((uint)a);
        Indices.Add((uint)b);
        Indices.Add((uint)c);
    }

    public void Append(Mesh other)
    {
        // Must be read before the positions are added: with 10 vertices already here, the other
        // mesh's index 3 becomes 13.
        var offset = (uint)Positions.Count;
        Positions.AddRange(other.Positions);
        Normals.AddRange(other.Normals);
        Uvs.AddRange(other.Uvs);
        foreach (var index in other.Indices)
            Indices.Add(index + offset);
    }

    public static Mesh Combine(IEnumerable<Mesh> parts)
    {
        var result = new Mesh();
        foreach (var part in parts)
            result.Append(part);
        return result;
    }

    /// <summary>Copy mirrored across the body's centre plane (x = 0), with the winding kept outward.</summary>
    public Mesh MirroredX()
    {
        var result = new Mesh();
        for (var i = 0; i < Positions.Count; i++)
        {
            var p = Positions[i];
            var n = Normals[i];
            result.Positions.Add(new Vector3(-p.X, p.Y, p.Z));
            result.Normals.Add(new Vector3(-n.X, n.Y, n.Z));
            result.Uvs.Add(Uvs[i]);
        }
        for (var i = 0; i < Indices.Count; i += 3)
        {
            result.Indices.Add(Indices[i]);
            // Mirroring turns triangles inside out, so the last two corners swap: 0, 1, 2 becomes
            // 0, 2, 1.
            result.Indices.Add(Indices[i + 2]);
            result.Indices.Add(Indices[i + 1]);
        }
        return result;
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        // Without this an empty mesh would return the inverted start values below.
        if (Positions.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        // The negated comparison also catches NaN, and an infinite length would not divide to a
        // unit vector.
        if (!(length > 1e-12f) || float.IsNaN(length) || float.IsInfinity(length))
            return fallback;
        return v / length;
    }
}
