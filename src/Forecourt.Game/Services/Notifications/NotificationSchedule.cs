using System.Text;
using System.Text.Json.Nodes;

namespace Forecourt.Game.Services;

/// <summary>
/// The game's own notification service. The schedule is a file in the data folder, and what falls due while the game
/// runs is shown as a banner, once no popup is open. What fell due while it was closed is dropped.
/// </summary>
public sealed class NotificationSchedule : Component, INotificationService
{
    private const string FileName = "notifications.json";

    private readonly List<Entry> pending = [];
    private readonly HashSet<string> channels = [];

    // A schedule that could not be written is written whole at the next change or step, or at the end.
    private readonly SideFile file = new("storage_reminders");
    private SceneObject? banner;
    private bool needsSaving;

    public required IWindow Window { get; init; }

    /// <summary>A desktop asks for no permission.</summary>
    public int SdkLevel => 0;

    public IReadOnlyList<Entry> Pending => pending;

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) => Log.Info($"[Notifications] {permission} is granted");

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel.Id);

    public void Send(Notification notification, string channelId)
    {
        if (!channels.Contains(channelId))
            throw new ArgumentException($"There is no notification channel '{channelId}'.");

        var local = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Unspecified);
        var due = new DateTimeOffset(local, Clock.LocalZone.GetUtcOffset(local)).ToUnixTimeMilliseconds();
        pending.Add(new Entry(notification.IntentData, (due + 999) / 1000, notification.Title, notification.Text));
        needsSaving = true;
    }

    public void CancelDisplayed() => banner?.Destroy();

    public void CancelScheduled(Predicate<string> hasId) =>
        needsSaving |= pending.RemoveAll(entry => hasId(entry.Id)) > 0;

    protected override void OnCreate()
    {
        var path = DataFolder.PathOf(FileName);
        AtomicFile.RemoveDrafts(path);
        foreach (var item in Json.TryParse(File.Exists(path) ? File.ReadAllText(path) : null) as JsonArray ?? [])
        {
            if (long.TryParse(item.Member("due").AsText(), out var due) && due > Clock.UnixNow)
                pending.Add(new Entry(item.Member("id").AsText(), due, item.Member("title").AsText(),
                    item.Member("text").AsText()));
        }
    }

    protected override void OnStart() => G.O.Metrics.Committed += SaveAgainIfUnsaved;

    protected override void OnLateUpdate()
    {
        // A banner waits for the popups to close; one that comes to a player who is away calls him at once.
        if (banner is not { IsAlive: true } && !(Window.IsInFront && BannerVisit.PopupIsOpen)
            && pending.FindIndex(static entry => entry.Due <= Clock.UnixNow) is >= 0 and var index)
        {
            Fire(pending[index]);
            pending.RemoveAt(index);
            needsSaving = true;
        }

        SaveChanges();
    }

    protected override void OnDestroy()
    {
        if (G.O is { Metrics: var metrics })
            metrics.Committed -= SaveAgainIfUnsaved;
        SaveAgainIfUnsaved();
        SaveChanges();
    }

    private void SaveAgainIfUnsaved() => needsSaving |= file.IsUnsaved;

    private void Fire(Entry entry)
    {
        if (!Window.IsInFront)
            Window.Flash();
        else if (entry.Id.StartsWith(GlobalNotifications.kPrefix, StringComparison.Ordinal))
            return;
        banner = Object.AddChild(BannerLayout.Build(entry.Title, entry.Text));
    }

    private void SaveChanges()
    {
        if (!needsSaving)
            return;

        needsSaving = false;
        var items = pending.Select(entry =>
            new JsonObject { ["id"] = entry.Id, ["due"] = entry.Due, ["title"] = entry.Title, ["text"] = entry.Text });
        file.TryWrite(DataFolder.PathOf(FileName), Encoding.UTF8.GetBytes(new JsonArray([.. items]).ToJsonString()));
    }

    /// <param name="Due">UTC unix seconds.</param>
    public sealed record Entry(string Id, long Due, string Title, string Text);
}
