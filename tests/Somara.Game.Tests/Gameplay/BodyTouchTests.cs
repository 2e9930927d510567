/*
 * Tests how touches turn the body. The tests set the pointer position on the drag object and call
 * the view's touch methods directly, so no real input is needed. Touch down must come first,
 * because dragging and releasing are both measured from the position, and for dragging also the
 * angle, recorded there.
 */
using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Game.Models.Viewing;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Gameplay;

[Collection(EconomyWorldCollection.NAME)]
public sealed class BodyTouchTests
{
    /// <summary>
    /// The spin is 5 plus 495 times the share of the 1080-wide screen that was crossed, against the
    /// direction of the swipe. From 108 to 648 is half the width, so 5 + 247.5 = 252.5, negative
    /// for a swipe to the right. No movement gives 5, and two widths are capped at 500.
    /// </summary>
    [Theory]
    [InlineData(540f, 540f, 5f)]
    [InlineData(108f, 648f, -252.5f)]
    [InlineData(864f, 324f, 252.5f)]
    [InlineData(-540f, 1620f, -500f)]
    public void ReleasingTheBodyFlingsItBetweenFiveAndFiveHundred(float downX, float upX, float spin)
    {
        var (rotation, turn) = Body();
        using var w = new GameplayWorld(bodyTurn: turn);
        var drag = new DragAndDrop3D(rotation.Body, new CollisionWorld());

        drag.previousPosition = new Vector2(downX, 900);
        w.View.OnTouchdownOverHumanBody(drag);
        drag.previousPosition = new Vector2(upX, 900);
        w.View.OnTouchUpOverHumanBody(drag);

        Assert.Equal(spin, rotation.rotationVector.Y, 3);
    }

    [Fact]
    public void DraggingAQuarterOfTheWidthToTheRightTurnsTheBodyBackAQuarter()
    {
        var (rotation, turn) = Body();
        rotation.LocalEulerAngles = new Vector3(0, 100, 0);
        using var w = new GameplayWorld(bodyTurn: turn);
        var drag = new DragAndDrop3D(rotation.Body, new CollisionWorld());

        drag.previousPosition = new Vector2(0, 900);
        w.View.OnTouchdownOverHumanBody(drag);
        drag.previousPosition = new Vector2(270, 900);
        w.View.OnTouchOverHumanBody(drag);

        // A full width stands for 360 degrees, so 270 of 1080 turns the body by 90, from 100 back
        // to 10.
        Assert.Equal(10f, rotation.LocalEulerAngles.Y, 3);
        // The recorded angles stay those of the touch down, so each move is measured from the
        // start and does not add up.
        Assert.Equal(new[] { 0f, 100f, 0f }, w.View.roatationAngle);
    }

    /// <summary>
    /// Both objects are returned because the view turns the body through the control, while the
    /// tests read the result from the rotation it wraps.
    /// </summary>
    private static (ConstantBodyRotation, BodyTurnControl) Body()
    {
        var rotation = new ConstantBodyRotation(new Transform("body"));
        return (rotation, new BodyTurnControl(rotation));
    }
}
