using Somara.Game.Config;
using Somara.Game.Core.Data;

namespace Somara.Game.Models.Selection;

/// <summary>Which cards the selection popup shows, and in what order.</summary>
public static class CharacterSelectionOrder
{
    /// <summary>
    /// With the remote order enabled, each entry whose name is exactly a model's name sets that model's position;
    /// other names are skipped. Changes <paramref name="data"/>, so give it a copy.
    /// </summary>
    public static void ApplyRemoteOrder(CharacterSelectionDataObject data, ModelRemoteInfo? remote)
    {
        if (remote is not { enable: true }) return;
        foreach (var order in remote.modelInfos ?? new List<ModelOrder>())
        {
            if (order?.modelName == null || !Enum.TryParse<ModelType>(order.modelName, false, out var type)
                || !Enum.IsDefined(type) || order.modelName != type.ToString()) continue;
            foreach (var card in data.data.Where(d => d.modelType == type)) card.sortingOrder = order.sortingOrder;
        }
    }

    /// <summary>Available models, by sorting order; equal orders keep the authored order.</summary>
    public static List<CharacterSelectionDataModel> Available(CharacterSelectionDataObject data) =>
        data.data.Where(d => !d.isUpcomingModel && d.isActiveInProject).OrderBy(d => d.sortingOrder).ToList();

    public static List<CharacterSelectionDataModel> Upcoming(CharacterSelectionDataObject data) =>
        data.data.Where(d => d.isUpcomingModel && d.isActiveInProject).ToList();
}
