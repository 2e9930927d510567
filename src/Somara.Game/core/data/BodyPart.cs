using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Data;

/// <summary>The runtime record of one element: its rule object plus the economy's derived state.</summary>
public sealed class BodyPart
{
    public BaseValidation data;
    public ElementType elementType;
    /// <summary>The model whose list holds the element; set when the database is built.</summary>
    public ModelType modelType;
    /// <summary>The element's row in its panel; set by the panel that shows it.</summary>
    public object? scrollViewElementItemView;
    /// <summary>x = cells its requirements ask for in total, y = the part of that already met.</summary>
    public (int x, int y) unlockProgress;
    public int cellAddMultiplier = 1;
    public string requiredText = "";
    public bool isBaseDepandencyValueEnoughToCreate = true;
    public int cellDiffrenceWithForBaseDependent;
    /// <summary>Whether one press of the add button is affordable and allowed now; refreshed ten times a second.</summary>
    public bool isAddButtonActive;
    public string elementNameInUpper = "";
    public string elementNameInLower = "";
    public string elementNameInTitle = "";

    public BodyPart(BaseValidation data, ElementType elementType)
    {
        this.data = data;
        this.elementType = elementType;
        elementNameInTitle = data.elementnName;
        elementNameInLower = data.elementnName.ToLowerInvariant();
        elementNameInUpper = data.elementnName.ToUpperInvariant();
    }

    public long GetRemainingMeshCells() => data.cellMaxLimit - data.currentTotalActiveCells;
}
