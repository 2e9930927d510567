/*
 * Turns the callbacks of a scene object into text lines such as "a.Update". Probes given the same
 * list write into one sequence, so a test can compare the order of calls across objects and with
 * other entries.
 */
using Somara.Engine.Loop;

namespace Somara.Engine.Tests.Loop;

/// <summary>A scene object that writes each callback it gets to a shared journal.</summary>
public class Probe : SceneObject
{
    private readonly List<string> m_journal;

    public Probe(string name, List<string> journal)
    {
        Name = name;
        m_journal = journal;
    }

    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => m_journal.Add($"{Name}.Awake");
    protected internal override void Start() => m_journal.Add($"{Name}.Start");
    /// <summary>
    /// The entry is written before the hook runs, so it is there even when OnUpdate throws.
    /// </summary>
    protected internal override void Update() { m_journal.Add($"{Name}.Update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate() => m_journal.Add($"{Name}.LateUpdate");
    protected internal override void OnDestroy() => m_journal.Add($"{Name}.OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => m_journal.Add($"{Name}.Pause({paused})");
    protected internal override void OnApplicationQuit() => m_journal.Add($"{Name}.Quit");
}
