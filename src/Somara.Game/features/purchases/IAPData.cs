using System.Globalization;
using System.Text.Json;
using Somara.Engine.Platform;
using Somara.Game.Core.Store;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Purchases;

/// <summary>
/// The purchase catalogue, authored in assets/data/iap.json. Positions carry roles: 0 the combo pack,
/// 1 ad removal, 2 onward the diamond packs, 7 the tap multiplier.
/// </summary>
public sealed class IAPData
{
    public const string ASSET_NAME = "data/iap.json";
    public const string PRICE_ONLY_SUFFIX = "priceonly";
    public const string PRICE_WITH_SIGN_SUFFIX = "pricewithsign";
    public const int COMBO_INDEX = 0;
    public const int REMOVE_AD_INDEX = 1;
    public const int FIRST_DIAMOND_PACK_INDEX = 2;
    public const int TAP_MULTIPLIER_INDEX = 7;

    public List<IAPINFO> iapInfos = new();

    public IAPINFO? At(int index) => index >= 0 && index < iapInfos.Count ? iapInfos[index] : null;

    public int IndexOf(IAPINFO info) => iapInfos.IndexOf(info);

    /// <summary>Refreshes every entry's price from the prices the store reported last (kept in the preference store).</summary>
    public void UpdatePrice()
    {
        foreach (var info in iapInfos)
            info.UpdatePrice(k => DataManager.HasKey(k) ? DataManager.GetString(k) : null);
    }

    /// <summary>The products a local store sells for this catalogue; a price that is not a number sells for 0.</summary>
    public IReadOnlyList<StoreProduct> ToStoreProducts() => iapInfos
        .Where(i => i.purchasingObjects != PurchasingObjects.None)
        .Select(i => new StoreProduct(i.purchasingObjects, i.sku,
            decimal.TryParse(i.default_priceWithoutCurrencySign, NumberStyles.Number, CultureInfo.InvariantCulture, out var amount) ? amount : 0m,
            i.isNonConsumable))
        .ToList();

    public static IAPData Load(ITextResources resources)
    {
        if (!resources.TryRead(ASSET_NAME, out var text))
        {
            Logger.LogError($"The purchase catalogue {ASSET_NAME} could not be read; nothing is for sale.");
            return new IAPData();
        }
        return Parse(text);
    }

    /// <summary>A broken text gives an empty catalogue and an error line; entries without a sku are dropped.</summary>
    public static IAPData Parse(string text)
    {
        IAPData? data = null;
        try { data = JsonSerializer.Deserialize<IAPData>(text, RecordJson.Options); }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentException)
        {
            Logger.LogError("The purchase catalogue is not valid: " + ex.Message);
            data = new IAPData();
        }
        if (data?.iapInfos is null) Logger.LogError("The purchase catalogue holds no product list; nothing is for sale.");
        data ??= new IAPData();
        data.iapInfos ??= new();
        var dropped = data.iapInfos.RemoveAll(i => i == null || string.IsNullOrWhiteSpace(i.sku));
        if (dropped > 0) Logger.LogError($"The purchase catalogue has {dropped} entries without a sku; they are left out.");
        foreach (var info in data.iapInfos)
        {
            info.key = string.IsNullOrEmpty(info.key) ? info.sku : info.key;
            info.price = info.default_price;
            info.priceWithouCurrencySign = info.default_priceWithoutCurrencySign;
        }
        return data;
    }
}
