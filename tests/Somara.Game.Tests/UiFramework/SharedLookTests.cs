/*
 * Covers the shared look of the UI: screen frames, factory-made buttons, toggles and lists, the
 * colour theme and the sprite names. Most tests build a widget under the harness's screens layer,
 * act on it with taps or pointer presses, and compare layout, scale or recorded callbacks. The
 * theme and sprite tests work on plain values and need no frames. Click sounds go through a static
 * handler, so Dispose clears it before the harness goes.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class SharedLookTests : IDisposable
{
    private readonly UiHarness m_ui = new();
    private readonly List<string> m_calls = new();

    public void Dispose()
    {
        UiClickSound.Handler = null;
        m_ui.Dispose();
    }

    [Fact]
    public void A_full_size_screen_slides_in_over_a_dim_backdrop_and_keeps_presses_from_the_game_behind()
    {
        // Anchored at the centre and moved up by 500, the button lies around (540, 1460), the
        // point pressed later.
        var behind = m_ui.Ui.Screens.AddChild("dnaButtonView").Place(new Vector2(0.5f, 0.5f), new Vector2(0, 500), new Vector2(240, 240));
        behind.AddComponent<Image>();
        var taps = 0;
        behind.AddComponent<Button>().AddListener(() => taps++);
        var shop = m_ui.AddScreen(new ShopScreen(m_calls));
        var frame = ScreenFrames.FullScreen(shop, "Store");
        var closed = 0;
        frame.CloseButton!.SetOnClick(() => { closed++; shop.Hide(); });

        shop.Display();
        m_ui.Run(0.3);
        m_ui.Input.PointerDown(0, new Vector2(540, 1460));
        m_ui.Input.PointerUp(0, new Vector2(540, 1460));
        // The shown screen must swallow the press, so the button behind counts nothing even though
        // the point lies on it.
        Assert.Equal(0, taps);
        Assert.Equal(Theme.BACKDROP_ALPHA, frame.Backdrop.Color.A, 3);

        Assert.True(m_ui.Tap("ShopScreen/panel/TitleBar/closeButton").Ok);
        m_ui.Run(0.3);
        Assert.Equal(1, closed);
        Assert.False(shop.IsScreenActive());
    }

    [Fact]
    public void A_card_screen_pops_in_with_its_title_and_close_button()
    {
        var spin = m_ui.AddScreen(new SpinScreen(m_calls));
        // The close button sits directly in the panel here, whereas the full-size frame keeps it
        // inside a TitleBar node; the tap paths differ accordingly.
        var frame = ScreenFrames.PopupCard(spin, new Vector2(960, 1200), "Lucky Spin");

        spin.Display();
        m_ui.Run(0.3);

        Assert.Equal("Lucky Spin", frame.Title!.Text);
        Assert.Equal(Vector2.One, frame.Panel.LocalScale);
        Assert.True(m_ui.Tap("SpinScreen/panel/closeButton").Ok);
    }

    [Fact]
    public void Wired_buttons_play_the_click_sound_pop_and_run_their_one_handler()
    {
        // The loop is handed to EffectsUtil before the buttons are used, since the press effect is
        // checked over time below.
        Somara.Game.Ui.Effects.EffectsUtil.Loop = m_ui.Loop;
        var sounds = new List<bool>();
        UiClickSound.Handler = counted => sounds.Add(counted);
        var counted = UiFactory.WideButton(m_ui.Ui.Screens, "buyButton", "Buy", SpriteNames.CELLS, "1.2k");
        var quiet = UiFactory.RoundIconButton(m_ui.Ui.Screens, "infoButton", SpriteNames.SETTINGS);
        counted.Node.AnchoredPosition = new Vector2(0, -400);
        var runs = 0;
        counted.Button.SetOnClick(() => runs += 100);
        // The second SetOnClick replaces the first, so one tap gives 1; keeping both handlers
        // would give 101.
        counted.Button.SetOnClick(() => runs++);
        quiet.SetOnClick(() => { }, countForAds: false);

        m_ui.Tap("buyButton");
        // The scale is 1.1 straight after the tap and must be back to 1 once 0.3 s have run.
        Assert.Equal(1.1f, counted.Node.LocalScale.X, 3);
        m_ui.Tap("infoButton");
        m_ui.Run(0.3);

        Assert.Equal(1, runs);
        // Leaving out countForAds reports the click as counted, and passing false reports it as
        // not counted.
        Assert.Equal([true, false], sounds);
        Assert.Equal(Vector2.One, counted.Node.LocalScale);
        Assert.Equal("1.2k", counted.Price!.Text);
    }

    [Theory]
    [InlineData("#1B3D4C", true)]
    [InlineData("not a colour", false)]
    [InlineData(null, false)]
    public void The_palette_follows_the_model_colour_and_a_bad_colour_keeps_the_default(string? hex, bool parsed)
    {
        var theme = Theme.FromModelColor(hex);

        // Each pair of hex digits becomes a channel from 0 to 1: 0x1B is 27, and 27 / 255 is about
        // 0.106. Unreadable text and null both give the default colour without an exception.
        var expected = parsed ? new Color4(0x1B / 255f, 0x3D / 255f, 0x4C / 255f) : Theme.DEFAULT_MODEL_COLOR;
        Assert.Equal(expected, theme.ModelColor);
        Assert.Equal(Theme.CARD_OPACITY, theme.Card.A);
        Assert.True(Brightness(theme.BackgroundTop) > Brightness(theme.BackgroundBottom), "the gradient darkens downwards");
    }

    [Fact]
    public void Every_sprite_name_is_listed_once()
    {
        // The count is fixed, so adding or removing a sprite name means changing this number too.
        Assert.Equal(18, SpriteNames.All.Count);
        Assert.Equal(SpriteNames.All.Count, SpriteNames.All.Distinct().Count());
        Assert.All(SpriteNames.All, n => Assert.StartsWith("icon_", n));
    }

    /// <summary>
    /// The tap turns the toggle off and raises Changed with false. Setting IsOn from code changes
    /// the state without raising the event, so the list keeps one entry.
    /// </summary>
    [Fact]
    public void The_toggle_flips_on_a_tap_and_reports_it()
    {
        var toggle = UiFactory.Toggle(m_ui.Ui.Screens, "soundButton", "Sound", isOn: true);
        var seen = new List<bool>();
        toggle.Changed += seen.Add;

        m_ui.Tap("soundButton/track");
        toggle.IsOn = true;

        Assert.Equal([false], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void The_scroll_list_grows_with_its_rows_and_scrolls_what_does_not_fit()
    {
        var holder = m_ui.Ui.Screens.AddChild("panel").Place(new Vector2(0.5f, 0), new Vector2(0, 1010), new Vector2(1080, 750));
        var list = UiFactory.ScrollList(holder, "Male_Organs_Panel");
        for (var i = 0; i < 10; i++)
            UiFactory.Card(list.Content, $"row{i}", new Vector2(1000, 190));

        // Ten rows of 190, nine gaps of 16 and 20 of padding at both ends make 1900 + 144 + 40 =
        // 2084. Less the 750 of the holder, 1334 remains to scroll.
        Assert.Equal(10 * 190 + 9 * 16 + 2 * 20, list.Content.LayoutRect.Height, 1);
        Assert.Equal(10 * 190 + 9 * 16 + 2 * 20 - 750, list.ScrollView.MaxOffset.Y, 1);
        // The first row starts one padding of 20 in from the edge of the list, and rows are
        // centred across the 1080 width at 540.
        Assert.Equal(list.Node.LayoutRect.Y + 20, list.Content.FindChild("row0")!.LayoutRect.Y, 1);
        Assert.Equal(540f, list.Content.FindChild("row3")!.LayoutRect.Center.X, 1);
    }

    /// <summary>
    /// An unweighted sum of the channels, enough to compare two shades of one theme but no measure
    /// of perceived brightness.
    /// </summary>
    private static float Brightness(Color4 c) => c.R + c.G + c.B;
}
