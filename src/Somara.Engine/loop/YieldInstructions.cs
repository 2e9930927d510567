namespace Somara.Engine.Loop;

// What a routine (an IEnumerator run by the routine runner) may yield.
// `yield return null` waits one frame; a nested IEnumerator runs to its end first.

/// <summary>Wait a number of frames (1 = the next frame).</summary>
public sealed class WaitForFrames
{
    public WaitForFrames(int frames) => Frames = Math.Max(0, frames);
    public int Frames { get; }
}

/// <summary>Wait seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait seconds of real (unscaled) time.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Wait while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
