/*
 * Loads the unlock price file from the test output folder and compares it with the order in which
 * models are offered, so that a missing, surplus or misordered price fails here.
 */
using Somara.Game.Config;
using Somara.Game.Core.Data;

namespace Somara.Game.Tests.ModelSelection;

public class ShippedPriceTests
{
    [Fact]
    public void EveryModelButMaleHasAReadablePriceThatRisesAlongTheModelOrder()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", ModelUnlockPriceDataObject.KEY + ".json"));
        Assert.True(TuningJson.TryParse<ModelUnlockPriceDataObject>(text, out var prices, out var reason), reason);
        // Mermaid is added by hand after the sorted models, so it must carry the highest prices;
        // Male is dropped because the file must hold no entry for it.
        var order = new ModelRemoteInfo().modelInfos.OrderBy(o => o.sortingOrder).Select(o => Enum.Parse<ModelType>(o.modelName))
            .Append(ModelType.Mermaid).Where(m => m != ModelType.Male).ToList();

        // ToDictionary throws on a second price for the same model, so the key comparison only has
        // to find missing and surplus entries.
        var byModel = prices!.data.ToDictionary(p => (ModelType)p.ModelType);
        Assert.Equal(order.OrderBy(m => m), byModel.Keys.OrderBy(m => m));
        decimal lastCells = 0;
        var lastDiamonds = 0;
        foreach (var model in order)
        {
            var price = byModel[model];
            price.LoadValue();
            Assert.True(price.cellPrice.Value > lastCells, $"{model} costs no more cells than the model before it");
            Assert.True(price.diamondsPrice > lastDiamonds, $"{model} costs no more diamonds than the model before it");
            Assert.Equal(ModelUnlockType.Cell | ModelUnlockType.Diamond, price.modelUnlockType);
            lastCells = price.cellPrice.Value;
            lastDiamonds = price.diamondsPrice;
        }
    }
}
