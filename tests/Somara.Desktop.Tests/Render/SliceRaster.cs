using System.Numerics;
using Somara.Desktop.Render;

namespace Somara.Desktop.Tests.Render;

/// <summary>
/// Draws slices the way the GPU does, on the CPU: a pixel belongs to the quads holding its centre, and its alpha
/// is the texture sampled there with bilinear filtering and clamped edges. Canvas units are pixels here.
/// </summary>
internal static class SliceRaster
{
    /// <summary>Summed coverage per pixel of a width × height grid; a value above 1 means quads overlap.</summary>
    public static float[,] Draw(ReadOnlySpan<SliceQuad> quads, byte[] rgba, int size, int width, int height)
    {
        var grid = new float[width, height];
        foreach (var q in quads)
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    if (p.X < q.X0 || p.X >= q.X1 || p.Y < q.Y0 || p.Y >= q.Y1) continue;
                    var u = q.U0 + (p.X - q.X0) / (q.X1 - q.X0) * (q.U1 - q.U0);
                    var v = q.V0 + (p.Y - q.Y0) / (q.Y1 - q.Y0) * (q.V1 - q.V0);
                    grid[x, y] += Sample(rgba, size, u, v);
                }
        return grid;
    }

    private static float Sample(byte[] rgba, int size, float u, float v)
    {
        var tx = u * size - 0.5f;
        var ty = v * size - 0.5f;
        var x0 = (int)MathF.Floor(tx);
        var y0 = (int)MathF.Floor(ty);
        var fx = tx - x0;
        var fy = ty - y0;
        float A(int x, int y) => rgba[(Math.Clamp(y, 0, size - 1) * size + Math.Clamp(x, 0, size - 1)) * 4 + 3] / 255f;
        return (A(x0, y0) * (1 - fx) + A(x0 + 1, y0) * fx) * (1 - fy) + (A(x0, y0 + 1) * (1 - fx) + A(x0 + 1, y0 + 1) * fx) * fy;
    }

    /// <summary>Signed distance from <paramref name="p"/> to a rounded rectangle's edge (negative inside).</summary>
    public static float Distance(Vector2 p, float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w / 2, h / 2);
        var q = Vector2.Abs(p - new Vector2(x, y) - half) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>How much of the pixel at (x, y) a shape at <paramref name="distance"/> covers, to within a pixel's softness.</summary>
    public static float Ideal(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
