namespace Somara.Game.Services.Sdk;

/// <summary>A product as the SDK reports it: in the catalogue, or as the result of an order.</summary>
/// <param name="Cancelled">Set with <c>Success</c> false when the player backed out, so the game can tell
/// a cancel from a failure.</param>
public sealed record IAPProduct(bool Success, ProductDefinition Definition, bool Cancelled = false);
