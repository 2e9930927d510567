using System.Numerics;

namespace Somara.Engine.Input;

/// <summary>Receives the pointer input no UI node takes (the 3D body view behind the UI).</summary>
public interface IPointerFallback
{
    void PointerDown(int pointerId, Vector2 canvasPosition);
    void PointerMove(int pointerId, Vector2 canvasPosition);
    void PointerUp(int pointerId, Vector2 canvasPosition);
    /// <summary>The gesture ended without a release (input was switched off mid-press).</summary>
    void PointerCancel(int pointerId);
    void Wheel(Vector2 canvasPosition, float notches);
}
