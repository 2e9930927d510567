namespace Somara.Game.Services.Sdk;

/// <summary>
/// Where orders go. <see cref="SdkPurchasing"/> checks reachability before calling it; an implementation
/// answers every order exactly once.
/// </summary>
public interface IStore
{
    IReadOnlyList<IAPProduct> GetAllProducts();
    void BuyProduct(PurchasingObjects product, Action<IAPProduct> result);

    /// <summary>The owned products, or null when the restore failed.</summary>
    IReadOnlyList<IAPProduct>? Restore();
}
