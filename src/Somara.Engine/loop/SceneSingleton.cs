namespace Somara.Engine.Loop;

/// <summary>
/// An object with one live copy, reached through <see cref="Instance"/>. A second copy (a scene reload builds
/// one) destroys itself at once, so the first keeps its state; the copy's own set-up and clean-up never run.
/// Kept across scene loads unless <see cref="KeepAcrossScenes"/> says otherwise.
/// </summary>
public abstract class SceneSingleton<T> : SceneObject where T : SceneSingleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>True for a copy that found another instance and is destroying itself.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>False for a singleton that lives for one scene and is rebuilt with it.</summary>
    protected virtual bool KeepAcrossScenes => true;

    protected internal sealed override void Awake()
    {
        // an instance left over from another loop (a finished test run) does not count
        if (Instance != null && !ReferenceEquals(Instance, this) && !Instance.IsDestroyed && ReferenceEquals(Instance.Scenes, Scenes))
        {
            IsDuplicate = true;
            Destroy();
            return;
        }
        Instance = (T)this;
        if (KeepAcrossScenes) KeepOnLoad();
        OnInstanceAwake();
    }

    protected internal sealed override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this)) return;
        try { OnInstanceDestroy(); }
        finally { Instance = null; }
    }

    /// <summary>Awake of the one live copy.</summary>
    protected virtual void OnInstanceAwake() { }

    /// <summary>OnDestroy of the one live copy; <see cref="Instance"/> is still this object here.</summary>
    protected virtual void OnInstanceDestroy() { }
}
