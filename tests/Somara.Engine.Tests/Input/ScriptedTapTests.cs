/*
 * Checks taps that name a node instead of a screen position, as a script would send them. Fixture
 * extends UiFixture with one node for each way a tap can be refused, and the theory maps a path to
 * the status it must give. The other tests show that such a tap skips the hit test but keeps the
 * interactable check.
 */
using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Input;

public class ScriptedTapTests
{
    private static UiFixture Fixture()
    {
        var ui = new UiFixture();
        foreach (var name in new[] { "LEG_BONES", "HAND_BONES" })
        {
            var item = ui.Screen.AddChild(name);
            // Both items get a child of the same name, so "buttonView" alone is ambiguous while
            // "LEG_BONES/buttonView" is unique. That path also shows that a tap need not spell out
            // the parents above.
            item.AddChild("buttonView").AddComponent<Button>();
        }
        var hidden = ui.Screen.AddChild("hidden");
        hidden.AddChild("closeButton").AddComponent<Button>();
        // Only the parent is switched off; closeButton itself stays active, so the tap must look
        // up the hierarchy.
        hidden.Active = false;
        ui.Screen.AddChild("label").AddComponent<RichText>();
        var disabled = ui.Screen.AddChild("disabledButton").AddComponent<Button>();
        disabled.Interactable = false;
        var faded = ui.Screen.AddChild("faded");
        // The group sits on the parent, so the button inside is refused although its own
        // Interactable was not touched.
        faded.AddComponent<AlphaGroup>().Interactable = false;
        faded.AddChild("fadedButton").AddComponent<Button>();
        return ui;
    }

    [Theory]
    [InlineData("GamePlayView/dnaButton", TapStatus.Ok)]
    [InlineData("LEG_BONES/buttonView", TapStatus.Ok)]
    [InlineData("buttonView", TapStatus.NotUnique)]
    [InlineData("missing", TapStatus.NotFound)]
    [InlineData("closeButton", TapStatus.NotActiveInHierarchy)]
    [InlineData("label", TapStatus.NotInteractable)]
    [InlineData("disabledButton", TapStatus.NotInteractable)]
    [InlineData("fadedButton", TapStatus.NotInteractable)]
    public void Tap_names_why_it_failed(string path, TapStatus expected)
    {
        var result = Fixture().Input.Tap(path);
        Assert.Equal(expected, result.Status);
        Assert.False(string.IsNullOrWhiteSpace(result.Message));
    }

    [Fact]
    public void Tap_clicks_even_under_a_popup_because_it_names_the_node()
    {
        var ui = Fixture();
        ui.AddPopup("LevelUpPopup");
        Assert.True(ui.Input.Tap("dnaButton").Ok);
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void Interactable_read_out_matches_what_a_tap_accepts()
    {
        var ui = Fixture();
        Assert.True(InputDispatcher.IsInteractable(ui.ButtonNode));
        Assert.False(InputDispatcher.IsInteractable(ui.Root.Find("fadedButton").Node!));
        Assert.False(InputDispatcher.IsInteractable(ui.Root.Find("label").Node!));
    }
}
