/*
 * Listens for the SDK's purchasing-ready event from construction until Dispose, then has the
 * current store adapter read its products.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>The SDK says purchasing is ready: the adapter reads the prices.</summary>
public sealed class InitializePurchaseNuvo : IDisposable
{
    private readonly SdkPurchasing m_purchasing;

    public InitializePurchaseNuvo(SdkPurchasing purchasing)
    {
        m_purchasing = purchasing;
        m_purchasing.InitializationComplete -= OnPurchasingInitializationComplete;
        m_purchasing.InitializationComplete += OnPurchasingInitializationComplete;
    }

    public void OnPurchasingInitializationComplete()
    {
        Logger.LogError("Purchase  Init");
        // The manager and adapter exist only after MyIAPManagar.Start; if the event comes earlier,
        // nothing is read here.
        MyIAPManagar.instance?.iapStore?.ReadAllProducts();
    }

    public void Dispose() => m_purchasing.InitializationComplete -= OnPurchasingInitializationComplete;
}
