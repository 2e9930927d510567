using System.Numerics;
using Raylib_cs;
using Somara.Engine.Ui;

namespace Somara.Desktop.Render;

/// <summary>Rounded rectangles, soft shadows and partial fills, in the current rlgl transform.</summary>
internal static class ShapeDrawer
{
    private const int SHADOW_LAYERS = 7;
    private const int RADIAL_STEPS = 72;
    private const int RL_QUADS = 0x0007;

    /// <summary>A filled rounded rectangle, from <paramref name="baked"/> corners where it has them, else as geometry.</summary>
    public static void Rounded(Rectangle r, float radius, Color color, float pixelScale, RoundedTextures? baked = null)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        var min = MathF.Min(r.Width, r.Height);
        radius = MathF.Min(radius, min * 0.5f);
        if (radius * pixelScale < 0.5f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }
        if (baked != null && baked.Fill(r, radius, color, pixelScale)) return;
        Raylib.DrawRectangleRounded(r, radius * 2f / min, Segments(radius * pixelScale), color);
    }

    /// <summary>A line around the outside of a rounded rectangle; a square one keeps it inside its edge.</summary>
    public static void Outline(Rectangle r, float radius, float width, Color color, float pixelScale, RoundedTextures? baked = null)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0 || width <= 0) return;
        var min = MathF.Min(r.Width, r.Height);
        radius = MathF.Min(radius, min * 0.5f);
        if (radius * pixelScale < 0.5f) Raylib.DrawRectangleLinesEx(r, width, color);
        else if (baked == null || !baked.Outline(r, radius, width, color, pixelScale))
            Raylib.DrawRectangleRoundedLinesEx(r, radius * 2f / min, Segments(radius * pixelScale), width, color);
    }

    /// <summary>A blurred shadow as stacked, growing, fading rounded rectangles.</summary>
    public static void Shadow(Rectangle r, float radius, Vector2 offset, float blur, Color color, float pixelScale,
        RoundedTextures? baked = null)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        blur = MathF.Max(0, blur);
        var baseRect = new Rectangle(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);
        if (blur < 1)
        {
            Rounded(baseRect, radius, color, pixelScale, baked);
            return;
        }
        var layerAlpha = color.A / (float)SHADOW_LAYERS * 1.6f;
        for (var i = SHADOW_LAYERS; i >= 1; i--)
        {
            var t = i / (float)SHADOW_LAYERS;
            var grow = blur * t * 0.6f;
            var a = (byte)Math.Clamp(layerAlpha * (1f - t * 0.85f), 0, 255);
            Rounded(new Rectangle(baseRect.X - grow, baseRect.Y - grow, baseRect.Width + grow * 2, baseRect.Height + grow * 2),
                radius + grow, color with { A = a }, pixelScale, baked);
        }
    }

    /// <summary>The same blur built from the sprite's own shape.</summary>
    public static void SpriteShadow(Rectangle r, Texture2D texture, Vector2 offset, float blur, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var layers = blur < 1 ? 1 : SHADOW_LAYERS;
        var layerAlpha = layers == 1 ? color.A : color.A / (float)layers * 1.6f;
        for (var i = layers; i >= 1; i--)
        {
            var t = layers == 1 ? 0 : i / (float)layers;
            var grow = MathF.Max(0, blur) * t * 0.6f;
            var a = (byte)Math.Clamp(layerAlpha * (1f - t * 0.85f), 0, 255);
            var dest = new Rectangle(r.X + offset.X - grow, r.Y + offset.Y - grow, r.Width + grow * 2, r.Height + grow * 2);
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, color with { A = a });
        }
    }

    /// <summary>The part of a rectangle a horizontal or vertical fill shows.</summary>
    public static (Rectangle Dest, Rectangle Uv) LinearFill(Rectangle r, ImageFillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (method == ImageFillMethod.Horizontal)
        {
            var w = r.Width * amount;
            var fromEnd = origin == 1;
            return (new Rectangle(fromEnd ? r.X + r.Width - w : r.X, r.Y, w, r.Height),
                new Rectangle(fromEnd ? 1 - amount : 0, 0, amount, 1));
        }
        var h = r.Height * amount;
        var fromBottom = origin == 1;
        return (new Rectangle(r.X, fromBottom ? r.Y + r.Height - h : r.Y, r.Width, h),
            new Rectangle(0, fromBottom ? 1 - amount : 0, 1, amount));
    }

    /// <summary>
    /// A clockwise (or counter-clockwise) sweep from the origin (0: 12 o'clock, then quarter turns) as a
    /// textured fan; the outline follows the ellipse for round shapes, the rectangle otherwise.
    /// </summary>
    public static void Radial(Rectangle r, Texture2D? texture, Rectangle source, float amount, int origin, bool clockwise,
        bool elliptic, Color color)
    {
        if (amount <= 0 || r.Width <= 0 || r.Height <= 0) return;
        var texId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        var texW = texture?.Width ?? 1;
        var texH = texture?.Height ?? 1;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var start = -MathF.PI / 2 + origin * MathF.PI / 2;
        var sweep = amount * MathF.PI * 2 * (clockwise ? 1 : -1);
        var steps = Math.Max(2, (int)MathF.Ceiling(RADIAL_STEPS * amount));

        Vector2 Edge(float angle)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var half = new Vector2(r.Width / 2, r.Height / 2);
            if (elliptic) return centre + d * half;
            var sx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
            var sy = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
            return centre + d * MathF.Min(sx, sy);
        }

        void Vertex(Vector2 p)
        {
            var u = (source.X + (p.X - r.X) / r.Width * source.Width) / texW;
            var v = (source.Y + (p.Y - r.Y) / r.Height * source.Height) / texH;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }

        // triangles as quads with a repeated corner: rlgl keeps a texture across draws of quads, while
        // starting a run of triangles puts its default texture back
        Rlgl.SetTexture(texId);
        Rlgl.Begin(RL_QUADS);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // extra points on the corners keep a rectangular outline exact
        var prev = Edge(start);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(start + sweep * i / steps);
            // both windings: one is culled, whichever direction the sweep runs
            Vertex(centre); Vertex(prev); Vertex(next); Vertex(next);
            Vertex(centre); Vertex(next); Vertex(prev); Vertex(prev);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static int Segments(float pixelRadius) => Math.Clamp((int)(pixelRadius / 2.5f), 4, 24);
}
