/*
 * Plays the sale of an owned car through the game's buttons, from the buyer's arrival to the
 * payment, with chance fixed by Game.Random. Meet puts a car on sale and brings the buyer to it;
 * Sell goes on through the check to a finished sale. The expected sums rest on a catalogue price
 * of 10,000 and on the 8,500 the car cost the player. Spent falls below zero when the player gains
 * money.
 */
namespace Forecourt.Tests.Garage;

public sealed class BuyerTests : DealTest
{
    private const int FirstSaleBonus = 500;

    /// <summary>
    /// Losses cost a point for each 200 begun. Gains bring at least 3, then a point for each 50
    /// begun up to 1000 and for each 100 begun beyond, so 1001 earns 11 where 1000 earns 20.
    /// </summary>
    [Theory]
    [InlineData(-201, -2)]
    [InlineData(-200, -1)]
    [InlineData(-1, -1)]
    [InlineData(0, 3)]
    [InlineData(150, 3)]
    [InlineData(151, 4)]
    [InlineData(1000, 20)]
    [InlineData(1001, 11)]
    [InlineData(2001, 21)]
    public void KarmaFollowsTheIncomeInBands(int income, int karma) =>
        Assert.Equal(karma, CarSoldPopupContoreller.CarmaGenerator(income));

    /// <summary>
    /// An asking price of 11000 is 10 percent over the market. A mood under 0.5 then takes off 1
    /// percent (10890) to 9 percent (10010), as greed decides. At 13500 the mark-up is 35 percent
    /// and the most taken off 34, which leaves 8910.
    /// </summary>
    [Theory]
    [InlineData(10500, 0f, 1f, 10500)]
    [InlineData(11000, 0.5f, 1f, 11000)]
    [InlineData(11000, 0.49f, 0f, 10890)]
    [InlineData(11000, 0.49f, 1f, 10010)]
    [InlineData(13500, 0f, 1f, 8910)]
    public void FromATenthOnHalfTheBuyersAskForLessThanTheMarkUp(int asking, float mood, float greed, int price)
    {
        Meet(asking);
        Game.Tap("AllowCheckButton");
        Game.Wait(5.5);
        // Set late in the check, so that its earlier draws still come out as Meet left them.
        Game.Random.Land(mood);
        Game.Random.Always = greed;
        Game.WaitUntil(() => Game.CanTap("SellCarButton"));

        Assert.Equal(Texts.Money(price), Game.TextOf("SalePrice"));
        Assert.Equal(price < asking, Game.IsShown("BuyerDiscount"));
    }

    [Theory]
    [InlineData(0, "6,000$", "-2,500$")]
    [InlineData(1, "3,600$", "-4,900$")]
    public void RefusingTheCheckBringsALowOfferThatADoubleClickDoesNotAccept(float greed, string price, string loss)
    {
        Meet(12000, $"{OilLeak}");
        Game.Random.Always = greed;

        Game.Tap("RefuseCheckButton");
        Game.Wait(SlowClick * Game.Options.FrameSeconds);
        Assert.False(Game.CanTap("SellCarButton"));

        // The offer is half of 12000 at greed 0 and 30 percent of it at 1.
        Assert.Equal((price, loss), (Game.TextOf("SalePrice"), Game.TextOf("Income")));
        Assert.Equal("", OwnedCars[0].breakdownsFound);
    }

    [Fact]
    public void ABuyerWhoFindsAFaultLeavesAndTheCarNeedsRepair()
    {
        Meet(CataloguePrice, $"{OilLeak}");
        Game.Tap("AllowCheckButton");
        Game.WaitUntil(() => Game.CanTap("LeaveButton"));
        Assert.False(Game.IsShown("SellCarButton"));

        Game.Tap("LeaveButton");
        Game.Tap("SellButton");

        Assert.IsType<CarWithBreakdownsPopupContrloller>(Game.Popup);
    }

    [Fact]
    public void ABuyerWithNoSkillAnswersAsOneWhoFoundNothing()
    {
        Meet(CataloguePrice, $"{OilLeak}", skillDraws: 0);
        Assert.Empty(Game.Find("Cards").Children);

        Game.Tap("AllowCheckButton");
        Game.WaitUntil(() => Game.CanTap("SellCarButton"));

        Assert.Equal("10,000$", Game.TextOf("SalePrice"));
    }

