namespace Somara.Engine.Ui;

/// <summary>A component that takes mouse-wheel input under the pointer.</summary>
public interface IScrollHandler
{
    bool CanScroll { get; }

    /// <param name="notches">Wheel steps; positive means away from the player (scroll towards the top).</param>
    void Scroll(float notches);
}
