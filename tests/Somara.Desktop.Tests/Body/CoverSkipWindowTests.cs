using Raylib_cs;
using Somara.Desktop.Tests.Window;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Xunit.Abstractions;

namespace Somara.Desktop.Tests.Body;

/// <summary>
/// Skipping what the skin hides must not change a pixel: each view is drawn twice in the same frame, with
/// and without the skip, and the two pictures compared.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CoverSkipWindowTests : IDisposable
{
    private readonly TestScope m_scope = new("somara-cover");
    private readonly ITestOutputHelper m_output;

    public CoverSkipWindowTests(ITestOutputHelper output) => m_output = output;

    public void Dispose() => m_scope.Dispose();

    // name, model, turn in degrees, close to the head, share of the skin filled
    private static readonly (string Name, ModelType Model, float Turn, bool Close, float Skin)[] Views =
    {
        ("male-front", ModelType.Male, 0f, false, 1f),
        ("male-side", ModelType.Male, 90f, false, 1f),
        ("male-back", ModelType.Male, 180f, false, 1f),
        ("male-head", ModelType.Male, 30f, true, 1f),
        ("male-skin-half", ModelType.Male, 20f, false, 0.5f),
        ("female-front", ModelType.Female, 0f, false, 1f),
        ("female-side", ModelType.Female, 270f, false, 1f),
        ("female-head", ModelType.Female, -30f, true, 1f),
        ("alien-front", ModelType.Alien, 0f, false, 1f),
        ("alien-side", ModelType.Alien, 90f, false, 1f),
        ("alien-head", ModelType.Alien, 30f, true, 1f),
        ("alien-hands", ModelType.Alien, 270f, true, 1f),
        ("alien-back", ModelType.Alien, 225f, false, 1f),
    };

    [SkippableFact]
    public void SkippingWhatTheSkinHidesChangesNoPixel()
    {
        DisplayCheck.RequireDisplay();
        var results = new List<(string Name, int Differing, int Drawn, int CallsAll, int CallsSkipped)>();
        BodyWindow.Run(m_scope.Folder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            foreach (var (name, model, turn, close, skin) in Views)
            {
                w.Face(turn);
                w.Fill(model, (_, e) => e.ToString().EndsWith("SKIN") ? skin : 1f);
                var zoom = w.Game.Body!.CameraZoom;
                zoom.ResetCamera();
                if (close) zoom.pos = new System.Numerics.Vector3(0f, 6.6f, zoom.zoomRange.Y);
                yield return 20;
                var all = Capture(w, skipCovered: false);
                var callsAll = w.Renderer.LastDrawCalls;
                var skipped = Capture(w, skipCovered: true);
                var callsSkipped = w.Renderer.LastDrawCalls;
                try { results.Add((name, DifferingPixels(all, skipped), DrawnPixels(all), callsAll, callsSkipped)); }
                finally
                {
                    Raylib.UnloadImage(all);
                    Raylib.UnloadImage(skipped);
                }
            }
        }

        foreach (var r in results) m_output.WriteLine($"{r.Name}: {r.Differing} of {r.Drawn} body pixels differ; draw calls {r.CallsAll} -> {r.CallsSkipped}");
        Assert.Equal(Views.Length, results.Count);
        Assert.All(results, r => Assert.True(r.Drawn > 1000, $"{r.Name}: the body was not drawn"));
        Assert.All(results, r => Assert.True(r.Differing == 0, $"{r.Name}: {r.Differing} pixels differ"));
        // the skip must do something where the skin is whole, and nothing while it fills in
        Assert.All(results.Where(r => !r.Name.Contains("skin")), r => Assert.True(r.CallsSkipped < r.CallsAll, $"{r.Name} skipped nothing"));
        Assert.All(results.Where(r => r.Name.Contains("skin")), r => Assert.Equal(r.CallsAll, r.CallsSkipped));
    }

    /// <summary>The body alone, drawn into a texture the size of the window.</summary>
    private static Image Capture(BodyWindow w, bool skipCovered)
    {
        var target = Raylib.LoadRenderTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            w.Renderer.SkipCovered = skipCovered;
            w.Renderer.Draw(w.Host.Viewport);
            Raylib.EndTextureMode();
            return Raylib.LoadImageFromTexture(target.Texture);
        }
        finally
        {
            w.Renderer.SkipCovered = true;
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static int DrawnPixels(Image image)
    {
        var drawn = 0;
        for (var y = 0; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
        {
            var p = Raylib.GetImageColor(image, x, y);
            if (p.R != 0 || p.G != 0 || p.B != 0) drawn++;
        }
        return drawn;
    }

    private static int DifferingPixels(Image a, Image b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var p = Raylib.GetImageColor(a, x, y);
            var q = Raylib.GetImageColor(b, x, y);
            if (p.R != q.R || p.G != q.G || p.B != q.B || p.A != q.A) differing++;
        }
        return differing;
    }
}
