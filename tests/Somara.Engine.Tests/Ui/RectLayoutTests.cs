/*
 * Checks how a node's rectangle follows from its anchors, pivot, position and size, and how scale,
 * rotation, layout groups and fitted text change it. Nodes are set up first and their rects read
 * afterwards; the tests then change a property and read again, to show that earlier results are
 * refreshed. Under a UiRoot the canvas is 1080 by 1920 with y growing downwards, which is where
 * centres such as (540,960) come from.
 */
using System.Numerics;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Ui;

public class RectLayoutTests
{
    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta; the pivot point then lands on
    /// the anchor point plus anchoredPosition. Second case: the anchor point is (40+500, 60+1000) =
    /// (540,1060), and taking off half of 100x50 gives (490,1035). Fourth case: the span is the
    /// whole parent, so the size is 1000-20 by 2000-40, inset evenly by 10 and 20. In the last case
    /// anchor y 1 is the bottom edge, so the top is 2060-200 = 1860.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, CanvasRect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect inside a 1000x2000 parent at (40,60)
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(50, 80, 100, 50) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(490, 1035, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50), new(930, 2000, 100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new(50, 80, 980, 1960) },
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 200), new(40, 1860, 1000, 200) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_position_and_size_place_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, CanvasRect expected)
    {
        var parent = new UiNode("parent").Place(Vector2.Zero, new Vector2(40, 60), new Vector2(1000, 2000));
        var child = parent.AddChild("child");
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = size;

        AssertRect(expected, child.LayoutRect);
    }

    [Fact]
    public void Scale_about_the_pivot_carries_to_children_and_hit_testing()
    {
        var root = new UiRoot();
        var button = root.Screens.AddChild("b").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var icon = button.AddChild("icon").Place(Vector2.Zero, Vector2.Zero, new Vector2(20, 20));
        // Unscaled, the button covers (440,910) to (640,1010). Halving it about its centre
        // (540,960) gives 100x50 at (490,935), and the icon in its corner shrinks to 10x10 with
        // it.
        button.LocalScale = new Vector2(0.5f, 0.5f);

        AssertRect(new CanvasRect(490, 935, 100, 50), button.CanvasRect);
        AssertRect(new CanvasRect(490, 935, 10, 10), icon.CanvasRect);
        Assert.True(button.ContainsCanvasPoint(new Vector2(500, 940)));
        // This point lies inside the unscaled rect but outside the scaled one, so it shows that
        // hit testing uses the scale.
        Assert.False(button.ContainsCanvasPoint(new Vector2(445, 915)));
    }

    [Fact]
    public void Rotation_turns_the_hit_area()
    {
        var root = new UiRoot();
        var bar = root.Screens.AddChild("bar").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 20));
        // After the quarter turn about (540,960) the bar covers roughly x 530 to 550 and y 760 to
        // 1160. The first point below is inside only because of the turn, the second would be
        // inside only without it.
        bar.Rotation = 90;

        Assert.True(bar.ContainsCanvasPoint(new Vector2(540, 960 - 150)));
        Assert.False(bar.ContainsCanvasPoint(new Vector2(540 + 150, 960)));
    }

    [Fact]
    public void Only_the_changed_subtree_is_recomputed()
    {
        var root = new UiRoot();
        var a = root.Screens.AddChild("a").Stretch();
        for (var i = 0; i < 10; i++) a.AddChild("a" + i);
        var b = root.Screens.AddChild("b").Stretch();
        var b1 = b.AddChild("b1");
        // Settles the whole layout first, so that building the tree does not count towards the
        // difference measured below.
        _ = root.Canvas.CanvasRect;

        var before = UiNode.LayoutRecomputeCount;
        b1.AnchoredPosition = new Vector2(5, 5);
        // Reads the other branch on purpose: neither a, its ten children nor b may be recomputed
        // because b1 moved.
        _ = a.CanvasRect;

        Assert.Equal(1, UiNode.LayoutRecomputeCount - before);
        Assert.Equal(495, b1.LayoutRect.X, 3);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        var root = new UiRoot();
        var panel = root.Screens.AddChild("panel").Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 300));
        var child = panel.AddChild("c").Place(Vector2.Zero, new Vector2(10, 10), new Vector2(5, 5));
        // Has the child's rect worked out before the parent moves, so a stale result would show up
        // as (10,10) instead of (110,210).
        _ = child.LayoutRect;
        panel.AnchoredPosition = new Vector2(100, 200);
        AssertRect(new CanvasRect(110, 210, 5, 5), child.LayoutRect);
    }

    [Fact]
    public void Vertical_layout_group_with_fitter_stacks_active_children_and_sizes_the_content()
    {
        var root = new UiRoot();
        var content = root.Screens.AddChild("content");
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var group = content.AddComponent<LayoutGroup>();
        group.Spacing = 16;
        // The sides run left, top, right, bottom: items start at x 10 and y 20, and their width is
        // 1080-10-10 = 1060.
        group.Padding = new Padding(10, 20, 10, 30);
        group.ControlChildWidth = true;
        content.AddComponent<ContentSizeFitter>();
        var items = Enumerable.Range(0, 3).Select(i => content.AddChild("item" + i).Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 190))).ToList();
        // An inactive item takes neither height nor spacing, so item2 moves up to 20+190+16 = 226.
        // Once item1 is active again, item2 sits at 20+2*(190+16) = 432.
        items[1].Active = false;

        Assert.Equal(20 + 190 + 16 + 190 + 30, content.LayoutRect.Height, 3);
        AssertRect(new CanvasRect(10, 20, 1060, 190), items[0].LayoutRect);
        AssertRect(new CanvasRect(10, 226, 1060, 190), items[2].LayoutRect);

        items[1].Active = true;
        Assert.Equal(20 + 3 * 190 + 2 * 16 + 30, content.LayoutRect.Height, 3);
        Assert.Equal(432, items[2].LayoutRect.Y, 3);
    }

    /// <summary>
    /// Compares to two decimals, since sums of floats need not come out exact.
    /// </summary>
    internal static void AssertRect(CanvasRect expected, CanvasRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// The block leaves 480-130 = 350 across and 100-50 = 50 down. TopLeft uses none of that slack,
    /// Center half of it and BottomRight all of it, each added to the left and top padding.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 10f, 20f)]
    [InlineData(TextAlignment.Center, 10f + 175f, 20f + 25f)]
    [InlineData(TextAlignment.BottomRight, 10f + 350f, 20f + 50f)]
    public void Horizontal_layout_group_aligns_the_row_inside_its_padding(TextAlignment alignment, float firstX, float firstY)
    {
        // 500x150 row, padding 10/20/10/30: inner 480x100; two 60x50 children 10 apart make a 130x50 block.
        var row = new UiNode("bottomMenuBar").Place(Vector2.Zero, Vector2.Zero, new Vector2(500, 150));
        var group = row.AddComponent<LayoutGroup>();
        group.Direction = LayoutDirection.Horizontal;
        group.Spacing = 10;
        group.Padding = new Padding(10, 20, 10, 30);
        group.ChildAlignment = alignment;
        var a = row.AddChild("a").Place(Vector2.Zero, Vector2.Zero, new Vector2(60, 50));
        var b = row.AddChild("b").Place(Vector2.Zero, Vector2.Zero, new Vector2(60, 50));

        Assert.Equal(firstX, a.LayoutRect.X, 2);
        Assert.Equal(firstY, a.LayoutRect.Y, 2);
        // One child width of 60 plus the spacing of 10.
        Assert.Equal(firstX + 70, b.LayoutRect.X, 2);
    }

    [Fact]
    public void A_fitted_text_grows_its_list_item_and_the_list_restacks()
    {
        var content = new UiNode("content").Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 0));
        content.AddComponent<LayoutGroup>().ControlChildWidth = true;
        content.AddComponent<ContentSizeFitter>();
        // The height of 10 is only a start value; the item's fitter replaces it with the text
        // height, 48 for one line at size 40.
        var fact = content.AddChild("fact").Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 10));
        var text = fact.AddComponent(new RichText("short") { FontSize = 40 });
        fact.AddComponent<ContentSizeFitter>();
        var after = content.AddChild("after").Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 30));

        Assert.Equal(48, after.LayoutRect.Y, 2);
        // One change has to travel through three levels: the text's own item, the sibling stacked
        // below it and the fitted content. At 20 units a character, 200 wide holds 10 characters,
        // so "a much longer" (13) and "longer line" (11) both have to break.
        text.Text = "a much longer line of facts";
        Assert.Equal(4 * 48, fact.LayoutRect.Height, 2); // "a much" "longer" "line of" "facts"
        Assert.Equal(4 * 48, after.LayoutRect.Y, 2);
        Assert.Equal(4 * 48 + 30, content.LayoutRect.Height, 2);
    }
}
