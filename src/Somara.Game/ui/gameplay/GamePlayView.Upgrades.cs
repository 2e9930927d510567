/*
 * Forwards the screen's upgrade calls to one presenter, which is built on first use with this view
 * as its argument and then kept. Panel building, refreshes and button clicks therefore all reach
 * the same presenter instance.
 */
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Ui.Gameplay;

public sealed partial class GamePlayView
{
    private UpgradeListPresenter? upgradeList;

    /// <summary>
    /// The first access from any of the forwarders below creates the presenter, so no set-up call
    /// has to come first. A field initialiser could not pass `this`, which is why it is made on
    /// demand.
    /// </summary>
    private UpgradeListPresenter UpgradeList => upgradeList ??= new UpgradeListPresenter(this);

    /// <summary>Builds the upgrades panel: the repeatables in catalogue order, then each element's steps.</summary>
    public void UpgradePanelInitialize() => UpgradeList.UpgradePanelInitialize();

    public void InitUpgradeViews(IEnumerable<BaseUpgrade> upgrades) => UpgradeList.InitUpgradeViews(upgrades);

    public void RefreshUpgradeScrollViewUI() => UpgradeList.RefreshUpgradeScrollViewUI();

    public void RefreshUpgradeItem(UpgradeModel model) => UpgradeList.RefreshUpgradeItem(model);

    private void ToggleUpgradeButtons() => UpgradeList.ToggleUpgradeButtons();

    public void OnUpgradeButtonClicked(UpgradeModel model) => UpgradeList.OnUpgradeButtonClicked(model);

    public void OnUpgradeButtonClickedForAds(UpgradeModel model) => UpgradeList.OnUpgradeButtonClickedForAds(model);

    public void OnUpgradeButtonDisableClickedForCell(UpgradeModel model) => UpgradeList.OnUpgradeButtonDisableClickedForCell(model);

    public void OnUpgradeButtonDisableClickedForAds(UpgradeModel model) => UpgradeList.OnUpgradeButtonDisableClickedForAds(model);
}
