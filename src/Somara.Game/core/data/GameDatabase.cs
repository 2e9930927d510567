/*
 * Keeps the economy's live state and moves it between memory and the progress store. Init turns
 * catalogue entries into models and body parts that share the same rule objects, then applies the
 * fixed unlock rules and starts the upgrades. Run it before LoadGameData, which asks the model
 * list for default lock states. Changing a public field stores nothing: the caller changes it and
 * then calls the matching Save method.
 */
using Somara.Engine.Platform;
using Somara.Engine.Util;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Core.Data;

/// <summary>
/// The in-memory home of the economy: the model catalogue, every element's runtime record, the progress
/// and prestige records and the cell balance, with their loading and saving.
/// </summary>
public sealed class GameDatabase
{
    /// <summary>One authored model with its rule objects and, once built, its body parts.</summary>
    public sealed class ModelInfo
    {
        public string modelName = "";
        public string modelNameLocaleKey = "";
        public ModelType modelType;
        public Color4 bgColor = Color4.Black;
        public List<BaseValidation> validationsData = new();
        public List<BaseValidation> validationsDataForCloths = new();
        /// <summary>
        /// Holds body elements first and then clothes, in the order Init resolves them, whereas
        /// elementsListForCompletedModel holds the body elements alone.
        /// </summary>
        public List<BodyPart> bodyPartsData = new();
        public ElementType[] elementsListForCompletedModel = Array.Empty<ElementType>();
        /// <summary>Panel type values: entry 0 while the body is incomplete, entry 1 once it is complete.</summary>
        public int[] scrollPanelTypesForPhase = Array.Empty<int>();
        public bool isClothsMenuActive;
        public int scrollPanelType;
        public LockStatus defaultLockStatus;
    }

    public const string GAME_DATA_KEY = "gameData";
    public const string PRESTIGE_KEY = "prestige";
    public const string USER_TOTAL_CELL_KEY = "user_total_cell";
    public const string OFFLINE_GAME_TIME_KEY = "offline_game_time";
    public const string FEMALE_UNLOCK_KEY = "female-unlock";
    /// <summary>Where an unreadable "gameData" text is kept before a fresh record replaces it.</summary>
    public const string UNREADABLE_GAME_DATA_KEY = "gameData_unreadable";
    /// <summary>
    /// Returned by the store when no progress exists. It is not valid JSON, so reading fails and a
    /// fresh record is made, yet it can be told apart from a damaged save.
    /// </summary>
    private const string MISSING_GAME_DATA = "##";

    private readonly IProgressStore store;
    private readonly EconomyTuning defaults;
    private readonly Func<DateTime> now;
    /// <summary>
    /// Position of the fact NextFact returns next; it stays below the list's count while there are
    /// facts.
    /// </summary>
    private int factIndex;

    public List<ModelInfo> modelsDataArray = new();
    public List<BodyPart> allModelsBodyPartData = new();
    /// <summary>
    /// One body part per element type; an element belongs to the model that listed it first.
    /// </summary>
    public Dictionary<ElementType, BodyPart> mapping = new();
    public UpgradeDatabase upgradeDatabase = new();
    public List<string> factsAboutHumanBody = new();
    public decimal cellPerSecond;
    public string cellPerSecondInText = "";
    public GameData gameData = new();
    public PrestigeData prestigeData = new();
    public decimal totalUserCells;

    public GameDatabase(IProgressStore store, EconomyTuning defaults, Func<DateTime> now)
    {
        this.store = store;
        this.defaults = defaults;
        this.now = now;
    }

    public IProgressStore Store => store;
    public EconomyTuning Tuning => defaults;

    /// <summary>
    /// Builds the element tables from the model catalogue and the element rules, applies the fixed unlock
    /// rules and initialises the upgrades. Authoring faults are logged and the faulty entry skipped.
    /// </summary>
    public void Init(IEnumerable<ModelCatalogueEntry> models, ElementCatalog elements, UpgradeDatabase? upgrades = null)
    {
        // New collections make a repeated Init start clean; otherwise the duplicate check in
        // Resolve would reject every element. References taken from the old tables are no longer
        // current.
        modelsDataArray = new List<ModelInfo>();
        allModelsBodyPartData = new List<BodyPart>();
        mapping = new Dictionary<ElementType, BodyPart>();
        foreach (var entry in models)
            modelsDataArray.Add(BuildModel(entry, elements));
        // Must follow the loop, as the rules look up elements of finished models.
        FixedUnlockRules.Apply(this);
        EconomyTuningFromConstants.BuildModelPriceMap();
        upgradeDatabase = upgrades ?? new UpgradeDatabase();
        upgradeDatabase.Init(store, defaults.UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE);
    }

