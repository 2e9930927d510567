/*
 * Starts the game scene in two stages: Awake settles the stored launch state, then Start launches
 * the StartGame coroutine, which works through numbered steps spread over several frames. The
 * steps act through the optional StartupHooks and through GameSceneController, which owns the
 * database, the manager and the loading cover. Order matters: a prestige carry-over rewrites the
 * stored progress before InitDatabase reads it, and the gameplay screen opens only after the
 * progress is loaded and the geometry reports ready.
 */
using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;
using Somara.Game.Core.Store;
using Somara.Game.Services.Analytics;

namespace Somara.Game.Core.Startup;

/// <summary>
/// The game scene's start-up: carries out a pending reset, records the launch, brings the saved progress
/// into memory and hands over to the gameplay screen, then picks the greeting screen.
/// </summary>
public sealed class GameStartFromHere : SceneObject
{
    public const string FIRST_TIME_GAME_START_KEY = "firstTimeGameStart";
    public const string LAST_APP_VERSION_KEY = "last_app_version";
    public const string IS_RESET_KEY = "IsReset";
    public const string CONSENT_KEY = "sdkbundle_gdpr_agreement";
    public const string TAP_MULTIPLIER_PRODUCT = "somara.tapmultiplier";
    public const float LOADING_FILL_AT_START = 0.8f;
    public const float LOADING_FILL_SECONDS = 1f;

    public static bool IsAppOpenFirstTime { get; private set; }
    public static VersionInfo GetVersionInfo { get; private set; } = new();

    private readonly GameSceneController m_scene;
    private readonly string m_appVersion;

    public GameStartFromHere(GameSceneController scene, string appVersion)
    {
        m_scene = scene;
        m_appVersion = appVersion;
    }

    /// <summary>The fill of the loading bar that covers the screen during start-up.</summary>
    public float progressSlider
    {
        // Without a cover, or once HideCover has dropped it, reads give 1 and writes are ignored.
        get => m_scene.Cover?.Fill ?? 1f;
        set { if (m_scene.Cover != null) m_scene.Cover.Fill = value; }
    }

    public StartupHooks Hooks => m_scene.Hooks;

    /// <summary>Runs before the first frame: reset, first launch, version.</summary>
    protected override void Awake()
    {
        progressSlider = LOADING_FILL_AT_START;
        // Has to precede the first-launch test: a reset deletes that key as well, so the launch
        // that carries one out counts as a first launch.
        ResetOnGameStart();

        if (!DataManager.HasKey(FIRST_TIME_GAME_START_KEY))
        {
            DataManager.SetDate(FIRST_TIME_GAME_START_KEY, m_scene.Now());
            IsAppOpenFirstTime = true;
        }
        else
        {
            IsAppOpenFirstTime = false;
        }

        // Read before the new version is stored below. With nothing stored the running version is
        // the default, so a first launch is not an upgrade; "1.9" stored and "1.10" running is
        // one.
        var stored = DataManager.GetString(LAST_APP_VERSION_KEY, m_appVersion);
        Constants.APP_VERSION = m_appVersion;
        GetVersionInfo = VersionInfo.From(stored, m_appVersion);
        DataManager.SetString(LAST_APP_VERSION_KEY, m_appVersion);

        if (IsAppOpenFirstTime) AnalyticsManager.LogCustomEvent("new_user");
    }

    protected override void Start() => StartRoutine(StartGame());

    public static bool IsGameReset() => DataManager.GetBool(IS_RESET_KEY, false);

    public static bool IsGrantConsent() => DataManager.GetInt(CONSENT_KEY, 1) == 1;

    public static void GrantConsent()
    {
        DataManager.SetInt(CONSENT_KEY, 1);
        DataManager.Save();
    }

