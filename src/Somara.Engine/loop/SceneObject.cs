using System.Collections;

namespace Somara.Engine.Loop;

/// <summary>
/// Something that lives in a scene and gets the frame's callbacks. Add it with
/// <see cref="SceneManager.Spawn{T}"/>; Awake runs then, Start just before its first Update.
/// Destroy is deferred to the end of the frame.
/// </summary>
public abstract class SceneObject
{
    private bool m_enabled = true;

    public string Name { get; set; }

    protected SceneObject() => Name = GetType().Name;

    /// <summary>The scene manager this object lives in; null before it is spawned.</summary>
    public SceneManager? Scenes { get; internal set; }

    public FrameLoop? Loop => Scenes?.Loop;

    /// <summary>True for objects that survive scene loads.</summary>
    public bool Keep { get; private set; }

    /// <summary>Spawned and not yet destroyed (or marked for destruction).</summary>
    public bool IsAlive => Scenes != null && !IsDestroyed && !IsDestroyPending;

    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyPending { get; set; }
    internal bool HasStarted { get; set; }

    /// <summary>Disabled objects get no Start, Update or LateUpdate until enabled again.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            if (Scenes == null || IsDestroyed) return;
            if (value) Scenes.Guard(this, "OnEnable", OnEnable);
            else Scenes.Guard(this, "OnDisable", OnDisable);
        }
    }

    /// <summary>Keep this object alive across scene loads.</summary>
    public void KeepOnLoad() => Keep = true;

    /// <summary>Marks this object for destruction at the end of the frame.</summary>
    public void Destroy() => Scenes?.Destroy(this);

    /// <summary>Starts a routine owned by this object; it stops when the object is destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        var loop = Loop ?? throw new InvalidOperationException($"{Name} is not in a scene; spawn it before starting routines.");
        return loop.Routines.Start(routine, this);
    }

    public void StopRoutine(RoutineHandle? handle) => Loop?.Routines.Stop(handle);

    public void StopAllRoutines() => Loop?.Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
}
