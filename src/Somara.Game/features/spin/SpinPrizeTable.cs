using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Features.Spin;

/// <summary>The twelve prize values of the wheel and the kind of prize each sector gives.</summary>
public static class SpinPrizeTable
{
    public const int SECTOR_COUNT = 12;

    /// <summary>Used when the configured text does not hold twelve values.</summary>
    public static readonly int[] Fixed_VALUE = { 1, 15, 75, 2, 15, 45, 5, 60, 30, 3, 30, 1 };

    public static readonly int[] DIAMOND_INDICES = { 0, 3, 6, 9 };
    public static readonly int[] SPEED_INDICES = { 1, 4, 8, 10 };
    public static readonly int[] TIME_TRAVEL_INDICES = { 2, 5, 7 };
    public const int FREE_SPIN_INDEX = 11;

    /// <summary>Twelve "-"-joined integers; a part that is not a number counts as 0.</summary>
    public static int[] BuildValues(string? spinValues)
    {
        var parts = (spinValues ?? "").Split('-');
        if (parts.Length != SECTOR_COUNT)
        {
            Logger.LogError($"SPIN_VALUES \"{spinValues}\" does not hold {SECTOR_COUNT} values; the fixed prizes are used.");
            return (int[])Fixed_VALUE.Clone();
        }
        var values = new int[SECTOR_COUNT];
        for (var i = 0; i < SECTOR_COUNT; i++)
            values[i] = int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return values;
    }

    public static SpinPrizeKind KindOf(int index)
    {
        if (Array.IndexOf(DIAMOND_INDICES, index) >= 0) return SpinPrizeKind.Diamonds;
        if (Array.IndexOf(SPEED_INDICES, index) >= 0) return SpinPrizeKind.Speed2x;
        if (Array.IndexOf(TIME_TRAVEL_INDICES, index) >= 0) return SpinPrizeKind.TimeTravel;
        return index == FREE_SPIN_INDEX ? SpinPrizeKind.FreeSpins : SpinPrizeKind.None;
    }
}
