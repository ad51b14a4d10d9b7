/*
 * Tests the car-buying screen and its repair variant through whole deals: asking price, service
 * check, wear on the part blocks, and money invested. Most tests store a candidate through
 * Inspect, load the scene, set money or energy to the edge of what an action needs, then tap and
 * compare the stored rows with what the screen shows. Prices and wear shares are changed in the
 * game's dictionary before the scene is loaded, so that the screen is built from them.
 */
namespace Forecourt.Tests.Market;

public sealed class InspectionTests : DealTest
{
    /// <summary>
    /// No scene has this name until a test registers it, which must come before loading it.
    /// </summary>
    private const string RepairMode = "RepairMode";

    [Theory]
    [InlineData(0, Purse)]
    [InlineData(1, 0)]
    [InlineData(SlowClick, Purse)]
    public void TheAskingPriceAndNoLessBuysTheCarOnce(int framesApart, int spare)
    {
        Inspect($"{OilLeak}", $"{OilLeak}");
        // One short of the price, the tap must do nothing at all: same scene, no popup, no car.
        Arrange.Money(SellerPrice - 1);
        Game.Tap("BuyButton");
        Assert.Equal((SceneNames.CarBuy, null, 0), (Game.Scene, Game.Popup, OwnedCars.Count));

        Arrange.Money(SellerPrice + spare);
        // With money to spare or none, and with taps together, a frame apart or slower, one car is
        // bought and its price is taken once.
        Game.DoubleTap("BuyButton", framesApart);
        Game.WaitUntil(() => Game.Popup is ShowCarWasPurchasedController);

        var car = Assert.Single(OwnedCars);
        Assert.Equal(spare, Player.money);
        Assert.Equal((SellerPrice, $"{OilLeak}", (int)CarStage.InGarage),
            (car.sellerPrise, car.breakdownsFound, car.stage));
    }

    [Fact]
    public void APurchaseThatCannotBePaidForBringsNoCar()
    {
        Inspect();
        Game.AssertUndoneByAFailedWrite("BuyButton", VariableWrite);
    }

    /// <summary>Wear is the sum of the known faults' shares, which can pass a whole part.</summary>
    [Theory]
    [InlineData(40, 50, 90)]
    [InlineData(70, 60, 100)]
    public void NoPartIsShownMoreThanWhollyWorn(int oilLeak, int radiator, int shown)
    {
        (Fault(OilLeak).iznos, Fault(Radiator).iznos) = (oilLeak, radiator);
        // 40 + 50 is shown as 90, but 70 + 60 = 130 is held at 100.
        Inspect($"{OilLeak},{Radiator}", $"{OilLeak},{Radiator}");
        Assert.Equal($"Wear: {shown}%", WearOf(PartType.Engine));

        Game.Tap("EngineBlock");
        Game.Wait(1);
        // The blocks behind the popup have nodes called Wear as well, so the search is kept to the
        // popup's own tree.
        var popupWear = Game.Shown(Game.Find("TroubleshootingPopup")).Single(node => node.Name == "Wear");
        Assert.Equal($"Wear: {shown}%", Game.TextOf(popupWear));
    }

    [Fact]
    public void BlocksShowTheirOwnWearAndThoseTheCarLacksAreDead()
    {
        var car = Inspect($"{OilLeak},{Radiator},49", $"{OilLeak},{Radiator}");
        var wear = Fault(OilLeak).iznos + Fault(Radiator).iznos;
        // Breakdown 49 is on the car but has not been found, so the wheel drive still shows 0%.
        Assert.Equal(($"Wear: {wear}%", "Wear: 0%"), (WearOf(PartType.Engine), WearOf(PartType.WheelDrive)));

        var exceptions = G.O.Dictionary.GetTableData<CarBlocksExceptions>();
        // Takes two things from the car: its model is put on the exceptions row for the body, and
        // its engine id becomes 0. Both must be in place before the redraw.
        exceptions.Find(row => row.body == 1)!.carID = car.carDictId;
        car.engineID = 0;
        G.O.Metrics.UpdateRowData(car);
        BuyScreen.RedrawIfShown();

        Assert.Equal([PartType.Documents, PartType.WheelDrive, PartType.Electrics], OpenBlocks());
        Assert.Equal("Wear: " + Texts.Get("na"), WearOf(PartType.Engine));
    }

    /// <summary>
    /// A tenth is cut to whole money and is at least 1: 15 gives 1.5 and so 1, 5 gives 0.5 but
    /// costs 1, and 25 gives 2.
    /// </summary>
    [Theory]
    [InlineData(15, 1)]
    [InlineData(5, 1)]
    [InlineData(25, 2)]
    [InlineData(12345, 1234)]
    public void AServiceCheckCostsATenthAndCountsAsInvested(int cataloguePrice, int cost)
    {
        Model.price = cataloguePrice;
        var car = Inspect();
        Arrange.Money(cost - 1);
        Game.Tap("ServiceCheckButton");
        Game.Tap("LaterButton");

        Arrange.Money(Purse);
        Game.DoubleTap("ServiceCheckButton", SlowClick);

        // The same amount must leave the purse and be added to the car's repair cost, once despite
        // the two taps.
        Assert.Equal((cost, cost), (Spent, CarDataGenerator.GetCar(car.id, false)!.repairCost));
    }

