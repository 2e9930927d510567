using Somara.Desktop.Tests.Window;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;

namespace Somara.Desktop.Tests.Body;

/// <summary>A male template missing, cut short or not glTF: a logged error, no male body, and the game goes on.</summary>
[Collection(WindowCollection.NAME)]
public sealed class BrokenTemplateWindowTests : IDisposable
{
    private static readonly string RealModels = Path.Combine(AppContext.BaseDirectory, "assets", "models");
    private readonly string m_temp = Path.Combine(Path.GetTempPath(), "somara-broken-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog m_log = new();
    private readonly ILog m_previousLog = Logger.Sink;

    public BrokenTemplateWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(m_temp, "data"));
        var models = Path.Combine(m_temp, "assets", "models");
        Directory.CreateDirectory(models);
        foreach (var file in Directory.GetFiles(RealModels, "*.glb")) File.Copy(file, Path.Combine(models, Path.GetFileName(file)));
        Logger.Sink = m_log;
    }

    public void Dispose()
    {
        Logger.Sink = m_previousLog;
        try { Directory.Delete(m_temp, true); } catch (IOException) { }
    }

    [SkippableTheory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("not-gltf")]
    public void TheMaleShowsAsNothingAndTheOtherModelsStillDraw(string breakage)
    {
        DisplayCheck.RequireDisplay();
        var template = Path.Combine(m_temp, "assets", "models", "male_0.glb");
        switch (breakage)
        {
            case "missing": File.Delete(template); break;
            case "truncated":
                var bytes = File.ReadAllBytes(template);
                File.WriteAllBytes(template, bytes[..(bytes.Length / 3)]);
                break;
            default: File.WriteAllText(template, "{\"this\": \"is not a model\"}"); break;
        }

        int maleBand = -1, femaleBand = -1;
        long framesAtEnd = 0;
        BodyWindow.Run(Path.Combine(m_temp, "data"), Steps, Path.Combine(m_temp, "assets"));
        IEnumerable<int> Steps(BodyWindow w)
        {
            w.Face();
            w.Fill(ModelType.Male, (_, _) => 0f);
            yield return 10;
            var empty = w.Shot($"broken-{breakage}-empty");
            w.Fill(ModelType.Male, (_, _) => 1f);
            yield return 20;
            var male = w.Shot($"broken-{breakage}-male");
            w.Fill(ModelType.Female, (_, _) => 1f);
            yield return 20;
            var female = w.Shot($"broken-{breakage}-female");
            yield return 2;
            maleBand = BodyBand.ChangedPixels(empty, male);
            femaleBand = BodyBand.ChangedPixels(empty, female);
            framesAtEnd = w.Host.FramesDrawn;
            foreach (var shot in new[] { empty, male, female }) File.Delete(shot);
        }

        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("male_0"));
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("Male will show as nothing"));
        Assert.True(maleBand is >= 0 and < 200, $"{maleBand} pixels of a male body that should not be there");
        Assert.True(femaleBand > 2000, $"the female body drew only {femaleBand} pixels");
        Assert.True(framesAtEnd > 50);
    }
}
