namespace Forecourt.Game.Data;

/// <summary>Grants progress that comes from outside: from an old save, the game server or the cloud record.</summary>
public static partial class MigrationHelper
{
    /// <summary>The garage shows every slot, so no outside figure may ask for more than it can build.</summary>
    public const int MostExtraSlots = 50;

    /// <summary>Leaves room for the sums that a sale makes with the price paid.</summary>
    private const int HighestPrice = 100_000_000;

    /// <summary>
    /// Sets the level, at most the highest there is, and adds the karma that opens it. The cloud record cannot be
    /// rolled back, so the caller updates it once his transaction is through.
    /// </summary>
    public static void GrantLevel(int level)
    {
        level = CapLevel(level);
        G.O.PlayerData.SetKarma(G.O.PlayerData.karma.Plus(PlayerDataGenerator.GetCarmaForDelivery(level)));
        G.O.PlayerData.SetLevel(level);
    }

    /// <summary>Grants the level only when it is a gain.</summary>
    public static void RaiseLevelTo(int level)
    {
        if (CapLevel(level) > G.O.PlayerData.level)
            GrantLevel(level);
    }

    public static int CapSlots(int slots) => Math.Clamp(slots, 0, MostExtraSlots);

    public static void RaiseSlotsTo(int slots)
    {
        if (CapSlots(slots) > G.O.PlayerData.extra_slots)
            G.O.PlayerData.SetExtraSlots(CapSlots(slots));
    }

    /// <summary>
    /// Adds an owned car, free of breakdowns, of the model with this picture. Its figures are kept within what the
    /// catalogue allows for the model.
    /// </summary>
    public static void CarModelUpdater(string? image, int year, int mileage, int price, int hue)
    {
        if (string.IsNullOrEmpty(image))
        {
            Log.Warning("[MigrationHelper] Пустое имя картинки — операция отменена");
            return;
        }

        var model = G.O.Dictionary.Find<Cars>(row => image.Equals(row.image, StringComparison.OrdinalIgnoreCase));
        if (model is null)
        {
            Log.Warning($"[MigrationHelper] Машина с image='{image}' не найдена в словаре Cars");
            return;
        }

        // As a car in an advert: made in a year of its model, and driven no further than one of those can be.
        price = Math.Clamp(price, 0, HighestPrice);
        year = OfferRanges.YearOf(model, year);
        mileage = Math.Clamp(mileage, 0, OfferRanges.MostMileage(model, year));
        G.O.Metrics.AddRowData(new MetricPlayerCars
        {
            carDictId = model.id,
            year = year,
            mileage = mileage,
            sellerPrise = price,
            buyPrise = price,
            breakdowns = "",
            breakdownsFound = "",
            breakdownsExcluded = "",
            sellerPic = "",
            backgroundPic = BackgroundPicGenerator(),
            hue = hue,
            stage = (int)CarStage.InGarage,
        });
        G.O.Metrics.LogAfterCommit($"[MigrationHelper] ✅ Добавлена новая машина (dictId={model.id}, "
            + $"image={image}, year={year}, "
            + $"mileage={mileage}, buyPrice={price})");
    }

    /// <summary>The name of a random garage picture.</summary>
    public static string BackgroundPicGenerator()
    {
        var pictures = Sprite.LoadAll("Garages");
        var garages = pictures.Where(sprite => sprite.Name.ToLowerInvariant().Contains("garage")).ToList();
        if (garages.Count == 0)
        {
            Log.Warning(pictures.Count == 0
                ? "[MigrationHelper] В папке Resources/Garages не найдено ни одного спрайта!"
                : "[MigrationHelper] В Resources/Garages нет файлов, содержащих 'garage' в названии");
            return "";
        }

        var name = Dice.Pick(garages).Name;
        Log.Info("[MigrationHelper] 🎨 Выбран случайный фон: " + name);
        return name;
    }

    public static void UpdatePlayerStats(int soldAtProfit, int sold, int moneyEarned)
    {
        var player = G.O.PlayerData;
        player.changeSuccessfullySold(soldAtProfit);
        player.changeTotalSold(sold);
        player.changeTotalMoneyEarned(moneyEarned);
        Log.Info($"[MigrationHelper] ✅ UpdatePlayerStats (migration): successfully_sold={player.successfully_sold}, "
            + $"total_sold={player.total_sold}, total_money_earned={player.total_money_earned}");
    }

    private static int CapLevel(int level) => Math.Min(level, G.O.Dictionary.GetLastID<Levels>());
}
