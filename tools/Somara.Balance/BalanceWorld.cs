using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Balance;

/// <summary>
/// A fresh game on the shipped catalogues, in memory: the real database and economy controller with no
/// screen around them. The element rules save through a process-wide store, so only one world runs at a time.
/// </summary>
public sealed class BalanceWorld : IDisposable
{
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly GameDatabase Db;
    public readonly GameManager Game;
    public DateTime Now = new(2026, 3, 1, 9, 0, 0);

    public BalanceWorld(string assetsFolder, EconomyTuning? tuning = null)
    {
        ElementRuleSettings.Reset();
        ElementRuleSettings.Store = Prefs;
        tuning ??= new EconomyTuning();
        var elements = new ElementCatalogLoader(new FolderTextResources(assetsFolder)).Load();
        if (elements.Errors.Count > 0)
            throw new InvalidDataException("element catalogue: " + string.Join("; ", elements.Errors));
        var errors = new List<string>();
        var models = ModelCatalogueReader.Read(ReadAsset(assetsFolder, ModelCatalogueReader.ASSET_PATH), errors);
        var upgrades = UpgradeCatalogueReader.Read(ReadAsset(assetsFolder, UpgradeCatalogueReader.ASSET_PATH), errors);
        if (errors.Count > 0)
            throw new InvalidDataException("catalogue: " + string.Join("; ", errors));

        Db = new GameDatabase(new PreferenceProgressStore(Prefs), tuning, () => Now);
        Db.Init(models, elements, upgrades);
        Db.LoadGameData();
        Db.LoadUserTotalCells();
        Db.LoadPrestige();
        Game = new GameManager(Db, tuning, new EconomyText(), () => Now);
        Game.InitElements();
    }

    public void Dispose()
    {
        Game.Release();
        ElementRuleSettings.Reset();
    }

    /// <summary>The assets folder copied next to the running program.</summary>
    public static string DefaultAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    // The catalogue paths are relative to the output folder and start with "assets/".
    private static string ReadAsset(string assetsFolder, string assetPath)
    {
        const string PREFIX = "assets/";
        var relative = assetPath.StartsWith(PREFIX, StringComparison.Ordinal) ? assetPath[PREFIX.Length..] : assetPath;
        var path = Path.Combine(assetsFolder, relative);
        if (!File.Exists(path)) throw new InvalidDataException("missing " + path);
        return File.ReadAllText(path);
    }
}
