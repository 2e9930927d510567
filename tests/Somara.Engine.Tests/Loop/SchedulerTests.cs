/*
 * Drives the scheduler through a whole FrameLoop, one Step per frame, and checks on which frames
 * its delayed and repeated calls run. xUnit builds a new instance for each test, so each test has
 * its own loop and its own log capture, which Dispose closes again. The callbacks write into local
 * counters or lists, and the assertions read what the steps before them left there. Most frames
 * last 0.1 s, so a call is due on the frame given by its delay divided by 0.1.
 */
using Somara.Engine.Loop;

namespace Somara.Engine.Tests.Loop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so this class and
/// TweenerTests, which both open a LogCapture, take turns.
/// </summary>
[Collection(LogCollection.NAME)]
public class SchedulerTests : IDisposable
{
    private readonly LogCapture m_log = new();
    private readonly FrameLoop m_loop = new();

    public void Dispose() => m_log.Dispose();


    [Fact]
    public void A_delayed_call_runs_once_when_due()
    {
        var at = new List<long>();
        // 1 s at 0.1 s a frame is due on frame 10; the 20 steps after it would show a second run.
        m_loop.Scheduler.Delay(1f, () => at.Add(m_loop.Time.FrameCount));

        for (var i = 0; i < 30; i++) m_loop.Step(0.1);

        Assert.Equal(new long[] { 10 }, at);
        Assert.Equal(0, m_loop.Scheduler.Count);
    }

    [Theory]
    [InlineData(0, new long[] { 5, 10, 15, 20 })]
    [InlineData(2, new long[] { 5, 10 })]
    public void A_repeated_call_keeps_its_rhythm_for_its_count(int count, long[] expected)
    {
        var at = new List<long>();
        // A count of 0 means no limit, so 20 frames give runs on 5, 10, 15 and 20, while a count
        // of 2 ends after frame 10.
        m_loop.Scheduler.Repeat(0.5f, () => at.Add(m_loop.Time.FrameCount), count);

        for (var i = 0; i < 20; i++) m_loop.Step(0.1);

        Assert.Equal(expected, at);
    }

    [Fact]
    public void A_long_frame_catches_up_missed_runs()
    {
        var runs = 0;
        // The cap has to be above 3.5 s, or the long step could be shortened and fewer than three
        // runs would be due.
        m_loop.Time.MaximumDeltaTime = 10;
        m_loop.Scheduler.Repeat(1f, () => runs++);

        m_loop.Step(3.5);

        Assert.Equal(3, runs);
    }

    [Fact]
    public void Real_time_calls_run_while_game_time_is_stopped()
    {
        var game = 0;
        var real = 0;
        m_loop.Time.TimeScale = 0f;
        m_loop.Scheduler.Delay(0.2f, () => game++);
        m_loop.Scheduler.Delay(0.2f, () => real++, realTime: true);

        // Five frames are 0.5 s of real time, well past the 0.2 s delay, while a scale of 0 keeps
        // game time where it is.
        for (var i = 0; i < 5; i++) m_loop.Step(0.1);

        Assert.Equal((0, 1), (game, real));
    }

    [Fact]
    public void Cancel_by_id_and_by_owner()
    {
        var owner = new object();
        var runs = new List<string>();
        var byId = m_loop.Scheduler.Repeat(0.1f, () => runs.Add("id"));
        m_loop.Scheduler.Delay(0.1f, () => runs.Add("owned 1"), owner);
        m_loop.Scheduler.Repeat(0.1f, () => runs.Add("owned 2"), owner: owner);
        m_loop.Scheduler.Delay(0.1f, () => runs.Add("other"));

        Assert.True(m_loop.Scheduler.Cancel(byId));
        Assert.False(m_loop.Scheduler.Cancel(byId));
        Assert.Equal(2, m_loop.Scheduler.CancelAll(owner));
        for (var i = 0; i < 3; i++) m_loop.Step(0.1);

        Assert.Equal(new[] { "other" }, runs);
        Assert.False(m_loop.Scheduler.IsScheduled(byId));
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_calls()
    {
        var owner = m_loop.Scenes.Spawn(new Probe("owner", new List<string>()));
        var runs = 0;
        m_loop.Scheduler.Repeat(0.1f, () => runs++, owner: owner);

        m_loop.Step(0.1);
        owner.Destroy();
        m_loop.RunFrames(3, 0.1);

        // the object lives to the end of the next frame, which still runs its call once
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_call_can_cancel_itself_mid_repeat()
    {
        var runs = 0;
        var id = 0;
        // The lambda captures the variable and not its value, so id must be declared first; by the
        // second run it holds what Repeat returned.
        id = m_loop.Scheduler.Repeat(0.1f, () => { if (++runs == 2) m_loop.Scheduler.Cancel(id); });

        for (var i = 0; i < 5; i++) m_loop.Step(0.1);

        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_throwing_call_is_logged_and_repeats_go_on()
    {
        var runs = 0;
        // The counter goes up before the throw, so a run that fails is still counted.
        m_loop.Scheduler.Repeat(0.1f, () => { runs++; throw new InvalidOperationException("tick boom"); });

        for (var i = 0; i < 3; i++) m_loop.Step(0.1);

        Assert.Equal(3, runs);
        Assert.True(m_log.Log.Contains("tick boom"));
    }

    [Fact]
    public void A_zero_interval_runs_once_a_frame()
    {
        var runs = 0;
        m_loop.Scheduler.Repeat(0f, () => runs++);

        for (var i = 0; i < 4; i++) m_loop.Step(0.1);

        Assert.Equal(4, runs);
    }
}
