/*
 * Handles a car's breakdowns and its running repairs. Breakdowns are stored on the car row as id
 * lists in text form, which IdList reads and writes, and each id points to a Weakness row that
 * holds the part and the wear. Repairs are separate rows whose finish times are stored as text, so
 * the time left is worked out against the clock at each call.
 */
namespace Forecourt.Game.Data;

public static partial class CarDataGenerator
{
    public static int[] GetBreakdowns(int carId, bool isMyCar) => [.. IdList.Read(Read(carId, isMyCar)?.breakdowns)];

    public static int[] GetBreakdownsFound(int carId, bool isMyCar) =>
        [.. IdList.Read(Read(carId, isMyCar)?.breakdownsFound)];

    /// <summary>
    /// An id without a Weakness row compares as null and is dropped.
    /// </summary>
    public static int[] GetBreakdownsFoundByType(int carId, PartType type, bool isMyCar = true) =>
        [.. GetBreakdownsFound(carId, isMyCar).Where(id => G.O.Dictionary.Row<Weakness>(id)?.type == (int)type)];

    /// <summary>Records one more breakdown as known to the player.</summary>
    public static void SetBreakdownsFound(int carId, bool isMyCar, int weaknessId)
    {
        if (Warn(GetCar(carId, isMyCar), NotFound(carId, isMyCar)) is not { } car)
            return;

        var found = IdList.Read(car.breakdownsFound);
        // Each id is kept once, since WearDataGenerator sums over the list and a repeat would
        // count its wear twice.
        if (found.Contains(weaknessId))
        {
            Log.Info($"[CarDataGenerator] Поломка {weaknessId} уже есть в breakdownsFound ({Kind(isMyCar)})");
            return;
        }

        car.breakdownsFound = IdList.Write([.. found, weaknessId]);
        Store(car);
        G.O.Metrics.LogAfterCommit($"[CarDataGenerator] Добавлена поломка {weaknessId} в breakdownsFound "
            + $"для {Kind(isMyCar)}Car id={carId}");
    }

    /// <summary>The wear of a part in percent, as far as the player knows it.</summary>
    public static int WearDataGenerator(int carId, PartType type, bool isMyCar) =>
        IdList.Read(GetCar(carId, isMyCar)?.breakdownsFound).Select(G.O.Dictionary.Row<Weakness>)
            .Sum(weakness => weakness?.type == (int)type ? weakness.iznos : 0);

    /// <summary>
    /// With repairs ending in 30 and 90 seconds the result is 90 and 120. Repairs that have ended,
    /// or round to 0 seconds, add nothing, so a car without running repairs gives 0 and 0.
    /// </summary>
    public static RepairTimeInfo GetRepairingInfo(int carId)
    {
        var now = Clock.UtcNow;
        var info = new RepairTimeInfo(0, 0);
        var finishTimes = RunningRepairs.Of(carId).Select(repair => repair.FinishTime);
        foreach (var text in finishTimes.Where(text => !string.IsNullOrEmpty(text)))
        {
            // An unreadable time is logged and skipped, and the other repairs still count. Empty
            // times were filtered out without a warning.
            if (StoredTime.Read(text) is not { } finish)
                Log.Warning($"[CarDataGenerator.GetRepairingInfo] Не удалось распарсить FinishTime='{text}'");
            else if (Maths.RoundToInt((float)(finish - now).TotalSeconds) is > 0 and var left)
                info = new RepairTimeInfo(Math.Max(info.maxRemaining, left), info.totalRemaining.Plus(left));
        }

        return info;
    }

    /// <summary>Brings every repair of the car to its end. Each is resolved later, in the repair popup.</summary>
    public static void FinishAllRepairing(int carId)
    {
        var repairs = RunningRepairs.Of(carId);
        if (repairs.Count == 0)
            return;

        var now = StoredTime.Write(Clock.UtcNow);
        // With the finish time set to now, GetRepairingInfo no longer counts these repairs, though
        // their rows remain.
        repairs.ForEach(repair => repair.FinishTime = now);
        G.O.Metrics.UpdateTableData(repairs);
        // Waits for the commit, so the notification is rebuilt from finish times that have been
        // stored.
        G.O.Metrics.AfterCommit(RepairHelper.ReCreateNotification);
        G.O.Metrics.LogAfterCommit($"[CarDataGenerator] Для машины id={carId} завершены ВСЕ ремонты "
            + $"(установлено FinishTime={now})");
    }

    /// <summary>Seconds left of a car's longest repair, and of all its repairs together.</summary>
    public readonly record struct RepairTimeInfo(int maxRemaining, int totalRemaining);
}
