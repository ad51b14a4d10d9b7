namespace Forecourt.Game.Market;

/// <summary>Estimates how far a car of some price and age has been driven.</summary>
public sealed class MileagePriceModel : Component
{
    public List<PriceMileageRange> ranges { get; init; } = [new(0, 1000, 10000), new(1001, 3000, 8000)];
    public int fallbackKmPerYear { get; init; } = 8000;

    public static bool RangesOverlap(int aMin, int aMax, int bMin, int bMax) => aMax >= bMin && bMax >= aMin;

    public int GetEstimatedMileage(int price, int year) =>
        int.CreateSaturating(Math.Max(0, (long)Clock.LocalNow.Year - year) * GetAnnualMileageByPrice(price));

    public int GetAnnualMileageByPrice(int price) => Math.Max(0,
        ranges.Find(range => range.minPrice <= price && price <= range.maxPrice)?.kmPerYear ?? fallbackKmPerYear);

    /// <summary>Replaces the first range that the new one overlaps, or else appends it.</summary>
    public void SetOrAddRange(int minPrice, int maxPrice, int kmPerYear)
    {
        var added = new PriceMileageRange(Math.Min(minPrice, maxPrice), Math.Max(minPrice, maxPrice), kmPerYear);
        var index = ranges.FindIndex(old => RangesOverlap(old.minPrice, old.maxPrice, added.minPrice, added.maxPrice));
        if (index >= 0)
            ranges[index] = added;
        else
            ranges.Add(added);
    }

    public sealed record PriceMileageRange(int minPrice, int maxPrice, int kmPerYear);
}
