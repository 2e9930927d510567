using Raylib_cs;

namespace Somara.Desktop.Tests.Body;

/// <summary>
/// Compares two screenshots inside the band where the body stands (clear of the side buttons and the
/// fact line), so a drawn body shows as changed pixels and an empty one as none.
/// </summary>
internal static class BodyBand
{
    public const float LEFT = 0.2f, RIGHT = 0.8f, TOP = 0.12f, BOTTOM = 0.44f;

    public static int ChangedPixels(string before, string after)
    {
        Assert.True(File.Exists(before) && File.Exists(after), "a screenshot was not written");
        var a = Raylib.LoadImage(before);
        var b = Raylib.LoadImage(after);
        try
        {
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            var changed = 0;
            for (var y = (int)(a.Height * TOP); y < (int)(a.Height * BOTTOM); y++)
            for (var x = (int)(a.Width * LEFT); x < (int)(a.Width * RIGHT); x++)
            {
                var p = Raylib.GetImageColor(a, x, y);
                var q = Raylib.GetImageColor(b, x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) changed++;
            }
            return changed;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    /// <summary>The body's vertical extent in the band's columns, as fractions of the height (null: nothing).</summary>
    public static (float Top, float Bottom)? Extent(string before, string after)
    {
        Assert.True(File.Exists(before) && File.Exists(after), "a screenshot was not written");
        var a = Raylib.LoadImage(before);
        var b = Raylib.LoadImage(after);
        try
        {
            int top = -1, bottom = -1;
            for (var y = 0; y < a.Height; y++)
            {
                var rowChanged = 0;
                for (var x = (int)(a.Width * 0.3f); x < (int)(a.Width * 0.7f); x++)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) rowChanged++;
                }
                if (rowChanged < 3) continue;
                if (top < 0) top = y;
                bottom = y;
            }
            return top < 0 ? null : (top / (float)a.Height, bottom / (float)a.Height);
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
