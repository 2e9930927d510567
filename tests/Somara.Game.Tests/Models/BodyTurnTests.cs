/*
 * Checks how touch input, the steady rotation and the scene loop turn the displayed Male body. The
 * constructor displays the model and finds a screen point on the body; tests then press, move and
 * release through Input and step the view by hand, or call Rotation.Update alone to watch the spin
 * without touch handling. ConstantBodyRotation.speed is static, so the constructor and Dispose
 * both set it to 0.5, and a test that changes it leaves nothing behind for the next.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Scene3D;
using Somara.Game.Core.Elements;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Viewing;

namespace Somara.Game.Tests.Models;

[Collection(GeometryCollection.NAME)]
public class BodyTurnTests : IDisposable
{
    private const float FRAME = 1f / 60f;
    private readonly GeometryWorld w = new();
    private readonly Vector2 onBody;

    public BodyTurnTests()
    {
        ConstantBodyRotation.speed = 0.5f;
        w.Geometry.DisplayModel(ModelType.Male);
        // Projects a point 0.9 above the body's root to the screen, so that a press there lands on
        // the body without a fixed pixel position.
        var centre = w.World.Camera.WorldToScreen(w.View.BodyRoot.TransformPoint(new Vector3(0, 0.9f, 0)), w.View.CameraZoom.viewport);
        onBody = new Vector2(centre.X, centre.Y);
    }

    public void Dispose()
    {
        ConstantBodyRotation.speed = 0.5f;
        w.Dispose();
    }

    private BodyViewInput Input => w.View.Input;
    private ConstantBodyRotation Rotation => w.View.Rotation;

    /// <summary>
    /// The spin grows from 5 to 500 with the swipe length in canvas widths, stops growing at one
    /// width and runs against the swipe: 0.25 gives 5 + 0.25 * 495 = 128.75, negative for a swipe
    /// to the right. A release without movement gives +5.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.25f, -128.75f)]
    [InlineData(-0.25f, 128.75f)]
    [InlineData(1f, -500f)]
    [InlineData(1.8f, -500f)]
    [InlineData(-1.8f, 500f)]
    public void ReleasingFlingsTheBodyFasterTheLongerTheSwipe(float widths, float spin)
    {
        Input.PointerDown(0, onBody);
        w.View.Update(FRAME);
        Input.PointerUp(0, onBody + new Vector2(widths * BodyViewLayout.CANVAS_WIDTH, 0));

        Assert.Equal(spin, Rotation.rotationVector.Y, 3);
    }

    [Fact]
    public void HoldingAndDraggingTurnsTheBodyOneTurnPerScreenWidth()
    {
        Rotation.LocalEulerAngles = new Vector3(0, 100, 0);
        // With the steady turn at zero only the drag moves the angle: a quarter width to the right
        // takes 90 degrees off 100 and leaves 10.
        ConstantBodyRotation.speed = 0;
        Input.PointerDown(0, onBody);
        w.View.Update(FRAME);
        Input.PointerMove(0, onBody + new Vector2(0.25f * BodyViewLayout.CANVAS_WIDTH, 0));
        w.View.Update(FRAME);

        Assert.Equal(10f, Rotation.LocalEulerAngles.Y, 3);

        // Going from +0.25 to -0.5 is three quarters of a width to the left, which adds 270
        // degrees to the 10.
        Input.PointerMove(0, onBody - new Vector2(0.5f * BodyViewLayout.CANVAS_WIDTH, 0));
        w.View.Update(FRAME);
        Assert.Equal(280f, Rotation.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void APressBesideTheBodyDoesNotTurnIt()
    {
        var beside = new Vector2(40, onBody.Y);
        // 30 is the speed at which the spin settles, so the update leaves it alone and the exact
        // comparison holds; a fling would have replaced it.
        Rotation.rotationVector.Y = 30;

        Input.PointerDown(0, beside);
        w.View.Update(FRAME);
        Input.PointerUp(0, beside + new Vector2(500, 0));

        Assert.False(w.View.Touch.isTouchDown);
        Assert.Equal(30f, Rotation.rotationVector.Y);
    }

    [Fact]
    public void ABodyThatIsNotInteractableIgnoresPressesAndItsCollidersAreOff()
    {
        w.View.Touch.Intractable = false;

        Input.PointerDown(0, onBody);
        w.View.Update(FRAME);

        Assert.False(w.View.Touch.isTouchDown);
        Assert.All(w.World.Collisions.Colliders.Where(c => c.Owner == w.View.Touch), c => Assert.False(c.Enabled));

        // Pointer 0 is still down from the ignored press, so the second press uses another pointer
        // id.
        w.View.Touch.Intractable = true;
        Input.PointerDown(1, onBody);
        Assert.True(w.View.Touch.isTouchDown);
    }

    [Fact]
    public void APressCancelledByTheInterfaceLeavesNoFling()
    {
        Rotation.rotationVector.Y = 30;
        Input.PointerDown(0, onBody);
        Input.PointerMove(0, onBody + new Vector2(300, 0));
        w.View.Update(FRAME);

        Input.PointerCancel(0);
        w.View.Update(FRAME);

        Assert.False(w.View.Touch.isTouchDown);
        // A fling to the right would have made the spin negative, so a value just under 30 shows
        // that the cancel set none.
        Assert.InRange(Rotation.rotationVector.Y, 29f, 30f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 30f)]
    public void TheBodyTurnsAtTheSetSpeedAndStandsStillAtZero(float speed, float degreesPerSecond)
    {
        // Sixty frames make one second, and the angle gained is 30 degrees times the speed: 0.5
        // gives 15.
        ConstantBodyRotation.speed = speed;
        Rotation.ResetRotation();
        for (var i = 0; i < 60; i++) Rotation.Update(FRAME);

        Assert.Equal(degreesPerSecond, Rotation.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(500f, 30f)]
    [InlineData(-500f, -30f)]
    [InlineData(0f, 30f)]
    [InlineData(-5f, -30f)]
    public void AFlingEasesBackToTheSteadySpeedKeepingItsSign(float start, float settles)
    {
        Rotation.rotationVector.Y = start;
        // The gap to the settled speed is sampled once a second and must not grow. A start of 0
        // counts as positive and settles at 30.
        var previousGap = MathF.Abs(start - settles);
        for (var second = 0; second < 20; second++)
        {
            for (var i = 0; i < 60; i++) Rotation.Update(FRAME);
            var gap = MathF.Abs(Rotation.rotationVector.Y - settles);
            Assert.True(gap <= previousGap, $"{Rotation.rotationVector.Y} moved away from {settles}");
            previousGap = gap;
        }
        Assert.Equal(settles, Rotation.rotationVector.Y, 0);
        Assert.Equal(Constants.BODY_ROTATION_SPEED, MathF.Abs(settles));
    }

    [Fact]
    public void ResetRotationPutsTheBodyBackFacingForward()
    {
        Rotation.LocalEulerAngles = new Vector3(10, 200, 5);
        Rotation.ResetRotation();

        Assert.Equal(Vector3.Zero, Rotation.LocalEulerAngles);
        Assert.Equal(Quaternion.Identity, w.View.BodyRoot.LocalRotation);
    }

    [Fact]
    public void InTheSceneTheBodyTurnsAndTheViewsFollowTheirCellsFrameByFrame()
    {
        var loop = new FrameLoop();
        loop.Scenes.Spawn(new BodySceneDriver(w.Geometry, w.View));
        var heart = w.Part(ElementType.HEART);
        // The cells are raised after the model was displayed, so the heart view has to catch up
        // while the loop runs.
        heart.data.currentTotalActiveCells = (int)heart.data.cellMaxLimit;
        var piece = w.Geometry.GetModelInfo(ModelType.Male)!.GetMeshData(ElementType.HEART)!.meshView.materialProperties[0];
        Input.PointerDown(0, onBody);
        Input.PointerUp(0, onBody);

        loop.RunFor(4, 60);

        Assert.Equal(heart.data.cellMaxLimit, piece.currentTotalCell);
        Assert.True(Rotation.LocalEulerAngles.Y > 0);
        Assert.True(w.Geometry.IsInitialized);
        Assert.Equal(w.View.CameraZoom.myTransform.LocalPosition, w.World.Camera.Position);
    }
}
