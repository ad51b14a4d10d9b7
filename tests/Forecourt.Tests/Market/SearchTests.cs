/*
 * Works the search screen through its filters and buttons, then compares the stored offers with
 * the cards on show. The base class has already made one search, so each test begins with offers
 * in place. Choosing a filter changes nothing until Game.Search runs. A full result ends with the
 * collection car, which follows rules of its own, so checks on price, year and mileage go through
 * Ordinary.
 */
namespace Forecourt.Tests.Market;

public sealed class SearchTests : SearchScreenTest
{
    /// <summary>
    /// Option positions as Game.Choose takes them, not prices or ages.
    /// </summary>
    private const int UpTo500 = 1, From1000To1500 = 3, From5000To10000 = 6;
    private const int From10To15Years = 3, From30To40Years = 7;

    /// <summary>
    /// Drops the last offer, the collection car. It needs at least one offer: on an empty list the
    /// slice throws.
    /// </summary>
    private static List<MetricTempCars> Ordinary => Offers[..^1];

    [Fact]
    public void The_first_search_offers_ten_cars_within_the_level_and_one_for_collectors()
    {
        Assert.Equal(Enumerable.Range(1, 11), Offers.Select(offer => offer.id));
        Assert.Equal("Adverts found: 11", Game.TextOf("FoundCount"));
        Assert.Equal(1, ModelOf(Offers[^1]).collection_id);
        Assert.Equal("CarBlock11", Game.Find("Collectible").GetInParents<CarBlock>()!.Object.Name);
        Assert.All(Ordinary, offer =>
        {
            var model = ModelOf(offer);
            // 1994 and 1200 are the limits of a new player's level; the same two cut the wider
            // windows in the test of limits below.
            Assert.InRange(offer.year, model.year_min, Math.Min(model.year_max, 1994));
            Assert.InRange(offer.sellerPrise, model.price * 0.8, Math.Min(model.price * 0.95 + 1, 1200));
            Assert.Equal(Texts.Money(offer.sellerPrise), Game.TextOf(OnCard(offer.id, "Price")));
            Assert.Equal((0, ""), (offer.isWrongMileage, offer.breakdowns));
        });
    }

    [Fact]
    public void A_wide_choice_gives_ten_different_models_and_unpaintable_ones_keep_their_colour()
    {
        Arrange.Level(30);
        // Models are drawn at random, so several searches give a repeated model more chances to
        // show up.
        for (var search = 0; search < 5; search++)
        {
            Game.Search();
            Assert.Equal(10, Ordinary.DistinctBy(offer => offer.carDictId).Count());
            Assert.All(Offers.Where(offer => ModelOf(offer).no_color == 1), offer => Assert.Equal(0, offer.hue));
        }
    }

    [Fact]
    public void A_new_search_forgets_the_old_cars_and_their_repairs()
    {
        Player.currentCarIdForPurchase = 1;
        // Leaves an admitted breakdown on the chosen car. If it outlived the search, its repair
        // cost would lower a card's profit below the plain price difference checked at the end.
        QuestionGenerator.AddBreakdownToMetric(1, KnownBreakdown.TurboFault, isAdmitted: true);
        Game.Search();

        Assert.Equal(11, Game.FindAll("CallButton").Count);
        Assert.All(Offers, offer => Assert.Equal(
            Texts.SignedMoney(ModelOf(offer).price - offer.sellerPrise), Game.TextOf(OnCard(offer.id, "Profit"))));
    }

    [Fact]
    public void A_search_that_cannot_be_stored_leaves_the_offers_before_it()
    {
        var before = Offers.Select(offer => offer.id).ToList();
        Game.Wait(1.2);
        // Fails the write of the new offers, so the table and the cards must both still hold the
        // old ones.
        Game.FailAt("INSERT ON MetricTempCars");

        Game.Search();

        Assert.Equal(before, Offers.Select(offer => offer.id));
        Assert.Equal(before.Select(id => $"CarBlock{id}"), Game.FindAll("CallButton")
            .Select(button => button.GetInParents<CarBlock>()!.Object.Name));
        Assert.Equal(1, Game.StorageErrorsShown());
    }

