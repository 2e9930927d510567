/*
 * Runs tweens through a whole FrameLoop and checks the values their setters receive frame by
 * frame. A tween is created on an owner object, set up by chained calls such as SetDelay, SetEase
 * or SetLoops, and then moves only when the loop steps. Tweens can be cancelled by handle, id or
 * owner, and the owner also answers whether anything still runs on it. Each test has a fresh loop,
 * target and log capture; a step is 0.1 s unless given otherwise, so expected values are simple
 * fractions of the duration.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Tests.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Tween;

[Collection(LogCollection.NAME)]
public class TweenerTests : IDisposable
{
    private readonly LogCapture m_log = new();
    private readonly FrameLoop m_loop = new();
    private readonly object m_target = new();

    public void Dispose() => m_log.Dispose();

    private Tweener Tweens => m_loop.Tweens;

    private void Steps(int count, double frame = 0.1)
    {
        for (var i = 0; i < count; i++) m_loop.Step(frame);
    }

    [Fact]
    public void A_float_tween_moves_linearly_and_completes_once_on_its_end()
    {
        var values = new List<float>();
        var completions = 0;
        // Each frame is a quarter of 0.4 s, so the values go up by 2.5. Creation itself calls no
        // setter, and the two extra steps must add neither a value nor a completion.
        Tweens.Float(m_target, 0f, 10f, 0.4f, values.Add).OnComplete(() => completions++);

        Steps(6);

        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f }, values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(m_target));
    }

    [Fact]
    public void A_getter_tween_starts_from_the_value_after_its_delay()
    {
        var x = 0f;
        // This overload takes a getter, so the start value is read when the delay is over and not
        // when the tween is made.
        Tweens.Float(m_target, () => x, v => x = v, 10f, 0.2f).SetDelay(0.2f);
        m_loop.Step(0.1);
        x = 4f; // moved by someone else while the tween waits

        // The delay ends exactly here, so the tween starts from 4 at progress 0; the next frame is
        // halfway to 10, which is 7.
        m_loop.Step(0.1);
        Assert.Equal(4f, x, 4);
        m_loop.Step(0.1);
        Assert.Equal(7f, x, 4);
        m_loop.Step(0.1);
        Assert.Equal(10f, x, 4);
    }

    [Fact]
    public void Vector_and_colour_tweens_reach_their_targets()
    {
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var c = Color4.Black;
        Tweens.Vector2(m_target, () => v2, v => v2 = v, new Vector2(2, 4), 0.2f);
        Tweens.Vector3(m_target, Vector3.One, new Vector3(3, 3, 3), 0.2f, v => v3 = v);
        Tweens.Color(m_target, () => c, v => c = v, Color4.White.WithAlpha(0.5f), 0.2f);

        // One frame is half of 0.2 s, so the vectors are at their midpoints.
        m_loop.Step(0.1);
        Assert.Equal(new Vector2(1, 2), v2);
        Assert.Equal(new Vector3(2, 2, 2), v3);
        Steps(2);

        Assert.Equal(new Vector2(2, 4), v2);
        Assert.Equal(new Vector3(3, 3, 3), v3);
        Assert.Equal(new Color4(1, 1, 1, 0.5f), c);
    }

    [Fact]
    public void A_back_ease_overshoots_the_target_on_the_way()
    {
        var values = new List<float>();
        Tweens.Float(m_target, 0f, 1f, 1f, values.Add).SetEase(Ease.OutBack);

        // 60 frames of 1/60 s fill the duration, so the last value is the end itself and not the
        // overshoot.
        Steps(60, 1.0 / 60);

        Assert.True(values.Max() > 1.05f);
        Assert.Equal(1f, values[^1], 5);
    }

    [Fact]
    public void Real_time_tweens_move_while_game_time_is_stopped()
    {
        var game = 0f;
        var real = 0f;
        m_loop.Time.TimeScale = 0f;
        Tweens.Float(m_target, 0f, 1f, 0.2f, v => game = v);
        Tweens.Float(m_target, 0f, 1f, 0.2f, v => real = v).SetRealTime();

        // Three frames are 0.3 s of real time, enough for the 0.2 s tween, while game time has not
        // moved.
        Steps(3);

        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Time_scale_speeds_game_time_tweens()
    {
        var x = 0f;
        m_loop.Time.TimeScale = 2f;
        Tweens.Float(m_target, 0f, 1f, 0.4f, v => x = v);

        m_loop.Step(0.1);

        // 0.1 s at scale 2 is 0.2 s of game time, half of 0.4 s.
        Assert.Equal(0.5f, x, 5);
    }

    /// <summary>
    /// A pass lasts two frames. Three ping-pong passes need six, so that case is still on its way
    /// up after the fifth.
    /// </summary>
    [Theory]
    // at a pass boundary a restart is already back at its start
    [InlineData(LoopMode.Restart, 2, new[] { 0.5f, 0f, 0.5f, 1f, 1f })]
    [InlineData(LoopMode.PingPong, 2, new[] { 0.5f, 1f, 0.5f, 0f, 0f })]
    [InlineData(LoopMode.PingPong, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f })]
    public void Loops_repeat_or_ping_pong_then_stop(LoopMode mode, int passes, float[] expected)
    {
        // Starts outside the tween's range, so a setter that was not called cannot pass for a 0.
        var x = -1f;
        var completions = 0;
        Tweens.Float(m_target, 0f, 1f, 0.2f, v => x = v).SetLoops(passes, mode).OnComplete(() => completions++);

        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            m_loop.Step(0.1);
            seen.Add(MathF.Round(x, 4));
        }

        Assert.Equal(expected, seen);
        // Two passes are done after 4 frames, within the 5 stepped; three would need 6, so no
        // completion may have come yet.
        Assert.Equal(passes * 2 <= 5 ? 1 : 0, completions);
    }

    [Fact]
    public void An_endless_loop_runs_until_cancelled()
    {
        var handle = Tweens.Float(m_target, 0f, 1f, 0.2f, _ => { }).SetPingPong();

        // 50 frames are 25 passes, so a tween with a hidden limit on its passes would have to
        // exceed that to go unnoticed.
        Steps(50);
        Assert.True(handle.IsActive);

        handle.Cancel();
        Assert.False(Tweens.IsTweening(m_target));
    }

    [Fact]
    public void Cancel_by_owner_stops_only_that_owners_tweens()
    {
        var other = new object();
        var mine = 0f;
        var theirs = 0f;
        Tweens.Float(m_target, 0f, 1f, 1f, v => mine = v);
        Tweens.Float(m_target, 0f, 1f, 1f, v => mine = v);
        Tweens.Float(other, 0f, 1f, 1f, v => theirs = v);

        // Both tweens go before the first step, so mine stays 0, while the other owner's tween
        // gets halfway in 5 frames.
        Assert.Equal(2, Tweens.Cancel(m_target));
        m_loop.RunFrames(5, 0.1);

        Assert.False(Tweens.IsTweening(m_target));
        Assert.True(Tweens.IsTweening(other));
        Assert.Equal((0f, 0.5f), (mine, theirs));
    }

    [Fact]
    public void Cancel_with_completion_jumps_to_the_end_and_calls_back()
    {
        var x = 0f;
        var done = false;
        var id = Tweens.Float(m_target, () => x, v => x = v, 8f, 1f).SetDelay(5f).OnComplete(() => done = true).Id;

        // The tween is still in its 5 s delay and no step is made, so the cancel call itself must
        // set the end value and run the callback.
        Assert.True(Tweens.Cancel(id, complete: true));
        // The id is gone after the first cancel.
        Assert.False(Tweens.Cancel(id));

        Assert.Equal(8f, x);
        Assert.True(done);
        Assert.False(Tweens.IsTweening(id));
    }

    [Fact]
    public void Step_callbacks_see_progress_and_delayed_calls_fire_on_time()
    {
        var progress = new List<float>();
        var firedAt = -1L;
        Tweens.Float(m_target, 0f, 1f, 0.2f, _ => { }).OnStep(progress.Add);
        // 0.3 s is due on the third frame; the -1 set above would show that it did not fire.
        Tweens.DelayedCall(m_target, 0.3f, () => firedAt = m_loop.Time.FrameCount);

        Steps(4);

        Assert.Equal(new[] { 0.5f, 1f }, progress.Select(p => MathF.Round(p, 4)));
        Assert.Equal(3, firedAt);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_the_next_frame()
    {
        var x = 0f;
        // With a duration of 0, elapsed time over duration has no useful value, so the end must be
        // set directly. It still waits for the next frame, and the tween is then removed.
        Tweens.Float(m_target, 0f, 3f, 0f, v => x = v);
        Assert.Equal(0f, x);

        m_loop.Step(0.1);

        Assert.Equal(3f, x);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_on_the_same_target()
    {
        var x = 0f;
        // The callback adds a tween while the tweens are being updated, so the new one must
        // outlive the removal of the finished one on the same target.
        Tweens.Float(m_target, 0f, 1f, 0.1f, v => x = v)
            .OnComplete(() => Tweens.Float(m_target, 1f, 0f, 0.1f, v => x = v));

        m_loop.Step(0.1);
        Assert.True(Tweens.IsTweening(m_target));
        m_loop.Step(0.1);

        Assert.Equal(0f, x);
        Assert.False(Tweens.IsTweening(m_target));
    }

    [Fact]
    public void A_throwing_setter_stops_only_its_tween()
    {
        var x = 0f;
        // The exception must end this tween alone: it is logged and the other reaches 0.2 after
        // two frames. The object name "node" is part of the exception's message.
        var bad = Tweens.Float(m_target, 0f, 1f, 1f, _ => throw new ObjectDisposedException("node"));
        Tweens.Float(m_target, 0f, 1f, 1f, v => x = v);

        Steps(2);

        Assert.False(bad.IsActive);
        Assert.Equal(0.2f, x, 5);
        Assert.Contains(m_log.Log.Lines, l => l.IsError && l.Message.Contains("node"));
    }
}
