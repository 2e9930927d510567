/*
 * Checks the camera's mapping between world space and viewport pixels in both directions.
 * WorldToScreen gives pixels in X and Y and a Z whose sign tells front from behind;
 * ScreenPointToRay turns pixels back into a world ray, which a CollisionWorld can cast. Most tests
 * share a portrait viewport whose centre is (540, 960).
 */
using System.Numerics;
using Somara.Engine.Scene3D;

namespace Somara.Engine.Tests.Scene3D;

public class CameraTests
{
    private static readonly Viewport Screen = new(0, 0, 1080, 1920);

    public static TheoryData<Vector3> Points => new()
    {
        new Vector3(0, 0, 0),
        new Vector3(0.7f, 1.3f, -0.4f),
        new Vector3(-1.5f, -0.2f, 1.2f),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void World_to_screen_and_back_along_the_ray_is_the_same_point(Vector3 world)
    {
        var camera = new Camera { Position = new Vector3(0.5f, 1.2f, 6f), Target = new Vector3(0, 1, 0), FieldOfView = 40 };
        var screen = camera.WorldToScreen(world, Screen);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen);
        // Pixels alone carry no depth, so the known distance is walked along the ray; it ends on
        // the point only if the ray passes through it.
        var distance = Vector3.Distance(ray.Origin, world);
        Assert.True(Vector3.Distance(ray.GetPoint(distance), world) < 1e-3f);
        Assert.True(screen.Z > 0);
    }

    [Fact]
    public void The_target_is_at_the_viewport_centre_and_up_is_up()
    {
        var camera = new Camera { Position = new Vector3(0, 1, 5), Target = new Vector3(0, 1, 0) };
        var viewport = new Viewport(100, 50, 800, 600);
        var centre = camera.WorldToScreen(new Vector3(0, 1, 0), viewport);
        // The viewport's offset counts: 100 + 800 / 2 = 500 and 50 + 600 / 2 = 350.
        Assert.Equal(500, centre.X, 2);
        Assert.Equal(350, centre.Y, 2);
        // Screen Y grows downwards, so a higher point has a smaller Y.
        Assert.True(camera.WorldToScreen(new Vector3(0, 2, 0), viewport).Y < 350);
        Assert.True(camera.WorldToScreen(new Vector3(0, 1, 10), viewport).Z < 0);
    }

    [Fact]
    public void A_tap_on_the_screen_ray_casts_into_the_scene()
    {
        var camera = new Camera { Position = new Vector3(0, 0, 10), Target = Vector3.Zero };
        var world = new CollisionWorld();
        var heart = world.Add(new SphereCollider(new Transform { LocalPosition = new Vector3(1, 0, 0) }, 0.5f, owner: "HEART"));
        var at = camera.WorldToScreen(heart.Transform.Position, Screen);
        Assert.Equal("HEART", world.Raycast(camera.ScreenPointToRay(new Vector2(at.X, at.Y), Screen))?.Object);
        // The sphere spans x from 0.5 to 1.5, so the ray through the screen centre, along x = 0,
        // passes beside it.
        Assert.Null(world.Raycast(camera.ScreenPointToRay(new Vector2(540, 960), Screen)));
    }

    [Fact]
    public void Looking_straight_down_still_gives_a_usable_view()
    {
        // The line of sight is parallel to the Y axis; a view built with Y as its up vector would
        // have a zero cross product and give NaN here.
        var camera = new Camera { Position = new Vector3(0, 10, 0), Target = Vector3.Zero };
        var p = camera.WorldToScreen(Vector3.Zero, Screen);
        Assert.Equal(540, p.X, 2);
        Assert.Equal(960, p.Y, 2);
    }
}
