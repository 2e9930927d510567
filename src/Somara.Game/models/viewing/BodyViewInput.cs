using System.Numerics;
using Somara.Engine.Input;
using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// The pointer input no UI node takes: a press on the body drags it, two fingers pinch, the wheel zooms.
/// Set it as the input dispatcher's fallback and call <see cref="Update"/> once a frame.
/// </summary>
public sealed class BodyViewInput : IPointerFallback
{
    private readonly World3D world;
    private readonly CameraZoom cameraZoom;
    private readonly DragAndDrop3D body;
    private readonly TouchTracker touches = new();
    private int? dragPointer;

    public BodyViewInput(World3D world, CameraZoom cameraZoom, DragAndDrop3D body, PinchZoom pinch)
    {
        this.world = world;
        this.cameraZoom = cameraZoom;
        this.body = body;
        Pinch = pinch;
    }

    public PinchZoom Pinch { get; }
    public IReadOnlyList<TouchPoint> Touches => touches.Touches;

    public void PointerDown(int pointerId, Vector2 canvasPosition)
    {
        touches.Down(pointerId, canvasPosition);
        if (dragPointer != null) return;
        var hit = world.Collisions.Raycast(world.Camera.ScreenPointToRay(canvasPosition, cameraZoom.viewport));
        if (hit?.Object is not DragAndDrop3D pressed || !ReferenceEquals(pressed, body)) return;
        dragPointer = pointerId;
        body.previousPosition = canvasPosition;
        body.PointerDown(world.Camera);
    }

    public void PointerMove(int pointerId, Vector2 canvasPosition)
    {
        touches.Move(pointerId, canvasPosition);
        if (pointerId == dragPointer) body.previousPosition = canvasPosition;
    }

    public void PointerUp(int pointerId, Vector2 canvasPosition)
    {
        touches.Up(pointerId, canvasPosition);
        if (pointerId != dragPointer) return;
        dragPointer = null;
        body.previousPosition = canvasPosition;
        body.PointerUp();
    }

    public void PointerCancel(int pointerId)
    {
        touches.Cancel(pointerId);
        if (pointerId != dragPointer) return;
        dragPointer = null;
        body.PointerCancel();
    }

    public void Wheel(Vector2 canvasPosition, float notches) => cameraZoom.Wheel(canvasPosition, notches);

    /// <summary>Once a frame, after the input phase: the pinch reads the touches, a held press turns the body.</summary>
    public void Update()
    {
        Pinch.Update(touches.Touches);
        body.Update();
        touches.EndFrame();
    }
}
