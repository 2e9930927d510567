namespace Somara.Game.Core.Upgrades;

/// <summary>What a repeatable upgrade raises. The names are part of the stored price keys.</summary>
public enum RepeatableUpgradeTypes
{
    UPGRADE_ID_OFFLINE_CELL_PRODUCTION = 0,
    UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME = 1,
    UPGRADE_ID_CELL_PRODUCTION_ON_TAP = 2,
}
