/*
 * Exercises the reusable message popup in its three forms: message alone, one OK button, and a
 * yes/no pair. Each test gets the popup from the harness, displays it, advances the loop so the
 * scale animation can finish, then taps buttons by node name. Callbacks write to m_calls and the
 * click sound's handler writes to m_sounds, so order and count can be compared as lists. The sound
 * handler is static, which is why Dispose takes it down before the harness.
 */
using Somara.Engine.Input;
using Somara.Game.Ui.Framework;
using MyPopup;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class MessagePopupTests : IDisposable
{
    private readonly UiHarness m_ui = new();
    private readonly List<string> m_calls = new();
    private readonly List<bool> m_sounds = new();

    public MessagePopupTests() => UiClickSound.Handler = counted => m_sounds.Add(counted);

    public void Dispose()
    {
        UiClickSound.Handler = null;
        m_ui.Dispose();
    }

    /// <summary>
    /// The number of actions passed to Display picks the form: one fills the OK slot, two fill yes
    /// and then no. The single false in m_sounds shows that the tap made one click sound and
    /// reported it as not counted.
    /// </summary>
    [Theory]
    [InlineData("ok", "okBtnRT", "ok")]
    [InlineData("yesno", "yBtnRT", "yes")]
    [InlineData("yesno", "nBtnRT", "no")]
    public void Each_button_runs_its_own_slot_after_an_uncounted_click_sound(string form, string button, string expected)
    {
        var popup = m_ui.Popups.getGeneralPopUpInstance();
        if (form == "ok") popup.Display("Saved.", () => m_calls.Add("ok"));
        else popup.Display("Spend 10 diamonds?", () => m_calls.Add("yes"), () => m_calls.Add("no"));
        m_ui.Run(0.3);

        Assert.True(m_ui.Tap(button).Ok);

        Assert.Equal([expected], m_calls);
        Assert.Equal([false], m_sounds);
    }

    [Theory]
    [InlineData("none", false, false)]
    [InlineData("ok", true, false)]
    [InlineData("yesno", false, true)]
    public void Only_the_buttons_of_the_chosen_form_show(string form, bool ok, bool yesNo)
    {
        var popup = m_ui.Popups.getGeneralPopUpInstance();
        switch (form)
        {
            case "none": popup.Display("Loading…"); break;
            case "ok": popup.Display("Done", popup.Hide); break;
            default: popup.Display("Sure?", popup.Hide, popup.Hide); break;
        }

        Assert.Equal(ok, popup.okBtnRT.Node.Active);
        Assert.Equal(yesNo, popup.yBtnRT.Node.Active);
        Assert.Equal(yesNo, popup.nBtnRT.Node.Active);
        // A button left out of the form is still found by name, and the tap is refused as
        // NotActiveInHierarchy rather than as missing.
        Assert.Equal(ok ? TapStatus.Ok : TapStatus.NotActiveInHierarchy, m_ui.Tap("okBtnRT").Status);
    }

    [Fact]
    public void Showing_again_replaces_the_message_and_the_actions()
    {
        var popup = m_ui.Popups.getGeneralPopUpInstance();
        popup.Display("first", () => m_calls.Add("first"));
        popup.Display("second", () => m_calls.Add("second"));

        // No frames run between Display and this tap, so the button has to answer while the popup
        // is still at the start of its animation.
        m_ui.Tap("okBtnRT");

        Assert.Equal("second", popup.mesagText.Text);
        Assert.Equal(["second"], m_calls);
    }

    /// <summary>
    /// The listeners are added once and the popup goes through two full cycles. The first adds
    /// three entries; the second must add none, so the count stays at 3.
    /// </summary>
    [Fact]
    public void Hiding_scales_down_switches_off_raises_its_events_once_and_forgets_the_listeners()
    {
        var popup = m_ui.Popups.getGeneralPopUpInstance();
        popup.onDisplayed += () => m_calls.Add("displayed");
        popup.onHide += () => m_calls.Add("hide");
        popup.onHidden += () => m_calls.Add("hidden");
        popup.Display("Bye", popup.Hide);
        m_ui.Run(0.3);
        Assert.Equal(1f, popup.target.LocalScale.X, 4);

        m_ui.Tap("okBtnRT");
        m_ui.Run(0.3);

        Assert.False(popup.IsShown);
        Assert.Equal(["displayed", "hide", "hidden"], m_calls);
        popup.Display("Again", popup.Hide);
        popup.Hide();
        m_ui.Run(0.3);
        Assert.Equal(3, m_calls.Count);
    }

    [Fact]
    public void A_popup_shown_again_while_hiding_stays_shown()
    {
        var popup = m_ui.Popups.getGeneralPopUpInstance();
        popup.Display("one", popup.Hide);
        m_ui.Run(0.3);

        popup.Hide();
        // Stopping at 0.1 s leaves the hide unfinished. The 0.3 s that follow would carry it past
        // its end, so an old hide still running would switch the popup off and fail the check.
        m_ui.Run(0.1);
        popup.Display("two", popup.Hide);
        m_ui.Run(0.3);

        Assert.True(popup.IsShown);
        Assert.Equal(1f, popup.target.LocalScale.X, 4);
    }

    [Fact]
    public void The_self_destroying_form_leaves_the_layer_when_its_hide_ends()
    {
        var popup = m_ui.Popups.getGeneralPopUpInstanceWithDestroyAfterHide();
        popup.Display("Gone soon", popup.Hide);
        m_ui.Run(0.3);

        m_ui.Tap("okBtnRT");
        // The tap only starts the hide, so the popup still occupies the layer here and leaves it
        // during the next 0.3 s.
        Assert.True(m_ui.Popups.IsAnyPopupActive());
        m_ui.Run(0.3);

        Assert.False(m_ui.Popups.IsAnyPopupActive());
    }
}
