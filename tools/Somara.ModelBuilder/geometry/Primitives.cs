/*
 * Generates meshes for ellipsoids, tubes, tori and boxes. The curved shapes place rows of vertices
 * and let AddGrid join neighbouring rows into triangles, while Box builds its faces directly.
 * Capsule, TaperedTube and Sweep only prepare a path and radii for Tube, which does the real work.
 * A row repeats its first position at the end, because the seam needs both u = 0 and u = 1; that
 * is why the stride is one more than the segment count.
 */
using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>The parametric shapes pieces are made of. Segment counts are fixed per call so output never drifts.</summary>
public static class Primitives
{
    public static Mesh Ellipsoid(Vector3 center, Vector3 radii, int segments = 16, int rings = 10) =>
        Ellipsoid(center, radii, Quaternion.Identity, segments, rings);

    /// <summary>Ellipsoid from its top pole down; a <paramref name="coverage"/> below 1 leaves an open cap.</summary>
    public static Mesh Ellipsoid(Vector3 center, Vector3 radii, Quaternion rotation, int segments = 16, int rings = 10,
        float coverage = 1f)
    {
        var mesh = new Mesh();
        for (var r = 0; r <= rings; r++)
        {
            // Angle from the top pole. With coverage 0.5 and 10 rings it runs from 0 to 90
            // degrees, so the mesh stops at the equator and stays open below.
            var theta = Math.PI * coverage * r / rings;
            var sinT = (float)Math.Sin(theta);
            var cosT = (float)Math.Cos(theta);
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2 * Math.PI * s / segments;
                var unit = new Vector3(sinT * (float)Math.Sin(phi), cosT, sinT * (float)Math.Cos(phi));
                var local = unit * radii;
                // Dividing by the radii gives the true surface normal of a stretched sphere, which
                // differs from the direction to the centre. A zero radius makes the quotient
                // infinite or NaN, and the unit direction is used instead.
                var normal = Mesh.SafeNormalize(unit / radii, unit);
                mesh.AddVertex(center + Vector3.Transform(local, rotation), Vector3.Transform(normal, rotation),
                    new Vector2((float)s / segments, (float)r / rings));
            }
        }
        AddGrid(mesh, 0, segments + 1, rings, segments);
        return mesh;
    }

    /// <summary>Straight capsule from a to b.</summary>
    public static Mesh Capsule(Vector3 a, Vector3 b, float radius, int segments = 12) =>
        Tube(new[] { a, b }, new[] { radius, radius }, segments, capped: true);

    /// <summary>Tube from a to b whose radius changes linearly, with rounded ends.</summary>
    public static Mesh TaperedTube(Vector3 a, Vector3 b, float radiusA, float radiusB, int segments = 12) =>
        Tube(new[] { a, b }, new[] { radiusA, radiusB }, segments, capped: true);

    /// <summary>Tube swept along a smooth curve through the control points.</summary>
    public static Mesh Sweep(IReadOnlyList<Vector3> controlPoints, float radius, int segments = 6, int samplesPerSpan = 6,
        float endRadius = -1)
    {
        var path = Spline.CatmullRom(controlPoints, samplesPerSpan);
        var radii = new float[path.Count];
        // A negative end radius means constant thickness. Otherwise the radius moves evenly per
        // sample: from 0.4 to 0.2 over five points gives 0.4, 0.35, 0.3, 0.25, 0.2.
        var last = endRadius < 0 ? radius : endRadius;
        for (var i = 0; i < path.Count; i++)
            radii[i] = radius + (last - radius) * i / Math.Max(1, path.Count - 1);
        return Tube(path, radii, segments, capped: true);
    }

    /// <summary>
    /// Rings along a polyline (parallel-transported frames) closed by hemispherical caps.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int segments, bool capped)
    {
        // One point gives no direction to sweep along. The radii need one entry for each path
        // point, which is not checked here.
        if (path.Count < 2)
            throw new ArgumentException("a tube needs at least two points", nameof(path));
        var tangents = new Vector3[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            // The tangent spans both neighbours, so a bend is shared between its two sides;
            // clamping the index makes it one-sided at the ends. Coinciding neighbours fall back
            // to straight up.
            var prev = path[Math.Max(0, i - 1)];
            var next = path[Math.Min(path.Count - 1, i + 1)];
            tangents[i] = Mesh.SafeNormalize(next - prev, Vector3.UnitY);
        }
        var normal = AnyPerpendicular(tangents[0]);
        // CapCenter is set on cap rings alone and later selects spherical normals for them.
        var rings = new List<(Vector3 Center, float Radius, Vector3 N, Vector3 B, Vector3? CapCenter)>();
        // thin tubes get a single pole ring per end; the saving adds up over hundreds of nerves and ribs
        var capRings = segments <= 6 ? 1 : 3;
        var startDir = -tangents[0];
        if (capped)
        {
            // Counts down so the rings run from the pole towards the path. With three cap rings
            // the angles are 90, 60 and 30 degrees; at 60 the ring sits 0.866 r beyond the end
            // with radius 0.5 r. A single cap ring is just the pole, which gives a cone.
            for (var k = capRings; k >= 1; k--)
            {
                var angle = Math.PI / 2 * k / capRings;
                var r = radii[0];
                rings.Add((path[0] + startDir * (r * (float)Math.Sin(angle)), r * (float)Math.Cos(angle), normal,
                    Vector3.Cross(tangents[0], normal), path[0]));
            }
        }
        for (var i = 0; i < path.Count; i++)
        {
            if (i > 0)
            {
                // parallel transport keeps the seam from twisting along the curve
                var axis = Vector3.Cross(tangents[i - 1], tangents[i]);
                var sin = axis.Length();
                // Parallel tangents have no usable rotation axis, and dividing by a sine near zero
                // would spoil the normal, so it is kept as it is.
                if (sin > 1e-6f)
                {
                    var angle = MathF.Atan2(sin, Vector3.Dot(tangents[i - 1], tangents[i]));
                    normal = Vector3.Transform(normal, Quaternion.CreateFromAxisAngle(axis / sin, angle));
                }
                // Removes what rounding left along the tangent, so N stays perpendicular and
                // errors do not build up over a long path.
                normal = Mesh.SafeNormalize(normal - tangents[i] * Vector3.Dot(normal, tangents[i]), AnyPerpendicular(tangents[i]));
            }
            rings.Add((path[i], radii[i], normal, Vector3.Cross(tangents[i], normal), null));
        }
        if (capped)
        {
            var endDir = tangents[^1];
            // Counts up, the reverse of the start cap, so rings continue from the path to the
            // pole. It uses the last transported normal, which keeps the seam in line with the
            // tube.
            for (var k = 1; k <= capRings; k++)
            {
                var angle = Math.PI / 2 * k / capRings;
                var r = radii[^1];
                rings.Add((path[^1] + endDir * (r * (float)Math.Sin(angle)), r * (float)Math.Cos(angle), normal,
                    Vector3.Cross(endDir, normal), path[^1]));
            }
        }

        var mesh = new Mesh();
        for (var ri = 0; ri < rings.Count; ri++)
        {
            var ring = rings[ri];
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2 * Math.PI * s / segments;
                var dir = ring.N * (float)Math.Cos(phi) + ring.B * (float)Math.Sin(phi);
                var position = ring.Center + dir * ring.Radius;
                // Cap normals point away from the end point, side normals straight out from the
                // axis. With a zero radius the position equals the cap centre, and the ring
                // direction takes over.
                var n = ring.CapCenter is { } c ? Mesh.SafeNormalize(position - c, dir) : dir;
                // V advances per ring, not per length. A capsule with 12 segments has 3 + 2 + 3 =
                // 8 rings of 13 vertices, so v grows by 1/7 per ring.
                mesh.AddVertex(position, n, new Vector2((float)s / segments, (float)ri / (rings.Count - 1)));
            }
        }
        // Here rows advance along the tangent and columns turn from N to B, which is the opposite
        // handedness to the ellipsoid's rows; without the flip the faces would point inwards.
        AddGrid(mesh, 0, segments + 1, rings.Count - 1, segments, flip: true);
        return mesh;
    }

    /// <summary>
    /// Arc and startFraction are fractions of a full turn: arc 0.5 from 0.25 covers 90 to 270
    /// degrees. The ends of a partial ring stay open. Angle zero lies where AnyPerpendicular
    /// points, for a Y axis at -Z, turning towards -X.
    /// </summary>
    public static Mesh Torus(Vector3 center, Vector3 axis, float majorRadius, float minorRadius, int segments = 24, int sides = 8,
        float arc = 1f, float startFraction = 0f)
    {
        axis = Mesh.SafeNormalize(axis, Vector3.UnitY);
        var u = AnyPerpendicular(axis);
        var v = Vector3.Cross(axis, u);
        var mesh = new Mesh();
        for (var s = 0; s <= segments; s++)
        {
            var phi = 2 * Math.PI * (startFraction + arc * s / segments);
            var radial = u * (float)Math.Cos(phi) + v * (float)Math.Sin(phi);
            var ringCenter = center + radial * majorRadius;
            for (var t = 0; t <= sides; t++)
            {
                var psi = 2 * Math.PI * t / sides;
                var n = radial * (float)Math.Cos(psi) + axis * (float)Math.Sin(psi);
                mesh.AddVertex(ringCenter + n * minorRadius, n, new Vector2((float)s / segments, (float)t / sides));
            }
        }
        AddGrid(mesh, 0, sides + 1, segments, sides);
        return mesh;
    }

    /// <summary>Axis-aligned box turned by a rotation; flat-shaded faces.</summary>
    public static Mesh Box(Vector3 center, Vector3 halfSize, Quaternion rotation)
    {
        var mesh = new Mesh();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // The helper direction must not be parallel to the face normal, so the top and bottom
            // faces use X. As b is n cross t, the corner order below winds outward on all six
            // faces.
            var t = Math.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var b = Vector3.Cross(n, t);
            var faceCenter = n * halfSize;
            var corners = new[] { -t - b, t - b, t + b, -t + b };
            // Faces do not share vertices, since each corner needs a different normal per face: 24
            // vertices in all.
            var first = mesh.VertexCount;
            for (var i = 0; i < 4; i++)
            {
                var local = faceCenter + corners[i] * halfSize * (Vector3.One - Vector3.Abs(n));
                mesh.AddVertex(center + Vector3.Transform(local, rotation), Vector3.Transform(n, rotation),
                    new Vector2(i is 1 or 2 ? 1 : 0, i >= 2 ? 1 : 0));
            }
            mesh.AddTriangle(first, first + 1, first + 2);
            mesh.AddTriangle(first, first + 2, first + 3);
        }
        return mesh;
    }

    /// <summary>
    /// Shortest rotation between two directions. Neither may be zero, because Vector3.Normalize
    /// would then give NaN.
    /// </summary>
    public static Quaternion RotationFromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var axis = Vector3.Cross(from, to);
        var sin = axis.Length();
        var cos = Vector3.Dot(from, to);
        // The cross product vanishes for equal and for opposite directions, and the cosine tells
        // them apart: no turn, or half a turn about some perpendicular axis.
        if (sin < 1e-6f)
            return cos > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(AnyPerpendicular(from), MathF.PI);
        // Using sine and cosine together keeps angles above 90 degrees right: sine 0.5 with cosine
        // -0.866 gives 150 degrees, where the arcsine alone would give 30.
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }

    internal static Vector3 AnyPerpendicular(Vector3 v)
    {
        // Expects a unit vector. If X is 0.9 or more, Z can be at most about 0.44, so the chosen
        // helper is never parallel to it and the cross product cannot vanish.
        var other = Math.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }

    // rows of (columns) vertices; winding chosen so the surface faces outward
    private static void AddGrid(Mesh mesh, int first, int stride, int rows, int columns, bool flip = false)
    {
        // Needs rows + 1 lines of vertices, each stride long. With stride 17 the first cell uses
        // 0, 1, 17 and 18.
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = first + r * stride + c;
                var b = a + 1;
                var d = a + stride;
                var e = d + 1;
                if (flip)
                {
                    mesh.AddTriangle(a, b, d);
                    mesh.AddTriangle(b, e, d);
                }
                else
                {
                    mesh.AddTriangle(a, d, b);
                    mesh.AddTriangle(b, d, e);
                }
            }
        }
    }
}
