/*
 * Brings the play screen up and connects it to the game controller. The constructor only lays out
 * nodes; Init then takes the controller and its data, builds the panels, loads the elements, wires
 * buttons and events, picks the starting model and starts the loops. After that, controller events
 * drive the unlock banners, the progress text and panel switches, while a language change rewrites
 * the texts. The controller and database fields are null until Init has run, so code that can run
 * earlier has to check them. OnDestroy undoes the event subscriptions.
 */
using System.Collections;
using MyCurrancy;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using UIScreenManager;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The main screen, shown under every other for the whole run: the body, the counters, the element
/// panels and the side buttons. It owns the three clocks of play: every frame it sets the production
/// multiplier, ten times a second it refreshes what the player can afford, once a second it runs the
/// production tick.
/// </summary>
public sealed partial class GamePlayView : BaseScreen
{
    /// <summary>One model as the model-unlock hand sees it.</summary>
    public sealed class ModelInfo
    {
        public ModelType modelType;
        public ModelUnlockType modelUnlockType;
        public decimal cellValue;
        public int diamondValue;
        public bool userCanUnlock;
    }

    /// <summary>
    /// Read from the progress store with false as the default, so changing this string would make
    /// players who finished the tutorial count as not having done so.
    /// </summary>
    public const string IS_TUTORIAL_COMPLETED_KEY = "isTutorialCompleted";
    public const string UPGRADE_SCROLL_ACTIVE_KEY = "upgradeScollActive";
    public const string SPEED_2X_VIEW_BUTTON_KEY = "Speed2xViewButton";
    public const string FREE_TIME_TRAVEL_TUTORIAL_BUTTON_KEY = "freeTimeTravelTutorialButton";
    public const string FREE_TIME_TRAVEL_TUTORIAL_KEY = "freeTimeTravelTutorial";
    public const string RANDOM_SHARE_DONE_KEY = "random_share_done";
    public const float FACT_PERIOD_SECONDS = 15f;
    public const float REQUEST_AD_DELAY_SECONDS = 60f;
    public const float CLICK_EFFECT_SECONDS = 0.2f;
    public const float FLOATING_TEXT_SECONDS = 0.5f;
    /// <summary>How long a model start keeps input off, before the controller's own animation time is added.</summary>
    public const float MODEL_START_EXTRA_SECONDS = 0.1f;
    public const float MODEL_ANIMATION_SECONDS = 0.5f;

    /// <summary>The production multiplier from the boost timer and the prestige value; rewritten every frame.</summary>
    public static float TIME_SCALE_FOR_COIN = 1f;
    /// <summary>Flips every two seconds; the per-second line alternates with the boost read-out on it.</summary>
    public static bool TOGGLE;

    private readonly GamePlayViewContext context;

    internal GamePlayViewContext Context => context;
    private readonly IGameplayFeedback feedback;

    /// <summary>
    /// This field and the three data fields below it are filled by Init and are null before it.
    /// </summary>
    public GameManager? gameManager;
    public GameDatabase? gameDatabase;
    public GameData? gameData;
    public PrestigeData? prestigeData;
    /// <summary>
    /// Set near the end of Init, once the panels exist and the loops are started; the scripted-play
    /// state writer asks for the active panel only when this is true.
    /// </summary>
    public bool isInitialized;
    public string totalUserCellsInText = "";
    public event Action? onCellUpdatedEvent;
    public int counter;
    public readonly List<RoutineHandle> loopBehavioursList = new();
    public bool isPopDisplayed;
    /// <summary>
    /// Init clears this and the next dictionary and gives both a false entry for each model in the
    /// database.
    /// </summary>
    public readonly Dictionary<ModelType, bool> boolArray = new();
    public readonly Dictionary<ModelType, bool> boolArrayUpdateEveryTime = new();
    public ModelInfo[] _modelInfos = Array.Empty<ModelInfo>();

    public GameplayScrollUIPanels uiPanelsData = new();
    public UpgradesScrollView? upgradesScrollView;
    private int factRepeatId = -1;
    private readonly FactRing facts = new();

    public GamePlayView(GamePlayViewContext context)
    {
        this.context = context;
        // The fallback gets a function rather than the value, so Tweens is read when feedback
        // needs it and not while the screen is still being constructed.
        feedback = context.feedback ?? new GameplayFeedback(() => Tweens);
        BuildLayout();
    }

    public IGameplayFeedback Feedback => feedback;

    /// <summary>
    /// Builds a new array on each read, so writing into the result does not turn the body. Without
    /// a turn control it is three zeros.
    /// </summary>
    public float[] roatationAngle => context.bodyTurn is { } t ? new[] { t.roatationAngle.X, t.roatationAngle.Y, t.roatationAngle.Z } : new float[3];

