using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Store;

namespace Somara.Game.Core.Elements;

/// <summary>
/// What the element rules need from start-up, set once by it. The defaults let the rules run alone
/// (tests, tools).
/// </summary>
public static class ElementRuleSettings
{
    /// <summary>The store the rule objects save into; the same one as <see cref="DataManager.Store"/>.</summary>
    public static IPreferenceStore Store
    {
        get => DataManager.Store;
        set => DataManager.Store = value;
    }

    /// <summary>The tuning multiplier of the default production per cell.</summary>
    public static Func<float> CellsBoostPerElementCellMul { get; set; } = DefaultMultiplier;

    /// <summary>
    /// True when this launch updates an install from a version below 1.5 (not the first launch, the version
    /// changed, and the previous version is lower than 1.5); such installs stored production per cell as a float.
    /// </summary>
    public static Func<bool> IsUpdateFromBeforeDecimalProduction { get; set; } = () => false;

    /// <summary>Puts every setting back to its default.</summary>
    public static void Reset()
    {
        CellsBoostPerElementCellMul = DefaultMultiplier;
        IsUpdateFromBeforeDecimalProduction = () => false;
    }

    private static float DefaultMultiplier() => Constants.cellsBoostPerElementCellMul;
}
