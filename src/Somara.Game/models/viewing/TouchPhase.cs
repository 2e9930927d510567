/*
 * Tells what a touch did in a frame; Ended and Canceled both make TouchPoint.HasEnded true.
 */
namespace Somara.Game.Models.Viewing;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
