namespace Forecourt.Game.Data;

// The previous version's save becomes the player database at boot; its two tables are turned into progress here.
public sealed partial class PlayerData
{
    private const float ImportDelay = 1;

    /// <summary>The previous version turned its hues the other way round.</summary>
    public static int ConvertOldHueToNewInt(int oldHue) => (360 - oldHue % 360) % 360;

    /// <summary>Imports the old save, wholly or not at all, and only once.</summary>
    public void CheckImportStatus()
    {
        if (Load("imported") == 1)
            return;

        var oldSettings = G.O.Metrics.GetTableData<settings>();
        var oldCars = G.O.Metrics.GetTableData<garage>();
        G.O.Metrics.InTransaction(() =>
        {
            ImportSettings(oldSettings);
            oldCars.ForEach(ImportCar);
            Store("imported", 1);
        });
        RefreshProfileAfterGrant();

        // A rebuilt list plays its entrance again, which a new player would see as a blink.
        if (oldSettings.Count + oldCars.Count == 0)
            return;
        RefreshGarage();
        UpdateCloudDataFromPlayer();
    }

    private static int? LevelOfOldReputation(int reputation) => G.O.Dictionary
        .FindAll<corona_levels>(row => row.old_reputation <= reputation)
        .MaxBy(row => row.old_reputation)?.new_level;

    private static void ImportCar(garage car)
    {
        if (G.O.Dictionary.Row<corona_cars>(car.car) is not { } model)
        {
            Log.Warning($"[Import] The old save's car {car.car} has no model here");
            return;
        }

        var price = Json.TryParse(car.meta).Member("car_data").Member("buyer_price").AsInt();
        if (price is null)
            Log.Warning($"[Import] The old save's car {car.car} has no readable price");

        var hue = ConvertOldHueToNewInt(car.color);
        MigrationHelper.CarModelUpdater(model.image, car.year, car.probeg, price ?? 0, hue);
    }

    private static int AmountOf(settings? row)
    {
        if (row is not { @int: < 0 })
            return row?.@int ?? 0;

        Log.Warning($"[Import] The old save's \"{row.var}\" is negative and was left out");
        return 0;
    }

    private void ImportSettings(List<settings> rows)
    {
        var byKey = rows.ToLookup(row => row.var);
        foreach (var row in byKey["balance"])
            changeMoney(AmountOf(row));
        foreach (var row in byKey["energy"])
            changeEnery(AmountOf(row));
        foreach (var row in byKey["skills"])
            MigrationHelper.SkillsUpdater(Global.ParseJsonList(row.text));

        // The cloud record is usually merged first, and may hold more than the old save does.
        MigrationHelper.RaiseSlotsTo(Last("extra_slots"));
        MigrationHelper.UpdatePlayerStats(Last("car_selled_plus"), Last("car_selled"), Last("money_earned"));
        MigrationHelper.RaiseLevelTo(
            byKey["reputation"].Select(row => LevelOfOldReputation(row.@int)).OfType<int>().LastOrDefault());

        int Last(string key) => AmountOf(byKey[key].LastOrDefault());
    }
}
