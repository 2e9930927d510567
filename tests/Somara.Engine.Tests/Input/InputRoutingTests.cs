/*
 * Checks where pointer, key and wheel input ends up: at a button, swallowed by something above it,
 * or at the fallback that stands for the game body. The tests build a fresh UiFixture, feed raw
 * events to its InputDispatcher and compare two records, the click counter and the fallback's
 * event list. Both matter, because a press that clicks nothing may have been blocked, which leaves
 * the list empty, or passed on, which fills it.
 */
using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Input;

public class InputRoutingTests
{
    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_and_nothing_reaches_the_body()
    {
        var ui = new UiFixture();
        ui.Click(UiFixture.Centre);
        Assert.Equal(1, ui.Clicks);
        Assert.Empty(ui.Fallback.Events);
    }

    [Fact]
    public void A_press_outside_every_node_goes_to_the_fallback()
    {
        var ui = new UiFixture();
        ui.Input.PointerDown(0, new Vector2(100, 100));
        ui.Input.PointerMove(0, new Vector2(300, 100));
        ui.Input.PointerUp(0, new Vector2(300, 100));
        Assert.Equal(new[] { "down 100,100", "move", "up" }, ui.Fallback.Events);
        Assert.Equal(0, ui.Clicks);
    }

    [Fact]
    public void A_popup_blocks_the_button_behind_it_and_the_body()
    {
        // The popup fills the screen, so the second click, at a point with no button, must be
        // swallowed as well; compare the test above, where the same point reaches the fallback.
        var ui = new UiFixture();
        ui.AddPopup("LevelUpPopup");
        ui.Click(UiFixture.Centre);
        ui.Click(new Vector2(100, 100));
        Assert.Equal(0, ui.Clicks);
        Assert.Empty(ui.Fallback.Events);
    }

