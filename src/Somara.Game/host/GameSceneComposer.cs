/*
 * Builds what the game scene shows and connects it to the GameSceneController. Build clears the UI
 * of an earlier scene, installs the framework and the ad layer, creates the screens, fills in the
 * controller's hooks and sets up purchases last. Much of the wiring is lambdas that run later and
 * look up GameManager, LocalizationManager or the composer's own properties at that moment, so
 * they have to cope with a value that is not there yet. Clean-up hangs on the controller's
 * ExtraSceneEnd.
 */
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Features.Boosts;
using Somara.Game.Features.Daily;
using Somara.Game.Features.Offline;
using Somara.Game.Features.Prestige;
using Somara.Game.Features.Purchases;
using Somara.Game.Features.Spin;
using Somara.Game.Features.Store;
using Somara.Game.Features.TimeTravel;
using Somara.Game.Services.Ads;
using Somara.Game.Services.Localization;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Ads;
using Somara.Game.Ui.Framework;
using Somara.Game.Ui.Gameplay;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Models;
using Somara.Game.Features.Settings;
using Somara.Engine.Platform;
using Packages.LocalNotification;
using UIScreenManager;
using Utility.ADS;

namespace Somara.Game.Host;

/// <summary>
/// Puts the game scene together: the screen framework, every screen, ads, purchases, and the start-up
/// hooks that tie them to the start routine. One place, so each part stays ignorant of the others.
/// </summary>
public sealed class GameSceneComposer
{
    private readonly SomaraGame m_game;

    public GameSceneComposer(SomaraGame game) => m_game = game;

    public UiFrameworkParts? Parts { get; private set; }
    /// <summary>
    /// Null until BuildScreens runs; the hooks that use it with ! rely on being called after that.
    /// </summary>
    public GamePlayView? Gameplay { get; private set; }
    /// <summary>
    /// Null before WirePurchases and again once the scene has ended.
    /// </summary>
    public PurchaseServices? Purchases { get; private set; }
    /// <summary>
    /// Created by the ShowAndInitGameplay hook, and only if there is a geometry, so the gameplay
    /// screen's callbacks reach it through a null check.
    /// </summary>
    public ModelSelectionFlow? ModelSelection { get; private set; }
    public SettingsSceneSetup? Settings { get; private set; }

    public void Build(SceneManager scenes, GameSceneController controller)
    {
        // The UiRoot belongs to SomaraGame and outlives the scene, so nodes of the previous game
        // scene would otherwise stay beside the new ones.
        ClearSceneUi();
        var ui = m_game.Ui;
        var parts = UiFrameworkSetup.Install(scenes, ui, m_game.Input);
        Parts = parts;
        // The flag picks the click sound with or without the ad click counter. The manager is
        // looked up at each click, so one created later is used, and with none the click is
        // silent.
        UiClickSound.Handler = counted =>
        {
            if (counted) Core.Economy.GameManager.Instance?.PlayButtonClickSound();
            else Core.Economy.GameManager.Instance?.PlayButtonClickSoundWithOutAdClickCounter();
        };

        // Fetched after the framework is installed, so that Layer moves it above the layers that
        // exist by then. ClearSceneUi removes it by this same name.
        var adsLayer = Layer(ui, "Ads");
        scenes.Spawn(new SimulatedAdOverlay(adsLayer, OrvaneSDK.Advertisement, m_game.Setup.Sdk, answerAtOnce: m_game.Setup.Options.Headless)
        {
            // a phone's ad sends the app to the background and back, and that return must not offer offline
            // earnings; this ad plays inside the running window, so once it ends the next return is a real one
            answered = () =>
            {
                GameSceneController.IsRVShown = false;
                GameSceneController.IsInterstitialShown = false;
            },
        });
        var banner = new Ui.Sdk.BannerStrip(adsLayer, OrvaneSDK.Advertisement);
        controller.ExtraSceneEnd += banner.Dispose;
        if (m_game.Geometry != null) m_game.Geometry.showBanner = () => AdsManager.instance?.DisplayBannerAd();

        // Has to come before WireHooks, which needs the returned screens as well as the Gameplay
        // property set on the way.
        var screens = BuildScreens(scenes, controller, parts);
        WireHooks(controller, parts, screens);
        WirePurchases(scenes, controller, parts);
        // Once Purchases is null, a product request still waiting in the scheduler does nothing
        // and IsPurchaseIdle answers true.
        controller.ExtraSceneEnd += () =>
        {
            m_game.AdsSetup?.DetachFromGame();
            Purchases?.Dispose();
            Purchases = null;
        };
    }

