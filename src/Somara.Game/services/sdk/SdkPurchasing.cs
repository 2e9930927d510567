using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// The SDK's purchasing member. Orders and restores need the network (the reachability setting);
/// without it they fail at once instead of waiting for a store that cannot answer.
/// </summary>
public sealed class SdkPurchasing
{
    private readonly SdkSettings m_settings;
    private IStore m_store;

    public SdkPurchasing(SdkSettings settings, IStore store)
    {
        m_settings = settings;
        m_store = store;
    }

    /// <summary>Purchasing is ready and the catalogue prices can be read.</summary>
    public event Action? InitializationComplete;

    /// <summary>The products a restore found, each a success.</summary>
    public event Action<IReadOnlyList<IAPProduct>>? PurchasesRestored;

    public bool IsInitialized { get; private set; }

    /// <summary>Swaps the store behind the member, e.g. for the sandbox store with its dialog.</summary>
    public IStore Store
    {
        get => m_store;
        set => m_store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool IsInternetReachable() => m_settings.InternetReachable;

    public void Initialize()
    {
        IsInitialized = true;
        InitializationComplete?.Invoke();
    }

    public IReadOnlyList<IAPProduct> GetAllProducts() => m_store.GetAllProducts();

    public void BuyProduct(PurchasingObjects product, Action<IAPProduct> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!IsInternetReachable())
        {
            Logger.Log($"SDK purchase of {product} failed: no internet");
            result(new IAPProduct(false, new ProductDefinition("", "")));
            return;
        }

        m_store.BuyProduct(product, result);
    }

    /// <param name="callback">true when the restore ran (even with nothing owned), false when it failed.</param>
    public void Restore(Action<bool>? callback = null)
    {
        IReadOnlyList<IAPProduct>? restored = IsInternetReachable() ? m_store.Restore() : null;
        if (restored is null)
        {
            Logger.Log("SDK restore failed");
            callback?.Invoke(false);
            return;
        }

        PurchasesRestored?.Invoke(restored);
        callback?.Invoke(true);
    }
}
