/*
 * Checks that positions, headings and orientations on a Bezier path follow the distance travelled
 * and not the curve parameter. Two shared paths carry most of the tests: a straight segment with
 * unevenly placed control points, and a quarter circle joined to a straight leg, whose lengths and
 * angles follow from plain geometry. The remaining tests build small paths of their own for a
 * handle of zero length and for input that must be rejected.
 */
using System.Numerics;
using Somara.Engine.Paths;

namespace Somara.Engine.Tests.Paths;

public class BezierPathTests
{
    // a straight line with its control points bunched at one end: t runs unevenly, distance must not
    private static readonly BezierPath Line = new(new[]
    {
        new BezierSegment(Vector3.Zero, new Vector3(9, 0, 0), new Vector3(9.5f, 0, 0), new Vector3(10, 0, 0)),
    });

    // a quarter circle of radius 10 followed by a straight leg up
    private const float K = 0.5522847f * 10f;
    /// <summary>
    /// Seven points make two segments: the first four are the arc, and its end point is also the
    /// start of the leg, which runs along -X.
    /// </summary>
    private static readonly BezierPath Bend = BezierPath.FromPoints(new[]
    {
        new Vector3(10, 0, 0), new Vector3(10, K, 0), new Vector3(K, 10, 0), new Vector3(0, 10, 0),
        new Vector3(-2, 10, 0), new Vector3(-4, 10, 0), new Vector3(-6, 10, 0),
    });

    [Fact]
    public void Length_matches_the_geometry()
    {
        Assert.Equal(10f, Line.Length, 3);
        // The arc is a quarter of 2π·10, about 15.71, and the leg adds 6. One decimal leaves room
        // for a cubic only coming close to a circle.
        Assert.Equal(MathF.PI * 5f + 6f, Bend.Length, 1);
    }

    /// <summary>
    /// Distances below 0 stop at the start, those past 10 stop at the end, and NaN counts as the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(7f, 7f)]
    [InlineData(10f, 10f)]
    [InlineData(-4f, 0f)]
    [InlineData(25f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Distance_along_a_line_moves_evenly_and_stops_at_the_ends(float distance, float expectedX)
    {
        var p = Line.PointAtDistance(distance);
        Assert.Equal(expectedX, p.X, 2);
        Assert.Equal(0f, p.Y, 4);
    }

    [Fact]
    public void Points_and_rotation_follow_a_bend()
    {
        var quarter = MathF.PI * 5f;
        var middle = Bend.PointAtDistance(quarter / 2f);
        Assert.Equal(10f * MathF.Cos(MathF.PI / 4), middle.X, 1);
        Assert.Equal(10f * MathF.Sin(MathF.PI / 4), middle.Y, 1);

        // The arc runs counter-clockwise from (10, 0), so the heading is 90° at first, 135°
        // halfway and 180° on the leg.
        Assert.Equal(90f, Bend.RotationAtDistance(0f), 1);
        Assert.Equal(135f, Bend.RotationAtDistance(quarter / 2f), 0);
        Assert.Equal(180f, Bend.RotationAtDistance(quarter + 3f), 1);
        Assert.Equal(new Vector3(-6, 10, 0), Bend.PointAtFraction(1f));
        Assert.Equal(new Vector3(10, 0, 0), Bend.PointAtFraction(0f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(17f)]
    [InlineData(20f)]
    public void Orientation_turns_x_onto_the_direction_of_travel(float distance)
    {
        var turned = Vector3.Transform(Vector3.UnitX, Bend.OrientationAtDistance(distance));
        Assert.True(Vector3.Distance(Bend.DirectionAtDistance(distance), turned) < 1e-4f);
    }

    [Fact]
    public void Fraction_is_distance_over_length()
    {
        var a = Bend.PointAtFraction(0.3f);
        var b = Bend.PointAtDistance(0.3f * Bend.Length);
        Assert.True(Vector3.Distance(a, b) < 1e-4f);
    }

    [Fact]
    public void A_control_point_on_an_end_still_has_a_heading()
    {
        // The start and its control point coincide, so the derivative at t = 0 is zero and the
        // heading has to come from a later point.
        var path = new BezierPath(new[] { new BezierSegment(Vector3.Zero, Vector3.Zero, new Vector3(0, 5, 0), new Vector3(0, 10, 0)) });
        Assert.Equal(90f, path.RotationAtDistance(0f), 1);
    }

    [Fact]
    public void Bad_point_lists_are_rejected_with_a_message()
    {
        Assert.Throws<ArgumentException>(() => BezierPath.FromPoints(new[] { Vector3.Zero, Vector3.One }));
        Assert.Throws<ArgumentException>(() => new BezierPath(Array.Empty<BezierSegment>()));
        // Four points are the right count for one segment, so here it is the NaN that must be
        // refused.
        Assert.Throws<ArgumentException>(() => BezierPath.FromPoints(new[] { Vector3.Zero, Vector3.One, Vector3.One, new Vector3(float.NaN, 0, 0) }));
    }
}
