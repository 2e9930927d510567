using System.Numerics;
using Somara.Engine.Ui;

namespace Somara.Desktop.Render;

/// <summary>
/// What an item can paint on the canvas, shadow, outline and overflowing text included, so items wholly
/// outside their clip (cards scrolled out of a list) are skipped instead of drawn under the scissor.
/// </summary>
internal static class DrawItemBounds
{
    // glyphs reach below the line box (descenders) and a fake-bold pass shifts right
    private const float TEXT_HEIGHT_FACTOR = 2f;

    public static CanvasRect Of(DrawItem item)
    {
        var r = item.LayoutRect;
        float x0 = r.X, y0 = r.Y, x1 = r.Right, y1 = r.Bottom;
        if (item.Kind == DrawItemKind.Text)
        {
            foreach (var run in item.TextRuns)
            {
                x0 = MathF.Min(x0, r.X + run.X - run.FontSize);
                y0 = MathF.Min(y0, r.Y + run.Y - run.FontSize);
                x1 = MathF.Max(x1, r.X + run.X + run.Width + run.FontSize);
                y1 = MathF.Max(y1, r.Y + run.Y + run.FontSize * TEXT_HEIGHT_FACTOR);
            }
        }
        else if (item.Image is { } image)
        {
            var grow = 0f;
            if (image.ShadowColor != null)
            {
                grow = MathF.Max(0, image.ShadowBlur) + MathF.Abs(image.ShadowOffset.X) + MathF.Abs(image.ShadowOffset.Y);
            }
            if (image.OutlineColor != null) grow = MathF.Max(grow, MathF.Max(0, image.OutlineWidth));
            x0 -= grow; y0 -= grow; x1 += grow; y1 += grow;
        }
        return Transform(item.LocalToCanvas, x0, y0, x1, y1);
    }

    /// <summary>False when nothing of the item can show inside the clip.</summary>
    public static bool Meets(DrawItem item, CanvasRect clip) => Meets(Of(item), clip);

    /// <summary>False when bounds and clip do not overlap; true for bounds that cannot be told (NaN).</summary>
    public static bool Meets(CanvasRect b, CanvasRect clip)
    {
        if (IsNaN(b)) return true;
        return b.X <= clip.Right && b.Right >= clip.X && b.Y <= clip.Bottom && b.Bottom >= clip.Y;
    }

    /// <summary>True when the bounds lie wholly inside the clip, so the clip would cut nothing.</summary>
    public static bool Holds(CanvasRect clip, CanvasRect b) =>
        !IsNaN(b) && b.X >= clip.X && b.Y >= clip.Y && b.Right <= clip.Right && b.Bottom <= clip.Bottom;

    private static bool IsNaN(CanvasRect b) => float.IsNaN(b.X) || float.IsNaN(b.Y) || float.IsNaN(b.Width) || float.IsNaN(b.Height);

    private static CanvasRect Transform(Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y0), m);
        var c = Vector2.Transform(new Vector2(x0, y1), m);
        var d = Vector2.Transform(new Vector2(x1, y1), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return CanvasRect.FromMinMax(min, max);
    }
}
