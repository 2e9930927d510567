using MyPopup;
using Packages.LocalNotification;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Audio;
using Somara.Game.Services.Localization;
using UIScreenManager;

namespace Somara.Game.Features.Settings;

/// <summary>
/// Puts the settings screen, the review popup, the click sound and music, and the reminders into a game
/// scene, and fills the start-up's sound and notification hooks. The game scene's builder calls it once.
/// </summary>
public sealed class SettingsSceneSetup
{
    public const int LOADING_SCENE = 0;

    private SettingsSceneSetup(GameSound sound, LinkOpener links, SettingView settingView, GameReviewPopup reviewPopup,
        GameReviewPrompt reviewPrompt, MobileNotificationManager reminders)
    {
        Sound = sound;
        Links = links;
        SettingView = settingView;
        ReviewPopup = reviewPopup;
        ReviewPrompt = reviewPrompt;
        Reminders = reminders;
    }

    public GameSound Sound { get; }
    public LinkOpener Links { get; }
    public SettingView SettingView { get; }
    public GameReviewPopup ReviewPopup { get; }
    /// <summary>Call its DisplayGameReviewIfConditionMatch after a new element's unlock animation.</summary>
    public GameReviewPrompt ReviewPrompt { get; }
    public MobileNotificationManager Reminders { get; }

    /// <param name="screens">The screen layer (the UIManager's root).</param>
    /// <param name="notifications">The platform's notification service, or null where there is none.</param>
    /// <param name="showDesktopOptions">Volume sliders and the fullscreen switch.</param>
    /// <param name="showToast">Shows a toast; tells the player when a link does not open.</param>
    public static SettingsSceneSetup Install(SceneManager scenes, UiNode screens, PopupUIManager popups,
        GameSceneController controller, PlatformServices services, INotificationService? notifications,
        BackKeyReader? backKey, bool showDesktopOptions, Action<string>? showToast = null)
    {
        var sound = new GameSound(services.Audio, services.Haptics).Register();
        var links = new LinkOpener(services.UrlOpener);
        var reset = new GameResetCommand(() => scenes.LoadScene(LOADING_SCENE));

        var settingView = new SettingView(new SettingViewServices
        {
            IsBannerShown = () => (Config.Constants.gameSettings?.IS_BANNER_AD_ON ?? false) && !Core.Store.DataManagerExtension.GetRemoveADPurchased(),
            Sound = sound,
            Links = links,
            Share = new GameShare(services.ShareSheet),
            Reset = reset,
            Popups = popups,
            Database = () => controller.isGameInitialized ? controller.Database : null,
            Localization = LocalizationManager.Instance,
            BackKey = backKey,
            ShowDesktopOptions = showDesktopOptions,
            ShowToast = showToast,
        });
        screens.AddChild(settingView.contextObject);
        scenes.Spawn(settingView);

        var reviewPopup = new GameReviewPopup(links) { BackKey = backKey };
        screens.AddChild(reviewPopup.contextObject);
        scenes.Spawn(reviewPopup);
        var reviewPrompt = new GameReviewPrompt(
            () => controller.isGameInitialized ? controller.Database.gameData.elementUnlockCount : 0,
            () => controller.reviewPopupWillDisplayAtElementUnlock,
            () => reviewPopup.Display());

        Func<DateTime> now = () => services.Clock.Now;
        var content = new NotificationContentData
        {
            offlineCapSeconds = () => controller.isGameInitialized ? controller.Database.gameData.maxOfflineAllowedTimeInSecond : 0f,
        };
        var reminders = scenes.Spawn(new MobileNotificationManager(
            () => notifications == null ? null : new PlatformMobileNotification(notifications, now), content));

        controller.isHapticSupported = sound.isHapticSupported;
        controller.Hooks.UpdateBackgroundSound = sound.UpdateBackgroundSound;
        controller.Hooks.InitNotifications = () => MobileNotificationManager.Instance?.Init();
        return new SettingsSceneSetup(sound, links, settingView, reviewPopup, reviewPrompt, reminders);
    }
}
