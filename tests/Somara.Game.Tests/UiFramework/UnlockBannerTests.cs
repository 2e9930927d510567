/*
 * Steps an unlock sequence through a headless UI at 60 frames per second and checks when input
 * goes off and on, what the host is asked to do, and what is left behind. The fake host writes
 * down each call in order, with the input state for the last two, so one list shows both order and
 * timing. xUnit makes a new instance for each test, so each has its own harness, and Dispose puts
 * the shared UI statics back.
 */
using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Tests.UiFramework;

[Collection(UiFrameworkCollection.NAME)]
public sealed class UnlockBannerTests : IDisposable
{
    private readonly UiHarness m_ui = new();
    private readonly FakeHost m_host;

    public UnlockBannerTests()
    {
        var screen = m_ui.Ui.Screens.AddChild("GamePlayView").Stretch();
        var clip = screen.AddChild("list");
        // The element's item sits inside the clipped list, and the banner's parent is the screen
        // above that list.
        m_host = new FakeHost(m_ui, screen, clip, clip.AddChild("LEG_BONES"));
    }

    public void Dispose() => m_ui.Dispose();

    /// <summary>
    /// Follows the whole run on the clock: checks at about 0.05, 0.75, 1.75 and 2.35 seconds. Input
    /// must still be off at 1.75 and the routine over by 2.35, so changing a banner duration means
    /// changing these steps too.
    /// </summary>
    [Fact]
    public void Input_is_off_while_the_banner_shows_and_back_on_before_the_after_unlock_work()
    {
        var sequence = new NewElementUnlockSequence(m_host, m_ui.Loop.Scenes);
        var routine = m_ui.Loop.Routines.Start(sequence.Run());

        m_ui.Frames(3);
        Assert.False(m_ui.Input.Enabled);
        Assert.Equal("Leg Bones Unlocked", sequence.Banner!.textView.Text);
        m_ui.Run(0.7);
        Assert.Equal(["find", "show"], m_host.Calls);
        Assert.NotNull(m_host.ElementItem!.GetComponent<SortOverride>());
        m_ui.Run(1.0);
        Assert.False(m_ui.Input.Enabled);

        m_ui.Run(0.6);

        Assert.True(routine.IsDone);
        Assert.True(m_ui.Input.Enabled);
        // FinishUnlock runs while input is still off and AfterUnlock only once it is on again; the
        // recorded input values prove the order.
        Assert.Equal(["find", "show", "finish(input=False)", "after(input=True)"], m_host.Calls);
        Assert.Null(sequence.Banner);
        Assert.DoesNotContain(m_host.BannerParent.Children, c => c.Name == nameof(NewElementUnlockedView));
        // The sorting override and scale were only for the show, so the item must end as it began.
        Assert.Null(m_host.ElementItem.GetComponent<SortOverride>());
        Assert.Equal(System.Numerics.Vector2.One, m_host.ElementItem.LocalScale);
        Assert.True(m_host.PanelClip!.Active);
    }

    [Fact]
    public void Without_the_banner_the_unlock_is_finished_one_frame_later_and_input_never_goes_off()
    {
        m_host.IsBannerEnabled = false;
        var sequence = new NewElementUnlockSequence(m_host, m_ui.Loop.Scenes);
        m_ui.Loop.Routines.Start(sequence.Run());

        // Starting the routine alone calls nothing on the host; the work comes with the next
        // frame.
        Assert.Empty(m_host.Calls);
        m_ui.Frames(1);

        Assert.Equal(["finish(input=True)", "after(input=True)"], m_host.Calls);
        Assert.Null(sequence.Banner);
    }

    [Fact]
    public void A_failing_step_still_gives_input_back_and_finishes_the_unlock()
    {
        m_host.FailOnShow = true;
        var sequence = new NewElementUnlockSequence(m_host, m_ui.Loop.Scenes);
        m_ui.Loop.Routines.Start(sequence.Run());

        m_ui.Run(1.5);

        Assert.True(m_ui.Input.Enabled);
        Assert.Contains("after(input=True)", m_host.Calls);
        Assert.Contains(m_ui.Errors, e => e.Contains("new element banner for 'Leg Bones' failed"));
        Assert.DoesNotContain(m_host.BannerParent.Children, c => c.Name == nameof(NewElementUnlockedView));
    }

    /// <summary>
    /// The routine's owner and then the banner are destroyed midway, about 0.3 seconds in. Input
    /// must be back within one frame, or the next scene would start with a dead screen.
    /// </summary>
    [Fact]
    public void A_scene_ending_while_the_banner_shows_gives_input_back()
    {
        var sequence = new NewElementUnlockSequence(m_host, m_ui.Loop.Scenes);
        var owner = m_ui.Loop.Scenes.Spawn(new RoutineOwner());
        owner.StartRoutine(sequence.Run());
        m_ui.Run(0.3);
        Assert.False(m_ui.Input.Enabled);

        owner.Destroy();
        sequence.Banner!.Destroy();
        m_ui.Frames(1);

        Assert.True(m_ui.Input.Enabled);
    }

    private sealed class RoutineOwner : Somara.Engine.Loop.SceneObject;

    private sealed class FakeHost(UiHarness ui, UiNode parent, UiNode clip, UiNode item) : INewElementUnlockHost
    {
        public List<string> Calls { get; } = new();
        public bool FailOnShow { get; set; }
        public bool IsBannerEnabled { get; set; } = true;
        public UiNode BannerParent => parent;
        public string ElementTitle => "Leg Bones";
        public UiNode? ElementItem => item;
        public UiNode? PanelClip => clip;

        public void FindElement() => Calls.Add("find");

        public void ShowElementItem()
        {
            Calls.Add("show");
            // The call is recorded before the throw, so the list still shows that the step was
            // reached.
            if (FailOnShow) throw new InvalidOperationException("no such panel");
        }

        /// <summary>
        /// The text is built at the moment of the call, so it freezes the input state as the
        /// sequence had it then.
        /// </summary>
        public void FinishUnlock() => Calls.Add($"finish(input={ui.Input.Enabled})");
        public void AfterUnlock() => Calls.Add($"after(input={ui.Input.Enabled})");
    }
}
