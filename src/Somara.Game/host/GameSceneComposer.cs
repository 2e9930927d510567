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
    public GamePlayView? Gameplay { get; private set; }
    public PurchaseServices? Purchases { get; private set; }

    public void Build(SceneManager scenes, GameSceneController controller)
    {
        ClearSceneUi();
        var ui = m_game.Ui;
        var parts = UiFrameworkSetup.Install(scenes, ui, m_game.Input);
        Parts = parts;
        UiClickSound.Handler = counted =>
        {
            if (counted) Core.Economy.GameManager.Instance?.PlayButtonClickSound();
            else Core.Economy.GameManager.Instance?.PlayButtonClickSoundWithOutAdClickCounter();
        };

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

        var screens = BuildScreens(scenes, controller, parts);
        WireHooks(controller, parts, screens);
        WirePurchases(scenes, controller, parts);
        controller.ExtraSceneEnd += () =>
        {
            m_game.AdsSetup?.DetachFromGame();
            Purchases?.Dispose();
            Purchases = null;
        };
    }

    private sealed record FeatureScreens(OfflineEnergyView Offline, DailyRewardScreen Daily, TimeTraveledView Traveled);

    private FeatureScreens BuildScreens(SceneManager scenes, GameSceneController controller, UiFrameworkParts parts)
    {
        var services = new RewardScreenServices
        {
            generalPopup = () => parts.GeneralPopup,
            openStoreAtDiamonds = closed => StoreView.OpenAt(Features.Store.StoreSection.DIAMONDS, closed),
        };
        RewardScreenServices.Current = services;

        var body = m_game.Geometry != null ? new GeometryBodyView(m_game.Geometry) : (IBodyView)new NullBodyView();
        GamePlayView? view = null;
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
        });
        Gameplay = view;

        var offline = new OfflineEnergyView(services);
        var daily = new DailyRewardScreen();
        var traveled = new TimeTraveledView(services);
        var all = new BaseScreen[]
        {
            view, new StoreView(), new SpinScreenView(), new Speed2xView(services), new Earning2xView(services),
            new PrestigeView(services), offline, new TimeTravelView(services), traveled, daily,
        };
        foreach (var screen in all)
        {
            m_game.Ui.Screens.AddChild(screen.contextObject);
            scenes.Spawn(screen);
        }
        services.isDailyRewardAvailable = daily.ShouldShow;
        services.showDailyReward = () => daily.Display();
        return new FeatureScreens(offline, daily, traveled);
    }

    private void WireHooks(GameSceneController controller, UiFrameworkParts parts, FeatureScreens screens)
    {
        var hooks = controller.Hooks;
        hooks.InitScreenRegistry = UIManager.Init;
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
            // the gameplay screen is the base under every other screen; it has no transition of its own
            Gameplay!.contextObject.Active = true;
            Gameplay.Init();
        };
        hooks.ShowOfflineEarnings = screens.Offline.ShowFor;
        hooks.IsDailyRewardAvailable = screens.Daily.ShouldShow;
        hooks.ShowDailyReward = () => screens.Daily.Display();
        hooks.RecordFirstAppStartForDailyReward = () =>
        {
            if (screens.Daily.IsFirstTimeAppStart()) screens.Daily.Calendar?.StartOnFirstLaunch();
        };
        hooks.MakeBannerRoom = () =>
            AdBanner.MakeBannerRoom(Gameplay!.contextObject, AdTuning.FromConstants(), DataManagerExtension.GetRemoveADPurchased(), AdsManager.instance);
        controller.CanShowQuitPrompt = () =>
            Gameplay?.IsScreenActive() == true && !UIManager.IsAnyScreenActiveExcept(typeof(GamePlayView))
            && !parts.QuitPopup.IsShown && !m_game.Loop.Tweens.IsTweening(parts.QuitPopup);
        controller.DisplayGameQuitPopup = () => QuitPrompt.Show(parts.QuitPopup, controller, m_game.Setup.Services);
        controller.IsOfflineScreenAllowed = () =>
            !screens.Offline.IsScreenActive() && (IsPurchaseIdle()) && !parts.Popups.IsAnyPopupActive();
    }

    private bool IsPurchaseIdle() => Purchases?.Integration.getStoreState() is null or StoreState.ReadyToPurchase;

    private void WirePurchases(SceneManager scenes, GameSceneController controller, UiFrameworkParts parts)
    {
        var catalogue = IAPData.Load(m_game.Services.Texts);
        Purchases = new PurchaseServices(catalogue, new IAPMessagePopup(() => parts.Popups));
        m_game.Loop.Scheduler.Delay(0f, () => Purchases?.RequestProducts(), controller);
        controller.Manager.isTapMultiplierPurchased = IAPIntegration.IsTapMultiplierOwned;
        m_game.AttachSandboxPopups(parts.Popups, controller);
    }

    private void ClearSceneUi()
    {
        foreach (var layer in new[] { m_game.Ui.Screens, m_game.Ui.Popups })
            foreach (var child in layer.Children.ToArray()) child.RemoveFromParent();
        foreach (var name in new[] { UiFrameworkSetup.MESSAGES_LAYER, UiFrameworkSetup.EFFECTS_LAYER, "Ads" })
            m_game.Ui.Canvas.FindChild(name)?.RemoveFromParent();
    }

    private static UiNode Layer(UiRoot ui, string name)
    {
        var layer = ui.Canvas.FindChild(name) ?? ui.Canvas.AddChild(name).Stretch();
        layer.SetAsLastSibling();
        return layer;
    }
}
