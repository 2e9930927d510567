/*
 * Builds the windowed game from its options, runs the window's loop until it ends and returns an
 * exit code. Clock, services, setup, game, renderer and host are created in that order because the
 * later ones take the earlier ones. Handlers are attached next, and only then does the game start.
 * A script, if given, is carried out between frames through the host's FrameDrawn event. The empty
 * benchmark takes a separate path that creates no game.
 */
using Somara.Desktop.Audio;
using Somara.Desktop.Bundles;
using Somara.Desktop.Os;
using Somara.Desktop.Platform;
using Somara.Desktop.Render3D;
using Somara.Desktop.Window;
using Somara.Engine.Platform;
using Somara.Game.Host;
using Somara.Game.Services.Sdk;

namespace Somara.Desktop.Host;

/// <summary>Plays the game in a window.</summary>
public static class WindowRunner
{
    public static int Run(GameOptions options, DataFolder folder, MemoryLog lines, string? configOverride, DesktopBundleServices bundles)
    {
        if (options.BenchEmpty) return RunEmptyBench(options);

        var clock = new OffsetClock();
        // Reminders compare their fire time with this clock, so a script that moves time forward
        // by an hour also makes the reminders of that hour due.
        using var os = DesktopOsServices.Create(() => clock.Now, withNotifications: true);
        var setup = DesktopSetup.Create(options, folder, clock, new SdkSettings(), configOverride, bundles, os);
        var game = new SomaraGame(setup);
        AlsaErrorSilencer.Install();
        var audio = new RaylibAudio(Path.Combine(DesktopSetup.AssetsFolder, "audio"));
        // Evaluated on each call because the body may not exist yet; until it does, the full 1080
        // by 1920 area stands in.
        Somara.Engine.Scene3D.Viewport BodyViewport() => game.Body?.CameraZoom.viewport ?? new Somara.Engine.Scene3D.Viewport(0, 0, 1080, 1920);
        using var body = new BodyRenderer(() => game.World, BodyViewport);
        using var host = new WindowHost(game.Loop, game.Ui, game.Input, body.Draw, HostOptions(options, folder) with
        {
            Audio = audio,
            // the figures are of the gameplay screen: counting starts at the first interactive frame
            BenchReady = () => game.IsGameReady,
            SceneArea = () => BodyRenderer.PaintedArea(game.World, BodyViewport()),
            PrepareScene = body.Prepare,
        });
        WindowScriptDriver? driver = null;
        if (options.ScriptFile != null)
        {
            // A dash reads the script from standard input instead of a file.
            var script = options.ScriptFile == "-" ? Console.In : new StreamReader(options.ScriptFile);
            driver = new WindowScriptDriver(new WindowScriptedGame(game, host, clock, lines), script, Console.Out);
            // The driver is called after each drawn frame but does nothing until the game is
            // ready, so the first command meets an interactive game.
            host.FrameDrawn += h => driver.OnFrame(h, game.IsGameReady);
        }
        host.FrameDrawn += _ =>
        {
            if (Raylib_cs.Raylib.IsKeyPressed(Raylib_cs.KeyboardKey.F1)) Somara.Game.Ui.Gameplay.GameplayDevicesSetup.OnDeveloperKey(options.Dev);
        };
        WindowMinimizer.Attach();
        os.UrlOpener.OpenFailed += Somara.Game.Features.Settings.LinkOpener.ReportFailure;
        os.ShareSheet.Copied += _ => game.Composer?.Parts?.Effects.DisplayToastMessage(
            Somara.Game.Services.Localization.LocalizationManager.Instance?.GetDirectText(Somara.Game.Features.Settings.SettingsTexts.SHARE_COPIED) ?? "Copied");
        if (os.Notifications != null) os.Notifications.ReminderOpened += () => Raylib_cs.Raylib.RestoreWindow();
        // Setting and window follow each other: a change in the settings switches the window, and
        // a toggle made in the window is passed back to the settings.
        Somara.Game.Features.Settings.DisplaySettings.FullscreenChanged += host.SetFullscreen;
        host.FullscreenToggled += Somara.Game.Features.Settings.DisplaySettings.SetFullscreen;
        game.Start();
        try
        {
            var exit = host.Run();
            // A failed script line asks the host to close, so the loop ends normally; checking the
            // driver's error first makes the result 2 whatever exit code the host gives.
            if (driver?.Error is { } error)
            {
                Console.Error.WriteLine(error.Message);
                return 2;
            }
            return exit;
        }
        finally
        {
            // Runs also when the loop throws, and while window, renderer and services still exist:
            // the using declarations dispose them after this block, in reverse order of creation.
            WindowMinimizer.Detach();
            // The event is static, so a handler left on it would keep the host reachable after its
            // disposal.
            Somara.Game.Features.Settings.DisplaySettings.FullscreenChanged -= host.SetFullscreen;
            game.Shutdown();
            (setup.Services.Preferences as IDisposable)?.Dispose();
        }
    }

    private static WindowHostOptions HostOptions(GameOptions options, DataFolder folder) => new()
    {
        DataFolder = folder.Path,
        Width = options.WindowSize?.Width,
        Height = options.WindowSize?.Height,
        ScreenshotPath = options.ScreenshotFile,
        ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
        BenchFrames = options.Bench ? options.BenchFrames : null,
        BenchLabel = "game",
    };

    /// <summary>An empty window measured the same way: the floor the game's figures are read against.</summary>
    private static int RunEmptyBench(GameOptions options)
    {
        var loop = new Somara.Engine.Loop.FrameLoop();
        var ui = new Somara.Engine.Ui.UiRoot();
        var input = new Somara.Engine.Input.InputDispatcher(ui);
        using var host = new WindowHost(loop, ui, input, null, new WindowHostOptions
        {
            Width = options.WindowSize?.Width,
            Height = options.WindowSize?.Height,
            BenchFrames = options.BenchFrames,
            BenchLabel = "empty",
        });
        return host.Run();
    }
}
