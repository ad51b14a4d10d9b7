namespace Forecourt.Game.Market;

/// <summary>What a candidate car should bring, going by the breakdowns found so far.</summary>
public static class PriceViaWeaknesGenerator
{
    /// <summary>
    /// The expected profit of the given car, or else of the car under purchase; -1 when a row is missing. The repair
    /// cost is always that of the car under purchase.
    /// </summary>
    public static int CalculatePrice(MetricTempCars? car = null) =>
        (car ?? CarUnderPurchase()) is { } priced && G.O.Dictionary.Row<Cars>(priced.carDictId) is { } model
            ? model.price - priced.sellerPrise - CalculateTotalRepairCost()
            : -1;

    public static int CalculateTotalRepairCost() =>
        CarUnderPurchase() is { } car && G.O.Dictionary.Row<Cars>(car.carDictId) is { } model
            ? IdList.Read(car.breakdownsFound).Sum(id => RepairCost(id, model.price))
            : 0;

    public static int RepairCost(int weaknessId, int cataloguePrice) =>
        G.O.Dictionary.Row<Weakness>(weaknessId) is { repair_price_percent: > 0 and var percent }
            ? Maths.RoundToInt((long)cataloguePrice * percent / 100f)
            : 0;

    private static MetricTempCars? CarUnderPurchase() =>
        G.O.Metrics.Row<MetricTempCars>(G.O.PlayerData.currentCarIdForPurchase);
}
