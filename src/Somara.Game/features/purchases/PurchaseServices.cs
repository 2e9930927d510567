using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>
/// The purchase layer of one game scene: the catalogue with its configured amounts and cached prices, the
/// manager, the flow controller and the two SDK receivers. Disposed when the scene ends.
/// </summary>
public sealed class PurchaseServices : IDisposable
{
    private readonly InitializePurchaseNuvo m_initReceiver;
    private readonly RestorePurchaseNuvo m_restoreReceiver;

    public PurchaseServices(IAPData catalogue, IAPCallBacksInterface? callbacks, Action<bool>? setInputActive = null,
        Func<GameManager?>? game = null, Func<string, string>? localize = null, IAPSettings? settings = null)
    {
        Catalogue = catalogue;
        IAPItemsValueUpdateFromRemoteConfig.Apply(catalogue, settings ?? Constants.iapSettings);
        Manager = new MyIAPManagar(catalogue);
        Integration = new IAPIntegration(Manager, callbacks, setInputActive, game, localize);
        Manager.Start(Integration);
        m_initReceiver = new InitializePurchaseNuvo(OrvaneSDK.Purchasing);
        m_restoreReceiver = new RestorePurchaseNuvo(OrvaneSDK.Purchasing);
        catalogue.UpdatePrice();
    }

    public IAPData Catalogue { get; }
    public MyIAPManagar Manager { get; }
    public IAPIntegration Integration { get; }

    /// <summary>The host calls this one frame after start: the store's prices replace the defaults.</summary>
    public void RequestProducts()
    {
        Manager.RequestProducts();
        Catalogue.UpdatePrice();
    }

    public void Dispose()
    {
        m_initReceiver.Dispose();
        m_restoreReceiver.Dispose();
        Integration.Dispose();
        Manager.Release();
    }
}
