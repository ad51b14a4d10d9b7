namespace Forecourt.Game.Services;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance,
    int LockScreenVisibility);

/// <param name="FireTime">Local time.</param>
/// <param name="IntentData">The id that the game gave the notification.</param>
public sealed record Notification(string Title, string Text, string SmallIcon, DateTime FireTime, bool AutoCancel,
    string IntentData);

/// <summary>Where notifications wait for their time.</summary>
public interface INotificationService
{
    /// <summary>The version of the system, as far as it decides whether notifying needs a permission.</summary>
    int SdkLevel { get; }

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    void RegisterChannel(NotificationChannel channel);

    void Send(Notification notification, string channelId);

    void CancelDisplayed();

    void CancelScheduled(Predicate<string> hasId);
}
