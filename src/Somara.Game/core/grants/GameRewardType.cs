/*
 * Numbers the reward kinds from 1, so a default 0 names none.
 */
namespace Somara.Game.Core.Grants;

public enum GameRewardType
{
    Diamonds = 1,
    TimeTravel = 2,
    Spin = 3,
    Speed = 4,
    Cell = 5,
}
