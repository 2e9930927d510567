using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>Restored products from the SDK, each reported as a restore success; none at all as nothing to restore.</summary>
public sealed class RestorePurchaseNuvo : IDisposable
{
    private readonly SdkPurchasing m_purchasing;

    public RestorePurchaseNuvo(SdkPurchasing purchasing)
    {
        m_purchasing = purchasing;
        m_purchasing.PurchasesRestored -= OnRestorePurchases;
        m_purchasing.PurchasesRestored += OnRestorePurchases;
    }

    public void OnRestorePurchases(IReadOnlyList<IAPProduct> products)
    {
        var restored = products?.Where(p => p is { Success: true } && !string.IsNullOrEmpty(p.Definition?.ProductId)).ToList() ?? new();
        // without this the loading message would stay up and input off when nothing was owned
        if (restored.Count == 0)
        {
            MyIAPManagar.ThrowOnStoreUpdateEvent(true, IAPResultCode.RESTORE_NOTHING, "", null);
            return;
        }
        foreach (var product in restored)
            MyIAPManagar.ThrowOnStoreUpdateEvent(true, IAPResultCode.RESTORE_SUCCESSFULL, product.Definition.ProductId, null);
    }

    public void Dispose() => m_purchasing.PurchasesRestored -= OnRestorePurchases;
}
