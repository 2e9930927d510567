using System.Numerics;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// The authored layout of the body view. The templates are in metres (a 1.8 m body standing on y = 0); the
/// body is scaled so that from the full-body view it fills the screen between the level bar and the panels
/// (canvas y 250 to 1000 with the default 60° field of view).
/// </summary>
public static class BodyViewLayout
{
    public const float BODY_SCALE = 6.5f;
    public static readonly Vector3 BODY_POSITION = new(0f, -0.15f, 0f);
    public static readonly Vector3 FULL_BODY_VIEW = new(0f, 0.43f, -26f);
    /// <summary>The camera's home is the full-body view.</summary>
    public static readonly Vector3 CAMERA_HOME = FULL_BODY_VIEW;
    /// <summary>Lowest and highest target z (farthest and nearest).</summary>
    public static readonly Vector2 ZOOM_RANGE = new(-26f, -9f);
    /// <summary>Lowest and highest target y.</summary>
    public static readonly Vector2 ZOOM_RANGE_FOR_Y = new(-0.5f, 10.5f);
    /// <summary>The tallest model, in template metres, that the full-body view frames; taller ones are shrunk to it.</summary>
    public const float FRAMED_HEIGHT = 1.85f;

    /// <summary>The scale that keeps a model of this height inside the frame (1 for the usual heights).</summary>
    public static float FitScale(float modelHeight) =>
        modelHeight > FRAMED_HEIGHT && float.IsFinite(modelHeight) ? FRAMED_HEIGHT / modelHeight : 1f;

    /// <summary>The reference canvas the pointer positions are in.</summary>
    public const float CANVAS_WIDTH = 1080f;
    public const float CANVAS_HEIGHT = 1920f;
}
