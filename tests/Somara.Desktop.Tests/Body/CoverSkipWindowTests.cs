/*
 * Checks the renderer's skipping by drawing each view into an offscreen texture twice, first with
 * everything drawn and then with the skip on. Steps runs inside the game window, poses the model,
 * captures both images and records pixel and draw call counts. The assertions come after the
 * window has closed, so one run reports on all views. Equal pictures alone would also pass if
 * nothing were drawn or skipped, hence the checks on drawn pixels and call counts.
 */
using Raylib_cs;
using Somara.Desktop.Tests.Window;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Xunit.Abstractions;

namespace Somara.Desktop.Tests.Body;

/// <summary>
/// Skipping what cannot be seen (under the skin, off the view) must not change a pixel: each view is drawn
/// twice in the same frame, with and without the skip, and the two pictures compared.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CoverSkipWindowTests : IDisposable
{
    private readonly TestScope m_scope = new("somara-cover");
    private readonly ITestOutputHelper m_output;

    public CoverSkipWindowTests(ITestOutputHelper output) => m_output = output;

    public void Dispose() => m_scope.Dispose();

    // name, model, turn in degrees, camera height at the nearest zoom (null: the full body), share of the
    // skin filled, whether anything can be skipped
    private static readonly (string Name, ModelType Model, float Turn, float? Close, float Skin, bool Skips)[] Views =
    {
        ("male-front", ModelType.Male, 0f, null, 1f, true),
        ("male-side", ModelType.Male, 90f, null, 1f, true),
        ("male-back", ModelType.Male, 180f, null, 1f, true),
        ("male-head", ModelType.Male, 30f, 6.6f, 1f, true),
        ("male-feet", ModelType.Male, 200f, 0.5f, 1f, true),
        // while the skin fills in, everything in view is drawn
        ("male-skin-half", ModelType.Male, 20f, null, 0.5f, false),
        ("male-feet-skin-half", ModelType.Male, 0f, 0.5f, 0.5f, true),
        ("female-front", ModelType.Female, 0f, null, 1f, true),
        ("female-side", ModelType.Female, 270f, null, 1f, true),
        ("female-head", ModelType.Female, -30f, 6.6f, 1f, true),
        ("alien-front", ModelType.Alien, 0f, null, 1f, true),
        ("alien-side", ModelType.Alien, 90f, null, 1f, true),
        ("alien-head", ModelType.Alien, 30f, 6.6f, 1f, true),
        ("alien-hands", ModelType.Alien, 270f, 3f, 1f, true),
        ("alien-back", ModelType.Alien, 225f, null, 1f, true),
    };

    [SkippableFact]
    public void SkippingWhatCannotBeSeenChangesNoPixel()
    {
        DisplayCheck.RequireDisplay();
        var results = new List<(string Name, int Differing, int Drawn, int CallsAll, int CallsSkipped)>();
        BodyWindow.Run(m_scope.Folder, w => Steps(w));
        IEnumerable<int> Steps(BodyWindow w)
        {
            foreach (var (name, model, turn, close, skin, _) in Views)
            {
                w.Face(turn);
                // Elements whose name ends in SKIN get the view's share, and the rest are full. At
                // 0.5 the skin is still filling in and covers nothing completely.
                w.Fill(model, (_, e) => e.ToString().EndsWith("SKIN") ? skin : 1f);
                var zoom = w.Game.Body!.CameraZoom;
                // Reset first, so that a close-up from the previous view does not carry over into
                // a full body view.
                zoom.ResetCamera();
                if (close is { } height) zoom.pos = new System.Numerics.Vector3(0f, height, zoom.zoomRange.Y);
                yield return 20;
                // There is no yield between the two captures, so the game cannot advance and both
                // show the same pose.
                var all = Capture(w, skipUnseen: false);
                // Read before the second capture, which overwrites the renderer's count.
                var callsAll = w.Renderer.LastDrawCalls;
                var skipped = Capture(w, skipUnseen: true);
                var callsSkipped = w.Renderer.LastDrawCalls;
                // Comparing can throw when the sizes differ; the finally block still frees both
                // native images.
                try { results.Add((name, DifferingPixels(all, skipped), DrawnPixels(all), callsAll, callsSkipped)); }
                finally
                {
                    Raylib.UnloadImage(all);
                    Raylib.UnloadImage(skipped);
                }
            }
        }

        foreach (var r in results) m_output.WriteLine($"{r.Name}: {r.Differing} of {r.Drawn} body pixels differ; draw calls {r.CallsAll} -> {r.CallsSkipped}");
        // Must hold before the Zip below, which stops at the shorter sequence and would silently
        // leave views unchecked.
        Assert.Equal(Views.Length, results.Count);
        Assert.All(results, r => Assert.True(r.Drawn > 1000, $"{r.Name}: the body was not drawn"));
        Assert.All(results, r => Assert.True(r.Differing == 0, $"{r.Name}: {r.Differing} pixels differ"));
        foreach (var (r, view) in results.Zip(Views))
        {
            // With half-filled skin, male-skin-half has the full body in view and must save no
            // calls, while male-feet-skin-half still must, because much of the body is out of
            // view.
            if (view.Skips) Assert.True(r.CallsSkipped < r.CallsAll, $"{r.Name} skipped nothing");
            else Assert.Equal(r.CallsAll, r.CallsSkipped);
        }
    }

    /// <summary>The body alone, drawn into a texture the size of the window.</summary>
    private static Image Capture(BodyWindow w, bool skipUnseen)
    {
        var target = Raylib.LoadRenderTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        try
        {
            Raylib.BeginTextureMode(target);
            // Black is what DrawnPixels takes as background, so the two must change together.
            Raylib.ClearBackground(Color.Black);
            w.Renderer.SkipUnseen = skipUnseen;
            // rendered afresh, as a frame does: readied, then laid on
            w.Renderer.Prepare(w.Host.Viewport);
            w.Renderer.Draw(w.Host.Viewport);
            Raylib.EndTextureMode();
            // Copies the pixels into an image that the caller must unload; the texture itself is
            // freed below. Render textures read back upside down, which does not matter here as
            // both captures are flipped alike.
            return Raylib.LoadImageFromTexture(target.Texture);
        }
        finally
        {
            // The renderer is shared with the window's own frames, so skipping is switched back on
            // even if drawing throws.
            w.Renderer.SkipUnseen = true;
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
            // Alpha is left out, since the cleared background is opaque black; a purely black body
            // pixel is not counted.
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
            // Exact on all four channels, unlike BodyBand, which lets a summed colour difference
            // of up to 24 pass.
            if (p.R != q.R || p.G != q.G || p.B != q.B || p.A != q.A) differing++;
        }
        return differing;
    }
}
