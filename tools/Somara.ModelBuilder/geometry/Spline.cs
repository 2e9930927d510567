/*
 * Samples a smooth curve through given points by evaluating one cubic per pair of neighbours.
 */
using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

public static class Spline
{
    /// <summary>Points of a Catmull-Rom curve through every control point, ends included.</summary>
    public static List<Vector3> CatmullRom(IReadOnlyList<Vector3> points, int samplesPerSpan)
    {
        var result = new List<Vector3>();
        // With fewer than three points there is nothing to bend, so they come back unsampled.
        if (points.Count < 3)
        {
            result.AddRange(points);
            return result;
        }
        for (var i = 0; i < points.Count - 1; i++)
        {
            // The end points stand in for their missing outer neighbours.
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            // Stops short of t = 1, because the next span starts there; four points at 6 samples
            // give 3 * 6 + 1 = 19.
            for (var s = 0; s < samplesPerSpan; s++)
            {
                var t = (float)s / samplesPerSpan;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        result.Add(points[^1]);
        return result;
    }
}
