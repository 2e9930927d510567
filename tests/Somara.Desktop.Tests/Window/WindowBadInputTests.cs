/*
 * Feeds the window and the audio player missing or nonsensical files and checks that they log the
 * problem and carry on. Each test works in its own temporary folder, with data for window.txt and
 * assets/fonts for whichever fonts the case supplies. The window tests go through RunDemo, which
 * shows a DemoTree, hands each drawn frame to the test's callback and requires exit code 0. The
 * audio tests create RaylibAudio directly and need no window. Messages are read from a MemoryLog
 * that replaces the global sink until Dispose.
 */
using Raylib_cs;
using Somara.Desktop.Audio;
using Somara.Desktop.Render;
using Somara.Desktop.Window;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.SoundMaker;

namespace Somara.Desktop.Tests.Window;

/// <summary>Missing fonts and sounds and a bad window.txt: a log line each, and a working window.</summary>
[Collection(WindowCollection.NAME)]
public sealed class WindowBadInputTests : IDisposable
{
    /// <summary>
    /// The genuine fonts beside the test binaries; the font cases copy from here and never change
    /// them.
    /// </summary>
    private static readonly string RealFonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private readonly string m_temp = Path.Combine(Path.GetTempPath(), "somara-bad-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog m_log = new();
    private readonly ILog m_previousLog = Logger.Sink;

    public WindowBadInputTests()
    {
        Directory.CreateDirectory(Path.Combine(m_temp, "data"));
        Directory.CreateDirectory(Path.Combine(m_temp, "assets", "fonts"));
        Logger.Sink = m_log;
    }

    public void Dispose()
    {
        // The sink is restored before the folder is deleted, so a failed delete cannot leave later
        // tests logging into this instance.
        Logger.Sink = m_previousLog;
        // A file still held open makes the delete fail with an IOException, which must not turn a
        // passed test into a failed one.
        try { Directory.Delete(m_temp, true); } catch (IOException) { }
    }

    private string DataFolder => Path.Combine(m_temp, "data");

    /// <summary>
    /// The second argument is text the error must contain: the name of the font that is absent, or
    /// the built-in font when both are absent.
    /// </summary>
    [SkippableTheory]
    [InlineData(new string[0], "built-in font")]
    [InlineData(new[] { FontLibrary.FALLBACK_FILE }, FontLibrary.REGULAR_FILE)]
    [InlineData(new[] { FontLibrary.REGULAR_FILE }, FontLibrary.FALLBACK_FILE)]
    public void MissingFontsAreLoggedAndTheScreenStillDraws(string[] present, string logged)
    {
        DisplayCheck.RequireDisplay();
        foreach (var f in present) File.Copy(Path.Combine(RealFonts, f), Path.Combine(m_temp, "assets", "fonts", f));
        var distinct = 0;
        var name = present.Length == 0 ? "none" : string.Join("+", present.Select(Path.GetFileNameWithoutExtension));
        RunDemo(h =>
        {
            // Judging starts at the third frame, and the close request ends the run there.
            if (h.FramesDrawn < 3) return;
            distinct = FrameProbe.DistinctColours();
            h.WriteScreenshot(Path.Combine(DisplayCheck.ScreenshotFolder, $"fonts-{name}.png"), out _);
            h.RequestClose();
        }, new WindowHostOptions { AssetsFolder = Path.Combine(m_temp, "assets") }, chinese: true);
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains(logged));
        // A blank or single-coloured frame has very few colours, so more than 50 shows that the
        // screen was really drawn.
        Assert.True(distinct > 50);
    }

    /// <summary>
    /// The cases are a width out of range, a position off the screen, a size too big for the screen
    /// and a file with no key=value lines. Each must end in a 540×960 window.
    /// </summary>
    [SkippableTheory]
    [InlineData("width=99999\nheight=960\n")]
    [InlineData("width=540\nheight=960\nx=50000\ny=50000\n")]
    [InlineData("width=1200\nheight=2133\n")] // larger than the 1280×1024 test screen
    [InlineData("\u0089PNG\r\n\u001a\n binary junk")]
    public void AnAbsurdWindowFileOpensTheDefaultWindow(string content)
    {
        DisplayCheck.RequireDisplay();
        File.WriteAllText(Path.Combine(DataFolder, WindowSettingsFile.FILE_NAME), content);
        int width = 0, height = 0;
        RunDemo(h =>
        {
            width = Raylib.GetScreenWidth();
            height = Raylib.GetScreenHeight();
            h.RequestClose();
        }, new WindowHostOptions());
        Assert.Equal((540, 960), (width, height));
        Assert.NotEmpty(m_log.Lines);
        // closing writes a sane file again
        var saved = WindowSettingsFile.Parse(File.ReadAllText(Path.Combine(DataFolder, WindowSettingsFile.FILE_NAME)), out var problem);
        Assert.Null(problem);
        Assert.Equal((540, 960), (saved.Width, saved.Height));
    }

