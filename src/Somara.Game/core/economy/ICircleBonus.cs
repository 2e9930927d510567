namespace Somara.Game.Core.Economy;

/// <summary>The bonus circle's state that the economy reads: a timed production bonus and a held free upgrade.</summary>
public interface ICircleBonus
{
    float bonusTime { get; set; }
    float bonusValue { get; }
    float freeUpgrade { get; set; }
}
