/*
 * Lists purchasable items; Constants.iapSettings becomes null when the entry is absent, empty or
 * unusable.
 */
namespace Somara.Game.Config;

public sealed class IAPSettings
{
    public const string KEY = "IAP_SETTINGS";

    public List<IapItems> iapItems = new();
}
