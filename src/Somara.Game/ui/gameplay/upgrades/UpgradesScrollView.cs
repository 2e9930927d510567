using Somara.Engine.Ui;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The upgrades panel, shared by every model: the repeatable upgrades first (the tap upgrade in its ad or
/// cell form), then an ad card and a cell card for each element's upgrade steps.
/// </summary>
public sealed class UpgradesScrollView : UIScrollView
{
    public readonly List<UpgradeModel> listItemViewsForCell = new();
    public readonly List<UpgradeModel> listItemViewsForAds = new();
    public readonly UpgradeScrollViewElementUsingADs dnaUpgradeItemUsingAds;
    public readonly List<UpgradeScrollViewElementUsingCell> repeatableItems = new();
    public UiNode? dnaUpgradUsingAds;
    public UiNode? dnaUpgradUsingCells;
    public readonly List<Button> first3Upgrades = new();
    public UiNode? upgradeButtonStatic;
    public UiNode? upgradeButtonAnimated;

    public UpgradesScrollView(UiNode parent, int repeatableCount) : base(parent, ScrollPanelType.Upgrades_Panel, Array.Empty<Somara.Game.Core.Elements.ElementType>())
    {
        dnaUpgradeItemUsingAds = new UpgradeScrollViewElementUsingADs(contentTransform, "Upgrade_" + RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        for (var i = 0; i < repeatableCount; i++)
            repeatableItems.Add(new UpgradeScrollViewElementUsingCell(contentTransform, "Upgrade_repeatable_" + i));
    }

    /// <summary>The element upgrade templates.</summary>
    public UpgradeScrollViewElementUsingCell CreateCellItem(string name) => new(contentTransform, name);

    public UpgradeScrollViewElementUsingADs CreateAdItem(string name) => new(contentTransform, name);

    public override void Setup() { }

    public IEnumerable<UpgradeModel> AllModels => listItemViewsForCell.Concat(listItemViewsForAds);
}