    public float mousePosInX => context.bodyTurn?.mousePosInX ?? 0f;

    /// <summary>
    /// Usable only after Init, because it goes through the database.
    /// </summary>
    private IProgressStore Store => gameDatabase!.Store;

    /// <summary>
    /// When no settings are loaded, each call returns a fresh default object, so a change made to
    /// it would not be seen by the next caller.
    /// </summary>
    internal static GameSettings Settings => Constants.gameSettings ?? new GameSettings();

    public string SecInLocale()
    {
        // The lookup returns the key itself for a missing text, so both that and an empty text
        // fall back to "sec".
        var text = context.localize("second_t1");
        return text == "second_t1" || text.Length == 0 ? "sec" : text;
    }

    internal string Localized(string key, string fallback)
    {
        var text = context.localize(key);
        return text.Length == 0 || text == key ? fallback : text;
    }

    // ---- start ----

    /// <summary>Called once by the start-up sequence, right after the screen is displayed.</summary>
    public void Init()
    {
        // Stops here with a clear message, since everything below reads through the controller.
        gameManager = context.gameManager() ?? throw new InvalidOperationException("The gameplay screen was started without a game controller.");
        gameDatabase = gameManager.gameDatabase;
        gameData = gameDatabase.gameData;
        boolArray.Clear();
        boolArrayUpdateEveryTime.Clear();
        foreach (var info in gameDatabase.modelsDataArray)
        {
            boolArray[info.modelType] = false;
            boolArrayUpdateEveryTime[info.modelType] = false;
        }
        prestigeData = gameDatabase.prestigeData;
        ElementNameLocalizer.Apply(gameDatabase, context.localize);

        uiPanelsData = GameplayPanelCatalogue.Build(context.elementLists, gameDatabase.modelsDataArray.Select(m => m.modelType), panelsRoot);
        uiPanelsData.Init();
        // Each panel gets the menu button of its kind, so menuHighlights needs an entry for every
        // kind that has panels.
        foreach (var kind in Enum.GetValues<PanelKind>())
            foreach (var panel in uiPanelsData.KindPanels(kind))
                panel.buttonForPanelAcive = menuHighlights[kind].button;
        // Loads every element and settles statuses, dependencies, the multiplier choice and the model phases.
        gameManager.InitElements();
        // Comes after InitElements because it shows the multiplier label, and the multiplier
        // choice is settled there.
        InitializeScreen();
        LocalizeStaticTexts();
        foreach (var panel in uiPanelsData.allPanel)
        {
            panel.Setup();
            InitElementScreen(panel.listItemViews, panel.elementList);
        }
        UpgradePanelInitialize();

        gameDatabase.ConvertFemaleUnlockFlag();
        gameDatabase.SaveGameData();
        foreach (var panel in uiPanelsData.allPanel) RefreshScrollList(panel.listItemViews, true);

        context.body.InitGeometry();
        var model = context.body.LastModel;
        // The last shown model is used only if it is unlocked and still listed in the database;
        // otherwise the start falls back to Male.
        if (gameData.getStatusForModel(model).modelUnlockStatus != LockStatus.Unlocked || gameDatabase.TryGetModelInfo(model) == null)
            model = ModelType.Male;
        if (context.body.NeedsDownload(model))
        {
            var wanted = model;
            // The switch waits for the download's callback while the rest of Init carries on, so
            // the lines below must not rely on the model being displayed yet. A failed download
            // starts Male instead.
            context.body.Download(wanted, ok =>
            {
                if (!ok) Logger.LogError($"The {wanted} model could not be downloaded; starting on Male");
                SwitchModelWithAnimationForStart(ok ? wanted : ModelType.Male);
            });
        }
        else SwitchModelWithAnimationForStart(model);

        UpdateModelProgressText();
        prestigeButtonView.Node!.Active = false;
        RefreshWholeUI(true, true);

        // Looks at the stored flag, so visitors start here only if the tutorial was finished
        // before this point.
        if (Store.GetBool(IS_TUTORIAL_COMPLETED_KEY, false)) context.startRandomVisitors?.Invoke();
        LoopInitialize();
        isInitialized = true;
        // The first video request waits 60 seconds after Init; without a loop it is not scheduled.
        Loop?.Scheduler.Delay(REQUEST_AD_DELAY_SECONDS, RequestAd, this);
        context.ads.StartAvailabilityLoop();
    }

