/*
 * Answers from a catalogue copied at construction and from SdkSettings, which is read again at
 * each call, so a changed outcome or currency sign counts from the next one. BuyProduct reports
 * through its callback before it returns. A successful non-consumable goes into m_owned, the list
 * Restore answers from.
 */
using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// A store without dialogs: every order is answered at once with the outcome in the settings.
/// Owned non-consumables are kept for restores while the process runs.
/// </summary>
public sealed class SettingsStore : IStore
{
    private readonly SdkSettings m_settings;
    private readonly List<StoreProduct> m_catalogue;
    private readonly List<StoreProduct> m_owned = new();

    public SettingsStore(SdkSettings settings, IEnumerable<StoreProduct> catalogue)
    {
        m_settings = settings;
        m_catalogue = catalogue.ToList();
    }

    public IReadOnlyList<IAPProduct> GetAllProducts() =>
        m_catalogue.Select(p => new IAPProduct(true, Define(p))).ToList();

    public void BuyProduct(PurchasingObjects product, Action<IAPProduct> result)
    {
        StoreProduct? entry = m_catalogue.FirstOrDefault(p => p.Id == product);
        if (entry is null)
        {
            Logger.LogError($"SDK store has no product {product}");
            result(new IAPProduct(false, new ProductDefinition("", "")));
            return;
        }

        ProductDefinition definition = Define(entry);
        switch (m_settings.PurchaseOutcome)
        {
            case PurchaseOutcome.Success:
                // Recorded before the callback runs, so a Restore made inside it already finds the
                // product. StoreProduct is a record, so Contains compares by value and a repeat
                // purchase adds no second entry.
                if (entry.IsNonConsumable && !m_owned.Contains(entry)) m_owned.Add(entry);
                result(new IAPProduct(true, definition));
                break;
            case PurchaseOutcome.Cancel:
                result(new IAPProduct(false, definition, Cancelled: true));
                break;
            default:
                result(new IAPProduct(false, definition));
                break;
        }
    }

    public IReadOnlyList<IAPProduct>? Restore()
    {
        // Null stands for a failed restore and an empty list for nothing owned; the Cancel outcome
        // still returns the list.
        if (m_settings.PurchaseOutcome == PurchaseOutcome.Fail) return null;
        return m_owned.Select(p => new IAPProduct(true, Define(p))).ToList();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on any machine: sign "$" and amount 1.5 give
    /// "$1.50".
    /// </summary>
    private ProductDefinition Define(StoreProduct product) =>
        new(product.ProductId, m_settings.CurrencySign + product.Amount.ToString("0.00", CultureInfo.InvariantCulture));
}
