using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>A shape that rays can hit, placed by a transform. Tests run in the shape's local space.</summary>
public abstract class Collider
{
    protected Collider(Transform transform, object? owner)
    {
        Transform = transform ?? throw new ArgumentNullException(nameof(transform));
        Owner = owner;
    }

    public Transform Transform { get; }
    public object? Owner { get; set; }
    public bool Enabled { get; set; } = true;

    public bool IsHittable => Enabled && Transform.ActiveInHierarchy;

    /// <summary>The nearest hit along the ray at a distance of at least 0, or null.</summary>
    public RaycastHit? Raycast(Ray ray)
    {
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inverse)) return null;
        // Unnormalised local direction: the ray parameter stays the world distance.
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        if (!LocalRaycast(origin, direction, out var t, out var localNormal) || t < 0 || !float.IsFinite(t)) return null;
        var normal = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(inverse));
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : localNormal;
        return new RaycastHit(this, ray.GetPoint(t), normal, t);
    }

    protected abstract bool LocalRaycast(Vector3 origin, Vector3 direction, out float t, out Vector3 normal);
}