    /// <summary>
    /// A null type means that the tap opens no popup, which holds for the buy button.
    /// </summary>
    [Theory]
    [InlineData("ServiceCheckButton", typeof(NotEnoughController))]
    [InlineData("HaggleButton", typeof(NotEnoughController))]
    [InlineData("BuyButton", null)]
    public void WhatThePlayerCannotPayForLooksItAndATapChangesNothing(string button, Type? popup)
    {
        var car = Inspect();
        Arrange.Money(0);
        Arrange.Energy(0);
        Game.Frame();
        Assert.True(Game.LooksUnusable(button));

        Game.Tap(button);
        Assert.Equal((popup, 0, 0, car.sellerPrise), (Game.Popup?.GetType(), Player.money, Player.energy,
            G.O.Metrics.Row<MetricTempCars>(car.id)!.sellerPrise));

        if (popup is not null)
            Game.Tap("LaterButton");
        Arrange.Money(Purse);
        Arrange.Energy(10);
        // The button's look follows the purse and the energy, so a frame has to pass before it is
        // read again.
        Game.Frame();
        Assert.False(Game.LooksUnusable(button));
    }

    [Fact]
    public void AServiceCheckCannotBeLeftUntilItsFindsAreOnTheScreen()
    {
        Fault(OilLeak).repair_price_percent = 20;
        Inspect($"{OilLeak}");
        Assert.Equal("+1,500$", Game.TextOf("Profit"));

        Game.Tap("ServiceCheckButton");
        Game.Wait(5.5);
        // Both ways out are still shut 5.5 seconds in. Leaving later shows the find's effect: a
        // profit of 1,500 has become a loss of 500, a swing of 2,000.
        Assert.False(Game.CanTap("CloseButton") || Game.CanTap("ContinueButton"));
        Game.Tap("ContinueButton");

        Assert.Equal(("-500$", false), (Game.TextOf("Loss"), Game.IsShown("Profit")));
    }

    [Fact]
    public void AServiceWithNoToolsStillEndsAndSaysThatItFoundNothing()
    {
        Inspect($"{OilLeak}");
        // Turning each skill into a repair skill leaves the service nothing to check with. It must
        // still finish and report a clean result, although the car has an oil leak.
        G.O.Dictionary.GetTableData<Skills>().ForEach(skill => skill.type = (int)SkillType.Repair);

        Game.Tap("ServiceCheckButton");
        Game.WaitUntil(() => Game.CanTap("ContinueButton"));

        Assert.True(Game.IsShown(SkillCheckPopup.CleanBlock));
    }

    [Fact]
    public void RepairModeSortsAPartsFaultsByToolAndChangesNothing()
    {
        var car = Arrange.OwnedCar(found: $"15,{OilLeak},{Radiator},49");
        Game.Stage.Scenes.Register(RepairMode, CarBuyScreen.BuildRepairMode);
        Game.LoadScene(RepairMode);
        Assert.StartsWith(G.O.L10n.GetTextOr<Forecourt.Game.Data.L10nTypes.Cars>(car.carDictId, "?"),
            Game.TextOf("CarName"));
        Assert.Equal([PartType.Engine, PartType.WheelDrive], OpenBlocks());
        Assert.False(Game.IsShown("Profit") || Game.IsShown("Loss"));

        Game.Tap("EngineBlock");
        Game.Wait(1);
        // Of the four found faults, the oil leak and the radiator make up the engine's wear. The
        // radiator is listed under service and the oil leak among the player's own repairs.
        Assert.Equal($"Wear: {Fault(OilLeak).iznos + Fault(Radiator).iznos}%", Game.TextOf("WearChip"));
        Assert.True(Game.IsShown($"{TroubleFixingPopupController.ServiceRows}/Problem_{Radiator}"));

        Game.Tap($"{TroubleFixingPopupController.OwnRows}/Problem_{OilLeak}");
        Game.Wait(1);
        Assert.Equal((Texts.SkillName(1), false), (Game.TextOf("ToolName"), Game.IsShown($"Problem_{OilLeak}")));

        Game.Tap("BackButton");
        Game.Wait(1);
        // Going back must bring the list back, hide the tool and leave the purse untouched.
        Assert.Equal((true, false, 0), (Game.CanTap($"Problem_{Radiator}"), Game.IsShown("ToolName"), Spent));
    }

    [Theory]
    [InlineData(SceneNames.Repair, 0, "0$")]
    [InlineData(RepairMode, 0, "0$")]
    [InlineData(SceneNames.Repair, 1250, "-1,250$")]
    [InlineData(RepairMode, 1250, "-1,250$")]
    public void MoneyInvestedIsALossAndNoneIsAPlainZero(string scene, int invested, string shown)
    {
        var car = Arrange.OwnedCar();
        CarDataGenerator.SetCarRepairCost(car.id, invested);
        Game.Stage.Scenes.Register(RepairMode, CarBuyScreen.BuildRepairMode);
        Game.LoadScene(scene);

        var label = Game.Find("Invested").Get<Label>()!;
        // A zero has neither a minus sign nor the loss colour; 1,250 invested has both.
        Assert.Equal((shown, invested > 0 ? Palette.Loss : Palette.Text), (label.Text, label.Color));
    }

    private static Weakness Fault(int id) => G.O.Dictionary.GetRowData<Weakness>(id);

    /// <summary>
    /// Takes comma-separated breakdown ids and stores the candidate before loading the scene. The
    /// returned row lets a test compare prices or change the car and store it again.
    /// </summary>
    private MetricTempCars Inspect(string breakdowns = "", string found = "")
    {
        var car = Arrange.Candidate(breakdowns, found);
        Game.LoadScene(SceneNames.CarBuy);
        return car;
    }

    private string WearOf(PartType part) => Game.TextOf($"{part}Block/Lines/Wear");

    /// <summary>
    /// Waits a second for the screen to settle, then lists the tappable blocks in the order of
    /// CarParts.All, so the expected lists must follow that order.
    /// </summary>
    private List<PartType> OpenBlocks()
    {
        Game.Wait(1);
        return [.. CarParts.All.Where(part => Game.CanTap($"{part}Block"))];
    }
}
