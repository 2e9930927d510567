namespace Somara.Engine.Loop;

/// <summary>An asynchronous scene load: progress runs 0..1 over frames, then the scene is built.</summary>
public sealed class SceneLoadOperation
{
    private readonly int m_totalFrames;
    private int m_framesDone;
    private Action<SceneLoadOperation>? m_completed;

    internal SceneLoadOperation(int sceneIndex, int totalFrames, Action<SceneLoadOperation>? completed)
    {
        SceneIndex = sceneIndex;
        m_totalFrames = Math.Max(1, totalFrames);
        m_completed = completed;
    }

    public int SceneIndex { get; }

    /// <summary>0 when requested, 1 once the scene is built.</summary>
    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the scene could not be loaded (unknown index or a failing build).</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Runs once when the load ends; added after the end it runs at once.</summary>
    public event Action<SceneLoadOperation>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) value(this);
            else m_completed += value;
        }
        remove => m_completed -= value;
    }

    /// <summary>Advances one frame; true when the scene should now be built.</summary>
    internal bool Tick()
    {
        m_framesDone++;
        if (m_framesDone >= m_totalFrames) return true;
        Progress = (float)m_framesDone / m_totalFrames;
        return false;
    }

    internal void Finish(bool succeeded)
    {
        if (IsDone) return;
        IsDone = true;
        Succeeded = succeeded;
        if (succeeded) Progress = 1f;
        var callback = m_completed;
        m_completed = null;
        if (callback == null) return;
        try { callback(this); }
        catch (Exception ex) { Platform.Logger.LogError($"Scene load callback failed: {ex}"); }
    }
}
