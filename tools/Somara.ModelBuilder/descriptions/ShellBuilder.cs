using System.Numerics;
using Somara.ModelBuilder.Geometry;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Closed smooth shells cut from a grown copy of the body: skin, hair, fur and clothes.</summary>
public static class ShellBuilder
{
    public static Mesh Skin(BodyShape body, float cellSize)
    {
        var (min, max) = body.Bounds();
        return SurfaceNets.Polygonize(body.Field, min, max, cellSize, Uv(body));
    }

    /// <summary>
    /// The body grown by <paramref name="offset"/> and kept only inside <paramref name="region"/>; the grid covers
    /// just the region's box.
    /// </summary>
    public static Mesh Garment(BodyShape body, float offset, DistanceField region, Vector3 regionMin, Vector3 regionMax, float cellSize) =>
        Shell(body, Sdf.Offset(body.Field, offset), region, regionMin, regionMax, cellSize);

    public static Mesh Shell(BodyShape body, DistanceField shape, DistanceField region, Vector3 regionMin, Vector3 regionMax, float cellSize)
    {
        var (min, max) = body.Bounds();
        var pad = new Vector3(0.06f * body.Skeleton.S);
        var lo = Vector3.Max(min - pad, regionMin);
        var hi = Vector3.Min(max + pad, regionMax);
        return SurfaceNets.Polygonize(Sdf.Intersect(shape, region), lo, hi, cellSize, Uv(body));
    }

    public static UvProjection Uv(BodyShape body) => new(0f, body.Skeleton.HeadTop);

    /// <summary>A box region as a field together with its bounds.</summary>
    public static (DistanceField Field, Vector3 Min, Vector3 Max) Box(Vector3 min, Vector3 max) => (Sdf.Box(min, max), min, max);
}
