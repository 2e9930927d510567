/*
 * Checks what UiFrameworkSetup.Install builds on a bare frame loop, UI root and input dispatcher.
 * The constructor wires them up afresh for each test, and the tests drive the returned parts
 * through scripted taps, pointer calls and the lists of what is shown. EventSystemUtility,
 * UIManager and EffectsUtil hold static state, so Dispose clears it again. The shared xUnit
 * collection keeps these tests from running in parallel with others in it that touch the same
 * statics.
 */
using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class FrameworkSetupTests : IDisposable
{
    private readonly FrameLoop m_loop = new();
    private readonly UiRoot m_ui = new();
    private readonly InputDispatcher m_input;
    private readonly UiFrameworkParts m_parts;

    public FrameworkSetupTests()
    {
        // Statics left by an earlier test are cleared before the dispatcher and Install set up new
        // ones.
        EventSystemUtility.Reset();
        UIManager.Forget();
        m_input = new InputDispatcher(m_ui);
        m_parts = UiFrameworkSetup.Install(m_loop.Scenes, m_ui, m_input);
    }

    public void Dispose()
    {
        m_loop.Quit();
        EffectsUtil.UninstallPressScale();
        EffectsUtil.Loop = null;
        EventSystemUtility.Reset();
        UIManager.Forget();
    }

    [Fact]
    public void The_layers_stack_screens_popups_messages_effects()
    {
        Assert.Equal([UiRoot.SCREENS_LAYER, UiRoot.POPUPS_LAYER, UiFrameworkSetup.MESSAGES_LAYER, UiFrameworkSetup.EFFECTS_LAYER],
            m_ui.Canvas.Children.Select(c => c.Name));
        Assert.Same(m_loop, EffectsUtil.Loop);
        Assert.Same(m_input, EventSystemUtility.Current);
    }

    /// <summary>
    /// The quit popup is on screen while IsAnyPopupActive stays false, so showing it does not count
    /// as a busy popup layer. The second slot is Hide itself, so tapping nBtnRT closes the popup
    /// and leaves the answers empty.
    /// </summary>
    [Fact]
    public void The_reused_message_popup_works_by_scripted_taps_without_making_the_popup_layer_busy()
    {
        var answers = new List<string>();
        m_parts.QuitPopup.Display("Quit the game?", () => answers.Add("yes"), m_parts.QuitPopup.Hide);
        m_loop.RunFor(0.3, 60);
        Assert.False(m_parts.Popups.IsAnyPopupActive());

        Assert.True(m_input.Tap("nBtnRT").Ok);
        m_loop.RunFor(0.3, 60);

        Assert.False(m_parts.QuitPopup.IsShown);
        Assert.Empty(answers);
        Assert.Empty(m_parts.ShownPopups());
    }

    [Fact]
    public void The_scripted_state_names_what_is_on_screen()
    {
        var level = m_parts.Popups.GetPopup(() => new MyPopup.PopupWithoutInteraction());
        // This second popup is created but not displayed, so the list below holds a single
        // PopupWithoutInteraction.
        m_parts.Popups.GetPopup(() => new MyPopup.PopupWithoutInteraction());
        level.Display();
        m_parts.GeneralPopup.Display("Hello");
        m_parts.Effects.DisplayToastMessage("Saved");

        Assert.Equal(["PopupWithoutInteraction", "MyPopUP"], m_parts.ShownPopups());
        Assert.Equal(["Saved"], m_parts.ShownToasts());
        Assert.Empty(m_parts.ShownScreens());
    }

    [Fact]
    public void The_pointer_over_ui_query_sees_the_nodes_that_take_presses_top_first()
    {
        var card = m_ui.Screens.AddChild("card").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        card.AddComponent<Image>();
        var button = card.AddChild("button").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        button.AddComponent<Image>();

        // The card spans 340 to 740 across and 760 to 1160 up, the button 490 to 590 and 910 to
        // 1010, so this point hits both and (10, 10) hits neither.
        m_input.PointerMove(0, new Vector2(540, 960));
        m_input.PointerDown(0, new Vector2(540, 960));
        Assert.True(UIManager.IsPointerOverUIElement());
        Assert.Equal([button, card], UIManager.GetEventSystemRaycastResults());

        m_input.PointerUp(0, new Vector2(10, 10));
        Assert.False(UIManager.IsPointerOverUIElement());
    }
}
