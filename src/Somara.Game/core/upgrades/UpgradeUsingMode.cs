/*
 * Tells whether an upgrade row is paid with cells or an advertisement.
 */
namespace Somara.Game.Core.Upgrades;

public enum UpgradeUsingMode
{
    CELL = 0,
    ADS = 1,
}
