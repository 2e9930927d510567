namespace Somara.Engine.Loop;

/// <summary>
/// A kept object with one live copy. A second copy (a scene reload builds one) destroys itself
/// in its Awake, so the first one keeps its state. Subclasses that override Awake call the base first
/// and return when <see cref="IsDuplicate"/> is true.
/// </summary>
public abstract class SceneSingleton<T> : SceneObject where T : SceneSingleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>True for a copy that found another instance and is destroying itself.</summary>
    protected bool IsDuplicate { get; private set; }

    protected internal override void Awake()
    {
        // an instance left over from another loop (a finished test run) does not count
        if (Instance != null && !ReferenceEquals(Instance, this) && !Instance.IsDestroyed && ReferenceEquals(Instance.Scenes, Scenes))
        {
            IsDuplicate = true;
            Destroy();
            return;
        }
        Instance = (T)this;
        KeepOnLoad();
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