    /// <summary>
    /// Carries the screens that WireHooks calls by their own types; the others are needed only as
    /// BaseScreen.
    /// </summary>
    private sealed record FeatureScreens(OfflineEnergyView Offline, DailyRewardScreen Daily, TimeTraveledView Traveled, StoreView Store, SpinScreenView Spin);

    private FeatureScreens BuildScreens(SceneManager scenes, GameSceneController controller, UiFrameworkParts parts)
    {
        var services = new RewardScreenServices
        {
            generalPopup = () => parts.GeneralPopup,
            openStoreAtDiamonds = closed => StoreView.OpenAt(Features.Store.StoreSection.DIAMONDS, closed),
        };
        RewardScreenServices.Current = services;

        var geometry = m_game.Geometry;
        var loader = geometry != null ? new Models.Bundles.ModelBundleLoader(geometry, m_game.Loop) : null;
        // The loader is created under the same null test, so the ! holds here. Without a geometry
        // the gameplay view gets a NullBodyView, so it has a body object either way.
        var body = geometry != null ? new GeometryBodyView(geometry, loader!.Download) : (IBodyView)new NullBodyView();
        // Declared before it is built because the feedback lambda captures it; that lambda yields
        // null until the constructor has returned.
        GamePlayView? view = null;
        // These callbacks can run before everything is ready: localize falls back to the key
        // itself, the model unlock list is empty until the game is initialized, and the model
        // button does nothing while ModelSelection is null. The banner counts as shown only when
        // its setting is on and ad removal has not been bought; missing settings count as off.
        view = new GamePlayView(new GamePlayViewContext
        {
            gameManager = () => Core.Economy.GameManager.Instance,
            elementLists = controller.ElementCatalog?.Panels ?? Array.Empty<Core.Elements.ElementPanel>(),
            feedback = new EffectsGameplayFeedback(parts.Effects, () => view, () => scenes),
            navigation = new ScreenNavigation(),
            ads = new GameplayAds(),
            body = body,
            bodyTurn = m_game.Body?.Turn,
            localize = key => LocalizationManager.Instance?.GetDirectText(key) ?? key,
            loadFacts = () => LocalizationManager.Instance?.GetFacts() ?? new List<string>(),
            isBannerShown = () => (Constants.gameSettings?.IS_BANNER_AD_ON ?? false) && !DataManagerExtension.GetRemoveADPurchased(),
            startLevelUpMechanism = GameplayDevicesSetup.StartLevelUpMechanism,
            startCircleBonusSystem = GameplayDevicesSetup.StartCircleBonusSystem,
            startRandomVisitors = GameplayDevicesSetup.StartRandomVisitors,
            launchShareVisitor = GameplayDevicesSetup.LaunchShareVisitor,
            modelUnlockHand = GameplayDevicesSetup.RunModelUnlockHand,
            modelUnlockInformation = () => controller.isGameInitialized
                ? Models.Selection.ModelUnlockTutorialDataGenerator.GetInfoInList(controller.Database)
                : new List<GamePlayView.ModelInfo>(),
            onBottomBarModelButton = () => ModelSelection?.OnModelSelectionButtonClicked(),
            onModelCompleted = model => ModelSelection?.DisplayModelCompletedPopup(model),
        });
        Gameplay = view;
        GameplayDevicesSetup.Install(scenes, controller, view, parts, m_game.Services, m_game.Ui, m_game.Developer);

        var offline = new OfflineEnergyView(services);
        var daily = new DailyRewardScreen();
        var traveled = new TimeTraveledView(services);
        var store = new StoreView();
        var spin = new SpinScreenView();
        // The order matters, because the loop below adds the nodes in this order: the gameplay
        // view goes first, as the base under the others.
        var all = new BaseScreen[]
        {
            view, store, spin, new Speed2xView(services), new Earning2xView(services),
            new PrestigeView(services), offline, new TimeTravelView(services), traveled, daily,
            new Ui.Dev.ModelPreviewView(() => m_game.Geometry, () => controller.isGameInitialized ? controller.Database : null),
        };
        foreach (var screen in all)
        {
            m_game.Ui.Screens.AddChild(screen.contextObject);
            scenes.Spawn(screen);
        }
        // The notification service is replaced by null only when it is the in-memory one and the
        // run is headless as well; either condition alone passes the service on.
        Settings = SettingsSceneSetup.Install(scenes, m_game.Ui.Screens, parts.Popups, controller, m_game.Services,
            m_game.Services.Notifications is MemoryNotifications && m_game.Setup.Options.Headless ? null : m_game.Services.Notifications,
            m_game.Back, m_game.Setup.ShowDesktopOptions, message => parts.Effects.DisplayToastMessage(message));
        // every button's click goes through the game controller, which plays it and counts it for ad pacing
        UiClickSound.Handler = counted =>
        {
            if (counted) Core.Economy.GameManager.Instance?.PlayButtonClickSound();
            else Core.Economy.GameManager.Instance?.PlayButtonClickSoundWithOutAdClickCounter();
        };
        // These members are filled in late because two of them need the daily screen; by now the
        // same services object is already published as Current and held by several screens.
        services.initNotifications = () => MobileNotificationManager.Instance?.Init();
        services.isDailyRewardAvailable = daily.ShouldShow;
        services.showDailyReward = () => daily.Display();
        return new FeatureScreens(offline, daily, traveled, store, spin);
    }

