/*
 * Adapts the running windowed game to the interface a script runner drives, forwarding each
 * command to the game, the window host or the shared clock. Tap, ApplySdk and Screenshot return
 * null on success and a message otherwise, while Restart throws because this mode does not support
 * it.
 */
using System.Numerics;
using Somara.Desktop.Window;
using Somara.Engine.Input;
using Somara.Engine.Platform;
using Somara.Game.Features.Developer;
using Somara.Game.Host;
using Somara.Game.Scripting;
using Somara.Game.Services.Sdk;

namespace Somara.Desktop.Host;

/// <summary>
/// The game in a window as a play script sees it. Frames come from the window's own loop, so
/// <see cref="RunFrame"/> does nothing here: waiting is the <see cref="WindowScriptDriver"/>'s job.
/// </summary>
public sealed class WindowScriptedGame : IScriptedGame
{
    private readonly SomaraGame m_game;
    private readonly WindowHost m_host;
    private readonly OffsetClock m_clock;
    private readonly LogCursor m_logCursor;
    private readonly DeveloperActions m_developer;
    private readonly GameStateWriter m_state;

    public WindowScriptedGame(SomaraGame game, WindowHost host, OffsetClock clock, MemoryLog lines)
    {
        m_game = game;
        m_host = host;
        m_clock = clock;
        m_logCursor = new LogCursor(lines);
        m_developer = game.Developer;
        m_state = PlaySession.StateWriterFor(game);
    }

    /// <summary>
    /// The driver uses this rate to turn a drag's seconds into steps: at a rate of 60, a drag of
    /// 0.5 seconds becomes 30 moves, one per frame.
    /// </summary>
    public int FrameRate => WindowHostOptions.FOREGROUND_FPS;
    public bool HasWindow => true;
    public bool HasQuit { get; private set; }
    public IPreferenceStore Preferences => m_game.Services.Preferences;

    public void RunFrame() { }
    /// <summary>
    /// Moves add up: one hour and then 30 minutes leave the clock 90 minutes further on.
    /// </summary>
    public void MoveClock(TimeSpan by) => m_clock.Offset += by;
    /// <summary>
    /// Replaces earlier moves. Only the offset is stored, so the clock keeps running: set to 09:00,
    /// it reads 09:10 ten real minutes later.
    /// </summary>
    public void SetClock(DateTime local) => m_clock.Offset = local - DateTime.Now;
    public void Background() => m_game.Loop.EnterBackground();
    public void Foreground() => m_game.Loop.EnterForeground();

    public void Quit()
    {
        // The driver checks this flag after each command and stops reading the script; the close
        // request is what ends the window's loop.
        HasQuit = true;
        m_host.RequestClose();
    }

    public void Restart() => throw new InvalidOperationException("restart runs in headless play only; in the window, quit and start again");

    public string? Tap(string path)
    {
        var result = m_game.Input.Tap(path);
        return result.Ok ? null : result.Message;
    }

    /// <summary>
    /// Pointer 0 is also the mouse's id. The position goes to the dispatcher without viewport
    /// conversion, so scripts give canvas coordinates, not window ones.
    /// </summary>
    public void PointerDown(float x, float y) => m_game.Input.PointerDown(0, new Vector2(x, y));
    public void PointerMove(float x, float y) => m_game.Input.PointerMove(0, new Vector2(x, y));
    public void PointerUp(float x, float y) => m_game.Input.PointerUp(0, new Vector2(x, y));
    public void PressBack() => m_game.Input.Key(UiKey.Escape);

    public string? ApplySdk(IReadOnlyList<string> words) =>
        SdkSettingsCommand.TryApply(OrvaneSDK.Settings, words, out var message) ? null : message;

    public string? ApplyDev(IReadOnlyList<string> words) => m_developer.Apply(words);
    public string StateJson() => m_state.Write(m_game.Scene);
    public string UiJson(string? path) => UiTreeJson.Write(m_game.Ui, path);
    public string? Screenshot(string file) => m_host.WriteScreenshot(file, out var error) ? null : error;

    public IReadOnlyList<LogLine> TakeNewLogLines() => m_logCursor.TakeNew();
}
