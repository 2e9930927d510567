/*
 * Casts a local ray against a mesh's triangles and keeps the nearest hit. The bounding box is
 * tested first, so a ray that misses it costs no triangle tests. Collider.Raycast supplies the ray
 * and converts the result to world space.
 */
using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>Hits the mesh's triangles from either side.</summary>
public sealed class MeshCollider(Transform transform, MeshData mesh, object? owner = null) : Collider(transform, owner)
{
    public MeshData Mesh { get; set; } = mesh;

    protected override bool LocalRaycast(Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        // Infinity loses to the first hit, and if it is still there at the end, nothing was hit.
        t = float.PositiveInfinity;
        normal = Vector3.Zero;
        if (Mesh.Bounds.Intersect(origin, direction) == null) return false;
        var p = Mesh.Positions;
        var idx = Mesh.Indices;
        for (var i = 0; i + 2 < idx.Count; i += 3)
        {
            var a = p[idx[i]];
            var b = p[idx[i + 1]];
            var c = p[idx[i + 2]];
            if (Triangle(origin, direction, a, b, c, out var ti) && ti < t)
            {
                t = ti;
                normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // Turned to face the side the ray came from, whatever the triangle's winding.
                if (Vector3.Dot(normal, direction) > 0) normal = -normal;
            }
        }
        return float.IsFinite(t);
    }

    // Möller–Trumbore.
    private static bool Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        // With a = (0, 0, 0), b = (1, 0, 0), c = (0, 1, 0) and a ray from (0.25, 0.25, 1) along
        // -Z, u and v are 0.25 and t is 1.
        var e1 = b - a;
        var e2 = c - a;
        var pv = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, pv);
        // Near zero, the ray is parallel to the triangle or the triangle has no area. The absolute
        // value lets back faces count as hits.
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1f / det;
        var tv = o - a;
        var u = Vector3.Dot(tv, pv) * inv;
        if (u < 0 || u > 1) return false;
        var qv = Vector3.Cross(tv, e1);
        var v = Vector3.Dot(d, qv) * inv;
        if (v < 0 || u + v > 1) return false;
        t = Vector3.Dot(e2, qv) * inv;
        return t >= 0;
    }
}
