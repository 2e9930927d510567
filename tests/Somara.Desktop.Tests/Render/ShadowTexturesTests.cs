using Raylib_cs;
using Somara.Desktop.Render;

namespace Somara.Desktop.Tests.Render;

public sealed class ShadowTexturesTests
{
    [Theory]
    [InlineData(89)]  // the cards' 0.35 shadow
    [InlineData(255)]
    public void InsideTheShapeAllLayersStackAsTheyWouldBeDrawnOverEachOther(byte alpha)
    {
        var through = 1f;
        for (var i = 1; i <= ShadowProfile.LAYERS; i++) through *= 1f - ShadowProfile.LayerAlpha(alpha, i) / 255f;
        Assert.Equal(1f - through, ShadowProfile.Coverage(-5, 10, 24, alpha), 4);
    }

    [Fact]
    public void TheShadowFadesOutwardAndEndsAtTheOutermostLayer()
    {
        var last = float.MaxValue;
        for (var d = 0f; d < 10 + 24 * 0.6f; d += 1f)
        {
            var a = ShadowProfile.Coverage(d, 10, 24, 89);
            Assert.True(a <= last + 1e-6f, $"coverage rises at {d}");
            last = a;
        }
        Assert.Equal(0f, ShadowProfile.Coverage(10 + 24 * 0.6f + 1f, 10, 24, 89));
    }

    [Theory]
    [InlineData(0, 24)]   // square corners
    [InlineData(12, 24)]
    [InlineData(40, 1)]   // a round button, barely blurred
    public void TheBakedCornerIsSymmetricWithAnEvenMiddle(int radius, int blur)
    {
        var pixels = ShadowTextures.Bake(radius, blur, 89, out var size);
        byte A(int x, int y) => pixels[(y * size + x) * 4 + 3];
        var corner = ShadowTextures.Corner(radius, blur);
        Assert.Equal(corner * 2 + 2, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                Assert.Equal(A(x, y), A(size - 1 - x, y));
                Assert.Equal(A(x, y), A(x, size - 1 - y));
            }
        // the stretched middle is the same along the edge, so any card length looks alike
        for (var y = 0; y < size; y++) Assert.Equal(A(corner, y), A(corner + 1, y));
        Assert.Equal(0, A(0, 0));
        Assert.True(A(corner, corner) > 0);
    }

    [Theory]
    [InlineData(0f, 8f, 12f, 1)]     // the cards' drop: one band below the caster
    [InlineData(0f, 0f, 12f, 0)]     // straight under it: all of the middle is hidden
    [InlineData(6f, 0f, 12f, 1)]
    [InlineData(-6f, 4f, 12f, 2)]    // a band below and a piece to the left
    [InlineData(3.3f, -2.6f, 0f, 2)] // square corners at fractions of a pixel
    [InlineData(0f, 200f, 12f, 1)]   // fallen past the caster: nothing is hidden
    [InlineData(0f, 8f, 29.5f, 1)]   // nearly a pill: a hole one unit high, above the dropped middle
    [InlineData(0f, 0.5f, 29.5f, 3)] // ... and overlapping it, leaving slivers at its ends
    public void AnOpaqueCasterHidesTheShadowsMiddleUnderIt(float dx, float dy, float radius, int expectedMiddleParts)
    {
        var caster = new Rectangle(20, 30, 120, 60);
        var shadow = new Rectangle(caster.X + dx, caster.Y + dy, caster.Width, caster.Height);
        var radiusPx = (int)MathF.Min(radius, 30);
        var corner = ShadowTextures.Corner(radiusPx, 24);
        var full = new SliceQuad[12];
        var parts = new SliceQuad[12];
        var fullCount = ShadowTextures.Slices(shadow, radiusPx, corner, 1, null, full);
        var hole = ShadowTextures.Hole(caster, radius);
        var count = ShadowTextures.Slices(shadow, radiusPx, corner, 1, hole, parts);
        var middle = full[4];   // the middle slice, fourth after the top row

        // the slices around the middle stay as they are
        Assert.Equal(9, fullCount);
        Assert.Equal(full.AsSpan(0, 4).ToArray(), parts.AsSpan(0, 4).ToArray());
        Assert.Equal(full.AsSpan(5, 4).ToArray(), parts.AsSpan(count - 4, 4).ToArray());
        var visible = parts.AsSpan(4, count - 8).ToArray();
        Assert.Equal(expectedMiddleParts, visible.Length);

        // the parts lie in the middle, never under the caster's hole nor over each other, and leave out only what it hides
        var hidden = Overlap(middle, new SliceQuad(hole.X, hole.Y, hole.X + hole.Width, hole.Y + hole.Height, 0, 0, 0, 0));
        Assert.Equal(Area(middle) - hidden, visible.Sum(Area), 2);
        foreach (var p in visible)
        {
            Assert.Equal(p, Clip(p, middle));
            Assert.Equal(0f, Overlap(p, new SliceQuad(hole.X, hole.Y, hole.X + hole.Width, hole.Y + hole.Height, 0, 0, 0, 0)), 3);
            Assert.Equal((middle.U0, middle.V0, middle.U1, middle.V1), (p.U0, p.V0, p.U1, p.V1));
            foreach (var other in visible)
                if (other != p) Assert.Equal(0f, Overlap(p, other), 3);
        }
    }

    private static float Area(SliceQuad q) => q.IsEmpty ? 0 : (q.X1 - q.X0) * (q.Y1 - q.Y0);

    private static SliceQuad Clip(SliceQuad q, SliceQuad by) => q with
    {
        X0 = MathF.Max(q.X0, by.X0), Y0 = MathF.Max(q.Y0, by.Y0), X1 = MathF.Min(q.X1, by.X1), Y1 = MathF.Min(q.Y1, by.Y1),
    };

    private static float Overlap(SliceQuad a, SliceQuad b) => Area(Clip(a, b));
}
