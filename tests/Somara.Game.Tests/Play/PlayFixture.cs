using Somara.Engine.Platform;
using Somara.Game.Host;
using Somara.Game.Scripting;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Play;

/// <summary>
/// The real game on a simulated clock with an in-memory store that survives restarts, the shipped assets,
/// and a script runner: a play test reads as a script of steps and checks.
/// </summary>
public sealed class PlayFixture : IDisposable
{
    private readonly ILog m_previousLog;

    /// <param name="returningPlayer">The tutorial is already done, so every side button is there from the start.</param>
    public PlayFixture(DateTime? clock = null, string? configOverride = null, string language = "en", int frameRate = 60, bool start = true,
        MemoryPreferenceStore? store = null, bool returningPlayer = false, GameOptions? options = null)
    {
        Clock = new SimulatedClock(clock ?? new DateTime(2026, 3, 7, 13, 5, 9));
        Store = store ?? new MemoryPreferenceStore();
        Analytics = new MemoryAnalyticsSink();
        Log = new MemoryLog();
        m_previousLog = Logger.Sink;
        Logger.Sink = Log;
        Session = new PlaySession(() => new GameSetup
        {
            Services = new PlatformServices
            {
                Preferences = Store,
                Clock = Clock,
                Texts = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")),
                Language = new FixedPlatformLanguage(language),
            },
            Analytics = Analytics,
            Sdk = Sdk,
            ConfigOverride = configOverride,
            // as the headless host runs: ads and purchases answer from the scripted settings at once
            Options = options ?? new GameOptions { Headless = true, FrameRate = frameRate },
        }, Clock, Log, frameRate);
        Output = new StringWriter();
        Runner = new ScriptRunner(Session, Output);
        if (start) Assert.True(Session.Start(), "the game scene did not start");
        if (start && returningPlayer) Run("dev tutorial done\nwait 0.2");
    }

    public SimulatedClock Clock { get; }
    public MemoryPreferenceStore Store { get; }
    public MemoryAnalyticsSink Analytics { get; }
    public MemoryLog Log { get; }
    public SdkSettings Sdk { get; } = new();
    public PlaySession Session { get; }
    public ScriptRunner Runner { get; }
    public StringWriter Output { get; }

    /// <summary>Runs script lines; returns what they printed.</summary>
    public string Run(string script)
    {
        Output.GetStringBuilder().Clear();
        Runner.Run(ScriptParser.Parse(script));
        return Output.ToString();
    }

    public System.Text.Json.JsonElement State() =>
        System.Text.Json.JsonDocument.Parse(Session.StateJson()).RootElement;

    public void Dispose()
    {
        Session.Dispose();
        Logger.Sink = m_previousLog;
    }
}
