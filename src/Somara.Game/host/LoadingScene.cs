/*
 * Starts the services and shows progress until the next scene loads. Awake creates the cover, the
 * bridge and analytics, then starts RemoteConfigManager, which drives the rest through the hooks
 * it is given. Update feeds it the frame time and copies its progress to the cover; OnDestroy ends
 * both.
 */
using Somara.Engine.Loop;
using Somara.Game.Config;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Host;

/// <summary>Scene 0: starts the SDK bridge and analytics, applies the configuration and hands over to the game scene.</summary>
public sealed class LoadingScene : SceneObject
{
    private readonly SomaraGame m_game;
    private RemoteConfigManager? m_config;
    private LoadingCover? m_cover;

    public LoadingScene(SomaraGame game) => m_game = game;

    protected override void Awake()
    {
        m_cover = new LoadingCover(m_game.Ui);
        var nuvo = new NuvoManager { IsTestMode = m_game.Setup.Options.Dev };
        // The InitGame hook finds the bridge through NuvoManager.instance, so it is registered
        // before the configuration starts.
        nuvo.Register();
        var analytics = new AnalyticsManager(m_game.Services.Preferences, new IAnalyticsService[] { new FinalBmAnalytics() });
        var hooks = new LoadingSceneHooks
        {
            StartRoutine = r => StartRoutine(r),
            InitGame = () => NuvoManager.instance?.InitGame(),
            IsReadyToSendEvent = AnalyticsManager.IsReadyToSendEvent,
            LoadSceneAsync = index =>
            {
                var operation = Loop!.Scenes.LoadSceneAsync(index);
                // Returns a reader, not a number, so each call sees the current progress.
                return () => operation.Progress;
            },
        };
        analytics.Start();
        m_config = new RemoteConfigManager(m_game.Services.Preferences, m_game.Services.Texts, hooks, m_game.Setup.ConfigOverride);
        m_config.Start();
    }

    protected override void Update()
    {
        if (m_config == null || m_cover == null) return;
        // Unscaled time keeps the bar moving whatever the game's time scale is.
        m_config.UpdateLoadingBar(Loop!.Time.UnscaledDeltaTime);
        m_cover.Fill = m_config.progressSlider;
    }

    protected override void OnDestroy()
    {
        m_config?.OnDestroy();
        m_cover?.Destroy();
    }
}
