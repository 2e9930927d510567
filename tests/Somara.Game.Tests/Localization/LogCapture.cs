using Somara.Engine.Platform;

namespace Somara.Game.Tests.Localization;

/// <summary>Routes the process log into memory for one test and puts the old sink back after.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILog m_previous;
    public MemoryLog Log { get; } = new();

    public LogCapture()
    {
        m_previous = Logger.Sink;
        Logger.Sink = Log;
    }

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.IsError).Select(l => l.Message);

    public void Dispose() => Logger.Sink = m_previous;
}

/// <summary>Tests that read the process log or the manager's static texts run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ProcessWideStateCollection
{
    public const string NAME = "Process-wide log and texts";
}
