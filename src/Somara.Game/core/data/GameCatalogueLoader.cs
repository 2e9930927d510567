/*
 * Turns the two catalogue resources into objects for the game. Each load collects its problems in
 * a local list, logs them after reading, and returns a result even when the resource is absent, so
 * callers need no special path for that case.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Core.Data;

/// <summary>Reads the model and upgrade catalogues from the game's text resources; every problem is logged.</summary>
public static class GameCatalogueLoader
{
    public const string MODELS_NAME = "data/models.json";
    public const string UPGRADES_NAME = "data/upgrades.json";

    public static List<ModelCatalogueEntry> LoadModels(ITextResources resources)
    {
        var errors = new List<string>();
        var models = resources.TryRead(MODELS_NAME, out var text)
            ? ModelCatalogueReader.Read(text, errors)
            : Missing(MODELS_NAME, errors, new List<ModelCatalogueEntry>());
        foreach (var e in errors) Logger.LogError(e);
        return models;
    }

    public static UpgradeDatabase LoadUpgrades(ITextResources resources)
    {
        var errors = new List<string>();
        var upgrades = resources.TryRead(UPGRADES_NAME, out var text)
            ? UpgradeCatalogueReader.Read(text, errors)
            : Missing(UPGRADES_NAME, errors, new UpgradeDatabase());
        foreach (var e in errors) Logger.LogError(e);
        return upgrades;
    }

    /// <summary>
    /// Returns the empty catalogue as a value so that it fits the conditional expression, while the
    /// added message goes through the same logging loop as reading errors.
    /// </summary>
    private static T Missing<T>(string name, List<string> errors, T empty)
    {
        errors.Add($"{name} is missing; the game starts without it");
        return empty;
    }
}
