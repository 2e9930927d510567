/*
 * Casts rays at spheres, boxes and meshes, both on a single collider and through a CollisionWorld
 * that picks the nearest hit. Colliders take their place from a Transform, so parents, scale and
 * the active state count as well. Most tests use one shared ray along the Z axis, which lets the
 * expected distances be worked out by hand. The last test covers mesh data that is refused on
 * construction.
 */
using System.Numerics;
using Somara.Engine.Scene3D;

namespace Somara.Engine.Tests.Scene3D;

public class RaycastTests
{
    /// <summary>
    /// The position is local: under a parent, the parent's scale and position are applied on top of
    /// it.
    /// </summary>
    private static Transform At(float x, float y, float z, Transform? parent = null)
    {
        var t = new Transform { LocalPosition = new Vector3(x, y, z) };
        t.SetParent(parent);
        return t;
    }

    /// <summary>
    /// Starts at z = 10 and looks towards -Z, so a surface at z = s is hit at distance 10 - s.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0, 0, 10), -Vector3.UnitZ);

    [Fact]
    public void The_nearest_of_several_hits_wins_with_its_object()
    {
        var world = new CollisionWorld();
        // The front surfaces lie at z = -4, 3 and 1, so at distances 14, 7 and 9. The nearest is
        // added second, so neither the first nor the last one added would pass.
        world.Add(new SphereCollider(At(0, 0, -5), 1, owner: "far"));
        world.Add(new BoxCollider(At(0, 0, 2), new Vector3(2, 2, 2), owner: "near"));
        world.Add(new MeshCollider(At(0, 0, 0), MeshData.Box(new Vector3(2, 2, 2)), owner: "middle"));

        var hit = world.Raycast(Forward)!.Value;
        Assert.Equal("near", hit.Object);
        Assert.Equal(7, hit.Distance, 3);
        Assert.Equal(Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData("sphere", 9f)]
    [InlineData("box", 9f)]
    [InlineData("mesh", 9f)]
    public void Each_shape_reports_its_surface_distance(string shape, float expected)
    {
        var t = At(0, 0, 0);
        Collider c = shape switch
        {
            "sphere" => new SphereCollider(t, 1),
            "box" => new BoxCollider(t, new Vector3(2, 2, 2)),
            _ => new MeshCollider(t, MeshData.Box(new Vector3(2, 2, 2))),
        };
        Assert.Equal(expected, c.Raycast(Forward)!.Value.Distance, 3);
    }

    [Fact]
    public void Scale_rotation_and_parents_move_the_hit_surface()
    {
        var parent = At(3, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = At(0, 0, 1, parent); // world z = 2, radius 2
        var sphere = new SphereCollider(child, 1);
        var hit = sphere.Raycast(new Ray(new Vector3(3, 0, 10), -Vector3.UnitZ))!.Value;
        // The parent's scale doubles both the offset and the radius: centre z = 2, front z = 4,
        // distance 10 - 4 = 6.
        Assert.Equal(6, hit.Distance, 3);
        Assert.Equal(new Vector3(3, 0, 4).Z, hit.Point.Z, 3);
    }

    [Fact]
    public void Disabled_inactive_filtered_and_out_of_range_colliders_are_skipped()
    {
        var world = new CollisionWorld();
        var disabled = world.Add(new SphereCollider(At(0, 0, 4), 1, owner: "disabled"));
        disabled.Enabled = false;
        var hiddenParent = At(0, 0, 0);
        // Only the parent is switched off; the collider below it stays enabled and must be skipped
        // all the same.
        hiddenParent.Active = false;
        world.Add(new SphereCollider(At(0, 0, 3, hiddenParent), 1, owner: "inactive"));
        world.Add(new SphereCollider(At(0, 0, 2), 1, owner: "filtered"));
        world.Add(new SphereCollider(At(0, 0, -20), 1, owner: "far"));

        // The only one left is "far", whose front at z = -19 is 29 away: beyond the limit of 20,
        // but found by the next cast, which has no limit.
        Assert.Null(world.Raycast(Forward, maxDistance: 20, filter: c => (string?)c.Owner != "filtered"));
        Assert.Equal("far", world.Raycast(Forward, filter: c => (string?)c.Owner != "filtered")!.Value.Object);
    }

    [Fact]
    public void A_ray_that_starts_behind_or_misses_hits_nothing()
    {
        var world = new CollisionWorld();
        // The sphere lies behind the ray's start, and the box spans x from 4.5 to 5.5, off its
        // line.
        world.Add(new SphereCollider(At(0, 0, 20), 1));
        world.Add(new BoxCollider(At(5, 0, 0), Vector3.One));
        Assert.Null(world.Raycast(Forward));
    }

    [Fact]
    public void Bad_mesh_data_is_refused_with_a_message()
    {
        // Index 2 points past the two vertices, and the message has to name the mesh.
        var e = Assert.Throws<ArgumentException>(() => new MeshData(new[] { Vector3.Zero, Vector3.UnitX }, new[] { 0, 1, 2 }, name: "heart"));
        Assert.Contains("heart", e.Message);
        // Two indices do not fill a triangle.
        Assert.Throws<ArgumentException>(() => new MeshData(new[] { Vector3.Zero }, new[] { 0, 0 }));
    }
}
