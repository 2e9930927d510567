namespace Somara.Game.Ui.Gameplay;

/// <summary>Where the store opens scrolled to.</summary>
public enum StoreSection
{
    InAppPurchase,
    Cells,
    TimeTravel,
}
