using System.Numerics;
using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// The camera rig: pinches and the mouse wheel move its target nearer or farther, its height follows the point
/// of the body being zoomed at, and every frame it glides towards the target within the authored ranges.
/// </summary>
public sealed class CameraZoom
{
    public const float ZOOM_PER_RATIO = 20f;
    /// <summary>Finger spreads below this share of the screen width do not zoom.</summary>
    public const float PINCH_THRESHOLD = 0.1f;
    public const float FOLLOW_HEIGHT = 0.9f;
    public const float GLIDE_RATE = 10f;
    /// <summary>One wheel notch counts as spreading the fingers by this share of their distance.</summary>
    public const float WHEEL_RATIO_PER_NOTCH = 0.1f;

    public static CameraZoom? instance;

    private readonly World3D world;

    public Transform myTransform;
    public Transform resetValues;
    public Camera camera;
    public float previousDistance = 1f;
    public Vector3 pos;
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 zoomRange = BodyViewLayout.ZOOM_RANGE;
    public Vector2 zoomRangeForY = BodyViewLayout.ZOOM_RANGE_FOR_Y;
    /// <summary>Switched off while the model-completed popup is open.</summary>
    public bool enabled = true;
    /// <summary>The area the 3D view is drawn in, in the canvas units pointer positions use.</summary>
    public Viewport viewport = new(0, 0, BodyViewLayout.CANVAS_WIDTH, BodyViewLayout.CANVAS_HEIGHT);

    public CameraZoom(World3D world, Transform myTransform, Transform resetValues)
    {
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.myTransform = myTransform ?? throw new ArgumentNullException(nameof(myTransform));
        this.resetValues = resetValues ?? throw new ArgumentNullException(nameof(resetValues));
        camera = world.Camera;
        ResetCamera();
        myTransform.LocalPosition = pos;
        myTransform.LocalRotation = rotation;
        SyncCamera();
        instance = this;
    }

    /// <summary>Clears <see cref="instance"/> when the scene that made this rig ends.</summary>
    public void Release()
    {
        if (instance == this) instance = null;
    }

    public void ResetCamera()
    {
        pos = resetValues.LocalPosition;
        rotation = resetValues.LocalRotation;
    }

    public void SetZoomForFullBodyView()
    {
        myTransform.LocalPosition = BodyViewLayout.FULL_BODY_VIEW;
        SyncCamera();
    }

    public void StartZoom(PinchZoomData data)
    {
        var d0 = Vector2.Distance(data.initialPosition1, data.initialPosition2);
        var d1 = Vector2.Distance(data.currentPosition1, data.currentPosition2);
        // two fingers put down on one spot have no spread to compare with
        previousDistance = d0 > 0 ? d1 / d0 : 1f;
    }

    public void Look(PinchZoomData data)
    {
        var d0 = Vector2.Distance(data.initialPosition1, data.initialPosition2);
        var d1 = Vector2.Distance(data.currentPosition1, data.currentPosition2);
        if (d0 > 0 && MathF.Abs(d1 - d0) > PINCH_THRESHOLD * viewport.Width)
        {
            var ratio = d1 / d0;
            pos.Z += (ratio - previousDistance) * ZOOM_PER_RATIO;
            previousDistance = ratio;
        }
        FollowHeight((data.initialPosition1 + data.initialPosition2) * 0.5f);
    }

    public void EndZoom(PinchZoomData data)
    {
    }

    /// <summary>The wheel zooms as a pinch would, centred on the pointer.</summary>
    public void Wheel(Vector2 screenPoint, float notches)
    {
        if (!float.IsFinite(notches) || notches == 0) return;
        pos.Z += notches * WHEEL_RATIO_PER_NOTCH * ZOOM_PER_RATIO;
        FollowHeight(screenPoint);
    }

    private void FollowHeight(Vector2 screenPoint)
    {
        if (world.Collisions.Raycast(camera.ScreenPointToRay(screenPoint, viewport)) is not { } hit) return;
        var y = hit.Point.Y;
        var share = zoomRange.X != 0 ? MathF.Min(MathF.Abs(myTransform.LocalPosition.Z / zoomRange.X), 1f) : 1f;
        pos.Y = y + (FOLLOW_HEIGHT - y) * share;
    }

    /// <summary>Every frame after all updates: keep the target in range and glide towards it.</summary>
    public void LateUpdate(float deltaTime)
    {
        if (!enabled) return;
        pos.Y = Math.Clamp(pos.Y, MathF.Min(zoomRangeForY.X, zoomRangeForY.Y), MathF.Max(zoomRangeForY.X, zoomRangeForY.Y));
        pos.Z = Math.Clamp(pos.Z, MathF.Min(zoomRange.X, zoomRange.Y), MathF.Max(zoomRange.X, zoomRange.Y));
        var current = myTransform.LocalPosition;
        myTransform.LocalPosition = current + (pos - current) * Math.Clamp(deltaTime * GLIDE_RATE, 0f, 1f);
        myTransform.LocalRotation = rotation;
        SyncCamera();
    }

    /// <summary>The engine camera looks along the rig's forward (+z) from the rig's position.</summary>
    private void SyncCamera()
    {
        var world = myTransform.WorldMatrix;
        camera.Position = world.Translation;
        camera.Target = camera.Position + Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
        camera.Up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
    }
}
