/*
 * Wires the bonus, tutorial and visitor devices onto a GameplayWorld so that tests can drive them
 * through taps and elapsed time. The constructor resets process-wide statics, applies settings,
 * builds the world on its seeded store, then spawns the managers and gives the devices service
 * objects whose delegates lead back to this instance. Calls that would leave the game, such as
 * video events, end in lists and counters that tests read. Wait and Frames advance the loop, and
 * FrameListRunner runs the per-frame actions that devices register. Tests must dispose the world,
 * because that puts the statics back for the next one.
 */
using MyPopup;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Services.Localization;
using Somara.Game.Tests.Ads;
using Somara.Game.Tests.Gameplay;
using Somara.Game.Tests.Localization;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Gameplay;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;
using Somara.Game.Ui.Gameplay.Visitors;
using UIScreenManager;

namespace Somara.Game.Tests.Bonus;

/// <summary>
/// The gameplay screen on the shipped catalogue with the devices of the screen around it: the bonus circle
/// and level bar, the tutorial and the visitors, the screen registry, the popup layer, the effects layer, the
/// local ads and the shipped English texts. The frame loop runs at a fixed 60 frames a second.
/// </summary>
internal sealed class DevicesWorld : IDisposable
{
    public readonly GameplayWorld Play;
    public readonly AdsWorld Ads;
    public readonly UIManager Screens;
    public readonly PopupUIManager Popups;
    public readonly UIEffects Effects;
    public readonly LocalizationManager Texts;
    /// <summary>
    /// Both lists are handed to the devices through delegates and to FrameListRunner by reference,
    /// so an action added at any time is picked up by the loop.
    /// </summary>
    public readonly List<Action> CustomUpdate = new();
    public readonly List<Action> CustomLateUpdate = new();
    public readonly List<string> RewardVideoEvents = new();
    public readonly List<(string name, IReadOnlyDictionary<string, object?>? parameters)> CustomEvents = new();
    public readonly List<int> LevelUps = new();
    public readonly MemoryClipboard Clipboard = new();
    public readonly MemoryShareSheet ShareSheet = new();
    public readonly UiNode FlyingLayer;
    /// <summary>
    /// Raised by the refreshLists delegate, so it counts requests to refresh and not lists.
    /// </summary>
    public int ListsRefreshed;
    public int NotificationsStarted;
    public int VisitorsStarted;
    /// <summary>
    /// The fixed seed makes random choices repeatable. The services read this field at each call,
    /// so a test may replace it while the world is running.
    /// </summary>
    public Random Random = new(7);
    /// <summary>
    /// When null, the visitors draw a quiz from the shipped texts; set it to force a particular
    /// quiz.
    /// </summary>
    public Func<Random, QuizData.QuizDataEntry?>? Quiz;

    public readonly BonusDevices Bonuses;
    public readonly TutorialManager Tutorial;
    public readonly ModelUnlockHand ModelHand;
    public readonly VirusManager Visitors;

