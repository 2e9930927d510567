using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Store;

namespace Somara.Game.Core.Startup;

/// <summary>
/// The game scene's controller around <see cref="GameManager"/>: it builds the database, runs the per-frame
/// lists, saves when the app goes to the background or quits, and checks the offline earnings on return.
/// </summary>
public sealed class GameSceneController : SceneObject
{
    public const int OFFLINE_CHECK_FRAMES = 15;
    public const float OFFLINE_CHECK_SETTLE_SECONDS = 3f;

    private readonly Func<GameDatabase> m_makeDatabase;
    private readonly Func<GameDatabase, GameManager> m_makeManager;
    private readonly Func<DateTime> m_now;
    private RoutineHandle? m_offlineCheck;
    private GameDatabase? m_database;
    private GameManager? m_manager;

    public GameSceneController(Func<GameDatabase> makeDatabase, Func<GameDatabase, GameManager> makeManager, Func<DateTime> now)
    {
        m_makeDatabase = makeDatabase;
        m_makeManager = makeManager;
        m_now = now;
        gameStartTime = now();
    }

    public static GameSceneController? Instance { get; private set; }

    /// <summary>Set when an ad was shown, so the return from it is not a return from the background.</summary>
    public static bool IsRVShown;
    public static bool IsInterstitialShown;

    public bool isGameInitialized;
    public readonly DateTime gameStartTime;
    public List<int> reviewPopupWillDisplayAtElementUnlock = new();
    public bool isHapticSupported;
    public readonly List<Action> customUpdate = new();
    public readonly List<Action> customLateUpdate = new();

    public StartupHooks Hooks { get; } = new();

    /// <summary>The element catalogue the database was built from (the panels' authored lists).</summary>
    public Somara.Game.Core.Elements.ElementCatalog? ElementCatalog { get; set; }

    /// <summary>Raised when the scene ends, for the parts that were attached to it.</summary>
    public event Action? ExtraSceneEnd;
    public Host.LoadingCover? Cover { get; set; }
    public BackKeyReader? BackKey { get; set; }

    /// <summary>True while any screen other than the gameplay screen, or the quit prompt, is up.</summary>
    public Func<bool> CanShowQuitPrompt { get; set; } = () => false;
    public Action? DisplayGameQuitPopup { get; set; }

    /// <summary>Whether the offline earnings screen may show now (not already up, purchase flow idle, no ad prompt).</summary>
    public Func<bool> IsOfflineScreenAllowed { get; set; } = () => true;

    public GameDatabase Database => m_database ??= m_makeDatabase();
    public GameManager Manager => m_manager ??= m_makeManager(Database);

    public DateTime Now() => m_now();

    /// <summary>Seconds between commits of the store while playing; a crash loses at most this much.</summary>
    public const float COMMIT_INTERVAL_SECONDS = 1f;

    protected override void Awake()
    {
        Instance = this;
        // the platform commits only on pause and quit; a crash in between would lose everything since then
        Loop!.Scheduler.Repeat(COMMIT_INTERVAL_SECONDS, () => { if (isGameInitialized) DataManager.Save(); }, owner: this);
        reviewPopupWillDisplayAtElementUnlock = Constants.IntArrayFromString(Constants.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK).ToList();
    }

    /// <summary>Start-up step 4: the catalogue, the progress and the balance.</summary>
    public void InitDatabase()
    {
        Database.LoadGameData();
        Database.LoadPrestige();
        Database.LoadUserTotalCells();
        Manager.InitElements();
    }

    public void HideCover()
    {
        Cover?.Destroy();
        Cover = null;
    }

    // the manager's check also starts a timer that never ran, so new players get timed spins too
    public void CheckFreeSpinTimer() => m_manager?.CheckFreeSpinTimer();

    protected override void Update()
    {
        if (!isGameInitialized) return;
        foreach (var action in customUpdate.ToArray()) action();
        if (BackKey?.WasPressedThisFrame == true && CanShowQuitPrompt()) DisplayGameQuitPopup?.Invoke();
    }

    protected override void LateUpdate()
    {
        foreach (var action in customLateUpdate.ToArray()) action();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!isGameInitialized) return;
        if (paused)
        {
            Manager.SaveForBackground();
            return;
        }
        if (m_offlineCheck == null || m_offlineCheck.IsDone) m_offlineCheck = StartRoutine(WaitForFrameAndDisplayOfflineScreen());
        CheckFreeSpinTimer();
    }

    protected override void OnApplicationQuit()
    {
        if (isGameInitialized) Manager.SaveForQuit();
    }

    protected override void OnDestroy()
    {
        if (isGameInitialized) Manager.SaveForQuit();
        try { ExtraSceneEnd?.Invoke(); }
        catch (Exception ex) { Logger.LogError("Ending the game scene failed: " + ex); }
        m_manager?.Release();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }


    public IEnumerator WaitForFrameAndDisplayOfflineScreen()
    {
        yield return new WaitForFrames(OFFLINE_CHECK_FRAMES);
        var manager = Manager;
        if (manager.ShouldINeedToDisplayOfflineCellGeneration() && manager.IsOfflineCellGenerationUnlocked()
            && !IsInterstitialShown && !IsRVShown && IsOfflineScreenAllowed())
        {
            Hooks.ShowOfflineEarnings?.Invoke(Now() - Database.GetGameOfflineTime());
        }
        yield return new WaitForSeconds(OFFLINE_CHECK_SETTLE_SECONDS);
        IsRVShown = false;
        IsInterstitialShown = false;
        m_offlineCheck = null;
    }

    public static void ResetStatics()
    {
        Instance = null;
        IsRVShown = false;
        IsInterstitialShown = false;
    }
}