    [Fact]
    public void Filters_apply_at_the_next_search_and_a_low_mileage_is_a_rolled_back_one()
    {
        var before = Offers;
        Game.Choose("Country", 4);
        Game.Choose("Price", UpTo500);
        Game.Choose("Mileage", 1);
        // Three filters are set by now, yet the offers stay as they were; only the selector's
        // label has followed.
        Assert.Equal(before, Offers);
        Assert.Equal("Price up to 0.5k$", Game.TextOf("PriceSelector"));

        Game.Search();
        Assert.Equal([250, 550], Ordinary.Select(offer => ModelOf(offer).price).Distinct().Order());
        Assert.All(Ordinary, offer =>
        {
            // 80% of the 250 model is 200, the lower end. The 550 model could ask up to 95%, about
            // 522, but the filter stops it at 500.
            Assert.InRange(offer.sellerPrise, 200, 500);
            Assert.InRange(offer.mileage, 42_500, 50_000);
            // A mileage under the search limit is had by marking the car as wrong and giving it
            // breakdown 33 from the start.
            Assert.Equal((1, "33"), (offer.isWrongMileage, offer.breakdowns));
        });
    }

    [Fact]
    public void No_model_in_the_years_finds_nothing_and_none_at_the_price_finds_the_collection_car()
    {
        Game.Choose("Country", 8);
        Game.Search();
        // Not even the collection car comes when no model fits the years, unlike the next search,
        // where only the price rules the models out.
        Assert.Empty(Offers);
        Assert.True(Game.IsShown("NothingFound"));

        Game.Choose("Country", 5);
        Game.Search();
        Assert.Equal(1, ModelOf(Assert.Single(Offers)).collection_id);
        Assert.False(Game.IsShown("NothingFound"));
    }

    [Theory]
    [InlineData("Price", From5000To10000, 8)]
    [InlineData("Year", From10To15Years, 16)]
    public void A_window_beyond_the_level_names_the_level_and_opens_once_for_a_video(string filter, int option,
        int level)
    {
        Game.Choose(filter, option);
        Game.Search();
        Assert.Empty(Offers);
        Assert.EndsWith($"Required: {level}", Game.TextOf("NeedLevel"));

        Game.Tap("WatchButton");
        Game.SitThroughAdvert();
        Game.Search();
        // The video lifts the level's limit for either filter, but the year window holds just one
        // car while the price window gives a full list.
        Assert.Equal(filter == "Price" ? 11 : 1, Offers.Count);
        Assert.Null(Game.Popup);

        // The video was used up by the search before, so the same window is refused again.
        Game.Search();
        Assert.IsType<NeedLevelPopupController>(Game.Popup);
    }

    [Fact]
    public void A_window_across_the_limits_is_cut_to_them_and_spends_no_video()
    {
        // Stands for a video already watched. Both windows overlap the level's limits, so the
        // search can do without it and must leave it at 1.
        Player.canFindAnyCar = 1;
        Game.Choose("Price", From1000To1500);
        Game.Choose("Year", From30To40Years);
        Game.Search();

        Assert.Equal(10, Ordinary.Count);
        Assert.All(Ordinary, offer => Assert.InRange(offer.sellerPrise, 1000, 1200));
        Assert.All(Ordinary, offer => Assert.InRange(offer.year, 1986, 1994));
        Assert.Equal(1, Player.canFindAnyCar);
    }

    [Fact]
    public void A_video_that_is_closed_early_lifts_nothing()
    {
        Game.Choose("Price", From5000To10000);
        Game.Search();
        Game.Tap("WatchButton");
        Game.Tap("CloseAdvertButton");
        Game.Wait(1);

        // Only an advert watched to its end grants a search beyond the level, so the popup stays
        // as well.
        Assert.Equal(0, Player.canFindAnyCar);
        Assert.IsType<NeedLevelPopupController>(Game.Popup);
    }

    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.11f, false)]
    public void One_search_in_ten_shows_an_advert_and_still_goes_on(float roll, bool isShown)
    {
        Game.Random.Land(roll);
        Game.Tap("SearchButton");
        Game.Wait(0.6);

        // An advert on show covers the button, so a button that cannot be tapped means an advert.
        // The search gives its 11 offers either way.
        Assert.Equal(isShown, !Game.CanTap("SearchButton"));
        Assert.Equal(11, Offers.Count);
    }

    [Fact]
    public void The_mileage_estimate_goes_by_age_and_by_the_first_range_that_holds_the_price()
    {
        var model = new MileagePriceModel();
        Assert.Equal(100_000, model.GetEstimatedMileage(1000, 2016));
        Assert.Equal(80_000, model.GetEstimatedMileage(1001, 2016));
        // A car from a later year gets 0, not a negative mileage.
        Assert.Equal(0, model.GetEstimatedMileage(1000, 2030));

        model.SetOrAddRange(4000, 3000, int.MaxValue);
        model.SetOrAddRange(5000, 6000, -1);
        Assert.Equal(3, model.ranges.Count);
        // Several years at int.MaxValue would overflow, so the estimate stays at int.MaxValue.
        Assert.Equal(int.MaxValue, model.GetEstimatedMileage(3000, 2016));
        Assert.Equal(0, model.GetAnnualMileageByPrice(5000));
    }
}
