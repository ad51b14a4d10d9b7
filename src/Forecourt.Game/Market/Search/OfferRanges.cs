namespace Forecourt.Game.Market;

/// <summary>The ranges, both ends included, from which an advert's figures are drawn.</summary>
public static class OfferRanges
{
    /// <summary>80 to 95 % of the catalogue price, cut to the search's window where that leaves anything.</summary>
    public static (int Lowest, int Highest) AskingPrice(int cataloguePrice, int minPrice, int maxPrice)
    {
        var price = Math.Max(0, cataloguePrice);
        var (lowest, highest) = (price.Times(0.8f), price.Times(0.95f));
        if (maxPrice < lowest)
            return (lowest, highest);

        lowest = Math.Max(lowest, minPrice);
        return (lowest, Math.Max(lowest, Math.Min(highest, maxPrice)));
    }

    /// <summary>A reading below this has been rolled back.</summary>
    public static int LeastHonestMileage(int estimate) => Math.Max(0, estimate.Times(0.85f));

    /// <summary>The year nearest to the given one in which the model was made.</summary>
    public static int YearOf(Cars model, int year) =>
        Math.Clamp(year, model.year_min, Math.Max(model.year_min, model.year_max));

    /// <summary>The most that an advert of the model from that year can show, which no search lowers.</summary>
    public static int MostMileage(Cars model, int year) =>
        Mileage(new MileagePriceModel().GetEstimatedMileage(model.price, year), int.MaxValue).Highest;

    /// <summary>Around the estimate, unless the search asks for less: then the odometer obliges.</summary>
    public static (int Lowest, int Highest) Mileage(int estimate, int maxMileage)
    {
        var (least, most) = (LeastHonestMileage(estimate), estimate.Times(1.15f));
        if (least <= maxMileage && most <= maxMileage)
            return (least, Math.Max(most, least));

        var lowest = Math.Max(0, maxMileage.Times(maxMileage < least ? 0.85f : 0.8f));
        return (lowest, Math.Max(maxMileage, lowest));
    }
}
