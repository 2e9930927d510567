using System.Numerics;

namespace Somara.Engine.Paths;

/// <summary>
/// A path of cubic Bézier segments, measured by an arc-length table so that "a distance along the path"
/// moves at an even speed whatever the control points do.
/// </summary>
public sealed class BezierPath
{
    /// <summary>Samples per segment in the arc-length table; enough for sub-pixel error on screen-sized paths.</summary>
    public const int SAMPLES_PER_SEGMENT = 64;

    private readonly BezierSegment[] m_segments;
    // cumulative length at each sample: index s * SAMPLES_PER_SEGMENT + i is segment s at t = i / SAMPLES_PER_SEGMENT
    private readonly float[] m_lengths;

    public BezierPath(IEnumerable<BezierSegment> segments)
    {
        ArgumentNullException.ThrowIfNull(segments);
        m_segments = segments.ToArray();
        if (m_segments.Length == 0) throw new ArgumentException("A path needs at least one segment.", nameof(segments));
        foreach (var s in m_segments)
            if (!IsFinite(s.Start) || !IsFinite(s.Control1) || !IsFinite(s.Control2) || !IsFinite(s.End))
                throw new ArgumentException("A path point is not a finite number.", nameof(segments));

        m_lengths = new float[m_segments.Length * SAMPLES_PER_SEGMENT + 1];
        var total = 0f;
        var previous = m_segments[0].Start;
        for (var s = 0; s < m_segments.Length; s++)
        {
            for (var i = 1; i <= SAMPLES_PER_SEGMENT; i++)
            {
                var p = m_segments[s].PointAt((float)i / SAMPLES_PER_SEGMENT);
                total += Vector3.Distance(previous, p);
                previous = p;
                m_lengths[s * SAMPLES_PER_SEGMENT + i] = total;
            }
        }
        Length = total;
    }

    /// <summary>
    /// A path through <paramref name="points"/> given as start, control, control, end, control, control, end…
    /// (3n + 1 points for n segments; each segment starts where the last ended).
    /// </summary>
    public static BezierPath FromPoints(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 4 || (points.Count - 1) % 3 != 0)
            throw new ArgumentException($"A path needs 3n + 1 points, not {points.Count}.", nameof(points));
        var segments = new List<BezierSegment>();
        for (var i = 0; i + 3 < points.Count; i += 3)
            segments.Add(new BezierSegment(points[i], points[i + 1], points[i + 2], points[i + 3]));
        return new BezierPath(segments);
    }

    public IReadOnlyList<BezierSegment> Segments => m_segments;

    public float Length { get; }

    public Vector3 Start => m_segments[0].Start;
    public Vector3 End => m_segments[^1].End;

    /// <summary>The point at a distance from the start; distances outside 0..Length stop at the ends.</summary>
    public Vector3 PointAtDistance(float distance)
    {
        var (segment, t) = Locate(distance);
        return m_segments[segment].PointAt(t);
    }

    /// <summary>The point at a fraction (0..1) of the length.</summary>
    public Vector3 PointAtFraction(float fraction) =>
        PointAtDistance(Math.Clamp(float.IsNaN(fraction) ? 0f : fraction, 0f, 1f) * Length);

    /// <summary>The unit direction of travel at a distance (zero for a path that is a single point).</summary>
    public Vector3 DirectionAtDistance(float distance)
    {
        var (segment, t) = Locate(distance);
        var d = m_segments[segment].DerivativeAt(t);
        if (d.LengthSquared() < 1e-12f)
        {
            // a control point on top of an end point leaves no derivative there; look a little further along
            var ahead = PointAtDistance(Math.Min(distance + Length * 1e-3f, Length)) - PointAtDistance(Math.Max(distance - Length * 1e-3f, 0f));
            d = ahead;
        }
        return d.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(d);
    }

    /// <summary>The heading at a distance, in degrees counter-clockwise from +x in the x-y plane.</summary>
    public float RotationAtDistance(float distance)
    {
        var d = DirectionAtDistance(distance);
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// The turn that points +x along the direction of travel at a distance (shortest arc), for objects
    /// that fly the path in 3D; identity where the path has no direction.
    /// </summary>
    public Quaternion OrientationAtDistance(float distance)
    {
        var d = DirectionAtDistance(distance);
        if (d == Vector3.Zero) return Quaternion.Identity;
        var dot = Vector3.Dot(Vector3.UnitX, d);
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI); // straight back
        var axis = Vector3.Cross(Vector3.UnitX, d);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private (int Segment, float T) Locate(float distance)
    {
        if (float.IsNaN(distance) || distance <= 0f) return (0, 0f);
        if (distance >= Length) return (m_segments.Length - 1, 1f);

        var index = Array.BinarySearch(m_lengths, distance);
        if (index < 0) index = ~index; // first sample at or beyond the distance
        index = Math.Clamp(index, 1, m_lengths.Length - 1);
        var before = m_lengths[index - 1];
        var after = m_lengths[index];
        var within = after > before ? (distance - before) / (after - before) : 0f;
        var sample = index - 1 + within;
        var segment = Math.Min((int)(sample / SAMPLES_PER_SEGMENT), m_segments.Length - 1);
        var t = (sample - segment * SAMPLES_PER_SEGMENT) / SAMPLES_PER_SEGMENT;
        return (segment, Math.Clamp(t, 0f, 1f));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
