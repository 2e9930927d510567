/*
 * Builds a whole game without a window for the bundle tests: database, geometry, popups and
 * selection flow over the shipped assets, with preferences in memory and two temporary folders for
 * data and program. Tests describe the Cyborg bundle, start a download through Services or Flow,
 * then call StepUntil to alternate frames with short sleeps until the result arrives. The
 * constructor changes static state such as the logger sink, the input registration and the element
 * rules, so a world must be disposed before another test relies on them.
 */
using MyPopup;
using Somara.Desktop.Bundles;
using Somara.Desktop.Tests.Store;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Bundles;
using Somara.Game.Models.Geometry;
using Somara.Game.Ui.Models;
using UIScreenManager;

namespace Somara.Desktop.Tests.Bundles;

/// <summary>
/// Model selection over the shipped game data with the real desktop bundle services in a temporary data folder.
/// The frame loop is stepped by hand while downloads run on their own threads.
/// </summary>
internal sealed class BundleFlowWorld : IDisposable
{
    /// <summary>
    /// Both statics are caught by field initialisers, before the constructor body sets the sink and
    /// creates the services; Dispose puts them back.
    /// </summary>
    private readonly ILog previousLog = Logger.Sink;
    private readonly IBundleDownloader previousDownloader = AssetBundleUtility.Downloader;

    public readonly TempFolder Data = new();
    public readonly TempFolder Program = new();
    public readonly MemoryLog Log = new();
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly GameDatabase Db;
    public readonly GameManager Game;
    public readonly GeometryManager Geometry;
    public readonly FrameLoop Loop = new();
    public readonly UiRoot Ui = new();
    public readonly PopupUIManager Popups;
    public readonly DesktopBundleServices Services;
    public readonly FixedDiskSpace Disk = new();
    public readonly ModelSelectionFlow Flow;

    public BundleFlowWorld(Action<string>? prepareDataFolder = null)
    {
        Logger.Sink = Log;
        // Runs before the services are created on this folder, so files a test puts there, such as
        // remote settings, are already present when they start.
        prepareDataFolder?.Invoke(Data.Path);
        var assets = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));
        ElementRuleSettings.Reset();
        ElementRuleSettings.Store = Prefs;
        // The clock is fixed, so results that depend on time do not vary with the day of the run.
        Db = new GameDatabase(new PreferenceProgressStore(Prefs), new EconomyTuning(), () => new DateTime(2026, 1, 1));
        Db.Init(GameCatalogueLoader.LoadModels(assets), new ElementCatalogLoader(assets).Load(), GameCatalogueLoader.LoadUpgrades(assets));
        Db.LoadGameData();
        Game = new GameManager(Db, new EconomyTuning(), new EconomyText(), () => new DateTime(2026, 1, 1));
        Game.InitElements();
        Services = new DesktopBundleServices(Data.Path, Program.Path);
        Geometry = new GeometryManager(Db, new World3D(), Prefs, Services.RemoteSettings,
            ModelCatalogue.Create(Path.Combine(AppContext.BaseDirectory, "assets", "models"), new Transform("Body")));
        var input = new InputDispatcher(Ui);
        EventSystemUtility.Reset();
        EventSystemUtility.Register(input);
        Popups = Loop.Scenes.Spawn(new PopupUIManager(Ui.Popups));
        Flow = new ModelSelectionFlow(Game, Geometry, Popups, Loop, Disk, new ModelSelectionHooks { playButtonClickSound = () => { } });
        // Cyborg is the model the download tests select, so its lock is opened here and does not
        // stand in the way.
        Db.gameData.getStatusForModel(ModelType.Cyborg).modelUnlockStatus = LockStatus.Unlocked;
    }

    public string CacheFolder => Path.Combine(Data.Path, BundleCache.FOLDER_NAME);

    /// <summary>Points the Cyborg entry at an address with the version of <paramref name="versionOf"/>.</summary>
    public void DescribeCyborg(string address, byte[] versionOf)
    {
        var info = Geometry.GetModelInfo(ModelType.Cyborg)!;
        info.url = address;
        // The version is the hash of the bytes passed in, not of what the address serves. A test
        // can therefore make the two disagree and expect the download to be refused.
        info.hash128 = BundlePacker.HashOf(versionOf);
        Assert.True(Hash128.TryParse(info.hash128, out info.hash128Obj));
        info.templateNames = new List<string> { "cyborg_0" };
        info.sizeOfTheBundle = 1;
    }

    /// <summary>Steps frames (real time passes too) until the condition holds; false after the time limit.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        // The limit is wall-clock time, while each turn advances the game by 1/60 second. The
        // sleep gives the download threads time to work, and the condition is tested after a step,
        // so it sees that frame's result.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            Loop.Step(1.0 / 60);
            if (condition()) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    public void Step(double seconds) => Loop.RunFor(seconds, 60);

    /// <summary>
    /// Null when the popup or its text does not exist, which is how a test checks that no message
    /// was shown.
    /// </summary>
    public string? MessageText => Ui.Find("MyPopUP/target/mesagText").Node?.GetComponent<RichText>()?.Text;

    /// <summary>Every file in the cache, staging included, relative to the cache folder.</summary>
    public string[] CacheFiles() => Directory.Exists(CacheFolder)
        ? Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(CacheFolder, f)).OrderBy(f => f).ToArray()
        : Array.Empty<string>();

    /// <summary>
    /// The loop, the game and the services end first, then the statics are restored. The temporary
    /// folders go last because the services work in them.
    /// </summary>
    public void Dispose()
    {
        Loop.Quit();
        Game.Release();
        Services.Dispose();
        AssetBundleUtility.Downloader = previousDownloader;
        EventSystemUtility.Reset();
        ElementRuleSettings.Reset();
        Logger.Sink = previousLog;
        Data.Dispose();
        Program.Dispose();
    }
}
