/*
 * Holds the odds of each answer and the arithmetic of the price that follows.
 * BargainPopupController picks a table, rolls against it, and then calls the price method that
 * fits the answer. Nothing is stored here, but both counter-offers are random, so equal arguments
 * can give different prices.
 */
using static Forecourt.Game.Market.BargainPopupController;

namespace Forecourt.Game.Market;

/// <summary>How a seller answers a request for a discount.</summary>
public static class BargainRules
{
    /// <summary>
    /// Each row adds up to 100. Above 10 only the listed percents match, so 50, or an unlisted 12,
    /// falls to the last row.
    /// </summary>
    public static Probabilities GetBaseProbabilities(int discount) => discount switch
    {
        <= 10 => new(20, 60, 20),
        15 => new(15, 45, 40),
        20 => new(10, 25, 65),
        30 => new(5, 15, 80),
        _ => new(0, 10, 90),
    };

    /// <summary>For a car whose found breakdowns make it a loss.</summary>
    public static Probabilities GetBreakdownLowProfitProbabilities(int discount) => discount switch
    {
        <= 10 => new(80, 15, 5),
        15 => new(50, 45, 5),
        20 => new(40, 55, 5),
        30 => new(20, 75, 5),
        < 50 => new(5, 45, 50),
        _ => new(10, 85, 5),
    };

    public static int AgreedPrice(int price, int discount)
    {
        var amount = price.Percent(discount);
        var agreed = Math.Max(0, price - amount);
        Log.Info($"[DiscountGenerator] AgreeToDisco TRUE: full discount {discount}% → -{amount}, newPrice={agreed}");
        return agreed;
    }

    public static int CounterOffer(int price, int discount)
    {
        // The + 1 lets the full discount be drawn. For 10000 at 10%, the offer lies between 9000
        // and 9700.
        var percent = Dice.Range(3, discount + 1);
        var amount = price.Percent(percent);
        Log.Info($"[DiscountGenerator] Base discount: randomPercent={percent}%  discountAmount={amount}");
        return Math.Max(0, price - amount);
    }

    public static int CounterOfferWithBreakdowns(int price, int discount)
    {
        var percent = Dice.Range(5, discount + 1);
        // The full discount sets the floor and the drawn percent the ceiling. For 10000 at 50%
        // with 25 drawn, the price falls between 5000 and 7500.
        var lowest = (int)MathF.Floor((1 - discount / 100f) * price);
        var highest = Math.Max(lowest, (int)MathF.Floor((1 - percent / 100f) * price));
        Log.Info($"[DiscountGenerator] maxDiscountPercent={percent}, minPrice={lowest}, maxPrice={highest}");
        return Dice.Range(lowest, highest + 1);
    }
}