    private void WireHooks(GameSceneController controller, UiFrameworkParts parts, FeatureScreens screens)
    {
        var hooks = controller.Hooks;
        hooks.InitScreenRegistry = UIManager.Init;
        // Runs when the start routine calls it, not during Build, and needs GameManager.Instance
        // to exist by then.
        hooks.ShowAndInitGameplay = () =>
        {
            var game = Core.Economy.GameManager.Instance!;
            m_game.AdsSetup?.AttachToGame(game, new AdOfferConditions
            {
                isPopupLayerEmpty = () => !parts.Popups.IsAnyPopupActive(),
                isPurchaseReady = () => IsPurchaseIdle(),
                isGeneralPopupShown = () => parts.GeneralPopup.IsShown,
            }, key => LocalizationManager.Instance?.GetDirectText(key) ?? key, amount => MyCurrancy.CurrancyConvertor.FormatNumberCurrency(amount));
            screens.Traveled.Attach(game);
            game.onUnlockPresented += _ => Settings?.ReviewPrompt.DisplayGameReviewIfConditionMatch();
            if (m_game.Geometry != null)
                ModelSelection = new ModelSelectionFlow(game, m_game.Geometry, parts.Popups, m_game.Loop, m_game.Services.DiskSpace,
                    CompletedViewHooks(ModelSelectionHooks.ForGamePlayView(Gameplay!), parts));
            // the gameplay screen is the base under every other screen; it has no transition of its own
            Gameplay!.contextObject.Active = true;
            // Comes last, after the ads, the time travel result screen and the model selection
            // have been given the game.
            Gameplay.Init();
        };
        hooks.ShowOfflineEarnings = screens.Offline.ShowFor;
        hooks.IsDailyRewardAvailable = screens.Daily.ShouldShow;
        hooks.ShowDailyReward = () => screens.Daily.Display();
        hooks.RecordFirstAppStartForDailyReward = () =>
        {
            if (screens.Daily.IsFirstTimeAppStart()) screens.Daily.Calendar?.StartOnFirstLaunch();
        };
        // The tuning and the ad removal purchase are read at each call, so a change made after
        // Build still counts.
        hooks.MakeBannerRoom = () =>
            AdBanner.MakeBannerRoom(Gameplay!.contextObject, AdTuning.FromConstants(), DataManagerExtension.GetRemoveADPurchased(), AdsManager.instance);
        // these two screens leave the back key to their owner; it runs before the quit check, so a press
        // that closes one of them never also asks to quit
        controller.customUpdate.Add(() =>
        {
            if (!m_game.Back.WasPressedThisFrame) return;
            screens.Store.OnBackKey();
            screens.Spin.OnBackKey();
        });
        // Asks to quit only from the bare gameplay screen: it must be active with no other screen
        // open, and the quit popup must be neither shown nor in the middle of a tween. A missing
        // gameplay view counts as not active.
        controller.CanShowQuitPrompt = () =>
            Gameplay?.IsScreenActive() == true && !UIManager.IsAnyScreenActiveExcept(typeof(GamePlayView))
            && !parts.QuitPopup.IsShown && !m_game.Loop.Tweens.IsTweening(parts.QuitPopup);
        controller.DisplayGameQuitPopup = () => QuitPrompt.Show(parts.QuitPopup, controller, m_game.Setup.Services);
        // Holds offline earnings back while their screen is already open, a purchase is under way
        // or a popup is up.
        controller.IsOfflineScreenAllowed = () =>
            !screens.Offline.IsScreenActive() && (IsPurchaseIdle()) && !parts.Popups.IsAnyPopupActive();
    }

