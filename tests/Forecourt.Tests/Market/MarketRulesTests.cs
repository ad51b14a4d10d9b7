/*
 * Checks the market's arithmetic through direct calls with plain numbers, so no game is started
 * and a failing row points straight at the rule.
 */
namespace Forecourt.Tests.Market;

public sealed class MarketRulesTests
{
    /// <summary>
    /// From 1499 up the rows fit one energy plus one for each whole 500 of profit: 24,499 holds 48,
    /// giving 49. At 40,000 that would be 81, but the price stops at 50.
    /// </summary>
    [Theory]
    [InlineData(-500, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(300, 2)]
    [InlineData(500, 3)]
    [InlineData(1499, 3)]
    [InlineData(1500, 4)]
    [InlineData(24_499, 49)]
    [InlineData(40_000, 50)]
    public void A_better_deal_is_a_dearer_call(int profit, int energy) =>
        Assert.Equal(energy, CarBlock.SetEnergyPrice(profit));

    /// <summary>
    /// Without a narrower window the range is 80% to 95% of the price, fractions dropped: 95% of 30
    /// is 28.5, giving 28. A maximum below the 80% floor is ignored, while a minimum above the
    /// ceiling moves both ends to it.
    /// </summary>
    [Theory]
    [InlineData(1000, -1, 5000, 800, 950)]
    [InlineData(1000, 850, 900, 850, 900)]
    [InlineData(1000, 0, 799, 800, 950)]
    [InlineData(1000, 3000, 5000, 3000, 3000)]
    [InlineData(30, 0, 500, 24, 28)]
    public void The_asking_price_keeps_to_the_window_where_it_can(int price, int min, int max, int lowest,
        int highest) =>
        Assert.Equal((lowest, highest), OfferRanges.AskingPrice(price, min, max));

    /// <summary>
    /// The estimate is 100,000, so a roomy limit gives 15% either way. A limit of 85,000 takes 80%
    /// of itself, 68,000, as the lower end; 50,000 takes 85%, 42,500.
    /// </summary>
    [Theory]
    [InlineData(115_000, 85_000, 115_000)]
    [InlineData(100_000, 80_000, 100_000)]
    [InlineData(85_000, 68_000, 85_000)]
    [InlineData(50_000, 42_500, 50_000)]
    public void The_mileage_never_exceeds_what_was_searched_for(int max, int lowest, int highest) =>
        Assert.Equal((lowest, highest), OfferRanges.Mileage(100_000, max));

    /// <summary>
    /// The first two rows differ only in mileage, which accounts for the fall from 112 to 96.
    /// Country 99 and mileage -1 add nothing, so the last row returns its dependability unchanged.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 60_000, 112)]
    [InlineData(10, 4, 49_999, 96)]
    [InlineData(0, 10, 200_000, 58)]
    [InlineData(7, 99, -1, 7)]
    public void Mileage_and_country_make_a_car_worse(int dependability, int country, int mileage, int factor) =>
        Assert.Equal(factor, CallRules.DependabilityFactor(dependability, country, mileage));

    [Theory]
    [InlineData(75, 1, 1, 100)]
    [InlineData(76, 1, 1, 90)]
    [InlineData(60, 3, 2, 35)]
    [InlineData(60, 5, 3, 1)]
    public void The_seller_grows_warier_with_each_question(int factor, int rarity, int question, int chance) =>
        Assert.Equal(chance, CallRules.AdmissionChance(factor, rarity, question));

    /// <summary>
    /// Percent is the whole share of repairs in the price: 762 of 800 is 95.25, giving 95, and it
    /// stops at 100. Income is 1000 - 695 - 100 = 205 in the first row; where the new price bottoms
    /// out at 10 it is counted from the old one, 1000 - 800 - 762 = -562.
    /// </summary>
    [Theory]
    [InlineData(800, 100, 12, 695, 205)]
    [InlineData(800, 0, 0, 800, 200)]
    [InlineData(800, 762, 95, 10, -562)]
    [InlineData(800, 900, 100, 10, -700)]
    [InlineData(3000, 100, 3, 2895, -1995)]
    public void The_discount_covers_the_repairs(int price, int repairs, int percent, int newPrice, int income) =>
        Assert.Equal((percent, newPrice, income), CallRules.Discount(1000, price, repairs));
}
