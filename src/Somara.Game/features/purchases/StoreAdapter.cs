/*
 * Places store orders and reports each outcome through the broadcast callback it is built with.
 * Initialize must come before PurchaseProduct, because keys are looked up in the catalogue it
 * hands over and the starting one is a fresh IAPData. An order runs from PurchaseProduct through
 * the SDK to OnPurchaseResult, with wantedProduct carrying the key in between. Prices take a
 * separate path: ReadAllProducts writes them to DataManager under the product id.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Store;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>Talks to the SDK's purchasing member: places orders, reads the reported prices.</summary>
public sealed class StoreAdapter
{
    private readonly Action<bool, int, string, Dictionary<string, object>?> m_broadcast;
    private IAPData m_catalogue = new();

    public StoreAdapter(Action<bool, int, string, Dictionary<string, object>?> broadcast) => m_broadcast = broadcast;

    public List<string> productIdentifiers { get; } = new();
    public string? wantedProduct { get; private set; }
    public bool isProductListReceived { get; private set; }

    /// <summary>The adapter always reports its products fetched; the SDK answers orders even before prices arrive.</summary>
    public bool IsProductsFetched => true;

    public void Initialize(IAPData catalogue)
    {
        m_catalogue = catalogue;
        // Emptied first so that a second Initialize does not list the skus twice.
        productIdentifiers.Clear();
        productIdentifiers.AddRange(catalogue.iapInfos.Select(i => i.sku));
    }

    public void RequestProducts() => ReadAllProducts();

    /// <summary>Keeps each reported price under the product id, with and without its sign.</summary>
    public void ReadAllProducts()
    {
        foreach (var product in OrvaneSDK.Purchasing.GetAllProducts())
        {
            var id = product?.Definition?.ProductId;
            // A product without an id is skipped, since its price would otherwise be stored under
            // the bare suffix.
            if (string.IsNullOrEmpty(id)) continue;
            var price = product!.Definition.Price ?? "";
            DataManager.SetString(id + IAPData.PRICE_ONLY_SUFFIX, PriceWithoutSign(price));
            DataManager.SetString(id + IAPData.PRICE_WITH_SIGN_SUFFIX, price);
        }
        // Set even when the SDK listed no products, so true means the list was read, not that
        // prices exist.
        isProductListReceived = true;
    }

    public void PurchaseProduct(string key)
    {
        wantedProduct = key;
        var product = PurchasingObjects.None;
        // The loop does not stop at a match, so with duplicate keys the last entry decides.
        foreach (var info in m_catalogue.iapInfos)
            if (info.key == key) product = info.purchasingObjects;
        if (product == PurchasingObjects.None)
        {
            Logger.LogError("No product in the catalogue for the key " + key);
            wantedProduct = null;
            m_broadcast(false, IAPResultCode.PUCHASE_FAIL, key, null);
            return;
        }
        OrvaneSDK.Purchasing.BuyProduct(product, OnPurchaseResult);
    }

    public void Restore(Action<bool>? done) => OrvaneSDK.Purchasing.Restore(done);

    private void OnPurchaseResult(IAPProduct result)
    {
        // Read before wantedProduct is cleared: the SDK's id wins if it is not empty, then the
        // ordered key, then an empty string.
        var id = result?.Definition?.ProductId is { Length: > 0 } reported ? reported : wantedProduct ?? "";
        wantedProduct = null;
        if (result is { Success: true })
        {
            m_broadcast(false, IAPResultCode.PUCHASE_SUCCESSFULL, id,
                new Dictionary<string, object> { [IAPResultCode.PURCHASE_EVENT_ARGS] = result });
            return;
        }
        // A null result counts as a failure, not as a cancellation.
        m_broadcast(false, result is { Cancelled: true } ? IAPResultCode.PUCHASE_CANCELLED : IAPResultCode.PUCHASE_FAIL, id, null);
    }

    /// <summary>The number part of a price text ("$1.99" → "1.99").</summary>
    public static string PriceWithoutSign(string price)
    {
        // Cuts from the first to the last digit: "1,99 €" starts at 0 and its end moves from 6
        // back to 4, giving "1,99". A text without digits, such as "Free", comes back whole.
        var start = price.IndexOfAny("0123456789".ToCharArray());
        if (start < 0) return price;
        var end = price.Length;
        while (end > start && !char.IsDigit(price[end - 1])) end--;
        return price[start..end];
    }
}