    private ModelInfo BuildModel(ModelCatalogueEntry entry, ElementCatalog elements)
    {
        var info = new ModelInfo
        {
            modelName = entry.modelName,
            modelNameLocaleKey = entry.modelNameLocaleKey,
            modelType = entry.modelType,
            bgColor = entry.bgColor,
            scrollPanelTypesForPhase = entry.scrollPanelTypesForPhase,
            scrollPanelType = entry.scrollPanelTypesForPhase.FirstOrDefault(),
            defaultLockStatus = entry.defaultLockStatus,
        };
        // Body comes before clothes, so an element named in both lists stays a body element and
        // the second mention is logged.
        info.validationsData = Resolve(entry.elements, entry.modelType, elements, info);
        info.validationsDataForCloths = Resolve(entry.clothes, entry.modelType, elements, info);
        info.isClothsMenuActive = info.validationsDataForCloths.Count > 0;
        info.elementsListForCompletedModel = info.validationsData.Select(r => r.elementType).ToArray();
        return info;
    }

    /// <summary>
    /// Turns authored names into rules and, as a side effect, registers a body part in the model,
    /// the overall list and the mapping. Only accepted rules are returned, in authored order.
    /// </summary>
    private List<BaseValidation> Resolve(List<string> names, ModelType model, ElementCatalog elements, ModelInfo info)
    {
        var result = new List<BaseValidation>();
        foreach (var name in names)
        {
            // Names match with exact case. TryParse also accepts numeric text such as "99999", so
            // IsDefined is needed to refuse numbers without an enum member.
            if (!Enum.TryParse<ElementType>(name, false, out var type) || !Enum.IsDefined(type))
            {
                Logger.LogError($"Model {model} lists an unknown element: {name}");
                continue;
            }
            var rule = elements.GetRule(type);
            if (rule == null)
            {
                Logger.LogError($"Model {model} lists {name}, which the element catalogue lacks");
                continue;
            }
            // Also catches a name repeated within one model. The check stands before the rule is
            // touched, so a rejected mention cannot change the modelType set by the first.
            if (mapping.ContainsKey(type))
            {
                Logger.LogError($"Element {name} is listed by more than one model; kept the first");
                continue;
            }
            rule.modelType = model;
            var part = new BodyPart(rule, type) { modelType = model };
            result.Add(rule);
            info.bodyPartsData.Add(part);
            allModelsBodyPartData.Add(part);
            mapping[type] = part;
        }
        return result;
    }

    public ModelInfo GetModelInfo(ModelType type) =>
        TryGetModelInfo(type) ?? throw new KeyNotFoundException("Key not found : " + type);

    /// <summary>
    /// Gives null for a model the catalogue lacks; GetModelInfo throws instead, for callers that
    /// cannot go on without it.
    /// </summary>
    public ModelInfo? TryGetModelInfo(ModelType type) => modelsDataArray.FirstOrDefault(m => m.modelType == type);

    public BodyPart GetBodyPart(ElementType type) =>
        mapping.TryGetValue(type, out var part) ? part : throw new KeyNotFoundException("Key not found : " + type);

    /// <summary>
    /// A readable record is taken as it is and completed; otherwise a fresh one is built from the
    /// tuning and saved at once.
    /// </summary>
    public void LoadGameData()
    {
        var text = store.GetString(GAME_DATA_KEY, MISSING_GAME_DATA);
        if (GameDataJson.TryRead(text, out var loaded))
        {
            // Adds entries for model types the save does not have yet. They exist in memory only
            // until the next SaveGameData.
            loaded.GenerateDefaultData(CatalogueDefaultLock);
            gameData = loaded;
            return;
        }
        // A first start or an empty text has nothing worth keeping, so only other unreadable text
        // is set aside and logged. This has to happen before SaveGameData below overwrites the
        // key.
        if (text != MISSING_GAME_DATA && text.Length > 0)
        {
            // Keep what could not be read so it can be recovered by hand; the game goes on with fresh progress.
            store.SetString(UNREADABLE_GAME_DATA_KEY, text);
            Logger.LogError($"Saved progress could not be read; it was kept under \"{UNREADABLE_GAME_DATA_KEY}\" and a fresh start was made");
        }
        // These assignments pass through the accessors, so tuning values are limited too, for
        // example offline energy to 0..1. Members not named here keep GameData's own initial
        // values.
        gameData = new GameData
        {
            userDiamonds = defaults.DEFAULT_FREE_USER_DIAMONDS_COUNT,
            cellProductionOnTapOnHuman = defaults.DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN,
            freeSpinCount = defaults.DEFAULT_FREE_SPIN_COUNT,
            maxOfflineAllowedTimeInSecond = defaults.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND,
            maxOfflineEnergyUserCanGet = defaults.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET,
        };
        gameData.GenerateDefaultData(CatalogueDefaultLock);
        SaveGameData();
    }

