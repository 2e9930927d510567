using Raylib_cs;

namespace Somara.Desktop.Window;

/// <summary>Looks at the frame being drawn: lets checks tell a drawn screen from a blank one.</summary>
public static class FrameProbe
{
    /// <summary>Distinct colours among sampled pixels of the back buffer (call before the frame is presented).</summary>
    public static unsafe int DistinctColours(int sampleStep = 97)
    {
        // what is still batched is not in the framebuffer yet
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var set = new HashSet<int>();
            var n = image.Width * image.Height;
            for (var i = 0; i < n; i += Math.Max(1, sampleStep)) set.Add(colours[i].R << 16 | colours[i].G << 8 | colours[i].B);
            Raylib.UnloadImageColors(colours);
            return set.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The back buffer's pixels as RGB values, row by row (call before the frame is presented).</summary>
    public static unsafe int[] ReadRgb()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var n = image.Width * image.Height;
            var rgb = new int[n];
            for (var i = 0; i < n; i++) rgb[i] = colours[i].R << 16 | colours[i].G << 8 | colours[i].B;
            Raylib.UnloadImageColors(colours);
            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
