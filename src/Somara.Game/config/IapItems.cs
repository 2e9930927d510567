/*
 * Describes one row of IAPSettings.iapItems; an explicit null iapSku rejects the whole text.
 */
namespace Somara.Game.Config;

public sealed class IapItems
{
    public string iapSku = "";
    public int diamondsCount;
    public int timeTravelSec;
}
