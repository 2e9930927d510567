using Somara.Game.Core.Data;

namespace Somara.Game.Models.Selection;

/// <summary>One model as the selection popup shows it.</summary>
public sealed class CharacterSelectionDataModel
{
    public string modelName = "";
    public string modelNameLocaleKey = "";
    public ModelType modelType;
    public int sortingOrder;
    /// <summary>Refreshed from the saved progress each time the popup is updated.</summary>
    public LockStatus modelUnlockStatus;
    public string unlockSprite = "";
    public string lockSprite = "";
    public bool isUpcomingModel;
    public bool isActiveInProject = true;

    public CharacterSelectionDataModel Copy() => (CharacterSelectionDataModel)MemberwiseClone();
}
