/*
 * Checks what a garage slot shows and does: slot order, countdown texts, a buyer's call and
 * running repairs. Tests write the car's stage, waiting time or repairs straight into the stored
 * data and then load the profile scene or restart, which builds the slots from that data. From
 * there Game.Skip and Game.Wait move time on until a button such as AnswerButton or SellButton can
 * be tapped.
 */
namespace Forecourt.Tests.Garage;

public sealed class GarageSlotsTests : DealTest
{
    [Theory]
    [InlineData(1, 1, "CarInGarage_1 BuyCar_2 BuyCar_3")]
    [InlineData(0, 3, "CarInGarage_3 CarInGarage_2 CarInGarage_1")]
    public void TheNewestCarStandsFirstAndEmptySlotsFillTheCapacity(int extraSlots, int cars, string slots)
    {
        G.O.Dictionary.GetRowData<Levels>(1).capacity = 2;
        Player.changeExtraSlots(extraSlots);
        for (var car = 0; car < cars; car++)
            Arrange.OwnedCar();

        Game.LoadScene(SceneNames.Profile);

        Assert.Equal(slots.Split(' '), Game.Find("Slots").Children.Select(slot => slot.Name));
    }

    [Theory]
    [InlineData(59, "59 sec")]
    [InlineData(61, "01 min 01 sec")]
    [InlineData(6000, "100 min 00 sec")]
    public void AWaitIsWrittenInMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, BaseCarBlockController.WaitText(seconds));

    [Fact]
    public void ABuyerWhoseTimeCameWhileTheGameWasClosedRingsAtOnce()
    {
        var car = Arrange.OwnedCar();
        CarDataGenerator.SetCarStage(car.id, CarStage.OnSale);
        CarDataGenerator.SetCarCallWaitingTime(car.id, 500);

        // The whole wait passes before the restart, so the call has to come from the stored time
        // and not from a countdown on screen.
        Game.Skip(500);
        Game.Restart();
        Game.WaitUntil(() => Game.CanTap("AnswerButton"), limit: 2);

        Assert.Equal(CarStage.BuyerCalling, CarDataGenerator.GetCarStage(car.id));
        Assert.Single(Game.Sounds, Sounds.Ring);
        Assert.False(Game.CanTap("SellButton") || Game.CanTap("TakeOffSaleButton"));
    }

    [Fact]
    public void ABuyerWhoseCallCannotBeStoredIsToldOfOnceAndRingsOnceThereIsRoom()
    {
        var car = Arrange.OwnedCar();
        CarDataGenerator.SetCarStage(car.id, CarStage.OnSale);
        CarDataGenerator.SetCarCallWaitingTime(car.id, 3);
        Game.LoadScene(SceneNames.Profile);
        Game.FailAt("UPDATE ON MetricPlayerCars");

        Game.WaitUntil(() => Game.StorageErrorsShown() > 0, limit: 6);
        Game.Tap("StorageErrorOkButton");
        // The buyer is still due during these seconds, yet the failure must not be reported again.
        // The car stays OnSale until the next load after room is made.
        Game.Wait(3);
        Assert.Equal((0, CarStage.OnSale), (Game.StorageErrorsShown(), CarDataGenerator.GetCarStage(car.id)));
        Assert.False(Game.CanTap("AnswerButton"));

        Game.MakeRoom();
        Game.LoadScene(SceneNames.Profile);
        Game.WaitUntil(() => Game.CanTap("AnswerButton"), limit: 2);
        Assert.Equal(CarStage.BuyerCalling, CarDataGenerator.GetCarStage(car.id));
    }

    [Fact]
    public void FinishingAllRepairsCostsEveryStartedMinuteOfTheirSum()
    {
        StartRepairs(30, 200);
        // The timer shows the longest repair, 200 seconds or 03:20; one second may already have
        // passed.
        Assert.Matches("03:(20|19)", Game.TextOf("RepairTimer"));
        // The sum is 30 + 200 = 230 seconds, four started minutes, so 3 energy is too little and
        // the offer is declined with LaterButton.
        Arrange.Energy(3);
        Game.Tap("FinishAllButton");
        Game.Tap("LaterButton");

        // Four is paid once, leaving 5. Rounding each repair up by itself would cost 1 + 4 and
        // leave 4.
        Arrange.Energy(9);
        Game.DoubleTap("FinishAllButton", SlowClick);
        Game.Wait(1);

        Assert.Equal((5, SceneNames.Profile, null), (Player.energy, Game.Scene, Game.Popup));
        Assert.True(Game.CanTap("SellButton"));
    }

    [Fact]
    public void RepairsRunOutByThemselvesButTheCarIsNotFitForSaleUntilTheyAreSeen()
    {
        var car = StartRepairs(2, 3);
        // Cleared so that the last assertion proves GoRepairButton chose the car.
        Player.currentCarId = 0;
        Game.WaitUntil(() => Game.CanTap("SellButton"), limit: 5);

        Game.Tap("SellButton");
        Game.Tap("GoRepairButton");
        Game.Wait(0.2);

        Assert.Equal((SceneNames.Repair, car.id), (Game.Scene, Player.currentCarId));
    }

    /// <summary>
    /// Gives a car two found faults under repair for the given seconds. The profile is loaded last
    /// because the slot must be built with the repairs already stored.
    /// </summary>
    private MetricPlayerCars StartRepairs(int leakSeconds, int radiatorSeconds)
    {
        var car = Arrange.OwnedCar($"{OilLeak},{Radiator}", $"{OilLeak},{Radiator}");
        RepairHelper.StartRepairing(OilLeak, car.id, RepairType.Sure, leakSeconds);
        RepairHelper.StartRepairing(Radiator, car.id, RepairType.Sure, radiatorSeconds);
        Game.LoadScene(SceneNames.Profile);
        return car;
    }
}
