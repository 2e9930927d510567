using Somara.Desktop.Host;
using Somara.Desktop.Render3D;
using Somara.Desktop.Window;
using Somara.Engine.Platform;
using Somara.Game.Host;
using Somara.Game.Scripting;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Desktop.Tests.Screens;

/// <summary>
/// The real game in a window with the 3D body, on a simulated clock: every simulated frame is drawn, script
/// lines drive it as a player would, and the window is captured between lines.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly ILog m_previousLog;
    private readonly int m_width, m_height;
    private readonly string m_dataFolder;
    private readonly ScriptRunner m_runner;
    private BodyRenderer m_body = null!;
    private WindowHost m_host = null!;

    public GameWindow(int width, int height, string dataFolder, string? configOverride = null)
    {
        Clock = new SimulatedClock(new DateTime(2026, 3, 7, 13, 5, 9));
        Store = new MemoryPreferenceStore();
        // past the tutorial, so every side button is on the gameplay screen
        Store.SetInt("isTutorialCompleted", 1);
        m_previousLog = Logger.Sink;
        Logger.Sink = Log;
        Session = new PlaySession(() => new GameSetup
        {
            Services = new PlatformServices
            {
                Preferences = Store,
                Clock = Clock,
                Texts = new FolderTextResources(DesktopSetup.AssetsFolder),
                Language = new FixedPlatformLanguage("en"),
            },
            Analytics = new MemoryAnalyticsSink(),
            Sdk = Sdk,
            ConfigOverride = configOverride,
            // a window: ads play their overlay with its countdown
            Options = new GameOptions { Seed = 7 },
        }, Clock, Log, FRAME_RATE);
        m_width = width;
        m_height = height;
        m_dataFolder = dataFolder;
        Opened = OpenWindow();
        m_runner = new ScriptRunner(Session, new StringWriter());
        if (Opened) Started = Session.Start();
    }

    private bool OpenWindow()
    {
        var game = Session.Game;
        Somara.Engine.Scene3D.Viewport BodyViewport() => game.Body?.CameraZoom.viewport ?? new Somara.Engine.Scene3D.Viewport(0, 0, 1080, 1920);
        m_body = new BodyRenderer(() => game.World, BodyViewport);
        m_host = new WindowHost(game.Loop, game.Ui, game.Input, m_body.Draw, new WindowHostOptions
        {
            SceneArea = () => BodyRenderer.PaintedArea(game.World, BodyViewport()),
            PrepareScene = m_body.Prepare,
            Width = m_width,
            Height = m_height,
            DataFolder = m_dataFolder,
            BackgroundOnFocusLoss = false,
        });
        return m_host.Open();
    }

    /// <summary>A new process state on the same store; the window then shows the new game.</summary>
    public void Restart()
    {
        m_host.Dispose();
        m_body.Dispose();
        Session.Restart();
        Assert.True(OpenWindow(), "the window did not open again");
    }

    public const int FRAME_RATE = 30;

    public bool Opened { get; }
    public bool Started { get; }
    public SimulatedClock Clock { get; }
    public MemoryPreferenceStore Store { get; }
    public MemoryLog Log { get; } = new();
    public SdkSettings Sdk { get; } = new();
    public PlaySession Session { get; }

    public void Run(string script) => m_runner.Run(ScriptParser.Parse(script));

    public string Screenshot(string name)
    {
        var path = Path.Combine(Window.DisplayCheck.ScreenshotFolder, name + ".png");
        File.Delete(path);
        Assert.True(m_host.WriteScreenshot(path, out var error), error);
        return path;
    }

    /// <summary>Pixels where the kept frame differs from the same frame painted whole.</summary>
    public int KeptFrameDifference() => m_host.KeptFrameDifference();

    public System.Text.Json.JsonElement State() => System.Text.Json.JsonDocument.Parse(Session.StateJson()).RootElement;

    public void Dispose()
    {
        m_host.Dispose();
        m_body.Dispose();
        Session.Dispose();
        Logger.Sink = m_previousLog;
    }
}
