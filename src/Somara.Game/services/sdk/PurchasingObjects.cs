namespace Somara.Game.Services.Sdk;

/// <summary>The SDK's identifiers of the products; the numbers are stored in the catalogue.</summary>
public enum PurchasingObjects
{
    None = 0,
    combo = 1,
    removeads = 2,
    diamond1 = 3,
    diamond2 = 4,
    diamond3 = 5,
    diamond4 = 6,
    diamond5 = 7,
    tapmultiplier = 8,
}
