namespace Somara.Game.Core.Elements;

/// <summary>
/// One authored element list: the model that lists it, the panel that shows it (names of the model and
/// panel enumerations) and its elements in display order.
/// </summary>
public sealed record ElementPanel(string ModelType, string PanelType, bool IsClothes, IReadOnlyList<ElementType> Elements);
