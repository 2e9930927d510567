using MyCurrancy;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Features.Developer;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Dev;
using Somara.Game.Ui.Framework;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;
using Somara.Game.Ui.Gameplay.Visitors;
using UIScreenManager;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// Puts the gameplay screen's devices into a game scene: the bonus circle and level bar, the tutorial and
/// the model-unlock hand, the flying visitors and the developer panel, and fills the start-up's circle
/// bonus and tutorial hooks. The game scene's builder calls <see cref="Install"/> once, after the gameplay
/// screen is made; the screen's context reaches the devices through <see cref="Current"/>.
/// </summary>
public sealed class GameplayDevicesSetup
{
    public const string FLYING_LAYER = "flyingObjects";
    public const string DEVELOPER_LAYER = "Developer";

    private GameplayDevicesSetup(BonusDevices bonuses, TutorialManager tutorial, ModelUnlockHand modelHand, VirusManager visitors, DeveloperPanel panel)
    {
        Bonuses = bonuses;
        Tutorial = tutorial;
        ModelHand = modelHand;
        Visitors = visitors;
        DeveloperPanel = panel;
    }

    /// <summary>The devices of the running game scene; null between scenes.</summary>
    public static GameplayDevicesSetup? Current { get; private set; }

    public BonusDevices Bonuses { get; }
    public TutorialManager Tutorial { get; }
    public ModelUnlockHand ModelHand { get; }
    public VirusManager Visitors { get; }
    public DeveloperPanel DeveloperPanel { get; }

    // ---- what the gameplay screen's context calls (safe before Install and between scenes) ----

    public static void StartLevelUpMechanism() => Current?.Bonuses.StartLevelUpMechanismIfEnableInConfig();
    public static void StartCircleBonusSystem() => Current?.Bonuses.StartCircleBonusSystemIfEnableInConfig();
    public static void StartRandomVisitors() => Current?.Visitors.StartRandomVisitors();
    public static void LaunchShareVisitor(Core.Data.BodyPart _) => Current?.Visitors.InstantiateShare();
    public static void RunModelUnlockHand(int variant) => Current?.ModelHand.Run(variant);

    /// <summary>The window's F1 (shown in test-mode builds, or with --dev).</summary>
    public static void OnDeveloperKey(bool devOption) => Current?.DeveloperPanel.OnDeveloperKey(devOption);

    public static GameplayDevicesSetup Install(SceneManager scenes, GameSceneController controller, GamePlayView gameplay,
        UiFrameworkParts parts, PlatformServices services, UiRoot ui, DeveloperActions? developer = null)
    {
        // a fresh game scene starts without the last run's tutorial pause, as a fresh process would
        TutorialManager.ResetStatics();
        Func<string, string> localize = key => LocalizationManager.Instance?.GetDirectText(key) ?? key;
        var random = new SharedRandom();
        Func<GameManager?> game = () => controller.isGameInitialized || GameManager.Instance != null ? GameManager.Instance : null;

        var bonusServices = new BonusServices
        {
            game = game,
            popups = () => parts.Popups,
            localize = localize,
            currencyText = CurrancyConvertor.FormatNumberCurrency,
            customUpdate = () => controller.customUpdate,
            customLateUpdate = () => controller.customLateUpdate,
            refreshLists = () =>
            {
                gameplay.RefreshWholeUI(true, true);
                gameplay.RefreshUpgradeScrollViewUI();
            },
            isOtherScreenShown = () => UIManager.IsAnyScreenActiveExcept(typeof(GamePlayView)),
            effects = () => parts.Effects,
            random = () => random,
        };
        var circle = scenes.Spawn(new CircleBonusComponents(bonusServices, gameplay.circleBonusRoot));
        var bar = scenes.Spawn(new LevelUpComponents(bonusServices, gameplay.levelUpRoot));
        bar.Display(false);
        var bonuses = new BonusDevices(bonusServices, circle, bar);

        var tutorialServices = new TutorialServices
        {
            gameplay = () => gameplay,
            effects = () => parts.Effects,
            game = game,
            localize = localize,
            isBannerShown = () => (Constants.gameSettings?.IS_BANNER_AD_ON ?? false) && !DataManagerExtension.GetRemoveADPurchased(),
            isAnyPopupActive = parts.Popups.IsAnyPopupActive,
            screens = () => UIManager.Screens,
            startRandomVisitors = StartRandomVisitors,
            startNotifications = () => controller.Hooks.InitNotifications?.Invoke(),
        };
        var tutorial = scenes.Spawn(new TutorialManager(tutorialServices));
        var modelHand = new ModelUnlockHand(tutorialServices);

        // the visitors fly over the body and under the buttons
        var flying = gameplay.contextObject.AddChild(FLYING_LAYER).Stretch();
        flying.SetSiblingIndex(gameplay.bodyTouchArea.SiblingIndex + 1);
        var visitorServices = new VisitorServices
        {
            game = game,
            popups = () => parts.Popups,
            effects = () => parts.Effects,
            localize = localize,
            shareGame = new VisitorShare(services.ShareSheet, services.Clipboard, () => parts.Effects).Share,
            random = () => random,
        };
        var visitors = scenes.Spawn(new VirusManager(visitorServices, flying, VirusPathCatalogue.Load(services.Texts)));

        var devLayer = ui.Canvas.FindChild(DEVELOPER_LAYER) ?? ui.Canvas.AddChild(DEVELOPER_LAYER).Stretch();
        devLayer.SetAsLastSibling();
        var panel = new DeveloperPanel(developer ?? new DeveloperActions(() => GameSceneController.Instance));
        devLayer.AddChild(panel.contextObject);
        scenes.Spawn(panel);

        var setup = new GameplayDevicesSetup(bonuses, tutorial, modelHand, visitors, panel);
        Current = setup;
        controller.Hooks.LoadCircleBonusState = () =>
        {
            CircleBonusComponents.LoadBonus();
            controller.Manager.circleBonus = circle;
        };
        controller.Hooks.InitTutorial = tutorial.Init;
        controller.ExtraSceneEnd += () =>
        {
            if (Current == setup) Current = null;
            devLayer.RemoveFromParent();
        };
        return setup;
    }
}
