using Somara.Game.Core.Data;

namespace Somara.Game.Models.Selection;

/// <summary>The cards of the selection popup. Each popup takes its own copy, so ordering one never reorders another.</summary>
public sealed class CharacterSelectionDataObject
{
    public const string SPRITE_PREFIX = "model_";
    public const string LOCKED_SPRITE_SUFFIX = "_locked";

    public List<CharacterSelectionDataModel> data = new();

    public CharacterSelectionDataObject Copy() => new() { data = data.Select(d => d.Copy()).ToList() };

    /// <summary>One available card per model of the catalogue, in catalogue order, with the model's icons.</summary>
    public static CharacterSelectionDataObject FromCatalogue(GameDatabase database)
    {
        var result = new CharacterSelectionDataObject();
        foreach (var model in database.modelsDataArray)
            result.data.Add(new CharacterSelectionDataModel
            {
                modelName = model.modelName,
                modelNameLocaleKey = model.modelNameLocaleKey,
                modelType = model.modelType,
                sortingOrder = result.data.Count,
                unlockSprite = UnlockSpriteOf(model.modelType),
                lockSprite = UnlockSpriteOf(model.modelType) + LOCKED_SPRITE_SUFFIX,
            });
        return result;
    }

    public static string UnlockSpriteOf(ModelType model) => SPRITE_PREFIX + model.ToString().ToLowerInvariant();
}
