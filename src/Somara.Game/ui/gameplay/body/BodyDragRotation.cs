using System.Numerics;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// Drag to turn the body: a drag across the whole width is one full turn (to the right turns it by a
/// negative angle); letting go flings it into a spin between 5 and 500 degrees a second.
/// </summary>
public sealed class BodyDragRotation
{
    public const float MIN_SPIN = 5f;
    public const float MAX_EXTRA_SPIN = 495f;

    private readonly IBodyView body;

    public BodyDragRotation(IBodyView body) => this.body = body;

    /// <summary>The pointer's x at touch-down as a fraction of the screen width.</summary>
    public float mousePosInX;
    public Vector3 roatationAngle;

    public void TouchDown(float pointerX01)
    {
        mousePosInX = pointerX01;
        roatationAngle = body.LocalAngles;
    }

    public void TouchHold(float pointerX01) =>
        body.LocalAngles = new Vector3(roatationAngle.X, roatationAngle.Y + (pointerX01 - mousePosInX) * -360f, roatationAngle.Z);

    public float TouchUp(float pointerX01)
    {
        var d = MathF.Abs(pointerX01 - mousePosInX);
        var v = MIN_SPIN + MAX_EXTRA_SPIN * MathF.Min(d, 1f);
        if (pointerX01 > mousePosInX) v = -v;
        body.SpinY = v;
        return v;
    }
}
