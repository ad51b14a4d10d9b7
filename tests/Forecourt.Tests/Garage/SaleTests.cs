/*
 * Plays the two ways of parting with an owned car, putting it up for sale and scrapping it, and
 * checks the money, karma, car stage and scheduled buyer calls that result. OpenListing and
 * OpenScrapping arrange the car and its repair cost before loading a scene, then tap through to
 * the popup under test. Random draws are pinned through Game.Random.Always, so a pin that should
 * shape what a popup shows has to be set before that popup opens.
 */
using Forecourt.Tests.Market;

namespace Forecourt.Tests.Garage;

public sealed class SaleTests : DealTest
{
    /// <summary>
    /// The query runs afresh at each read, so a test sees the calls pending at that moment. Calls
    /// are told from other notifications by an Id that begins with "Sell".
    /// </summary>
    private static IEnumerable<NotificationSchedule.Entry> BuyerCalls =>
        ((NotificationSchedule)G.O.GlobalNotifications.Service).Pending.Where(entry => entry.Id.StartsWith("Sell"));

    /// <summary>
    /// The price is the catalogue price of 10,000 raised by the mark-up, so 5 percent gives 10,500.
    /// The third number is the longest wait in seconds and matches the upper end of the text: 270
    /// is 4 min 30 sec.
    /// </summary>
    [Theory]
    [InlineData(0, 10000, 10, "~3–10 sec.")]
    [InlineData(5, 10500, 30, "~5–30 sec.")]
    [InlineData(10, 11000, 90, "~45 sec – 1 min 30 sec.")]
    [InlineData(15, 11500, 270, "~1 min 20 sec – 4 min 30 sec.")]
    [InlineData(20, 12000, 400, "~4 min 10 sec – 6 min 40 sec.")]
    [InlineData(35, 13500, 1000, "~5 min – 16 min 40 sec.")]
    public void AHigherMarkUpMeansALongerWait(int markUp, int price, int longest, string wait)
    {
        var car = OpenListing();
        // Holding the draw at 1 picks the long end of the range, which is why the waiting time can
        // be compared with the longest one. The check allows one second less because game time
        // passes after the listing is made.
        Game.Random.Always = 1;
        Game.Tap("MarkUpButton");
        Assert.Equal(["Percent0"], BargainingTests.Chosen(Game, Game.Find("MarkUpOptions")));
        Game.Tap($"Percent{markUp}");
        Assert.Contains(wait, Game.TextOf("Wait"));
        Game.Tap("MarkUpButton");
        Assert.Equal([$"Percent{markUp}"], BargainingTests.Chosen(Game, Game.Find("MarkUpOptions")));

        Game.DoubleTap("PutOnSaleButton", framesApart: 0);

        Assert.Equal(CarStage.OnSale, CarDataGenerator.GetCarStage(car.id));
        Assert.Equal(price, CarDataGenerator.GetMySellingPrice(car.id));
        Assert.InRange(CarDataGenerator.GetCarCallWaitingTime(car.id), longest - 1, longest);
        // Assert.Single also proves that the double tap scheduled one call, not two.
        Assert.Contains(CarDataGenerator.GetCarName(car.id, true)!, Assert.Single(BuyerCalls).Text);
    }

    [Fact]
    public void TheListingSpeaksThePlayersLanguageAndCountsBreakingEvenAsALoss()
    {
        // Seller's price and repairs together come to the catalogue price: 8,500 + 1,500 = 10,000.
        // With no mark-up nothing is gained, and that zero has to appear on the line named Loss.
        OpenListing(invested: CataloguePrice - SellerPrice);

        Assert.Equal(("187,400\u00A0km", "-1,500$"), (Game.TextOf("Mileage"), Game.TextOf("Invested")));
        Assert.EndsWith(": 0$", Game.TextOf("Loss"));
        // 12,345 plus 10 percent is 13,579.5, which has to come out as the whole 13,580.
        Assert.Equal(13580, PuttingUpForSaleController.AskingPrice(12345, 10));
    }

    /// <summary>The schedule beside the save refuses the buyer's call; the listing is stored all the same.</summary>
    [Fact]
    public void AListingWhoseCallCannotBeScheduledIsStoredAndNotToldOfAsUndone()
    {
        var car = OpenListing();
        var schedule = Game.PathOf("notifications.json");
        // A directory standing at the file's path makes writing the schedule fail, while the save
        // itself can still be written.
        File.Delete(schedule);
        Directory.CreateDirectory(schedule);

        Game.Tap("PutOnSaleButton");
        Game.Wait(0.5);

        Assert.Equal((CarStage.OnSale, 0), (CarDataGenerator.GetCarStage(car.id), Game.StorageErrorsShown()));
        Assert.Single(BuyerCalls);
    }

