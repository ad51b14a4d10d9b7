namespace Forecourt.Game.Market;

/// <summary>The arithmetic of a call to a seller.</summary>
public static class CallRules
{
    private const int TokenPrice = 10;

    private static readonly MileageFactor[] mileageFactors =
    [
        new(0, 10_000, 2),
        new(10_000, 50_000, 2.4f),
        new(50_000, 100_000, 2.8f),
        new(100_000, 200_000, 3),
        new(200_000, 100_000_000, 3.2f),
    ];

    private static readonly Dictionary<int, int> CountryDependabilityFactor = new()
    {
        [1] = 20,
        [2] = 20,
        [3] = 25,
        [4] = 30,
        [5] = 20,
        [6] = 30,
        [7] = 23,
        [8] = 20,
        [9] = 20,
        [10] = 18,
    };

    /// <summary>The higher it is, the more a car has wrong with it.</summary>
    public static int DependabilityFactor(int dependability, int country, int mileage)
    {
        var band = Array.Find(mileageFactors, band => band.minMileage <= mileage && mileage < band.maxMileage);
        return (dependability + CountryDependabilityFactor.GetValueOrDefault(country)).Times(band?.factor ?? 1);
    }

    /// <summary>A player who is nearly broke mostly finds cars with nothing wrong.</summary>
    public static float LuckyCarChance(int money) => money < 500 ? 0.8f : 0.01f;

    /// <summary>The commoner a breakdown, the readier the seller is to admit it.</summary>
    public static int Influence(int rarity) => rarity switch
    {
        1 => 25,
        2 => 20,
        3 => 15,
        4 => 10,
        5 => 1,
        _ => 0,
    };

    /// <summary>The seller grows wary from the second question on.</summary>
    public static int Pressure(int questionsAsked) => questionsAsked >= 2 ? questionsAsked * 20 : 0;

    /// <summary>The highest roll, of 1 to 99, at which the seller admits a breakdown.</summary>
    public static int AdmissionChance(int dependabilityFactor, int rarity, int questionsAsked) =>
        dependabilityFactor + Influence(rarity) - Pressure(questionsAsked) is <= 100 and var chance ? chance : 90;

    /// <summary>The price falls by a little more than the repairs cost, to a token sum if nothing is left.</summary>
    public static (int Percent, int NewPrice, int Income) Discount(int cataloguePrice, int price, int repairCost)
    {
        var percent = price <= 0 || repairCost <= 0 ? 0
            : repairCost < price ? Maths.RoundToInt((float)repairCost / price * 100)
            : 100;
        return price - repairCost.Times(1.05f) is >= 1 and var newPrice
            ? (percent, newPrice, cataloguePrice - repairCost - newPrice)
            : (percent, TokenPrice, cataloguePrice - repairCost - price);
    }

    private sealed record MileageFactor(int minMileage, int maxMileage, float factor);
}
