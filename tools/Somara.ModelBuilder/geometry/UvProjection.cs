using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>
/// Cylindrical UVs around the body's vertical axis: u goes once around, v rises from the lowest to the highest
/// point, so a skin texture scrolled along v fills the body from the feet up.
/// </summary>
public readonly record struct UvProjection(float BottomY, float TopY)
{
    public Vector2 Map(Vector3 position, Vector3 normal)
    {
        var u = (float)(Math.Atan2(position.X, position.Z) / (2 * Math.PI) + 0.5);
        var v = (position.Y - BottomY) / Math.Max(1e-6f, TopY - BottomY);
        return new Vector2(u, Math.Clamp(v, 0f, 1f));
    }
}
