/*
 * Turns float canvas rectangles into whole-pixel ones clamped to a target, then merges, cuts or
 * compares them; Right and Bottom are exclusive edges.
 */
using Somara.Engine.Ui;

namespace Somara.Desktop.Render;

/// <summary>A rectangle of whole window pixels, top-left origin.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    /// <summary>
    /// Widened to long before multiplying, so large sizes do not overflow int.
    /// </summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The pixels a canvas-space rectangle touches, grown by <paramref name="pad"/> and kept inside the target.</summary>
    public static PixelRect Covering(CanvasRect screen, int pad, int targetWidth, int targetHeight)
    {
        // NaN has no pixel position, so the whole target is returned.
        if (float.IsNaN(screen.X) || float.IsNaN(screen.Y) || float.IsNaN(screen.Width) || float.IsNaN(screen.Height))
            return new PixelRect(0, 0, targetWidth, targetHeight);
        // Low edges round down and high edges up: X 10.4 and Right 15.6 with pad 1 give 9 to 17.
        var x0 = Math.Clamp((int)MathF.Floor(screen.X) - pad, 0, targetWidth);
        var y0 = Math.Clamp((int)MathF.Floor(screen.Y) - pad, 0, targetHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(screen.Right) + pad, 0, targetWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(screen.Bottom) + pad, 0, targetHeight);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>True when the two share pixels or touch along an edge.</summary>
    public bool Touches(PixelRect o) => X <= o.Right && o.X <= Right && Y <= o.Bottom && o.Y <= Bottom;

    public PixelRect Union(PixelRect o)
    {
        // An empty operand is skipped, or its position would stretch the result.
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        int x0 = Math.Min(X, o.X), y0 = Math.Min(Y, o.Y);
        return new PixelRect(x0, y0, Math.Max(Right, o.Right) - x0, Math.Max(Bottom, o.Bottom) - y0);
    }

    public PixelRect Intersect(PixelRect o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(Right, o.Right), y1 = Math.Min(Bottom, o.Bottom);
        // Disjoint inputs give a negative span, cut to zero so IsEmpty holds.
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
