using Somara.Engine.Platform;
using Somara.Engine.Tween;

namespace Somara.Engine.Loop;

/// <summary>
/// The game's one frame loop. The host calls <see cref="Step"/> once per frame with the real seconds
/// since the previous frame; headless play calls it with a fixed 1/frameRate, which makes a run repeatable.
/// Order of a frame: input hook, async scene loads, Update, routines, scheduler, tweens, LateUpdate,
/// deferred destruction, draw hook.
/// </summary>
public sealed class FrameLoop
{
    private bool m_stepping;

    public FrameLoop()
    {
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Time);
        Scheduler = new Scheduler(Time);
        Tweens = new Tweener(Time);
    }

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public Scheduler Scheduler { get; }
    public Tweener Tweens { get; }

    /// <summary>The input phase, first in the frame (the UI layer routes pointer and keys here).</summary>
    public event Action<GameTime>? InputPhase;

    /// <summary>The draw phase, last in the frame (the host's renderer).</summary>
    public event Action<GameTime>? DrawPhase;

    /// <summary>Raised when the app goes to the background (true) or comes back (false).</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>Raised once when the app is about to quit.</summary>
    public event Action? ApplicationQuitting;

    public bool IsInBackground { get; private set; }
    public bool HasQuit { get; private set; }

    public void Step(double realDeltaSeconds)
    {
        if (m_stepping)
        {
            // a frame started from inside a frame would run every phase twice over
            Logger.LogError("FrameLoop.Step was called during a frame; the call is ignored.");
            return;
        }
        m_stepping = true;
        try { RunFrame(realDeltaSeconds); }
        finally { m_stepping = false; }
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="frameSeconds"/> each (headless play).</summary>
    public void RunFrames(int count, double frameSeconds)
    {
        for (var i = 0; i < count; i++) Step(frameSeconds);
    }

    /// <summary>
    /// Runs fixed frames at <paramref name="frameRate"/> for <paramref name="seconds"/>; the frame count is rounded,
    /// so "wait 1" at 60 fps is always exactly 60 frames. Returns the frames run.
    /// </summary>
    public int RunFor(double seconds, int frameRate)
    {
        if (frameRate < 1) throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "The frame rate must be at least 1.");
        if (!double.IsFinite(seconds) || seconds <= 0) return 0;
        var frames = (int)Math.Round(seconds * frameRate);
        RunFrames(frames, 1.0 / frameRate);
        return frames;
    }

    private void RunFrame(double realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        RaiseHook(InputPhase, "input");
        Scenes.StepAsyncLoads();
        Scenes.RunUpdate();
        Routines.Step();
        Scheduler.Step();
        Tweens.Step();
        Scenes.RunLateUpdate();
        Scenes.FlushDestroyed();
        RaiseHook(DrawPhase, "draw");
    }

    /// <summary>The window was minimised or lost focus. Repeated calls notify once.</summary>
    public void EnterBackground() => SetBackground(true);

    /// <summary>The window is back. Repeated calls notify once.</summary>
    public void EnterForeground() => SetBackground(false);

    /// <summary>
    /// The app is closing: every live object hears it once, then every object is destroyed,
    /// so what saves when its scene ends saves on quit too.
    /// </summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Scenes.NotifyQuit();
        try { ApplicationQuitting?.Invoke(); }
        catch (Exception ex) { Logger.LogError($"Quit handler failed: {ex}"); }
        Scenes.DestroyAll();
    }

    private void SetBackground(bool background)
    {
        if (IsInBackground == background) return;
        IsInBackground = background;
        Scenes.NotifyPause(background);
        try { ApplicationPaused?.Invoke(background); }
        catch (Exception ex) { Logger.LogError($"Pause handler failed: {ex}"); }
    }

    private void RaiseHook(Action<GameTime>? hook, string phase)
    {
        if (hook == null) return;
        foreach (var handler in hook.GetInvocationList().Cast<Action<GameTime>>())
        {
            try { handler(Time); }
            catch (Exception ex) { Logger.LogError($"The {phase} phase failed: {ex}"); }
        }
    }
}
