using System.Numerics;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// The authored layout of the body view. The templates are in metres (a 1.8 m body standing on y = 0); the
/// body is scaled up so the camera's full-body view at z = -26 frames it.
/// </summary>
public static class BodyViewLayout
{
    public const float BODY_SCALE = 9f;
    public static readonly Vector3 BODY_POSITION = new(0f, -8f, 0f);
    /// <summary>The camera's home: the body in the upper part of the window.</summary>
    public static readonly Vector3 CAMERA_HOME = new(0f, -3f, -26f);
    public static readonly Vector3 FULL_BODY_VIEW = new(0f, 0.43f, -26f);
    /// <summary>Lowest and highest target z (farthest and nearest).</summary>
    public static readonly Vector2 ZOOM_RANGE = new(-26f, -9f);
    /// <summary>Lowest and highest target y.</summary>
    public static readonly Vector2 ZOOM_RANGE_FOR_Y = new(-6f, 6f);
    /// <summary>The reference canvas the pointer positions are in.</summary>
    public const float CANVAS_WIDTH = 1080f;
    public const float CANVAS_HEIGHT = 1920f;
}
