using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Where an opaque rounded shape surely hides what is under it: a bar across between its corners' rows and
/// a bar down between their columns, each a pixel in from the straight edges, whose soft pixel lets a little through.
/// </summary>
internal readonly record struct CasterCover(Rectangle Across, Rectangle Down)
{
    public static CasterCover Of(Rectangle caster, float radius, float pixelScale)
    {
        var soft = pixelScale > 0 ? 1f / pixelScale : 0f;
        var half = MathF.Min(caster.Width, caster.Height) * 0.5f;
        var inset = MathF.Max(Math.Clamp(radius, 0, half), soft);
        return new CasterCover(Inset(caster, soft, inset), Inset(caster, inset, soft));
    }

    private static Rectangle Inset(Rectangle r, float dx, float dy) =>
        new(r.X + dx, r.Y + dy, MathF.Max(0, r.Width - dx * 2), MathF.Max(0, r.Height - dy * 2));
}