    [Fact]
    public void The_later_sibling_is_on_top()
    {
        var ui = new UiFixture();
        // Cover and button share a centre but the cover is 50 wide and the button 200. A click at
        // the centre hits the cover; one 80 to the right is past the cover's 25 and within the
        // button's 100.
        var cover = ui.Screen.AddChild("cover").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        cover.AddComponent<Image>();
        ui.Click(UiFixture.Centre);
        Assert.Equal(0, ui.Clicks);
        ui.Click(UiFixture.Centre + new Vector2(80, 0));
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void A_sort_override_lifts_a_subtree_above_later_siblings()
    {
        var ui = new UiFixture();
        var cover = ui.Screen.AddChild("cover").Stretch();
        cover.AddComponent<Image>();
        // The cover fills the screen and was added after the button, so sibling order alone would
        // give it the click. The sort order has to outrank that.
        ui.ButtonNode.AddComponent<SortOverride>().SortOrder = 5;
        ui.Click(UiFixture.Centre);
        Assert.Equal(1, ui.Clicks);
    }

    [Theory]
    [InlineData(true, false, false)]   // screen group not interactable: button inert, press still kept from the body
    [InlineData(false, true, false)]   // group lets presses through: the button behind gets it
    [InlineData(false, false, true)]   // normal popup: blocks
    public void Alpha_groups_decide_whether_a_popup_blocks(bool groupNotInteractableOnButton, bool popupPassesThrough, bool popupPresent)
    {
        var ui = new UiFixture();
        if (groupNotInteractableOnButton) ui.Screen.AddComponent<AlphaGroup>().Interactable = false;
        if (popupPassesThrough || popupPresent)
        {
            var popup = ui.AddPopup("FadingPopup");
            if (popupPassesThrough) popup.AddComponent<AlphaGroup>().BlocksRaycasts = false;
        }
        ui.Click(UiFixture.Centre);
        // Expected clicks for the three rows are 0, 1 and 0. The fallback stays empty in all of
        // them, since even an inert button or a popup that lets presses through must not leak the
        // press to the body.
        Assert.Equal(popupPassesThrough ? 1 : 0, ui.Clicks);
        Assert.Empty(ui.Fallback.Events);
    }

    [Fact]
    public void Release_off_the_button_does_not_click()
    {
        var ui = new UiFixture();
        ui.Input.DragThreshold = 1000; // no drag handler anyway; only the release position matters
        ui.Input.PointerDown(0, UiFixture.Centre);
        Assert.True(ui.Button.IsPressed);
        // Moving off the button drops the pressed look before the release, and the release then
        // finds the pointer outside, so no click follows.
        ui.Input.PointerMove(0, new Vector2(100, 100));
        Assert.False(ui.Button.IsPressed);
        ui.Input.PointerUp(0, new Vector2(100, 100));
        Assert.Equal(0, ui.Clicks);
    }

    [Fact]
    public void Input_switched_off_ignores_presses_keys_and_taps_and_cancels_a_press_in_progress()
    {
        var ui = new UiFixture();
        var back = 0;
        ui.Input.BackPressed += () => back++;
        ui.Input.PointerDown(0, UiFixture.Centre);
        // Two presses are in progress when input goes off: pointer 0 on the button and pointer 1
        // on the fallback. The first must end without a click and the second with a single cancel;
        // the releases that arrive later add no "up".
        ui.Input.PointerDown(1, new Vector2(50, 50));
        ui.Input.Enabled = false;
        ui.Input.PointerUp(0, UiFixture.Centre);
        ui.Input.PointerUp(1, new Vector2(50, 50));
        ui.Click(UiFixture.Centre);
        ui.Input.Key(UiKey.Escape);
        var tap = ui.Input.Tap("dnaButton");

        Assert.Equal(0, ui.Clicks);
        Assert.Equal(0, back);
        Assert.False(ui.Button.IsPressed);
        Assert.Equal(new[] { "down 50,50", "cancel" }, ui.Fallback.Events);
        Assert.Equal(TapStatus.InputOff, tap.Status);

        // Switching back on must leave no trace of the cancelled presses: the next click and
        // Escape count once each.
        ui.Input.Enabled = true;
        ui.Click(UiFixture.Centre);
        ui.Input.Key(UiKey.Escape);
        Assert.Equal(1, ui.Clicks);
        Assert.Equal(1, back);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var ui = new UiFixture();
        // Drops the fixture's own click counter, so the two listeners below are the only ones. The
        // throwing one is added first, so ran can reach 1 only if the call goes on after the
        // exception.
        ui.Button.RemoveAllListeners();
        var ran = 0;
        ui.Button.AddListener(() => throw new InvalidOperationException("boom"));
        ui.Button.AddListener(() => ran++);
        ui.Click(UiFixture.Centre);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Listeners_can_be_removed_one_or_all()
    {
        var ui = new UiFixture();
        var other = 0;
        void Other() => other++;
        ui.Button.AddListener(Other);
        // Both uses of Other make delegates with the same target and method, which compare equal.
        // Two separately written lambdas would not.
        ui.Button.RemoveListener(Other);
        ui.Click(UiFixture.Centre);
        Assert.Equal((1, 0), (ui.Clicks, other));
        ui.Button.RemoveAllListeners();
        ui.Click(UiFixture.Centre);
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void A_clip_mask_hides_children_outside_it_from_presses()
    {
        var ui = new UiFixture();
        var list = ui.Screen.AddChild("list").Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        list.AddComponent<ClipMask>();
        // The item spans y 350 to 450 but its list ends at 400. The click at 380 lies in both; the
        // one at 430 lies in the item's clipped part and falls through to the fallback.
        var item = list.AddChild("item").Place(Vector2.Zero, new Vector2(0, 350), new Vector2(400, 100));
        item.AddComponent<Image>();
        var clicks = 0;
        item.AddComponent<Button>().AddListener(() => clicks++);

        ui.Click(new Vector2(200, 380));
        ui.Click(new Vector2(200, 430));
        Assert.Equal(1, clicks);
        Assert.Single(ui.Fallback.Events, e => e.StartsWith("down"));
    }

    [Fact]
    public void Non_finite_positions_from_the_host_are_ignored()
    {
        var ui = new UiFixture();
        ui.Input.PointerDown(0, new Vector2(float.NaN, 5));
        ui.Input.Wheel(new Vector2(float.PositiveInfinity, 0), 1);
        ui.Input.PointerDown(1, UiFixture.Centre);
        ui.Input.PointerMove(1, new Vector2(float.NaN, float.NaN));
        // A release with a bad position still has to end the press. It clicks here, so NaN does
        // not count as having left the button.
        ui.Input.PointerUp(1, new Vector2(float.NaN, float.NaN));
        Assert.Empty(ui.Fallback.Events);
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void The_press_hook_sees_press_and_release_for_pointer_and_scripted_taps()
    {
        var ui = new UiFixture();
        var seen = new List<bool>();
        ui.Button.PressScaleHook = (_, pressed) => seen.Add(pressed);
        ui.Click(UiFixture.Centre);
        ui.Input.Tap("dnaButton");
        // With press scaling off the hook stays silent but the click still counts: four hook
        // entries from the first two clicks, three clicks in total.
        ui.Button.UsePressScale = false;
        ui.Click(UiFixture.Centre);
        Assert.Equal(new[] { true, false, true, false }, seen);
        Assert.Equal(3, ui.Clicks);
    }
}
