/*
 * Takes a snapshot of money, sales and owned cars on each check and holds its difference from the
 * snapshot before against the rules of trade. Check then makes the new snapshot the base for the
 * next call and, after a deal or now and then without one, has CompareWithSave hold the tables in
 * memory against SQLite. A broken rule is counted and printed instead of thrown, so the run goes
 * on.
 */
namespace Forecourt.Playtest;

/// <summary>Watches the books of a running game for what must never happen.</summary>
internal sealed class Auditor(HeadlessGame game)
{
    private const int ChecksBetweenComparisons = 500;

    /// <summary>
    /// Read on construction, so the game must be running by then, and cars already owned do not
    /// count as bought.
    /// </summary>
    private Books last = Books.Read();
    private SceneObject? sceneOfLastPurchase;
    private int checks;

    public int Violations { get; private set; }

    public void Report(string violation)
    {
        Violations++;
        Console.Error.WriteLine($"Violation in {game.Scene}: {violation}");
    }

    /// <summary>Called after every click and every frame, so that at most one deal lies between two calls.</summary>
    public void Check()
    {
        var now = Books.Read();
        var bought = now.Cars.Where(car => !last.Cars.ContainsKey(car.Key)).ToList();
        var gone = last.Cars.Keys.Except(now.Cars.Keys).Count();

        Require(now.Money >= 0, "negative money");
        Require(RunningRepairs.All().TrueForAll(repair => now.Cars.ContainsKey(repair.carID)),
            "a repair without its car");
        // With one car gone, sales may rise from 7 to 8 but not to 9; with none gone, the earnings
        // must stand still too.
        Require(now.Sold - last.Sold <= gone && (gone > 0 || now.Earned == last.Earned), "a car sold twice");
        if (bought.Count > 0)
        {
            var scene = game.Stage.Scenes.Active!.Root;
            // One scene object allows one purchase, so its root is remembered and a further car
            // needs a freshly loaded scene.
            Require(bought.Count == 1 && scene != sceneOfLastPurchase, "a car bought twice");
            Require(last.Money - now.Money == bought[0].Value, "a car paid for with another sum than its price");
            sceneOfLastPurchase = scene;
        }
        else if (game.Stage.Scenes.Active?.Root == sceneOfLastPurchase)
        {
            Require(now.Money >= last.Money, "a payment after the purchase");
        }

        last = now;
        // The counter advances only when no car came or went, as || stops before it otherwise.
        if (bought.Count + gone > 0 || ++checks % ChecksBetweenComparisons == 0)
            CompareWithSave();
    }

    public void CompareWithSave()
    {
        var save = G.O.Metrics.sqlite;
        foreach (var variable in save.Query<DataVariable>("SELECT * FROM Variables"))
        {
            // A variable without a property of its name gives null here and passes unchecked.
            var inMemory = typeof(PlayerData).GetProperty(variable.name)?.GetValue(G.O.PlayerData);
            Require(inMemory is null || $"{inMemory}" == (inMemory is string ? variable.text : $"{variable.number}"),
                $"{variable.name} disagrees with the save");
        }

        Compare<MetricPlayerCars>();
        Compare<MetricTempCars>();
        Compare<MetricSkills>();
        Compare<WeeknessRepearingTime>();
        Compare<carPuchasedHistory>();

        void Compare<T>() where T : DataType, new() => Require(
            Dump(save.Query<T>($"SELECT * FROM {typeof(T).Name}")) == Dump(G.O.Metrics.GetTableData<T>()),
            $"{typeof(T).Name} disagrees with the save");
    }

    /// <summary>
    /// Sorted by id because the query promises no order, and serialised so that rows compare by
    /// value.
    /// </summary>
    private static string Dump<T>(List<T> rows) where T : DataType =>
        System.Text.Json.JsonSerializer.Serialize(rows.OrderBy(row => row.id));

    private void Require(bool holds, string violation)
    {
        if (!holds)
            Report(violation);
    }

    /// <param name="Cars">The price paid for each owned car, by its id.</param>
    private sealed record Books(int Money, int Sold, int Earned, Dictionary<int, int> Cars)
    {
        public static Books Read() => new(
            G.O.PlayerData.money, G.O.PlayerData.total_sold, G.O.PlayerData.total_money_earned,
            G.O.Metrics.GetTableData<MetricPlayerCars>().ToDictionary(car => car.id, car => car.sellerPrise));
    }
}
