/*
 * Builds a playable slice of the game for the model selection tests and drives it without a
 * screen. The constructor connects the game, popups, input and a ModelSelectionFlow, and replaces
 * static state: the bundle downloader, the prices, the remote order and the registered input.
 * Tests act through Tap, Wait and Away, then read the result from nodes, popup names, Calls or the
 * saved preferences. Nothing moves on until the loop is run, so effects that take time need a
 * Wait. Dispose must run, or the static state leaks into later tests.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Models.Bundles;
using Somara.Game.Tests.Models;
using Somara.Game.Ui.Models;
using UIScreenManager;

namespace Somara.Game.Tests.ModelSelection;

/// <summary>
/// Model selection over the shipped game data and fixture templates: the geometry, the game controller, a popup
/// layer with taps, a memory downloader and a fixed disk, stepped at 60 frames a second.
/// </summary>
public sealed class SelectionWorld : IDisposable
{
    public const int FRAME_RATE = 60;
    public const string CYBORG_ADDRESS = "test://cyborg";

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the downloader in use
    /// before the world replaces it.
    /// </summary>
    private readonly IBundleDownloader previousDownloader = AssetBundleUtility.Downloader;
    /// <summary>
    /// The random part gives each world its own folder, so worlds do not overwrite each other's
    /// cyborg.zip.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "somara-selection-" + Guid.NewGuid().ToString("N"));

    public readonly GeometryWorld Geo = new();
    public readonly GameManager Game;
    public readonly FrameLoop Loop = new();
    public readonly UiRoot Ui = new();
    public readonly InputDispatcher Input;
    public readonly PopupUIManager Popups;
    public readonly MemoryBundleDownloader Downloader = new();
    public readonly FixedDiskSpace Disk = new();
    public readonly ModelSelectionHooks Hooks = new();
    public readonly ModelSelectionFlow Flow;
    public readonly List<string> Calls = new();
    public int Clicks;

    public SelectionWorld()
    {
        Directory.CreateDirectory(folder);
        // The clock is fixed, so results that depend on time are the same on each run.
        Game = new GameManager(Geo.Db, new EconomyTuning(), new EconomyText(), () => new DateTime(2026, 1, 1));
        Game.InitElements();
        Input = new InputDispatcher(Ui);
        EventSystemUtility.Reset();
        EventSystemUtility.Register(Input);
        Popups = Loop.Scenes.Spawn(new PopupUIManager(Ui.Popups));
        AssetBundleUtility.Downloader = Downloader;
        Constants.modelRemoteInfo = new ModelRemoteInfo { enable = false };
        // Covers three ways to pay: cells or diamonds for Female, diamonds for Alien and cells for
        // Cyborg. Models left out, such as Mermaid, have no price, which some tests rely on.
        Constants.priceMappingForModels = new Dictionary<int, ModelUnlockPrice>
        {
            [(int)ModelType.Female] = Price(ModelType.Female, ModelUnlockType.Cell | ModelUnlockType.Diamond, "1000", 50),
            [(int)ModelType.Alien] = Price(ModelType.Alien, ModelUnlockType.Diamond, "5000", 80),
            [(int)ModelType.Cyborg] = Price(ModelType.Cyborg, ModelUnlockType.Cell, "20000", 0),
        };
        // The flow's request to block input acts on the real dispatcher, so tests can read it from
        // Input.Enabled. The hooks below record their calls in order.
        Hooks.setActiveInput = on => Input.Enabled = on;
        Hooks.playButtonClickSound = () => Clicks++;
        Hooks.refreshWholeUI = () => Calls.Add("refresh");
        Hooks.updateModelUnlockInformation = () => Calls.Add("unlock info");
        Hooks.enterModelCompletedView = () => Calls.Add("enter completed");
        Hooks.leaveModelCompletedView = () => Calls.Add("leave completed");
        Flow = new ModelSelectionFlow(Game, Geo.Geometry, Popups, Loop, Disk, Hooks);
        // Each test starts with Male built and on show.
        Geo.Geometry.DisplayModel(ModelType.Male);
    }

    public static ModelUnlockPrice Price(ModelType model, ModelUnlockType type, string cells, int diamonds) => new()
    {
        modelName = model.ToString(), ModelType = (int)model, modelUnlockType = type, cellValue = cells, diamondsPrice = diamonds,
    };

    public GameDatabase Db => Geo.Db;

    /// <summary>
    /// Writes the status directly, with no payment and no refresh, so call it before the popup
    /// opens.
    /// </summary>
    public void Unlock(ModelType model) => Db.gameData.getStatusForModel(model).modelUnlockStatus = LockStatus.Unlocked;

    /// <summary>Gives the Cyborg entry a description whose bundle the memory downloader serves.</summary>
    public string ProvideCyborgBundle(byte[]? bundle = null)
    {
        // Without an argument the bundle holds the single template that the entry names, which
        // makes it a valid one.
        bundle ??= BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", CyborgTemplate()) });
        var path = Path.Combine(folder, "cyborg.zip");
        File.WriteAllBytes(path, bundle);
        // The hash is taken from the same bytes that were written. The returned path lets a test
        // change the file later and so cause a mismatch.
        var hash = BundlePacker.HashOf(bundle);
        var info = Geo.Geometry.GetModelInfo(ModelType.Cyborg)!;
        info.url = CYBORG_ADDRESS;
        info.templateNames = new List<string> { "cyborg_0" };
        info.sizeOfTheBundle = 1;
        // TryParse writes the parsed hash straight into the entry, and the Provide call below uses
        // it, so this has to come first.
        Assert.True(Hash128.TryParse(hash, out info.hash128Obj));
        info.hash128 = hash;
        Downloader.Provide(CYBORG_ADDRESS, info.hash128Obj, path);
        return path;
    }

    public static byte[] CyborgTemplate() =>
        new GlbFixture().Piece("CYBORG_LEGS_STRUCTURE", new Vector3(0, 0.5f, 0), new Vector3(0.2f, 0.8f, 0.2f)).Build();

    /// <summary>
    /// Runs whole frames without real waiting: 0.5 seconds is 30 frames.
    /// </summary>
    public void Wait(double seconds) => Loop.RunFor(seconds, FRAME_RATE);

    /// <summary>
    /// Time passes while the loop is in the background. The last 0.1 seconds, 6 frames, let the
    /// game react to the return.
    /// </summary>
    public void Away(double seconds)
    {
        Loop.EnterBackground();
        Wait(seconds);
        Loop.EnterForeground();
        Wait(0.1);
    }

    /// <summary>
    /// Fails the test with the dispatcher's message when the tap does not land; TryTap returns the
    /// status instead, for taps that are expected to fail.
    /// </summary>
    public void Tap(string path)
    {
        var result = Input.Tap(path);
        Assert.True(result.Status == TapStatus.Ok, $"tap {path}: {result.Message}");
    }

    public TapStatus TryTap(string path) => Input.Tap(path).Status;

    public bool IsShown(string path) => Ui.Find(path).Status == NodeLookupStatus.Found;

    /// <summary>
    /// Also finds inactive nodes, so hidden parts can be inspected, and throws when nothing has
    /// that path.
    /// </summary>
    public UiNode Node(string path) => Ui.Find(path, includeInactive: true).Node ?? throw new InvalidOperationException("no node at " + path);

    public string TextOf(string path) => Node(path).GetComponent<RichText>()?.Text ?? throw new InvalidOperationException("no text at " + path);

    public IReadOnlyList<string> PopupNames => Popups.PopupNames();

    /// <summary>The text of the message popup on show.</summary>
    public string? MessageText => Ui.Find("MyPopUP/target/mesagText").Node?.GetComponent<RichText>()?.Text;

    public void Dispose()
    {
        // The loop and the game are stopped before the static state they use is put back.
        Loop.Quit();
        Game.Release();
        AssetBundleUtility.Downloader = previousDownloader;
        // Prices and remote order get new, empty objects, whereas the downloader gets its earlier
        // value back.
        Constants.priceMappingForModels = new();
        Constants.modelRemoteInfo = new ModelRemoteInfo();
        EventSystemUtility.Reset();
        Geo.Dispose();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
