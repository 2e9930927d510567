using Somara.Desktop.Window;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Desktop.Tests.Window;

namespace Somara.Desktop.Tests.Body;

/// <summary>
/// The bodies as the player sees them, written to artifacts/screenshots. Each also checks the part of the
/// frame where the body stands is not empty (or is, at 0 cells).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BodyLookTests : IDisposable
{
    private readonly string m_dataFolder = Path.Combine(Path.GetTempPath(), "somara-body-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog m_log = new();
    private readonly ILog m_previousLog = Logger.Sink;

    public BodyLookTests()
    {
        Directory.CreateDirectory(m_dataFolder);
        Logger.Sink = m_log;
    }

    public void Dispose()
    {
        Logger.Sink = m_previousLog;
        try { Directory.Delete(m_dataFolder, true); } catch (IOException) { }
    }

    public static TheoryData<string, ModelType, int> Fills => new()
    {
        // name, model, how many leading elements are full (-1: all)
        { "male-0", ModelType.Male, 0 },
        { "male-few", ModelType.Male, 4 },
        { "male-half", ModelType.Male, 18 },
        { "male-all", ModelType.Male, -1 },
        { "female-all", ModelType.Female, -1 },
        { "alien-all", ModelType.Alien, -1 },
    };

    [SkippableTheory]
    [MemberData(nameof(Fills))]
    public void BodyAtAFill(string name, ModelType model, int fullElements)
    {
        DisplayCheck.RequireDisplay();
        string? empty = null, shot = null;
        var bodyPixels = -1;
        BodyWindow.Run(m_dataFolder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            w.Face();
            w.Fill(model, (_, _) => 0f);
            yield return 20;
            empty = w.Shot("body-" + name + "-empty");
            w.Fill(model, (i, _) => fullElements < 0 || i < fullElements ? 1f : 0f);
            yield return 20;
            shot = w.Shot("body-" + name);
            yield return 1; // the shot is written when the frame ends
            bodyPixels = BodyBand.ChangedPixels(empty, shot);
            File.Delete(empty);
        }
        Assert.NotNull(shot);
        if (fullElements == 0) Assert.Equal(0, bodyPixels);
        else Assert.True(bodyPixels > 2000, $"only {bodyPixels} body pixels drawn");
    }

    [SkippableFact]
    public void AnOrganDissolvesInCloseUp()
    {
        DisplayCheck.RequireDisplay();
        var shots = new List<string>();
        BodyWindow.Run(m_dataFolder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            w.Face(30f);
            var zoom = w.Game.Body!.CameraZoom;
            // where a pinch on the chest ends at the nearest zoom
            zoom.pos = new System.Numerics.Vector3(0f, 5.9f, zoom.zoomRange.Y);
            foreach (var fill in new[] { 0.3f, 0.7f })
            {
                w.Fill(ModelType.Male, (_, e) => e == ElementType.HEART ? fill : 0f);
                yield return 40;
                shots.Add(w.Shot($"body-heart-{(int)(fill * 100)}"));
            }
        }
        Assert.Equal(2, shots.Count);
    }

    [SkippableFact]
    public void TheSkinHalfFilled()
    {
        DisplayCheck.RequireDisplay();
        string? shot = null;
        BodyWindow.Run(m_dataFolder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            w.Face(20f);
            w.Fill(ModelType.Male, (_, e) => e == ElementType.SKIN ? 0.5f : e == ElementType.HAIR || e.ToString().StartsWith("MALE_") ? 0f : 1f);
            yield return 20;
            shot = w.Shot("body-skin-half");
        }
        Assert.NotNull(shot);
    }
}
