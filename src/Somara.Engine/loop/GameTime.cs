namespace Somara.Engine.Loop;

/// <summary>
/// The frame's clocks. Game time is scaled by <see cref="TimeScale"/> (0 stops it);
/// real time always runs, so paused screens can still animate.
/// </summary>
public sealed class GameTime
{
    private float m_timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the loop began.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the loop began.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => m_timeScale;
        // a negative or NaN scale would run game time backwards or poison every clock
        set => m_timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void Advance(double realDeltaSeconds)
    {
        // a host hiccup (clock jump, NaN) must not make time run backwards
        if (!double.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0) realDeltaSeconds = 0;
        UnscaledDeltaTime = (float)realDeltaSeconds;
        DeltaTime = (float)(realDeltaSeconds * m_timeScale);
        UnscaledTime += realDeltaSeconds;
        Time += realDeltaSeconds * m_timeScale;
        FrameCount++;
    }
}
