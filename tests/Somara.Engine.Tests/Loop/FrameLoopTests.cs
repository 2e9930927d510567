/*
 * Checks the frame loop as a whole: the order of phases in a step, how real time becomes game
 * time, and how pause and quit reach scene objects. Time moves only when a test calls Step or
 * RunFor, so results do not depend on the machine's clock. xUnit makes a new instance per test,
 * which gives each one its own loop and journal. The class joins the log collection because one
 * test swaps the process-wide log sink.
 */
using System.Collections;
using Somara.Engine.Loop;

namespace Somara.Engine.Tests.Loop;

[Collection(LogCollection.NAME)]
public class FrameLoopTests
{
    private readonly FrameLoop m_loop = new();
    private readonly List<string> m_journal = new();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        m_loop.InputPhase += _ => m_journal.Add("input");
        m_loop.DrawPhase += _ => m_journal.Add("draw");
        m_loop.Scenes.Spawn(new Probe("p", m_journal));
        m_loop.Routines.Start(EveryFrame(() => m_journal.Add("routine")));
        // Spawning has already written "p.Awake"; clearing leaves just what the step itself
        // causes.
        m_journal.Clear();
        m_loop.Scheduler.Delay(0f, () => m_journal.Add("scheduler"));
        m_loop.Tweens.Float(this, 0f, 1f, 1f, _ => m_journal.Add("tween"));

        m_loop.Step(0.1);

        Assert.Equal(new[] { "input", "p.Start", "p.Update", "routine", "scheduler", "tween", "p.LateUpdate", "draw" }, m_journal);
    }

    [Fact]
    public void Time_scale_moves_game_time_only()
    {
        m_loop.Step(0.25);
        m_loop.Time.TimeScale = 0f;
        m_loop.Step(0.25);
        m_loop.Time.TimeScale = 2f;
        m_loop.Step(0.125);

        // Game time is 0.25 × 1 + 0.25 × 0 + 0.125 × 2 = 0.5, while unscaled time is the plain
        // sum, 0.625. The deltas describe the last step only.
        Assert.Equal(0.5, m_loop.Time.Time, 6);
        Assert.Equal(0.625, m_loop.Time.UnscaledTime, 6);
        Assert.Equal(0.25f, m_loop.Time.DeltaTime, 6);
        Assert.Equal(0.125f, m_loop.Time.UnscaledDeltaTime, 6);
        Assert.Equal(3, m_loop.Time.FrameCount);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_bad_frame_time_counts_as_zero(double delta)
    {
        m_loop.Step(delta);
        Assert.Equal(0.0, m_loop.Time.UnscaledTime);
        // The frame itself still runs and is counted; only its duration is dropped.
        Assert.Equal(1, m_loop.Time.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_counts_as_the_longest_frame_only()
    {
        m_loop.Step(8 * 3600); // the machine slept

        Assert.Equal(GameTime.DEFAULT_MAXIMUM_DELTA_TIME, m_loop.Time.UnscaledTime, 6);
        Assert.Equal(GameTime.DEFAULT_MAXIMUM_DELTA_TIME, m_loop.Time.Time, 6);
    }

    [Fact]
    public void RunFor_runs_a_whole_number_of_fixed_frames()
    {
        Assert.Equal(60, m_loop.RunFor(1.0, 60));
        Assert.Equal(3, m_loop.RunFor(0.05, 60));
        Assert.Equal(0, m_loop.RunFor(-1, 60));

        Assert.Equal(63, m_loop.Time.FrameCount);
        // 60 + 3 + 0 frames of 1/60 s make 1.05 s; the negative duration adds nothing.
        Assert.Equal(63.0 / 60, m_loop.Time.Time, 9);
    }

    [Fact]
    public void A_step_from_inside_a_frame_is_refused()
    {
        using var log = new LogCapture();
        // The handler runs inside the outer step, so its own Step call must return without
        // counting a frame. If it were let in, it would raise DrawPhase again and recurse.
        m_loop.DrawPhase += _ => m_loop.Step(0.1);

        m_loop.Step(0.1);

        Assert.Equal(1, m_loop.Time.FrameCount);
        Assert.True(log.Log.Contains("during a frame"));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_time_scale_stops_game_time(float scale)
    {
        m_loop.Time.TimeScale = scale;
        m_loop.Step(1);
        Assert.Equal(0.0, m_loop.Time.Time);
    }

    [Fact]
    public void Lifecycle_notifications_reach_every_live_object_once_and_quit_ends_them()
    {
        m_loop.Scenes.Spawn(new Probe("a", m_journal));
        var b = m_loop.Scenes.Spawn(new Probe("b", m_journal));
        // Disabling stops frame callbacks but not these notifications, so b still appears in each
        // group below.
        b.Enabled = false;
        m_journal.Clear();

        m_loop.EnterBackground();
        m_loop.EnterBackground();
        m_loop.EnterForeground();
        m_loop.Quit();
        m_loop.Quit();

        Assert.Equal(new[] { "a.Pause(True)", "b.Pause(True)", "a.Pause(False)", "b.Pause(False)", "a.Quit", "b.Quit", "a.OnDestroy", "b.OnDestroy" }, m_journal);
    }

    [Fact]
    public void Same_steps_give_same_state()
    {
        static string Run()
        {
            var loop = new FrameLoop();
            var log = new List<string>();
            loop.Scheduler.Repeat(0.25f, () => log.Add($"tick {loop.Time.FrameCount}"));
            loop.Tweens.Float(log, 0f, 10f, 1f, v => log.Add($"v {v:0.###}")).SetEase(Somara.Engine.Tween.Ease.OutBack);
            // 90 frames cover 1.5 s, enough for the one-second tween to finish and the repeat to
            // fire several times.
            for (var i = 0; i < 90; i++) loop.Step(1.0 / 60);
            return string.Join(",", log);
        }
        Assert.Equal(Run(), Run());
    }

    private static IEnumerator EveryFrame(Action action)
    {
        while (true)
        {
            // Yielding first means that starting the routine runs no action; the first one comes
            // in the next frame's routine phase.
            yield return null;
            action();
        }
    }
}
