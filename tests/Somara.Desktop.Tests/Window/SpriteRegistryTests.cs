/*
 * Checks, in a real window, where the sprite registry gets its textures: from a picture on disk
 * when one loads, otherwise from an icon painted by the program. Both window tests build a UiRoot,
 * run a WindowHost for a few frames and query its Sprites inside FrameDrawn, while the window and
 * its textures exist. The callbacks record results in locals, and the asserts follow once Run has
 * returned. The process-wide log sink is swapped for a MemoryLog during each test, so the logged
 * complaints can be checked too.
 */
using Raylib_cs;
using Somara.Desktop.Render;
using Somara.Desktop.Window;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Image = Somara.Engine.Ui.Image;

namespace Somara.Desktop.Tests.Window;

[Collection(WindowCollection.NAME)]
public sealed class SpriteRegistryTests : IDisposable
{
    private readonly MemoryLog m_log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was in place
    /// before the swap and Dispose can put it back.
    /// </summary>
    private readonly ILog m_previous = Logger.Sink;

    public SpriteRegistryTests() => Logger.Sink = m_log;

    public void Dispose() => Logger.Sink = m_previous;

    public static IEnumerable<object[]> AllNames()
    {
        // Reflection picks up each public constant, so a newly added name is tested without a
        // change here. The cast requires those constants to be strings; one of another type would
        // throw.
        var names = typeof(SpriteNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        names.AddRange(SpriteNames.PANEL_KINDS.Select(SpriteNames.Element));
        // every icon the game names must be drawn
        names.AddRange(Somara.Game.Ui.Framework.SpriteNames.All);
        // The game's names and the renderer's names may overlap, and Distinct keeps a shared name
        // from being handled twice.
        return names.Distinct().Select(n => new object[] { n });
    }

    [SkippableFact]
    public void AnElementPictureOnDiskIsLoadedAndABrokenOneStandsAside()
    {
        DisplayCheck.RequireDisplay();
        var assets = Path.Combine(Path.GetTempPath(), "somara-spritefiles-" + Guid.NewGuid().ToString("N"));
        var icons = Path.Combine(assets, "models", "icons");
        Directory.CreateDirectory(icons);
        // A 64×32 picture cannot be mistaken for a painted icon, which the check below expects to
        // be 192 wide, so the size alone tells which source was used.
        var picture = Raylib.GenImageChecked(64, 32, 8, 8, Color.Red, Color.Blue);
        Assert.True(Raylib.ExportImage(picture, Path.Combine(icons, "heart.png")));
        Raylib.UnloadImage(picture);
        File.WriteAllText(Path.Combine(icons, "liver.png"), "not a picture");
        (int W, int H)? heart = null;
        bool liver = true, liverStandsIn = false;
        try
        {
            var root = new UiRoot();
            var host = new WindowHost(new FrameLoop(), root, new InputDispatcher(root), null,
                new WindowHostOptions { AssetsFolder = assets, MaxFrames = 2, BackgroundOnFocusLoss = false });
            host.FrameDrawn += h =>
            {
                if (h.Sprites!.TryGet("icons/elements/heart", out var t)) heart = (t.Width, t.Height);
                // The upgrade_ name leads to the same liver.png, which exists but cannot be
                // decoded. The lookup must still succeed, with the 192-wide painted icon.
                liver = h.Sprites.TryGet("upgrade_liver", out var l);
                liverStandsIn = liver && l.Width == 192;
            };
            host.Run();
        }
        finally
        {
            Directory.Delete(assets, true);
        }
        Assert.Equal((64, 32), heart);
        Assert.True(liverStandsIn, "a broken picture should leave the upgrades icon standing in");
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("liver.png"));
    }

    [SkippableFact]
    public void EveryNamedIconIsPaintedAndHasAShape()
    {
        DisplayCheck.RequireDisplay();
        var coverage = new Dictionary<string, double>();
        var root = new UiRoot();
        // A stretched image with an unknown sprite name, drawn in the same frames as the icons; it
        // provokes the log line counted at the end.
        var missing = root.Screens.AddChild("missing").Stretch();
        missing.AddComponent(new Image { Sprite = "no-such-sprite", Color = new Somara.Engine.Util.Color4(0.15f, 0.1f, 0.2f) });
        // a contact sheet to look at
        var names = AllNames().Select(o => (string)o[0]).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            // Five cells to a row, 205 apart and 180 wide. For i = 7 the column is 2 and the row
            // is 1, which puts the cell at (450, 245).
            var cell = root.Screens.AddChild("icon" + i).Place(System.Numerics.Vector2.Zero,
                new System.Numerics.Vector2(40 + i % 5 * 205, 40 + i / 5 * 205), new System.Numerics.Vector2(180, 180));
            cell.AddComponent(new Image { Sprite = names[i], Color = new Somara.Engine.Util.Color4(1f, 0.8f, 0.6f) });
        }
        var host = new WindowHost(new FrameLoop(), root, new InputDispatcher(root), null,
            new WindowHostOptions { MaxFrames = 5, BackgroundOnFocusLoss = false });
        host.FrameDrawn += h =>
        {
            if (h.FramesDrawn == 3) h.WriteScreenshot(Path.Combine(DisplayCheck.ScreenshotFolder, "icons.png"), out _);
            // Coverage is measured on the first frame alone, since reading textures back from the
            // graphics card is slow; the screenshot waits for the third.
            if (h.FramesDrawn != 1) return;
            foreach (var name in AllNames().Select(o => (string)o[0]))
            {
                // The value -1 marks a name with no texture, which keeps it apart from a texture
                // that is merely empty (0).
                if (!h.Sprites!.TryGet(name, out var texture)) { coverage[name] = -1; continue; }
                var image = Raylib.LoadImageFromTexture(texture);
                var covered = 0;
                // Every fourth pixel in both directions is sampled, so a 192×192 icon gives 48 ×
                // 48 = 2304 samples. A sample counts as covered when its alpha is above 24, which
                // leaves out faint edges.
                for (var y = 0; y < image.Height; y += 4)
                    for (var x = 0; x < image.Width; x += 4)
                        if (Raylib.GetImageColor(image, x, y).A > 24) covered++;
                coverage[name] = covered / (double)((image.Width / 4) * (image.Height / 4));
                // LoadImageFromTexture makes a copy in main memory that the garbage collector does
                // not know about, so it is freed here for each name.
                Raylib.UnloadImage(image);
            }
        };
        host.Run();

        foreach (var (name, share) in coverage)
        {
            Assert.True(share >= 0, $"'{name}' was not painted");
            Assert.True(share > 0.08, $"'{name}' is nearly empty ({share:P0})");
            // A shape must leave some of its square clear; the gradient and the glow are exempt
            // because they may fill theirs.
            if (name is not (SpriteNames.GRADIENT or SpriteNames.GLOW)) Assert.True(share < 0.95, $"'{name}' fills its whole square");
        }
        // The unknown sprite is on screen for all five frames but may be logged once only, or a
        // missing name would flood the log.
        Assert.Single(m_log.Lines, l => l.Message.Contains("no-such-sprite"));
    }
}
