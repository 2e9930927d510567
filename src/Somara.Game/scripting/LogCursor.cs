using Somara.Engine.Platform;

namespace Somara.Game.Scripting;

/// <summary>Reads a memory log a piece at a time: each call gives the lines written since the previous one.</summary>
public sealed class LogCursor
{
    private readonly MemoryLog m_log;
    private int m_read;

    public LogCursor(MemoryLog log) => m_log = log;

    public IReadOnlyList<LogLine> TakeNew()
    {
        var all = m_log.Lines;
        var fresh = all.Skip(m_read).ToArray();
        m_read = all.Count;
        return fresh;
    }
}
