using System.Numerics;

namespace Somara.Engine.Scene3D;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>What the collider belongs to (a body part view, say).</summary>
    public object? Object => Collider.Owner;
}
