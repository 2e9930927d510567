namespace Somara.Game.Core.Economy;

/// <summary>A bonus circle that never runs; used until the real one is attached.</summary>
public sealed class NoCircleBonus : ICircleBonus
{
    public float bonusTime { get; set; }
    public float bonusValue { get; set; } = 1f;
    public float freeUpgrade { get; set; }
}
