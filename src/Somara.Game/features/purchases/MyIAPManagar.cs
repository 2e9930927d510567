using Somara.Engine.Platform;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>
/// Owns the catalogue and the store adapter and broadcasts every purchase and restore result as a
/// numbered code on <see cref="onStoreUpdateEvent"/>.
/// </summary>
public sealed class MyIAPManagar
{
    public const string REMOVE_AD_SKU = "somara.removeads";

    public static MyIAPManagar? instance { get; private set; }

    /// <summary>(isRestore, code, sku or key, data)</summary>
    public static event Action<bool, int, string, Dictionary<string, object>?>? onStoreUpdateEvent;

    public readonly IAPData m_iapAndroid;
    public StoreAdapter? iapStore;
    public string REMOVE_AD_PRODUCT_ID = "";

    public MyIAPManagar(IAPData catalogue)
    {
        m_iapAndroid = catalogue ?? new IAPData();
        var removeAd = m_iapAndroid.iapInfos.FirstOrDefault(i => i.isRemoveAd);
        if (!m_iapAndroid.iapInfos.Any(i => i.isRemoveAd && i.isNonConsumable) || removeAd is null)
        {
            Logger.LogError("Remove Ad IAP not found in iap data");
            return;
        }
        REMOVE_AD_PRODUCT_ID = removeAd.sku;
        Logger.Log("Remove Ad IAP found : " + REMOVE_AD_PRODUCT_ID);
    }

    /// <summary>
    /// Registers the instance, starts the flow controller and the adapter. The host calls
    /// <see cref="RequestProducts"/> one frame later.
    /// </summary>
    public void Start(IAPIntegration integration)
    {
        instance = this;
        integration.Init();
        iapStore = new StoreAdapter(ThrowOnStoreUpdateEvent);
        iapStore.Initialize(m_iapAndroid);
    }

    public void RequestProducts() => iapStore?.RequestProducts();

    public void Release()
    {
        if (instance == this) instance = null;
    }

    public bool IsStoreInitialized() => iapStore != null;

    public static bool CheckInternetConnection() => OrvaneSDK.Purchasing.IsInternetReachable();

    public void Purchase(string key)
    {
        if (iapStore is null)
        {
            ThrowOnStoreUpdateEvent(false, IAPResultCode.PUCHASE_FAIL, key, null);
            return;
        }
        iapStore.PurchaseProduct(key);
    }

    /// <summary>Restored products arrive through the restore receiver; a failed restore is reported here.</summary>
    public void Restore()
    {
        if (iapStore is null)
        {
            ThrowOnStoreUpdateEvent(true, IAPResultCode.RESTORE_FAIL, "", null);
            return;
        }
        iapStore.Restore(ran =>
        {
            if (!ran) ThrowOnStoreUpdateEvent(true, IAPResultCode.RESTORE_FAIL, "", null);
        });
    }

    public static void ThrowOnStoreUpdateEvent(bool isRestore, int code, string sku, Dictionary<string, object>? data)
    {
        var handlers = onStoreUpdateEvent;
        if (handlers is null)
        {
            Logger.Log($"Store result {code} for {sku} has no listener");
            return;
        }
        foreach (var handler in handlers.GetInvocationList().Cast<Action<bool, int, string, Dictionary<string, object>?>>())
        {
            try { handler(isRestore, code, sku, data); }
            catch (Exception e) { Logger.LogError($"Store result {code} for {sku} failed in a listener: {e}"); }
        }
    }

    /// <summary>Drops every listener; tests and scene ends call it.</summary>
    internal static void ClearListeners() => onStoreUpdateEvent = null;
}
