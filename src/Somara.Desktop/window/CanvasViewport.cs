using System.Numerics;
using Somara.Engine.Ui;

namespace Somara.Desktop.Window;

/// <summary>
/// Where the 9:16 reference canvas sits in the window: scaled to fit whole and centred, with bars where
/// the window's shape differs.
/// </summary>
public readonly record struct CanvasViewport(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    public static CanvasViewport Fit(float windowWidth, float windowHeight) =>
        Fit(windowWidth, windowHeight, ReferenceCanvas.Size);

    public static CanvasViewport Fit(float windowWidth, float windowHeight, Vector2 canvasSize)
    {
        if (!(windowWidth > 0) || !(windowHeight > 0) || !(canvasSize.X > 0) || !(canvasSize.Y > 0))
            return new CanvasViewport(1f, Vector2.Zero, canvasSize);
        var scale = MathF.Min(windowWidth / canvasSize.X, windowHeight / canvasSize.Y);
        var offset = new Vector2((windowWidth - canvasSize.X * scale) * 0.5f, (windowHeight - canvasSize.Y * scale) * 0.5f);
        return new CanvasViewport(scale, offset, canvasSize);
    }

    public Vector2 ToScreen(Vector2 canvas) => canvas * Scale + Offset;

    public Vector2 ToCanvas(Vector2 screen) => (screen - Offset) / Scale;

    /// <summary>The canvas area in window pixels.</summary>
    public CanvasRect ScreenRect => new(Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    public bool ContainsScreenPoint(Vector2 screen) => ScreenRect.Contains(screen);
}
