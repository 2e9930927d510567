/*
 * Runs the game's start-up in a frame loop and checks what installing the settings adds to it:
 * music, reminders, the review prompt and the reset. GameScene does the set-up in its constructor
 * and loads scene 1, then a test moves time on with Run and reads the memory services. Much of the
 * state is static (logger sink, constants, localization, scene controller, notification manager),
 * so the constructor resets it before use and Dispose clears it. The settings collection keeps
 * these tests from running beside others that touch the same statics.
 */
using MyPopup;
using Packages.LocalNotification;
using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Features.Settings;
using Somara.Game.Services.Audio;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class SettingsSceneSetupTests
{
    /// <summary>A game scene with the real catalogue and start-up, and the settings installed into it.</summary>
    private sealed class GameScene : IDisposable
    {
        private readonly IDisposable m_store;
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the sink that was in
        /// place before Log replaces it.
        /// </summary>
        private readonly ILog m_previousLog = Logger.Sink;

        public GameScene()
        {
            Logger.Sink = Log;
            Constants.Initialise();
            var texts = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));
            var defaults = new DefaultConfigTexts(texts);
            defaults.SetDefaultValuesFromLocalStorage();
            // The configuration has to be applied before scene 1 is loaded, because the database
            // factory below reads its economy tuning from the constants.
            new RemoteConfigApplier(Store, defaults).LoadRemoteConfigValues(DefaultConfigTable.LoadDefaultConfig(defaults));
            m_store = DataManager.UseStore(Store);
            ElementRuleSettings.Store = Store;
            GameSceneController.ResetStatics();
            MobileNotificationManager.ResetStatics();
            EventSystemUtility.Reset();
            UIManager.Forget();
            LocalizationManager.ClearInstance();
            LocalizationManager.Create(Store, texts, () => "English");
            // The reminder test subtracts this same start time from a fire time, so the two
            // literals must stay equal.
            var services = new PlatformServices { Preferences = Store, Clock = new SimulatedClock(new DateTime(2026, 3, 7, 13, 0, 0)), Texts = texts, Audio = Audio };
            Input = new InputDispatcher(Ui);
            EventSystemUtility.Register(Input);

            // Scene 0 only counts its loads, which lets a test see that a reset went there without
            // running a loading screen.
            Loop.Scenes.Register(0, "Loading", _ => LoadingSceneLoads++);
            Loop.Scenes.Register(1, "Game", scenes =>
            {
                Func<DateTime> now = () => services.Clock.Now;
                // The controller receives factories: the first builds and fills the database, and
                // the second takes that database to make the game manager with the same tuning and
                // clock.
                var controller = new GameSceneController(() =>
                {
                    var database = new GameDatabase(new PreferenceProgressStore(Store), EconomyTuningFromConstants.Read(), now);
                    database.Init(GameCatalogueLoader.LoadModels(texts), new ElementCatalogLoader(texts).Load(), GameCatalogueLoader.LoadUpgrades(texts));
                    return database;
                }, database => new GameManager(database, database.Tuning, new EconomyText(), now), now);
                scenes.Spawn(controller);
                scenes.Spawn(new UIManager(Ui.Screens));
                var popups = scenes.Spawn(new PopupUIManager(Ui.Popups));
                // Installation takes the popup manager and the controller as arguments, so both
                // are made earlier in this scene.
                Setup = SettingsSceneSetup.Install(scenes, Ui.Screens, popups, controller, services, Notifications, null, showDesktopOptions: true);
                scenes.Spawn(new GameStartFromHere(controller, "1.0"));
                Controller = controller;
            });
            Loop.Scenes.LoadScene(1);
        }

        public MemoryPreferenceStore Store { get; } = new();
        public MemoryAudio Audio { get; } = new();
        public MemoryNotifications Notifications { get; } = new();
        public MemoryLog Log { get; } = new();
        public FrameLoop Loop { get; } = new();
        public UiRoot Ui { get; } = new();
        public InputDispatcher Input { get; }
        /// <summary>
        /// Filled in by the builder of scene 1, so it is null until that scene has been built, and
        /// the same holds for Controller.
        /// </summary>
        public SettingsSceneSetup Setup { get; private set; } = null!;
        public GameSceneController Controller { get; private set; } = null!;
        public int LoadingSceneLoads { get; private set; }

        public void Run(double seconds) => Loop.RunFor(seconds, 60);

        public void Dispose()
        {
            // The loop quits first, while the store and statics its objects use are still in
            // place. The earlier log sink comes back last, so messages written during the teardown
            // still go to the memory log.
            Loop.Quit();
            GameSceneController.ResetStatics();
            MobileNotificationManager.ResetStatics();
            GameSound.ClearInstance();
            LocalizationManager.ClearInstance();
            UIManager.Forget();
            EventSystemUtility.Reset();
            GameResetCommand.resetOnSDK = false;
            m_store.Dispose();
            Logger.Sink = m_previousLog;
        }
    }

    /// <summary>
    /// Brackets the delay from both sides: after 1.8 seconds the game is initialised and music
    /// plays but the notification manager is not available, and at 4.8 seconds in total it is.
    /// </summary>
    [Fact]
    public void The_start_up_starts_the_music_and_the_reminders_two_seconds_after_it_is_ready()
    {
        using var scene = new GameScene();
        scene.Run(1.8);
        Assert.True(scene.Controller.isGameInitialized);
        Assert.True(scene.Audio.IsMusicPlaying);
        Assert.False(MobileNotificationManager.IsNotifiationManagerAvailable);

        scene.Run(3);
        Assert.True(MobileNotificationManager.IsNotifiationManagerAvailable);
        Assert.Equal(15, scene.Setup.Reminders._notificationDataList.Count);

        // The pending notifications are read only after the loop has gone to the background.
        scene.Loop.EnterBackground();
        var first = scene.Notifications.Pending[0].Notification;
        // The first notification is due when the offline allowance runs out: an allowance of 7200
        // seconds would put it at 15:00 for a start at 13:00. Precision 0 compares the values
        // rounded to whole seconds.
        Assert.Equal(scene.Controller.Database.gameData.maxOfflineAllowedTimeInSecond, (float)(first.FireTime - new DateTime(2026, 3, 7, 13, 0, 0)).TotalSeconds, 0);
    }

    [Fact]
    public void The_settings_reset_reloads_the_loading_scene_and_the_review_prompt_shows_its_popup()
    {
        using var scene = new GameScene();
        scene.Run(2);
        // Four unlocked elements are enough here for the prompt's condition to match.
        scene.Controller.Database.gameData.elementUnlockCount = 4;
        Assert.True(scene.Setup.ReviewPrompt.DisplayGameReviewIfConditionMatch());
        scene.Run(0.5);
        Assert.True(scene.Setup.ReviewPopup.IsScreenActive());

        // No frame runs between this call and the checks, so the scene change has to happen inside
        // GameReset itself.
        scene.Setup.SettingView.GameReset();
        Assert.Equal(1, scene.LoadingSceneLoads);
        Assert.Equal(1, scene.Store.GetInt("IsReset", 0));
        // the game scene saved its progress on the way out; the pending reset will clear it
        Assert.True(scene.Store.HasKey("gameData"));
        // the old scene's screens left the canvas with it
        Assert.DoesNotContain(scene.Ui.Screens.Children, n => n.Name is "SettingView" or "GameReviewPopup");
    }
}
