using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>
/// What the 3D view holds: one camera, the renderers and particle systems the renderer draws, and the
/// colliders taps are cast against.
/// </summary>
public sealed class World3D
{
    private readonly List<MeshRenderer> m_renderers = new();
    private readonly List<ParticleSystem> m_particles = new();

    public Camera Camera { get; set; } = new();
    public CollisionWorld Collisions { get; } = new();
    public IReadOnlyList<MeshRenderer> Renderers => m_renderers;
    public IReadOnlyList<ParticleSystem> ParticleSystems => m_particles;

    /// <summary>The renderers to draw this frame: visible, with active transforms, in the order added.</summary>
    public IEnumerable<MeshRenderer> DrawnRenderers => m_renderers.Where(r => r.IsDrawn);

    public MeshRenderer Add(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (!m_renderers.Contains(renderer)) m_renderers.Add(renderer);
        return renderer;
    }

    public bool Remove(MeshRenderer renderer) => m_renderers.Remove(renderer);

    public ParticleSystem Add(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!m_particles.Contains(system)) m_particles.Add(system);
        return system;
    }

    public bool Remove(ParticleSystem system) => m_particles.Remove(system);

    /// <summary>Advances every particle system; finished ones stay until removed, so they can be played again.</summary>
    public void Step(float deltaSeconds)
    {
        foreach (var system in m_particles.ToList()) system.Step(deltaSeconds);
    }

    /// <summary>The nearest collider under a screen point of the given viewport.</summary>
    public RaycastHit? RaycastFromScreen(Vector2 screenPoint, Viewport viewport, float maxDistance = float.PositiveInfinity) =>
        Collisions.Raycast(Camera.ScreenPointToRay(screenPoint, viewport), maxDistance);
}
