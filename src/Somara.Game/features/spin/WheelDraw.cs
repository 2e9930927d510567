using Somara.Engine.Util;

namespace Somara.Game.Features.Spin;

/// <summary>Which sector a turn stops on, and where the wheel rests afterwards.</summary>
public static class WheelDraw
{
    public const int FULL_TURNS_DEGREES = 1440;

    /// <summary>Whole-number division, so twelve sectors rest at 30, 60 … 360 degrees.</summary>
    public static int RestingAngle(int sectorIndex, int sectorCount) =>
        sectorCount <= 0 ? 0 : 360 / sectorCount * (sectorIndex + 1);

    /// <summary>
    /// An integer from 1 to S − 1, S being the sum of the weights. The upper end is excluded on purpose:
    /// the last sector keeps one chance fewer than its weight.
    /// </summary>
    public static int DrawTicket(IReadOnlyList<FortuneWheelSector> sectors, RandomSource random)
    {
        var sum = WeightSum(sectors);
        return sum < 2 ? 1 : random.Range(1, sum);
    }

    /// <summary>The first sector whose running weight reaches the ticket; the first sector when none does.</summary>
    public static int PickSector(IReadOnlyList<FortuneWheelSector> sectors, int ticket)
    {
        long running = 0;
        for (var i = 0; i < sectors.Count; i++)
        {
            running += Math.Max(sectors[i].Probability, 0);
            if (running >= ticket) return i;
        }
        return 0;
    }

    public static int WeightSum(IReadOnlyList<FortuneWheelSector> sectors)
    {
        long sum = 0;
        foreach (var s in sectors) sum += Math.Max(s.Probability, 0);
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>Smootherstep of t, clamped to 0…1.</summary>
    public static float Smootherstep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }
}
