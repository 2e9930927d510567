/*
 * Holds a queue of reminders and hands it to a platform layer as the game pauses and resumes.
 * Awake claims the static Instance and spawns the content object; Init then makes the layer and
 * starts a routine that waits for its registration. Until the layer reports itself initialised,
 * pause and resume do nothing. Layer calls run through Guard, so an exception is logged and the
 * next step still runs.
 */
using System.Collections;
using System.Text.Json;
using Somara.Engine.Loop;
using Somara.Engine.Platform;

namespace Packages.LocalNotification;

/// <summary>
/// The process-wide reminder manager: the queued reminders go to the platform when the game goes to the
/// background and are all withdrawn when it comes back. A copy made by a later scene load removes itself.
/// </summary>
public sealed class MobileNotificationManager : SceneObject
{
    public const string NOT_SUPPORTED = "MobileNotificationManager : not supported platform";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly Func<AbstractMobileNotification?> m_makePlatformLayer;

    /// <param name="makePlatformLayer">The platform layer, or null where the platform has no notifications.</param>
    /// <param name="content">The reminders to queue; made with defaults when not given.</param>
    public MobileNotificationManager(Func<AbstractMobileNotification?> makePlatformLayer, NotificationContentData? content = null)
    {
        m_makePlatformLayer = makePlatformLayer ?? throw new ArgumentNullException(nameof(makePlatformLayer));
        Content = content ?? new NotificationContentData();
        // The content gets its back reference before it is spawned in Awake, so it can reach this
        // manager from the start.
        Content.mobileNotificationManager = this;
    }

    public static MobileNotificationManager? Instance { get; private set; }

    public static bool IsNotifiationManagerAvailable { get; private set; }

    public AbstractMobileNotification? _abstractMobileNotification { get; private set; }

    public List<AbstractMobileNotification.NotificationData> _notificationDataList { get; private set; } = new();

    public NotificationContentData Content { get; }

    /// <summary>
    /// False also when there is no layer, which lets callers use this as their null check.
    /// </summary>
    public bool IsInitialized => _abstractMobileNotification is { isInitialized: true };

    protected override void Awake()
    {
        // An instance that is no longer alive does not block a new one; it is simply replaced.
        if (Instance != null && !ReferenceEquals(Instance, this) && Instance.IsAlive)
        {
            Logger.Log("Duplicate instance removed for : " + nameof(MobileNotificationManager));
            Destroy();
            return;
        }
        Instance = this;
        Scenes!.Spawn(Content);
    }

    protected override void OnDestroy()
    {
        // A duplicate removing itself also ends up here and must not clear the statics of the live
        // manager.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        IsNotifiationManagerAvailable = false;
    }

    public void Init()
    {
        // The flag is static and makes a repeated Init do nothing, so the queue and the layer are
        // not replaced midway.
        if (IsNotifiationManagerAvailable) return;
        _abstractMobileNotification = MakePlatformLayer();
        KeepOnLoad();
        Content.KeepOnLoad();
        // Starts with an empty queue, so reminders must be added after Init; those added earlier
        // are dropped.
        _notificationDataList = new List<AbstractMobileNotification.NotificationData>();
        StartRoutine(RegisterNotification());
        // Says only that Init has run. Registration may still be pending, or the layer may be
        // null; IsInitialized covers those cases.
        IsNotifiationManagerAvailable = true;
    }

    public void AddToNotificationList(AbstractMobileNotification.NotificationData data) => _notificationDataList.Add(data);

    public void ClearList() => _notificationDataList.Clear();

    public void SetNotification(AbstractMobileNotification.NotificationData data)
    {
        Logger.Log("SetNotification " + JsonSerializer.Serialize(data, JsonOptions) + " => " + data.timeSpan);
        if (_abstractMobileNotification == null)
        {
            Logger.Log(NOT_SUPPORTED);
            return;
        }
        Guard(() => _abstractMobileNotification.SetNotification(data), "SetNotification");
    }

    public void CheckStatus()
    {
        Logger.Log($"MobileNotificationManager : available {IsNotifiationManagerAvailable}, layer {(_abstractMobileNotification?.GetType().Name ?? "none")}, " +
                   $"initialised {IsInitialized}, queued {_notificationDataList.Count}, scheduled {_abstractMobileNotification?.notificationsIds.Count ?? 0}");
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Passing this test proves the layer is not null, which the null-forgiving operator below
        // relies on.
        if (!IsInitialized || !IsNotifiationManagerAvailable) return;
        var layer = _abstractMobileNotification!;
        if (paused)
        {
            Logger.Log("SetNotification : " + _notificationDataList.Count);
            // Loops over a copy, so a change to the queue during scheduling cannot break the
            // enumeration. The queue itself is kept: with three reminders queued, each pause
            // schedules the same three, and the resume in between withdraws them.
            foreach (var data in _notificationDataList.ToArray()) SetNotification(data);
            return;
        }
        Logger.Log("CancelNotificationAll");
        // Guarded separately from the next call, so a failed cancel does not stop the check for
        // the reminder that opened the game.
        Guard(layer.CancelNotificationAll, "CancelNotificationAll");
        Guard(layer.CheckThatAppOpenByNotification, "CheckThatAppOpenByNotification");
    }

    private IEnumerator RegisterNotification()
    {
        var layer = _abstractMobileNotification;
        if (layer == null)
        {
            Logger.Log(NOT_SUPPORTED);
            yield break;
        }
        Logger.Log("RegisterNotification");
        // Registration may finish later than this call; the layer signals it through
        // isInitialized, which the loop below polls each time the routine resumes.
        Guard(layer.RegisterNotification, "RegisterNotification");
        Logger.Log("RegisterNotification " + layer.isInitialized);
        while (!layer.isInitialized) yield return null;
        // Start-up takes the same two steps as a resume, in the same order, once the layer is
        // ready.
        Guard(layer.CancelNotificationAll, "CancelNotificationAll");
        Logger.Log("RegisterNotification done");
        Guard(layer.CheckThatAppOpenByNotification, "CheckThatAppOpenByNotification");
    }

    private AbstractMobileNotification? MakePlatformLayer()
    {
        // A factory that throws ends up like one that returns null: the game runs on without
        // reminders.
        try { return m_makePlatformLayer(); }
        catch (Exception e)
        {
            Logger.LogError("Notification platform layer failed to start: " + e.Message);
            return null;
        }
    }

    // the notification service is outside the game; its failures are logged, never carried into play
    private static void Guard(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Logger.LogError($"MobileNotificationManager.{what} failed: {e.Message}"); }
    }

    /// <summary>Forgets the process-wide manager (end of process, tests).</summary>
    public static void ResetStatics()
    {
        // Clears only the statics; the old object is not destroyed. Afterwards another manager can
        // claim Instance in Awake and run Init in full.
        Instance = null;
        IsNotifiationManagerAvailable = false;
    }
}
