/*
 * Drives the start-up routine of RemoteConfigManager by hand and checks what it applies, in which
 * order it calls the scene and how the loading bar moves. Start wires a fresh fixture and Scene to
 * a new manager; the scene's hooks keep the routine instead of running it, so a test advances
 * start-up one MoveNext at a time. Tests steer it through AnalyticsReady and LoadProgress, then
 * read the outcome from the scene, the manager and the static Constants. Those statics outlive a
 * test, so each test has to start its own manager before reading them.
 */
using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;

namespace Somara.Game.Tests.Config;

[Collection(ConfigTestCollection.Name)]
public class RemoteConfigManagerTests
{
    private sealed class Scene
    {
        public readonly List<string> Calls = new();
        public bool AnalyticsReady;
        public float LoadProgress;
        public IEnumerator? Routine;
        public int? LoadedIndex;

        public LoadingSceneHooks Hooks() => new()
        {
            StartRoutine = r => Routine = r,
            InitGame = () => Calls.Add("InitGame"),
            EnableObjectsOnReady = () => Calls.Add("EnableObjectsOnReady"),
            IsReadyToSendEvent = () =>
            {
                // Logged on each poll, so the call list shows how often readiness was asked as
                // well as when.
                Calls.Add("IsReadyToSendEvent");
                return AnalyticsReady;
            },
            LoadSceneAsync = index =>
            {
                Calls.Add("LoadSceneAsync");
                LoadedIndex = index;
                // The delegate reads the field when called, so a test can change LoadProgress
                // after the load has begun.
                return () => LoadProgress;
            },
            DestroyInputDispatcher = () => Calls.Add("DestroyInputDispatcher"),
        };
    }

    private static (RemoteConfigManager manager, Scene scene, ConfigFixture fixture) Start(string? configOverride = null)
    {
        var fixture = new ConfigFixture();
        var scene = new Scene();
        var manager = new RemoteConfigManager(fixture.Preferences, ConfigFixture.ShippedAssets(), scene.Hooks(), configOverride);
        manager.Start();
        return (manager, scene, fixture);
    }

    [Fact]
    public void Start_up_applies_the_table_then_waits_for_analytics_before_the_game_scene()
    {
        var (manager, scene, fixture) = Start();
        Assert.Same(manager, RemoteConfigManager.instance);
        var routine = scene.Routine!;

        Assert.True(routine.MoveNext());
        var wait = Assert.IsType<WaitForSeconds>(routine.Current);
        Assert.Equal(0.1f, wait.Seconds);
        Assert.True(RemoteConfigManager.IsRemoteConfigInitialized);
        Assert.NotNull(Constants.gameSettings);
        Assert.Null(scene.LoadedIndex);

        Assert.True(routine.MoveNext()); // still not ready: another 0.1 s
        scene.AnalyticsReady = true;
        Assert.False(routine.MoveNext());

        Assert.Equal(1, scene.LoadedIndex);
        Assert.NotNull(manager.asyncOperation);
        // The three polls match the three MoveNext calls above: not ready, not ready, ready.
        Assert.Equal(new[] { "InitGame", "EnableObjectsOnReady", "IsReadyToSendEvent", "IsReadyToSendEvent",
            "IsReadyToSendEvent", "LoadSceneAsync", "DestroyInputDispatcher" }, scene.Calls);
        Assert.True(fixture.Logged("StartFetching", error: false));
        // FindIndex gives -1 for an absent message, which would pass as "earlier"; the check above
        // rules that out.
        Assert.True(fixture.Log.Lines.ToList().FindIndex(l => l.Message == "StartFetching") <
                    fixture.Log.Lines.ToList().FindIndex(l => l.Message == "LoadDefaultConfig"));

        manager.OnDestroy();
        Assert.Null(RemoteConfigManager.instance);
    }

    [Fact]
    public void Override_goes_over_the_defaults_and_a_bad_one_leaves_them()
    {
        var (_, scene, _) = Start("{\"REVIEW_POPUP_MAX_LIMIT\": 5}");
        scene.AnalyticsReady = true;
        // Readiness must be set before this loop, because the routine keeps yielding waits until
        // the poll returns true.
        while (scene.Routine!.MoveNext()) { }
        Assert.Equal(5, Constants.REVIEW_POPUP_MAX_LIMIT);

        var (_, badScene, fixture) = Start("{not json");
        badScene.AnalyticsReady = true;
        while (badScene.Routine!.MoveNext()) { }

        // The first start left 5 in the static, so reading 2 shows that the second start wrote the
        // default again and took nothing from the bad text.
        Assert.Equal(2, Constants.REVIEW_POPUP_MAX_LIMIT);
        Assert.True(fixture.Logged("configuration override is not valid JSON", error: true));
        Assert.Equal(1, badScene.LoadedIndex);
    }

    [Fact]
    public void Loading_bar_creeps_to_0_4_then_follows_the_load_up_to_0_8()
    {
        var (manager, scene, _) = Start();

        // The routine has not been advanced yet, so there is no load to follow and the bar stops
        // exactly at its first cap.
        for (var i = 0; i < 1000; i++) manager.UpdateLoadingBar(1f);
        Assert.Equal(0.4f, manager.progressSlider);

        scene.AnalyticsReady = true;
        while (scene.Routine!.MoveNext()) { }

        scene.LoadProgress = 0.1f;
        manager.UpdateLoadingBar(0.016f);
        Assert.Equal(0.4f, manager.progressSlider); // never goes back

        scene.LoadProgress = 0.6f;
        manager.UpdateLoadingBar(0.016f);
        Assert.Equal(0.6f, manager.progressSlider);

        // A finished load reports 1, yet the bar is held at 0.8.
        scene.LoadProgress = 1f;
        manager.UpdateLoadingBar(0.016f);
        Assert.Equal(0.8f, manager.progressSlider);
    }
}
