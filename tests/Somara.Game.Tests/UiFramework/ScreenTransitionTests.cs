/*
 * Runs screens through their transitions and checks hook order, input blocking, the path of the
 * animation and its end state. Make and Screen build a recording screen with one of the transition
 * kinds, while tests that need to read or configure a transition attach it themselves. A test
 * starts Display, Hide or Switch, then steps the loop: a stop at about 0.1 s looks at the
 * animation midway, and 0.3 s in all lets it finish. The plain transition is the exception, as it
 * completes inside the call.
 */
using System.Numerics;
using Somara.Engine.Ui;
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class ScreenTransitionTests : IDisposable
{
    private readonly UiHarness m_ui = new();
    private readonly List<string> m_calls = new();

    public void Dispose() => m_ui.Dispose();

    public static TheoryData<string> AnimatedKinds => new() { "popup", "slide", "slideFade" };

    /// <summary>
    /// Unknown kinds, "plain" among them, fall through to the immediate transition. The fading
    /// slide gets no tint image because it fades the whole screen through an AlphaGroup.
    /// </summary>
    private UIManager.UScreenAnimation Make(string kind, UiNode context) => kind switch
    {
        "popup" => new PopUpScreenAnimation { tintImage = Tint(context) },
        "slide" => new SlideScreenAnimation { tintImage = Tint(context) },
        "slideFade" => new SlideScreenWithFadeAnimation(),
        _ => new UScreenBaseAnimation(),
    };

    private static Image Tint(UiNode context) => context.AddChild("tint").Stretch().AddComponent<Image>();

    /// <summary>
    /// The screen must exist first, since the tint image is added under its contextObject.
    /// </summary>
    private T Screen<T>(T screen, string kind) where T : BaseScreen =>
        m_ui.AddScreen(screen, Make(kind, screen.contextObject));

    [Fact]
    public void Switch_hides_then_shows_with_input_off_until_the_end_and_the_bundle_only_reaches_the_next_screen()
    {
        var home = Screen(new HomeScreen(m_calls), "popup");
        var shop = Screen(new ShopScreen(m_calls), "slide");
        // The shop is switched on directly rather than by Display, so Switch has something to hide
        // and the log stays free of entry hooks.
        shop.contextObject.Active = true;
        var bundle = new UIManager.DataBundle();
        bundle.hashtable["from"] = "shop";
        // Null means the callback has not run, so the later Assert.True fails both for a missing
        // call and for input that is still off.
        var inputWhenDone = (bool?)null;

        UIManager.Switch<ShopScreen, HomeScreen>(bundle, () =>
        {
            m_calls.Add("done");
            inputWhenDone = m_ui.Input.Enabled;
        });
        Assert.False(m_ui.Input.Enabled);
        m_ui.Run(0.15);
        Assert.False(m_ui.Input.Enabled);
        // Halfway through the switch a scripted tap is refused because input is off, whichever
        // node it names.
        Assert.Equal(TapStatusOff, m_ui.Tap("HomeScreen").Status);
        m_ui.Run(0.5);

        // The old screen finishes leaving before the new one prepares, and the callback comes
        // last, by which time input is back on.
        Assert.Equal(
            ["ShopScreen.PrepareOut", "ShopScreen.AfterOut(active=False)", "HomeScreen.PrepareIn", "HomeScreen.AfterIn(active=True)", "done"],
            m_calls);
        Assert.True(inputWhenDone);
        Assert.True(m_ui.Input.Enabled);
        Assert.Same(bundle, Assert.Single(home.InBundles));
    }

    private const Somara.Engine.Input.TapStatus TapStatusOff = Somara.Engine.Input.TapStatus.InputOff;

    /// <summary>
    /// The state changes inside Display and Hide, without a frame. The log holds the two Prepare
    /// hooks alone, so screens using this transition cannot rely on the After hooks.
    /// </summary>
    [Fact]
    public void The_plain_transition_switches_at_once_and_never_calls_the_after_hooks()
    {
        var home = Screen(new HomeScreen(m_calls), "plain");
        var shown = false;

        home.Display(() => shown = true);
        Assert.True(home.IsScreenActive());
        Assert.True(shown);
        home.Hide();
        Assert.False(home.IsScreenActive());

        Assert.Equal(["HomeScreen.PrepareIn", "HomeScreen.PrepareOut"], m_calls);
        Assert.False(home.IsScreenTransitionRunning());
    }

    /// <summary>
    /// The end checks are the same for the three kinds: scale 1, offset 0 and no AlphaGroup left
    /// behind. Stopping at 0.1 s first proves that the transition takes time and that AfterIn waits
    /// for its end.
    /// </summary>
    [Theory, MemberData(nameof(AnimatedKinds))]
    public void Animated_transitions_run_then_settle_at_their_end_state(string kind)
    {
        var shop = Screen(new ShopScreen(m_calls), kind);

        shop.Display();
        Assert.True(shop.IsScreenActive());
        m_ui.Run(0.1);
        Assert.True(shop.IsScreenTransitionRunning());
        Assert.DoesNotContain(m_calls, c => c.StartsWith("ShopScreen.AfterIn"));
        m_ui.Run(0.2);

        Assert.False(shop.IsScreenTransitionRunning());
        Assert.Equal(Vector2.One, shop.contextObject.LocalScale);
        Assert.Equal(0f, shop.contextObject.AnchoredPosition.X, 3);
        Assert.Null(shop.contextObject.GetComponent<AlphaGroup>());
        Assert.Contains("ShopScreen.AfterIn(active=True)", m_calls);

        shop.Hide();
        m_ui.Run(0.3);
        Assert.False(shop.IsScreenActive());
        Assert.Null(shop.contextObject.GetComponent<AlphaGroup>());
        Assert.Equal("ShopScreen.AfterOut(active=False)", m_calls[^1]);
    }

    [Fact]
    public void The_pop_up_overshoots_on_the_way_in_pulls_back_on_the_way_out_and_fades_its_tint()
    {
        var shop = m_ui.AddScreen(new ShopScreen(m_calls));
        var transition = new PopUpScreenAnimation { tintImage = Tint(shop.contextObject) };
        shop.contextObject.AddComponent(transition);

        shop.Display();
        // The starting scale is set by Display itself, before the first frame, so the screen does
        // not flash at full size.
        Assert.Equal(0.1f, shop.contextObject.LocalScale.X);
        // Eighteen frames reach the end of the animation, as the last sample equals the target. A
        // largest value above 1.01 shows the overshoot on the way there.
        var scalesIn = Sample(() => shop.contextObject.LocalScale.X, 18);
        Assert.True(scalesIn.Max() > 1.01f, "back ease-out overshoots its target");
        Assert.Equal(1f, scalesIn[^1]);
        Assert.Equal(0.5f, transition.tintImage!.Color.A, 3);

        shop.Hide();
        var scalesOut = Sample(() => shop.contextObject.LocalScale.X, 18);
        Assert.True(scalesOut.Max() > 1.01f, "back ease-in first pulls away from its target");
        Assert.Equal(0.1f, scalesOut[^1], 4);
        Assert.Equal(0f, transition.tintImage.Color.A, 3);
    }

    [Fact]
    public void The_slide_starts_past_the_right_edge_and_leaves_there()
    {
        var shop = m_ui.AddScreen(new ShopScreen(m_calls));
        var panel = shop.contextObject.AddChild("panel").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 600));
        shop.contextObject.AddComponent(new SlideScreenAnimation { target = panel });
        // The distance is 2080: the panel's own width of 900 plus 1080 plus 100. Change the
        // panel's size above and the first term has to follow.
        var offScreen = 900f + 1080f + 100f;

        shop.Display();
        // The panel is already in its starting place before a frame runs; the hide below must end
        // at the same distance.
        Assert.Equal(offScreen, panel.AnchoredPosition.X);
        m_ui.Run(0.3);
        Assert.Equal(0f, panel.AnchoredPosition.X, 3);

        shop.Hide();
        m_ui.Run(0.3);
        Assert.Equal(offScreen, panel.AnchoredPosition.X, 3);
        Assert.False(shop.IsScreenActive());
    }

    [Fact]
    public void The_fading_slide_fades_the_whole_screen_while_it_moves()
    {
        var shop = m_ui.AddScreen(new ShopScreen(m_calls));
        shop.contextObject.AddComponent(new SlideScreenWithFadeAnimation { maxAlpha = 1f });

        shop.Display();
        m_ui.Run(0.1);
        var group = shop.contextObject.GetComponent<AlphaGroup>();
        Assert.NotNull(group);
        // The range is wide on purpose: it proves the alpha is between its ends without fixing the
        // easing curve. Once the slide is over the group must be gone.
        Assert.InRange(group!.Alpha, 0.2f, 0.8f);
        m_ui.Run(0.2);
        Assert.Null(shop.contextObject.GetComponent<AlphaGroup>());
    }

    /// <summary>
    /// Switching a screen to itself covers the hide and the show in one call. Neither finds a
    /// transition, so both happen at once, the callback runs one time, input comes back and the
    /// error names the screen.
    /// </summary>
    [Fact]
    public void A_screen_without_a_transition_still_opens_and_closes_and_says_why()
    {
        var shop = m_ui.AddScreen(new ShopScreen(m_calls));
        var done = 0;

        UIManager.Switch<ShopScreen, ShopScreen>(null, () => done++);

        Assert.Equal(1, done);
        Assert.True(shop.IsScreenActive());
        Assert.True(m_ui.Input.Enabled);
        Assert.Contains(m_ui.Errors, e => e.Contains("ShopScreen has no transition"));
    }

    /// <summary>
    /// A whole second at time scale 0 leaves the transition running, and it finishes once the scale
    /// is 1 again. Popups differ: their animations go on while the game is paused.
    /// </summary>
    [Fact]
    public void Screen_transitions_follow_game_time()
    {
        var shop = Screen(new ShopScreen(m_calls), "popup");
        m_ui.Loop.Time.TimeScale = 0f;

        shop.Display();
        m_ui.Run(1);

        Assert.True(shop.IsScreenTransitionRunning());
        m_ui.Loop.Time.TimeScale = 1f;
        m_ui.Run(0.3);
        Assert.False(shop.IsScreenTransitionRunning());
    }

    /// <summary>
    /// Reads a value after each of the given frames. The value before the first frame is not
    /// included, and the last entry is the state after the final frame.
    /// </summary>
    private List<float> Sample(Func<float> read, int frames)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            m_ui.Frames(1);
            values.Add(read());
        }
        return values;
    }
}
