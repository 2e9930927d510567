using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Models.Selection;

/// <summary>Which locked models have a price, and which of them the player can afford now.</summary>
public static class ModelUnlockTutorialDataGenerator
{
    /// <summary>Every model of the database, in database order, still locked and priced.</summary>
    public static List<GamePlayView.ModelInfo> GetInfoInList(GameDatabase database)
    {
        var list = new List<GamePlayView.ModelInfo>();
        foreach (var model in database.modelsDataArray)
        {
            if (database.gameData.getStatusForModel(model.modelType).modelUnlockStatus != LockStatus.Locked) continue;
            if (!Constants.priceMappingForModels.TryGetValue((int)model.modelType, out var price)) continue;
            try { price.LoadValue(); }
            catch (FormatException ex)
            {
                // a price that cannot be read must not make the model free
                Logger.LogError(ex.Message);
                continue;
            }
            list.Add(new GamePlayView.ModelInfo
            {
                modelType = model.modelType,
                modelUnlockType = price.modelUnlockType,
                cellValue = price.cellPrice.Value,
                diamondValue = price.diamondsPrice,
            });
        }
        return list;
    }

    public static void updateModelInfos(List<GamePlayView.ModelInfo> list, decimal userCells, int diamonds)
    {
        foreach (var info in list)
            info.userCanUnlock = (info.modelUnlockType.HasFlag(ModelUnlockType.Cell) && ModelUnlockRules.CanPayCells(userCells, info.cellValue))
                || (info.modelUnlockType.HasFlag(ModelUnlockType.Diamond) && ModelUnlockRules.CanPayDiamonds(diamonds, info.diamondValue));
    }
}
