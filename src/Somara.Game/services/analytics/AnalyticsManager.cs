using Somara.Engine.Platform;

namespace Somara.Game.Services.Analytics;

/// <summary>
/// Forwards the game's events to every registered analytics service. Events sent before
/// <see cref="Start"/> are dropped, not queued: the services are not known yet.
/// </summary>
public sealed class AnalyticsManager
{
    /// <summary>Raw preference text holding the event prefix of the player's test variant.</summary>
    public const string VARIANT_NAME_KEY = "VARIANT_NAME";

    public const string DEFAULT_EVENT_PREFIX = "";

    private static readonly List<IAnalyticsService> s_services = new();

    private readonly IPreferenceStore m_preferences;
    private readonly IReadOnlyList<IAnalyticsService> m_ownServices;

    /// <param name="services">The services this manager holds, in registration order.</param>
    public AnalyticsManager(IPreferenceStore preferences, IEnumerable<IAnalyticsService> services)
    {
        m_preferences = preferences;
        m_ownServices = services.ToList();
    }

    public static IReadOnlyList<IAnalyticsService> services => s_services;

    public static bool isReadyForAnalyticsEvents { get; private set; }

    public void Start()
    {
        // A scene reload starts a new manager; starting afresh keeps each event from going out twice.
        s_services.Clear();

        string prefix = m_preferences.GetString(VARIANT_NAME_KEY, DEFAULT_EVENT_PREFIX);
        Logger.Log("Prefix Load => " + prefix);
        foreach (IAnalyticsService service in m_ownServices)
        {
            service.event_prefix = prefix;
            s_services.Add(service);
            Logger.Log(service.GetType().Name + " Register as Analytics Service");
        }
        isReadyForAnalyticsEvents = true;
    }

    /// <summary>Back to the state before any start (end of process, tests).</summary>
    public static void Reset()
    {
        s_services.Clear();
        isReadyForAnalyticsEvents = false;
    }

    public static bool IsReadyToSendEvent() => s_services.All(s => s.IsReady());

    public static void LogCustomEvent(string eventName)
    {
        if (!isReadyForAnalyticsEvents) return;
        Logger.Log("AnalyticsManager => LogCustomEvent " + eventName);
        ForEachService(eventName, s => s.LogCustomEvent(eventName));
    }

    public static void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (!isReadyForAnalyticsEvents) return;
        if (parameters is null)
        {
            Logger.LogError("LogCustomEvent is null");
            return;
        }
        ForEachService(eventName, s => s.LogCustomEvent(eventName, parameters));
    }

    public static void LogAdTrackingEvent(string eventName)
    {
        if (!isReadyForAnalyticsEvents) return;
        Logger.Log("AnalyticsManager => LogAdTrackingEvent");
        ForEachService(eventName, s => s.LogAdTrackingEvent(eventName));
    }

    /// <summary>Lower case, trimmed, inner blanks as "_": "Left Lung " becomes "left_lung".</summary>
    public static string FormatText(string? value) =>
        (value ?? "").Trim().ToLowerInvariant().Replace(' ', '_');

    // Reporting is never worth a crash: a failing service is logged and the others still get the event.
    private static void ForEachService(string eventName, Action<IAnalyticsService> send)
    {
        foreach (IAnalyticsService service in s_services.ToArray())
        {
            try
            {
                send(service);
            }
            catch (Exception e)
            {
                Logger.LogError($"{service.GetType().Name} failed on event {eventName}: {e.Message}");
            }
        }
    }
}
