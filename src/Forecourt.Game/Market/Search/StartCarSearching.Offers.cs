/*
 * Turns the model ids that passed the filters into stored adverts and their cards.
 * LimitRandomAndWrite picks the ids and adds a collection car, and WriteToMetric invents an offer
 * for each, stores it and shows a card for the new row. The figures are drawn at random inside the
 * window kept in the search's properties, so the filters must have capped FinishYear and MaxPrice
 * first.
 */
namespace Forecourt.Game.Market;

// From the models that passed the filters to candidate cars and their cards.
public sealed partial class StartCarSearching
{
    /// <summary>
    /// Marks a missing id or year, so it must stay outside the range of real ones.
    /// </summary>
    private const int None = -1;

    public static Cars? GetRandomCollectionCar()
    {
        var models = G.O.Dictionary.GetTableData<Cars>();
        if (models.FindAll(model => model.collection_id == 1) is [_, ..] collection)
            return Dice.Pick(collection);

        Log.Warning("[GetRandomCollectionCar] "
            + (models.Count == 0 ? "Таблица Cars пуста" : "Машин с collection_id = 1 не найдено"));
        return null;
    }

    public static int GetRandomCollectionCarId() => GetRandomCollectionCar()?.id ?? None;

    /// <summary>So many of the ids in a random order. Too short a list is padded with repeats.</summary>
    private static List<int> Choose(List<int> ids, int count)
    {
        List<int> pool = [.. ids];
        // Three ids and a count of 10 give those three and seven random repeats. An empty list
        // stays empty, since there is nothing to repeat.
        while (pool.Count < count && ids.Count > 0)
            pool.Add(Dice.Pick(ids));

        count = Math.Min(count, pool.Count);
        // A shuffle that stops after the places that are kept. Each place swaps with itself or a
        // later one, so no pool entry is taken twice.
        for (var i = 0; i < count; i++)
        {
            var other = Dice.Range(i, pool.Count);
            (pool[i], pool[other]) = (pool[other], pool[i]);
        }

        return pool[..count];
    }

    /// <summary>
    /// Dice.Range leaves out its upper end, hence the 1 that lets Highest be drawn.
    /// </summary>
    private static int Draw((int Lowest, int Highest) range) => Dice.Range(range.Lowest, range.Highest + 1);

    private void LimitRandomAndWrite(List<int> ids, int maxCount)
    {
        var chosen = Choose(ids, maxCount);
        // The collection car comes on top of maxCount, so a search can write 11 ids, and it is
        // added even when no model was affordable.
        if (GetRandomCollectionCarId() is >= 1 and var collectionId)
        {
            chosen.Add(collectionId);
            Log.Info($"[LimitRandomAndWrite] Добавлена коллекционная машина ID={collectionId}");
        }
        else
        {
            Log.Warning("[LimitRandomAndWrite] Не удалось получить коллекционную машину "
                + "(GetRandomCollectionCarId вернул <= 0)");
        }

        Log.Info($"[LimitRandomAndWrite] Итог: найдено {ids.Count}, записано {chosen.Count} (включая коллекционную)");
        WriteToMetric(chosen);
    }

    private void WriteToMetric(List<int> ids)
    {
        // The pass is spent once a search gets as far as a result, even an empty one; a search
        // stopped by the popup never comes here.
        if (restCanFindAnyCar)
            (G.O.PlayerData.canFindAnyCar, restCanFindAnyCar) = (0, false);

        UpdateUIOnResult(ids.Count);
        foreach (var id in ids)
        {
            if (G.O.Dictionary.Row<Cars>(id) is not { } model || InventOffer(model) is not { } offer)
                continue;

            // The row is stored first because the card is named and initialised by its id.
            var rowId = G.O.Metrics.AddRowData(offer);
            carBlockParent.AddChild(carBlockTemplate().Named($"CarBlock{rowId}")).Init(rowId);
        }
    }

    /// <summary>
    /// The year is drawn first, since the mileage depends on it, and without a year there is no
    /// offer. A rolled-back reading sets both the flag and the breakdown, which have to agree.
    /// </summary>
    private MetricTempCars? InventOffer(Cars model)
    {
        var year = YearGenerator(model);
        return year == None ? null : new MetricTempCars
        {
            carDictId = model.id,
            year = year,
            sellerPrise = PriceGenerator(model),
            buyPrise = MaxPrice,
            mileage = MileageGenerator(model, year, out var isWrongMileage),
            isWrongMileage = isWrongMileage ? 1 : 0,
            breakdowns = isWrongMileage ? IdList.Write([KnownBreakdown.MileageRollback]) : "",
            breakdownsFound = "",
            breakdownsExcluded = "",
            sellerPic = "",
            hue = model.no_color == 1 ? 0 : Draw((0, 360)),
            backgroundPic = GenerateBackGroundPic(),
        };
    }

    /// <summary>A collection car is offered even when the window misses its years.</summary>
    private int YearGenerator(Cars model)
    {
        // A model made from 2001 to 2008 in a window of 2005 to 2012 gets a year from 2005 to
        // 2008.
        var (first, last) = (Math.Max(StartYear, model.year_min), Math.Min(FinishYear, model.year_max));
        if (last >= first)
            return Draw((first, last));
        if (model.collection_id != 1)
            return None;
        if (model.year_max >= model.year_min)
            return Draw((model.year_min, model.year_max));

        Log.Warning($"[YearGenerator] Коллекционная машина ID={model.id} имеет неверный диапазон годов.");
        return None;
    }

    private int PriceGenerator(Cars model) => Draw(OfferRanges.AskingPrice(model.price, MinPrice, MaxPrice));

    private int MileageGenerator(Cars model, int year, out bool isWrongMileage)
    {
        var estimate = mileagePriceModel.GetEstimatedMileage(model.price, year);
        // For an estimate of 100000 the least honest reading is about 85000. A search up to 50000
        // draws 42500 to 50000, always rolled back; one up to 90000 draws 72000 to 90000, rolled
        // back only below 85000.
        var mileage = Draw(OfferRanges.Mileage(estimate, FinishMileage));
        isWrongMileage = mileage < OfferRanges.LeastHonestMileage(estimate);
        return mileage;
    }

    private string GenerateBackGroundPic() => BackGroundPic.Count == 0 ? "" : Dice.Pick(BackGroundPic).Name;
}
