/*
 * Wraps the price rows; one unparsable or negative cellValue rejects the whole text.
 */
namespace Somara.Game.Config;

public sealed class ModelUnlockPriceDataObject
{
    public const string KEY = "MODEL_UNLOCK_PRICE";

    public List<ModelUnlockPrice> data = new();
}
