/*
 * Combines as bits: a JSON value of 3 means Cell and Diamond together.
 */
namespace Somara.Game.Config;

[Flags]
public enum ModelUnlockType
{
    Cell = 1,
    Diamond = 2,
}
