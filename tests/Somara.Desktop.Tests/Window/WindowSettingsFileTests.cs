/*
 * Covers how the window's size and position are read from text, saved, loaded again and tested
 * against the monitors, without opening a window. Parse is checked on strings alone: it returns a
 * placement and a problem text, which is null on success. Save and Load are checked on a temporary
 * folder, with a MemoryLog in place of the global sink to tell silent outcomes from logged ones.
 * Whatever goes wrong, the caller gets the default placement or a log line, not an exception.
 */
using Somara.Desktop.Window;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Window;

[Collection(WindowCollection.NAME)]
public sealed class WindowSettingsFileTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "somara-wintxt-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog m_log = new();
    private readonly ILog m_previous = Logger.Sink;

    public WindowSettingsFileTests()
    {
        Directory.CreateDirectory(m_folder);
        Logger.Sink = m_log;
    }

    public void Dispose()
    {
        Logger.Sink = m_previous;
        Directory.Delete(m_folder, true);
    }

    /// <summary>
    /// The accepted forms include comments, Windows line ends, spaces around the equals sign, keys
    /// in either order and unknown keys. A missing position gives null, and a negative x is valid
    /// because a monitor can lie left of the main one.
    /// </summary>
    [Theory]
    [InlineData("width=720\nheight=1280\nx=10\ny=20\n", 720, 1280, 10, 20)]
    [InlineData("# a comment\r\nwidth = 600\r\nheight=1000\r\n", 600, 1000, null, null)]
    [InlineData("height=900\nwidth=506\nx=-1920\ny=0\nextra=5", 506, 900, -1920, 0)]
    public void ReadsWhatWasWritten(string text, int width, int height, int? x, int? y)
    {
        var p = WindowSettingsFile.Parse(text, out var problem);
        Assert.Null(problem);
        Assert.Equal(new WindowPlacement(width, height, x, y), p);
    }

    /// <summary>
    /// One bad value discards the whole file, even when the other is good. The number 2147483648 is
    /// one more than an int can hold, so it is reported as not a whole number rather than as
    /// outside the range.
    /// </summary>
    [Theory]
    [InlineData("width=99999\nheight=960", "outside")]
    [InlineData("width=0\nheight=0", "outside")]
    [InlineData("width=-540\nheight=960", "outside")]
    [InlineData("width=540", "missing")]
    [InlineData("width=abc\nheight=960", "whole number")]
    [InlineData("width=2147483648\nheight=960", "whole number")]
    [InlineData("\u0000\u0001garbage", "key=value")]
    public void AnUnusableFileMeansTheDefaultSize(string text, string reason)
    {
        var p = WindowSettingsFile.Parse(text, out var problem);
        Assert.Equal(WindowPlacement.Default, p);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void SaveThenLoadKeepsSizeAndPosition()
    {
        var file = new WindowSettingsFile(m_folder);
        var placement = new WindowPlacement(700, 1200, 33, 44);
        file.Save(placement);
        Assert.Equal(placement, file.Load());
        // No temporary file may remain beside the saved one after a successful save.
        Assert.False(File.Exists(file.Path + ".tmp"));
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void ABrokenFileIsLoggedOnceAndNotFatal()
    {
        var file = new WindowSettingsFile(m_folder);
        File.WriteAllText(file.Path, "width=5\nheight=5");
        Assert.Equal(WindowPlacement.Default, file.Load());
        // A size of 5×5 is well-formed but too small, so Load gives the default and names the file
        // in a single error.
        Assert.Single(m_log.Lines, l => l.IsError && l.Message.Contains("window.txt"));
    }

    [Fact]
    public void NoFileIsAFirstRunNotAnError()
    {
        Assert.Equal(WindowPlacement.Default, new WindowSettingsFile(m_folder).Load());
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedNotThrown()
    {
        // An ordinary file stands where a folder is needed, so the sub folder cannot be created,
        // whatever rights the test runs with.
        var blocker = Path.Combine(m_folder, "file");
        File.WriteAllText(blocker, "");
        new WindowSettingsFile(Path.Combine(blocker, "sub")).Save(WindowPlacement.Default);
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("not remembered"));
    }

    /// <summary>
    /// The window is 540 wide. At x = -400 its right edge is at 140, so part of the title bar can
    /// be reached; at x = -540 the edge is at 0 and nothing shows. The two monitors end at 1920 +
    /// 1280 = 3200, so 5000 lies beyond both.
    /// </summary>
    public static TheoryData<int, int, bool> Positions => new()
    {
        { 100, 100, true },      // on the main monitor
        { 2000, 50, true },      // on the second monitor
        { 5000, 100, false },    // where a third monitor used to be
        { 100, -300, false },    // title bar above every monitor
        { -400, 100, true },     // mostly off the left edge, but the right part is grabbable
        { -540, 100, false },    // entirely off the left edge
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void APositionCountsOnlyWhereAMonitorShowsTheTitleBar(int x, int y, bool shown)
    {
        var monitors = new[] { new MonitorArea(0, 0, 1920, 1080), new MonitorArea(1920, 0, 1280, 1024) };
        Assert.Equal(shown, MonitorArea.AnyShows(monitors, new WindowPlacement(540, 960, x, y)));
    }
}
