namespace Somara.Engine.Platform;

/// <summary>
/// Process-wide access to the log. The host sets <see cref="Sink"/> once at start-up;
/// until then lines are kept in memory so nothing written early is lost.
/// </summary>
public static class Logger
{
    private static ILog s_sink = new MemoryLog();
    // work on other threads (loading, sound, downloads) may log at any time; sinks keep one line at a time
    private static readonly object s_gate = new();

    public static ILog Sink
    {
        get => s_sink;
        set => s_sink = value ?? new MemoryLog();
    }

    public static void Log(string message)
    {
        lock (s_gate) s_sink.Log(message);
    }

    public static void LogError(string message)
    {
        lock (s_gate) s_sink.LogError(message);
    }
}
