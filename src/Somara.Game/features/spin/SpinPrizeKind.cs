/*
 * Names the prize kinds that SpinPrizeTable.KindOf derives from a sector index.
 */
namespace Somara.Game.Features.Spin;

public enum SpinPrizeKind
{
    /// <summary>
    /// Given for an index outside 0 to 11.
    /// </summary>
    None,
    Diamonds,
    Speed2x,
    TimeTravel,
    FreeSpins,
}
