using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;

namespace Somara.Game.Config;

/// <summary>
/// The loading scene's controller: starts the SDK, builds and applies the configuration values,
/// waits for analytics and hands over to the game scene.
/// </summary>
public sealed class RemoteConfigManager
{
    public const int GAME_SCENE_INDEX = 1;
    public const float ANALYTICS_POLL_SECONDS = 0.1f;
    public const float LOADING_FILL_PER_SECOND = 0.001f;
    public const float LOADING_FILL_BEFORE_LOAD = 0.4f;
    // the game scene continues the bar from here
    public const float LOADING_FILL_HAND_OVER = 0.8f;

    public static RemoteConfigManager? instance { get; private set; }
    /// <summary>True once the table has been applied; never reset within the process.</summary>
    public static bool IsRemoteConfigInitialized { get; private set; }

    private readonly LoadingSceneHooks m_hooks;
    private readonly DefaultConfigTexts m_defaults;
    private readonly RemoteConfigApplier m_applier;
    private readonly string? m_configOverride;
    private readonly IPreferenceStore m_preferences;

    public RemoteConfigManager(IPreferenceStore preferences, ITextResources resources, LoadingSceneHooks hooks,
        string? configOverride = null)
    {
        m_hooks = hooks;
        m_defaults = new DefaultConfigTexts(resources);
        m_applier = new RemoteConfigApplier(preferences, m_defaults);
        m_configOverride = configOverride;
        m_preferences = preferences;
    }

    /// <summary>Fill amount of the loading bar (0..1), read by the loading screen.</summary>
    public float progressSlider { get; private set; }

    /// <summary>Progress of the game scene load; null until <see cref="MoveToGame"/>.</summary>
    public Func<float>? asyncOperation { get; private set; }

    public DefaultConfigTexts DefaultTexts => m_defaults;

    public void Start()
    {
        instance = this;
        Constants.InitDebugger(m_preferences);
        m_hooks.StartRoutine(StartFetching());
    }

    /// <summary>Clears <see cref="instance"/> when the loading scene ends.</summary>
    public void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public IEnumerator StartFetching()
    {
        Logger.Log("StartFetching");
        m_hooks.InitGame();
        m_hooks.EnableObjectsOnReady?.Invoke();
        SetDefaultValuesFromLocalStorage();
        LoadRemoteConfigValues(LoadDefaultConfig());
        IsRemoteConfigInitialized = true;
        while (!m_hooks.IsReadyToSendEvent())
            yield return new WaitForSeconds(ANALYTICS_POLL_SECONDS);
        MoveToGame();
        m_hooks.DestroyInputDispatcher?.Invoke();
    }

    public void SetDefaultValuesFromLocalStorage() => m_defaults.SetDefaultValuesFromLocalStorage();

    /// <summary>The default table, with the override values (if any) put over it.</summary>
    public Dictionary<string, object> LoadDefaultConfig()
    {
        var table = DefaultConfigTable.LoadDefaultConfig(m_defaults);
        if (m_configOverride != null && !ConfigOverride.TryApply(table, m_configOverride, out var error))
            Logger.LogError(error + "; the default configuration is used");
        return table;
    }

    public void LoadRemoteConfigValues(IReadOnlyDictionary<string, object> table) => m_applier.LoadRemoteConfigValues(table);

    public void MoveToGame() => asyncOperation = m_hooks.LoadSceneAsync(GAME_SCENE_INDEX);

    /// <summary>Run on every interface pass: a slow creep before the load, then the load's own progress.</summary>
    public void UpdateLoadingBar(float unscaledDeltaTime)
    {
        if (asyncOperation == null)
            progressSlider = Math.Min(progressSlider + unscaledDeltaTime * LOADING_FILL_PER_SECOND, LOADING_FILL_BEFORE_LOAD);
        else
            progressSlider = Math.Clamp(Math.Max(asyncOperation(), progressSlider), 0f, LOADING_FILL_HAND_OVER);
    }

    public void GDPRPopupChanged() => Logger.LogError("GDPRPopupChanged");
}