    private void InitializeScreen()
    {
        var gm = gameManager!;
        cellAddMulTextView.Text = gm.CellMultiplierLabel;

        Wire(cellAddMulButtonView, OnCellMultiplayerButtonClicked);
        Wire(timeScale2xButton, On2xTimeScaleButtonClicked);
        Wire(earning2xButton, On2xEarningButtonClicked);
        Wire(timeTravelButton, OnTimeTravelButtonClicked);
        Wire(settingButtonView, OnSettingButtonClicked);
        Wire(spinButtonView, OnSpinButtonClicked);
        Wire(dnaButtonView, OnDnaButtonClicked);
        Wire(storeButtonView, OnStoreButtonClicked);
        Wire(prestigeButtonView, OnPrestigeButtonClicked);
        Wire(modelSwitchButtonView, () => context.onBottomBarModelButton?.Invoke());

        WirePanel(organsScrollButton, ScrollPanelType.Male_Organs_Panel);
        WirePanel(supportScrollButton, ScrollPanelType.Male_Support_Panel);
        WirePanel(controlCenterScrollButton, ScrollPanelType.Male_Control_Center_Panel);
        WirePanel(protectionScrollButton, ScrollPanelType.Male_Protection_Panel);
        WirePanel(clothsScrollButton, ScrollPanelType.Male_Cloths_Panel);
        WirePanel(cloths1ScrollButton, ScrollPanelType.Male_SpaceSuitCloths_Panel);
        WirePanel(updatesScrollButton, ScrollPanelType.Upgrades_Panel);

        // Removing before adding keeps one subscription per handler even if this runs again. Two
        // subscriptions would present each unlock twice.
        gm.onNewElementUnlocked -= GameManager_OnNewElementUnlocked;
        gm.onNewElementUnlocked += GameManager_OnNewElementUnlocked;
        gm.onElementCompleted -= OnElementCompleted;
        gm.onElementCompleted += OnElementCompleted;
        gm.onModelCompleted -= OnModelCompleted;
        gm.onModelCompleted += OnModelCompleted;

        // Both boost buttons start hidden. A finished tutorial shows the configured one at once
        // through OnTutorialComplete; otherwise the same method waits for the controller's event.
        timeScale2xButton.Node!.Active = false;
        earning2xButton.Node!.Active = false;
        if (Store.GetBool(IS_TUTORIAL_COMPLETED_KEY, false)) OnTutorialComplete();
        else
        {
            gm.onTutorialCompleted -= OnTutorialComplete;
            gm.onTutorialCompleted += OnTutorialComplete;
        }
    }

    private static void Wire(Button button, Action handler)
    {
        // Old listeners are dropped first, so wiring a button again replaces its handler instead
        // of running two per click.
        button.RemoveAllListeners();
        button.AddListener(handler);
    }

    private void WirePanel(Button button, ScrollPanelType type)
    {
        button.RemoveAllListeners();
        // A player's click passes its button and true, whereas the switches made by code pass null
        // and false.
        button.AddListener(() => OnPanelSwitchButtonClicked(type, button, true));
    }

    public void OnTutorialComplete()
    {
        StartLevelUpMechanismIfEnableInConfig();
        StartCircleBonusSystemIfEnableInConfig();
        Enable2xSpeedButton(true);
    }

    public void StartLevelUpMechanismIfEnableInConfig() => context.startLevelUpMechanism?.Invoke();

    public void StartCircleBonusSystemIfEnableInConfig() => context.startCircleBonusSystem?.Invoke();

    /// <summary>Shows the boost button of the configured form, or none.</summary>
    public void Enable2xSpeedButton(bool enable)
    {
        // A missing config counts as off. With the config enabled and Speed2xRework true, the
        // earning button shows and the time-scale button stays hidden; with the rework false it is
        // the other way round, so the two are not shown together.
        var on = enable && (Constants.speed2XConfig?.enable ?? false);
        timeScale2xButton.Node!.Active = on && !Constants.Speed2xRework;
        earning2xButton.Node!.Active = on && Constants.Speed2xRework;
    }

    private void SwitchModelWithAnimationForStart(ModelType model)
    {
        var gm = gameManager!;
        // Input stays off until Finish runs, so each path out of this method has to reach it.
        context.setActiveInput(false);
        // Set before the progress text is updated, because that text is computed for the
        // controller's current model.
        gm.currentActveModel = model;
        SetBottomBarModel(model);
        context.body.DisplayModel(model);
        // Passes the multiplier its own current value: the choice stays the same, but the
        // controller's update runs again now that the model is set.
        gm.UpdateCellMultiplier(gm.cellAddMultiplier);
        var info = gameDatabase!.TryGetModelInfo(model);
        // A model missing from the database opens the panel with value 0.
        OnPanelSwitchButtonClicked((ScrollPanelType)(info?.scrollPanelType ?? 0), null, false);
        UpdateModelProgressText();
        void Finish()
        {
            context.setActiveInput(true);
            UpdateModelProgressText();
        }
        // With a loop, input returns after 0.5 + 0.1 = 0.6 seconds. Without one nothing could run
        // the delay, so it finishes at once rather than leaving input off.
        if (Loop != null) Loop.Scheduler.Delay(MODEL_ANIMATION_SECONDS + MODEL_START_EXTRA_SECONDS, Finish, this);
        else Finish();
    }

