/*
 * Limits how many cells an element may take, both from its own room and from the base element it
 * depends on. CalculateDepandency stores the gap and a flag on the part, and CellsPerPress reads
 * that gap, so it has to run second.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Economy;

/// <summary>How far a dependent element may fill, and how many cells one press buys.</summary>
public static class DependencyRules
{
    /// <summary>
    /// The gap is absolute, so only the flag tells whether the element is behind its base. With 30
    /// own cells and 50 in the base, the gap is 20 and the flag true; at 50 and 50 it is false.
    /// </summary>
    public static void CalculateDepandency(GameDatabase db, BodyPart part)
    {
        if (part.data.isDepandentElement
            && db.mapping.TryGetValue(part.data.depandentOnThisElement, out var baseElement)
            && baseElement.data.elementStatus != ElementStatus.Completed)
        {
            var own = part.data.currentTotalActiveCells;
            var held = baseElement.data.currentTotalActiveCells;
            part.cellDiffrenceWithForBaseDependent = Math.Abs(held - own);
            part.isBaseDepandencyValueEnoughToCreate = own < held;
            return;
        }
        part.isBaseDepandencyValueEnoughToCreate = true;
    }

    /// <summary>Cells one press buys: never past the limit nor past the base element.</summary>
    public static int CellsPerPress(BodyPart part, int mul)
    {
        var data = part.data;
        switch (data.elementStatus)
        {
            case ElementStatus.Locked:
            case ElementStatus.LockedAndNeedToActivate:
                return 1;
            case ElementStatus.Completed:
                return (int)Math.Clamp(data.cellMaxLimit, 0, int.MaxValue);
        }
        var remaining = Math.Max(part.GetRemainingMeshCells(), 0);
        long press = Math.Min(mul, remaining);
        // With mul 100, 40 cells remaining and a gap of 20, the press buys 20. A gap of 0 does not
        // lower the result; the flag has to refuse that press.
        if (data.isDepandentElement && part.cellDiffrenceWithForBaseDependent >= 1)
            press = Math.Min(press, part.cellDiffrenceWithForBaseDependent);
        return (int)press;
    }
}
