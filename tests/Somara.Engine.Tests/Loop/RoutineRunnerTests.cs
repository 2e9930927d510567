/*
 * Checks when routines resume, stop and fail. A routine is an iterator that runs up to its first
 * yield inside Start and then goes on during the steps of the frame loop, depending on what it
 * yielded. WaitThen and Counting supply small routines whose callbacks record progress, and the
 * tests step the loop by FRAME seconds and look at the handle or the recorded frame. The log is
 * captured for the life of each test and put back in Dispose.
 */
using System.Collections;
using Somara.Engine.Loop;

namespace Somara.Engine.Tests.Loop;

[Collection(LogCollection.NAME)]
public class RoutineRunnerTests : IDisposable
{
    private const double FRAME = 0.1;

    private readonly LogCapture m_log = new();
    private readonly FrameLoop m_loop = new();

    public void Dispose() => m_log.Dispose();

    /// <summary>
    /// Each row holds a factory, so the instruction is created inside the test that uses it. Zero
    /// waits and unknown objects behave like null and resume in the next frame, not within Start.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> Waits => new()
    {
        // yielded instruction, frame (1 = first step) at which the routine goes on
        { "null", () => null, 1 },
        { "3 frames", () => new WaitForFrames(3), 3 },
        { "0 frames", () => new WaitForFrames(0), 1 },
        { "1 s game time", () => new WaitForSeconds(1f), 10 },
        { "0 s", () => new WaitForSeconds(0f), 1 },
        { "0.5 s real time", () => new WaitForSecondsRealtime(0.5f), 5 },
        { "odd object", () => "not an instruction", 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_on_its_frame(string _, Func<object?> instruction, int resumeFrame)
    {
        var resumedAt = -1L;
        m_loop.Routines.Start(WaitThen(instruction(), () => resumedAt = m_loop.Time.FrameCount));

        // The limit of 20 steps ends the loop if the routine never resumes; resumedAt then stays
        // -1 and the check fails.
        for (var i = 0; i < 20 && resumedAt < 0; i++) m_loop.Step(FRAME);

        Assert.Equal(resumeFrame, resumedAt);
    }

    [Fact]
    public void Game_time_waits_stop_with_time_scale_and_real_time_waits_do_not()
    {
        m_loop.Time.TimeScale = 0f;
        var game = m_loop.Routines.Start(WaitThen(new WaitForSeconds(0.3f), () => { }));
        var real = m_loop.Routines.Start(WaitThen(new WaitForSecondsRealtime(0.3f), () => { }));

        // Five frames give 0.5 s of real time, past the 0.3 s wait, but no game time at all.
        for (var i = 0; i < 5; i++) m_loop.Step(FRAME);

        Assert.True(game.IsRunning);
        Assert.True(real.IsDone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Until_and_while_wait_on_a_condition(bool until)
    {
        var open = false;
        // The two conditions are opposites, so opening the same flag ends either wait.
        object wait = until ? new WaitUntil(() => open) : new WaitWhile(() => !open);
        var handle = m_loop.Routines.Start(WaitThen(wait, () => { }));

        m_loop.Step(FRAME);
        m_loop.Step(FRAME);
        Assert.True(handle.IsRunning);

        open = true;
        m_loop.Step(FRAME);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_parent_goes_on()
    {
        var journal = new List<string>();
        IEnumerator Child()
        {
            journal.Add("child 1");
            yield return null;
            journal.Add("child 2");
        }
        IEnumerator Parent()
        {
            journal.Add("parent 1");
            yield return Child();
            journal.Add("parent 2");
        }

        m_loop.Routines.Start(Parent());
        // Start runs the parent into the child at once, before any step. When the child ends, the
        // parent goes on in that same step instead of losing a frame.
        Assert.Equal(new[] { "parent 1", "child 1" }, journal);
        m_loop.Step(FRAME);
        Assert.Equal(new[] { "parent 1", "child 1", "child 2", "parent 2" }, journal);
    }

    [Fact]
    public void Yielding_a_handle_waits_for_that_routine()
    {
        var other = m_loop.Routines.Start(WaitThen(new WaitForFrames(3), () => { }));
        var resumedAt = -1L;
        m_loop.Routines.Start(WaitThen(other, () => resumedAt = m_loop.Time.FrameCount));

        for (var i = 0; i < 6; i++) m_loop.Step(FRAME);

        // the other ends earlier in the same routines phase, so this one goes on in frame 3 too
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_even_from_inside_itself()
    {
        var runs = 0;
        RoutineHandle? self = null;
        IEnumerator StopsItself()
        {
            while (true)
            {
                runs++;
                // The first pass runs inside Start, when self is still null, so the routine waits
                // for its second pass to stop itself. It still reaches the yield after that, but
                // there is no third pass.
                if (runs == 2) m_loop.Routines.Stop(self);
                yield return null;
            }
        }
        self = m_loop.Routines.Start(StopsItself());
        // Had this one not been stopped, it would add 100 in frame 2, which the final count of 2
        // rules out.
        var outside = m_loop.Routines.Start(WaitThen(new WaitForFrames(2), () => runs += 100));
        m_loop.Routines.Stop(outside);

        for (var i = 0; i < 5; i++) m_loop.Step(FRAME);

        Assert.Equal(2, runs);
        Assert.True(self.IsDone);
        Assert.Equal(0, m_loop.Routines.Count);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_routines()
    {
        var owner = m_loop.Scenes.Spawn(new Probe("owner", new List<string>()));
        var resumed = false;
        var handle = owner.StartRoutine(WaitThen(new WaitForFrames(2), () => resumed = true));

        owner.Destroy();
        // Three steps go past the two-frame wait, so an unstopped routine would have resumed by
        // now.
        for (var i = 0; i < 3; i++) m_loop.Step(FRAME);

        Assert.False(resumed);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stops_alone()
    {
        IEnumerator Throws()
        {
            // The yield moves the exception out of Start and into a step, where the other routine
            // is running too.
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
        var ticks = 0;
        var bad = m_loop.Routines.Start(Throws());
        var good = m_loop.Routines.Start(Counting(() => ticks++));

        for (var i = 0; i < 3; i++) m_loop.Step(FRAME);

        Assert.True(bad.Faulted);
        Assert.True(good.IsRunning);
        Assert.Equal(3, ticks);
        Assert.Contains(m_log.Log.Lines, l => l.IsError && l.Message.Contains("routine boom"));
    }

    /// <summary>
    /// Holds on the given instruction once, then calls back and ends, so IsDone on its handle means
    /// that the wait is over.
    /// </summary>
    private static IEnumerator WaitThen(object? wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Counting(Action tick)
    {
        while (true)
        {
            // Waits before the first tick, so three steps give exactly three ticks.
            yield return null;
            tick();
        }
    }
}