    public void RequestAd()
    {
        // Asks for a video only when none is ready.
        if (!context.ads.IsRewardedVideoReady()) context.ads.LoadRewardedVideo();
    }

    /// <summary>New texts for everything shown; the fact schedule keeps its rhythm.</summary>
    public void OnLanguageChange()
    {
        facts.Load(context.loadFacts());
        DisplayNextFacts();
        // Start subscribes to language changes independently of Init, so the database may still be
        // null here. Names are replaced before the refreshes below, which then draw the new ones.
        if (gameDatabase != null) ElementNameLocalizer.Apply(gameDatabase, context.localize);
        LocalizeStaticTexts();
        RefreshWholeUI(true, true);
        RefreshUpgradeScrollViewUI();
    }

    protected override void Start()
    {
        if (Somara.Game.Services.Localization.LocalizationManager.Instance is { } localization)
        {
            localization.onLanguageChange -= OnLanguageChange;
            localization.onLanguageChange += OnLanguageChange;
        }
    }

    protected override void OnDestroy()
    {
        // The localisation manager and the controller would otherwise keep references to this
        // screen and go on calling it after its destruction.
        if (Somara.Game.Services.Localization.LocalizationManager.Instance is { } localization)
            localization.onLanguageChange -= OnLanguageChange;
        if (gameManager is { } gm)
        {
            gm.onNewElementUnlocked -= GameManager_OnNewElementUnlocked;
            gm.onElementCompleted -= OnElementCompleted;
            gm.onModelCompleted -= OnModelCompleted;
            gm.onTutorialCompleted -= OnTutorialComplete;
        }
        cellCounter.OnDisable();
    }

    // ---- events ----

    // unlocks whose banner has not finished yet; their count and prestige gain come at its end
    private readonly List<BodyPart> m_unlocksBeingPresented = new();

    private void GameManager_OnNewElementUnlocked(BodyPart part)
    {
        Logger.Log("Unlocked " + part.elementType);
        // Added before the animation starts, because CountPresentedUnlock ignores a part that is
        // not in the list; a feedback that calls back immediately would otherwise lose the count.
        m_unlocksBeingPresented.Add(part);
        feedback.NewElementAnimation(part, () => CountPresentedUnlock(part));
        var share = Constants.randomShareSettings;
        // The share visitor needs three things: sharing enabled, the done flag not stored, and
        // this element's number in the configured list.
        if (share is { enable: true } && !Store.GetBool(RANDOM_SHARE_DONE_KEY, false)
            && share.unlockPartIndex.Contains((int)part.elementType))
            context.launchShareVisitor?.Invoke(part);
    }

    private void CountPresentedUnlock(BodyPart part)
    {
        // Remove succeeds once per entry, so an unlock already counted at quit is not counted
        // again if its banner's callback still arrives, or the reverse.
        if (!m_unlocksBeingPresented.Remove(part)) return;
        gameManager?.OnUnlockPresented(part);
    }

    // The element is already stored as unlocked, so a quit during its banner would lose the count for good.
    protected override void OnApplicationQuit()
    {
        // Iterates over a copy because CountPresentedUnlock removes from the list, and changing a
        // list during its own foreach throws.
        foreach (var part in m_unlocksBeingPresented.ToArray()) CountPresentedUnlock(part);
    }

    private void OnElementCompleted(BodyPart part) => UpdateModelProgressText();

    private void OnModelCompleted(ModelType model)
    {
        // The panel changes only if the completed model is the one on screen and is known to the
        // database; the callback below is told about any completed model.
        if (model == gameManager!.currentActveModel && gameDatabase!.TryGetModelInfo(model) is { } info)
            OnPanelSwitchButtonClicked((ScrollPanelType)info.scrollPanelType, null, false);
        context.onModelCompleted?.Invoke(model);
    }

    /// <summary>The model's filled share, whole percent cut toward zero.</summary>
    public void UpdateModelProgressText()
    {
        // Before Init there is no controller to ask, so the text is left as it is.
        if (gameManager == null) return;
        progressText.Text = ProgressPercent(gameManager.TotalModelProgress(gameManager.currentActveModel)) + "%";
    }

    /// <summary>
    /// Cutting keeps 100 for a full model: 0.996 gives 99, where rounding would already show 100.
    /// The input is not clamped, so 1.2 gives 120.
    /// </summary>
    public static int ProgressPercent(float fraction) => (int)MathF.Truncate(fraction * 100f);
}
