/*
 * Three store states; a field left at its default reads ReadyToPurchase.
 */
namespace Somara.Game.Features.Purchases;

public enum StoreState
{
    ReadyToPurchase = 0,
    Initializing = 1,
    PurchaseOrderPlaced = 2,
}
