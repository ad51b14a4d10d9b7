/*
 * Gives access to single cars in the player's save, joined with the static model data through
 * carDictId. Reads go through GetCar and, for catalogue values, on to GetModel. Writes fetch the
 * row, change it in place and hand it to Store, since the change must be passed to the save
 * explicitly. Owned cars and candidates live in separate tables, so an id has meaning only
 * together with its flag. Most failures are logged and answered with 0, null or no change, so
 * callers need not check that the car exists.
 */
namespace Forecourt.Game.Data;

/// <summary>
/// Reads and changes one car by its row id: an owned car when the flag is set, else a candidate. A missing row
/// gives a neutral result.
/// </summary>
public static partial class CarDataGenerator
{
    /// <summary>
    /// The same number can name a different car in each table, so a wrong flag may find the wrong
    /// car without a warning.
    /// </summary>
    public static ICarRow? GetCar(int carId, bool isMyCar) =>
        isMyCar ? G.O.Metrics.Row<MetricPlayerCars>(carId) : G.O.Metrics.Row<MetricTempCars>(carId);

    public static Cars? GetModel(int carId, bool isMyCar) =>
        GetCar(carId, isMyCar) is { } car ? G.O.Dictionary.Row<Cars>(car.carDictId) : null;

    /// <summary>
    /// The cast requires that a class implementing ICarRow also derives from DataType.
    /// </summary>
    public static void Store(ICarRow car) => G.O.Metrics.UpdateRowData((DataType)car);

    /// <summary>
    /// A missing or empty translation falls back to the name_ru column. Null comes back for a
    /// missing model.
    /// </summary>
    public static string? GetModelName(Cars? model) =>
        model is null
            ? null
            : G.O.L10n.GetText<L10nTypes.Cars>(model.id, out _) is { Length: > 0 } name ? name : model.name_ru;

    public static string? GetCarName(int carId, bool isMyCar) => GetModelName(GetModel(carId, isMyCar));

    public static int GetCarYear(int carId, bool isMyCar) => GetCar(carId, isMyCar)?.year ?? 0;

    public static int GetCarMileage(int carId, bool isMyCar) => GetCar(carId, isMyCar)?.mileage ?? 0;

    public static Sprite? GetCarImage(int carId, bool isMyCar) =>
        GetModel(carId, isMyCar)?.image is { Length: > 0 } image ? Sprite.Load("Cars/" + image) : null;

    public static int GetCarHue(int carId, bool isMyCar) => Read(carId, isMyCar)?.hue ?? 0;

    /// <summary>The model's catalogue price.</summary>
    public static int GetCarBasePrice(int carId, bool isMyCar) => GetModel(carId, isMyCar)?.price ?? 0;

    public static int GetCarRepairCost(int carId) => GetCar(carId, true)?.repairCost ?? 0;

    /// <summary>The price that was paid for an owned car.</summary>
    public static int GetCarSellerPrice(int carId) => GetCar(carId, true)?.sellerPrise ?? 0;

    /// <summary>Adds to the money invested in the car.</summary>
    public static void SetCarRepairCost(int carId, int delta, bool isMyCar = true)
    {
        if (GetCar(carId, isMyCar) is not { } car)
        {
            Log.Warning("[CarDataGenerator.SetCarRepairCost] " + NotFound(carId, isMyCar));
            return;
        }

        var before = car.repairCost;
        // The total cannot fall below zero: 100 with a delta of -150 is stored as 0, while the log
        // still shows the delta of -150.
        car.repairCost = Math.Max(0, before.Plus(delta));
        Store(car);
        G.O.Metrics.LogAfterCommit($"[CarDataGenerator] Обновлён repairCost ({Kind(isMyCar)}) id={carId}: "
            + $"{before} → {car.repairCost} (delta={delta})");
    }

    /// <summary>
    /// A missing car reads as stage 0, which a caller cannot tell from a stored 0 except by the
    /// warning.
    /// </summary>
    public static CarStage GetCarStage(int carId) =>
        (CarStage)(Warn(G.O.Metrics.Row<MetricPlayerCars>(carId),
            $"Не найдена машина в MetricPlayerCars id={carId}")?.stage ?? 0);

    public static void SetCarStage(int carId, CarStage stage) => Change(carId, car => car.stage = (int)stage);

    /// <summary>The seller's asking price of a candidate.</summary>
    public static int GetCarPriceForBuy(int carId) => GetCar(carId, false)?.sellerPrise ?? 0;

    /// <summary>
    /// Writes the column that BuyCurrentCar copies to the owned car as the price paid, so an agreed
    /// price has to be set before the purchase. A negative price is stored as 0.
    /// </summary>
    public static void SetCarPriceForBuy(int carId, int price)
    {
        if (Warn(G.O.Metrics.Row<MetricTempCars>(carId),
            $"Временная машина с id={carId} не найдена в MetricTempCars") is not { } car)
            return;

        var before = car.sellerPrise;
        car.sellerPrise = Math.Max(0, price);
        Store(car);
        G.O.Metrics.LogAfterCommit($"[CarDataGenerator] Обновлена цена покупки для временной машины id={carId}: "
            + $"{before} → {car.sellerPrise}");
    }

