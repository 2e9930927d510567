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
    private readonly TestScope m_scope = new("somara-body");

    public void Dispose() => m_scope.Dispose();

    // name, model, how many leading elements are full (-1: all)
    private static readonly (string Name, ModelType Model, int FullElements)[] Fills =
    {
        ("male-0", ModelType.Male, 0),
        ("male-few", ModelType.Male, 4),
        ("male-half", ModelType.Male, 18),
        ("male-all", ModelType.Male, -1),
        ("female-all", ModelType.Female, -1),
        ("alien-all", ModelType.Alien, -1),
    };

    /// <summary>
    /// Every look in one window: opening raylib windows one after another in a process is what fails now
    /// and then, so the looks share one.
    /// </summary>
    [SkippableFact]
    public void TheBodiesAsThePlayerSeesThem()
    {
        DisplayCheck.RequireDisplay();
        var bodyPixels = new Dictionary<string, int>();
        var heartShots = new List<string>();
        string? skinShot = null;
        BodyWindow.Run(m_scope.Folder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            foreach (var (name, model, fullElements) in Fills)
            {
                w.Face();
                w.Fill(model, (_, _) => 0f);
                yield return 20;
                var empty = w.Shot("body-" + name + "-empty");
                w.Fill(model, (i, _) => fullElements < 0 || i < fullElements ? 1f : 0f);
                yield return 20;
                var shot = w.Shot("body-" + name);
                yield return 1; // the shot is written when the frame ends
                bodyPixels[name] = BodyBand.ChangedPixels(empty, shot);
                File.Delete(empty);
            }

            // a single organ dissolving in, close up: where a pinch on the chest ends at the nearest zoom
            w.Face(30f);
            var zoom = w.Game.Body!.CameraZoom;
            zoom.pos = new System.Numerics.Vector3(0f, 5.9f, zoom.zoomRange.Y);
            foreach (var fill in new[] { 0.3f, 0.7f })
            {
                w.Fill(ModelType.Male, (_, e) => e == ElementType.HEART ? fill : 0f);
                yield return 40;
                heartShots.Add(w.Shot($"body-heart-{(int)(fill * 100)}"));
            }

            zoom.ResetCamera();
            w.Face(20f);
            w.Fill(ModelType.Male, (_, e) => e == ElementType.SKIN ? 0.5f : e == ElementType.HAIR || e.ToString().StartsWith("MALE_") ? 0f : 1f);
            yield return 30;
            skinShot = w.Shot("body-skin-half");
            yield return 1;
        }

        foreach (var (name, _, fullElements) in Fills)
        {
            Assert.True(bodyPixels.ContainsKey(name), $"{name} was not shown");
            if (fullElements == 0) Assert.True(bodyPixels[name] == 0, $"{name}: {bodyPixels[name]} pixels of a body with no cells");
            else Assert.True(bodyPixels[name] > 2000, $"{name}: only {bodyPixels[name]} body pixels drawn");
        }
        Assert.All(heartShots, s => Assert.True(File.Exists(s)));
        Assert.Equal(2, heartShots.Count);
        Assert.True(skinShot != null && File.Exists(skinShot));
    }
}
