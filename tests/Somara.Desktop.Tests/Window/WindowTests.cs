/*
 * Runs the whole window host from start to close and checks what it leaves behind: screenshots,
 * the benchmark line, exit codes and the saved window file. Most tests go through RunWindow, which
 * shows a DemoTree at a given size and stores the exit code in LastExitCode. A run ends when the
 * callback asks for it, when a mode such as bench or timed screenshot is done, or at the frame
 * limit. The quit test builds its own host because it needs the FrameLoop and the disposal in its
 * own hands.
 */
using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Window;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Window;

/// <summary>Opens real windows (one at a time: raylib has a single window per process).</summary>
[Collection(WindowCollection.NAME)]
public sealed class WindowTests : IDisposable
{
    private readonly TestScope m_scope = new("somara-window");

    public void Dispose() => m_scope.Dispose();

    [SkippableTheory]
    [InlineData(540, 960, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, true)]
    public void DemoScreenDrawsAndIsNotBlank(int width, int height, bool chinese)
    {
        DisplayCheck.RequireDisplay();
        var demo = new DemoTree(chinese: chinese);
        var shot = Path.Combine(DisplayCheck.ScreenshotFolder, $"demo-{width}x{height}{(chinese ? "-zh" : "")}.png");
        // Screenshots go to a shared folder, so a picture from an earlier run is removed first;
        // otherwise the File.Exists check could pass on the old one.
        File.Delete(shot);
        var distinct = 0;
        RunWindow(demo, width, height, host =>
        {
            // One frame is examined, the third, and the close request made there ends the run.
            if (host.FramesDrawn != 3) return;
            Assert.True(host.WriteScreenshot(shot, out var error), error);
            distinct = FrameProbe.DistinctColours();
            host.RequestClose();
        });
        Assert.True(File.Exists(shot));
        Assert.True(distinct > 50, $"only {distinct} distinct colours: the frame looks blank");
    }

    [SkippableFact]
    public void BenchModePrintsOneJsonLineAndCloses()
    {
        DisplayCheck.RequireDisplay();
        var output = new StringWriter();
        // The callback does nothing, so the host has to stop by itself after the 30 measured
        // frames.
        RunWindow(new DemoTree(), 540, 960, _ => { }, new WindowHostOptions { BenchFrames = 30, BenchLabel = "empty", BenchOutput = output });
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The output must be a single line and valid JSON, so that a script can read it without
        // filtering.
        var line = Assert.Single(lines);
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal(30, doc.RootElement.GetProperty("frames").GetInt32());
        Assert.True(doc.RootElement.GetProperty("startupMs").GetDouble() > 0);
        Assert.True(doc.RootElement.GetProperty("drawMsMedian").GetDouble() > 0);
    }

    /// <summary>
    /// The extension decides the result: .png is written and exits with 0, while .jpg is refused
    /// with exit code 1, no file and an error that mentions .png.
    /// </summary>
    [SkippableTheory]
    [InlineData("after.png", 0)]
    [InlineData("after.jpg", 1)]
    public void ScreenshotAfterWritesThePngAndCloses(string file, int exitCode)
    {
        DisplayCheck.RequireDisplay();
        // The test does not create the shots folder, so the host has to make it before writing the
        // picture.
        var path = Path.Combine(m_scope.Folder, "shots", file);
        var host = RunWindow(new DemoTree(), 540, 960, _ => { }, new WindowHostOptions { ScreenshotPath = path, ScreenshotAfterSeconds = 0.3 });
        Assert.Equal(exitCode, LastExitCode);
        Assert.Equal(exitCode == 0, File.Exists(path));
        // RunWindow stops at 600 frames, so a lower count shows that the screenshot ended the run
        // and not the limit.
        Assert.True(host.FramesDrawn < 600, "the window should close itself after the screenshot");
        if (exitCode != 0) Assert.Contains(m_scope.Log.Lines, l => l.IsError && l.Message.Contains(".png"));
    }

    [SkippableFact]
    public void ClosingTheWindowQuitsTheGameOnceAndRemembersTheWindow()
    {
        DisplayCheck.RequireDisplay();
        var loop = new FrameLoop();
        var quits = 0;
        loop.ApplicationQuitting += () => quits++;
        var demo = new DemoTree();
        // The using block disposes the host before quits is checked, so the count of 1 covers both
        // the end of Run and Dispose: the second must not raise the event again.
        using (var host = new WindowHost(loop, demo.Root, new InputDispatcher(demo.Root), null,
                   new WindowHostOptions { DataFolder = m_scope.Folder, MaxFrames = 3, BackgroundOnFocusLoss = false }))
        {
            Assert.Equal(0, host.Run());
        }
        Assert.Equal(1, quits);
        Assert.True(File.Exists(Path.Combine(m_scope.Folder, WindowSettingsFile.FILE_NAME)));
    }

    /// <summary>
    /// Set by RunWindow, which returns the host and so has no other way to hand back the exit code.
    /// </summary>
    private int LastExitCode { get; set; }

    /// <summary>
    /// Size, DataFolder, MaxFrames and BackgroundOnFocusLoss are overwritten here even when options
    /// sets them; the bench and screenshot settings pass through unchanged. The exit code is not
    /// asserted, because one case expects a failure.
    /// </summary>
    private WindowHost RunWindow(DemoTree demo, int width, int height, Action<WindowHost> onFrame, WindowHostOptions? options = null)
    {
        var loop = new FrameLoop();
        var dispatcher = new InputDispatcher(demo.Root);
        var host = new WindowHost(loop, demo.Root, dispatcher, null, (options ?? new WindowHostOptions()) with
        {
            Width = width,
            Height = height,
            DataFolder = m_scope.Folder,
            MaxFrames = 600,
            BackgroundOnFocusLoss = false,
        });
        host.FrameDrawn += onFrame;
        LastExitCode = host.Run();
        return host;
    }
}
