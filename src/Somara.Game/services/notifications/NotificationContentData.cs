using System.Collections;
using Somara.Engine.Loop;

namespace Packages.LocalNotification;

/// <summary>
/// The reminders: the first when offline earnings reach their cap, then one every 12 hours for a week.
/// Queued once, as soon as the manager is available.
/// </summary>
public sealed class NotificationContentData : SceneObject
{
    public const string NOTIFICATION_MESSAGE_2 = "You have collected a lot of cells offline, claim them now!";
    public const string TITLE = "Somara";
    public const string SMALL_ICON = "notification_icon_small_head";
    public const string LARGE_ICON = "notification_icon_large_head";
    public const string EVENT_NAME = "game_open_by_notification";
    public const float TEST_DELAY_SECONDS = 10f;
    public const int REPEAT_HOURS = 12;
    public const int REPEAT_COUNT = 14;
    public const float START_DELAY_SECONDS = 1f;

    public MobileNotificationManager? mobileNotificationManager;

    /// <summary>Developer switch: the first reminder comes after 10 seconds.</summary>
    public bool TestNotification;

    /// <summary>The offline time cap in seconds (the game data's maxOfflineAllowedTimeInSecond).</summary>
    public Func<float> offlineCapSeconds { get; set; } = () => 0f;

    protected override void Start() => StartRoutine(WaitAndSchedule());

    public void ScheduleNotification()
    {
        var manager = mobileNotificationManager;
        if (manager == null) return;
        float first = TestNotification ? TEST_DELAY_SECONDS : SafeSeconds(offlineCapSeconds());
        manager.AddToNotificationList(Reminder(TimeSpan.FromSeconds(first)));
        for (int i = 1; i <= REPEAT_COUNT; i++) manager.AddToNotificationList(Reminder(TimeSpan.FromHours(REPEAT_HOURS * i)));
    }

    private IEnumerator WaitAndSchedule()
    {
        yield return new WaitForSeconds(START_DELAY_SECONDS);
        while (!MobileNotificationManager.IsNotifiationManagerAvailable) yield return null;
        mobileNotificationManager?.ClearList();
        ScheduleNotification();
    }

    private static AbstractMobileNotification.NotificationData Reminder(TimeSpan delay) =>
        new(TITLE, NOTIFICATION_MESSAGE_2, SMALL_ICON, LARGE_ICON, EVENT_NAME, delay);

    // a damaged cap must not make a reminder that can never be scheduled
    private static float SafeSeconds(float seconds) =>
        float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, (float)TimeSpan.FromDays(365).TotalSeconds) : 0f;
}