    [SkippableFact]
    public void TheWindowSizeIsRememberedBetweenRuns()
    {
        DisplayCheck.RequireDisplay();
        RunDemo(h =>
        {
            // The resize is asked for at frame 2 and the close at frame 8, which leaves the window
            // system six frames to apply the new size before it is saved.
            if (h.FramesDrawn == 2) Raylib.SetWindowSize(600, 1000);
            if (h.FramesDrawn == 8) h.RequestClose();
        }, new WindowHostOptions());
        var width = 0;
        // The second run uses the same DataFolder, so its width comes from the window.txt that the
        // first run wrote on closing.
        RunDemo(h => { width = Raylib.GetScreenWidth(); h.RequestClose(); }, new WindowHostOptions());
        Assert.Equal(600, width);
    }

    [SkippableFact]
    public void F11TogglesFullscreenAndBack()
    {
        DisplayCheck.RequireDisplay();
        bool? on = null, off = null;
        // Press and release are separate steps, so the window sees a full key stroke before its
        // state is read in the next step. The second stroke must undo the first.
        var script = new WindowScript()
            .Then(_ => XTestInput.Key(XTestInput.F11, true))
            .Then(_ => XTestInput.Key(XTestInput.F11, false))
            .Then(_ => on = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            .Then(_ => XTestInput.Key(XTestInput.F11, true))
            .Then(_ => XTestInput.Key(XTestInput.F11, false))
            .Then(_ => off = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        RunDemo(script.OnFrame, new WindowHostOptions());
        Assert.True(on);
        Assert.False(off);
    }

    [Fact]
    public void MissingSoundsAreLoggedAndPlayingStaysSilent()
    {
        // This folder is never created, so both sound files are missing whether or not the machine
        // has an audio device.
        using var audio = new RaylibAudio(Path.Combine(m_temp, "no-audio-here"));
        audio.PlayClick();
        audio.StartMusic();
        audio.Update();
        // NaN passes through ordinary range comparisons because they are all false for it; the
        // volume must come out as 0.
        audio.MusicVolume = float.NaN;
        // IsMusicPlaying follows StartMusic and StopMusic even when nothing can be heard, so
        // callers need not know whether a sound was loaded.
        Assert.True(audio.IsMusicPlaying);
        Assert.Equal(0f, audio.MusicVolume);
        audio.StopMusic();
        Assert.False(audio.IsMusicPlaying);
        // either there is no device at all, or each missing file says so
        Assert.True(audio.IsDeviceReady
            ? m_log.Lines.Count(l => l.IsError && l.Message.Contains("missing")) == 2
            : m_log.Lines.Count == 1);
    }

    [SkippableFact]
    public void TheMadeSoundsLoadWhereThereIsADevice()
    {
        var folder = Path.Combine(m_temp, "audio");
        Directory.CreateDirectory(folder);
        // The sounds are synthesised here and written under the names RaylibAudio looks for, so
        // the test needs no shipped audio.
        File.WriteAllBytes(Path.Combine(folder, RaylibAudio.CLICK_FILE), WavWriter.Encode(Synth.Click(), Synth.SAMPLE_RATE));
        File.WriteAllBytes(Path.Combine(folder, RaylibAudio.MUSIC_FILE), WavWriter.Encode(Synth.Music(), Synth.SAMPLE_RATE));
        using var audio = new RaylibAudio(folder);
        // Whether there is a device is known only after construction, so the skip comes after it.
        Skip.IfNot(audio.IsDeviceReady, "no audio device");
        audio.StartMusic();
        audio.PlayClick();
        audio.Update();
        Assert.DoesNotContain(m_log.Lines, l => l.IsError);
    }

    /// <summary>
    /// The with expression replaces the caller's DataFolder, MaxFrames and BackgroundOnFocusLoss,
    /// so tests cannot set those through options. The limit of 300 frames ends the run even if a
    /// callback never asks to close.
    /// </summary>
    private void RunDemo(Action<WindowHost> onFrame, WindowHostOptions options, bool chinese = false)
    {
        var demo = new DemoTree(withPopup: false, chinese: chinese);
        var host = new WindowHost(new FrameLoop(), demo.Root, new InputDispatcher(demo.Root), null, options with
        {
            DataFolder = DataFolder,
            MaxFrames = 300,
            BackgroundOnFocusLoss = false,
        });
        host.FrameDrawn += onFrame;
        Assert.Equal(0, host.Run());
    }
}
