using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>A component that takes a drag once the pointer has moved past the drag threshold.</summary>
public interface IDragHandler
{
    /// <summary>False while the component cannot be dragged now (then the drag goes further up the tree).</summary>
    bool CanDrag { get; }
    void BeginDrag(Vector2 pressPosition, Vector2 position);
    void Drag(Vector2 position);
    void EndDrag(Vector2 position);
}
