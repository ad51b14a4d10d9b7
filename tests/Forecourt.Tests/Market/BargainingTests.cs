/*
 * Tests haggling over a car for sale, from the odds and roundings in BargainRules up to the
 * screen, its popup and the purchase. Meet sets up a candidate and loads the buying scene;
 * TapRolling then presses a button with a chosen roll, so a test decides whether the seller
 * agrees, counters or refuses. The agreed price carries over from one request to the next, which
 * makes the order of taps part of what is tested. Chosen reads a picker's selection from the drawn
 * pixels and serves the sale tests too.
 */
using SkiaSharp;

namespace Forecourt.Tests.Market;

public sealed class BargainingTests : DealTest
{
    /// <summary>
    /// Rolls out of 100 that fall well inside the bands for a 5 or 10 percent request: below 20 the
    /// seller agrees, from 20 to 79 he counters, from 80 he refuses.
    /// </summary>
    private const int Agrees = 0, Counters = 50, Refuses = 99;

    private static int Price => CarDataGenerator.GetCarPriceForBuy(Player.currentCarIdForPurchase);

    [Theory]
    [InlineData(5, 20, 60, 80, 15)]
    [InlineData(10, 20, 60, 80, 15)]
    [InlineData(15, 15, 45, 50, 45)]
    [InlineData(20, 10, 25, 40, 55)]
    [InlineData(30, 5, 15, 20, 75)]
    [InlineData(49, 0, 10, 5, 45)]
    [InlineData(50, 0, 10, 10, 85)]
    public void TheOddsFallWithTheDiscountAndRiseForACarThatMakesALoss(
        int discount, int agree, int bargain, int agreeAtLoss, int bargainAtLoss)
    {
        // A refusal takes whatever the other two chances leave of 100: at 5 percent, 100 - 20 - 60
        // = 20.
        Assert.Equal(new(agree, bargain, 100 - agree - bargain), BargainRules.GetBaseProbabilities(discount));
        Assert.Equal(new(agreeAtLoss, bargainAtLoss, 100 - agreeAtLoss - bargainAtLoss),
            BargainRules.GetBreakdownLowProfitProbabilities(discount));
    }

    /// <summary>
    /// Halves go to the even neighbour: 250 less 5 percent is 237.5 and becomes 238, while 270 less
    /// 5 percent is 256.5 and becomes 256. A discount above 100 percent gives 0, not a negative
    /// price.
    /// </summary>
    [Theory]
    [InlineData(10000, 10, 9000)]
    [InlineData(250, 5, 238)]
    [InlineData(270, 5, 256)]
    [InlineData(100, 150, 0)]
    public void AnAgreedDiscountIsRoundedToEvenAndStopsAtNothing(int price, int discount, int agreed) =>
        Assert.Equal(agreed, BargainRules.AgreedPrice(price, discount));

    [Theory]
    [InlineData(0, 9700, 9000)]
    [InlineData(1, 9000, 9000)]
    public void ACounterOfferLiesBetweenALittleAndAllThatWasAsked(float share, int plain, int withBreakdowns)
    {
        Game.Random.Always = share;
        Assert.Equal(plain, BargainRules.CounterOffer(10000, 10));
        Assert.Equal(withBreakdowns, BargainRules.CounterOfferWithBreakdowns(10000, 10));

        // With the draws held at one value, 0 or 1, the offer with breakdowns is 9,000 both times.
        // Unequal landings are needed to reach another result, here 9,500, which is half of the
        // discount asked for.
        Game.Random.Land(0, 1);
        Assert.Equal(9500, BargainRules.CounterOfferWithBreakdowns(10000, 10));
    }

