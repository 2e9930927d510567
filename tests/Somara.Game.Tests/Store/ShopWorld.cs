using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Grants;
using Somara.Game.Core.Store;

namespace Somara.Game.Tests.Store;

/// <summary>
/// A game without a body: the balance, diamonds and free spins in one in-memory store that is also the
/// flow's <see cref="DataManager"/> store, with a clock the test moves.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    private readonly IDisposable m_storeScope;

    public readonly MemoryPreferenceStore Prefs;
    public readonly IProgressStore Store;
    public readonly GameDatabase Db;
    public readonly GameManager Game;
    public DateTime Now = new(2026, 3, 1, 9, 0, 0);
    public readonly List<PendingTimeTravel> TimeTravels = new();

    public ShopWorld(MemoryPreferenceStore? prefs = null, decimal cellPerSecond = 0m)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        m_storeScope = DataManager.UseStore(Prefs);
        Store = new PreferenceProgressStore(Prefs);
        var tuning = new EconomyTuning { DEFAULT_CELL_GENERAION_PER_SECOND = (int)cellPerSecond };
        Db = new GameDatabase(Store, tuning, () => Now);
        Db.Init(new List<ModelCatalogueEntry>(), new ElementCatalog(new List<ElementPanel>(), Array.Empty<ElementDefinition>(), new List<string>()));
        Db.LoadGameData();
        Db.LoadUserTotalCells();
        Db.LoadPrestige();
        Game = new GameManager(Db, tuning, new EconomyText(), () => Now);
        Game.onTimeTravelStarted += TimeTravels.Add;
        // a new game starts with a gift of diamonds; counts here start from nothing
        Db.gameData.userDiamonds = 0;
    }

    public int Diamonds
    {
        get => Db.gameData.userDiamonds;
        set => Db.gameData.userDiamonds = value;
    }

    public int FreeSpins
    {
        get => Db.gameData.freeSpinCount;
        set => Db.gameData.freeSpinCount = value;
    }

    /// <summary>The game data as last saved, read back from the store.</summary>
    public GameData Saved()
    {
        var copy = new GameDatabase(Store, new EconomyTuning(), () => Now);
        copy.LoadGameData();
        return copy.gameData;
    }

    public void Dispose()
    {
        Game.Release();
        m_storeScope.Dispose();
    }
}
