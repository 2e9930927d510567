using Somara.Engine.Platform;

namespace Somara.Game.Core.Elements;

/// <summary>
/// What the element rules need from the rest of the game, set once by start-up.
/// The defaults let the rules run alone (tests, tools).
/// </summary>
public static class ElementRuleSettings
{
    /// <summary>The preference store the rule objects save into.</summary>
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();

    /// <summary>The tuning multiplier of the default production per cell.</summary>
    public static Func<float> CellsBoostPerElementCellMul { get; set; } = () => 1.0f;

    /// <summary>
    /// True when this launch updates an install from a version below 1.5 (not the first launch, the version
    /// changed, and the previous version is lower than 1.5); such installs stored production per cell as a float.
    /// </summary>
    public static Func<bool> IsUpdateFromBeforeDecimalProduction { get; set; } = () => false;

    /// <summary>Puts every seam back to its default.</summary>
    public static void Reset()
    {
        Store = new MemoryPreferenceStore();
        CellsBoostPerElementCellMul = () => 1.0f;
        IsUpdateFromBeforeDecimalProduction = () => false;
    }
}
