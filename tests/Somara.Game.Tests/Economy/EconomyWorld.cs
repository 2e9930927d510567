/*
 * Builds the small game that the economy tests share: two models, six elements, their upgrades,
 * and a database and manager over one in-memory store. The constructor does the whole start-up in
 * a fixed order, from pointing the static rule settings at the store, through seeding and loading,
 * to InitElements, so a test receives a game that is ready to play. Tests then change the balance,
 * the clock or the elements through the public members and read results from Db, Store or Events.
 * Since the rule settings are static, the newest world owns them, and test classes that build one
 * must join the collection below.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Tests.Economy;

/// <summary>The element rules save through a process-wide store, so tests that build a world never run in parallel.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class EconomyWorldCollection
{
    public const string NAME = "economy world";
}

/// <summary>
/// A small game: a Male body of five elements (legs → hands → hand muscles that depend on the hands, and the
/// skin that needs the rest) and a one-element Female body, all in one in-memory store.
/// </summary>
public sealed class EconomyWorld
{
    /// <summary>
    /// Store is a wrapper around Prefs, so both show the same saved values.
    /// </summary>
    public readonly MemoryPreferenceStore Prefs;
    public readonly IProgressStore Store;
    public readonly GameDatabase Db;
    public readonly GameManager Game;
    /// <summary>
    /// The database and the manager read this field through a lambda, so a test that changes it
    /// moves the clock for both.
    /// </summary>
    public DateTime Now = new(2026, 3, 1, 9, 0, 0);
    /// <summary>
    /// Holds the game's events in the order they were raised, such as "unlocked HAND_BONES", so
    /// tests can check order as well as count.
    /// </summary>
    public readonly List<string> Events = new();

    /// <summary>
    /// Passing reuse builds the world on a store that already holds saves, as a restart of the game
    /// would. Seed runs before anything is loaded, so what it writes is read as if an earlier
    /// session had saved it.
    /// </summary>
    public EconomyWorld(EconomyTuning? tuning = null, UpgradeDatabase? upgrades = null, Action<IProgressStore>? seed = null,
        MemoryPreferenceStore? reuse = null)
    {
        Prefs = reuse ?? new MemoryPreferenceStore();
        upgrades ??= Upgrades();
        // The rule settings must point at this world's store before the database loads, or element
        // state would be read from the store of an earlier world.
        ElementRuleSettings.Reset();
        ElementRuleSettings.Store = Prefs;
        Store = new PreferenceProgressStore(Prefs);
        seed?.Invoke(Store);
        tuning ??= new EconomyTuning();
        Db = new GameDatabase(Store, tuning, () => Now);
        Db.Init(Models(), Catalog(), upgrades);
        Db.LoadGameData();
        Db.LoadUserTotalCells();
        Db.LoadPrestige();
        Game = new GameManager(Db, tuning, new EconomyText(), () => Now);
        // The handlers are attached before InitElements, so an event raised during start-up would
        // be recorded too; the unlock tests rely on this to show that a fresh start raises none.
        Game.onNewElementUnlocked += p => Events.Add("unlocked " + p.elementType);
        Game.onElementCompleted += p => Events.Add("completed " + p.elementType);
        Game.onModelCompleted += m => Events.Add("model " + m);
        Game.InitElements();
    }

    public BodyPart Part(ElementType type) => Db.GetBodyPart(type);

    public decimal Cells
    {
        get => Db.totalUserCells;
        set => Db.totalUserCells = value;
    }

    /// <summary>Fills an element to its limit through the ordinary purchase path.</summary>
    public void Fill(ElementType type)
    {
        // The element must already be unlocked, and a dependent one needs its base filled first:
        // HAND_MUSCLES stops at the count of HAND_BONES, and the assertion in the loop would then
        // fail.
        var part = Part(type);
        while (part.data.currentTotalActiveCells < part.data.cellMaxLimit)
        {
            // The balance is topped up before each purchase, so the rising price cannot be what
            // stops the loop.
            Cells = 1_000_000_000m;
            Assert.True(Game.AddCellForBodyPart(part), $"could not buy {type}");
        }
    }

    /// <summary>Three steps for the leg bones (100, then 1000 cells) and the three repeatables at 100 cells, +15 % a purchase.</summary>
    public const string UPGRADES_JSON = """
        {"models": [{"modelType": 0, "upgrades": [
            {"elementType": "LEG_BONES", "steps": [
                {"upgradeValue": 0, "currancyDigits": "ONE", "currancyMultiplayer": 0},
                {"upgradeValue": 0.5, "currancyDigits": "HUNDRED", "currancyMultiplayer": 1},
                {"upgradeValue": 1.0, "currancyDigits": "THOUSAND", "currancyMultiplayer": 1}]}]}],
         "repeatable": [
            {"repeatableUpgradeTypes": 0, "elementType": "HAIR", "upgradeValue": 0.5, "currancyDigits": "HUNDRED", "currancyMultiplayer": 1, "upgradeCostValueIncrement": 0.15},
            {"repeatableUpgradeTypes": 1, "elementType": "SKIN", "upgradeValue": 0.5, "currancyDigits": "HUNDRED", "currancyMultiplayer": 1, "upgradeCostValueIncrement": 0.15},
            {"repeatableUpgradeTypes": 2, "elementType": "HAND_MUSCLES", "upgradeValue": 0, "currancyDigits": "HUNDRED", "currancyMultiplayer": 1, "upgradeCostValueIncrement": 0.15}]}
        """;

    public static UpgradeDatabase Upgrades()
    {
        var errors = new List<string>();
        var db = UpgradeCatalogueReader.Read(UPGRADES_JSON, errors);
        // A mistake in the JSON above fails here with the reader's own message instead of
        // surfacing later as a wrong price.
        Assert.Empty(errors);
        return db;
    }

    /// <summary>
    /// The second entry of scrollPanelTypesForPhase is the one used once the body is complete: 12
    /// for Male and 13 for Female. Male starts unlocked and is the current model in a new world.
    /// </summary>
    public static List<ModelCatalogueEntry> Models() => new()
    {
        new ModelCatalogueEntry
        {
            modelType = ModelType.Male, modelName = "Male",
            elements = new() { "LEG_BONES", "HAND_BONES", "HAND_MUSCLES", "SKIN", "HAIR" },
            scrollPanelTypesForPhase = new[] { 0, 12 }, defaultLockStatus = LockStatus.Unlocked,
        },
        new ModelCatalogueEntry
        {
            modelType = ModelType.Female, modelName = "Female",
            elements = new() { "FEMALE_LEG_BONES" },
            scrollPanelTypesForPhase = new[] { 4, 13 }, defaultLockStatus = LockStatus.Locked,
        },
    };

    /// <summary>
    /// The skin is defined without requirements because its list is worked out from the model's
    /// other elements; HAIR, which itself needs the skin, is left out of it. The resulting order is
    /// legs, hands, hand muscles, skin, hair, and each can be filled only after the ones it needs.
    /// </summary>
    public static ElementCatalog Catalog()
    {
        var defs = new[]
        {
            Def(ElementType.LEG_BONES, limit: 10),
            Def(ElementType.HAND_BONES, limit: 50, requires: new RequiredElements(ElementType.LEG_BONES, 10)),
            Def(ElementType.HAND_MUSCLES, limit: 50, dependsOn: ElementType.HAND_BONES,
                requires: new RequiredElements(ElementType.LEG_BONES, 10)),
            Def(ElementType.SKIN, limit: 5),
            Def(ElementType.HAIR, limit: 5, requires: new RequiredElements(ElementType.SKIN, 5)),
            Def(ElementType.FEMALE_LEG_BONES, limit: 10),
        };
        var panels = new List<ElementPanel>
        {
            new("Male", "Male_Support_Panel", false, new[] { ElementType.LEG_BONES, ElementType.HAND_BONES, ElementType.HAND_MUSCLES, ElementType.SKIN, ElementType.HAIR }),
            new("Female", "Female_Support_Panel", false, new[] { ElementType.FEMALE_LEG_BONES }),
        };
        return new ElementCatalog(panels, defs, new List<string>());
    }

    /// <summary>
    /// The extra cost curve is flat at 0.2, so its part in the price does not vary with how full
    /// the element is. With these values the first cell costs 10 and the second 16. A boost of 1
    /// makes each owned cell produce one cell per second before multipliers. Leaving out requires
    /// gives an empty array, so the element starts unlocked.
    /// </summary>
    private static ElementDefinition Def(ElementType type, long limit, ElementType? dependsOn = null, params RequiredElements[] requires) => new()
    {
        ElementType = type,
        CellMaxLimit = limit,
        Cost = 10,
        BaseCostMultiplier = 0.5f,
        DefaultCellsBoostPerUpgrade = 1,
        ExtraCostCurve = new[] { new CurveKey(0f, 0.2f), new CurveKey(1f, 0.2f) },
        RequiredElements = requires,
        DependsOn = dependsOn,
        ElementName = type.ToString(),
    };
}
