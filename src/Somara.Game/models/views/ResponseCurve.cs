using System.Numerics;

namespace Somara.Game.Models.Views;

/// <summary>
/// Maps a fill ratio to a material value through points joined by straight lines; held flat beyond the end
/// points. Points are kept in rising x.
/// </summary>
public sealed class ResponseCurve
{
    private readonly Vector2[] m_points;

    public ResponseCurve(IEnumerable<Vector2> points)
    {
        m_points = points.Where(p => float.IsFinite(p.X) && float.IsFinite(p.Y)).OrderBy(p => p.X).ToArray();
        if (m_points.Length == 0) m_points = new[] { Vector2.Zero, Vector2.One };
    }

    public static ResponseCurve Linear { get; } = new(new[] { Vector2.Zero, Vector2.One });

    public IReadOnlyList<Vector2> Points => m_points;

    public float Evaluate(float x)
    {
        if (float.IsNaN(x)) return m_points[0].Y;
        if (x <= m_points[0].X) return m_points[0].Y;
        for (var i = 1; i < m_points.Length; i++)
        {
            if (x > m_points[i].X) continue;
            var a = m_points[i - 1];
            var b = m_points[i];
            return b.X <= a.X ? b.Y : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return m_points[^1].Y;
    }
}
