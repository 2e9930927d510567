namespace Somara.Game.Services.Sdk;

/// <param name="Price">The price as shown, with its currency sign.</param>
public sealed record ProductDefinition(string ProductId, string Price);