    [Fact]
    public void ABuyerSentAwayInMidCheckFindsNothingMore()
    {
        var car = Meet(CataloguePrice);
        Game.Tap("AllowCheckButton");
        Game.Wait(1);
        // The fault and the skill to find it appear only after the check has begun, so a check
        // that ran on after closing would give itself away.
        car.breakdowns = $"{OilLeak}";
        G.O.Metrics.UpdateRowData(car);
        G.O.Dictionary.GetTableData<Skills>().ForEach(skill => skill.fixlist = $"{OilLeak}");

        Game.Tap("CloseButton");
        Game.Wait(7);

        Assert.Equal(("", 0), (OwnedCars[0].breakdownsFound, Spent));
        Assert.DoesNotContain(Sounds.Completed, Game.Sounds);
        Assert.True(Game.CanTap("SellButton"));
    }

    [Fact]
    public void ASaleIsSettledOnceAndOnlyTheFirstOfAModelEarnsABonus()
    {
        Arrange.Level(20);
        var karma = Player.karma;

        Sell(price: 9000);
        Assert.Empty(OwnedCars);
        // Sell taps twice, so a sale settled twice would show here. The income of 500 gives 10
        // karma; the bonus adds money but neither earnings nor karma.
        Assert.Equal((9000 + FirstSaleBonus, 9000, 10), (-Spent, Player.total_money_earned, Player.karma - karma));
        Assert.Equal("+500$", Game.TextOf("Bonus"));

        Sell(price: SellerPrice);
        Assert.Equal((9000 + FirstSaleBonus + SellerPrice, "1"), (-Spent, Game.TextOf("EarlierSales")));
        // The second sale only brings back the cost, so it does not count as successful.
        Assert.Equal((2, 1), (Player.total_sold, Player.successfully_sold));
    }

    /// <summary>The log tells of a payment only once it is stored.</summary>
    [Fact]
    public void ASaleThatCannotBeFinishedPaysNothing()
    {
        Meet(CataloguePrice);
        Game.Tap("RefuseCheckButton");
        // The log is read while the error shows, because the helper then repeats the sale and lets
        // it go through.
        Game.AssertUndoneByAFailedWrite("SellCarButton", "DELETE ON MetricPlayerCars", whileFailed: () =>
        {
            Assert.False(Game.Log.Contains("[SellCar] Игрок получил"));
            Assert.False(Game.Log.Contains("First car bonus"));
        });
    }

    [Theory]
    [InlineData(8000, 0.19f, true)]
    [InlineData(8000, 0.21f, false)]
    [InlineData(9000, 0.69f, true)]
    [InlineData(9000, 0.71f, false)]
    public void AnAdvertFollowsAGainMoreOftenThanALoss(int price, float draw, bool shows)
    {
        Sell(price);
        Game.Random.Always = draw;

        Game.Tap("ContinueButton");
        Game.Wait(0.5);

        Assert.Equal(shows, Game.IsShown("CloseAdvertButton"));
        Assert.Equal(price > SellerPrice, Game.Popup is LevelUpPopupController);
    }

    /// <param name="skillDraws">At 1 the buyer brings all his tools, at 0 none.</param>
    private MetricPlayerCars Meet(int asking, string breakdowns = "", float skillDraws = 1)
    {
        var car = Arrange.OwnedCar(breakdowns);
        CarDataGenerator.SetMySellingPrice(car.id, asking);
        CarDataGenerator.SetCarStage(car.id, CarStage.OnSale);
        Game.LoadScene(SceneNames.Profile);
        Game.Tap("AnswerButton");
        // Holds for later draws until a test sets others; Sell leaves it at 1, where the buyer
        // does not haggle.
        Game.Random.Always = skillDraws;
        Game.DoubleTap("MeetBuyerButton", SlowClick);
        Game.Wait(0.5);
        return G.O.Metrics.GetRowData<MetricPlayerCars>(car.id);
    }

    private void Sell(int price)
    {
        Meet(price);
        Game.Tap("AllowCheckButton");
        Game.WaitUntil(() => Game.CanTap("SellCarButton"));
        Game.DoubleTap("SellCarButton");
        Game.Wait(0.5);
    }
}
