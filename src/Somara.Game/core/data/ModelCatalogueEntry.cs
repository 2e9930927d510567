using Somara.Engine.Util;

namespace Somara.Game.Core.Data;

/// <summary>One authored body model as read from assets/data/models.json; element names are resolved later.</summary>
public sealed class ModelCatalogueEntry
{
    public ModelType modelType;
    public string modelName = "";
    public string modelNameLocaleKey = "";
    public Color4 bgColor = Color4.Black;
    public List<string> elements = new();
    public List<string> clothes = new();
    /// <summary>Panel type values: entry 0 while the body is incomplete, entry 1 once it is complete.</summary>
    public int[] scrollPanelTypesForPhase = Array.Empty<int>();
    public LockStatus defaultLockStatus = LockStatus.Locked;
}
