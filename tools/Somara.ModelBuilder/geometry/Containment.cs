using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>
/// Pulls the vertices of an inner part that come too close to a surface back under it, so nothing shows through
/// the faceted skin however the part was placed.
/// </summary>
public static class Containment
{
    public static void PullInside(Mesh mesh, DistanceField field, float margin)
    {
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            var p = mesh.Positions[i];
            for (var step = 0; step < 4; step++)
            {
                var d = field(p);
                if (!(d > -margin))
                    break;
                var gradient = Gradient(field, p, margin * 0.5f);
                p -= gradient * (d + margin);
            }
            mesh.Positions[i] = p;
        }
    }

    private static Vector3 Gradient(DistanceField field, Vector3 p, float h)
    {
        var g = new Vector3(
            field(p + new Vector3(h, 0, 0)) - field(p - new Vector3(h, 0, 0)),
            field(p + new Vector3(0, h, 0)) - field(p - new Vector3(0, h, 0)),
            field(p + new Vector3(0, 0, h)) - field(p - new Vector3(0, 0, h)));
        return Mesh.SafeNormalize(g, Vector3.Zero);
    }
}
