/*
 * Counts sales per car model in a table of the player's save. Both public entry points for the
 * count take an owned car's row id and go through TryGetCarHistoryContext, which turns it into a
 * model id and fetches the rows. The carId column of the history holds that model id, not the id
 * of the owned car.
 */
namespace Forecourt.Game.Data;

public static partial class CarDataGenerator
{
    public static bool TryGetCarHistoryContext(int carId, out int modelId, out List<carPuchasedHistory> history)
    {
        (modelId, history) = (0, []);
        // The owned row must still exist, so a sale has to be counted before DeletePlayerCar
        // removes the car.
        if (Warn(GetCar(carId, true), $"Машина с metricCarId={carId} не найдена") is not { } car)
            return false;

        // The table is created on first use, even when the caller only wants to read.
        if (!G.O.Metrics.TableExists(nameof(carPuchasedHistory)))
        {
            Log.Info("[CarDataGenerator] Таблица carPuchasedHistory не найдена — создаём...");
            G.O.Metrics.CreateTable<carPuchasedHistory>();
        }

        (modelId, history) = (car.carDictId, G.O.Metrics.GetTableData<carPuchasedHistory>());
        return true;
    }

    /// <summary>How many cars of this car's model have been sold.</summary>
    public static int GetCarPuchasedHistory(int carId) =>
        TryGetCarHistoryContext(carId, out var modelId, out var history)
            ? history.Find(row => row.carId == modelId)?.number ?? 0
            : 0;

    /// <summary>Counts one more sale of this car's model.</summary>
    public static void CarPuchasedHistoryUpdate(int carId)
    {
        if (!TryGetCarHistoryContext(carId, out var modelId, out var history))
            return;

        // The first sale of a model adds a row with 1, and the second raises that row to 2.
        if (history.Find(row => row.carId == modelId) is { } sales)
        {
            sales.number = sales.number.Plus(1);
            G.O.Metrics.UpdateRowData(sales);
            G.O.Metrics.LogAfterCommit($"[CarDataGenerator] Обновлена история покупки: carId={modelId}, "
                + $"number={sales.number}");
            return;
        }

        var id = G.O.Metrics.AddRowData(new carPuchasedHistory { carId = modelId, number = 1 });
        G.O.Metrics.LogAfterCommit($"[CarDataGenerator] Добавлена новая запись истории покупки: "
            + $"carId={modelId}, number=1, id={id}");
    }
}
