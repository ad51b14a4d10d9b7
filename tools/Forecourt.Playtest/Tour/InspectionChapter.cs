/*
 * Plays the inspection screen through three arranged cars and photographs each state, then opens
 * repair mode on an owned car. Each part arranges the money, energy and candidate first and loads
 * the scene afterwards, so the screen opens on that state. Haggle forces the roll that decides an
 * offer, and RepairMode registers its scene under a private name before loading it.
 */
namespace Forecourt.Playtest;

/// <summary>The inspection screen with haggling, the service check and the purchase, and its repair mode.</summary>
internal sealed class InspectionChapter : Chapter
{
    private const string RepairModeScene = "RepairModeScene";

    public override void Play(HeadlessGame game, Tour tour)
    {
        Arrange.Money(20000);
        // Takes the last four weaknesses flagged must_find and leaves them out of the second list
        // below, so the car carries seven faults but only 15, 1 and 3 appear in both lists. Fewer
        // than four flagged weaknesses would make the range throw.
        var mustFind = G.O.Dictionary.FindAll<Weakness>(weakness => weakness.must_find == 1)
            .Select(weakness => weakness.id).ToList();
        Arrange.Candidate($"15,1,3,{IdList.Write(mustFind[^4..])}", "15,1,3", Arrange.ModelFrom(5000));
        game.LoadScene(SceneNames.CarBuy);
        tour.Shot("screen");
        game.Tap("DiscountButton");
        tour.Shot("discounts");
        game.Tap("Percent15");
        Haggle(game, tour, "HaggleButton", roll: 55, "counter-offer");
        game.Tap("DiscountButton");
        tour.Shot("haggle-discounts");
        game.Tap("Percent15");
        Haggle(game, tour, "AskAgainButton", roll: 0, "agreed");
        game.Tap("BuyThisCarButton");
        game.WaitUntil(() => game.Popup is ShowCarWasPurchasedController);
        game.SitThroughAdvert();
        tour.Shot("purchase-report-faults");

        // Picks the first model whose first listed engine is electric. The dictionary must hold
        // one, since a null result would throw here.
        Arrange.Candidate(modelId: G.O.Dictionary.Find<Cars>(model =>
            G.O.Dictionary.GetRowData<Engines>(IdList.Read(model.engines)[0]).is_electro == 1)!.id);
        Arrange.Money(0);
        Arrange.Energy(0);
        game.LoadScene(SceneNames.CarBuy);
        tour.Shot("electric-and-too-dear");
        game.Tap("ServiceCheckButton");
        tour.Shot("not-enough-money");
        game.Tap("LaterButton");
        game.Tap("HaggleButton");
        tour.Shot("not-enough-energy");
        game.Tap("LaterButton");

        // Refills the player without reloading, so the same electric car can now be haggled over,
        // checked and bought.
        Arrange.Money(200000);
        Arrange.Energy(10);
        Haggle(game, tour, "HaggleButton", roll: 99, "refused");
        game.Tap("CloseButton");
        game.Tap("ServiceCheckButton");
        tour.Shot("service-check-clean", settle: 7);
        game.Tap("ContinueButton");
        game.Tap("BuyButton");
        game.WaitUntil(() => game.Popup is ShowCarWasPurchasedController);
        game.SitThroughAdvert();
        tour.Shot("purchase-report-clean");

        Arrange.Candidate("1,3,49,60,74,99");
        game.LoadScene(SceneNames.CarBuy);
        game.Tap("ServiceCheckButton");
        // Half the settling time of the earlier check, to catch this one while it still runs.
        tour.Shot("service-check-running", settle: 3.5);
        RepairMode(game, tour);
    }

    private static void Haggle(HeadlessGame game, Tour tour, string button, int roll, string outcome)
    {
        // After an earlier round the button may not be ready yet. The roll has to be set before
        // the tap that uses it: here 55 brings a counter-offer, 0 agreement and 99 a refusal.
        game.WaitUntil(() => game.CanTap(button));
        game.Random.Roll(roll);
        game.Tap(button);
        tour.Shot("haggle-" + outcome);
    }

    private static void RepairMode(HeadlessGame game, Tour tour)
    {
        Arrange.OwnedCar("1,3,14,49", "1,3,14,49", Arrange.ModelFrom(3000));
        game.Stage.Scenes.Register(RepairModeScene, CarBuyScreen.BuildRepairMode);
        game.LoadScene(RepairModeScene);
        tour.Shot("repair-mode");
        game.Tap("EngineBlock");
        tour.Shot("repair-mode-list", settle: 1.2);
        game.Tap("Problem_1");
        tour.Shot("repair-mode-tool", settle: 1.2);
    }
}
