using Somara.Engine.Platform;

namespace Somara.Desktop.Tests;

/// <summary>A test's own temporary data folder, and the process log captured for it until it is disposed.</summary>
public sealed class TestScope : IDisposable
{
    private readonly ILog m_previousLog = Logger.Sink;

    public TestScope(string prefix)
    {
        Folder = Path.Combine(Path.GetTempPath(), prefix + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Logger.Sink = Log;
    }

    public string Folder { get; }
    public MemoryLog Log { get; } = new();

    public void Dispose()
    {
        Logger.Sink = m_previousLog;
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
