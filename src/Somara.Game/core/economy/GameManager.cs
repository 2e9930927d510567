using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Economy;

/// <summary>
/// The economy rules of the game scene. Plain methods that the frame loop calls (<see cref="FrameUpdate"/>
/// every frame, <see cref="TenPerSecondUpdate"/> ten times a second, <see cref="SecondTick"/> once a second)
/// and that the screens call in response to the player; everything shown is left to events.
/// </summary>
public sealed partial class GameManager
{
    public static readonly int[] cellAddMultiplayerArray = { 1, 10, 100 };
    public const int TAP_ON_CELL_MUL = 10;
    public const string CELL_ADD_MULTIPLIER_INDEX_KEY = "cellAddMultiplier_index";
    public const string TAP_MULTIPLIER_PRODUCT = "somara.tapmultiplier";
    public const string ON_DNA_BUTTON_CLICKED_KEY = "OnDnaButtonClicked";

    public static GameManager? Instance { get; private set; }

    public readonly GameDatabase gameDatabase;
    public readonly EconomyTuning tuning;
    public readonly EconomyText texts;
    public ICircleBonus circleBonus = new NoCircleBonus();
    /// <summary>Whether the tap multiplier product was bought; set by the purchase layer.</summary>
    public Func<bool> isTapMultiplierPurchased = () => false;
    /// <summary>The device's local clock; every time stamp uses it.</summary>
    public Func<DateTime> now;

    public ModelType currentActveModel = ModelType.Male;
    public int cellAddMultiplier = 1;
    public int cellAddMultiplierIndex = 1;
    public int scrollPanelType;
    /// <summary>The production multiplier in force, recomputed every frame.</summary>
    public float TIME_SCALE_FOR_COIN = 1f;

    public event Action<BodyPart>? onNewElementUnlocked;
    public event Action<BodyPart>? onElementCompleted;
    public event Action? onTutorialCompleted;
    public event Action<int>? onPanelChanged;
    /// <summary>A model's body was completed: the screen selects it and shows the model-completed popup.</summary>
    public event Action<ModelType>? onModelCompleted;
    /// <summary>Raised every production tick after the balance grew.</summary>
    public event Action? onCellsUpdated;
    /// <summary>An analytics custom event by name.</summary>
    public event Action<string>? onAnalyticsEvent;

    public GameManager(GameDatabase gameDatabase, EconomyTuning tuning, EconomyText texts, Func<DateTime> now)
    {
        this.gameDatabase = gameDatabase;
        this.tuning = tuning;
        this.texts = texts;
        this.now = now;
        Instance = this;
    }

    /// <summary>Clears <see cref="Instance"/> when the scene that made this controller ends.</summary>
    public void Release()
    {
        if (Instance == this) Instance = null;
    }

    private GameData gameData => gameDatabase.gameData;
    private IProgressStore store => gameDatabase.Store;

    internal void SendAnalytics(string name) => onAnalyticsEvent?.Invoke(name);

    // ---- loops ----

    /// <summary>Every frame: counts the double-speed timer down by real time and sets the production multiplier.</summary>
    public void FrameUpdate(float realDeltaSeconds)
    {
        TIME_SCALE_FOR_COIN = ProductionMultiplier.Step(gameData, gameDatabase.prestigeData, realDeltaSeconds);
    }

    /// <summary>Ten times a second: which add buttons of the current model the player can use now.</summary>
    public void TenPerSecondUpdate()
    {
        foreach (var part in CurrentModelParts()) AddButtonToggleValidation(part);
    }

    public void AddButtonToggleValidation(BodyPart part)
    {
        if (part.data.elementStatus != ElementStatus.Unlocked) return;
        part.isAddButtonActive = part.cellAddMultiplier > 0
            && gameDatabase.totalUserCells >= Cells.Multiply(part.data.GetCurrentCost(), (decimal)part.cellAddMultiplier)
            && part.isBaseDepandencyValueEnoughToCreate;
    }

    /// <summary>Once a second: production joins the balance, the bonus counts down, and the balance is saved.</summary>
    public void SecondTick()
    {
        gameDatabase.prestigeData.prestigeTime += 1f;
        RefreshCellPerSecondText();
        if (circleBonus.bonusTime > 0f) circleBonus.bonusTime -= 1f;
        gameDatabase.totalUserCells = Cells.Add(gameDatabase.totalUserCells, gameDatabase.cellPerSecond);
        onCellsUpdated?.Invoke();
        CalCulateCellGenerationPerSecond();
        gameDatabase.SaveUserTotalCells();
    }

    /// <summary>Whether the prestige button shows: after the first unlock, while prestige is enabled.</summary>
    public bool IsPrestigeButtonVisible() => gameData.elementUnlockCount > 0 && tuning.prestigeEnable;

    // ---- production ----

    public void CalCulateCellGenerationPerSecond()
    {
        gameDatabase.cellPerSecond = ProductionCalculator.Calculate(
            gameDatabase, tuning.DEFAULT_CELL_GENERAION_PER_SECOND, TIME_SCALE_FOR_COIN, circleBonus);
        RefreshCellPerSecondText();
    }

    private void RefreshCellPerSecondText() =>
        gameDatabase.cellPerSecondInText = texts.ShortText(gameDatabase.cellPerSecond) + "/" + texts.SecInLocale();

    /// <summary>The big DNA button: cells per tap, ten times with the tap multiplier; no production multiplier applies.</summary>
    public float TapOnDna()
    {
        if (tuning.TUTORIAL_INTEGRATION) store.SetBool(ON_DNA_BUTTON_CLICKED_KEY, true);
        var amount = Math.Max(gameData.cellProductionOnTapOnHuman, 0f) * (isTapMultiplierPurchased() ? TAP_ON_CELL_MUL : 1);
        gameDatabase.totalUserCells = Cells.Add(gameDatabase.totalUserCells, Cells.FromFloat(amount));
        return amount;
    }

    // ---- balance ----

    /// <summary>Takes the amount when the balance covers it; false, changing nothing, otherwise.</summary>
    public bool SubtractFromTotalUserCoin(decimal amount)
    {
        if (amount < 0 || gameDatabase.totalUserCells < amount) return false;
        gameDatabase.totalUserCells = Cells.Subtract(gameDatabase.totalUserCells, amount);
        return true;
    }

    public bool IsHigherThenTotalCells(decimal amount) => amount > gameDatabase.totalUserCells;

    // ---- offline ----

    public bool IsOfflineCellGenerationUnlocked() =>
        gameDatabase.mapping.TryGetValue(ElementType.LEG_BONES, out var legs) && legs.data.currentTotalActiveCells >= 1;

    public bool ShouldINeedToDisplayOfflineCellGeneration() =>
        (now() - gameDatabase.GetGameOfflineTime()).TotalSeconds >= tuning.MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND;

    // ---- panels and tutorial ----

    public void TriggerPanelChangeEvent(int panel)
    {
        scrollPanelType = panel;
        onPanelChanged?.Invoke(panel);
    }

    public void TriggerNewElementUnlockedEvent(BodyPart part) => onNewElementUnlocked?.Invoke(part);

    public void OnTutorialCompleted() => onTutorialCompleted?.Invoke();

    public IEnumerable<BodyPart> CurrentModelParts() =>
        gameDatabase.TryGetModelInfo(currentActveModel)?.bodyPartsData ?? Enumerable.Empty<BodyPart>();

    private static void Log(string message) => Logger.Log(message);
}
