/*
 * Launches an operating-system process for a caller and passes on its exit code through an
 * optional callback, turning the expected launch failures into a logged false.
 */
using System.ComponentModel;
using System.Diagnostics;
using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>Starts real programs and reports their exit code when they end.</summary>
public sealed class SystemProcessStarter : IProcessStarter
{
    public bool Start(ProcessStartInfo info, Action<int>? exited)
    {
        try
        {
            // Exited is raised only with EnableRaisingEvents on, so it is set only when someone
            // listens.
            var process = new Process { StartInfo = info, EnableRaisingEvents = exited != null };
            if (exited != null)
            {
                // Subscribed before Start, so a program that ends at once still reports.
                process.Exited += (_, _) =>
                {
                    int code;
                    // Read before Dispose, since a disposed process no longer gives its code; an
                    // unreadable one is reported as 0.
                    try { code = process.ExitCode; }
                    catch (InvalidOperationException) { code = 0; }
                    process.Dispose();
                    exited(code);
                };
            }
            if (process.Start()) return true;
            process.Dispose();
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Logger.LogError($"Could not start {info.FileName}: {e.Message}");
            return false;
        }
    }
}
