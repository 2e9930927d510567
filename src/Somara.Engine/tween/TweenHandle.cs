using Somara.Engine.Platform;

namespace Somara.Engine.Tween;

/// <summary>
/// One running tween. The setters return the handle so a tween reads as one line:
/// <c>tweens.Float(node, 0f, 1f, 0.3f, a => node.Alpha = a).SetEase(Ease.OutBack).OnComplete(Done);</c>
/// </summary>
public sealed class TweenHandle
{
    private readonly Tweener m_runner;
    private readonly TweenValue? m_value;
    private Action? m_onComplete;
    private Action<float>? m_onStep;
    private float m_delayLeft;
    private float m_elapsed;
    private int m_passesDone;
    private bool m_begun;

    internal TweenHandle(Tweener runner, int id, object? owner, float duration, TweenValue? value, long createdFrame)
    {
        m_runner = runner;
        Id = id;
        Owner = owner;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        m_value = value;
        CreatedFrame = createdFrame;
    }

    public int Id { get; }
    public object? Owner { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public float Delay { get; private set; }
    /// <summary>Passes to play; below 1 loops until cancelled.</summary>
    public int Loops { get; private set; } = 1;
    public LoopMode LoopMode { get; private set; } = LoopMode.Restart;
    /// <summary>Runs on real time, so it moves while game time is paused.</summary>
    public bool IsRealTime { get; private set; }
    /// <summary>False once it completed or was cancelled.</summary>
    public bool IsActive { get; internal set; } = true;

    internal long CreatedFrame { get; }

    public TweenHandle SetEase(Ease ease) { Ease = ease; return this; }

    public TweenHandle SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        if (!m_begun) m_delayLeft = Delay;
        return this;
    }

    /// <summary>Plays <paramref name="passes"/> passes (below 1 = forever); a ping-pong there and back is two passes.</summary>
    public TweenHandle SetLoops(int passes, LoopMode mode = LoopMode.Restart)
    {
        Loops = passes < 1 ? -1 : passes;
        LoopMode = mode;
        return this;
    }

    public TweenHandle SetPingPong(int passes = -1) => SetLoops(passes, LoopMode.PingPong);

    public TweenHandle SetRealTime(bool realTime = true) { IsRealTime = realTime; return this; }

    public TweenHandle OnComplete(Action action) { m_onComplete += action; return this; }

    /// <summary>Called after each step with the progress of the current pass (0..1, before easing).</summary>
    public TweenHandle OnStep(Action<float> action) { m_onStep += action; return this; }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to its end value and runs its completion.</summary>
    public void Cancel(bool complete = false) => m_runner.Cancel(this, complete);

    /// <summary>One frame; false once finished or failed.</summary>
    internal bool Step(float deltaTime)
    {
        if (!IsActive) return false;
        if (m_delayLeft > 0f)
        {
            m_delayLeft -= deltaTime;
            if (m_delayLeft > 0f) return true;
            deltaTime = -m_delayLeft; // the rest of the frame counts towards the tween
            m_delayLeft = 0f;
        }
        if (!Begin()) return false;

        m_elapsed += deltaTime;
        while (Duration <= 0f || m_elapsed >= Duration)
        {
            m_passesDone++;
            if (Loops > 0 && m_passesDone >= Loops)
            {
                if (!Apply(EndPosition(), 1f)) return false;
                Finish();
                return false;
            }
            if (Duration <= 0f)
            {
                // an endless zero-length tween shows its end once a frame
                m_elapsed = 0f;
                return Apply(EndPosition(), 1f);
            }
            m_elapsed -= Duration;
        }

        var progress = m_elapsed / Duration;
        var forward = LoopMode == LoopMode.Restart || m_passesDone % 2 == 0;
        return Apply(forward ? progress : 1f - progress, progress);
    }

    /// <summary>Jumps to the end and completes (cancel with completion).</summary>
    internal void CompleteNow()
    {
        if (!IsActive) return;
        if (Begin() && Apply(EndPosition(), 1f)) Finish();
    }

    private bool Begin()
    {
        if (m_begun) return true;
        m_begun = true;
        return Guard("start", () => m_value?.Begin());
    }

    // where the last pass ends: a ping-pong with an even number of passes comes back to its start
    private float EndPosition() =>
        LoopMode == LoopMode.PingPong && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private bool Apply(float position, float progress)
    {
        var eased = Easing.Evaluate(Ease, position);
        if (!Guard("step", () => m_value?.Apply(eased))) return false;
        if (m_onStep != null && !Guard("step callback", () => m_onStep(progress))) return false;
        return true;
    }

    private void Finish()
    {
        if (!IsActive) return; // cancelled from its own step callback
        IsActive = false;
        var done = m_onComplete;
        m_onComplete = null;
        if (done != null) Guard("completion", done);
    }

    private bool Guard(string what, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception ex)
        {
            // a target that went away must not take the other tweens with it
            IsActive = false;
            Logger.LogError($"Tween {Id} {what} failed and was stopped: {ex}");
            return false;
        }
    }
}
