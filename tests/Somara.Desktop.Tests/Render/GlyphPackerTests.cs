/*
 * Packs several sets of glyph sizes and checks the places against the atlas size that came with
 * them. Each glyph is widened by the padding on all sides, and these cells must stay inside the
 * atlas and apart from each other.
 */
using Somara.Desktop.Render;

namespace Somara.Desktop.Tests.Render;

public sealed class GlyphPackerTests
{
    /// <summary>
    /// The third set includes a glyph of size zero, which still needs a place and its padding.
    /// </summary>
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        // a few square CJK glyphs among narrow Latin ones: the set whose last glyph raylib failed to place
        { "latin and four cjk", Enumerable.Repeat((9, 14), 190).Concat(Enumerable.Repeat((20, 21), 4)).ToArray() },
        { "one glyph", new[] { (30, 40) } },
        { "tall and wide", new[] { (300, 20), (10, 280), (5, 5), (0, 0) } },
        { "many cjk at a large size", Enumerable.Repeat((96, 100), 600).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryGlyphGetsItsOwnPaddedPlaceInsideTheAtlas(string name, (int, int)[] sizes)
    {
        const int pad = 4;
        var (width, height, places) = GlyphPacker.Pack(sizes, pad);
        Assert.Equal(sizes.Length, places.Length);
        var cells = new List<(int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            var (x, y) = places[i];
            Assert.True(x - pad >= 0 && y - pad >= 0 && x + w + pad <= width && y + h + pad <= height, $"{name}: glyph {i} leaves the {width}×{height} atlas");
            // With a padding of 4, a 9×14 glyph takes a cell of 17×22.
            cells.Add((x - pad, y - pad, x + w + pad, y + h + pad));
        }
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Cells may share an edge: 0..17 and 17..34 do not overlap, which leaves 8 pixels
                // between the glyphs.
                var overlap = a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
                Assert.False(overlap, $"{name}: glyphs {i} and {j} overlap");
            }
    }
}
