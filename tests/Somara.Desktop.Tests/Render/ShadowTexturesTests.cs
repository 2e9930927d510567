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
}
