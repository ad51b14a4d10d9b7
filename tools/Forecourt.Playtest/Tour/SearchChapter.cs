/*
 * Opens the market and photographs the offers, then a call at a loss, a call whose seller stays
 * away, and the filters. The parts run in that order on one market screen: Overpriced spends the
 * second card, so Call takes the first, and Filters comes last because it replaces the offers.
 * Rolls are set just before the taps that use them.
 */
namespace Forecourt.Playtest;

/// <summary>The market: its filters and limits, and a call to a seller who does not turn up.</summary>
internal sealed class SearchChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        game.Random.Land(1);
        game.Tap("FindCarButton");
        game.WaitUntil(() => game.CanTap("SearchButton"));
        tour.Shot("offers");
        Overpriced(game, tour);
        Call(game, tour);
        Filters(game, tour);
    }

    private static void Call(HeadlessGame game, Tour tour)
    {
        G.O.PlayerData.changeTotalSold(1);
        game.Tap("CarBlock1/Deal/CallButton");
        tour.Shot("greeting");
        tour.Shot("questions", settle: 2);

        // The lowest roll makes the seller admit whatever the car can have.
        for (var question = 1; question <= 4; question++)
        {
            // Set again before each question, so that every answer gets the lowest roll.
            game.Random.Land(0);
            game.Tap($"Question{question}");
            tour.Shot(question < 4 ? "answer" : "discount");
        }

        // Held at the lowest value across the tap, which keeps the seller from the meeting, and
        // then released for the rest of the chapter.
        game.Random.Always = 0;
        game.Tap("MeetButton");
        game.Random.Always = null;
        tour.Shot("no-seller");
        game.Tap("BackToAdvertsButton");
    }

    /// <summary>An open search never asks above the catalogue price, so the losing figures are arranged.</summary>
    private static void Overpriced(HeadlessGame game, Tour tour)
    {
        var card = game.Find("CarBlock2").Get<CarBlock>()!;
        // Twice the base price: a car worth 3000 is offered at 6000. The card must be initialised
        // again below to show the new figure.
        CarDataGenerator.SetCarPriceForBuy(card.id, 2 * CarDataGenerator.GetCarBasePrice(card.id, isMyCar: false));
        card.Init(card.id);
        tour.Shot("loss");

        game.Tap("CarBlock2/Deal/CallButton");
        game.WaitUntil(() => game.CanTap("Question1"));
        game.Random.Land(0);
        for (var question = 1; question <= 4; question++)
            game.Tap($"Question{question}");
        tour.Shot("discount-at-a-loss");
        game.Tap("HangUpButton");
    }

    private static void Filters(HeadlessGame game, Tour tour)
    {
        (string, int)[] choices = [("Country", 3), ("Condition", 2), ("Mileage", 5), ("Year", 1), ("Price", 10)];
        foreach (var (filter, option) in choices)
        {
            // Each choice stays set while the next is made, so the search below runs with all five
            // filters at once.
            game.Tap(filter + "Selector");
            tour.Shot(filter.ToLowerInvariant());
            game.Tap($"Option{option}");
        }

        game.Search();
        tour.Shot("need-level");
        game.Tap("WatchButton");
        game.SitThroughAdvert();
        tour.Shot("nothing-found");

        // Putting the country back to its first option lets the search find cars again, and the
        // eleventh card is then scrolled into view.
        game.Choose("Country", 0);
        game.Search();
        ScrollView.Reveal(game.Find("CarBlock11"), Sizes.Margin);
        tour.Shot("collectible");
    }
}
