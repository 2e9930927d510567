/*
 * Feeds successive lists of draw items to FrameDamage and checks which pixels it asks to repaint.
 * A null result means the whole frame, an empty list means nothing, and otherwise the list holds
 * the pixel areas to paint. The tracker compares each frame with the one before, so every test
 * first paints a frame and then passes a changed one. Items handed over again as the same instance
 * count as unchanged, which is why the tests keep them in variables.
 */
using System.Numerics;
using Somara.Desktop.Render;
using Somara.Desktop.Window;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Image = Somara.Engine.Ui.Image;

namespace Somara.Desktop.Tests.Render;

public sealed class FrameDamageTests
{
    // a 100×200 canvas shown at half size, 50×100 pixels, no bars
    private static readonly CanvasViewport View = new(0.5f, Vector2.Zero, new Vector2(100, 200));
    private static readonly CanvasRect[] NoLive = Array.Empty<CanvasRect>();

    /// <summary>
    /// The item lies at the origin of its own space and is moved by the transform, while the second
    /// rectangle gives its place on the canvas. Each call makes a new node and a new item.
    /// </summary>
    private static DrawItem Box(float x, float y, float w, float h, CanvasRect? clip = null) =>
        new(new UiNode("box"), DrawItemKind.Image, new CanvasRect(0, 0, w, h), Matrix3x2.CreateTranslation(x, y),
            new CanvasRect(x, y, w, h), 0, new Color4(1, 1, 1), 1, clip, 0, new Image(), null, Array.Empty<PlacedRun>());

    private static IReadOnlyList<PixelRect>? Next(FrameDamage damage, IReadOnlyList<CanvasRect>? live, params DrawItem[] items) =>
        damage.Compute(items.ToList(), View, 50, 100, live ?? NoLive);

    /// <summary>
    /// Gives a tracker that already has a previous frame, and checks on the way that the first
    /// frame is painted whole.
    /// </summary>
    private static FrameDamage Painted(params DrawItem[] items)
    {
        var damage = new FrameDamage();
        Assert.Null(Next(damage, null, items));
        return damage;
    }

    [Fact]
    public void TheFirstFrameAndAnInvalidatedOneArePaintedWhole()
    {
        var a = Box(0, 0, 10, 10);
        var damage = Painted(a);
        Assert.Empty(Next(damage, null, a)!);
        damage.Invalidate();
        Assert.Null(Next(damage, null, a));
    }

    [Fact]
    public void AChangedItemRepaintsItsOwnPixelsOnly()
    {
        var still = Box(0, 0, 100, 40);
        var before = Box(20, 100, 20, 20);
        var damage = Painted(still, before);
        // Place and size equal those of the old item, so being rebuilt is enough to count as a
        // change.
        var after = Box(20, 100, 20, 20); // the node rebuilt its item
        var area = Assert.Single(Next(damage, null, still, after)!);
        // 20..40 × 100..120 canvas = 10..20 × 50..60 pixels, grown by the pad
        var pad = FrameDamage.PAD_PIXELS;
        Assert.Equal(new PixelRect(10 - pad, 50 - pad, 10 + 2 * pad, 10 + 2 * pad), area);
    }

    [Fact]
    public void AnItemThatWentAwayRepaintsWhereItWas()
    {
        var stays = Box(0, 0, 10, 10);
        var goes = Box(60, 160, 20, 20);
        var damage = Painted(stays, goes);
        var area = Assert.Single(Next(damage, null, stays)!);
        // The lost item covered 60..80 × 160..180 on the canvas, which is 30..40 × 80..90 pixels
        // at half size.
        Assert.True(area.X <= 30 && area.Right >= 40 && area.Y <= 80 && area.Bottom >= 90, $"{area}");
    }

    [Fact]
    public void TheSameItemsInAnotherOrderArePaintedWhole()
    {
        var a = Box(0, 0, 10, 10);
        var b = Box(5, 5, 10, 10);
        var damage = Painted(a, b);
        // The boxes overlap, so swapping them changes which one is on top although neither item
        // changed.
        Assert.Null(Next(damage, null, b, a));
    }

    [Fact]
    public void AClippedItemRepaintsOnlyInsideItsClip()
    {
        var list = new CanvasRect(0, 0, 100, 100);
        var still = Box(0, 0, 1, 1);
        var damage = Painted(still);
        // half of the new card is scrolled out of the list
        var area = Assert.Single(Next(damage, null, still, Box(0, 80, 40, 40, list))!);
        // The card spans 80..120 down the canvas and its clip ends at 100, which is pixel 50;
        // unclipped it would reach pixel 60.
        Assert.True(area.Bottom <= 50 + FrameDamage.PAD_PIXELS, $"{area}");
    }

    [Fact]
    public void ALiveAreaRepaintsWhileGivenAndOnceMore()
    {
        var a = Box(0, 0, 10, 10);
        var damage = Painted(a);
        var scene = new[] { new CanvasRect(40, 40, 20, 20) };
        Assert.Single(Next(damage, scene, a)!);
        Assert.Single(Next(damage, scene, a)!);
        // the scene stopped painting: where it was is cleared once
        Assert.Single(Next(damage, NoLive, a)!);
        Assert.Empty(Next(damage, NoLive, a)!);
    }

    [Fact]
    public void TouchingAreasFoldIntoOne()
    {
        var damage = Painted(Box(0, 0, 1, 1));
        // The middle two boxes cover 5..10 and 9..14 pixels both ways and must join, while the
        // last, at 40..45 × 90..95, stays apart. The corner box is rebuilt too but must not add a
        // third area.
        var areas = Next(damage, null, Box(0, 0, 1, 1), Box(10, 10, 10, 10), Box(18, 18, 10, 10), Box(80, 180, 10, 10))!;
        Assert.Equal(2, areas.Count);
    }

    [Fact]
    public void ManySmallChangesStayFewAreas()
    {
        var damage = Painted(Box(0, 0, 1, 1));
        // Three columns make three times as many changes as there may be areas, so they have to be
        // merged.
        var scattered = Enumerable.Range(0, FrameDamage.MAX_AREAS * 3).Select(i => Box(i % 3 * 30, i / 3 * 16, 2, 2)).ToArray();
        var areas = Next(damage, null, scattered)!;
        // A null result would fail here too: many small changes must not turn into a whole
        // repaint.
        Assert.InRange(areas.Count, 1, FrameDamage.MAX_AREAS);
    }

    [Fact]
    public void ChangingMostOfTheFramePaintsItWhole()
    {
        var damage = Painted(Box(0, 0, 1, 1));
        // The new box fills 50×75 of the 50×100 pixels, three quarters of the frame.
        Assert.Null(Next(damage, null, Box(0, 0, 100, 150)));
    }

    [Fact]
    public void AnItemWithoutKnownBoundsPaintsTheFrameWhole()
    {
        var damage = Painted(Box(0, 0, 1, 1));
        // A position that is not a number gives no area to repaint, so only the whole frame is
        // sure to include the item.
        Assert.Null(Next(damage, null, Box(float.NaN, 0, 10, 10)));
    }
}
