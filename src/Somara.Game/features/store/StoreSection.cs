namespace Somara.Game.Features.Store;

/// <summary>The store's sections as normalised vertical scroll positions (1 = top).</summary>
public static class StoreSection
{
    public const float DIAMONDS = 1f;
    public const float IAP = 1f;
    public const float TIME_TRAVEL = 0.59f;
    public const float CELLS = 0.248f;
    public const float SPINS = 0f;
}
