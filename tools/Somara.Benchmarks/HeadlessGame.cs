using Somara.Engine.Platform;
using Somara.Game.Host;
using Somara.Game.Scripting;
using Somara.Game.Services.Analytics;

namespace Somara.Benchmarks;

/// <summary>
/// The real game on a simulated clock with an in-memory store, as scripted play runs it, for benchmarks
/// that measure the game's own loops.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly ILog m_previousLog;

    public HeadlessGame(int frameRate = 60)
    {
        var clock = new SimulatedClock(new DateTime(2026, 3, 7, 13, 5, 9));
        var lines = new MemoryLog();
        m_previousLog = Logger.Sink;
        Logger.Sink = lines;
        Session = new PlaySession(() => new GameSetup
        {
            Services = new PlatformServices
            {
                Preferences = new MemoryPreferenceStore(),
                Clock = clock,
                Texts = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")),
                Language = new FixedPlatformLanguage("en"),
            },
            Analytics = new MemoryAnalyticsSink(),
        }, clock, lines, frameRate);
        Output = new StringWriter();
        Runner = new ScriptRunner(Session, Output);
        if (!Session.Start()) throw new InvalidOperationException("the game scene did not start");
        // the start-up lines are not what the benchmarks measure; later lines go nowhere
        Logger.Sink = new DiscardLog();
    }

    public PlaySession Session { get; }
    public ScriptRunner Runner { get; }
    public StringWriter Output { get; }

    public void Run(string script)
    {
        Output.GetStringBuilder().Clear();
        Runner.Run(ScriptParser.Parse(script));
    }

    public void Dispose()
    {
        Session.Dispose();
        Logger.Sink = m_previousLog;
    }

    private sealed class DiscardLog : ILog
    {
        public void Log(string message) { }
        public void LogError(string message) { }
    }
}
