using Somara.Engine.Util;

namespace Somara.Game.Features.Spin;

/// <summary>
/// The turning wheel. A turn draws its sector up front, then eases from the resting angle to four full
/// turns past the sector's angle over 9 seconds of scaled time and runs the sector's callback.
/// </summary>
public sealed class FortuneWheelManager
{
    public const float LERP_TIME_SCALE = 3f;
    public const float MAX_LERP_TIME = 3f;

    public readonly List<FortuneWheelSector> Sectors;
    private readonly Func<RandomSource> m_random;

    public bool isStarted;
    public float finalAngle;
    public float startAngle;
    public float currentLerpRotationTime;
    public FortuneWheelSector? finalSector;
    public Action<int>? onSpinStopped;

    public FortuneWheelManager(IEnumerable<FortuneWheelSector> sectors, Func<RandomSource>? random = null)
    {
        Sectors = sectors.ToList();
        m_random = random ?? (() => RandomSource.Shared);
        foreach (var sector in Sectors)
        {
            var captured = sector;
            sector.RewardCallback ??= () => RewardCoins(captured.RewardIndex);
        }
    }

    /// <summary>The twelve sectors of the game's wheel, weight 100 each, sector i passing prize i.</summary>
    public static FortuneWheelManager Standard(Func<RandomSource>? random = null) =>
        new(Enumerable.Range(0, SpinPrizeTable.SECTOR_COUNT).Select(i => new FortuneWheelSector(i)), random);

    /// <summary>The wheel's rotation about its facing axis, in degrees.</summary>
    public float Circle { get; private set; }

    public bool IsStarted => isStarted;

    public int FinalSectorIndex => finalSector is null ? -1 : Sectors.IndexOf(finalSector);

    public void TurnWheel() => TurnWheel(WheelDraw.DrawTicket(Sectors, m_random()));

    /// <summary>A turn with a given ticket (1 … S − 1), for draws decided elsewhere.</summary>
    public void TurnWheel(int ticket)
    {
        if (Sectors.Count == 0) return;
        currentLerpRotationTime = 0f;
        var index = WheelDraw.PickSector(Sectors, ticket);
        finalSector = Sectors[index];
        finalAngle = WheelDraw.RestingAngle(index, Sectors.Count) + WheelDraw.FULL_TURNS_DEGREES;
        isStarted = true;
    }

    /// <summary>Every frame with the scaled frame time.</summary>
    public void Update(float deltaTime)
    {
        if (!isStarted) return;
        currentLerpRotationTime += deltaTime / LERP_TIME_SCALE;
        if (currentLerpRotationTime > MAX_LERP_TIME || Circle == finalAngle)
        {
            currentLerpRotationTime = MAX_LERP_TIME;
            Circle = finalAngle;
            isStarted = false;
            startAngle = finalAngle % 360f;
            finalSector?.RewardCallback?.Invoke();
            return;
        }
        var e = WheelDraw.Smootherstep(currentLerpRotationTime / MAX_LERP_TIME);
        Circle = startAngle + (finalAngle - startAngle) * e;
    }

    public void ResetSpin()
    {
        Circle = 0f;
        startAngle = 0f;
        isStarted = false;
    }

    public void StopSpin() => isStarted = false;

    public void RewardCoins(int index) => onSpinStopped?.Invoke(index);
}
