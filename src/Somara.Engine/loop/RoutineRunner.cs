using System.Collections;
using Somara.Engine.Platform;

namespace Somara.Engine.Loop;

/// <summary>
/// Runs IEnumerator routines on the frame loop. A routine runs up to its first yield when started,
/// then resumes in the routines phase of later frames once what it yielded is satisfied.
/// See <see cref="WaitForFrames"/> and its neighbours for what may be yielded.
/// </summary>
public sealed class RoutineRunner
{
    // float sums of frame times miss exact targets by a hair; a wait of 1 s at 0.1 s per frame
    // must end on the tenth frame, not the eleventh
    private const double TIME_EPSILON = 1e-6;

    private readonly GameTime m_time;
    private readonly List<Routine> m_routines = new();
    private int m_nextId = 1;

    public RoutineRunner(GameTime time) => m_time = time;

    public int Count => m_routines.Count(r => !r.Handle.IsDone);

    public RoutineHandle Start(IEnumerator routine, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(new RoutineHandle(m_nextId++, owner));
        r.Stack.Push(routine);
        m_routines.Add(r);
        Advance(r);
        return r.Handle;
    }

    public void Stop(RoutineHandle? handle)
    {
        if (handle == null || handle.IsDone) return;
        handle.IsDone = true;
        m_routines.RemoveAll(r => ReferenceEquals(r.Handle, handle));
    }

    /// <summary>Stops every routine of an owner.</summary>
    public int StopAll(object owner)
    {
        var count = 0;
        foreach (var r in m_routines.ToArray())
        {
            if (r.Handle.IsDone || !Equals(r.Handle.Owner, owner)) continue;
            r.Handle.IsDone = true;
            count++;
        }
        m_routines.RemoveAll(r => r.Handle.IsDone);
        return count;
    }

    public void StopAll()
    {
        foreach (var r in m_routines) r.Handle.IsDone = true;
        m_routines.Clear();
    }

    /// <summary>The routines phase of one frame.</summary>
    public void Step()
    {
        foreach (var r in m_routines.ToArray())
        {
            if (r.Handle.IsDone) continue;
            bool ready;
            try { ready = IsReady(r); }
            catch (Exception ex)
            {
                Fail(r, ex);
                continue;
            }
            if (ready) Advance(r);
        }
        m_routines.RemoveAll(r => r.Handle.IsDone);
    }

    private bool IsReady(Routine r)
    {
        // nothing resumes in the frame it yielded
        if (m_time.FrameCount <= r.YieldFrame) return false;
        return r.Wait switch
        {
            WaitKind.Frame => true,
            WaitKind.Frames => m_time.FrameCount >= r.ResumeFrame,
            WaitKind.GameTime => m_time.Time + TIME_EPSILON >= r.ResumeTime,
            WaitKind.RealTime => m_time.UnscaledTime + TIME_EPSILON >= r.ResumeTime,
            WaitKind.Until => r.Condition!(),
            WaitKind.While => !r.Condition!(),
            WaitKind.Routine => r.Awaited!.IsDone,
            _ => true,
        };
    }

    private void Advance(Routine r)
    {
        while (!r.Handle.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Fail(r, ex);
                return;
            }
            if (r.Handle.IsDone) return; // stopped itself

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Handle.IsDone = true;
                    return;
                }
                continue; // the parent goes on in the same frame
            }

            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it can go on at once.</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        r.YieldFrame = m_time.FrameCount;
        r.Condition = null;
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.Frame;
                return true;
            case WaitForFrames f:
                r.Wait = WaitKind.Frames;
                r.ResumeFrame = m_time.FrameCount + Math.Max(1, f.Frames);
                return true;
            case WaitForSeconds s:
                r.Wait = WaitKind.GameTime;
                r.ResumeTime = m_time.Time + s.Seconds;
                return true;
            case WaitForSecondsRealtime s:
                r.Wait = WaitKind.RealTime;
                r.ResumeTime = m_time.UnscaledTime + s.Seconds;
                return true;
            case WaitUntil u:
                r.Wait = WaitKind.Until;
                r.Condition = u.Condition ?? (() => true);
                return true;
            case WaitWhile w:
                r.Wait = WaitKind.While;
                r.Condition = w.Condition ?? (() => false);
                return true;
            case RoutineHandle h:
                if (h.IsDone || ReferenceEquals(h, r.Handle)) return false;
                r.Wait = WaitKind.Routine;
                r.Awaited = h;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            default:
                // anything else counts as one frame, so an odd yield never stalls a routine
                r.Wait = WaitKind.Frame;
                return true;
        }
    }

    private static void Fail(Routine r, Exception ex)
    {
        r.Handle.IsDone = true;
        r.Handle.Faulted = true;
        Logger.LogError($"Routine {r.Handle.Id} failed and was stopped: {ex}");
    }

    private enum WaitKind { Frame, Frames, GameTime, RealTime, Until, While, Routine }

    private sealed class Routine
    {
        public Routine(RoutineHandle handle) => Handle = handle;
        public RoutineHandle Handle { get; }
        public Stack<IEnumerator> Stack { get; } = new();
        public WaitKind Wait;
        public long YieldFrame;
        public long ResumeFrame;
        public double ResumeTime;
        public Func<bool>? Condition;
        public RoutineHandle? Awaited;
    }
}
