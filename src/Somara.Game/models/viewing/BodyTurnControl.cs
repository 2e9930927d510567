using System.Numerics;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// Dragging the body turns it (a drag across the whole width is one full turn, rightwards negative);
/// releasing flings it into a spin of 5 to 500 degrees per second that eases back to the steady turn.
/// </summary>
public sealed class BodyTurnControl
{
    public const float DEGREES_PER_WIDTH = -360f;
    public const float FLING_MIN = 5f;
    public const float FLING_RANGE = 495f;

    private readonly ConstantBodyRotation rotation;

    /// <summary>The pointer's x at touch-down, as a share of the screen width.</summary>
    public float mousePosInX;
    /// <summary>The body's local rotation angles at touch-down.</summary>
    public Vector3 roatationAngle;
    public float screenWidth = BodyViewLayout.CANVAS_WIDTH;

    public BodyTurnControl(ConstantBodyRotation rotation)
    {
        this.rotation = rotation ?? throw new ArgumentNullException(nameof(rotation));
    }

    /// <summary>Listens to the body's touch events (removing earlier subscriptions first).</summary>
    public void Bind(DragAndDrop3D body)
    {
        body.onTouchDown -= OnTouchdownOverHumanBody;
        body.onTouchHold -= OnTouchOverHumanBody;
        body.onTouchUp -= OnTouchUpOverHumanBody;
        body.onTouchDown += OnTouchdownOverHumanBody;
        body.onTouchHold += OnTouchOverHumanBody;
        body.onTouchUp += OnTouchUpOverHumanBody;
    }

    public void OnTouchdownOverHumanBody(DragAndDrop3D body)
    {
        mousePosInX = Share(body);
        roatationAngle = rotation.LocalEulerAngles;
    }

    public void OnTouchOverHumanBody(DragAndDrop3D body)
    {
        var x = Share(body);
        rotation.LocalEulerAngles = new Vector3(roatationAngle.X, roatationAngle.Y + (x - mousePosInX) * DEGREES_PER_WIDTH, roatationAngle.Z);
    }

    public void OnTouchUpOverHumanBody(DragAndDrop3D body)
    {
        var x = Share(body);
        var d = MathF.Abs(x - mousePosInX);
        var spin = FLING_MIN + FLING_RANGE * MathF.Min(d, 1f);
        rotation.rotationVector.Y = x > mousePosInX ? -spin : spin;
    }

    private float Share(DragAndDrop3D body) => screenWidth > 0 ? body.previousPosition.X / screenWidth : 0f;
}
