using Somara.Engine.Platform;

namespace Somara.Game.Scripting;

/// <summary>The game as a play script drives it: frames, the clock, the app's life cycle, input and read-outs.</summary>
public interface IScriptedGame
{
    /// <summary>Simulated frames per second of game time.</summary>
    int FrameRate { get; }

    /// <summary>Headless play has no window and so no screenshots.</summary>
    bool HasWindow { get; }

    /// <summary>True once the process should end (a quit).</summary>
    bool HasQuit { get; }

    /// <summary>Runs one frame; the device clock moves by the frame's time.</summary>
    void RunFrame();

    void MoveClock(TimeSpan by);
    void SetClock(DateTime local);

    void Background();
    void Foreground();
    void Quit();
    void Restart();

    /// <summary>Press and release the node; null when done, else the reason it could not be.</summary>
    string? Tap(string path);

    void PointerDown(float x, float y);
    void PointerMove(float x, float y);
    void PointerUp(float x, float y);
    void PressBack();

    /// <summary>null when applied, else the reason.</summary>
    string? ApplySdk(IReadOnlyList<string> words);
    string? ApplyDev(IReadOnlyList<string> words);

    string StateJson();
    string UiJson(string? path);
    IPreferenceStore Preferences { get; }

    /// <summary>null when written, else the reason.</summary>
    string? Screenshot(string file);

    /// <summary>The log lines written since the previous call.</summary>
    IReadOnlyList<LogLine> TakeNewLogLines();
}
