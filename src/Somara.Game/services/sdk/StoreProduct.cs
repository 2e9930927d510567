namespace Somara.Game.Services.Sdk;

/// <summary>One product the local store sells.</summary>
/// <param name="Amount">The price without its sign.</param>
public sealed record StoreProduct(PurchasingObjects Id, string ProductId, decimal Amount, bool IsNonConsumable);
