/*
 * Runs the real game on a private copy of the assets in which one template per model has been
 * damaged, then checks the log and the pixels. The constructor copies the models and redirects the
 * global log sink, and Dispose puts the sink back. The test breaks the files before the window
 * opens, takes an empty picture, and compares each model's screenshot with it.
 */
using Somara.Desktop.Tests.Window;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;

namespace Somara.Desktop.Tests.Body;

/// <summary>A template missing, cut short or not glTF: a logged error, that model shows as nothing, and the game goes on.</summary>
[Collection(WindowCollection.NAME)]
public sealed class BrokenTemplateWindowTests : IDisposable
{
    private static readonly string RealModels = Path.Combine(AppContext.BaseDirectory, "assets", "models");
    private readonly string m_temp = Path.Combine(Path.GetTempPath(), "somara-broken-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog m_log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the sink that was active
    /// before the swap.
    /// </summary>
    private readonly ILog m_previousLog = Logger.Sink;

    public BrokenTemplateWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(m_temp, "data"));
        var models = Path.Combine(m_temp, "assets", "models");
        Directory.CreateDirectory(models);
        // Copied so that the test can delete and overwrite templates without touching the assets
        // other tests load.
        foreach (var file in Directory.GetFiles(RealModels, "*.glb")) File.Copy(file, Path.Combine(models, Path.GetFileName(file)));
        Logger.Sink = m_log;
    }

    public void Dispose()
    {
        Logger.Sink = m_previousLog;
        // A file still in use may block the delete; a leftover temp folder is tolerated, not
        // reported as a failure.
        try { Directory.Delete(m_temp, true); } catch (IOException) { }
    }

    /// <summary>Each model's first template broken a different way, in one window (see <see cref="BodyLookTests"/>).</summary>
    [SkippableFact]
    public void EachBrokenModelShowsAsNothingAndTheGameGoesOn()
    {
        DisplayCheck.RequireDisplay();
        var models = Path.Combine(m_temp, "assets", "models");
        File.Delete(Path.Combine(models, "male_0.glb"));
        var female = Path.Combine(models, "female_0.glb");
        var bytes = File.ReadAllBytes(female);
        // Keeps the first third, so 900 bytes would become 300: the file starts correctly but ends
        // early.
        File.WriteAllBytes(female, bytes[..(bytes.Length / 3)]);
        File.WriteAllText(Path.Combine(models, "alien_0.glb"), "{\"this\": \"is not a model\"}");

        var bands = new Dictionary<ModelType, int>();
        long framesAtStart = 0, framesAtEnd = 0;
        BodyWindow.Run(Path.Combine(m_temp, "data"), Steps, Path.Combine(m_temp, "assets"));
        IEnumerable<int> Steps(BodyWindow w)
        {
            framesAtStart = w.Host.FramesDrawn;
            w.Face();
            w.Fill(ModelType.Male, (_, _) => 0f);
            yield return 10;
            // One empty picture serves all three models, since Fill hides the others before
            // showing its own.
            var empty = w.Shot("broken-empty");
            foreach (var model in new[] { ModelType.Male, ModelType.Female, ModelType.Alien })
            {
                w.Fill(model, (_, _) => 1f);
                yield return 20;
                var shot = w.Shot($"broken-{model}");
                // The screenshot is written when the frame ends, so it can be read only after a
                // further frame.
                yield return 1;
                bands[model] = BodyBand.ChangedPixels(empty, shot);
                File.Delete(shot);
            }
            File.Delete(empty);
            framesAtEnd = w.Host.FramesDrawn;
        }

        foreach (var (template, model) in new[] { ("male_0", "Male"), ("female_0", "Female"), ("alien_0", "Alien") })
        {
            Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains(template));
            Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains($"{model} will show as nothing"));
        }
        // Catches a run that hit the frame limit before all three models were measured.
        Assert.Equal(3, bands.Count);
        // A small allowance for stray differences; BodyLookTests expects over 2000 changed pixels
        // from a filled body.
        Assert.All(bands, b => Assert.True(b.Value < 200, $"{b.Value} pixels of a {b.Key} body that should not be there"));
        // The steps wait at least 10 + 3 × (20 + 1) = 73 frames, so a finished run clears 50.
        Assert.True(framesAtEnd - framesAtStart > 50, "the game stopped drawing");
    }
}
