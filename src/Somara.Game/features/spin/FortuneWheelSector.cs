namespace Somara.Game.Features.Spin;

/// <summary>One sector of the wheel: its draw weight and the prize index it passes on when the wheel stops on it.</summary>
public sealed class FortuneWheelSector
{
    public int Probability = 100;
    public int RewardIndex;
    public Action? RewardCallback;

    public FortuneWheelSector() { }

    public FortuneWheelSector(int rewardIndex, int probability = 100)
    {
        RewardIndex = rewardIndex;
        Probability = probability;
    }
}
