using System.Diagnostics;
using System.Text.Json;
using Somara.Desktop.Host;
using Somara.Desktop.Platform;
using Somara.Desktop.Render3D;
using Somara.Desktop.Window;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Host;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Gltf;
using Somara.Game.Services.Sdk;

namespace Somara.Benchmarks;

/// <summary>
/// The full male body in a real window: frame times once every element is full, and the cold load of the
/// male templates. Prints one JSON line. Run under a display (xvfb-run) with
/// <c>dotnet run -c Release --project tools/Somara.Benchmarks -- body-frame [--frames N] [--size WxH] [--draw-covered] [--sharp-edges]</c>.
/// </summary>
public static class BodyFrameBench
{
    public const int WARMUP_FRAMES = 120;

    public static int Run(string[] args)
    {
        var frames = 1200;
        var fill = true;
        var drawCovered = false;
        var sharpEdges = false;
        int width = 540, height = 960;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--empty-body") fill = false;
            // draws what the skin hides too, to compare against the skip
            else if (args[i] == "--draw-covered") drawCovered = true;
            else if (args[i] == "--sharp-edges") sharpEdges = true;
            else if (args[i] == "--frames" && i + 1 < args.Length) frames = Math.Max(10, int.Parse(args[++i]));
            else if (args[i] == "--size" && i + 1 < args.Length)
            {
                var parts = args[++i].Split('x');
                width = int.Parse(parts[0]);
                height = int.Parse(parts[1]);
            }
        }
        Logger.Sink = new MemoryLog();
        var loadMs = MaleTemplateLoadMs();
        var warmLoadMs = MaleTemplateLoadMs();

