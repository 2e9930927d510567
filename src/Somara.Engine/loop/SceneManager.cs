using Somara.Engine.Platform;

namespace Somara.Engine.Loop;

/// <summary>
/// Holds the live scene objects and loads scenes by index from the build functions the game registers.
/// Loading a scene destroys every object not marked keep, then runs the scene's build function.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load takes unless the caller says otherwise.</summary>
    public const int DEFAULT_ASYNC_LOAD_FRAMES = 3;

    private readonly Dictionary<int, SceneEntry> m_scenes = new();
    private readonly List<SceneObject> m_objects = new();
    private readonly List<SceneObject> m_pendingDestroy = new();
    private readonly List<(SceneLoadOperation Operation, int Index)> m_asyncLoads = new();

    internal SceneManager(FrameLoop loop) => Loop = loop;

    public FrameLoop Loop { get; }

    /// <summary>Index of the scene loaded last; -1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName => m_scenes.TryGetValue(ActiveSceneIndex, out var e) ? e.Name : "";

    /// <summary>Raised after a scene is built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>The live objects (spawned, not yet destroyed), in spawn order.</summary>
    public IReadOnlyList<SceneObject> Objects => m_objects.Where(o => !o.IsDestroyed).ToArray();

    public void Register(int index, string name, Action<SceneManager> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        m_scenes[index] = new SceneEntry(name ?? "", build);
    }

    public bool IsRegistered(int index) => m_scenes.ContainsKey(index);

    /// <summary>Loads a scene now. False (and an error line) for an unknown index or a failing build.</summary>
    public bool LoadScene(int index)
    {
        if (!m_scenes.TryGetValue(index, out var entry))
        {
            Logger.LogError($"Scene {index} is not registered; staying in scene {ActiveSceneIndex}.");
            return false;
        }

        foreach (var obj in m_objects.ToArray())
            if (!obj.Keep) DestroyNow(obj);
        m_objects.RemoveAll(o => o.IsDestroyed);

        ActiveSceneIndex = index;
        try { entry.Build(this); }
        catch (Exception ex)
        {
            Logger.LogError($"Building scene {index} ({entry.Name}) failed: {ex}");
            return false;
        }
        Raise(index);
        return true;
    }

    /// <summary>
    /// Starts a load that completes over the coming frames; the operation reports progress and
    /// calls <paramref name="completed"/> once the scene is built.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int index, Action<SceneLoadOperation>? completed = null, int frames = DEFAULT_ASYNC_LOAD_FRAMES)
    {
        var op = new SceneLoadOperation(index, frames, completed);
        if (!m_scenes.ContainsKey(index))
        {
            Logger.LogError($"Scene {index} is not registered; the load is abandoned.");
            op.Finish(false);
            return op;
        }
        m_asyncLoads.Add((op, index));
        return op;
    }

    /// <summary>Adds an object to the live scene and runs its Awake (and OnEnable when enabled).</summary>
    public T Spawn<T>(T obj) where T : SceneObject
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.Scenes != null) throw new InvalidOperationException($"{obj.Name} is already in a scene.");
        obj.Scenes = this;
        m_objects.Add(obj);
        Guard(obj, "Awake", obj.Awake);
        if (obj.Enabled && !obj.IsDestroyPending) Guard(obj, "OnEnable", obj.OnEnable);
        return obj;
    }

    /// <summary>Marks an object for destruction at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyPending || !ReferenceEquals(obj.Scenes, this)) return;
        obj.IsDestroyPending = true;
        m_pendingDestroy.Add(obj);
    }

    public T? FindObjectOfType<T>() where T : class =>
        m_objects.FirstOrDefault(o => o is T && o.IsAlive) as T;

    public IReadOnlyList<T> FindObjectsOfType<T>() where T : class =>
        m_objects.Where(o => o.IsAlive).OfType<T>().ToArray();

    internal void StepAsyncLoads()
    {
        if (m_asyncLoads.Count == 0) return;
        foreach (var (op, index) in m_asyncLoads.ToArray())
        {
            if (!op.Tick()) continue;
            m_asyncLoads.RemoveAll(l => ReferenceEquals(l.Operation, op));
            op.Finish(LoadScene(index));
        }
    }

    internal void RunUpdate()
    {
        foreach (var obj in m_objects.ToArray())
        {
            if (!obj.IsAlive || !obj.Enabled) continue;
            if (!obj.HasStarted)
            {
                obj.HasStarted = true;
                Guard(obj, "Start", obj.Start);
                if (!obj.IsAlive || !obj.Enabled) continue;
            }
            Guard(obj, "Update", obj.Update);
        }
    }

    internal void RunLateUpdate()
    {
        foreach (var obj in m_objects.ToArray())
            if (obj.IsAlive && obj.Enabled && obj.HasStarted) Guard(obj, "LateUpdate", obj.LateUpdate);
    }

    internal void FlushDestroyed()
    {
        // OnDestroy may destroy more objects; keep going until none are left
        while (m_pendingDestroy.Count > 0)
        {
            var batch = m_pendingDestroy.ToArray();
            m_pendingDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        m_objects.RemoveAll(o => o.IsDestroyed);
    }

    internal void NotifyPause(bool paused)
    {
        foreach (var obj in m_objects.ToArray())
            if (!obj.IsDestroyed) Guard(obj, "OnApplicationPause", () => obj.OnApplicationPause(paused));
    }

    internal void NotifyQuit()
    {
        foreach (var obj in m_objects.ToArray())
            if (!obj.IsDestroyed) Guard(obj, "OnApplicationQuit", obj.OnApplicationQuit);
    }

    /// <summary>The app is ending: every object, kept ones too, gets its OnDestroy.</summary>
    internal void DestroyAll()
    {
        m_pendingDestroy.Clear();
        foreach (var obj in m_objects.ToArray()) DestroyNow(obj);
        m_objects.Clear();
    }

    internal void Guard(SceneObject obj, string what, Action call)
    {
        try { call(); }
        catch (Exception ex) { Logger.LogError($"{obj.Name}.{what} failed: {ex}"); }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        obj.IsDestroyPending = false;
        Loop.Routines.StopAll(obj);
        // a call into an object that is gone would act on stale state
        Loop.Scheduler.CancelAll(obj);
        if (obj.Enabled) Guard(obj, "OnDisable", obj.OnDisable);
        Guard(obj, "OnDestroy", obj.OnDestroy);
    }

    private void Raise(int index)
    {
        try { SceneLoaded?.Invoke(index); }
        catch (Exception ex) { Logger.LogError($"Scene loaded handler failed: {ex}"); }
    }

    private sealed record SceneEntry(string Name, Action<SceneManager> Build);
}
