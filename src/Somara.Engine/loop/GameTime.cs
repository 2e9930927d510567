namespace Somara.Engine.Loop;

/// <summary>
/// The frame's clocks. Game time is scaled by <see cref="TimeScale"/> (0 stops it);
/// real time always runs, so paused screens can still animate.
/// </summary>
public sealed class GameTime
{
    /// <summary>
    /// Longest frame the clocks believe. A stall or a sleeping machine must not replay minutes of play
    /// in one frame; time away is paid through the stored offline time instead.
    /// </summary>
    public const double DEFAULT_MAXIMUM_DELTA_TIME = 1.0 / 3.0;

    private float m_timeScale = 1f;
    private double m_maximumDeltaTime = DEFAULT_MAXIMUM_DELTA_TIME;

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

    /// <summary>Frame times above this are cut to it (see <see cref="DEFAULT_MAXIMUM_DELTA_TIME"/>).</summary>
    public double MaximumDeltaTime
    {
        get => m_maximumDeltaTime;
        set => m_maximumDeltaTime = double.IsFinite(value) && value > 0 ? value : DEFAULT_MAXIMUM_DELTA_TIME;
    }

    internal void Advance(double realDeltaSeconds)
    {
        // a host hiccup (clock jump, NaN) must not make time run backwards
        if (!double.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0) realDeltaSeconds = 0;
        realDeltaSeconds = Math.Min(realDeltaSeconds, m_maximumDeltaTime);
        UnscaledDeltaTime = (float)realDeltaSeconds;
        DeltaTime = (float)(realDeltaSeconds * m_timeScale);
        UnscaledTime += realDeltaSeconds;
        Time += realDeltaSeconds * m_timeScale;
        FrameCount++;
    }
}
