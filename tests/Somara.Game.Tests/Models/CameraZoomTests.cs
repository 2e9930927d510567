/*
 * Checks CameraZoom and PinchZoom with pinches, wheel turns and camera movement. Gestures change
 * the target Zoom.pos, and LateUpdate moves myTransform and the world camera towards it, so tests
 * that read pos right after Look or Wheel see the bare target, while those about the camera step
 * LateUpdate themselves. StartZoom comes before Look, as it opens the gesture. The fixture keeps
 * one screen point on the body and one beside it, since a pinch on the body changes the height as
 * well.
 */
using System.Numerics;
using Somara.Game.Core.Data;
using Somara.Game.Models.Viewing;

namespace Somara.Game.Tests.Models;

[Collection(GeometryCollection.NAME)]
public class CameraZoomTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private readonly GeometryWorld w = new();
    private readonly Vector2 onBody;
    private readonly Vector2 beside;

    public CameraZoomTests()
    {
        w.Geometry.DisplayModel(ModelType.Male);
        var centre = w.World.Camera.WorldToScreen(w.View.BodyRoot.TransformPoint(new Vector3(0, 0.9f, 0)), Zoom.viewport);
        onBody = new Vector2(centre.X, centre.Y);
        beside = new Vector2(60, centre.Y);
    }

    public void Dispose() => w.Dispose();

    private CameraZoom Zoom => w.View.CameraZoom;

    /// <summary>
    /// Lays both fingers on a level line around a fixed centre, first the starting pair and then
    /// the current one, so that only the spread changes.
    /// </summary>
    private static PinchZoomData Pinch(Vector2 centre, float from, float to) =>
        new(centre - new Vector2(from / 2, 0), centre + new Vector2(from / 2, 0),
            centre - new Vector2(to / 2, 0), centre + new Vector2(to / 2, 0), default, default);

    /// <summary>
    /// The target moves by 20 times the relative change in spread: 300 to 420 is +0.4 and gives +8,
    /// 300 to 150 is -0.5 and gives -10. A change of 100 is still too small to count.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 0f)]
    [InlineData(300f, 200f, 0f)]
    [InlineData(300f, 420f, 8f)]
    [InlineData(300f, 150f, -10f)]
    public void OnlySpreadsOfMoreThanATenthOfTheWidthZoom(float from, float to, float zChange)
    {
        var start = Zoom.pos.Z;
        Zoom.StartZoom(Pinch(beside, from, from));
        Zoom.Look(Pinch(beside, from, to));

        Assert.Equal(start + zChange, Zoom.pos.Z, 3);
    }

    [Fact]
    public void APinchOffTheBodyZoomsWithoutChangingTheHeight()
    {
        var y = Zoom.pos.Y;
        Zoom.StartZoom(Pinch(beside, 300, 300));
        Zoom.Look(Pinch(beside, 300, 600));

        Assert.Equal(y, Zoom.pos.Y);
        Assert.NotEqual(-26f, Zoom.pos.Z);
    }

    [Fact]
    public void APinchOnTheBodyFollowsThePointBetweenTheFingers()
    {
        // Moves the camera itself and not the target, so the height under onBody has to be
        // measured again by a ray from this place before the pinch starts.
        Zoom.myTransform.LocalPosition = new Vector3(0, -3, -13);
        var hit = w.World.Collisions.Raycast(w.World.Camera.ScreenPointToRay(onBody, Zoom.viewport));
        Assert.NotNull(hit);
        Assert.Same(w.View.Touch, hit!.Value.Object);

        Zoom.StartZoom(Pinch(onBody, 300, 300));
        // A change of 10 is below the zoom threshold, yet the height still follows: the target
        // ends halfway between the touched height p and 0.9.
        Zoom.Look(Pinch(onBody, 300, 310));

        var p = hit.Value.Point.Y;
        Assert.Equal(p + (0.9f - p) * 0.5f, Zoom.pos.Y, 3);
    }

    [Fact]
    public void RaysThroughTheBodyHitItAndRaysBesideItMiss()
    {
        Assert.NotNull(w.World.Collisions.Raycast(w.World.Camera.ScreenPointToRay(onBody, Zoom.viewport)));
        Assert.Null(w.World.Collisions.Raycast(w.World.Camera.ScreenPointToRay(beside, Zoom.viewport)));
    }

    [Fact]
    public void TheWheelZoomsAsAPinchOfATenthPerNotch()
    {
        var z = Zoom.pos.Z;
        // One notch counts as a relative spread of 0.1, and 20 * 0.1 = 2; half a notch back then
        // takes 1 off again.
        Zoom.Wheel(beside, 1);
        Assert.Equal(z + 2f, Zoom.pos.Z, 4);
        Zoom.Wheel(beside, -0.5f);
        Assert.Equal(z + 1f, Zoom.pos.Z, 4);
    }

    /// <summary>
    /// Each case holds a list of finger spreads and a wheel amount; the test adds that amount to
    /// the height too, so a case can push both axes far out.
    /// </summary>
    public static IEnumerable<object[]> Gestures() => new[]
    {
        new object[] { new[] { 3000f }, 0f },
        new object[] { new[] { 1f }, -3000f },
        new object[] { new[] { 2000f, 10f, 4000f }, 80f },
        new object[] { new[] { 300f }, -80f },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void TheTargetNeverLeavesTheAuthoredRanges(float[] spreads, float wheel)
    {
        Zoom.StartZoom(Pinch(onBody, 300, 300));
        foreach (var spread in spreads)
        {
            Zoom.Look(Pinch(onBody, 300, spread));
            Zoom.LateUpdate(FRAME);
        }
        Zoom.Wheel(onBody, wheel);
        // Writes to the target directly, so only LateUpdate can bring the height back into its
        // range. The 120 frames also give the camera two seconds to follow.
        Zoom.pos.Y += wheel;
        for (var i = 0; i < 120; i++) Zoom.LateUpdate(FRAME);

        Assert.InRange(Zoom.pos.Z, Zoom.zoomRange.X, Zoom.zoomRange.Y);
        Assert.InRange(Zoom.pos.Y, Zoom.zoomRangeForY.X, Zoom.zoomRangeForY.Y);
        Assert.InRange(Zoom.myTransform.LocalPosition.Z, Zoom.zoomRange.X, Zoom.zoomRange.Y);
        Assert.InRange(Zoom.myTransform.LocalPosition.Y, Zoom.zoomRangeForY.X, Zoom.zoomRangeForY.Y);
    }

    [Fact]
    public void TheCameraGlidesTenFrameTimesOfTheGapPerFrame()
    {
        // The gap is 10 and one step covers 10 * 0.05 = 0.5 of it, so the camera goes from -26 to
        // -21.
        Zoom.myTransform.LocalPosition = new Vector3(0, 0, -26);
        Zoom.pos = new Vector3(0, 0, -16);

        Zoom.LateUpdate(0.05f);

        Assert.Equal(-21f, Zoom.myTransform.LocalPosition.Z, 4);
        Assert.Equal(Zoom.myTransform.LocalPosition, w.World.Camera.Position);
        Assert.Equal(1f, (w.World.Camera.Target - w.World.Camera.Position).Z, 4);
    }

    [Fact]
    public void TheFullBodyViewJumpsAndResetReturnsTheTargetHome()
    {
        Zoom.pos = new Vector3(0, 4, -10);
        Zoom.SetZoomForFullBodyView();
        // No LateUpdate runs in this test, so transform and camera must have jumped within the
        // call itself.
        Assert.Equal(new Vector3(0, 0.43f, -26), Zoom.myTransform.LocalPosition);
        Assert.Equal(new Vector3(0, 0.43f, -26), w.World.Camera.Position);

        Zoom.ResetCamera();
        Assert.Equal(BodyViewLayout.CAMERA_HOME, Zoom.pos);
    }

    [Fact]
    public void APinchReportsItsStartMovesAndEnd()
    {
        var seen = new List<string>();
        var pinch = new PinchZoom();
        pinch.onPinchZoomStarEvent += _ => seen.Add("start");
        pinch.onPinchZoomEvent += d => seen.Add($"move {d.currentPosition2.X}");
        pinch.onPinchZoomEndEvent += _ => seen.Add("end");
        var touches = new TouchTracker();

        // One finger alone reports nothing; the second one starts the pinch. EndFrame follows each
        // update so that a touch's change is seen in one frame only, and the update without
        // movement adds no event.
        touches.Down(0, new Vector2(100, 500));
        pinch.Update(touches.Touches);
        touches.EndFrame();
        touches.Down(1, new Vector2(300, 500));
        pinch.Update(touches.Touches);
        touches.EndFrame();
        touches.Move(1, new Vector2(400, 500));
        pinch.Update(touches.Touches);
        touches.EndFrame();
        pinch.Update(touches.Touches);
        touches.Up(0, new Vector2(100, 500));
        pinch.Update(touches.Touches);
        touches.EndFrame();

        Assert.Equal(new[] { "start", "move 400", "end" }, seen);
        // Both positions are those at the start of the pinch, although the second finger went on
        // to 400.
        Assert.Equal(new Vector2(100, 500), pinch.pos1);
        Assert.Equal(new Vector2(300, 500), pinch.pos2);
        Assert.False(pinch.InitialEvent);
    }

    [Fact]
    public void TwoFingersOnTheWindowZoomTheCamera()
    {
        var z = Zoom.pos.Z;
        // The fingers lie one above the other, first 400 and then 800 apart. The spread doubles,
        // so the target moves by 20 * 1, whatever the direction of the pinch.
        w.View.Input.PointerDown(0, beside - new Vector2(0, 200));
        w.View.Input.PointerDown(1, beside + new Vector2(0, 200));
        w.View.Update(FRAME);
        w.View.Input.PointerMove(1, beside + new Vector2(0, 600));
        w.View.Update(FRAME);

        Assert.Equal(z + 20f, Zoom.pos.Z, 3);
    }
}
