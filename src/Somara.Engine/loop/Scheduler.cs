using Somara.Engine.Platform;

namespace Somara.Engine.Loop;

/// <summary>
/// Delayed and repeated calls on the frame loop, in game (scaled) or real time.
/// A call is never run in the frame it was scheduled; ids are never reused.
/// </summary>
public sealed class Scheduler
{
    // see RoutineRunner: sums of frame times miss exact targets by a hair
    private const double TIME_EPSILON = 1e-6;
    // after a long stall a repeated call catches up at most this many runs in one frame, then restarts its rhythm
    public const int MAX_CATCH_UP_RUNS = 64;

    private readonly GameTime m_time;
    private readonly List<ScheduledCall> m_calls = new();
    private int m_nextId = 1;

    public Scheduler(GameTime time) => m_time = time;

    public int Count => m_calls.Count(c => !c.Cancelled);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>.</summary>
    public int Delay(float seconds, Action action, object? owner = null, bool realTime = false) =>
        Add(action, seconds, 0, 1, owner, realTime);

    /// <summary>
    /// Runs <paramref name="action"/> every <paramref name="interval"/> seconds, the first time after
    /// <paramref name="firstDelay"/> (the interval when not given); <paramref name="count"/> below 1 repeats until cancelled.
    /// An interval of 0 or less runs it once a frame.
    /// </summary>
    public int Repeat(float interval, Action action, int count = 0, float? firstDelay = null, object? owner = null, bool realTime = false) =>
        Add(action, firstDelay ?? interval, Math.Max(0f, interval), count < 1 ? -1 : count, owner, realTime);

    public bool Cancel(int id)
    {
        var call = m_calls.FirstOrDefault(c => c.Id == id && !c.Cancelled);
        if (call == null) return false;
        call.Cancelled = true;
        return true;
    }

    /// <summary>Cancels every call of an owner; returns how many.</summary>
    public int CancelAll(object owner)
    {
        var count = 0;
        foreach (var c in m_calls)
        {
            if (c.Cancelled || !Equals(c.Owner, owner)) continue;
            c.Cancelled = true;
            count++;
        }
        return count;
    }

    public void CancelAll()
    {
        foreach (var c in m_calls) c.Cancelled = true;
    }

    public bool IsScheduled(int id) => m_calls.Any(c => c.Id == id && !c.Cancelled);

    /// <summary>The scheduler phase of one frame.</summary>
    public void Step()
    {
        foreach (var call in m_calls.ToArray())
        {
            if (call.Cancelled || m_time.FrameCount <= call.AddedFrame) continue;
            var runs = 0;
            while (!call.Cancelled && Now(call) + TIME_EPSILON >= call.Due)
            {
                Run(call);
                if (call.Remaining > 0 && --call.Remaining == 0) call.Cancelled = true;
                if (call.Cancelled) break;
                if (call.Interval <= 0f)
                {
                    call.Due = Now(call); // once a frame
                    call.AddedFrame = m_time.FrameCount;
                    break;
                }
                call.Due += call.Interval;
                if (++runs >= MAX_CATCH_UP_RUNS)
                {
                    call.Due = Now(call) + call.Interval;
                    break;
                }
            }
        }
        m_calls.RemoveAll(c => c.Cancelled);
    }

    private int Add(Action action, float delay, float interval, int count, object? owner, bool realTime)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new ScheduledCall(m_nextId++, action, owner, realTime)
        {
            Interval = interval,
            Remaining = count,
            AddedFrame = m_time.FrameCount,
        };
        call.Due = Now(call) + Math.Max(0f, float.IsFinite(delay) ? delay : 0f);
        m_calls.Add(call);
        return call.Id;
    }

    private double Now(ScheduledCall call) => call.RealTime ? m_time.UnscaledTime : m_time.Time;

    private static void Run(ScheduledCall call)
    {
        // a failing call is logged; a repeated one keeps its rhythm so one bad tick does not stop the next
        try { call.Action(); }
        catch (Exception ex) { Logger.LogError($"Scheduled call {call.Id} failed: {ex}"); }
    }

    private sealed class ScheduledCall
    {
        public ScheduledCall(int id, Action action, object? owner, bool realTime)
        {
            Id = id;
            Action = action;
            Owner = owner;
            RealTime = realTime;
        }

        public int Id { get; }
        public Action Action { get; }
        public object? Owner { get; }
        public bool RealTime { get; }
        public double Due;
        public float Interval;
        public int Remaining; // -1 = until cancelled
        public long AddedFrame;
        public bool Cancelled;
    }
}
