/*
 * Starts timed repairs and keeps their notifications in step with the stored rows. StartRepairing
 * writes one row per car and breakdown and leaves the notification until after the commit.
 * ReCreateNotification drops the scheduled ones and rebuilds them from the stored finish times.
 * Both use CreateNotification, whose ids begin with the prefix that the clean-up searches for.
 */
namespace Forecourt.Game.Garage;

public static partial class RepairHelper
{
    private const string NotificationPrefix = "repair_";

    /// <summary>Starts a timed repair, or starts that breakdown's repair afresh.</summary>
    public static void StartRepairing(int weaknessId, int carId, RepairType repairingType, int durationSeconds)
    {
        // Zero or less becomes one second, so the finish always lies after the start.
        if (durationSeconds <= 0)
        {
            Log.Warning($"[RepairHelper] Некорректная длительность ремонта: {durationSeconds}. Минимум 1 сек.");
            durationSeconds = 1;
        }

        // Deferred so that a repair whose transaction fails announces nothing. The duration has
        // already been corrected by this point.
        G.O.Metrics.AfterCommit(() => CreateNotification(durationSeconds, weaknessId));

        var now = Clock.UtcNow;
        // An earlier row is reused and its type and times overwritten, so a restart adds no second
        // row for the same breakdown.
        var earlier = RunningRepairs.Of(carId, weaknessId);
        var repair = earlier ?? new WeeknessRepearingTime { carID = carId, WeaknessID = weaknessId };
        repair.RepearinType = (int)repairingType;
        repair.StartTime = StoredTime.Write(now);
        repair.FinishTime = StoredTime.Write(now.AddSeconds(durationSeconds));
        if (earlier is null)
            G.O.Metrics.AddRowData(repair);
        else
            G.O.Metrics.UpdateRowData(repair);

        G.O.Metrics.LogAfterCommit($"[RepairHelper] {(earlier is null ? "Начат" : "Обновлён")} ремонт: "
            + $"car={carId}, weak={weaknessId}, "
            + $"start={repair.StartTime}, finish={repair.FinishTime}, type={repair.RepearinType}");
    }

    public static void CreateNotification(int durationSeconds, int weaknessId)
    {
        var name = GetWeaknessName(weaknessId);
        var body = Texts.Get("breaking_successfully_fixed", name);
        // Separators become underscores: a breakdown named "Brake pads" with id 7 gets the id
        // repair_brake_pads_7.
        var key = string.Join('_', name.Trim().ToLowerInvariant().Split(' ', '/', '\\', ':'));
        var id = $"{NotificationPrefix}{key}_{weaknessId}";
        G.O.GlobalNotifications.CreateLocalizedNotification(id, durationSeconds, body);
        Log.Info($"[RepairHelper] Local push scheduled: id='{id}' / '{body}' / {durationSeconds}s");
    }

    /// <summary>Leaves one notification for each repair that is still running, on whichever car.</summary>
    public static void ReCreateNotification()
    {
        // Cleared first, or repairs that have since finished would keep their old notifications.
        G.O.GlobalNotifications.RemoveScheduledByPrefix(NotificationPrefix);
        var now = Clock.UtcNow;
        foreach (var repair in RunningRepairs.All())
        {
            if (StoredTime.Read(repair.FinishTime) is not { } finish)
            {
                Log.Warning($"[RepairHelper] Не удалось распарсить FinishTime='{repair.FinishTime}'");
            }
            else if (finish > now)
            {
                // Rounded up, so 0.2 seconds left becomes 1 and the message does not come before
                // the finish.
                var left = (int)Math.Ceiling((finish - now).TotalSeconds);
                CreateNotification(left, repair.WeaknessID);
                Log.Info($"[RepairHelper] ReCreateNotification → weakness={repair.WeaknessID}, left={left}s");
            }
        }
    }
}
