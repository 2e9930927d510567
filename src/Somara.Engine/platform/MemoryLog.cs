/*
 * Collects log lines under one lock so that several threads can write at once. Readers get a
 * snapshot array, which later writes do not change.
 */
namespace Somara.Engine.Platform;

/// <summary>A log that keeps its lines in memory (tests, headless play, early start-up).</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogLine> m_lines = new();
    private readonly object m_gate = new();

    public void Log(string message) { lock (m_gate) m_lines.Add(new LogLine(false, message)); }
    public void LogError(string message) { lock (m_gate) m_lines.Add(new LogLine(true, message)); }

    public IReadOnlyList<LogLine> Lines { get { lock (m_gate) return m_lines.ToArray(); } }

    /// <summary>
    /// Searches a snapshot taken at the call, case-sensitively.
    /// </summary>
    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}

public readonly record struct LogLine(bool IsError, string Message);
