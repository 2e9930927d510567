namespace Somara.Game.Core.Upgrades;

/// <summary>One row of the upgrade panel: the step it offers now and how it is paid.</summary>
public sealed class UpgradeModel
{
    public UpgradeData upgradeData;
    /// <summary>The row's view; set by the panel that shows it.</summary>
    public object? upgradeScrollViewElementView;
    public BaseUpgrade? baseUpgrade;
    public UpgradeUsingMode upgradeUsingMode;

    public UpgradeModel(UpgradeData upgradeData, BaseUpgrade? baseUpgrade, UpgradeUsingMode mode)
    {
        this.upgradeData = upgradeData;
        this.baseUpgrade = baseUpgrade;
        upgradeUsingMode = mode;
    }
}
