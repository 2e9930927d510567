/*
 * Checks a scroll view driven by wheel, drag, inertia, normalised position and ScrollTo. Each test
 * builds a ListFixture, which wires a root, an input dispatcher and a list of clickable cards,
 * then sends pointer events at canvas positions and reads Offset. Offset.Y is 0 at the top and
 * grows as the content moves up. Coasting and springing back advance only through Input.Update, so
 * time passes just when Drag or Run steps it.
 */
using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Ui;

public class ScrollViewTests
{
    private const float STEP = 1f / 60f;

    /// <summary>A 1000x750 list at (40,1010) holding ten 190-high cards 16 apart: 2044 tall, 1294 to scroll.</summary>
    private sealed class ListFixture
    {
        public readonly UiRoot Root = new();
        public readonly InputDispatcher Input;
        public readonly ScrollView Scroll;
        public readonly UiNode Content;
        public readonly List<UiNode> Items = new();
        public int ItemClicks;

        public ListFixture()
        {
            Input = new InputDispatcher(Root);
            var list = Root.Screens.AddChild("scrollRect").Place(Vector2.Zero, new Vector2(40, 1010), new Vector2(1000, 750));
            list.AddComponent<Image>();
            Content = list.AddChild("content");
            Content.AnchorMin = Vector2.Zero;
            Content.AnchorMax = new Vector2(1, 0);
            Content.Pivot = Vector2.Zero;
            Content.SizeDelta = Vector2.Zero;
            // The group stacks the cards and the fitter takes over their total height, so the
            // scroll range follows the active cards with no size set by hand.
            var group = Content.AddComponent<LayoutGroup>();
            group.Spacing = 16;
            group.ControlChildWidth = true;
            Content.AddComponent<ContentSizeFitter>();
            for (var i = 0; i < 10; i++)
            {
                var item = Content.AddChild("item" + i).Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 190));
                item.AddComponent<Image>();
                item.AddComponent<Button>().AddListener(() => ItemClicks++);
                Items.Add(item);
            }
            Scroll = list.AddComponent<ScrollView>();
            Scroll.Content = Content;
        }

        /// <summary>
        /// Advances in fixed 60 Hz steps until at least the given time has passed.
        /// </summary>
        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += STEP) Input.Update(STEP);
        }

        /// <summary>
        /// Updates after every move, so the movement is spread over time and gives a speed. Nothing
        /// is updated after the release, so a test sees offset and velocity just as the finger left
        /// them.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int steps)
        {
            Input.PointerDown(0, from);
            for (var i = 1; i <= steps; i++)
            {
                Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)steps));
                Input.Update(STEP);
            }
            Input.PointerUp(0, to);
        }
    }

    [Fact]
    public void Range_comes_from_the_fitted_content_and_the_viewport_clips()
    {
        var f = new ListFixture();
        Assert.Equal(10 * 190 + 9 * 16 - 750, f.Scroll.MaxOffset.Y, 2);
        // The fixture never adds a mask; it comes with the scroll view.
        Assert.NotNull(f.Scroll.Node.GetComponent<ClipMask>());
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// 1 is the top and 0 the bottom, so the offset is (1 - value) * 1294 and 0.5 gives 647.
    /// Out-of-range input is clamped, while NaN leaves the list at offset 0. The content's y is the
    /// list's 1010 minus the offset.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1294f)]
    [InlineData(0.5f, 647f)]
    [InlineData(-3f, 1294f)]
    [InlineData(float.NaN, 0f)]
    public void Normalised_position_maps_to_offset_and_clamps(float normalised, float expectedOffset)
    {
        var f = new ListFixture();
        f.Scroll.VerticalNormalizedPosition = normalised;
        Assert.Equal(expectedOffset, f.Scroll.Offset.Y, 2);
        Assert.Equal(1010 - expectedOffset, f.Content.LayoutRect.Y, 2);
    }

    [Fact]
    public void Wheel_scrolls_the_list_under_the_pointer_and_stops_at_the_ends()
    {
        var f = new ListFixture();
        // Two notches down move 2 * 120 = 240; ten notches back would overshoot and stop at 0.
        f.Input.Wheel(new Vector2(500, 1200), -2);
        Assert.Equal(240, f.Scroll.Offset.Y, 2);
        f.Input.Wheel(new Vector2(500, 1200), 10);
        Assert.Equal(0, f.Scroll.Offset.Y, 2);
        f.Input.Wheel(new Vector2(500, 300), -2); // not over the list
        Assert.Equal(0, f.Scroll.Offset.Y, 2);
    }

    [Fact]
    public void A_drag_over_a_card_scrolls_and_cancels_the_click()
    {
        var f = new ListFixture();
        f.Drag(new Vector2(500, 1500), new Vector2(500, 1300), 10);
        Assert.Equal(0, f.ItemClicks);
        Assert.True(f.Scroll.Offset.Y > 150);
        // Offset 200, for instance, puts y 1100 at 290 down the content, inside the second card
        // (206 to 396) and not in a gap. The press moves only about 7 units, so it still counts as
        // a click.
        f.Input.PointerDown(0, new Vector2(500, 1100));
        f.Input.PointerMove(0, new Vector2(505, 1105)); // under the threshold
        f.Input.PointerUp(0, new Vector2(505, 1105));
        Assert.Equal(1, f.ItemClicks);
    }

    [Fact]
    public void Inertia_coasts_then_stops_within_range()
    {
        var f = new ListFixture();
        f.Drag(new Vector2(500, 1600), new Vector2(500, 1400), 6);
        var released = f.Scroll.Offset.Y;
        Assert.True(f.Scroll.Velocity.Y > 0);
        f.Run(0.2f);
        var coasted = f.Scroll.Offset.Y;
        Assert.True(coasted > released);
        f.Run(5f);
        // Exactly zero: the speed must be cut off at some point, not just fade towards zero.
        Assert.Equal(0, f.Scroll.Velocity.Y);
        Assert.InRange(f.Scroll.Offset.Y, coasted, f.Scroll.MaxOffset.Y);
    }

    [Fact]
    public void Pulling_past_the_top_stretches_less_than_the_finger_and_springs_back()
    {
        var f = new ListFixture();
        // The list is already at its top, so pulling down 400 drives the offset negative. It must
        // stay short of 400, which shows the resistance.
        f.Drag(new Vector2(500, 1100), new Vector2(500, 1500), 8);
        var over = -f.Scroll.Offset.Y;
        Assert.InRange(over, 1, 399);
        f.Run(1f);
        Assert.Equal(0, f.Scroll.Offset.Y, 2);
    }

    [Fact]
    public void Clamped_movement_never_leaves_the_range()
    {
        var f = new ListFixture();
        f.Scroll.Movement = ScrollMovement.Clamped;
        f.Drag(new Vector2(500, 1100), new Vector2(500, 1500), 8);
        Assert.Equal(0, f.Scroll.Offset.Y);
        // A fast flick of 680 in three steps, so that inertia gets a chance to run past the end at
        // 1294.
        f.Drag(new Vector2(500, 1700), new Vector2(500, 1020), 3);
        f.Run(3f);
        Assert.InRange(f.Scroll.Offset.Y, 0, f.Scroll.MaxOffset.Y);
    }

    [Fact]
    public void Scroll_to_child_brings_its_top_to_the_viewport_top_within_range()
    {
        var f = new ListFixture();
        f.Scroll.ScrollTo(f.Items[2]);
        // Each card takes 190+16 = 206, so the third starts at 412. The last starts at 1854,
        // beyond the range, and the offset stops at the maximum.
        Assert.Equal(2 * 206, f.Scroll.Offset.Y, 2);
        f.Scroll.ScrollTo(f.Items[9]);
        Assert.Equal(f.Scroll.MaxOffset.Y, f.Scroll.Offset.Y, 2);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_does_not_scroll()
    {
        var f = new ListFixture();
        // Three cards are 3*190+2*16 = 602 tall, less than the viewport's 750. The range is then
        // 0, and the normalised position must still read 1 although there is nothing to divide by.
        for (var i = 3; i < 10; i++) f.Items[i].Active = false;
        Assert.Equal(0, f.Scroll.MaxOffset.Y);
        f.Input.Wheel(new Vector2(500, 1200), -3);
        Assert.Equal(0, f.Scroll.Offset.Y);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition);
    }
}
