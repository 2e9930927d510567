/*
 * Plays reward screens without a device by wiring one game, one UI loop and one ads world into a
 * single RewardScreenServices. The services call back into this object, so a test steers a screen
 * through fields such as BackPressed and DailyRewardDue and reads the outcome from Events,
 * StoreOpened or the game data. A usual run builds the world, adds a screen with Screen, opens it,
 * taps by path and then asserts. Dispose ends it, because the ads and UI harness live as long as
 * the world.
 */
using MyPopup;
using Somara.Engine.Loop;
using Somara.Game.Core.Data;
using Somara.Game.Features.Boosts;
using Somara.Game.Services.Localization;
using Somara.Game.Tests.Ads;
using Somara.Game.Tests.Economy;
using Somara.Game.Tests.Localization;
using Somara.Game.Tests.UiFramework;
using UIScreenManager;

namespace Somara.Game.Tests.Boosts;

/// <summary>
/// Headless play of the reward screens: the economy world's game, the UI at a fixed 60 fps, the local ads
/// answering at once, the shipped English texts, and the store, back key and daily reward as recorders.
/// </summary>
internal sealed class RewardWorld : IDisposable
{
    public readonly EconomyWorld Economy;
    public readonly UiHarness Ui = new();
    public readonly AdsWorld Ads;
    public readonly RewardScreenServices Services;
    public readonly MyPopUP GeneralPopup;
    public readonly List<Action> CustomUpdate = new();
    public readonly List<string> Events = new();
    public readonly LocalizationManager Texts;
    public bool BackPressed;
    public int StoreOpened;
    public Action? StoreClosed;
    public bool DailyRewardDue;

    public RewardWorld(EconomyTuning? tuning = null)
    {
        // Unless a test passes its own tuning, the per-second cell setting is 0, so a test that
        // needs income has to call Produce.
        Economy = new EconomyWorld(tuning ?? new EconomyTuning { DEFAULT_CELL_GENERAION_PER_SECOND = 0 });
        // Ads run on the UI's loop and keep their state in the economy's preferences, so both must
        // exist first; Ui does, as field initialisers run before this body.
        Ads = new AdsWorld(Ui.Loop, Economy.Prefs);
        Economy.Game.adPacing = Ads.Pacing;
        Texts = new LocalizationManager(new Somara.Engine.Platform.MemoryPreferenceStore(), ShippedAssets.Resources, () => "en-US");
        GeneralPopup = Ui.Popups.getGeneralPopUpInstance();
        // The lambdas read fields when called, so a value changed after construction is still
        // seen. Opening the store just counts and keeps the callback: the test must invoke
        // StoreClosed itself to play the closing.
        Services = new RewardScreenServices
        {
            game = () => Economy.Game,
            ads = () => Ads.Ads,
            generalPopup = () => GeneralPopup,
            openStoreAtDiamonds = closed => { StoreOpened++; StoreClosed = closed; },
            localize = Texts.GetDirectText,
            localizeOr = (key, fallback) => Texts.HasKey(key) ? Texts.GetDirectText(key) : fallback,
            currencyText = a => a.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
            backPressed = () => BackPressed,
            customUpdate = () => CustomUpdate,
            customEvent = Events.Add,
            playCollectEffect = () => Events.Add("collect effect"),
            isDailyRewardAvailable = () => DailyRewardDue,
            showDailyReward = () => Events.Add("daily reward"),
            initNotifications = () => Events.Add("notifications"),
            showLoadingScreen = () => Events.Add("loading"),
            doPrestige = () => { Events.Add("prestige"); Economy.Game.DoPrestige(); },
            tutorialIntegration = () => true,
        };
        // The runner shares the list that customUpdate returns, so an action a screen adds there
        // runs with the scene's updates.
        Ui.Loop.Scenes.Spawn(new CustomUpdateRunner(CustomUpdate));
    }

    public GameData Data => Economy.Db.gameData;

    /// <summary>Production per second through the ordinary rule: leg cells at the given boost each.</summary>
    public void Produce(decimal cellsPerSecond)
    {
        var legs = Economy.Part(Somara.Game.Core.Elements.ElementType.LEG_BONES).data;
        // With one active cell the boost alone sets the legs' rate: Produce(5) gives 1 cell at 5
        // per second.
        legs.currentTotalActiveCells = 1;
        legs.cellsBoostPerUpgrade = cellsPerSecond;
        Economy.Game.CalCulateCellGenerationPerSecond();
    }

    public T Screen<T>(T screen) where T : BaseScreen => Ui.AddScreen(screen);

    public void Open(BaseScreen screen)
    {
        screen.Display();
        // Half a second is 30 frames at 60 fps, which lets the screen get through its opening
        // frames before a tap.
        Ui.Run(0.5);
    }

    public void Tap(string path)
    {
        var result = Ui.Tap(path);
        Assert.True(result.Status == Somara.Engine.Input.TapStatus.Ok, $"tap {path}: {result.Message}");
    }

    /// <summary>Presses Yes on the general popup (the not-enough-diamonds question).</summary>
    public void Yes() => Tap("MyPopUP/target/yBtnRT");

    /// <summary>Runs one frame with the back key down.</summary>
    public void Back()
    {
        BackPressed = true;
        Ui.Frames(1);
        // Released after one frame, so a single press cannot be read again by the next screen.
        BackPressed = false;
    }

    public void Dispose()
    {
        Ads.Dispose();
        Ui.Dispose();
    }

    private sealed class CustomUpdateRunner : SceneObject
    {
        private readonly List<Action> list;

        public CustomUpdateRunner(List<Action> list) => this.list = list;

        protected override void Update()
        {
            // Loops over a copy because an action may add or remove entries, which would make
            // enumerating the list itself throw.
            foreach (var action in list.ToArray()) action();
        }
    }
}
