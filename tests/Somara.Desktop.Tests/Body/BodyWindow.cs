using Somara.Desktop.Host;
using Somara.Desktop.Platform;
using Somara.Desktop.Render3D;
using Somara.Desktop.Window;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Host;
using Somara.Game.Models.Geometry;
using Somara.Game.Services.Sdk;

namespace Somara.Desktop.Tests.Body;

/// <summary>
/// The real game in a window with the body renderer. Once the game scene is ready, <c>steps</c> runs as a
/// routine: each yielded number is the frames to wait before the next step.
/// </summary>
internal sealed class BodyWindow
{
    public const int MAX_FRAMES = 2400;

    private BodyWindow(SomaraGame game, WindowHost host, BodyRenderer renderer)
    {
        Game = game;
        Host = host;
        Renderer = renderer;
    }

    public SomaraGame Game { get; }
    public WindowHost Host { get; }
    public BodyRenderer Renderer { get; }
    public GeometryManager Geometry => Game.Geometry!;
    public GameDatabase Database => Game.Scene!.Database;

    /// <summary>Runs the game until the steps end (or the frame limit); returns the window's exit code.</summary>
    public static int Run(string dataFolder, Func<BodyWindow, IEnumerable<int>> steps, string? assetsFolder = null,
        int width = 540, int height = 960)
    {
        var options = GameOptions.Parse(new[] { "--data-dir", dataFolder, "--seed", "7" });
        var folder = DataFolder.Resolve(dataFolder).Ensure();
        var bundles = new Somara.Desktop.Bundles.DesktopBundleServices(folder.Path);
        var os = Somara.Desktop.Os.DesktopOsServices.Create(() => DateTime.Now, withNotifications: false);
        var real = DesktopSetup.Create(options, folder, new OffsetClock(), new SdkSettings(), null, bundles, os);
        var setup = new GameSetup
        {
            Services = real.Services,
            Analytics = real.Analytics,
            Sdk = real.Sdk,
            Options = real.Options,
            DataFolder = real.DataFolder,
            AssetsFolder = assetsFolder ?? real.AssetsFolder,
        };
        var game = new SomaraGame(setup);
        Somara.Engine.Scene3D.Viewport BodyViewport() => game.Body?.CameraZoom.viewport ?? new Somara.Engine.Scene3D.Viewport(0, 0, 1080, 1920);
        using var renderer = new BodyRenderer(() => game.World, BodyViewport);
        using var host = new WindowHost(game.Loop, game.Ui, game.Input, renderer.Draw, new WindowHostOptions
        {
            SceneArea = () => BodyRenderer.PaintedArea(game.World, BodyViewport()),
            PrepareScene = renderer.Prepare,
            DataFolder = folder.Path,
            Width = width,
            Height = height,
            MaxFrames = MAX_FRAMES,
            BackgroundOnFocusLoss = false,
        });
        var window = new BodyWindow(game, host, renderer);
        IEnumerator<int>? routine = null;
        var wait = 0;
        host.FrameDrawn += h =>
        {
            if (!game.IsGameReady) return;
            if (wait-- > 0) return;
            routine ??= steps(window).GetEnumerator();
            if (routine.MoveNext()) wait = routine.Current;
            else h.RequestClose();
        };
        game.Start();
        try { return host.Run(); }
        finally
        {
            game.Shutdown();
            (setup.Services.Preferences as IDisposable)?.Dispose();
        }
    }

    /// <summary>Sets every element of the model to <paramref name="share"/>(index, element) of its limit and shows the model afresh.</summary>
    public void Fill(ModelType model, Func<int, ElementType, float> share)
    {
        var parts = Database.modelsDataArray.First(m => m.modelType == model).bodyPartsData;
        for (var i = 0; i < parts.Count; i++)
        {
            var data = parts[i].data;
            var s = share(i, parts[i].elementType);
            data.currentTotalActiveCells = (int)Math.Round(data.cellMaxLimit * (double)s);
            data.elementStatus = s >= 1f ? ElementStatus.Completed : ElementStatus.Unlocked;
        }
        Show(model);
    }

    public int ElementCount(ModelType model) => Database.modelsDataArray.First(m => m.modelType == model).bodyPartsData.Count;

    /// <summary>Unlocks the model in the progress record and puts it on show.</summary>
    public void Show(ModelType model)
    {
        var status = Database.gameData.modelStatusList.FirstOrDefault(s => s.modelType == model);
        if (status != null) status.modelUnlockStatus = LockStatus.Unlocked;
        foreach (var info in Geometry.modelInfos) Geometry.HideModel(info.modelType);
        Geometry.DisplayModel(model);
    }

    /// <summary>Stops the turn with the body facing the camera (or at <paramref name="degrees"/> from it).</summary>
    public void Face(float degrees = 0f)
    {
        Database.gameData.rotationSpeedMul = 0f;
        Game.Body!.Rotation.LocalEulerAngles = new System.Numerics.Vector3(0f, degrees, 0f);
    }

    public string Shot(string name)
    {
        var path = Path.Combine(Window.DisplayCheck.ScreenshotFolder, name + ".png");
        File.Delete(path);
        Assert.True(Host.WriteScreenshot(path, out var error), error);
        return path;
    }
}
