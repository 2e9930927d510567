using System.Collections.Concurrent;
using System.Diagnostics;
using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>
/// Opens web and mail addresses with the desktop's opener (xdg-open, open, explorer). The program is
/// started directly, never through a shell, with the address as its one argument, and only addresses
/// <see cref="OpenableAddress.IsAllowed"/> accepts get that far.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly IProcessStarter m_starter;
    private readonly string m_program;
    private readonly ConcurrentQueue<string> m_failures = new();

    public DesktopUrlOpener(IProcessStarter? starter = null, string? program = null)
    {
        m_starter = starter ?? new SystemProcessStarter();
        m_program = program ?? DefaultOpener();
    }

    /// <summary>
    /// An address the opener started for but could not open (it found no program for it); raised on the main
    /// thread by <see cref="Pump"/>. Refusals and a missing opener are answered by <see cref="Open"/>
    /// returning false, so the caller tells the player once.
    /// </summary>
    public event Action<string>? OpenFailed;

    public string Program => m_program;

    public bool Open(string address)
    {
        if (!OpenableAddress.IsAllowed(address))
        {
            Logger.LogError($"Refused to open \"{address}\": only http, https and mailto addresses are opened.");
            return false;
        }

        var info = new ProcessStartInfo(m_program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(address);
        bool started = m_starter.Start(info, code =>
        {
            // the opener finds no program for the address: xdg-open answers with a non-zero code
            if (code == 0) return;
            Logger.LogError($"{m_program} could not open {address} (exit code {code})");
            m_failures.Enqueue(address);
        });
        return started;
    }

    /// <summary>Main thread, every frame: tells the game about links that failed since the last call.</summary>
    public void Pump()
    {
        while (m_failures.TryDequeue(out var address))
        {
            try { OpenFailed?.Invoke(address); }
            catch (Exception e) { Logger.LogError("Link failure handler failed: " + e.Message); }
        }
    }

    public static string DefaultOpener()
    {
        if (OperatingSystem.IsMacOS()) return "open";
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        return "xdg-open";
    }
}
