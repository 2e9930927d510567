using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk.Sandbox;

/// <summary>
/// The desktop's store: no money changes hands. With a dialog attached the player confirms each order
/// (Buy still fails when the settings say so); without one the settings answer at once, as in headless play.
/// Owned non-consumables live in <see cref="OwnedProductsFile"/> so a restore finds them after a reset.
/// </summary>
public sealed class SandboxStore : IStore
{
    private readonly SdkSettings m_settings;
    private readonly List<StoreProduct> m_catalogue;
    private readonly OwnedProductsFile m_owned;

    public SandboxStore(SdkSettings settings, IEnumerable<StoreProduct> catalogue, OwnedProductsFile owned)
    {
        m_settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_catalogue = catalogue?.ToList() ?? new();
        m_owned = owned ?? throw new ArgumentNullException(nameof(owned));
    }

    /// <summary>Puts a sandbox store keeping its file in <paramref name="dataFolder"/> behind the SDK's purchasing member.</summary>
    public static SandboxStore Install(SdkSettings settings, IEnumerable<StoreProduct> catalogue, string dataFolder, Func<DateTime>? now = null)
    {
        var store = new SandboxStore(settings, catalogue,
            new OwnedProductsFile(System.IO.Path.Combine(dataFolder, OwnedProductsFile.FILE_NAME), now));
        OrvaneSDK.Purchasing.Store = store;
        return store;
    }

    /// <summary>The purchase dialog; when nobody listens, orders are answered from the settings.</summary>
    public event Action<SandboxPurchaseRequest>? ConfirmationRequested;

    public IReadOnlyList<IAPProduct> GetAllProducts() =>
        m_catalogue.Select(p => new IAPProduct(true, Define(p))).ToList();

    public void BuyProduct(PurchasingObjects product, Action<IAPProduct> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var entry = m_catalogue.FirstOrDefault(p => p.Id == product);
        if (entry is null)
        {
            Logger.LogError($"Sandbox store has no product {product}");
            result(new IAPProduct(false, new ProductDefinition("", "")));
            return;
        }
        var definition = Define(entry);
        if (ConfirmationRequested is { } dialog)
        {
            dialog(new SandboxPurchaseRequest(definition.ProductId, definition.Price, outcome =>
                Answer(entry, definition, outcome == PurchaseOutcome.Success && m_settings.PurchaseOutcome == PurchaseOutcome.Fail
                    ? PurchaseOutcome.Fail : outcome, result)));
            return;
        }
        Answer(entry, definition, m_settings.PurchaseOutcome, result);
    }

    public IReadOnlyList<IAPProduct>? Restore()
    {
        if (m_settings.PurchaseOutcome == PurchaseOutcome.Fail) return null;
        return m_catalogue.Where(p => p.IsNonConsumable && m_owned.Contains(p.ProductId))
            .Select(p => new IAPProduct(true, Define(p))).ToList();
    }

    private void Answer(StoreProduct entry, ProductDefinition definition, PurchaseOutcome outcome, Action<IAPProduct> result)
    {
        Logger.Log($"Sandbox purchase of {entry.ProductId}: {outcome}");
        switch (outcome)
        {
            case PurchaseOutcome.Success:
                if (entry.IsNonConsumable) m_owned.Add(entry.ProductId);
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

    private ProductDefinition Define(StoreProduct product) =>
        new(product.ProductId, m_settings.CurrencySign + product.Amount.ToString("0.00", CultureInfo.InvariantCulture));
}
