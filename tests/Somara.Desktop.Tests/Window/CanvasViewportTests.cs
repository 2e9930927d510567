/*
 * Checks how the fixed canvas is scaled and centred in a window, that points convert both ways
 * between the two, and that unusable window sizes still give finite numbers.
 */
using System.Numerics;
using Somara.Desktop.Window;

namespace Somara.Desktop.Tests.Window;

public sealed class CanvasViewportTests
{
    /// <summary>
    /// The expected values follow from a 1080 by 1920 canvas and the smaller of the two ratios. For
    /// 1280 by 720 that is 720 / 1920 = 0.375, so the canvas is 405 wide and each bar is (1280 -
    /// 405) / 2 = 437.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]        // the default window: exact fit
    [InlineData(720, 1280, 0.6666667f, 0f, 0f)]
    [InlineData(1280, 720, 0.375f, 437.5f, 0f)] // landscape: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]     // taller than 9:16: bars top and bottom
    public void TheCanvasFitsWholeAndCentred(int w, int h, float scale, float offsetX, float offsetY)
    {
        var v = CanvasViewport.Fit(w, h);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(offsetX, v.Offset.X, 3);
        Assert.Equal(offsetY, v.Offset.Y, 3);
    }

    [Fact]
    public void ScreenAndCanvasPointsMapBothWays()
    {
        var v = CanvasViewport.Fit(1280, 720);
        var canvas = new Vector2(990, 330);
        Assert.Equal(canvas.X, v.ToCanvas(v.ToScreen(canvas)).X, 3);
        Assert.Equal(canvas.Y, v.ToCanvas(v.ToScreen(canvas)).Y, 3);
        // At this size the canvas covers x from 437.5 to 842.5, so x = 100 is outside it and the
        // window's centre is inside.
        Assert.False(v.ContainsScreenPoint(new Vector2(100, 300))); // in the bar
        Assert.True(v.ContainsScreenPoint(new Vector2(640, 360)));
    }

    /// <summary>
    /// The scale must stay above zero as well as finite, because mapping back to the canvas has to
    /// undo it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 100)]
    [InlineData(float.NaN, 100)]
    public void AMinimisedOrBrokenSizeGivesNoNaN(float w, float h)
    {
        var v = CanvasViewport.Fit(w, h);
        Assert.True(float.IsFinite(v.Scale) && v.Scale > 0);
        Assert.True(float.IsFinite(v.ToCanvas(new Vector2(10, 10)).X));
    }
}
