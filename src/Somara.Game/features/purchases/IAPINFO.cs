/*
 * Holds one catalogue entry: results find it by sku or key, orders are placed by key, and the
 * default prices back up the cached ones.
 */
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>One product of the catalogue.</summary>
public sealed class IAPINFO
{
    public string sku = "";
    public string key = "";
    public string description = "";
    public bool isNonConsumable;
    public PurchasingObjects purchasingObjects;
    /// <summary>
    /// The purchase flow takes a product's role from its position in the catalogue list, not from
    /// this number.
    /// </summary>
    public int index;
    public string price = "";
    public string priceWithouCurrencySign = "";
    public int diamond;
    public int timeTravel;
    public bool isRemoveAd;
    public string default_price = "";
    public string default_priceWithoutCurrencySign = "";
    public string localeKey = "";
    public string analyticsKey = "";
    public string analyticsKey1 = "";

    /// <summary>The cached store prices when there are any, else the authored defaults.</summary>
    public void UpdatePrice(Func<string, string?> cachedText)
    {
        // An empty cached text counts as missing. IAPData.Parse has filled an empty key with the
        // sku by then.
        priceWithouCurrencySign = cachedText(key + IAPData.PRICE_ONLY_SUFFIX) is { Length: > 0 } plain ? plain : default_priceWithoutCurrencySign;
        price = cachedText(key + IAPData.PRICE_WITH_SIGN_SUFFIX) is { Length: > 0 } signed ? signed : default_price;
    }
}
