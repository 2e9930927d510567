/*
 * Runs parsed commands against an IScriptedGame and writes the answers of state, prefs, ui and log
 * to a TextWriter. Run feeds Execute, which switches on the kind and calls the game directly or
 * through helpers that step frames, move the clock or play out pointer gestures. Where a game call
 * returns a reason string, Fail turns it into a ScriptError with the command's line; null means
 * success. Arguments are parsed without guards, so commands must have passed ScriptParser's
 * checks.
 */
using System.Globalization;
using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Game.Scripting;

/// <summary>
/// Carries out play-script commands on a game. A command that cannot be carried out throws
/// <see cref="ScriptError"/> naming its line; the host prints it and exits with 2.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IScriptedGame m_game;
    private readonly TextWriter m_out;

    public ScriptRunner(IScriptedGame game, TextWriter output)
    {
        m_game = game;
        m_out = output;
    }

    /// <summary>Runs commands until the last one or a quit.</summary>
    public void Run(IEnumerable<ScriptCommand> commands)
    {
        // The sequence is pulled one command at a time, so with a source that parses lazily a bad
        // line surfaces after the earlier commands have run. The quit test comes after each
        // command, so whatever follows a quit is dropped.
        foreach (var command in commands)
        {
            Execute(command);
            if (m_game.HasQuit) return;
        }
    }

    public void Execute(ScriptCommand c)
    {
        switch (c.Kind)
        {
            case ScriptCommandKind.Wait:
                RunFrames(FramesFor(c.Number(0)));
                break;
            case ScriptCommandKind.Frames:
                RunFrames(int.Parse(c.Arg(0), CultureInfo.InvariantCulture));
                break;
            case ScriptCommandKind.Clock:
                MoveClock(c);
                break;
            case ScriptCommandKind.Background:
                m_game.Background();
                break;
            case ScriptCommandKind.Foreground:
                m_game.Foreground();
                break;
            case ScriptCommandKind.Quit:
                m_game.Quit();
                break;
            case ScriptCommandKind.Restart:
                m_game.Restart();
                break;
            case ScriptCommandKind.Tap:
                Fail(c, m_game.Tap(c.Arg(0)));
                break;
            case ScriptCommandKind.Tap3d:
                Tap3d(c);
                break;
            case ScriptCommandKind.Drag:
                Drag(c);
                break;
            case ScriptCommandKind.Key:
                m_game.PressBack();
                m_game.RunFrame();
                break;
            case ScriptCommandKind.Sdk:
                Fail(c, m_game.ApplySdk(c.Args));
                break;
            case ScriptCommandKind.Dev:
                Fail(c, m_game.ApplyDev(c.Args));
                break;
            case ScriptCommandKind.State:
                m_out.WriteLine(m_game.StateJson());
                break;
            case ScriptCommandKind.Prefs:
                // A missing argument must become null here, as Arg(0) would give an empty string;
                // PrefsJson takes null as no filter.
                m_out.WriteLine(PrefsJson(m_game.Preferences, c.Args.Count > 0 ? c.Arg(0) : null));
                break;
            case ScriptCommandKind.Ui:
                m_out.WriteLine(m_game.UiJson(c.Args.Count > 0 ? c.Arg(0) : null));
                break;
            case ScriptCommandKind.Screenshot:
                Fail(c, m_game.HasWindow ? m_game.Screenshot(c.Arg(0)) : "screenshot needs the window; headless play draws nothing");
                break;
            case ScriptCommandKind.Log:
                m_out.WriteLine(JsonSerializer.Serialize(m_game.TakeNewLogLines().Select(l => (l.IsError ? "[error] " : "") + l.Message)));
                break;
        }
        // Flushed after each command so that a program reading the output sees the answer before
        // the next command runs.
        m_out.Flush();
    }

    /// <summary>
    /// Rounds up to whole frames: at 60 frames a second 0.01 s is 0.6, so 1 frame. The tiny
    /// subtraction absorbs floating-point excess: at 100 a second 0.07 s comes out just above 7 and
    /// would otherwise become 8.
    /// </summary>
    private int FramesFor(double seconds) => (int)Math.Ceiling(seconds * m_game.FrameRate - 1e-9);

    private void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !m_game.HasQuit; i++) m_game.RunFrame();
    }

    private void MoveClock(ScriptCommand c)
    {
        var a = c.Arg(0);
        if (a.StartsWith('+') || a.StartsWith('-'))
        {
            // The sign is taken off for parsing and applied afterwards: '-90' moves the clock back
            // by 90 seconds.
            var seconds = double.Parse(a.Substring(1), NumberStyles.Float, CultureInfo.InvariantCulture);
            m_game.MoveClock(TimeSpan.FromSeconds(a[0] == '-' ? -seconds : seconds));
        }
        else if (ScriptParser.TryParseClock(a, out var local))
        {
            m_game.SetClock(local);
        }
    }

    private void Tap3d(ScriptCommand c)
    {
        float x = (float)c.Number(0), y = (float)c.Number(1);
        // Press and release fall in separate frames, so the game gets a frame with the pointer
        // held down.
        m_game.PointerDown(x, y);
        m_game.RunFrame();
        m_game.PointerUp(x, y);
        m_game.RunFrame();
    }

    private void Drag(ScriptCommand c)
    {
        float x1 = (float)c.Number(0), y1 = (float)c.Number(1), x2 = (float)c.Number(2), y2 = (float)c.Number(3);
        // A duration of 0 still gets one step, which moves straight to the end point.
        int frames = Math.Max(1, FramesFor(c.Number(4)));
        m_game.PointerDown(x1, y1);
        m_game.RunFrame();
        for (int i = 1; i <= frames && !m_game.HasQuit; i++)
        {
            // t ends at exactly 1: from x 100 to 200 in 4 frames the moves go to 125, 150, 175 and
            // 200.
            float t = i / (float)frames;
            m_game.PointerMove(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t);
            m_game.RunFrame();
        }
        m_game.PointerUp(x2, y2);
        m_game.RunFrame();
    }

    private static void Fail(ScriptCommand c, string? reason)
    {
        if (reason != null) throw new ScriptError(c.Line, reason);
    }

    public static string PrefsJson(IPreferenceStore store, string? prefix)
    {
        using var stream = new MemoryStream();
        // The inner using must end before the stream is read, because disposing the writer flushes
        // its buffered bytes.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var e in store.Entries())
            {
                if (prefix != null && !e.Key.StartsWith(prefix, StringComparison.Ordinal)) continue;
                w.WriteStartObject(e.Key);
                switch (e.Kind)
                {
                    case PreferenceKind.Int:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", (int)e.Value);
                        break;
                    case PreferenceKind.Float:
                        w.WriteString("type", "float");
                        var f = (float)e.Value;
                        // JSON has no NaN or infinity and WriteNumber throws on them, so such a
                        // value is written as a string while its type stays 'float'.
                        if (float.IsFinite(f)) w.WriteNumber("value", f); else w.WriteString("value", f.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("type", "text");
                        w.WriteString("value", (string)e.Value);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
