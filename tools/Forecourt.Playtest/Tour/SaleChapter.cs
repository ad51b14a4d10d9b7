/*
 * Fills the garage with cars in different stages, then sells one through the whole listing and
 * haggling path. Three more cars follow, each brought by MeetBuyer straight to the meeting, to
 * show the other ways in which a buyer can answer. All rolls but the haggling one are left to the
 * game.
 */
namespace Forecourt.Playtest;

/// <summary>The garage slots in their four stages, the sale listing and every answer of a buyer.</summary>
internal sealed class SaleChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        Arrange.Level(20);
        var faulty = Arrange.OwnedCar("1", "1", Arrange.ModelFrom(900));
        RepairHelper.StartRepairing(3, Arrange.OwnedCar("3", "3", Arrange.ModelFrom(2000)).id, RepairType.Sure, 200);
        var sound = Arrange.OwnedCar(modelId: Arrange.ModelFrom(6000));
        CarDataGenerator.SetCarRepairCost(sound.id, 1250);
        game.LoadScene(SceneNames.Profile);
        tour.Shot("slots");
        // The full path picks the faulty car's own button, as other slots can have a SellButton
        // too.
        game.Tap($"CarInGarage_{faulty.id}/Actions/InGarage/SellButton");
        tour.Shot("not-fit-for-sale");
        game.Tap("LaterButton");

        game.Tap("SellButton");
        tour.Shot("listing-loss");
        game.Tap("MarkUpButton");
        tour.Shot("mark-ups");
        // The listing stood at a loss before the mark-up; 35 percent turns it into a gain.
        game.Tap("Percent35");
        tour.Shot("listing-gain");
        game.Tap("PutOnSaleButton");
        tour.Shot("waiting");
        game.Skip(1001);
        tour.Shot("buyer-calling", settle: 14);

        game.Tap("AnswerButton");
        tour.Shot("buyer-greets", settle: 1.6);
        game.Tap("MeetBuyerButton");
        tour.Shot("buyer-asks");
        game.Tap("AllowCheckButton");
        tour.Shot("buyer-checks", settle: 2.2);
        // The fixed value holds for the whole 4.5 seconds in which the buyer makes up his mind,
        // and is then cleared so that later rolls vary again.
        game.Random.Always = 0.3f;
        tour.Shot("buyer-haggles", settle: 4.5);
        game.Random.Always = null;
        game.Tap("SellCarButton");
        tour.Shot("sold-gain", settle: 1.2);

        MeetBuyer(game, Arrange.OwnedCar(modelId: sound.carDictId));
        game.Tap("RefuseCheckButton");
        tour.Shot("buyer-offers-little");
        game.Tap("SellCarButton");
        tour.Shot("sold-loss", settle: 1.2);

        MeetBuyer(game, Arrange.OwnedCar());
        game.Tap("AllowCheckButton");
        tour.Shot("buyer-agrees", settle: 7);

        // Six faults, and a check that is allowed to find them, make the buyer refuse.
        MeetBuyer(game, Arrange.OwnedCar("1,3,49,60,74,99"));
        game.Tap("AllowCheckButton");
        tour.Shot("buyer-refuses", settle: 7);
    }

    private static void MeetBuyer(HeadlessGame game, MetricPlayerCars car)
    {
        // Price and stage are set before the garage loads, so that it opens with the buyer's call
        // to answer. The price is the bare base price, without a mark-up.
        CarDataGenerator.SetMySellingPrice(car.id, CarDataGenerator.GetCarBasePrice(car.id, true));
        CarDataGenerator.SetCarStage(car.id, CarStage.OnSale);
        game.LoadScene(SceneNames.Profile);
        game.Tap("AnswerButton");
        game.Tap("MeetBuyerButton");
    }
}
