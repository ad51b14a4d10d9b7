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

    /// <summary>
    /// How long a change may wait to be written. Many are undone within it, as a repair's notification that an early
    /// finish takes back, and those that stand are written together. The save never depends on the list, so a kill
    /// costs no more than the changes of so long: the banners that they would have brought, or taken back.
    /// </summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private readonly List<Entry> pending = [];
    private readonly HashSet<string> channels = [];

    // A schedule that could not be read or written is tried again whole at the next change or step, or at the end.
    private readonly SideFile file = new("storage_reminders");
    private SceneObject? banner;

    /// <summary>When the list first changed since it was last written, if it has.</summary>
    private DateTime? changedAt;

    /// <summary>A step was stored while the file was refused, so it is tried again at the end of the frame.</summary>
    private bool isRetryDue;

    /// <summary>The schedule of the earlier runs has been read, so the file may be replaced.</summary>
    private bool isRead;

    public required IWindow Window { get; init; }

    /// <summary>A desktop asks for no permission.</summary>
    public int SdkLevel => 0;

    public IReadOnlyList<Entry> Pending => pending;

    /// <summary>A change has waited long enough, or the clock was set back since.</summary>
    private bool IsChangeDue => changedAt is { } at && (Clock.UtcNow - at >= LongestWait || Clock.UtcNow < at);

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
        NoteChange();
    }

    public void CancelDisplayed() => banner?.Destroy();

    public void CancelScheduled(Predicate<string> hasId)
    {
        if (pending.RemoveAll(entry => hasId(entry.Id)) > 0)
            NoteChange();
    }

    protected override void OnCreate()
    {
        AtomicFile.RemoveDrafts(DataFolder.PathOf(FileName));
        Read();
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
            NoteChange();
        }

        if (isRetryDue || IsChangeDue)
            SaveChanges();
    }

    protected override void OnDestroy()
    {
        if (G.O is { Metrics: var metrics })
            metrics.Committed -= SaveAgainIfUnsaved;
        if (changedAt is not null || file.IsRefused)
            SaveChanges();
    }

    private void NoteChange() => changedAt ??= Clock.UtcNow;

    private void SaveAgainIfUnsaved() => isRetryDue |= file.IsRefused;

    /// <summary>
    /// Takes up what the earlier runs scheduled and is still due, beside what this one has; a damaged schedule is
    /// forgotten. A file that cannot be read is read again before the schedule is written, and never replaced.
    /// </summary>
    private bool Read()
    {
        if (file.TryRead(DataFolder.PathOf(FileName)) is not { } bytes)
            return false;

        isRead = true;
        var scheduled = pending.Select(entry => entry.Id).ToHashSet();
        foreach (var item in Json.TryParse(bytes.Length > 0 ? Encoding.UTF8.GetString(bytes) : null) as JsonArray ?? [])
        {
            var id = item.Member("id").AsText();
            if (long.TryParse(item.Member("due").AsText(), out var due) && due > Clock.UnixNow
                && !scheduled.Contains(id))
                pending.Add(new Entry(id, due, item.Member("title").AsText(), item.Member("text").AsText()));
        }

        return true;
    }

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
        (changedAt, isRetryDue) = (null, false);
        if (!isRead && !Read())
            return;
        var items = pending.Select(entry =>
            new JsonObject { ["id"] = entry.Id, ["due"] = entry.Due, ["title"] = entry.Title, ["text"] = entry.Text });
        file.TryWrite(DataFolder.PathOf(FileName), Encoding.UTF8.GetBytes(new JsonArray([.. items]).ToJsonString()));
    }

    /// <param name="Due">UTC unix seconds.</param>
    public sealed record Entry(string Id, long Due, string Title, string Text);
}
