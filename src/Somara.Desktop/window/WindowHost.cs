/*
 * Runs the game inside one raylib window. Run calls Open, then RunLoop, and closes in a finally
 * block. Open builds the GPU side and attaches handlers to the FrameLoop's input and draw phases,
 * so each Step polls input into the dispatcher and paints the tree through DrawFrame. Screenshots
 * and the kept-frame check reuse DrawFrame, guarded by m_drawing, and captures queue in
 * m_pendingShots until a frame is painted. Close detaches the handlers, saves the window's
 * placement and releases everything before the window goes.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Input;
using Somara.Desktop.Render;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace Somara.Desktop.Window;

/// <summary>
/// The desktop window: opens it, runs the frame loop until it closes, maps raylib input into the
/// dispatcher and draws the 3D scene (through the callback) and the UI tree every frame.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly FrameLoop m_loop;
    private readonly UiRoot m_root;
    private readonly InputDispatcher m_dispatcher;
    private readonly Action<CanvasViewport>? m_draw3D;
    private readonly WindowHostOptions m_options;
    private readonly WindowSettingsFile? m_settingsFile;
    /// <summary>
    /// Adds up the time spent in DrawFrame over one pass of the loop, so the bench can split a
    /// frame into drawing and the rest.
    /// </summary>
    private readonly Stopwatch m_drawWatch = new();
    private RenderBatchRing? m_batch;
    private FramePainter? m_painter;
    /// <summary>
    /// True only while KeptFrameDifference runs; it makes DrawFrame do the extra comparison and
    /// leave the count in m_keptDifference.
    /// </summary>
    private bool m_checkKept;
    private int m_keptDifference;
    /// <summary>
    /// Shots waiting for the next painted frame. Done is null when the shot was asked for
    /// mid-frame, since that caller has already returned and only the log can tell of a failure.
    /// </summary>
    private readonly List<(string Path, Action<bool>? Done)> m_pendingShots = new();

    private readonly FontLibrary m_fonts;
    private readonly FontTextMeasurer m_measurer;
    private SpriteRegistry? m_sprites;
    private UiRenderer? m_renderer;
    private RaylibInput? m_input;
    private CanvasViewport m_viewport;
    private bool m_open;
    private bool m_closeRequested;
    /// <summary>
    /// True from the start of DrawFrame to its finally block. It stops a nested draw and tells
    /// WriteScreenshot to queue instead of drawing.
    /// </summary>
    private bool m_drawing;
    /// <summary>
    /// Cleared before each Step and set by DrawFrame, so RunLoop knows whether the step drew.
    /// </summary>
    private bool m_drewFrame;
    private double m_startupMs;
    /// <summary>
    /// The placement that Close saves. It changes only while the window is a normal one, so
    /// quitting from fullscreen still saves the windowed size.
    /// </summary>
    private WindowPlacement m_lastWindowed = WindowPlacement.Default;

    public WindowHost(FrameLoop loop, UiRoot root, InputDispatcher dispatcher, Action<CanvasViewport>? draw3D,
        WindowHostOptions? options = null)
    {
        m_loop = loop ?? throw new ArgumentNullException(nameof(loop));
        m_root = root ?? throw new ArgumentNullException(nameof(root));
        m_dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        m_draw3D = draw3D;
        m_options = options ?? new WindowHostOptions();
        if (m_options.DataFolder != null) m_settingsFile = new WindowSettingsFile(m_options.DataFolder);
        // metrics need no GPU: plugged in now, so text laid out before the window opens already measures right
        m_fonts = new FontLibrary(Path.Combine(m_options.AssetsFolder, "fonts"));
        m_measurer = new FontTextMeasurer(m_fonts);
        // This default is static and shared by the process, so even a host that never opens must
        // be disposed to give it back.
        RichText.DefaultMeasurer = m_measurer;
    }

    /// <summary>Runs once per frame after the UI is drawn, still inside the frame (tests, scripts).</summary>
    public event Action<WindowHost>? FrameDrawn;

    public bool IsOpen => m_open;
    public CanvasViewport Viewport => m_viewport;
    public long FramesDrawn { get; private set; }
    public FontTextMeasurer Measurer => m_measurer;
    public BenchRecorder? Bench { get; private set; }
    /// <summary>The last frame's present (the buffer swap, where a software renderer finishes its work).</summary>
    public double PresentMs { get; private set; }
    /// <summary>The main thread's CPU time of the last whole frame (update and draw); NaN where it cannot be read.</summary>
    public double LastFrameCpuMs { get; private set; } = double.NaN;
    internal SpriteRegistry? Sprites => m_sprites;

    /// <summary>Opens the window and runs frames until it is closed. Returns the process exit code.</summary>
    public int Run()
    {
        // A failed Open has already disposed the audio and left m_open false, so there is no
        // window to take down here; Dispose still restores the text measurer.
        if (!Open()) return 1;
        var exit = 0;
        try
        {
            exit = RunLoop();
        }
        finally
        {
            Close();
        }
        return exit;
    }

    /// <summary>Ends the loop after the current frame.</summary>
    public void RequestClose() => m_closeRequested = true;

    /// <summary>
    /// Writes the current frame as PNG. Between frames it draws the tree once more and captures that;
    /// during a frame the capture happens once that frame is drawn.
    /// </summary>
    public bool WriteScreenshot(string path, out string? error)
    {
        error = ValidateShotPath(path);
        if (error != null) return false;
        if (!m_open) { error = "the window is not open"; return false; }
        if (m_drawing)
        {
            // True here means only that the shot is queued; a write that fails later in the frame
            // is logged, not returned.
            m_pendingShots.Add((path, null));
            return true;
        }
        var ok = false;
        // DrawFrame runs CapturePending before it returns, so the callback has set ok by the time
        // it is read below.
        m_pendingShots.Add((path, r => ok = r));
        DrawFrame();
        if (!ok) error = $"the frame could not be written to '{path}'";
        return ok;
    }

    // ---- open / close ----

    internal bool Open()
    {
        KeepGlLoaded();
        // Start-up is counted from the start of the process, not from this call, so work done
        // before Open is in the figure. Both ends are in UTC to make the subtraction hold.
        var startedAt = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var placement = ChoosePlacement();
        RaylibTrace.SetLevel(m_options.BenchFrames != null ? TraceLogLevel.None : TraceLogLevel.Warning);
        // Asked before InitWindow so a missing display gives a clear message. The audio is
        // disposed on the failure paths here because Close skips it while m_open is false.
        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Logger.LogError($"The window cannot open: {noDisplay}. --headless plays without one.");
            m_options.Audio?.Dispose();
            return false;
        }
        // raylib reads these flags when the window is created. Without AlwaysRunWindow it would
        // block waiting for events while minimised, and the loop's background steps would stop.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(placement.Width, placement.Height, m_options.Title);
        if (!Raylib.IsWindowReady())
        {
            Logger.LogError("The window could not be opened (no display?). --headless plays without one.");
            m_options.Audio?.Dispose();
            return false;
        }
        // From here on Close does the full teardown; before this it only restores the measurer.
        m_open = true;
        // Escape is the game's back key, never "close the window"
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MIN_SIZE, WindowPlacement.MIN_SIZE);
        // Needs the open window, because raylib picks the current monitor from it. The result may
        // be a smaller size, and that one is placed and remembered below.
        placement = FitToMonitor(placement);
        PlaceOnMonitor(placement);
        m_lastWindowed = placement;
        // Comes after sizing and placing, because raylib notes the current window rectangle as the
        // one to return to when fullscreen ends.
        if (m_options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        // Zero removes the frame cap, so a bench measures the work and not the wait.
        Raylib.SetTargetFPS(m_options.BenchFrames != null ? 0 : WindowHostOptions.FOREGROUND_FPS);

        m_batch = RenderBatchRing.Install();
        m_sprites = new SpriteRegistry(new SpriteFiles(m_options.AssetsFolder));
        m_sprites.PaintBuiltIns();
        m_renderer = new UiRenderer(m_fonts, m_measurer, m_sprites) { Scene = Draw3D };
        // Draw3D is passed instead of m_draw3D because it catches the callback's exceptions. As it
        // is never null, the separate flag tells the painter whether a scene exists.
        m_painter = new FramePainter(m_renderer, Draw3D, m_draw3D != null, m_options.SceneArea, m_options.PrepareScene);
        m_input = new RaylibInput(m_dispatcher);
        // Only the in-memory clipboard is swapped for the system one; a clipboard of another type
        // stays in place.
        if (m_dispatcher.Clipboard is MemoryClipboard) m_dispatcher.Clipboard = new RaylibClipboard();

        // Attached last, since the handlers use m_input, m_renderer and m_painter without null
        // checks.
        m_loop.InputPhase += OnInputPhase;
        m_loop.DrawPhase += OnDrawPhase;
        m_startupMs = (DateTime.UtcNow - startedAt).TotalMilliseconds;
        return true;
    }

    /// <summary>
    /// Static because the GL library is shared by the process, not owned by one host; the pinning
    /// is tried once, even if no library loads.
    /// </summary>
    private static bool s_glPinned;

    // Closing a window lets GLFW unload the GL library; opening another one in the same process (tests) could
    // then call through pointers into the unloaded copy. One extra reference keeps it mapped for the process.
    private static void KeepGlLoaded()
    {
        if (s_glPinned || !OperatingSystem.IsLinux()) return;
        s_glPinned = true;
        // The handles are dropped on purpose: never freeing them is what holds the extra
        // reference. A name that is not installed is passed over.
        foreach (var name in new[] { "libGL.so.1", "libGLX.so.0", "libGLX_mesa.so.0" })
            System.Runtime.InteropServices.NativeLibrary.TryLoad(name, out _);
    }

    /// <summary>
    /// A requested size wins over the remembered one, but only when both width and height are
    /// given. A request of 200×100 fails the minimum of 180, so the remembered or default size
    /// stays.
    /// </summary>
    private WindowPlacement ChoosePlacement()
    {
        var p = m_settingsFile?.Load() ?? WindowPlacement.Default;
        if (m_options.Width is { } w && m_options.Height is { } h)
        {
            // X and Y stay null here, so asking for a size also drops the remembered position and
            // the desktop places the window.
            var asked = new WindowPlacement(w, h);
            if (asked.HasSaneSize) p = asked;
            else Logger.LogError($"The window size {w}×{h} is not usable; {p.Width}×{p.Height} is used.");
        }
        return p;
    }

    // a size remembered from a bigger monitor would open a window whose edges cannot be reached
    private static WindowPlacement FitToMonitor(WindowPlacement p)
    {
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        // A monitor size of zero or less means it is unknown, so the size is kept. Being too large
        // in one direction is enough to fall back: 3000×1000 on a 1920×1080 monitor becomes the
        // default 540×960.
        if (mw <= 0 || mh <= 0 || (p.Width <= mw && p.Height <= mh)) return p;
        var fallback = WindowPlacement.Default;
        if (fallback.Width > mw || fallback.Height > mh)
        {
            // keep 9:16 inside a small screen
            var scale = MathF.Min(mw * 0.9f / fallback.Width, mh * 0.9f / fallback.Height);
            // On a 1280×800 monitor the scale is the smaller of 1152/540 and 720/960, which is
            // 0.75, giving 405×720.
            fallback = new WindowPlacement((int)(fallback.Width * scale), (int)(fallback.Height * scale));
        }
        Logger.Log($"The window size {p.Width}×{p.Height} does not fit the {mw}×{mh} monitor; {fallback.Width}×{fallback.Height} is used.");
        Raylib.SetWindowSize(fallback.Width, fallback.Height);
        // The old position is carried over; PlaceOnMonitor decides next whether it can still be
        // used.
        return fallback with { X = p.X, Y = p.Y };
    }

    private static void PlaceOnMonitor(WindowPlacement p)
    {
        // Half a position counts as none.
        if (p.X == null || p.Y == null) return;
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(i =>
        {
            var pos = Raylib.GetMonitorPosition(i);
            return new MonitorArea((int)pos.X, (int)pos.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }).ToList();
        if (MonitorArea.AnyShows(monitors, p)) Raylib.SetWindowPosition(p.X.Value, p.Y.Value);
        else Logger.Log($"The remembered window position {p.X},{p.Y} is on no monitor now; the window opens where the desktop puts it.");
    }

    /// <summary>
    /// Reached from Run's finally block and again from Dispose. m_open turns the second call into
    /// no more than a measurer check.
    /// </summary>
    private void Close()
    {
        if (!m_open)
        {
            RestoreMeasurer();
            return;
        }
        // Detached before anything is released, so no phase can reach a disposed renderer or
        // painter.
        m_loop.InputPhase -= OnInputPhase;
        m_loop.DrawPhase -= OnDrawPhase;
        // the game saves on quit
        m_loop.Quit();
        // Reads the live window's state, so it must run before CloseWindow.
        RememberPlacement();
        m_settingsFile?.Save(m_lastWindowed);
        RestoreMeasurer();
        // Users go before what they use: the painter holds the renderer, and the renderer holds
        // the sprites. CloseWindow comes last because it destroys the GL context.
        m_painter?.Dispose();
        m_painter = null;
        m_renderer?.Dispose();
        m_sprites?.Dispose();
        m_options.Audio?.Dispose();
        m_batch?.Dispose();
        m_batch = null;
        Raylib.CloseWindow();
        m_open = false;
    }

    public void Dispose() => Close();

    private void RestoreMeasurer()
    {
        // Restored only if it is still this host's measurer; another host created since then keeps
        // its own.
        if (RichText.DefaultMeasurer == m_measurer) RichText.DefaultMeasurer = ApproximateTextMeasurer.Instance;
    }

    private void RememberPlacement()
    {
        // In these states the reported size and position are not those of the normal window, so
        // the last good values stay.
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode)
            || Raylib.IsWindowState(ConfigFlags.MinimizedWindow)) return;
        var pos = Raylib.GetWindowPosition();
        var p = new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)pos.X, (int)pos.Y);
        if (p.HasSaneSize) m_lastWindowed = p;
    }

    // ---- the loop ----

    private int RunLoop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var shotTaken = false;
        if (m_options.BenchFrames != null) Bench = new BenchRecorder();
        while (!m_closeRequested && !m_loop.HasQuit)
        {
            if (Raylib.WindowShouldClose()) break;
            var now = clock.Elapsed.TotalSeconds;
            // A stall, such as the window being dragged, is cut to a quarter second: after 3 s
            // without a frame the game advances by 0.25 s, not in one huge step.
            var dt = Math.Clamp(now - last, 0, 0.25);
            last = now;

            HandleWindowKeys();
            UpdateLifecycle();
            m_options.Audio?.Update();

            // Timing starts after window keys, lifecycle and audio, so their cost is not in the
            // frame figures.
            var frameStart = Stopwatch.GetTimestamp();
            var cpuStart = ThreadCpuClock.NowMs();
            m_drawWatch.Reset();
            m_drewFrame = false;
            m_loop.Step(dt);
            // a frame without a draw (a failing hook) must still present and poll events
            if (!m_drewFrame) DrawFrame();
            var totalMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            // NaN on either side makes the difference NaN, so an unreadable clock shows up as NaN
            // and not as a false zero.
            var cpuMs = ThreadCpuClock.NowMs() - cpuStart;
            LastFrameCpuMs = cpuMs;
            // Zero stands for "not set yet", so only the first frame is recorded.
            if (Bench != null && Bench.FirstFrameMs == 0) Bench.FirstFrameMs = m_startupMs + totalMs;

            if (Bench != null && (m_options.BenchReady?.Invoke() ?? true))
            {
                // Runs before the first Add, so it is set once. Without BenchReady it is the time
                // to open plus this frame, for example 800 + 40 = 840 ms; with it, the time since
                // process start at the moment the game became ready.
                if (Bench.Frames == 0) Bench.StartupMs = m_options.BenchReady != null ? StartupClockMs() : m_startupMs + totalMs;
                // The first figure is what remains after drawing: a 12 ms frame with 9 ms in
                // DrawFrame counts as 3 ms of update.
                Bench.Add(totalMs - m_drawWatch.Elapsed.TotalMilliseconds, m_drawWatch.Elapsed.TotalMilliseconds, cpuMs);
                if (Bench.Frames >= m_options.BenchFrames)
                {
                    (m_options.BenchOutput ?? Console.Out).WriteLine(Bench.ToJson(m_options.BenchLabel));
                    break;
                }
            }
            // Taken between frames, so WriteScreenshot draws one more frame for it. The time is
            // measured from the start of the loop, not of the process.
            if (m_options.ScreenshotPath != null && !shotTaken && now >= m_options.ScreenshotAfterSeconds)
            {
                shotTaken = true;
                if (!WriteScreenshot(m_options.ScreenshotPath, out var error))
                {
                    Logger.LogError($"Screenshot failed: {error}");
                    return 1;
                }
                break;
            }
            // Compared with >= because one pass can draw more than one frame.
            if (m_options.MaxFrames is { } max && FramesDrawn >= max) break;
        }
        return 0;
    }

    /// <summary>Raised when F11 switches fullscreen, with the new state, so the setting follows the key.</summary>
    public event Action<bool>? FullscreenToggled;

    public bool IsFullscreen => m_open && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Fullscreen on or off; nothing happens when it already is so.</summary>
    public void SetFullscreen(bool on)
    {
        if (m_open && on != IsFullscreen) ToggleFullscreen();
    }

    private static double StartupClockMs() =>
        (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;

    /// <summary>
    /// The event is raised here and not in ToggleFullscreen, so a change made through SetFullscreen
    /// does not echo back to the setting that caused it.
    /// </summary>
    private void HandleWindowKeys()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return;
        ToggleFullscreen();
        FullscreenToggled?.Invoke(IsFullscreen);
    }

    /// <summary>Borderless full screen on the window's monitor, or back to the remembered window.</summary>
    public void ToggleFullscreen()
    {
        var wasFull = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Must precede the toggle; afterwards the window reports the fullscreen size.
        if (!wasFull) RememberPlacement();
        Raylib.ToggleBorderlessWindowed();
        Logger.Log(wasFull ? "Fullscreen off." : "Fullscreen on.");
    }

    private void UpdateLifecycle()
    {
        var minimised = Raylib.IsWindowState(ConfigFlags.MinimizedWindow) || Raylib.IsWindowHidden();
        var away = minimised || (m_options.BackgroundOnFocusLoss && !Raylib.IsWindowFocused());
        // Everything below runs only on a change between foreground and background.
        if (away == m_loop.IsInBackground) return;
        if (away)
        {
            // Input is not polled in the background, so a key or button let go there would be
            // missed and seem held on return.
            m_input?.ReleaseAll();
            m_loop.EnterBackground();
        }
        else
        {
            m_loop.EnterForeground();
        }
        if (m_options.BenchFrames == null)
            Raylib.SetTargetFPS(away ? WindowHostOptions.BACKGROUND_FPS : WindowHostOptions.FOREGROUND_FPS);
    }

    private void OnInputPhase(GameTime time)
    {
        // Worked out anew from the window size, so after a resize pointer positions map correctly
        // in the same frame; DrawFrame does it again for painting.
        m_viewport = CurrentViewport();
        if (!m_loop.IsInBackground) m_input!.Poll(m_viewport);
        // Runs in the background too, and on unscaled time, so UI motion does not follow the
        // game's time scale.
        m_dispatcher.Update(time.UnscaledDeltaTime);
    }

    private void OnDrawPhase(GameTime time) => DrawFrame();

    private CanvasViewport CurrentViewport() =>
        CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), m_root.CanvasSize);

    private void DrawFrame()
    {
        // A nested call returns at once, since BeginDrawing and EndDrawing must not nest.
        if (m_drawing || !m_open) return;
        m_drawing = true;
        m_drawWatch.Start();
        try
        {
            m_viewport = CurrentViewport();
            // One list serves Prepare, Paint and the comparison, so all three see the same state
            // of the tree.
            var items = m_root.DrawList.Build();
            m_renderer!.Time = Raylib.GetTime();
            m_renderer.Prepare(items, m_viewport);
            Raylib.BeginDrawing();
            m_painter!.Paint(items, m_viewport, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if (m_checkKept) m_keptDifference = m_painter.DifferenceFromWhole(items, m_viewport);
            // Counted before the listeners run, so they see a total that includes this frame.
            FramesDrawn++;
            // Caught here so that EndDrawing is still reached. A listener that throws does keep
            // the ones after it from running in this frame.
            try { FrameDrawn?.Invoke(this); }
            catch (Exception e) { Logger.LogError($"A frame listener failed: {e}"); }
            // After the listeners, so a shot one of them asks for holds this frame, and before
            // EndDrawing, because the back buffer's content is not dependable after the swap.
            CapturePending();
            // With a target frame rate set, EndDrawing also waits out the rest of the frame, and
            // that wait is part of PresentMs and of the draw time.
            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            PresentMs = Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
        }
        finally
        {
            m_drawWatch.Stop();
            m_drawing = false;
            // Set even when drawing threw, so RunLoop does not draw a second time in the same
            // pass.
            m_drewFrame = true;
        }
    }

    /// <summary>
    /// Between frames: draws one frame as usual, then the same frame painted whole, and counts the pixels
    /// where they differ by more than rounding (0 when keeping the frame is right). -1 when no frame is kept.
    /// </summary>
    internal int KeptFrameDifference()
    {
        if (!m_open || m_drawing) return -1;
        // DrawFrame takes no arguments, so the request travels in this field; the finally block
        // clears it to keep ordinary frames free of the comparison.
        m_checkKept = true;
        m_keptDifference = -1;
        try { DrawFrame(); }
        finally { m_checkKept = false; }
        return m_keptDifference;
    }

    /// <summary>
    /// A failing scene is logged on each frame it fails, and the UI is still painted.
    /// </summary>
    private void Draw3D(CanvasViewport viewport)
    {
        try
        {
            m_draw3D?.Invoke(viewport);
        }
        catch (Exception e)
        {
            Logger.LogError($"The 3D view failed to draw: {e}");
        }
    }

    private void CapturePending()
    {
        if (m_pendingShots.Count == 0) return;
        // Copied and cleared first, so a callback that asks for another shot queues it for the
        // next frame and does not alter the list being walked.
        var shots = m_pendingShots.ToList();
        m_pendingShots.Clear();
        // raylib batches shapes until the frame ends; flush them so the capture holds the whole frame
        Rlgl.DrawRenderBatchActive();
        // One read of the screen serves all the shots. The image is native memory, hence the
        // finally block that unloads it.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var (path, done) in shots)
            {
                var ok = false;
                try
                {
                    var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    ok = Raylib.ExportImage(image, path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    Logger.LogError($"Screenshot '{path}' could not be written: {e.Message}");
                }
                if (!ok) Logger.LogError($"Screenshot '{path}' could not be written.");
                // Called on failure as well, so the waiting caller learns the result either way.
                done?.Invoke(ok);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Returns the reason a path is refused, or null when it is usable. The ending matters because
    /// raylib chooses the image format by the file extension.
    /// </summary>
    private static string? ValidateShotPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no file name was given";
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"'{path}' does not end in .png";
        return null;
    }
}
