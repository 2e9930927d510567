namespace Somara.Desktop.Render;

/// <summary>
/// Places glyph bitmaps on rows of an atlas that is always big enough for all of them (raylib's own
/// packer guesses a size and, when the guess is short, leaves the glyph that did not fit with garbage).
/// </summary>
public static class GlyphPacker
{
    public const int MAX_SIZE = 8192;

    /// <summary>Top-left corners for each (width, height), each with <paramref name="padding"/> free around it.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = 64;
        while (width < MAX_SIZE && ((long)width * width < area * 1.15 || width < widest)) width *= 2;

        // tallest first keeps rows tight
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            int cellW = w + 2 * padding, cellH = h + 2 * padding;
            if (x + cellW > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + padding, y + padding);
            x += cellW;
            rowHeight = Math.Max(rowHeight, cellH);
        }
        var height = 1;
        while (height < y + rowHeight) height *= 2;
        return (width, height, places);
    }
}