    /// <summary>A requested reset clears everything but the purchases and the consent.</summary>
    public static void ResetOnGameStart()
    {
        if (!IsGameReset()) return;
        // These values are read before the wipe, because DeleteAllData removes their keys too; the
        // ones that were on are written back afterwards.
        bool removeAds = DataManagerExtension.GetRemoveADPurchased();
        bool consent = IsGrantConsent();
        bool tapMultiplier = DataManagerExtension.IsInAppPackagePurchased(TAP_MULTIPLIER_PRODUCT);

        // The reset flag goes with everything else, so the next launch does not reset again.
        DataManager.DeleteAllData();
        DataManager.Save();

        if (consent) GrantConsent();
        if (removeAds) DataManagerExtension.SetRemoveADPurchased(1);
        if (tapMultiplier) DataManagerExtension.SetInAppPackagePurchased(TAP_MULTIPLIER_PRODUCT, 1);
        DataManager.Save();
        Logger.Log("Game reset carried out");
    }

    /// <summary>
    /// Each yield gives a frame back between steps. Player input is switched off in step 2 and
    /// returns in step 10, after the cover is gone.
    /// </summary>
    private IEnumerator StartGame()
    {
        var hooks = Hooks;
        // 1
        hooks.LoadCircleBonusState?.Invoke();
        Logger.Log("Remove ads purchased : " + DataManagerExtension.GetRemoveADPurchased());
        yield return null;
        // 2
        hooks.SetInputActive?.Invoke(false);
        yield return null;
        // 3
        hooks.InitScreenRegistry?.Invoke();
        var database = m_scene.Database;
        if (PrestigeCarryOver.ApplyOnStart(database))
            Loop!.Scheduler.Delay(1f, () => AnalyticsManager.LogCustomEvent("prestige"), this);
        yield return null;
        // 4
        m_scene.InitDatabase();
        yield return null;
        // 5
        hooks.UpdateBackgroundSound?.Invoke();
        yield return null;
        // 6
        float timer = 0f;
        while (true)
        {
            timer += Loop!.Time.DeltaTime;
            // The bar covers only the part left above its starting fill: at 0.5 seconds it shows
            // 0.8 + 0.2 * 0.5 = 0.9. The clamp holds it at 1 when the last frame overshoots.
            progressSlider = LOADING_FILL_AT_START + (1f - LOADING_FILL_AT_START) * Math.Clamp(timer / LOADING_FILL_SECONDS, 0f, 1f);
            if (timer > LOADING_FILL_SECONDS) break;
            yield return null;
        }
        // 7
        while (!hooks.IsGeometryInitialized()) yield return null;
        // 8
        hooks.ShowAndInitGameplay?.Invoke();
        hooks.ActivateBodyMeshRoot?.Invoke();
        m_scene.Manager.CalCulateCellGenerationPerSecond();
        // From here the controller's Update, periodic commit and pause and quit saves take effect;
        // earlier they do nothing, so quitting during start-up does not save progress that was
        // never loaded.
        m_scene.isGameInitialized = true;
        m_scene.HideCover();
        // 9
        hooks.RecordFirstAppStartForDailyReward?.Invoke();
        // 10
        hooks.SetInputActive?.Invoke(true);
        // The null test is needed because the delegate itself is handed to the scheduler.
        if (hooks.InitNotifications != null) Loop!.Scheduler.Delay(2f, hooks.InitNotifications, this);
        // 11
        var manager = m_scene.Manager;
        // Shows one greeting at most: offline earnings come first, and the daily reward is
        // considered only when they are not due.
        if (manager.ShouldINeedToDisplayOfflineCellGeneration() && manager.IsOfflineCellGenerationUnlocked())
        {
            hooks.ShowOfflineEarnings?.Invoke(m_scene.Now() - database.GetGameOfflineTime());
        }
        else if (Constants.dailyRewardData?.dailyRewardEnable == true && hooks.IsDailyRewardAvailable())
        {
            hooks.ShowDailyReward?.Invoke();
        }
        // 12
        m_scene.CheckFreeSpinTimer();
        // 13
        if (Constants.TUTORIAL_INTEGRATION) hooks.InitTutorial?.Invoke();
        // 14
        if ((Constants.gameSettings?.IS_BANNER_AD_ON ?? false) && !DataManagerExtension.GetRemoveADPurchased())
            hooks.MakeBannerRoom?.Invoke();
    }
}
