/*
 * Exercises FileLog through real files in a temporary folder, reading back from disk what it
 * wrote. OpenLog gives the log the same two paths and a frozen clock, so timestamps are exact and
 * opening again within one test stands for a new run.
 */
using Somara.Desktop.Logging;
using Somara.Desktop.Tests.Store;

namespace Somara.Desktop.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 31, 4, 5, 6, 7);
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    private FileLog OpenLog() => new(m_folder.File("somara.log"), m_folder.File("somara.prev.log"), () => Now);

    [Fact]
    public void LinesReachTheFileAsTheyAreWrittenWithErrorsMarked()
    {
        using var log = OpenLog();
        log.Log("started");
        log.LogError("store broken");
        // read while the log is still open: nothing may wait in a buffer
        Assert.Equal(
            ["2026-12-31 04:05:06.007 started", "2026-12-31 04:05:06.007 ERROR store broken"],
            ReadShared(m_folder.File("somara.log")));
    }

    [Fact]
    public void ThePreviousRunIsKeptAndTheOneBeforeIsReplaced()
    {
        using (var first = OpenLog()) first.Log("run 1");
        using (var second = OpenLog()) second.Log("run 2");
        // Opening moves the last log aside: run 1 goes to the previous file, then run 2 takes its
        // place there.
        using var third = OpenLog();
        third.Log("run 3");
        Assert.EndsWith("run 2", Assert.Single(ReadShared(m_folder.File("somara.prev.log"))));
        Assert.EndsWith("run 3", Assert.Single(ReadShared(m_folder.File("somara.log"))));
    }

    [Fact]
    public void AMessageCannotForgeLinesOfItsOwn()
    {
        using var log = OpenLog();
        // Two line breaks, one \n and one \r\n, must give three lines, with a tab in front of the
        // last two so neither can pass for an entry.
        log.Log("first\n2026-12-31 04:05:06.007 ERROR fake\r\nlast");
        var lines = ReadShared(m_folder.File("somara.log"));
        Assert.Equal(3, lines.Length);
        Assert.All(lines.Skip(1), l => Assert.StartsWith("\t", l));
    }

    private static string[] ReadShared(string path)
    {
        // The log still holds this file open for writing, so the reader has to share write access.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
