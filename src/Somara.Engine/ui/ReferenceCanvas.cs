using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>The portrait reference canvas every screen is laid out on.</summary>
public static class ReferenceCanvas
{
    public const float WIDTH = 1080f;
    public const float HEIGHT = 1920f;

    public static Vector2 Size => new(WIDTH, HEIGHT);
    public static CanvasRect Rect => new(0, 0, WIDTH, HEIGHT);
}
