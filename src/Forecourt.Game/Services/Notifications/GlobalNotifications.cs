/*
 * Schedules local notifications through the service and cancels them by the start of their id.
 * Both public overloads turn a delay into a local time and end in Schedule, which adds the common
 * title, icon and channel. At each start the reminders for an absent player are removed and
 * planned anew, so they count from the latest start.
 */
namespace Forecourt.Game.Services;

/// <summary>The game's adapter to local notifications, and the reminders that call an absent player back.</summary>
public sealed class GlobalNotifications : Component
{
    /// <summary>
    /// NotificationSchedule also knows this prefix: such a reminder is not shown while the game's
    /// window is in front.
    /// </summary>
    public const string kPrefix = "inactive_";
    public const string kTitleKey = "push_title";
    public const string ANDROID_CHANNEL_ID = "default_channel";
    public const string WavingHand = "👋";

    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const int LastSdkWithoutPermission = 32;

    public required INotificationService Service { get; init; }

    /// <summary>An id that ends in a number names that number alone: "Sell5" does not name "Sell50".</summary>
    public static bool Names(string prefix, string id) => id.StartsWith(prefix, StringComparison.Ordinal)
        && !(char.IsAsciiDigit(prefix[^1]) && id.Length > prefix.Length && char.IsAsciiDigit(id[prefix.Length]));

    /// <summary>
    /// Zero and negative delays become one second, so the time always lies ahead.
    /// </summary>
    public void CreateLocalizedNotification(string id, int delaySeconds, string body) =>
        CreateLocalizedNotification(id, TimeSpan.FromSeconds(Math.Max(1, delaySeconds)), body);

    public void CreateLocalizedNotification(string id, TimeSpan delay, string body) =>
        Schedule(id, TimeZoneInfo.ConvertTimeFromUtc(Clock.UtcNow + delay, Clock.LocalZone), body);

    public void RemoveScheduledByPrefix(string? prefix)
    {
        // Names reads the prefix's last character, so an empty prefix must not get that far.
        if (string.IsNullOrEmpty(prefix))
            return;
        Service.CancelScheduled(id => Names(prefix, id));
        Log.Info($"[Notifications][Android] Removed scheduled notifications with prefix {prefix}");
    }

    protected override void OnStart()
    {
        if (Service.SdkLevel > LastSdkWithoutPermission && !Service.HasPermission(Permission))
            Service.RequestPermission(Permission);
        // The channel must exist before anything is sent: NotificationSchedule throws on an
        // unknown one.
        Service.RegisterChannel(new(ANDROID_CHANNEL_ID, "Game Notifications", "General notifications", Importance: 3,
            LockScreenVisibility: 1));
        Service.CancelDisplayed();
        Log.Info("[Notifications][Android] Init -> RescheduleInactiveSet()");
        RescheduleInactiveSet();
    }

    private void RescheduleInactiveSet()
    {
        // Without this, each start would add a second set beside the one still waiting.
        RemoveScheduledByPrefix(kPrefix);
        var body = Texts.Get("push_reminder_text");
        CreateLocalizedNotification(kPrefix + "30m", 1800, body);
        // One reminder on each of the next six days, at a random minute from 13:00 to about 18:00.
        // A draw of 815 minutes after midnight gives 13:35.
        for (var day = 1; day <= 6; day++)
            Schedule($"{kPrefix}d{day}", Clock.LocalNow.Date.AddDays(day).AddMinutes(Dice.Range(13 * 60, 18 * 60 + 1)),
                body);
    }

    private void Schedule(string id, DateTime fireTime, string body)
    {
        Log.Info($"[Notifications][Android] SCHEDULE → id={id}, "
            + $"fireTime={fireTime:yyyy-MM-dd HH:mm:ss}, text=\"{body}\"");
        // The id travels as the notification's intent data, which is what cancelling by prefix is
        // matched against in NotificationSchedule.
        Service.Send(new Notification($"{Texts.Get(kTitleKey)} {WavingHand}", body, "icon_small", fireTime,
            AutoCancel: true, id), ANDROID_CHANNEL_ID);
        Log.Info($"[Notifications][Android] SENT → id={id} via channel={ANDROID_CHANNEL_ID}");
    }
}