    /// <summary>The model-completed popup: visitors stop, the camera shows the whole body, confetti falls.</summary>
    private ModelSelectionHooks CompletedViewHooks(ModelSelectionHooks hooks, UiFrameworkParts parts)
    {
        // New visitors are stopped before the present ones are destroyed, so none appears after
        // the clearing. Leaving the view turns visitors back on but does not touch the camera.
        hooks.enterModelCompletedView = () =>
        {
            if (GameplayDevicesSetup.Current?.Visitors is { } visitors)
            {
                visitors.flyingObjectGenerationActive = false;
                visitors.DestroyAllFlyingObject();
            }
            if (m_game.Body is { } body)
            {
                body.CameraZoom.SetZoomForFullBodyView();
                body.Rotation.ResetRotation();
            }
        };
        hooks.leaveModelCompletedView = () =>
        {
            if (GameplayDevicesSetup.Current?.Visitors is { } visitors) visitors.flyingObjectGenerationActive = true;
        };
        hooks.displayConfetti = () => parts.Effects.DisplayConfettiBottomBothCorner();
        return hooks;
    }

    /// <summary>
    /// A missing Purchases object counts as idle, so having no store never blocks offers or offline
    /// earnings. Any store state other than ReadyToPurchase counts as busy.
    /// </summary>
    private bool IsPurchaseIdle() => Purchases?.Integration.getStoreState() is null or StoreState.ReadyToPurchase;

    private void WirePurchases(SceneManager scenes, GameSceneController controller, UiFrameworkParts parts)
    {
        var catalogue = IAPData.Load(m_game.Services.Texts);
        Purchases = new PurchaseServices(catalogue, new IAPMessagePopup(() => parts.Popups));
        // Goes through the scheduler instead of running inside Build; the null check covers a
        // scene that ended before the request came up.
        m_game.Loop.Scheduler.Delay(0f, () => Purchases?.RequestProducts(), controller);
        controller.Manager.isTapMultiplierPurchased = IAPIntegration.IsTapMultiplierOwned;
        // Does nothing in headless play; otherwise it first disposes the popups attached for an
        // earlier scene.
        m_game.AttachSandboxPopups(parts.Popups, controller);
    }

    private void ClearSceneUi()
    {
        // Walks a copy of the children, so that removing a node cannot disturb the loop.
        foreach (var layer in new[] { m_game.Ui.Screens, m_game.Ui.Popups })
            foreach (var child in layer.Children.ToArray()) child.RemoveFromParent();
        // These layers are removed whole, not just emptied; Layer creates "Ads" again on the next
        // build.
        foreach (var name in new[] { UiFrameworkSetup.MESSAGES_LAYER, UiFrameworkSetup.EFFECTS_LAYER, "Ads" })
            m_game.Ui.Canvas.FindChild(name)?.RemoveFromParent();
    }

    /// <summary>
    /// Reuses the canvas child of this name or creates one stretched over the canvas, then moves it
    /// last among its siblings.
    /// </summary>
    private static UiNode Layer(UiRoot ui, string name)
    {
        var layer = ui.Canvas.FindChild(name) ?? ui.Canvas.AddChild(name).Stretch();
        layer.SetAsLastSibling();
        return layer;
    }
}