    /// <summary>
    /// Null means the catalogue has no such model, and GenerateDefaultData then uses Locked. Male
    /// is Unlocked there whatever the catalogue says.
    /// </summary>
    private LockStatus? CatalogueDefaultLock(ModelType type) => TryGetModelInfo(type)?.defaultLockStatus;

    public void SaveGameData() => store.SetString(GAME_DATA_KEY, GameDataJson.Write(gameData));

    public void LoadUserTotalCells()
    {
        // Without a stored balance the player starts with the tuning's amount, 3000 by default.
        // Neither that nor the correction to 0 is written back here.
        totalUserCells = store.GetDecimal(USER_TOTAL_CELL_KEY, defaults.DEFAULT_CELL_IN_GAME_STARTING);
        // no rule spends below 0, so a negative balance was edited by hand
        if (totalUserCells < 0)
        {
            Logger.LogError($"The stored cell balance {totalUserCells.ToString(System.Globalization.CultureInfo.InvariantCulture)} is negative; it starts at 0");
            totalUserCells = 0;
        }
    }

    public void SaveUserTotalCells() => store.SetDecimal(USER_TOTAL_CELL_KEY, totalUserCells);

    public void LoadPrestige()
    {
        var text = store.GetString(PRESTIGE_KEY, "");
        if (PrestigeDataJson.TryRead(text, out var loaded))
        {
            prestigeData = loaded;
            return;
        }
        // An empty text is the normal first start and is not reported.
        if (text.Length > 0)
            Logger.LogError("Saved prestige record could not be read; a fresh one was made");
        prestigeData = new PrestigeData();
        SavePrestige();
    }

    public void SavePrestige() => store.SetString(PRESTIGE_KEY, PrestigeDataJson.Write(prestigeData));

    public void SetGameOfflineTime(DateTime time) => store.SetDate(OFFLINE_GAME_TIME_KEY, time);

    /// <summary>
    /// With no stored time the current time is returned, so a first start shows no time spent away.
    /// </summary>
    public DateTime GetGameOfflineTime() => store.GetDate(OFFLINE_GAME_TIME_KEY, now());

    /// <summary>Converts an older install's female-unlock flag once.</summary>
    public void ConvertFemaleUnlockFlag()
    {
        // The key's presence marks the conversion as pending. Call this after LoadGameData: it
        // edits and saves gameData, so running earlier would write the unloaded record over the
        // player's progress.
        if (!store.HasKey(FEMALE_UNLOCK_KEY)) return;
        if (store.GetBool(FEMALE_UNLOCK_KEY, false))
        {
            gameData.getStatusForModel(ModelType.Female).modelUnlockStatus = LockStatus.Unlocked;
            SaveGameData();
        }
        // Deleted last, so an interruption after the save only repeats a harmless conversion. A
        // stored false is removed as well, without changing the model.
        store.DeleteKey(FEMALE_UNLOCK_KEY);
    }

    /// <summary>Takes the facts text of the current language; starts at a random fact so each start differs.</summary>
    public void LoadFacts(string text, Random random)
    {
        // Splitting on \n and trimming a trailing \r accepts both line-ending styles. Blank lines
        // are dropped so that NextFact never shows an empty fact from the list.
        factsAboutHumanBody = text.Split('\n')
            .Select(l => l.TrimEnd('\r'))
            .Where(l => l.Trim().Length > 0)
            .ToList();
        factIndex = factsAboutHumanBody.Count == 0 ? 0 : random.Next(factsAboutHumanBody.Count);
    }

    /// <summary>The next fact of the circular list, or the empty text when there are none.</summary>
    public string NextFact()
    {
        if (factsAboutHumanBody.Count == 0) return "";
        var fact = factsAboutHumanBody[factIndex];
        // Wraps at the end: with 3 facts, index 2 is followed by (2 + 1) % 3 = 0.
        factIndex = (factIndex + 1) % factsAboutHumanBody.Count;
        return fact;
    }
}
