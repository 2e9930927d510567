/*
 * Starts the game's dll through dotnet with its script read from standard input, and gathers its
 * two output streams in the background. Reader callbacks append lines under one lock while the
 * test sends commands and polls for answers. A test normally sends, waits, then calls Finish for
 * the exit code; Dispose kills whatever is still running.
 */
using System.Diagnostics;

namespace Somara.Desktop.Tests.Play;

/// <summary>The game started as its own process in headless play, fed a script on standard input.</summary>
public sealed class HeadlessProcess : IDisposable
{
    private readonly Process m_process;
    private readonly List<string> m_lines = new();
    private readonly object m_gate = new();

    public HeadlessProcess(string dataDir, params string[] extraArgs)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Somara.Desktop.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { dll, "--headless", "--data-dir", dataDir, "--script", "-" }.Concat(extraArgs)) info.ArgumentList.Add(a);
        m_process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        // A null Data marks the end of the stream, not an empty line, so it is not stored.
        m_process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (m_gate) m_lines.Add(e.Data); };
        m_process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (m_gate) Errors.Add(e.Data); };
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    public List<string> Errors { get; } = new();

    /// <summary>
    /// Each read returns a copy, so a caller can index it while the reader thread goes on adding
    /// lines.
    /// </summary>
    public IReadOnlyList<string> Lines { get { lock (m_gate) return m_lines.ToArray(); } }

    public void Send(string line)
    {
        m_process.StandardInput.WriteLine(line);
        m_process.StandardInput.Flush();
    }

    /// <summary>Waits until at least <paramref name="count"/> lines were printed.</summary>
    public bool WaitForLines(int count, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (Lines.Count >= count) return true;
            // A process that has ended will not answer any more, so the count is taken once more
            // instead of sitting out the timeout.
            if (m_process.HasExited) return Lines.Count >= count;
            Thread.Sleep(10);
        }
        return false;
    }

    /// <summary>SIGKILL: no quit notice, no saving.</summary>
    public void Kill()
    {
        if (!m_process.HasExited) m_process.Kill(entireProcessTree: true);
        m_process.WaitForExit();
    }

    public int Finish(TimeSpan timeout)
    {
        // Closing the input ends the script, so nothing can be sent after this.
        m_process.StandardInput.Close();
        if (!m_process.WaitForExit((int)timeout.TotalMilliseconds)) Kill();
        // The wait with a timeout can return before the output callbacks are done; this one also
        // waits for the streams to end, so the lines are complete when the exit code is returned.
        m_process.WaitForExit();
        return m_process.ExitCode;
    }

    public void Dispose()
    {
        try { Kill(); } catch (InvalidOperationException) { }
        m_process.Dispose();
    }
}
