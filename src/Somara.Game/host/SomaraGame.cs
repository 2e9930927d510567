using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Viewing;
using Somara.Game.Services.Localization;
using Somara.Game.Services.Sdk;
using Somara.Game.Services.Sdk.Sandbox;
using Somara.Game.Services.Ads;
using Somara.Game.Features.Purchases;
using Somara.Game.Ui.Framework;
using Somara.Game.Ui.Sdk;
using MyPopup;

namespace Somara.Game.Host;

/// <summary>
/// The whole game for one process run: the frame loop, the UI tree, input, and the two scenes.
/// The host (window or headless) makes one, calls <see cref="Start"/>, steps <see cref="Loop"/> and
/// finally <see cref="Shutdown"/>.
/// </summary>
public sealed class SomaraGame
{
    public const int LOADING_SCENE = 0;
    public const int GAME_SCENE = 1;

    public SomaraGame(GameSetup setup)
    {
        Setup = setup;
        Loop = new FrameLoop();
        Ui = new UiRoot();
        Input = new InputDispatcher(Ui, setup.Services.Clipboard);
        Back = new BackKey();
        Input.BackPressed += Back.Press;
        Loop.InputPhase += t => Input.Update(t.UnscaledDeltaTime);
        Loop.DrawPhase += _ => Back.EndFrame();
        Developer = new Features.Developer.DeveloperActions(() => Scene);
    }

    public GameSetup Setup { get; }
    public PlatformServices Services => Setup.Services;
    public FrameLoop Loop { get; }
    public UiRoot Ui { get; }
    public InputDispatcher Input { get; }
    public BackKey Back { get; }

    /// <summary>The 3D world of the game scene on show (a new one each time the scene is built).</summary>
    public World3D World { get; private set; } = new();
    public BodyView? Body { get; private set; }
    public GeometryManager? Geometry { get; private set; }

    public AdsSetup? AdsSetup { get; private set; }
    /// <summary>The developer panel's actions; scripts' `dev …` lines run the same ones.</summary>
    public Features.Developer.DeveloperActions Developer { get; }
    public SandboxStore? Sandbox { get; private set; }
    public GameSceneComposer? Composer { get; private set; }

    /// <summary>The game scene's controller once scene 1 is built.</summary>
    public GameSceneController? Scene => GameSceneController.Instance;

    /// <summary>True once the game scene finished its start-up (the player can play).</summary>
    public bool IsGameReady => Scene?.isGameInitialized == true;

    /// <summary>Builds the process-wide services and loads the loading scene.</summary>
    public void Start()
    {
        ProcessState.Reset();
        var prefs = Services.Preferences;
        DataManager.Store = prefs;
        DataManager.Clock = Services.Clock;
        ElementRuleSettings.Store = prefs;
        if (Setup.Options.Seed is int seed) RandomSource.Shared = new RandomSource(seed);

        OrvaneSDK.Initialize(Setup.Sdk, Setup.Analytics, Services.Clock, Services.UrlOpener.Open, prefs);
        DataManagerExtension.PublisherHasNoAds = () => OrvaneSDK.Advertisement.HasNoAds;
        var localization = LocalizationManager.Create(prefs, Services.Texts, () => Services.Language.CultureName);
        Constants.LocalizedText = key => LocalizationManager.Instance?.GetDirectText(key) ?? key;

        AdsSetup = new AdsSetup(Loop, Services.Audio, Services.Haptics);
        Sandbox = SandboxStore.Install(Setup.Sdk, IAPData.Load(Services.Texts).ToStoreProducts(),
            Setup.DataFolder ?? Path.Combine(Path.GetTempPath(), "somara-sandbox-" + Environment.ProcessId), () => Services.Clock.Now);

        Loop.Scenes.Register(LOADING_SCENE, "Loading", s => s.Spawn(new LoadingScene(this)));
        Loop.Scenes.Register(GAME_SCENE, "Game", BuildGameScene);
        Loop.Scenes.LoadScene(LOADING_SCENE);
    }

    private void BuildGameScene(SceneManager scenes)
    {
        var texts = Services.Texts;
        Func<DateTime> now = () => Services.Clock.Now;
        GameSceneController? controller = null;
        controller = new GameSceneController(
            () =>
            {
                var tuning = EconomyTuningFromConstants.Read();
                var database = new GameDatabase(new PreferenceProgressStore(Services.Preferences), tuning, now);
                var elements = new ElementCatalogLoader(texts).Load();
                controller!.ElementCatalog = elements;
                database.Init(GameCatalogueLoader.LoadModels(texts), elements, GameCatalogueLoader.LoadUpgrades(texts));
                return database;
            },
            database =>
            {
                var economyText = new EconomyText
                {
                    Localize = key => LocalizationManager.Instance?.GetDirectText(key) ?? key,
                    SecInLocale = () => LocalizationManager.secInLocale is { Length: > 0 } sec ? sec : "sec",
                };
                var manager = new GameManager(database, database.Tuning, economyText, now);
                // a prestige or a reset ends with the whole chain again, from the loading scene
                manager.onLoadLoadingScene += () => Loop.Scenes.LoadSceneAsync(LOADING_SCENE);
                return manager;
            },
            now)
        {
            Cover = new LoadingCover(Ui),
            BackKey = Back,
        };
        controller.Hooks.SetInputActive = active => Input.Enabled = active;
        scenes.Spawn(controller);
        BuildBody(scenes, controller);
        Composer = new GameSceneComposer(this);
        Composer.Build(scenes, controller);
        scenes.Spawn(new GameStartFromHere(controller, Setup.AppVersion));
    }

    private void BuildBody(SceneManager scenes, GameSceneController controller)
    {
        World = new World3D();
        Body = new BodyView(World);
        Geometry = new GeometryManager(controller.Database, World, Services.Preferences, Services.RemoteSettings,
            ModelCatalogue.Create(Path.Combine(Setup.AssetsFolder, "models"), Body.BodyRoot));
        Body.Attach(Geometry);
        Models.Bundles.BundleWiring.Configure(Geometry, Services.Bundles, Constants.assetBundleDataModel);
        Input.Fallback = Body.Input;
        controller.Hooks.IsGeometryInitialized = () => Geometry.IsInitialized;
        scenes.Spawn(new BodySceneDriver(Geometry, Body));
    }

    private readonly List<IDisposable> m_sandboxPopups = new();

    /// <summary>In the window the sandbox store and the privacy menu ask the player; headless play answers from the settings.</summary>
    internal void AttachSandboxPopups(PopupUIManager popups, GameSceneController controller)
    {
        if (Setup.Options.Headless || Sandbox == null) return;
        foreach (var d in m_sandboxPopups) d.Dispose();
        m_sandboxPopups.Clear();
        m_sandboxPopups.Add(SandboxPurchasePopup.Attach(Sandbox, popups));
        m_sandboxPopups.Add(PrivacyMenuPopup.Attach(OrvaneSDK.Privacy, popups, Services.UrlOpener.Open));
    }

    /// <summary>The app's quit: every object hears it and saves; the store is committed.</summary>
    public void Shutdown()
    {
        Loop.Quit();
        foreach (var d in m_sandboxPopups) d.Dispose();
        m_sandboxPopups.Clear();
        AdsSetup?.Facade.Release();
        try { Services.Preferences.Save(); }
        catch (Exception ex) { Logger.LogError("Saving at quit failed: " + ex.Message); }
        ProcessState.Reset();
    }
}
