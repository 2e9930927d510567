using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Where the slices of a baked corner texture go. The texture holds two corners of <c>cornerTexels</c>
/// around a two-texel middle that stretches; the corners' centres sit where the middle starts.
/// </summary>
internal static class NineSlice
{
    private const int RL_QUADS = 0x0007;

    /// <summary>The side of a texture with corners of <paramref name="cornerTexels"/>.</summary>
    public static int TextureSize(int cornerTexels) => cornerTexels * 2 + 2;

    /// <summary>
    /// White texels whose alpha is <paramref name="coverage"/> of the distance to the nearest corner's
    /// centre (0 along the two-texel middle that stretches): the layout every baked slice texture shares.
    /// </summary>
    public static byte[] BakeAlpha(int cornerTexels, Func<float, float> coverage, out int size)
    {
        size = TextureSize(cornerTexels);
        var pixels = new byte[size * size * 4];
        var axis = new float[size];
        for (var i = 0; i < size; i++)
        {
            var c = i + 0.5f;
            axis[i] = c < cornerTexels ? cornerTexels - c : c > cornerTexels + 2 ? c - (cornerTexels + 2) : 0;
        }
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var a = coverage(new System.Numerics.Vector2(axis[x], axis[y]).Length());
                var p = (y * size + x) * 4;
                pixels[p] = pixels[p + 1] = pixels[p + 2] = 255;
                pixels[p + 3] = (byte)MathF.Round(a * 255f);
            }
        return pixels;
    }

    /// <summary>
    /// Positions along one axis (outer edge, first corner centre, second corner centre, far outer edge) and the
    /// texture coordinates of the three slices between them. The middle samples only the middle texels' centres,
    /// so bilinear filtering never mixes in a corner and slices meet without a seam.
    /// </summary>
    public static void Axis(float centreStart, float centreEnd, float cornerLength, int cornerTexels,
        Span<float> pos, Span<float> uv)
    {
        float size = TextureSize(cornerTexels);
        pos[0] = centreStart - cornerLength;
        pos[1] = centreStart;
        pos[2] = centreEnd;
        pos[3] = centreEnd + cornerLength;
        uv[0] = 0;
        uv[1] = cornerTexels / size;
        uv[2] = (cornerTexels + 0.5f) / size;
        uv[3] = (cornerTexels + 1.5f) / size;
        uv[4] = (cornerTexels + 2) / size;
        uv[5] = 1;
    }

    /// <summary>
    /// The nine slices around the rectangle of corner centres (<paramref name="inner"/>), corners
    /// <paramref name="cornerLength"/> long, row by row; empty ones included, so index = row * 3 + col.
    /// </summary>
    public static void Grid(Rectangle inner, float cornerLength, int cornerTexels, Span<SliceQuad> slices)
    {
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[6];
        Span<float> vs = stackalloc float[6];
        Axis(inner.X, inner.X + inner.Width, cornerLength, cornerTexels, xs, us);
        Axis(inner.Y, inner.Y + inner.Height, cornerLength, cornerTexels, ys, vs);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                slices[row * 3 + col] = Slice(xs, us, ys, vs, col, row);
    }

    /// <summary>Slice (col, row), each 0–2, from the axes <see cref="Axis"/> gave.</summary>
    public static SliceQuad Slice(ReadOnlySpan<float> xs, ReadOnlySpan<float> us, ReadOnlySpan<float> ys,
        ReadOnlySpan<float> vs, int col, int row) =>
        new(xs[col], ys[row], xs[col + 1], ys[row + 1], us[col * 2], vs[row * 2], us[col * 2 + 1], vs[row * 2 + 1]);

    /// <summary>
    /// The parts of <paramref name="q"/> outside <paramref name="hole"/>: bands above and below, pieces left and right,
    /// each showing the same texels it showed in the whole slice.
    /// </summary>
    public static int Subtract(in SliceQuad q, Rectangle hole, Span<SliceQuad> parts)
    {
        var hx0 = MathF.Max(q.X0, hole.X);
        var hx1 = MathF.Min(q.X1, hole.X + hole.Width);
        var hy0 = MathF.Max(q.Y0, hole.Y);
        var hy1 = MathF.Min(q.Y1, hole.Y + hole.Height);
        if (!(hx1 > hx0) || !(hy1 > hy0))
        {
            parts[0] = q;
            return 1;
        }
        var n = 0;
        void Add(SliceQuad part, Span<SliceQuad> into)
        {
            if (!part.IsEmpty) into[n++] = part;
        }
        Add(q.Part(q.X0, q.Y0, q.X1, hy0), parts);
        Add(q.Part(q.X0, hy1, q.X1, q.Y1), parts);
        Add(q.Part(q.X0, hy0, hx0, hy1), parts);
        Add(q.Part(hx1, hy0, q.X1, hy1), parts);
        return n;
    }

    /// <summary>Starts a quad batch on <paramref name="texture"/> in the vertex colour.</summary>
    public static void Begin(uint texture, Color color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RL_QUADS);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    public static void Emit(in SliceQuad q)
    {
        if (q.IsEmpty) return;
        Rlgl.TexCoord2f(q.U0, q.V0); Rlgl.Vertex2f(q.X0, q.Y0);
        Rlgl.TexCoord2f(q.U0, q.V1); Rlgl.Vertex2f(q.X0, q.Y1);
        Rlgl.TexCoord2f(q.U1, q.V1); Rlgl.Vertex2f(q.X1, q.Y1);
        Rlgl.TexCoord2f(q.U1, q.V0); Rlgl.Vertex2f(q.X1, q.Y0);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
