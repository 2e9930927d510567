using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>A component that reacts to the press itself (not only to a click).</summary>
public interface IPressHandler
{
    bool CanPress { get; }
    void PointerDown(Vector2 position);
}