    public DevicesWorld(Action<MemoryPreferenceStore>? seed = null, Action? configure = null, bool startTutorial = false,
        MemoryPreferenceStore? reuse = null, IEnumerable<Somara.Engine.Paths.BezierPath>? paths = null)
    {
        // Defaults come first and configure last, so a test's own settings win. All of this
        // happens before the world and devices are built, so that they start from the final
        // values.
        Constants.Initialise();
        Constants.bonusSystemConfig.bonusesActive = true;
        Constants.speed2XConfig = new Speed2xConfig { enable = true };
        configure?.Invoke();
        // Clears what an earlier test may have left in statics, before anything below registers
        // itself anew.
        CircleBonusComponents.ResetStatics();
        TutorialManager.ResetStatics();
        EventSystemUtility.Reset();
        UIManager.Forget();
        // The seed callback receives the world's own store, so saved values such as level or bonus
        // time are there when LoadBonus reads them further down.
        Play = new GameplayWorld((_, world) => seed?.Invoke(world.Prefs), reuse: reuse);
        // Ads share the world's loop and store, so waiting moves both on together.
        Ads = new AdsWorld(Play.Loop, Play.Prefs);
        Play.Game.adPacing = Ads.Pacing;
        Ads.Settings.RewardedAvailable = true;
        EventSystemUtility.Register(Play.Input);
        // The texts have a store of their own, apart from the game's saves, and a fixed language,
        // so tests can compare literal English strings.
        Texts = new LocalizationManager(new MemoryPreferenceStore(), ShippedAssets.Resources, () => "en-US");
        Screens = Play.Loop.Scenes.Spawn(new UIManager(Play.Ui.Screens));
        Popups = Play.Loop.Scenes.Spawn(new PopupUIManager(Play.Ui.Popups));
        Effects = Play.Loop.Scenes.Spawn(new UIEffects(Play.Ui.Canvas.AddChild("effects").Stretch()));
        Play.Loop.Scenes.Spawn(new FrameListRunner(CustomUpdate, CustomLateUpdate));
        UIManager.Init();

        // Most delegates look up their target when called, which lets them refer to objects that
        // are assigned later or replaced by a test.
        var bonusServices = new BonusServices
        {
            game = () => Play.Game,
            popups = () => Popups,
            ads = () => Ads.Ads,
            localize = Texts.GetDirectText,
            currencyText = Text,
            customUpdate = () => CustomUpdate,
            customLateUpdate = () => CustomLateUpdate,
            refreshLists = () => ListsRefreshed++,
            isOtherScreenShown = () => UIManager.IsAnyScreenActiveExcept(typeof(GamePlayView)),
            effects = () => Effects,
            rewardVideoEvent = RewardVideoEvents.Add,
            levelUpAttribution = LevelUps.Add,
            random = () => Random,
        };
        var circle = Play.Loop.Scenes.Spawn(new CircleBonusComponents(bonusServices, Play.View.circleBonusRoot));
        var bar = Play.Loop.Scenes.Spawn(new LevelUpComponents(bonusServices, Play.View.levelUpRoot));
        // LoadBonus is static and takes no circle, so the circle is attached to the game before
        // the saved bonus is loaded.
        Play.Game.circleBonus = circle;
        CircleBonusComponents.LoadBonus();
        Bonuses = new BonusDevices(bonusServices, circle, bar);

        var tutorialServices = new TutorialServices
        {
            gameplay = () => Play.View,
            effects = () => Effects,
            game = () => Play.Game,
            localize = Texts.GetDirectText,
            isBannerShown = () => BannerShown,
            isAnyPopupActive = Popups.IsAnyPopupActive,
            screens = () => UIManager.Screens,
            startRandomVisitors = () => VisitorsStarted++,
            startNotifications = () => NotificationsStarted++,
        };
        Tutorial = Play.Loop.Scenes.Spawn(new TutorialManager(tutorialServices));
        ModelHand = new ModelUnlockHand(tutorialServices);
        // Finishing the tutorial starts the level bar first and then the circle. Tests that skip
        // the tutorial call these two starters themselves.
        Play.Game.onTutorialCompleted += () =>
        {
            Bonuses.StartLevelUpMechanismIfEnableInConfig();
            Bonuses.StartCircleBonusSystemIfEnableInConfig();
        };

        // Visitors fly inside the gameplay view, on a layer of their own stretched over it.
        FlyingLayer = Play.View.contextObject.AddChild("flying").Stretch();
        var visitorServices = new VisitorServices
        {
            game = () => Play.Game,
            popups = () => Popups,
            ads = () => Ads.Ads,
            effects = () => Effects,
            localize = Texts.GetDirectText,
            currencyText = Text,
            randomQuiz = r => Quiz != null ? Quiz(r) : Texts.GetRandomQuiz(r),
            shareGame = new VisitorShare(ShareSheet, Clipboard, () => Effects).Share,
            customEvent = (name, parameters) => CustomEvents.Add((name, parameters)),
            rewardVideoEvent = RewardVideoEvents.Add,
            random = () => Random,
        };
        Visitors = Play.Loop.Scenes.Spawn(new VirusManager(visitorServices, FlyingLayer,
            paths ?? VirusPathCatalogue.Load(new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")))));
        // The tutorial starts before the first frames run, so they already belong to it. The 0.1 s
        // that follows is 6 frames at 60 a second, and it has passed before a test starts any
        // bonus timer.
        if (startTutorial) Tutorial.Init();
        Wait(0.1);
    }

    /// <summary>
    /// Read through a delegate at each query, so a test can show or hide the banner midway.
    /// </summary>
    public bool BannerShown { get; set; }

    /// <summary>Every log line since the world was made (the ads world's sink is the last one set).</summary>
    public IEnumerable<string> LogLines() => Ads.Log.Lines.Select(l => l.Message);

    public IEnumerable<string> Errors() => Ads.Log.Lines.Where(l => l.IsError).Select(l => l.Message);

    /// <summary>
    /// Gives plain digits without grouping and at most two decimals in any system culture: 3000
    /// becomes "3000" and 2.50 becomes "2.5".
    /// </summary>
    public static string Text(decimal amount) => amount.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    public IProgressStore Store => Play.Db.Store;

    public decimal Cells
    {
        get => Play.Cells;
        set => Play.Cells = value;
    }

    public void Wait(double seconds) => Play.Wait(seconds);

    /// <summary>
    /// Use this when a test needs an exact number of frames; each one is 1/60 s long.
    /// </summary>
    public void Frames(int count) => Play.Loop.RunFrames(count, 1.0 / GameplayWorld.FRAME_RATE);

    public void Tap(string path) => Play.Tap(path);

    public bool IsShown(string path) => Play.IsShown(path);

    public string TextOf(string path) => Play.TextOf(path);

    public IReadOnlyList<string> PopupNames => Popups.PopupNames();

    /// <summary>Production per second through the ordinary rule: leg cells at the given boost each.</summary>
    public void Produce(decimal cellsPerSecond)
    {
        var legs = Play.Part(ElementType.LEG_BONES).data;
        // At least one active cell is needed, or the division below would be by zero. With 4 leg
        // cells and a target of 10, each cell gets a boost of 2.5.
        legs.currentTotalActiveCells = Math.Max(1, legs.currentTotalActiveCells);
        legs.cellsBoostPerUpgrade = cellsPerSecond / legs.currentTotalActiveCells;
        Play.Game.CalCulateCellGenerationPerSecond();
    }

    public void Dispose()
    {
        // The loop quits first, while the ads and the world it drives still exist. The statics are
        // cleared after both are disposed, and the last call undoes whatever configure changed.
        Play.Loop.Quit();
        Ads.Dispose();
        Play.Dispose();
        CircleBonusComponents.ResetStatics();
        TutorialManager.ResetStatics();
        EffectsUtil.Loop = null;
        UIManager.Forget();
        EventSystemUtility.Reset();
        Constants.Initialise();
    }

    private sealed class FrameListRunner : SceneObject
    {
        private readonly List<Action> m_update;
        private readonly List<Action> m_late;

        public FrameListRunner(List<Action> update, List<Action> late)
        {
            m_update = update;
            m_late = late;
        }

        protected override void Update()
        {
            // Iterates over a copy, because an action may add or remove entries while it runs and
            // changing a list during foreach throws. An action removed midway still runs once more
            // in this frame, and one added to this list waits for the next.
            foreach (var action in m_update.ToArray()) action();
        }

        protected override void LateUpdate()
        {
            foreach (var action in m_late.ToArray()) action();
        }
    }
}
