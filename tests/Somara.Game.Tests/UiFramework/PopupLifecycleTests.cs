/*
 * Follows popups from creation out of a template, through display and hide, to destruction, using
 * the harness's popup manager. Creating a popup, showing it and destroying it are separate steps:
 * the layer counts as busy while the popup exists, even when it is hidden. Tests set callbacks or
 * actions, call Display, run the loop long enough for the animation, then tap or hide and look at
 * the layer, the input switch and the logged errors. The later tests cover the variants: text
 * buttons, keyed popups, the ad reference and the download progress popup.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using MyPopup;
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class PopupLifecycleTests : IDisposable
{
    private readonly UiHarness m_ui = new();

    public void Dispose() => m_ui.Dispose();

    /// <summary>
    /// The layer is already busy before Display, while the popup's root is still inactive. Hooking
    /// DestroyPopup to onClosed makes the end of the hide animation free the layer.
    /// </summary>
    [Fact]
    public void A_popup_comes_from_its_template_under_the_layer_unshown_and_keeps_the_layer_busy_until_its_owner_destroys_it()
    {
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        Assert.Same(m_ui.Ui.Popups, popup.gameObject.Parent);
        Assert.Equal(Vector2.One, popup.gameObject.LocalScale);
        Assert.False(popup.root.Active);
        Assert.True(m_ui.Popups.IsAnyPopupActive());

        popup.onClosed = popup.DestroyPopup;
        popup.Display();
        m_ui.Run(0.5);
        Assert.True(m_ui.Popups.IsAnyPopupActive());
        popup.Hide();
        m_ui.Run(0.5);

        Assert.False(m_ui.Popups.IsAnyPopupActive());
        // The layer is empty already; one more frame is run before IsDestroyed is read.
        m_ui.Frames(1);
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// Without an onClosed that destroys it, hiding only switches the root off and the popup goes
    /// on keeping the layer busy.
    /// </summary>
    [Fact]
    public void A_hidden_popup_stays_in_the_layer_until_destroyed()
    {
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        popup.Display();
        m_ui.Run(0.5);
        popup.Hide();
        m_ui.Run(0.5);

        Assert.False(popup.root.Active);
        Assert.True(m_ui.Popups.IsAnyPopupActive());
    }

    /// <summary>
    /// Each callback records the state at the moment it runs, so the list proves order as well as
    /// timing. Input is on again by onDisplayed, already off by onClose, and the root is inactive
    /// by onClosed.
    /// </summary>
    [Fact]
    public void Show_and_hide_run_their_callbacks_switch_input_and_clear_the_callbacks_at_the_end()
    {
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        var calls = new List<string>();
        popup.onDisplay = () => calls.Add($"display active={popup.IsActive}");
        popup.onDisplayed = () => calls.Add($"displayed input={m_ui.Input.Enabled}");
        popup.onClose = () => calls.Add($"close input={m_ui.Input.Enabled}");
        popup.onClosed = () => calls.Add($"closed root={popup.root.Active}");
        // Input starts off so that "displayed input=True" can only come from the display switching
        // it back on.
        EventSystemUtility.SetActiveInput(false);

        popup.Display();
        Assert.True(popup.IsActive);
        m_ui.Run(0.5);
        Assert.Equal(Vector2.One, popup.targetTransform.LocalScale);
        Assert.Equal(popup.entryColor.A, popup.tint.Color.A, 3);

        popup.Hide();
        Assert.False(m_ui.Input.Enabled);
        m_ui.Run(0.5);

        Assert.Equal(["display active=True", "displayed input=True", "close input=False", "closed root=False"], calls);
        Assert.True(m_ui.Input.Enabled);
        Assert.False(popup.IsActive);
        // Callbacks last for one display and hide cycle; code that reuses a popup has to set them
        // again before the next Display.
        Assert.Null(popup.onClosed);
        Assert.Null(popup.onDisplayed);
        Assert.Equal(0f, popup.tint.Color.A, 3);
    }

    [Fact]
    public void Popup_animations_run_in_real_time_so_a_paused_game_still_closes_them()
    {
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        var closed = false;
        popup.onClosed = () => closed = true;
        // With a time scale of 0 game time stands still, so an animation tied to it would never
        // reach onClosed.
        m_ui.Loop.Time.TimeScale = 0f;

        popup.Display();
        m_ui.Run(0.5);
        popup.Hide();
        m_ui.Run(0.5);

        Assert.True(closed);
    }

    [Fact]
    public void The_dim_backdrop_takes_presses_meant_for_what_is_behind_the_popup()
    {
        var behind = m_ui.Ui.Screens.AddChild("behind").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        behind.AddComponent<Image>();
        var clicks = 0;
        behind.AddComponent<Button>().AddListener(() => clicks++);
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        // The popup's body shrinks to 100 by 100, reaching 50 from the centre, while the button
        // behind reaches 100. A press 80 out on both axes therefore misses the body and meets the
        // backdrop over the button.
        popup.targetTransform.SizeDelta = new Vector2(100, 100);
        var corner = new Vector2(540 + 80, 960 + 80);

        // This first press proves that the spot does hit the button while the popup is unshown;
        // otherwise the unchanged count later would mean nothing.
        PressAt(corner);
        Assert.Equal(1, clicks);
        popup.Display();
        m_ui.Run(0.5);
        PressAt(corner);

        Assert.Equal(1, clicks);
        Assert.Equal(0.6f, popup.tint.Color.A, 2);
    }

    private void PressAt(Vector2 p)
    {
        m_ui.Input.PointerDown(0, p);
        m_ui.Input.PointerUp(0, p);
    }

    /// <summary>
    /// The number of names decides how many of the three buttons stay on: one name gives true,
    /// false, false for buttons and labels alike.
    /// </summary>
    [Fact]
    public void Text_buttons_show_one_per_name_and_hide_the_rest_with_their_labels()
    {
        var popup = m_ui.Popups.GetPopup(() => new ThreeTextButtonPopup());
        var clicked = 0;

        popup.Display(["Claim"], [() => clicked++]);
        m_ui.Run(0.5);

        Assert.Equal([true, false, false], popup.m_buttons.Select(b => b.Node.Active));
        Assert.Equal([true, false, false], popup.m_texts.Select(t => t.Node.Active));
        Assert.Equal("Claim", popup.m_texts[0].Text);
        Assert.True(m_ui.Tap("button0").Ok);
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Here the length of actionsArray sets the visible buttons, two of three. No frame runs
    /// between Hide and the check, so this popup must leave the layer inside the Hide call instead
    /// of after an animation.
    /// </summary>
    [Fact]
    public void Any_button_popup_hides_surplus_buttons_and_destroys_itself_at_once_on_hide()
    {
        var popup = m_ui.Popups.GetPopup(() => new ThreeButtonPopup());
        var clicked = new List<int>();
        popup.actionsArray = [() => clicked.Add(0), () => clicked.Add(1)];

        popup.Display();
        m_ui.Run(0.5);
        Assert.Equal([true, true, false], popup.Buttons.Select(b => b.Node.Active));
        Assert.Equal(1, popup.DisplayedCalls);
        m_ui.Tap("button1");
        Assert.Equal([1], clicked);

        popup.Hide();
        Assert.False(m_ui.Popups.IsAnyPopupActive());
        Assert.Null(popup.onClosed);
    }

    [Fact]
    public void The_single_button_popup_destroys_itself_on_hide()
    {
        var popup = m_ui.Popups.GetCongratulationPopup();
        // The button's action is the popup's own Hide, so the tap below ends with the popup
        // removing itself while its click is being handled.
        popup.Display(["OK"], [popup.Hide]);
        m_ui.Run(0.5);

        Assert.True(m_ui.Tap("button0").Ok);

        Assert.False(m_ui.Popups.IsAnyPopupActive());
    }

    [Fact]
    public void The_two_button_popup_runs_each_action_from_its_button()
    {
        var popup = m_ui.Popups.GetChristmasPopupInstance();
        var calls = new List<string>();
        popup.action1 = () => calls.Add("one");
        popup.action2 = () => calls.Add("two");

        popup.Display();
        m_ui.Run(0.5);
        // The buttons are tapped in reverse so that the recorded order proves which action belongs
        // to which button.
        m_ui.Tap("m_button2");
        m_ui.Tap("m_button1");

        Assert.Equal(["two", "one"], calls);
    }

    /// <summary>
    /// The key decides identity: the same key returns the same popup until RemovePopup drops it,
    /// after which the key yields a new one. Removing a key that was never used must not throw.
    /// </summary>
    [Fact]
    public void Keyed_text_popups_are_reused_until_removed_and_rebuild_their_buttons_on_each_display()
    {
        var first = m_ui.Popups.GetPopupWithText("rate");
        Assert.Same(first, m_ui.Popups.GetPopupWithText("rate"));
        var calls = new List<string>();
        var list = new List<GeneralPopupWithDynamicText.ButtonAction>
        {
            new() { buttonName = "Later", actions = [() => calls.Add("a"), () => calls.Add("b")] },
            new() { buttonName = "Rate", actions = [() => calls.Add("rate")] },
        };
        first.SetButtonAction("Enjoying the game?", list);

        first.Display();
        // The second Display must replace the buttons made by the first; if it appended them, the
        // parent would hold four children instead of two.
        first.Display();
        m_ui.Run(0.5);

        Assert.Equal(2, first.buttonParent.Children.Count);
        Assert.Equal("Enjoying the game?", first.messageText.Text);
        // The button's node is found by its buttonName, and one tap runs both actions of its list
        // in order.
        m_ui.Tap("Later");
        Assert.Equal(["a", "b"], calls);

        m_ui.Popups.RemovePopup("rate");
        m_ui.Popups.RemovePopup("never made");
        Assert.NotSame(first, m_ui.Popups.GetPopupWithText("rate"));
    }

    [Fact]
    public void Missing_templates_are_clear_errors()
    {
        // Friday stands for a model type that has no popup, and the next check asks for a class
        // whose template this test has not registered. The first names its bad argument; the
        // second is an invalid operation.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => m_ui.Popups.GetModelUnlockPopupInstance(DayOfWeek.Friday));
        Assert.Equal("modelType", error.ParamName);
        Assert.Throws<InvalidOperationException>(() => m_ui.Popups.Get<ThreeButtonPopup>());
    }

    /// <summary>
    /// ThreeButtonPopup destroys itself during Hide, so adPopupInstance must read null at once,
    /// with no frame run in between.
    /// </summary>
    [Fact]
    public void The_ad_popup_reference_reads_empty_once_the_popup_is_gone()
    {
        m_ui.Popups.RegisterTemplate(() => new ThreeButtonPopup());
        var popup = m_ui.Popups.GetAdPopup<ThreeButtonPopup>();
        Assert.Same(popup, m_ui.Popups.adPopupInstance);

        popup.Hide();

        Assert.Null(m_ui.Popups.adPopupInstance);
    }

    /// <summary>
    /// The fraction is shown times 100 with two digits on both sides of the point, so 0.057 becomes
    /// 05.70. The limit itself, 0.9, still reads as a percentage.
    /// </summary>
    [Theory]
    [InlineData(0f, "00.00 %")]
    [InlineData(0.5f, "50.00 %")]
    [InlineData(0.9f, "90.00 %")]
    [InlineData(0.057f, "05.70 %")]
    public void Download_progress_reads_as_a_percentage_up_to_ninety(float fill, string text)
    {
        var popup = m_ui.Popups.GetDownloadProgressbarPopup();

        popup.UpdateView(new Dictionary<string, object> { ["fillAmount"] = fill });

        Assert.Equal(text, popup.downloadProgressText.Text);
        Assert.Equal(fill, popup.progressbar.FillAmount, 4);
    }

    [Fact]
    public void The_download_popup_opens_with_the_model_icon_and_its_starting_fill()
    {
        var popup = m_ui.Popups.GetDownloadProgressbarPopup();

        popup.Display(new Dictionary<string, object> { ["icon"] = "unlock_cyborg", ["fillAmount"] = 0f });
        m_ui.Run(0.5);

        Assert.True(popup.IsActive);
        Assert.Equal("unlock_cyborg", popup.characterIconImage.Sprite);
        Assert.Equal("00.00 %", popup.downloadProgressText.Text);
        Assert.Empty(m_ui.Errors);
    }

    [Fact]
    public void Download_progress_above_ninety_shows_the_almost_done_text_and_a_bad_value_changes_nothing()
    {
        var popup = m_ui.Popups.GetDownloadProgressbarPopup();
        popup.UpdateView(new Dictionary<string, object> { ["fillAmount"] = 0.4f });

        // A value of the wrong type and a missing key each log one error that mentions fillAmount,
        // and the text keeps the earlier 40.00 %.
        popup.UpdateView(new Dictionary<string, object> { ["fillAmount"] = "lots" });
        popup.UpdateView(new Dictionary<string, object>());

        Assert.Equal("40.00 %", popup.downloadProgressText.Text);
        Assert.Equal(2, m_ui.Errors.Count(e => e.Contains("fillAmount")));
        Assert.NotEqual("90.00 %", PopupWithProgressbar.FormatProgress(0.91f));
        Assert.DoesNotContain("%", PopupWithProgressbar.FormatProgress(0.91f));
    }

    /// <summary>
    /// Hide turns input off for the length of its animation, and its normal end turns it on again.
    /// Both cases stop the hide at 0.1 s, so destroying or redisplaying the popup has to restore
    /// input instead; otherwise the UI would stay deaf to taps.
    /// </summary>
    [Theory]
    [InlineData("destroyed")]
    [InlineData("shown again")]
    public void A_hide_cut_short_gives_input_back(string how)
    {
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        popup.Display();
        m_ui.Run(0.5);

        popup.Hide();
        m_ui.Run(0.1);
        Assert.False(m_ui.Input.Enabled);
        if (how == "destroyed") popup.DestroyPopup();
        else popup.Display();
        m_ui.Run(0.5);

        Assert.True(m_ui.Input.Enabled);
    }

    /// <summary>
    /// onClose runs at the start of the hide, so an exception that escaped it would leave the popup
    /// open with input off. It is logged under the callback's name and the hide carries on.
    /// </summary>
    [Fact]
    public void A_failing_callback_is_logged_and_the_popup_still_closes()
    {
        var popup = m_ui.Popups.GetPopup(() => new PopupWithoutInteraction());
        popup.Display();
        m_ui.Run(0.5);
        popup.onClose = () => throw new InvalidOperationException("boom");

        popup.Hide();
        m_ui.Run(0.5);

        Assert.False(popup.root.Active);
        Assert.True(m_ui.Input.Enabled);
        Assert.Contains(m_ui.Errors, e => e.Contains("onClose failed"));
    }
}
