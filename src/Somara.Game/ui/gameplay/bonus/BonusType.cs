namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>The two offers of the bonus circle; the numbers are stored nowhere but kept as authored.</summary>
public enum BonusType
{
    speed = 0,
    free_upgrade = 1,
}
