/*
 * Completion flag that the progress record keeps per model, stored as its integer.
 */
namespace Somara.Game.Core.Data;

public enum CompletedStatus
{
    Incomplete = 0,
    Completed = 1,
}
