namespace Somara.Engine.Scene3D;

/// <summary>The colliders of a scene and the CPU ray cast over them (headless play casts too).</summary>
public sealed class CollisionWorld
{
    private readonly List<Collider> m_colliders = new();

    public IReadOnlyList<Collider> Colliders => m_colliders;

    public T Add<T>(T collider) where T : Collider
    {
        ArgumentNullException.ThrowIfNull(collider);
        if (!m_colliders.Contains(collider)) m_colliders.Add(collider);
        return collider;
    }

    public bool Remove(Collider collider) => m_colliders.Remove(collider);

    public void Clear() => m_colliders.Clear();

    /// <summary>The nearest hit within <paramref name="maxDistance"/> among enabled, active colliders the filter accepts.</summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, Func<Collider, bool>? filter = null)
    {
        RaycastHit? best = null;
        foreach (var collider in m_colliders)
        {
            if (!collider.IsHittable || (filter != null && !filter(collider))) continue;
            if (collider.Raycast(ray) is not { } hit || hit.Distance > maxDistance) continue;
            if (best == null || hit.Distance < best.Value.Distance) best = hit;
        }
        return best;
    }
}
