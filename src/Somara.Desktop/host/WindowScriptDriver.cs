using System.Diagnostics;
using System.Globalization;
using Somara.Desktop.Window;
using Somara.Game.Scripting;

namespace Somara.Desktop.Host;

/// <summary>
/// Runs a play script in the window: between frames it carries out commands until one has to wait
/// (`wait` in real time, `frames`, the steps of a `drag`), and closes the window after the last one.
/// </summary>
public sealed class WindowScriptDriver
{
    private readonly WindowScriptedGame m_game;
    private readonly ScriptRunner m_runner;
    private readonly TextReader m_script;
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly Queue<Action> m_steps = new();
    private double m_waitUntil;
    private int m_framesLeft;
    private int m_line;
    private bool m_ended;

    public WindowScriptDriver(WindowScriptedGame game, TextReader script, TextWriter output)
    {
        m_game = game;
        m_script = script;
        m_runner = new ScriptRunner(game, output);
    }

    /// <summary>The first line that could not be carried out, with its reason; null while all went well.</summary>
    public ScriptError? Error { get; private set; }

    public bool Ended => m_ended;

    /// <summary>Called once a frame, after the frame is drawn.</summary>
    public void OnFrame(WindowHost host, bool gameReady)
    {
        if (m_ended || !gameReady) return;
        if (m_framesLeft > 0) { m_framesLeft--; return; }
        if (m_clock.Elapsed.TotalSeconds < m_waitUntil) return;
        if (m_steps.Count > 0) { m_steps.Dequeue()(); return; }
        try
        {
            while (!m_ended)
            {
                var text = m_script.ReadLine();
                if (text == null) { End(host); return; }
                m_line++;
                var command = ScriptParser.ParseLine(text, m_line);
                if (command == null) continue;
                if (Schedule(command)) return;
                m_runner.Execute(command);
                if (m_game.HasQuit) { m_ended = true; return; }
            }
        }
        catch (ScriptError e)
        {
            Error = e;
            End(host);
        }
        catch (Exception e)
        {
            Error = new ScriptError(m_line, e.Message);
            End(host);
        }
    }

    /// <summary>Commands that take time become waits or queued steps; true when one was scheduled.</summary>
    private bool Schedule(ScriptCommand command)
    {
        switch (command.Kind)
        {
            case ScriptCommandKind.Wait:
                m_waitUntil = m_clock.Elapsed.TotalSeconds + command.Number(0);
                return true;
            case ScriptCommandKind.Frames:
                m_framesLeft = int.Parse(command.Arg(0), CultureInfo.InvariantCulture);
                return true;
            case ScriptCommandKind.Drag:
                float x1 = (float)command.Number(0), y1 = (float)command.Number(1), x2 = (float)command.Number(2), y2 = (float)command.Number(3);
                int frames = Math.Max(1, (int)Math.Ceiling(command.Number(4) * m_game.FrameRate));
                m_game.PointerDown(x1, y1);
                for (int i = 1; i <= frames; i++)
                {
                    float t = i / (float)frames;
                    m_steps.Enqueue(() => m_game.PointerMove(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t));
                }
                m_steps.Enqueue(() => m_game.PointerUp(x2, y2));
                return true;
            case ScriptCommandKind.Tap3d:
                m_game.PointerDown((float)command.Number(0), (float)command.Number(1));
                m_steps.Enqueue(() => m_game.PointerUp((float)command.Number(0), (float)command.Number(1)));
                return true;
            default:
                return false;
        }
    }

    private void End(WindowHost host)
    {
        m_ended = true;
        host.RequestClose();
    }
}
