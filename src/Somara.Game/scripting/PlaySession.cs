/*
 * Drives a SomaraGame without a window, one fixed-length frame at a time. Start runs frames until
 * the game scene is ready, and the script's calls then go to the current game. Restart replaces
 * the setup and the game, while the clock, the log cursor and the state writer live on through it.
 * Quit shuts the game down and releases the preference store; Dispose does the same if the script
 * has not quit.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Somara.Engine.Input;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Features.Developer;
using Somara.Game.Host;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Scripting;

/// <summary>
/// A run of the game as a play script drives it: the real scenes on a simulated clock, frames of a fixed
/// length. <see cref="Restart"/> ends the run and starts a new process state on the same data folder.
/// </summary>
public sealed class PlaySession : IScriptedGame, IDisposable
{
    /// <summary>
    /// Counted in simulated time: at 60 frames per second Start gives up after 600 × 60 = 36000
    /// frames, however long they really take.
    /// </summary>
    public const double START_TIMEOUT_SECONDS = 600;

    /// <summary>
    /// Called at construction and on each restart. It has to return a new setup each time, because
    /// the preferences of the old one have been disposed by then.
    /// </summary>
    private readonly Func<GameSetup> m_makeSetup;
    private readonly SimulatedClock m_clock;
    private readonly LogCursor m_logCursor;
    private GameSetup m_setup;
    private SomaraGame m_game;

    public PlaySession(Func<GameSetup> makeSetup, SimulatedClock clock, MemoryLog lines, int frameRate)
    {
        m_makeSetup = makeSetup;
        m_clock = clock;
        m_logCursor = new LogCursor(lines);
        FrameRate = frameRate;
        m_setup = makeSetup();
        m_game = new SomaraGame(m_setup);
        // The lambda reads the field on each call, so the writer follows the game that Restart
        // puts there.
        StateWriter = StateWriterFor(() => m_game);

    }

    public SomaraGame Game => m_game;

    /// <summary>The state object of a game, with the members the screen layer adds.</summary>
    public static GameStateWriter StateWriterFor(SomaraGame game) => StateWriterFor(() => game);

    /// <summary>
    /// The null checks cover a game that is still loading: the lists come out empty, and model
    /// readiness is null, meaning unknown, until the geometry and the model's entry exist.
    /// </summary>
    private static GameStateWriter StateWriterFor(Func<SomaraGame> game)
    {
        var writer = new GameStateWriter
        {
            Screens = () => game().Composer?.Parts?.ShownScreens() ?? Array.Empty<string>(),
            Popups = () => game().Composer?.Parts?.ShownPopups() ?? Array.Empty<string>(),
            Toasts = () => game().Composer?.Parts?.ShownToasts() ?? Array.Empty<string>(),
            IsModelReady = model => game().Geometry?.modelInfos.FirstOrDefault(i => i.modelType == model)?.isReady,
        };
        writer.Extras.Add(Ui.Gameplay.GameplayStateMembers.Panel(() => game().Composer?.Gameplay));
        writer.Extras.Add(Ui.Gameplay.Bonus.GameplayDevicesState.Write);
        return writer;
    }
    public GameStateWriter StateWriter { get; }
    public DeveloperActions Developer => m_game.Developer;
    public int FrameRate { get; }
    public bool HasWindow => false;
    public bool HasQuit { get; private set; }
    public IPreferenceStore Preferences => m_setup.Services.Preferences;

    /// <summary>
    /// The frame rate must be above zero: 0 would give infinity here, which TimeSpan.FromSeconds
    /// refuses with an exception.
    /// </summary>
    private double FrameSeconds => 1.0 / FrameRate;

    /// <summary>Starts the loading scene and runs frames until the game scene is ready; false after the time-out.</summary>
    public bool Start()
    {
        m_game.Start();
        int limit = (int)Math.Ceiling(START_TIMEOUT_SECONDS * FrameRate);
        for (int i = 0; i < limit && !m_game.IsGameReady; i++) RunFrame();
        return m_game.IsGameReady;
    }

    public void RunFrame()
    {
        // The clock moves before the step, so code that reads it during the frame gets the time at
        // the frame's end.
        m_clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        m_game.Loop.Step(FrameSeconds);
    }

    /// <summary>
    /// Only the clock jumps; no frame runs, so the game loop can react to the new time no sooner
    /// than its next step.
    /// </summary>
    public void MoveClock(TimeSpan by) => m_clock.Advance(by);
    public void SetClock(DateTime local) => m_clock.Set(local);

    public void Background() => m_game.Loop.EnterBackground();
    public void Foreground() => m_game.Loop.EnterForeground();

    public void Quit()
    {
        if (HasQuit) return;
        m_game.Shutdown();
        (m_setup.Services.Preferences as IDisposable)?.Dispose();
        // Set last, so if the shutdown throws, HasQuit stays false and Dispose will try again.
        HasQuit = true;
    }

    public void Restart()
    {
        // The old game and its preference store are closed before the new setup is made, as both
        // use the same data folder.
        m_game.Shutdown();
        (m_setup.Services.Preferences as IDisposable)?.Dispose();
        m_setup = m_makeSetup();
        m_game = new SomaraGame(m_setup);
        if (!Start()) throw new InvalidOperationException($"the game scene did not start within {START_TIMEOUT_SECONDS} simulated seconds after the restart");
    }

    public string? Tap(string path)
    {
        var result = m_game.Input.Tap(path);
        if (!result.Ok) return result.Message;
        // One frame runs after a successful tap, before control returns to the script. A failed
        // tap leaves time where it was.
        RunFrame();
        return null;
    }

    /// <summary>
    /// All pointer calls use id 0, so a script has a single finger. Unlike Tap they run no frame;
    /// the caller has to do that between down, move and up.
    /// </summary>
    public void PointerDown(float x, float y) => m_game.Input.PointerDown(0, new Vector2(x, y));
    public void PointerMove(float x, float y) => m_game.Input.PointerMove(0, new Vector2(x, y));
    public void PointerUp(float x, float y) => m_game.Input.PointerUp(0, new Vector2(x, y));
    public void PressBack() => m_game.Input.Key(UiKey.Escape);

    public string? ApplySdk(IReadOnlyList<string> words) =>
        SdkSettingsCommand.TryApply(OrvaneSDK.Settings, words, out var message) ? null : message;

    public string? ApplyDev(IReadOnlyList<string> words) => Developer.Apply(words);

    /// <summary>
    /// Before the scene is ready this still returns valid JSON, with "ready" false.
    /// </summary>
    public string StateJson() => StateWriter.Write(m_game.Scene);

    public string UiJson(string? path) => UiTreeJson.Write(m_game.Ui, path);

    public string? Screenshot(string file) => "screenshot needs the window; headless play draws nothing";

    public IReadOnlyList<LogLine> TakeNewLogLines() => m_logCursor.TakeNew();

    public void Dispose()
    {
        if (!HasQuit) Quit();
    }
}
