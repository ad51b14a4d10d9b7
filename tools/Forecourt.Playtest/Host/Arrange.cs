namespace Forecourt.Playtest;

/// <summary>Puts the running game's save into a state that play would take long to reach.</summary>
public static class Arrange
{
    public const int PlainModel = 1;

    public static void Money(int amount) => G.O.PlayerData.changeMoney(amount - G.O.PlayerData.money);

    public static void Energy(int amount) => G.O.PlayerData.changeEnery(amount - G.O.PlayerData.energy);

    public static void Level(int level)
    {
        G.O.PlayerData.SetLevel(level);
        G.O.PlayerData.SetKarma(G.O.Dictionary.GetRowData<Levels>(level).reputation);
    }

    /// <summary>Gives the player these skills, in place of whatever he owned of their groups.</summary>
    public static void Skills(params IEnumerable<int> skillIds)
    {
        foreach (var skill in skillIds.Select(G.O.Dictionary.GetRowData<Skills>))
            SkillTree.Grant(skill);
    }

    /// <summary>
    /// The first ordinary model with a combustion engine and no exempt part that costs at least so much.
    /// </summary>
    public static int ModelFrom(int price) => G.O.Dictionary.Find<Cars>(model =>
        model.price >= price && model.collection_id == 0 && model.no_color == 0
        && G.O.Dictionary.GetRowData<Engines>(IdList.Read(model.engines)[0]).is_electro == 0
        && G.O.Dictionary.Find<CarBlocksExceptions>(exempt => exempt.carID == model.id) is null)!.id;

    /// <summary>A car at 85 % of its catalogue price whose seller the player has just met.</summary>
    /// <param name="look">Changes the car before it is saved, as its colour or its year.</param>
    public static MetricTempCars Candidate(string breakdowns = "", string found = "", int modelId = PlainModel,
        Action<MetricTempCars>? look = null)
    {
        var model = G.O.Dictionary.GetRowData<Cars>(modelId);
        var car = new MetricTempCars
        {
            carDictId = modelId,
            year = model.year_max,
            mileage = 187400,
            sellerPrise = model.price.Percent(85),
            breakdowns = breakdowns,
            breakdownsFound = found,
            breakdownsExcluded = "",
            sellerPic = "men_7",
            engineID = IdList.Read(model.engines)[0],
            backgroundPic = "garage_3",
            hue = 205,
        };
        look?.Invoke(car);
        G.O.PlayerData.currentCarIdForPurchase = G.O.Metrics.AddRowData(car);
        G.O.PlayerData.sellerFullNameString = FirstNameOf(car.sellerPic!);
        return car;
    }

    /// <summary>The first name and surname that the catalogue gives the portrait, in the game's language.</summary>
    public static string FirstNameOf(string portrait)
    {
        var driver = G.O.Dictionary.Find<Car_driver>(row => row.pic == portrait)!;
        return string.Join(' ', new[] { 1, 2 }.Select(nameType => G.O.L10n.GetText<L10nTypes.Driver_name>(
            G.O.Dictionary.Find<Driver_name>(name => name.name_type == nameType && name.sex == driver.sex
                && name.nationality == driver.nationality)!.id)));
    }

    /// <summary>Such a car in the garage, as the current one, with its purchase report already read.</summary>
    public static MetricPlayerCars OwnedCar(string breakdowns = "", string found = "", int modelId = PlainModel,
        Action<MetricTempCars>? look = null)
    {
        var player = G.O.PlayerData;
        var offer = Candidate(breakdowns, found, modelId, look);
        CarPurchaseManager.BuyCurrentCar();
        G.O.Metrics.DeleteRowData(offer);
        (player.currentCarId, player.needToShowCarSoldPopupForID, player.currentCarIdForPurchase) =
            (player.needToShowCarSoldPopupForID, 0, 0);
        return G.O.Metrics.GetRowData<MetricPlayerCars>(player.currentCarId);
    }
}