    /// <summary>
    /// The rolls sit on the edges of the bands: 19 is the last that agrees and 20 the first that
    /// counters. With a breakdown found, 79 still counters at a repair share of 15 percent but
    /// agrees at 20, where the softer odds apply, and 95 is the first refusal under those.
    /// </summary>
    [Theory]
    [InlineData("", 20, 19, "ApprovedNoBreakdowns")]
    [InlineData("", 20, 20, "BargainNoBreakdowns")]
    [InlineData("", 20, 80, "RefusalNoBreakdowns")]
    [InlineData("1", 15, 79, "BargainWithBreakdowns")]
    [InlineData("1", 20, 79, "ApprovedWithBreakdowns")]
    [InlineData("1", 20, 95, "RefusalWithBreakdowns")]
    public void OnlyFindsThatMakeALossSoftenTheSeller(string found, int repairPercent, int roll, string answer)
    {
        G.O.Dictionary.GetRowData<Weakness>(OilLeak).repair_price_percent = repairPercent;
        Meet(found);

        TapRolling("HaggleButton", roll);

        Assert.Equal(Texts.Get(answer), Game.TextOf("Answer"));
        Assert.StartsWith(Texts.Get(answer)[..3], Game.Find("Answer").Get<Label>()!.PlainText);
        // The price stays as it was on a refusal and on no other answer.
        Assert.Equal(answer.StartsWith("Refusal"), Price == SellerPrice);
        Assert.Equal(answer.StartsWith("Bargain"), Game.CanTap("AskAgainButton"));

        // The screen's picker has been used, whatever the answer; only the popup's can say that haggling is over.
        var locked = Game.FindAll("DiscountLocked").ToLookup(block => block.GetInParents<BargainPopupController>() is null,
            block => Game.TextOf(block));
        // The key is true for a locked block with no bargain popup above it, which is the screen's
        // own picker.
        Assert.Equal([Texts.Get("haggle_asked")], locked[true]);
        Assert.Equal(answer.StartsWith("Bargain") ? [] : [Texts.Get("haggling_over")], locked[false]);
    }

    [Fact]
    public void RequestsCompoundAndEachCostsOneEnergy()
    {
        Meet();
        Arrange.Energy(2);
        Game.Tap("DiscountButton");
        Game.Tap("Percent10");
        // The roll picks a counter-offer and the 4 is the percent granted: 8,500 less 4 percent is
        // 8,160. The next request takes its 5 percent from that sum, not from the first price, and
        // gives 7,752.
        TapRolling("HaggleButton", Counters, 4);
        Assert.Equal(8160, Price);

        TapRolling("AskAgainButton", Counters, 5);
        Assert.Equal(7752, Price);

        // Both units of energy are gone by now, so this third request must leave the price alone.
        // The profit shown is 10,000 - 7,752 = 2,248.
        Game.Tap("AskAgainButton");
        Game.Tap("LaterButton");
        Game.Tap("CloseButton");
        Game.Wait(2);
        Assert.Equal(("7,752$", "+2,248$", 0), (Game.TextOf("Price"), Game.TextOf("Profit"), Player.energy));
        Assert.True(Game.CanTap("BuyButton"));
    }

    [Fact]
    public void TheDiscountStripKeepsTheLayoutsGapFromBuyAndFramesTheChosenPercent()
    {
        Meet();
        Game.Tap("DiscountButton");
        Assert.Equal(["Percent5"], Chosen(Game, Game.Find("DiscountOptions")));
        Game.Tap("Percent10");
        Game.Tap("DiscountButton");
        Assert.Equal(["Percent10"], Chosen(Game, Game.Find("DiscountOptions")));
        Assert.InRange(Game.Find("BuyButton").CanvasBounds.Top - Game.Find("DiscountOptions").CanvasBounds.Bottom,
            Sizes.Gap, float.MaxValue);
        Game.Tap("Percent10");

        TapRolling("HaggleButton", Counters);
        Game.Tap("DiscountButton");
        var options = Game.Find("BargainPopup").FindDescendant("DiscountOptions")!;
        // The popup's picker starts again at 5 percent, whatever was chosen on the screen beneath.
        Assert.Equal(["Percent5"], Chosen(Game, options));
        Assert.InRange(Game.Find("BuyThisCarButton").CanvasBounds.Top - options.CanvasBounds.Bottom,
            Sizes.Gap, float.MaxValue);
    }

