using System.Globalization;
using System.Text;
using Somara.Engine.Platform;

namespace Somara.Desktop.Logging;

/// <summary>
/// The run's log file. The previous run's file is kept as the previous-log file; every line is flushed
/// as it is written so a crash keeps everything up to it.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private const string ERROR_MARK = "ERROR ";
    private readonly object m_gate = new();
    private readonly Func<DateTime> m_now;
    private StreamWriter? m_writer;

    /// <summary>Opens <paramref name="path"/> fresh, moving an existing one to <paramref name="previousPath"/>. Throws when the file cannot be written.</summary>
    public FileLog(string path, string previousPath, Func<DateTime>? now = null)
    {
        m_now = now ?? (() => DateTime.Now);
        Path = path;
        if (File.Exists(path)) File.Move(path, previousPath, overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        m_writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Log(string message) => Write(false, message);
    public void LogError(string message) => Write(true, message);

    private void Write(bool isError, string? message)
    {
        var stamp = m_now().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        // continuation lines are indented so a message can never pass for a line of its own
        var body = (message ?? "").ReplaceLineEndings("\n\t");
        var line = $"{stamp} {(isError ? ERROR_MARK : "")}{body}";
        lock (m_gate)
        {
            if (m_writer is null) return;
            try { m_writer.WriteLine(line); }
            catch (IOException) { } // a full disk must not take the game down with it
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_writer?.Dispose();
            m_writer = null;
        }
    }
}
