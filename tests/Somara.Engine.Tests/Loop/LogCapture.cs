using Somara.Engine.Platform;

namespace Somara.Engine.Tests.Loop;

/// <summary>Swaps the process log for a memory log; classes using it share one collection so they never race.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILog m_previous;

    public LogCapture()
    {
        m_previous = Logger.Sink;
        Log = new MemoryLog();
        Logger.Sink = Log;
    }

    public MemoryLog Log { get; }

    public void Dispose() => Logger.Sink = m_previous;
}

[CollectionDefinition(NAME)]
public sealed class LogCollection
{
    public const string NAME = "process log";
}
