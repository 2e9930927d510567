/*
 * Builds a complete gameplay screen for a test and takes it down again. The constructor swaps in a
 * memory log, resets the shared static settings, loads the database, runs the test's seed, and
 * only then creates the view and lets it run for a second. Tests act through Tap and Wait and read
 * through IsShown, TextOf and the public fields. Because it replaces process-wide state, only one
 * world may live at a time and each must be disposed.
 */
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Tests.Gameplay;

/// <summary>
/// The gameplay screen on the shipped catalogue, in a frame loop stepped at a fixed 60 frames a second,
/// with a memory store and taps through the input dispatcher.
/// </summary>
public sealed class GameplayWorld : IDisposable
{
    public const int FRAME_RATE = 60;
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// Parsed on first use and shared by all worlds, which take only the panel lists from it. The
    /// elements a world plays with come from FreshCatalog.
    /// </summary>
    private static readonly Lazy<ElementCatalog> ShippedElements = new(() => new ElementCatalogLoader(new FolderTextResources(Assets)).Load());

    public readonly MemoryPreferenceStore Prefs;
    public readonly GameDatabase Db;
    public readonly GameManager Game;
    public readonly FrameLoop Loop = new();
    public readonly UiRoot Ui = new();
    public readonly InputDispatcher Input;
    public readonly GamePlayView View;
    public readonly GameplayFeedback Feedback;
    public readonly NoGameplayAds Ads = new();
    public readonly NullGameplayNavigation Navigation = new();
    public readonly NullBodyView Body = new();
    public readonly MemoryLog Log = new();
    private readonly ILog previousLog;
    /// <summary>
    /// The database and the game manager read this field through a lambda, so a test can move the
    /// clock by assigning it. Wait steps frames only and leaves it alone.
    /// </summary>
    public DateTime Now = new(2026, 3, 1, 9, 0, 0);
    /// <summary>
    /// Questions are stored here and not answered; nothing happens until a test calls the ok
    /// action.
    /// </summary>
    public readonly List<(string message, Action ok)> Confirmations = new();
    public readonly List<string> Started = new();

    public GameplayWorld(Action<IProgressStore, GameplayWorld>? seed = null, EconomyTuning? tuning = null, MemoryPreferenceStore? reuse = null,
        IReadOnlyList<ElementPanel>? lists = null, Somara.Game.Models.Viewing.BodyTurnControl? bodyTurn = null,
        bool askBeforeVideo = false, Func<string, string>? localize = null)
    {
        previousLog = Logger.Sink;
        Logger.Sink = Log;
        // Static fields keep their values between tests, so they are set here and not trusted to
        // hold their defaults.
        GamePlayView.TIME_SCALE_FOR_COIN = 1f;
        GamePlayView.TOGGLE = false;
        // Passing the store of an earlier world starts this one on that world's saved data, like a
        // restart of the game.
        Prefs = reuse ?? new MemoryPreferenceStore();
        ElementRuleSettings.Reset();
        ElementRuleSettings.Store = Prefs;
        var store = new PreferenceProgressStore(Prefs);
        tuning ??= new EconomyTuning();
        var catalog = ShippedElements.Value;
        Db = new GameDatabase(store, tuning, () => Now);
        Db.Init(Models(), FreshCatalog(), Upgrades());
        Db.LoadGameData();
        Db.LoadUserTotalCells();
        Db.LoadPrestige();
        Game = new GameManager(Db, tuning, new EconomyText(), () => Now);
        // The seed runs after loading, so the load cannot overwrite what it sets, and before the
        // view exists, so the view opens on it. View, Feedback and Input are still null at this
        // point; Db, Game and Body can be used.
        seed?.Invoke(store, this);

        Feedback = new GameplayFeedback(() => Loop.Tweens);
        // The setActiveInput lambda uses Input, which is assigned only after this constructor
        // returns, so the view must not call it while it is being constructed.
        View = new GamePlayView(new GamePlayViewContext
        {
            gameManager = () => Game,
            elementLists = lists ?? catalog.Panels,
            feedback = Feedback,
            ads = Ads,
            navigation = Navigation,
            body = Body,
            bodyTurn = bodyTurn,
            askBeforeUpgradeVideo = () => askBeforeVideo,
            localize = localize ?? (key => key),
            startLevelUpMechanism = () => Started.Add("level"),
            startCircleBonusSystem = () => Started.Add("circle"),
            startRandomVisitors = () => Started.Add("visitors"),
            confirmRewardedVideo = (message, ok, onOk) => Confirmations.Add((message, onOk)),
            loadFacts = () => new[] { "fact one", "fact two", "fact three" },
            setActiveInput = on => Input!.Enabled = on,
        });
        Input = new InputDispatcher(Ui);
        Ui.Screens.AddChild(View.contextObject);
        View.contextObject.Active = true;
        Loop.Scenes.Spawn(View);
        View.Init();
        // Sixty frames pass before a test gets control, so its first tap meets a screen that has
        // already opened.
        Wait(1);
    }

    // Rule objects carry the element's progress, so every world loads its own copy of the shipped catalogue.
    private static ElementCatalog FreshCatalog() => new ElementCatalogLoader(new FolderTextResources(Assets)).Load();

    /// <summary>
    /// A catalogue with read errors fails here, inside the constructor, before any test step can
    /// give a misleading result.
    /// </summary>
    private static List<ModelCatalogueEntry> Models()
    {
        var errors = new List<string>();
        var models = ModelCatalogueReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ModelCatalogueReader.ASSET_PATH)), errors);
        Assert.Empty(errors);
        return models;
    }

    private static UpgradeDatabase Upgrades()
    {
        var errors = new List<string>();
        var db = UpgradeCatalogueReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, UpgradeCatalogueReader.ASSET_PATH)), errors);
        Assert.Empty(errors);
        return db;
    }

    public decimal Cells
    {
        get => Db.totalUserCells;
        set => Db.totalUserCells = value;
    }

    public BodyPart Part(ElementType type) => Db.GetBodyPart(type);

    public ScrollViewElementItemView Item(ElementType type) => (ScrollViewElementItemView)Part(type).scrollViewElementItemView!;

    /// <summary>
    /// Steps whole frames without sleeping: 0.2 seconds is 12 frames.
    /// </summary>
    public void Wait(double seconds) => Loop.RunFor(seconds, FRAME_RATE);

    /// <summary>Taps a node by the end of its path and checks the tap went through.</summary>
    public void Tap(string path)
    {
        var result = Input.Tap(path);
        Assert.True(result.Status == TapStatus.Ok, $"tap {path}: {result.Message}");
    }

    public TapStatus TryTap(string path) => Input.Tap(path).Status;

    /// <summary>
    /// Anything but Found counts as not shown, so a path that matches no node also gives false.
    /// Check the spelling when asserting that something is hidden.
    /// </summary>
    public bool IsShown(string path) => Ui.Find(path).Status == NodeLookupStatus.Found;

    /// <summary>
    /// Throws when the node or its RichText is missing, so a wrong path cannot pass as an empty
    /// text.
    /// </summary>
    public string TextOf(string path) =>
        Ui.Find(path).Node?.GetComponent<RichText>()?.Text ?? throw new InvalidOperationException("no text at " + path);

    /// <summary>
    /// The log sink is restored last, so that lines written while the loop and the game shut down
    /// still go to this world's log.
    /// </summary>
    public void Dispose()
    {
        Loop.Quit();
        Game.Release();
        ElementRuleSettings.Reset();
        Logger.Sink = previousLog;
    }
}
