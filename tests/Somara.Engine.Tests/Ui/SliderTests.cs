/*
 * Checks a slider's value rules, its change event and its response to the pointer. The first two
 * tests set Value directly on a loose node. The last sends presses and moves through an
 * InputDispatcher to a track on the canvas and follows the value into the fill's anchor.
 */
using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Ui;

public class SliderTests
{
    /// <summary>
    /// An empty range, with Min equal to Max, gives that one value. Rounding takes 4.6 to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.3f, 4.3f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, false, -1f, 0f)]
    [InlineData(0f, 10f, false, 99f, 10f)]
    [InlineData(5f, 5f, false, 7f, 5f)]
    public void Value_is_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var s = new UiNode("s").AddComponent<Slider>();
        s.Min = min;
        s.Max = max;
        s.WholeNumbers = whole;
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    [Fact]
    public void Value_changed_fires_once_per_change_and_not_without_notify()
    {
        var s = new UiNode("s").AddComponent<Slider>();
        var seen = new List<float>();
        s.ValueChanged += seen.Add;
        s.Value = 0.5f;
        s.Value = 0.5f;
        // Setting the same value again or NaN raises no event, so seen keeps a single entry.
        s.Value = float.NaN;
        s.SetValueWithoutNotify(0.2f);
        Assert.Equal(new[] { 0.5f }, seen);
        Assert.Equal(0.2f, s.Value);
    }

    [Fact]
    public void Pressing_and_dragging_the_track_sets_the_value_and_moves_the_fill()
    {
        var root = new UiRoot();
        var input = new InputDispatcher(root);
        var track = root.Screens.AddChild("volume").Place(Vector2.Zero, new Vector2(100, 500), new Vector2(800, 40));
        track.AddComponent<Image>();
        var fill = track.AddChild("fill");
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Max = 100;
        slider.WholeNumbers = true;

        // The value comes from the place along the track: (300-100)/800 = 0.25, times 100 is 25.
        input.PointerDown(0, new Vector2(300, 520));
        Assert.Equal(25, slider.Value);
        input.PointerMove(0, new Vector2(700, 520));
        // The track ends at x 900; the drag goes on beyond it and the value stops at Max.
        input.PointerMove(0, new Vector2(2000, 520));
        Assert.Equal(100, slider.Value);
        input.PointerMove(0, new Vector2(500, 520));
        input.PointerUp(0, new Vector2(500, 520));
        Assert.Equal(50, slider.Value);
        // The fill follows through its right anchor, so it is a share of the track, not a fixed
        // width.
        Assert.Equal(0.5f, fill.AnchorMax.X, 4);
    }
}
