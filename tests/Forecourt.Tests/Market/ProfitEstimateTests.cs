/*
 * Checks the expected profit, catalogue price less asking price and repairs, for the current
 * candidate and for an offer passed in.
 */
namespace Forecourt.Tests.Market;

public sealed class ProfitEstimateTests
{
    /// <summary>
    /// Halves go to the even number: 1% of 2050 is 20.5, giving 20, and 1% of 2150 is 21.5, giving
    /// 22. A negative percent costs nothing.
    /// </summary>
    [Theory]
    [InlineData(3000, 15, 450)]
    [InlineData(2050, 1, 20)]
    [InlineData(2150, 1, 22)]
    [InlineData(3000, -5, 0)]
    public void OnlyFoundBreakdownsLowerTheProfit(int cataloguePrice, int percent, int repairCost)
    {
        using var game = new HeadlessGame();
        // With no candidate chosen the answer is -1.
        Assert.Equal(-1, PriceViaWeaknesGenerator.CalculatePrice());

        // Only breakdown 1 counts: 2 is not found, "x" is no number and 9999 adds no cost.
        Arrange.Candidate(breakdowns: "1,2", found: "1,x,9999").sellerPrise = 2000;
        G.O.Dictionary.GetRowData<Cars>(Arrange.PlainModel).price = cataloguePrice;
        G.O.Dictionary.GetRowData<Weakness>(1).repair_price_percent = percent;
        var offer = new MetricTempCars { carDictId = Arrange.PlainModel, sellerPrise = 100 };

        Assert.Equal(cataloguePrice - 2000 - repairCost, PriceViaWeaknesGenerator.CalculatePrice());
        Assert.Equal(cataloguePrice - 100 - repairCost, PriceViaWeaknesGenerator.CalculatePrice(offer));
    }
}