    /// <summary>The options of a percent picker that the player sees framed as chosen, all round.</summary>
    internal static string[] Chosen(HeadlessGame game, SceneObject options)
    {
        using var picture = game.Capture();
        using var pixels = SKBitmap.FromImage(picture);
        var viewport = game.Stage.Renderer.Viewport;
        // Turns a canvas point into a pixel of the capture and compares it with the action colour.
        // The differences of the three channels are added up and may reach almost 60, so blending
        // at the frame's edge does not spoil the match.
        bool IsFrame(Vector2 point)
        {
            var pixel = point * viewport.PixelsPerUnit + viewport.Column.Position;
            var colour = pixels.GetPixel((int)pixel.X, (int)pixel.Y);
            var frame = Palette.Action;
            return Math.Abs(colour.Red - frame.R * 255) + Math.Abs(colour.Green - frame.G * 255)
                + Math.Abs(colour.Blue - frame.B * 255) < 60;
        }

        // Half the frame's width inside each side's middle.
        const float Inside = 2;
        // All four sides have to match, so an option whose frame is partly covered or cut off does
        // not count as chosen.
        return [.. options.Children.Where(option => option.CanvasBounds is var box
                && IsFrame(new(box.Centre.X, box.Top + Inside)) && IsFrame(new(box.Centre.X, box.Bottom - Inside))
                && IsFrame(new(box.Left + Inside, box.Centre.Y)) && IsFrame(new(box.Right - Inside, box.Centre.Y)))
            .Select(option => option.Name)];
    }

    [Fact]
    public void ADoubleClickSendsOneRequestAndALockedPickerNone()
    {
        Meet();
        Arrange.Energy(10);
        // The button is kept so that its place can be tapped later, when the picker is locked and
        // a tap there must do nothing.
        var haggle = Game.Find("HaggleButton");
        Game.Random.Always = 0.5f;

        Game.DoubleTap("HaggleButton");
        Game.DoubleTap("AskAgainButton", SlowClick);
        var askAgain = Game.Find("AskAgainButton");
        TapRolling("AskAgainButton", Refuses);
        Game.Tap(askAgain.CanvasBounds.Centre);
        Game.Tap("CloseButton");
        Game.Wait(2);
        Game.Tap(haggle.CanvasBounds.Centre);

        // Three requests go through, the first, one from the slow double click and the refused
        // one, so 10 units of energy become 7.
        Assert.Equal((7, null), (Player.energy, Game.Popup));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerThatCannotBeStoredCostsNoEnergyAndIsNotGiven(bool askingAgain)
    {
        Meet();
        Game.Wait(1.2);
        if (askingAgain)
            TapRolling("HaggleButton", Counters);
        var (energy, price) = (Player.energy, G.O.Metrics.GetTableData<MetricTempCars>()[0].sellerPrise);

        // The failure is set up after the first request, so when asking again it strikes the
        // second answer and leaves the first one stored.
        Game.FailAt("UPDATE ON MetricTempCars");
        TapRolling(askingAgain ? "AskAgainButton" : "HaggleButton", Agrees);
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);
        Assert.Equal((energy, price), (Player.energy, G.O.Metrics.GetTableData<MetricTempCars>()[0].sellerPrise));
        Assert.Equal(askingAgain, Game.Popup is BargainPopupController);
        Assert.False(Game.IsShown("AgreementHeader"));

        // Once writing works again the same request must succeed, taking one unit of energy and
        // lowering the price, which shows that the failed try did not use up the player's turn.
        Game.MakeRoom();
        TapRolling(askingAgain ? "AskAgainButton" : "HaggleButton", Agrees);
        Assert.Equal(energy - 1, Player.energy);
        Assert.True(G.O.Metrics.GetTableData<MetricTempCars>()[0].sellerPrise < price);
    }

    [Fact]
    public void ThePopupBuysOnceAtTheAgreedPriceAndCannotBeClosedOnTheWayHome()
    {
        Meet();
        TapRolling("HaggleButton", Agrees);
        // The agreed price is 8,500 less 5 percent, 8,075, so the purse is one short and the
        // purchase must not happen yet.
        Arrange.Money(8074);
        Game.Tap("BuyThisCarButton");
        Game.Tap("LaterButton");

        Arrange.Money(Purse);
        // The second click comes while the purchase is already leading home; money must be taken
        // once and one car owned.
        Game.DoubleTap("BuyThisCarButton", SlowClick);
        Assert.False(Game.CanTap("CloseButton"));
        Game.WaitUntil(() => Game.Scene == SceneNames.Profile);

        Assert.Equal((8075, 8075), (Spent, Assert.Single(OwnedCars).sellerPrise));
    }

    private void Meet(string found = "")
    {
        Arrange.Candidate(found, found);
        Game.LoadScene(SceneNames.CarBuy);
    }
}