    public static void SetMySellingPrice(int carId, int price) => Change(carId, car => car.mySellingPrice = price);

    public static int GetMySellingPrice(int carId) => Owned(carId)?.mySellingPrice ?? 0;

    /// <summary>
    /// Stores the moment the wait ends, not its length, so time spent outside the game counts too.
    /// At 1000 with 60 seconds to wait, 1060 is stored.
    /// </summary>
    public static void SetCarCallWaitingTime(int carId, int seconds) => Change(carId, car =>
    {
        var now = Clock.UnixNow;
        // The end is kept in an int column, and a sum beyond its range is held at the limit
        // instead of wrapping round.
        car.CallWaitingTime = int.CreateSaturating(now + seconds);
        G.O.Metrics.LogAfterCommit("[CarDataGenerator] ⏱ Установлено время окончания ожидания звонка: "
            + $"now={now}, end={car.CallWaitingTime} (через {seconds} сек) для машины id={carId}");
    });

    /// <summary>Seconds until a buyer calls; 0 once he has.</summary>
    public static int GetCarCallWaitingTime(int carId)
    {
        if (Owned(carId) is not { } car)
            return 0;

        var now = Clock.UnixNow;
        // With 1060 stored, 15 is left at 1045. At 1070 the difference is -10, which becomes 0.
        var left = int.CreateSaturating(Math.Max(0, car.CallWaitingTime - now));
        Log.Info(left > 0
            ? $"[CarDataGenerator] ⏱ Осталось {left} сек до конца ожидания звонка "
                + $"(end={car.CallWaitingTime}, now={now})"
            : $"[CarDataGenerator] ⏱ Время ожидания для машины id={carId} истекло");
        return left;
    }

    /// <summary>The car's repairs go with it, or the next car to get its id would inherit them.</summary>
    public static void DeletePlayerCar(int carId)
    {
        if (Owned(carId) is not { } car)
            return;

        // One transaction covers both deletions, so a failure cannot leave the car without its
        // repairs or the repairs without their car.
        G.O.Metrics.InTransaction(() =>
        {
            G.O.Metrics.DeleteTableData(RunningRepairs.Of(carId));
            G.O.Metrics.DeleteRowData(car);
        });
        // The log and the redraw wait for the commit, so the garage is rebuilt without the deleted
        // car.
        G.O.Metrics.AfterCommit(() =>
        {
            Log.Info($"[CarDataGenerator] Машина id={carId} успешно удалена из MetricPlayerCars");
            ShowDeletion();
        });
    }

    private static void ShowDeletion()
    {
        // Comes before the garage check, since the notification has to be renewed even when no
        // garage is on screen.
        RepairHelper.ReCreateNotification();
        // The stored controller may belong to a scene that has been left, so a reference that is
        // not null is not enough.
        if (G.O.PlayerData.garageController is not { IsAlive: true } garage)
        {
            Log.Warning("[CarDataGenerator] Не удалось обновить гараж — garageController не найден");
            return;
        }

        garage.GenerateCarsByLevel();
        Log.Info("[CarDataGenerator] Вызвано обновление гаража после удаления машины");
    }

    private static string Kind(bool isMyCar) => isMyCar ? "Player" : "Temp";

    private static string NotFound(int carId, bool isMyCar) => isMyCar
        ? $"Машина id={carId} не найдена в MetricPlayerCars"
        : $"Временная машина id={carId} не найдена в MetricTempCars";

    /// <summary>
    /// Hands the row through unchanged, which lets callers look up, log and test for null in one
    /// expression. The message is built even when the row exists.
    /// </summary>
    private static T? Warn<T>(T? row, string whenMissing) where T : class
    {
        if (row is null)
            Log.Warning("[CarDataGenerator] " + whenMissing);
        return row;
    }

    private static MetricPlayerCars? Owned(int carId) =>
        Warn(G.O.Metrics.Row<MetricPlayerCars>(carId), $"Машина с id={carId} не найдена в MetricPlayerCars");

    /// <summary>
    /// The compiler fills in the reader with the calling member's name, so callers leave it out. It
    /// appears only in the warning about a candidate.
    /// </summary>
    private static ICarRow? Read(int carId, bool isMyCar,
        [System.Runtime.CompilerServices.CallerMemberName] string reader = "")
    {
        var car = GetCar(carId, isMyCar);
        if (car is null)
        {
            Log.Warning(isMyCar
                ? $"[CarDataGenerator] Не найдена купленная машина id={carId}"
                : $"[CarDataGenerator + {reader}] Не найдена временная машина id={carId}");
        }

        return car;
    }

    /// <summary>
    /// Shared path for edits to an owned car: the change runs on the fetched row and is then
    /// stored. If the car is missing, the delegate is not called and nothing is written.
    /// </summary>
    private static void Change(int carId, Action<MetricPlayerCars> change)
    {
        if (Owned(carId) is not { } car)
            return;
        change(car);
        Store(car);
    }
}
