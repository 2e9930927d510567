using System.Numerics;
using Somara.Desktop.Render;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Image = Somara.Engine.Ui.Image;

namespace Somara.Desktop.Tests.Render;

public sealed class DrawItemBoundsTests
{
    private static readonly CanvasRect Clip = new(0, 0, 100, 100);

    private static DrawItem ImageItem(CanvasRect rect, Matrix3x2 transform, Image image) =>
        new(new UiNode("item"), DrawItemKind.Image, rect, transform, rect, 0, new Color4(1, 1, 1), 1, Clip, 0, image, null,
            Array.Empty<PlacedRun>());

    [Theory]
    [InlineData(10, 10, true)]     // inside
    [InlineData(95, 95, true)]     // overlapping a corner
    [InlineData(0, 150, false)]    // scrolled below the clip
    [InlineData(-60, 0, false)]    // left of it
    public void APlainImageIsSkippedOnlyWhenWhollyOutside(float x, float y, bool meets)
    {
        var item = ImageItem(new CanvasRect(0, 0, 50, 50), Matrix3x2.CreateTranslation(x, y), new Image());
        Assert.Equal(meets, DrawItemBounds.Meets(item, Clip));
    }

    [Fact]
    public void AShadowReachingIntoTheClipKeepsTheItem()
    {
        // the card ends 8 units below the clip; its shadow falls back into it
        var image = new Image { ShadowColor = new Color4(0, 0, 0, 0.35f), ShadowBlur = 12, ShadowOffset = new Vector2(0, -4) };
        var item = ImageItem(new CanvasRect(0, 0, 50, 50), Matrix3x2.CreateTranslation(0, 108), image);
        Assert.True(DrawItemBounds.Meets(item, Clip));
        Assert.False(DrawItemBounds.Meets(ImageItem(item.LayoutRect, item.LocalToCanvas, new Image()), Clip));
    }

    [Fact]
    public void ARotatedItemIsBoundByItsTurnedCorners()
    {
        // a 100-wide bar turned a quarter about its origin sits left of x = 0 only in part
        var transform = Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(20, 0);
        var item = ImageItem(new CanvasRect(0, 0, 100, 10), transform, new Image());
        var b = DrawItemBounds.Of(item);
        Assert.Equal(10, b.X, 3);
        Assert.Equal(100, b.Height, 3);
        Assert.True(DrawItemBounds.Meets(item, Clip));
    }

    [Fact]
    public void TextOverflowingItsRectKeepsTheItem()
    {
        // the rect is off to the left, the overflowing run reaches into the clip
        var runs = new[] { new PlacedRun("overflowing", 0, 0, 200, 20, false, null) };
        var rect = new CanvasRect(0, 0, 40, 24);
        var item = new DrawItem(new UiNode("label"), DrawItemKind.Text, rect, Matrix3x2.CreateTranslation(-150, 10), rect, 0,
            new Color4(1, 1, 1), 1, Clip, 0, null, null, runs);
        Assert.True(DrawItemBounds.Meets(item, Clip));
    }

    [Theory]
    [InlineData(10, 10, 50, 50, true)]
    [InlineData(60, 60, 50, 50, false)]  // pokes out: the clip must cut it
    [InlineData(float.NaN, 0, 10, 10, false)]
    public void OnlyBoundsWhollyInsideNeedNoScissor(float x, float y, float w, float h, bool held)
    {
        Assert.Equal(held, DrawItemBounds.Holds(Clip, new CanvasRect(x, y, w, h)));
    }

    [Fact]
    public void BoundsThatCannotBeToldAreNeverSkipped()
    {
        Assert.True(DrawItemBounds.Meets(new CanvasRect(float.NaN, 0, 10, 10), Clip));
    }
}
