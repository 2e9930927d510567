/*
 * Checks scene loading, object lifetime and singletons through a real frame loop. The constructor
 * registers three scenes by index: one with a probe and a singleton, one with a single probe, and
 * one whose build throws. Tests load them or spawn probes directly, step the loop, and compare the
 * shared journal with the manager's object list. Loading works at once within LoadScene, while
 * Destroy during a frame only marks the object until that frame ends.
 */
using Somara.Engine.Loop;

namespace Somara.Engine.Tests.Loop;

[Collection(LogCollection.NAME)]
public class SceneManagerTests : IDisposable
{
    private readonly LogCapture m_log = new();
    private readonly FrameLoop m_loop = new();
    private readonly List<string> m_journal = new();

    public SceneManagerTests()
    {
        m_loop.Scenes.Register(0, "Loading", s =>
        {
            s.Spawn(new Probe("loading", m_journal));
            s.Spawn(new Keeper());
        });
        m_loop.Scenes.Register(1, "Game", s => s.Spawn(new Probe("game", m_journal)));
        m_loop.Scenes.Register(2, "Broken", _ => throw new InvalidOperationException("broken build"));
    }

    public void Dispose() => m_log.Dispose();

    [Fact]
    public void Loading_a_scene_destroys_all_but_kept_objects()
    {
        var kept = m_loop.Scenes.Spawn(new Probe("kept", m_journal));
        // Marks this one object to survive loads. Keeper survives the second load without such a
        // call here, because it is a singleton that does not turn KeepAcrossScenes off.
        kept.KeepOnLoad();
        m_loop.Scenes.LoadScene(0);
        m_journal.Clear();

        Assert.True(m_loop.Scenes.LoadScene(1));

        // The old scene's object is destroyed before the new scene is built, and both happen
        // inside LoadScene, since no step is run here.
        Assert.Equal(new[] { "loading.OnDestroy", "game.Awake" }, m_journal);
        Assert.Equal(new[] { "kept", "Keeper", "game" }, m_loop.Scenes.Objects.Select(o => o.Name));
        Assert.Equal("Game", m_loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_reloaded_singleton_keeps_the_first_copy()
    {
        m_loop.Scenes.LoadScene(0);
        var first = Keeper.Instance;
        first!.Counter = 7;
        // Awakes is static and carries over from other tests, so it is compared with its value
        // before the reload, not with a fixed number.
        var awakes = Keeper.Awakes;

        // The builder spawns a second Keeper. The first one, marked by Counter = 7, has to remain
        // the instance.
        m_loop.Scenes.LoadScene(0);
        m_loop.Step(0.1);

        Assert.Equal(awakes, Keeper.Awakes); // the copy's set-up never ran
        Assert.Same(first, Keeper.Instance);
        var keepers = m_loop.Scenes.FindObjectsOfType<Keeper>();
        Assert.Single(keepers);
        Assert.Equal(7, keepers[0].Counter);
        Assert.Equal(1, first.Updates); // the duplicate never ran
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame()
    {
        var a = m_loop.Scenes.Spawn(new Probe("a", m_journal));
        var b = m_loop.Scenes.Spawn(new Probe("b", m_journal));
        // Marking takes effect at once for later callbacks: a gets no LateUpdate after this. That
        // b has no Start either shows that Start comes right before an object's own Update, not in
        // a pass over all objects.
        a.OnUpdate = () => { b.Destroy(); a.Destroy(); };
        m_journal.Clear();

        m_loop.Step(0.1);

        // a finishes its frame; b, already marked, gets no more callbacks; both go in the order marked
        Assert.Equal(new[] { "a.Start", "a.Update", "b.OnDestroy", "a.OnDestroy" }, m_journal);
        Assert.Empty(m_loop.Scenes.Objects);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void Disabled_objects_get_no_frame_callbacks_and_start_when_enabled()
    {
        var p = m_loop.Scenes.Spawn(new Probe("p", m_journal));
        p.Enabled = false;
        m_journal.Clear();
        m_loop.Step(0.1);
        Assert.Empty(m_journal);

        // Start was held back, not skipped: it comes in the first frame in which the object is
        // enabled.
        p.Enabled = true;
        m_loop.Step(0.1);
        Assert.Equal(new[] { "p.Start", "p.Update", "p.LateUpdate" }, m_journal);
    }

    [Fact]
    public void Find_by_type_skips_objects_marked_for_destruction()
    {
        var a = m_loop.Scenes.Spawn(new Probe("a", m_journal));
        var b = m_loop.Scenes.Spawn(new Probe("b", m_journal));
        // No step follows, so a is only marked and has not yet been destroyed when the search
        // runs.
        a.Destroy();

        Assert.Same(b, m_loop.Scenes.FindObjectOfType<Probe>());
        Assert.Null(m_loop.Scenes.FindObjectOfType<Keeper>());
    }

    [Fact]
    public void An_async_load_reports_progress_then_completes()
    {
        var progress = new List<float>();
        SceneLoadOperation? done = null;
        var op = m_loop.Scenes.LoadSceneAsync(1, o => done = o, frames: 4);

        // Progress is read before each step. With four frames it grows by 1/4 a step, and the
        // fourth step builds the scene and ends the loop, so 1 is never added to the list.
        while (!op.IsDone)
        {
            progress.Add(op.Progress);
            m_loop.Step(0.1);
        }

        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, progress);
        Assert.Same(op, done);
        Assert.True(op.Succeeded);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, m_loop.Scenes.ActiveSceneIndex);
        Assert.Contains("game.Awake", m_journal);
    }

    [Theory]
    [InlineData(9, "not registered")]
    [InlineData(2, "broken build")]
    public void A_failed_load_is_reported_and_logged(int index, string logged)
    {
        // Neither way of loading throws to the caller: the direct call returns false, and the
        // operation ends with IsDone true and Succeeded false.
        var sync = m_loop.Scenes.LoadScene(index);
        var op = m_loop.Scenes.LoadSceneAsync(index, frames: 1);
        m_loop.Step(0.1);

        Assert.False(sync);
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.True(m_log.Log.Contains(logged));
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_frame_goes_on()
    {
        // The failing probe is spawned first, so good.Update proves that the pass went on after
        // the exception. The failing object also stays in the frame and gets its LateUpdate.
        m_loop.Scenes.Spawn(new Probe("bad", m_journal)).OnUpdate = () => throw new InvalidOperationException("update boom");
        m_loop.Scenes.Spawn(new Probe("good", m_journal));

        m_loop.Step(0.1);

        Assert.Contains("good.Update", m_journal);
        Assert.Contains("bad.LateUpdate", m_journal);
        Assert.Contains(m_log.Log.Lines, l => l.IsError && l.Message.Contains("update boom"));
    }

    [Fact]
    public void A_scene_scoped_singleton_is_rebuilt_with_its_scene()
    {
        m_loop.Scenes.Register(3, "Scoped", s => s.Spawn(new ScenePerLoad()));
        m_loop.Scenes.LoadScene(3);
        var first = ScenePerLoad.Instance;

        m_loop.Scenes.LoadScene(3);

        Assert.NotSame(first, ScenePerLoad.Instance);
        Assert.True(first!.IsDestroyed);
        // Cleanups belongs to the instance, so 1 means that the old copy was cleaned up exactly
        // once.
        Assert.Equal(1, first.Cleanups);
        Assert.Single(m_loop.Scenes.FindObjectsOfType<ScenePerLoad>());
    }

    private sealed class Keeper : SceneSingleton<Keeper>
    {
        public int Counter { get; set; }
        public int Updates { get; private set; }
        public static int Awakes { get; private set; }
        /// <summary>
        /// Counts set-ups of the accepted instance; a duplicate does not get here, which the reload
        /// test relies on.
        /// </summary>
        protected override void OnInstanceAwake() => Awakes++;
        protected internal override void Update() => Updates++;
    }

    private sealed class ScenePerLoad : SceneSingleton<ScenePerLoad>
    {
        public int Cleanups { get; private set; }
        /// <summary>
        /// Lets a load destroy the instance with its scene, so the next build can put a new one in
        /// its place.
        /// </summary>
        protected override bool KeepAcrossScenes => false;
        protected override void OnInstanceDestroy() => Cleanups++;
    }
}
