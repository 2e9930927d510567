/*
 * Overwrites amounts in the catalogue entries themselves, so later grants use them; entries
 * without a match keep the authored amounts, and missing or empty settings change nothing.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;

namespace Somara.Game.Features.Purchases;

/// <summary>Once at start: configured diamonds and time-travel seconds replace the catalogue's, matched by sku.</summary>
public static class IAPItemsValueUpdateFromRemoteConfig
{
    public static void Apply(IAPData catalogue, IAPSettings? settings)
    {
        var items = settings?.iapItems;
        if (items is null || items.Count == 0) return;
        foreach (var info in catalogue.iapInfos)
        {
            // If a sku is configured twice, the first item wins.
            var remote = items.FirstOrDefault(i => i != null && i.iapSku == info.sku);
            if (remote is null)
            {
                Logger.Log(info.sku + " Skipped");
                continue;
            }
            // Negative amounts become 0, so -5 grants nothing instead of taking diamonds away.
            info.diamond = Math.Max(remote.diamondsCount, 0);
            info.timeTravel = Math.Max(remote.timeTravelSec, 0);
        }
        foreach (var unknown in items.Where(i => i != null && catalogue.iapInfos.All(c => c.sku != i.iapSku)))
            Logger.LogError($"IAP_SETTINGS names the product {unknown.iapSku}, which the catalogue does not sell; it is ignored.");
    }
}