        var dataFolder = Path.Combine(Path.GetTempPath(), "somara-bodybench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = MeasureFrames(dataFolder, frames, width, height, fill, drawCovered, sharpEdges);
            result["templateLoadMs"] = Math.Round(loadMs, 2);
            result["templateLoadWarmMs"] = Math.Round(warmLoadMs, 2);
            Console.WriteLine(JsonSerializer.Serialize(result));
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataFolder, true); } catch (IOException) { }
        }
    }

    /// <summary>Reads and parses the six male templates in parallel, as the catalogue does at the scene start.</summary>
    private static double MaleTemplateLoadMs()
    {
        var folder = Path.Combine(DesktopSetup.AssetsFolder, "models");
        var paths = Enumerable.Range(0, TemplateSlot.TemplateCount(ModelType.Male))
            .Select(i => Path.Combine(folder, ModelCatalogue.TemplateFileName(ModelType.Male, i))).ToArray();
        var watch = Stopwatch.StartNew();
        GltfTemplateReader.LoadAll(paths);
        return watch.Elapsed.TotalMilliseconds;
    }

    private static Dictionary<string, object> MeasureFrames(string dataFolder, int frames, int width, int height, bool fill, bool drawCovered, bool sharpEdges)
    {
        var options = GameOptions.Parse(new[] { "--data-dir", dataFolder, "--seed", "1" });
        var folder = DataFolder.Resolve(dataFolder).Ensure();
        var bundles = new Somara.Desktop.Bundles.DesktopBundleServices(folder.Path);
        var os = Somara.Desktop.Os.DesktopOsServices.Create(() => DateTime.Now, withNotifications: false);
        var setup = DesktopSetup.Create(options, folder, new OffsetClock(), new SdkSettings(), null, bundles, os);
        var game = new SomaraGame(setup);
        using var renderer = new BodyRenderer(() => game.World,
            () => game.Body?.CameraZoom.viewport ?? new Somara.Engine.Scene3D.Viewport(0, 0, 1080, 1920))
        {
            SkipUnseen = !drawCovered,
            SmoothEdges = !sharpEdges,
        };
        var bodyDraw = new List<double>();
        var frame = new List<double>();
        var measuring = false;
        var drawWatch = new Stopwatch();
        var prepareWatch = new Stopwatch();
        var beforeBody = new List<double>();
        long bodyStart = 0L;
        var present = new List<double>();
        var cpu = new List<double>();
        // BenchFrames switches the frame cap off; the run ends when enough frames are measured
        using var host = new WindowHost(game.Loop, game.Ui, game.Input, canvas =>
        {
            drawWatch.Restart();
            renderer.Draw(canvas);
            drawWatch.Stop();
        }, new WindowHostOptions
        {
            DataFolder = folder.Path, Width = width, Height = height, BackgroundOnFocusLoss = false,
            SceneArea = () => BodyRenderer.PaintedArea(game.World, game.Body?.CameraZoom.viewport ?? new Somara.Engine.Scene3D.Viewport(0, 0, 1080, 1920)),
            // the layer is rendered here; the scene callback then lays it on
            PrepareScene = canvas =>
            {
                bodyStart = Stopwatch.GetTimestamp();
                prepareWatch.Restart();
                renderer.Prepare(canvas);
                prepareWatch.Stop();
            },
            BenchFrames = int.MaxValue, BenchOutput = TextWriter.Null, MaxFrames = 200_000,
        });
        long readyFrame = -1;
        long last = 0L;
        host.FrameDrawn += h =>
        {
            if (!game.IsGameReady) return;
            if (readyFrame < 0)
            {
                readyFrame = h.FramesDrawn;
                if (fill) FillMale(game);
                return;
            }
            long now = Stopwatch.GetTimestamp();
            if (measuring)
            {
                frame.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                bodyDraw.Add(drawWatch.Elapsed.TotalMilliseconds + prepareWatch.Elapsed.TotalMilliseconds);
                beforeBody.Add(Stopwatch.GetElapsedTime(last, bodyStart).TotalMilliseconds);
                present.Add(h.PresentMs);
                if (!double.IsNaN(h.LastFrameCpuMs)) cpu.Add(h.LastFrameCpuMs);
            }
            last = now;
            if (h.FramesDrawn - readyFrame == WARMUP_FRAMES) measuring = true;
            if (frame.Count >= frames) h.RequestClose();
        };
        game.Start();
        string? hostFigures = null;
        try
        {
            host.Run();
            // the window's own split of update and draw (the draw includes the present); its first
            // frames are the loading scene's
            hostFigures = host.Bench?.ToJson("window");
        }
        finally
        {
            game.Shutdown();
            (setup.Services.Preferences as IDisposable)?.Dispose();
        }
        return new Dictionary<string, object>
        {
            ["bench"] = (fill ? "body-frame" : "body-frame-empty") + (drawCovered ? "-covered" : "") + (sharpEdges ? "-sharp" : ""),
            ["size"] = $"{width}x{height}",
            ["frames"] = frame.Count,
            ["drawCalls"] = renderer.LastDrawCalls,
            ["frameMsMedian"] = Math.Round(BenchRecorder.Percentile(frame, 50), 3),
            ["frameMsP99"] = Math.Round(BenchRecorder.Percentile(frame, 99), 3),
            ["bodyDrawMsMedian"] = Math.Round(BenchRecorder.Percentile(bodyDraw, 50), 3),
            ["bodyDrawMsP99"] = Math.Round(BenchRecorder.Percentile(bodyDraw, 99), 3),
            // the previous frame's present, this frame's update and the UI under the body
            ["beforeBodyMsMedian"] = Math.Round(BenchRecorder.Percentile(beforeBody, 50), 3),
            // the buffer swap, where the software renderer finishes the frame's pixels
            ["presentMsMedian"] = Math.Round(BenchRecorder.Percentile(present, 50), 3),
            // the main thread's own CPU time per frame, without the time it waits on the renderer's threads
            ["cpuMsMedian"] = Math.Round(BenchRecorder.Percentile(cpu, 50), 3),
            ["cpuMsP99"] = Math.Round(BenchRecorder.Percentile(cpu, 99), 3),
            ["window"] = hostFigures is null ? "" : JsonDocument.Parse(hostFigures).RootElement.Clone(),
        };
    }

    /// <summary>Every male element full, hair and clothes completed, as a finished body.</summary>
    private static void FillMale(SomaraGame game)
    {
        var database = game.Scene!.Database;
        foreach (var part in database.modelsDataArray.First(m => m.modelType == ModelType.Male).bodyPartsData)
        {
            part.data.currentTotalActiveCells = (int)part.data.cellMaxLimit;
            part.data.elementStatus = ElementStatus.Completed;
        }
        var geometry = game.Geometry!;
        geometry.HideModel(ModelType.Male);
        geometry.DisplayModel(ModelType.Male);
    }
}
