/*
 * Runs the game's own installation of the gameplay devices, without DevicesWorld, and follows it
 * from start-up to teardown. Install fills the controller's hooks; the test calls them by hand,
 * then uses developer actions, the state writer and the developer key to reach the same devices.
 * Destroying the controller must clear GameplayDevicesSetup.Current. The steps build on one
 * another, so their order matters.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Features.Developer;
using Somara.Game.Tests.Economy;
using Somara.Game.Tests.Gameplay;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Framework;
using Somara.Game.Ui.Gameplay;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;
using UIScreenManager;

namespace Somara.Game.Tests.Bonus;

[Collection(EconomyWorldCollection.NAME)]
public sealed class GameplayDevicesSetupTests
{
    [Fact]
    public void InstallFillsTheStartUpHooksAndTheDeveloperActionsReachTheScenesDevices()
    {
        // No DevicesWorld does the resetting here, so the test clears the statics itself before
        // building anything.
        Constants.Initialise();
        CircleBonusComponents.ResetStatics();
        TutorialManager.ResetStatics();
        using var play = new GameplayWorld();
        // Declared outside the try, so the store scope and then the world are disposed after the
        // finally block has run.
        using var store = DataManager.UseStore(play.Prefs);
        try
        {
            // The framework parts returned here are an input to the devices' Install, so this has
            // to come first.
            var parts = UiFrameworkSetup.Install(play.Loop.Scenes, play.Ui, play.Input);
            var controller = play.Loop.Scenes.Spawn(new GameSceneController(() => play.Db, _ => play.Game, () => play.Now));
            UIManager.Init();
            var setup = GameplayDevicesSetup.Install(play.Loop.Scenes, controller, play.View, parts, new PlatformServices { Texts = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")) }, play.Ui);
            Assert.Same(setup, GameplayDevicesSetup.Current);

            // Written before the hook is called, because the hook is what reads the saved time
            // into the circle; 12 s must arrive there unchanged.
            play.Prefs.SetFloat(CircleBonusState.SPEED_TIME_KEY, 12f);
            controller.Hooks.LoadCircleBonusState!();
            Assert.Same(setup.Bonuses.circleBonus, play.Game.circleBonus);
            Assert.Equal(12f, play.Game.circleBonus.bonusTime);

            controller.Hooks.InitTutorial!();
            // Set by hand, as the test calls the hooks itself; the frames that follow must leave
            // the tutorial running.
            controller.isGameInitialized = true;
            play.Wait(0.2);
            Assert.True(setup.Tutorial.IsRunning);

            var actions = new DeveloperActions(() => controller);
            // Apply returns null when an action succeeds and a message when it does not, as the
            // last assertion shows.
            Assert.Null(actions.Apply(new[] { "virus" }));
            Assert.True(play.IsShown(GameplayDevicesSetup.FLYING_LAYER + "/VirusBehaviour"));
            var writer = new Somara.Game.Scripting.GameStateWriter();
            // The devices add their fields to the state through this extra writer. The visitor
            // launched above must show up as a flying virus, with no quiz beside it.
            writer.Extras.Add(GameplayDevicesState.Write);
            using (var state = System.Text.Json.JsonDocument.Parse(writer.Write(controller)))
            {
                var root = state.RootElement;
                Assert.Equal(0, root.GetProperty("tutorialState").GetInt32());
                Assert.False(root.GetProperty("tutorialCompleted").GetBoolean());
                Assert.Equal(1, root.GetProperty("level").GetInt32());
                Assert.True(root.GetProperty("flying").GetProperty("virus").GetBoolean());
                Assert.False(root.GetProperty("flying").GetProperty("quiz").GetBoolean());
            }
            Assert.Null(actions.Apply(new[] { "tutorial", "done" }));
            play.Wait(0.2);
            Assert.True(TutorialManager.IsTutorialCompleted);

            GameplayDevicesSetup.OnDeveloperKey(devOption: true);
            Assert.True(play.IsShown("Developer/DeveloperPanel"));
            // The panel is already open, so an ignored key has to leave it as it is.
            GameplayDevicesSetup.OnDeveloperKey(devOption: false);
            Assert.True(play.IsShown("Developer/DeveloperPanel"), "without --dev or test mode the key does nothing");

            controller.Destroy();
            // A few frames let the destruction take effect before the setup is expected to be
            // gone.
            play.Wait(0.1);
            Assert.Null(GameplayDevicesSetup.Current);
            // With the scene gone, the same action that worked above must report it in text and
            // not throw.
            Assert.Contains("not running", actions.Apply(new[] { "virus" }));
        }
        finally
        {
            // Runs even after a failed assertion, so that later tests in the process do not
            // inherit these statics.
            GameSceneController.ResetStatics();
            CircleBonusComponents.ResetStatics();
            TutorialManager.ResetStatics();
            EffectsUtil.Loop = null;
            UIManager.Forget();
            EventSystemUtility.Reset();
            Constants.Initialise();
        }
    }
}
