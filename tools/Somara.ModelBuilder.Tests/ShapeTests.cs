/*
 * Tests the geometry tools on small shapes whose right answer is known: primitives, surfaces
 * polygonized from distance fields, pulling a mesh inside a field, mirroring and the staged fill
 * curve. GeometryChecks is the judge for most of them, and one test feeds it an open mesh to show
 * that it can say no. Distance fields are negative inside a shape and positive outside.
 */
using System.Numerics;
using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Tests;

public class ShapeTests
{
    /// <summary>
    /// Names stand in for meshes in the theory rows; each must have a case in Make, which throws on
    /// an unknown one.
    /// </summary>
    public static TheoryData<string> PrimitiveNames => new() { "ellipsoid", "turned ellipsoid", "capsule", "tapered tube", "sweep", "torus", "box" };

    private static Mesh Make(string name) => name switch
    {
        "ellipsoid" => Primitives.Ellipsoid(new Vector3(1, 2, 3), new Vector3(0.3f, 0.5f, 0.2f)),
        "turned ellipsoid" => Primitives.Ellipsoid(Vector3.Zero, new Vector3(0.3f, 0.5f, 0.2f), Quaternion.CreateFromYawPitchRoll(0.4f, 1.1f, -0.3f)),
        "capsule" => Primitives.Capsule(new Vector3(0, 0, 0), new Vector3(0.2f, 1, 0.1f), 0.1f),
        "tapered tube" => Primitives.TaperedTube(new Vector3(0, 1, 0), new Vector3(0, 0, 0), 0.2f, 0.05f, 10),
        "sweep" => Primitives.Sweep(new[] { Vector3.Zero, new Vector3(0.3f, 0.2f, 0), new Vector3(0.3f, 0.6f, 0.3f), new Vector3(0, 0.9f, 0.2f) }, 0.05f),
        "torus" => Primitives.Torus(Vector3.Zero, new Vector3(0.2f, 1, 0), 0.5f, 0.1f),
        "box" => Primitives.Box(Vector3.One, new Vector3(0.1f, 0.2f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(PrimitiveNames))]
    public void Primitives_are_sound_and_wound_outward(string name)
    {
        var mesh = Make(name);
        Assert.Empty(GeometryChecks.CheckMesh(mesh));
        // A share below 1 leaves room for a few triangles that the measure misjudges, while a mesh
        // wound the wrong way falls far short.
        Assert.True(GeometryChecks.OutwardShare(mesh) > 0.95f, $"{name}: {GeometryChecks.OutwardShare(mesh)}");
    }

    [Theory]
    [InlineData(0.5f, 0.05f)]
    [InlineData(0.2f, 0.03f)]
    public void A_sphere_becomes_a_closed_outward_shell_on_its_radius(float radius, float cell)
    {
        var mesh = SurfaceNets.Polygonize(Sdf.Sphere(Vector3.Zero, radius), new Vector3(-radius), new Vector3(radius), cell, new UvProjection(-radius, radius));
        Assert.Empty(GeometryChecks.CheckMesh(mesh));
        Assert.True(GeometryChecks.IsClosed(mesh));
        Assert.True(GeometryChecks.OutwardShare(mesh) > 0.99f);
        // Vertices may miss the true radius by half a cell: for radius 0.5 and cell 0.05, lengths
        // from 0.475 to 0.525 pass.
        Assert.All(mesh.Positions, p => Assert.InRange(p.Length(), radius - cell * 0.5f, radius + cell * 0.5f));
    }

    [Fact]
    public void A_shape_cut_by_the_grid_still_closes_and_separate_parts_each_close()
    {
        // the grid stops inside the big sphere; the border counts as outside, so the shell is capped, not open
        var cut = SurfaceNets.Polygonize(Sdf.Sphere(Vector3.Zero, 1f), new Vector3(-0.5f), new Vector3(0.5f), 0.1f, new UvProjection(-1, 1));
        Assert.True(GeometryChecks.IsClosed(cut));
        // The spheres end at x -0.7 and 0.7, so a wide gap parts them. One closed sphere alone
        // would pass IsClosed, hence the look at both sides below.
        var apart = SurfaceNets.Polygonize(Sdf.Union(Sdf.Sphere(new Vector3(-1, 0, 0), 0.3f), Sdf.Sphere(new Vector3(1, 0, 0), 0.3f)),
            new Vector3(-1.4f, -0.4f, -0.4f), new Vector3(1.4f, 0.4f, 0.4f), 0.05f, new UvProjection(-1, 1));
        Assert.True(GeometryChecks.IsClosed(apart));
        Assert.Contains(apart.Positions, p => p.X < 0);
        Assert.Contains(apart.Positions, p => p.X > 0);
    }

    [Fact]
    public void A_field_that_yields_nan_does_not_poison_the_shell()
    {
        // The sphere reaches x 0.5 but the field is NaN beyond 0.3, so the undefined region cuts
        // through the surface itself.
        DistanceField broken = p => p.X > 0.3f ? float.NaN : p.Length() - 0.5f;
        var mesh = SurfaceNets.Polygonize(broken, new Vector3(-0.5f), new Vector3(0.5f), 0.05f, new UvProjection(-1, 1));
        Assert.True(GeometryChecks.IsClosed(mesh));
        Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
        Assert.Empty(GeometryChecks.CheckMesh(mesh));
    }

    [Fact]
    public void Pulling_inside_moves_only_the_vertices_near_or_past_the_surface()
    {
        var field = Sdf.Sphere(Vector3.Zero, 0.5f);
        // Spans x 0 to 0.6 and so sticks out 0.1 past the sphere, while its other end lies deep
        // inside.
        var mesh = Primitives.Ellipsoid(new Vector3(0.3f, 0, 0), new Vector3(0.3f, 0.1f, 0.1f));
        // PullInside changes the mesh in place, so the old positions are copied first.
        var before = mesh.Positions.ToArray();
        Containment.PullInside(mesh, field, 0.01f);
        // The margin asked for is 0.01; the missing 0.0001 allows for rounding.
        Assert.All(mesh.Positions, p => Assert.True(field(p) <= -0.0099f, $"{p} at {field(p)}"));
        // the part deep inside keeps its shape
        for (var i = 0; i < before.Length; i++)
            if (field(before[i]) < -0.02f)
                Assert.Equal(before[i], mesh.Positions[i]);
    }

    [Fact]
    public void A_mirrored_piece_keeps_its_faces_outward()
    {
        // Mirroring turns the winding of a triangle round, so MirroredX has to flip it back or the
        // faces would point inward. The piece moves from x 0.2 to 0.4 over to -0.4 to -0.2.
        var mesh = Primitives.Ellipsoid(new Vector3(0.3f, 0, 0), new Vector3(0.1f, 0.2f, 0.1f)).MirroredX();
        Assert.True(GeometryChecks.OutwardShare(mesh) > 0.95f);
        Assert.All(mesh.Positions, p => Assert.True(p.X < 0));
    }

    [Fact]
    public void An_open_mesh_is_not_reported_closed()
    {
        // A partial ellipsoid has a free rim. If IsClosed accepted it, the closed-shell tests
        // above would prove nothing.
        var cap = Primitives.Ellipsoid(Vector3.Zero, Vector3.One, Quaternion.Identity, 12, 6, 0.5f);
        Assert.False(GeometryChecks.IsClosed(cap));
    }

    [Theory]
    [InlineData(0, 1, 0.5f, 0.5f)]
    [InlineData(0, 2, 0.25f, 0.5f)]
    [InlineData(0, 2, 0.75f, 1f)]
    [InlineData(1, 2, 0.25f, 0f)]
    [InlineData(1, 2, 0.75f, 0.5f)]
    [InlineData(2, 3, 1f, 1f)]
    [InlineData(2, 3, 0.5f, 0f)]
    public void Pieces_of_one_element_fill_one_after_another(int index, int count, float fill, float shown)
    {
        // Each piece grows during its own equal share of the fill. Piece 1 of 2 starts at 0.5, so
        // a fill of 0.75 is halfway through its share and shows 0.5. Before its share a piece
        // shows 0, after it 1.
        Assert.Equal(shown, ResponseCurve.Staged(index, count).Evaluate(fill), 3);
    }
}