    [Fact]
    public void ACarTakenOffSaleGetsNoCall()
    {
        var car = OpenListing();
        Game.Tap("PutOnSaleButton");

        Game.DoubleTap("TakeOffSaleButton", SlowClick);
        // With no mark-up the longest wait is 10 seconds, so after 12 a call left behind would
        // have come due.
        Game.Wait(12);

        Assert.Equal((SceneNames.Profile, CarStage.InGarage), (Game.Scene, CarDataGenerator.GetCarStage(car.id)));
        Assert.Empty(BuyerCalls);
    }

    /// <summary>
    /// The share moves the compensation from 4,000 at 0 to 6,100 at 1, and the karma lost from 10
    /// to 2. The last number is the gap in frames between the two taps on the confirm button.
    /// </summary>
    [Theory]
    [InlineData(0, 4000, -10, 0)]
    [InlineData(1, 6100, -2, 1)]
    [InlineData(0.01f, 4020, -10, 0)]
    public void ScrappingPaysOnceWhatItShowed(float share, int compensation, int karma, int framesApart)
    {
        Arrange.Level(10);
        var karmaBefore = Player.karma;
        Game.Random.Always = share;
        OpenScrapping();
        Assert.Contains(Texts.Signed(compensation - SellerPrice), Game.TextOf("Result"));

        // Moving the draw after the offer is shown exposes a payment that rolls again: it would no
        // longer match the sum on the popup.
        Game.Random.Always = 0.5f;
        Game.DoubleTap("ConfirmScrapButton", framesApart);
        Game.WaitUntil(() => Game.Scene == SceneNames.Profile);

        Assert.Empty(OwnedCars);
        // Spent counts money leaving the purse, so a payment received makes it negative.
        Assert.Equal((compensation, compensation), (-Spent, Player.total_money_earned));
        Assert.Equal(karma, Player.karma - karmaBefore);
    }

    /// <summary>The price paid, as the repair scene shows it, and the money invested, as every such line shows it.</summary>
    [Theory]
    [InlineData(false, 0, "NothingInvested", "0$")]
    [InlineData(false, 1250, "Invested", "-1,250$")]
    [InlineData(true, 0, "Invested", "0$")]
    [InlineData(true, 1250, "Invested", "-1,250$")]
    public void APricePaidAndMoneyInvestedReadOneWayOnTheListingAndAtTheScrapyard(
        bool scraps, int invested, string investedLabel, string investedText)
    {
        if (scraps)
            OpenScrapping(invested);
        else
            OpenListing(invested);

        Assert.Equal(("8,500$", investedText), (Game.TextOf("PricePaid"), Game.TextOf(investedLabel)));
        Assert.NotEqual(Palette.Loss, Game.Find("PricePaid").Get<Label>()!.Color);
    }

    /// <summary>The line that sums up a sale or a scrapping writes its money as the figures above it do.</summary>
    [Theory]
    [InlineData(true, 1035, 11, "Net result: +1,035$ +11")]
    [InlineData(false, -2103, -8, "Net result: -2,103$ -8")]
    [InlineData(false, 0, -3, "Net result: 0$ -3")]
    public void ADealsResultWritesItsMoneyWithTheDollarSign(bool gains, int money, int karma, string shown)
    {
        // The label turns the icon markup into a glyph, so the test reads PlainText, swaps the
        // no-break spaces for plain ones, and counts the one icon separately.
        var label = Earnings.Label("Result");
        label.Text = gains ? Earnings.Gain(money, karma) : Earnings.Loss(money, karma);

        Assert.Equal(shown, label.PlainText.Replace("\u00A0", " "));
        Assert.Empty(label.MissingGlyphs);
        Assert.Single(label.Icons);
    }

    [Fact]
    public void AScrappingThatCannotBePaidLeavesTheCar()
    {
        OpenScrapping();
        Game.AssertUndoneByAFailedWrite("ConfirmScrapButton", VariableWrite);
    }

    private MetricPlayerCars OpenListing(int invested = 0)
    {
        var car = Arrange.OwnedCar();
        CarDataGenerator.SetCarRepairCost(car.id, invested);
        Game.LoadScene(SceneNames.Profile);
        Game.Tap("SellButton");
        Game.Wait(0.5);
        return car;
    }

    /// <summary>
    /// The popup opens only after the advert has been sat through, so the advert has to be finished
    /// before anything on the popup is read.
    /// </summary>
    private void OpenScrapping(int invested = 0)
    {
        CarDataGenerator.SetCarRepairCost(Arrange.OwnedCar().id, invested);
        Game.LoadScene(SceneNames.Repair);
        Game.Tap("ScrapButton");
        Game.SitThroughAdvert();
        Game.Wait(0.5);
    }
}
