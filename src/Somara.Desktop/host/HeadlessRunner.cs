/*
 * Plays a script against a game session on simulated time and turns the outcome into an exit code:
 * 0 when the script ends or the game quits, 2 when the scene does not start or a line fails. The
 * session must have started before the script runner gets its first command. Lines are read,
 * parsed and executed one at a time, so the commands before a bad line have already taken effect
 * when the run stops.
 */
using Somara.Desktop.Bundles;
using Somara.Desktop.Platform;
using Somara.Engine.Platform;
using Somara.Game.Host;
using Somara.Game.Scripting;
using Somara.Game.Services.Sdk;

namespace Somara.Desktop.Host;

/// <summary>Plays the game without a window, driven by a script on a simulated clock.</summary>
public static class HeadlessRunner
{
    public static int Run(GameOptions options, DataFolder folder, MemoryLog lines, string? configOverride, DesktopBundleServices bundles,
        TextReader script, TextWriter output, TextWriter error)
    {
        var clock = new SimulatedClock(options.Clock ?? DateTime.Now);
        var sdk = new SdkSettings();
        using var session = new PlaySession(() => DesktopSetup.Create(options, folder, clock, sdk, configOverride, bundles), clock, lines, options.FrameRate);
        if (!session.Start())
        {
            error.WriteLine($"the game scene did not start within {PlaySession.START_TIMEOUT_SECONDS} simulated seconds");
            return 2;
        }

        var runner = new ScriptRunner(session, output);
        int lineNumber = 0;
        string? line;
        try
        {
            while ((line = script.ReadLine()) != null)
            {
                // Counted before parsing, so lines that yield no command count too and an error
                // names the line's real position in the script.
                lineNumber++;
                var command = ScriptParser.ParseLine(line, lineNumber);
                if (command == null) continue;
                runner.Execute(command);
                if (session.HasQuit) return 0;
            }
        }
        catch (ScriptError e)
        {
            error.WriteLine(e.Message);
            return 2;
        }
        catch (Exception e)
        {
            // The log gets the whole exception with its stack trace, the error writer only the
            // line and the message.
            Logger.LogError($"Script line {lineNumber} failed: {e}");
            error.WriteLine($"line {lineNumber}: {e.Message}");
            return 2;
        }
        return 0;
    }
}
