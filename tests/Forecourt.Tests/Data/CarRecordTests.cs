/*
 * Checks how a car's saved row is read and changed: breakdowns found, repair costs, waiting and
 * repair times, sales counts, purchase and picture tint. A test sets up cars through Arrange,
 * calls the static functions of CarDataGenerator, then reads the row object, the Save tables or,
 * after Game.Restart, what was stored. Owned cars and purchase candidates can share an id, so many
 * calls take a flag beside it, true for an owned car. Time comes from the game's wall clock, which
 * the tests set or skip.
 */
using Microsoft.Data.Sqlite;
using static Forecourt.Game.Data.CarDataGenerator;

namespace Forecourt.Tests.Data;

public sealed class CarRecordTests : GameTest
{
    /// <summary>
    /// The stored text is parsed leniently: "x", 0 and -3 drop out, while the second 5 stays.
    /// Adding 7 appends it and adding 12 changes nothing, which gives "5,12,5,7". Both cars have
    /// the same id, so only the flag keeps the 3 on the candidate.
    /// </summary>
    [Fact]
    public void AFoundBreakdownIsAddedOnceAndToTheRightCar()
    {
        var owned = Arrange.OwnedCar(found: " 5,x,0,-3,12,5");
        var candidate = Arrange.Candidate();
        Assert.Equal(owned.id, candidate.id);

        SetBreakdownsFound(owned.id, true, 7);
        SetBreakdownsFound(owned.id, true, 12);
        SetBreakdownsFound(candidate.id, false, 3);

        Game.Restart();
        Assert.Equal("5,12,5,7", GetCar(owned.id, true)!.breakdownsFound);
        Assert.Equal([3], GetBreakdownsFound(candidate.id, false));
    }

    /// <summary>
    /// The result follows the order of the found list, not of the breakdowns. Stolen and the
    /// unknown id 9999 are left out, and breakdown 3 adds no wear because it has not been found.
    /// </summary>
    [Fact]
    public void WearCountsOnlyTheFoundBreakdownsOfThePart()
    {
        var car = Arrange.OwnedCar(breakdowns: "1,2,3", found: $"2,{KnownBreakdown.Stolen},9999,1");

        Assert.Equal([2, 1], GetBreakdownsFoundByType(car.id, PartType.Engine));
        Assert.Equal(Wear(1) + Wear(2), WearDataGenerator(car.id, PartType.Engine, true));

        static int Wear(int id) => G.O.Dictionary.GetRowData<Weakness>(id).iznos;
    }

    [Fact]
    public void InvestedMoneyAddsUpAndNoPriceFallsBelowNothing()
    {
        var car = Arrange.Candidate();
        SetCarRepairCost(car.id, 150, false);
        SetCarRepairCost(car.id, 50, false);
        // The row is not fetched again, so the setters must change the very object that Arrange
        // returned.
        Assert.Equal(200, car.repairCost);

        SetCarRepairCost(car.id, -500, false);
        SetCarPriceForBuy(car.id, -10);

        Assert.Equal((0, 0), (car.repairCost, car.sellerPrise));
    }

    [Fact]
    public void AMissingCarReadsAsNothingAndTakesNoChanges()
    {
        SetCarStage(5, CarStage.OnSale);
        SetCarRepairCost(5, 10);
        SetBreakdownsFound(5, true, 1);
        CarPuchasedHistoryUpdate(5);
        DeletePlayerCar(5);

        Assert.Equal((null, null), (GetCarName(5, true), GetCarImage(5, false)));
        Assert.Equal((0, 0, 0), ((int)GetCarStage(5), GetCarHue(5, false), GetCarCallWaitingTime(5)));
        Assert.Empty(GetBreakdowns(5, true));
        Assert.Empty(Save.GetTableData<carPuchasedHistory>());
    }

    /// <summary>
    /// The wait is stored once as 90 seconds and worked out from the clock on reading: 90 - 89
    /// leaves 1, and a longer absence stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(89, 1)]
    [InlineData(90, 0)]
    [InlineData(5000, 0)]
    public void TheBuyersCallCountsDownByTheWallClock(int passed, int left)
    {
        var car = Arrange.OwnedCar();
        SetCarCallWaitingTime(car.id, 90);

        Game.Skip(passed);

        Assert.Equal(left, GetCarCallWaitingTime(car.id));
    }

    /// <summary>
    /// The clock stands at half a second, so 91.5 becomes 92 and 30.5 becomes 30; rounding halves
    /// up would give 31. The finish already past and the one written with a "T" add nothing to the
    /// sum.
    /// </summary>
    [Fact]
    public void RepairTimesRoundToEvenAndFinishingEarlyTouchesOneCarOnly()
    {
        Game.WallClock.Now = new DateTimeOffset(2026, 7, 1, 9, 0, 0, 500, TimeSpan.Zero);
        foreach (var finish in (string[])["01 09:01:32", "01 09:00:31", "01 08:59:55", "01T10:00:00"])
            StartRepair(1, "2026-07-" + finish);
        StartRepair(2, "2026-07-01 09:00:11");
        Assert.Equal(new RepairTimeInfo(92, 92 + 30), GetRepairingInfo(1));

        FinishAllRepairing(1);

        // Finishing early leaves the four rows of car 1 in place; they merely stop counting as
        // running.
        Assert.Equal((default, 4), (GetRepairingInfo(1), RunningRepairs.Of(1).Count));
        Assert.Equal(new RepairTimeInfo(10, 10), GetRepairingInfo(2));
    }

    /// <summary>
    /// Ids are handed out again after a deletion, so repairs left behind would attach themselves to
    /// the next car bought.
    /// </summary>
    [Fact]
    public void TheNextCarWithADeletedCarsIdInheritsNoRepairs()
    {
        var (kept, deleted) = (Arrange.OwnedCar(), Arrange.OwnedCar());
        StartRepair(kept.id, "2030-01-01 00:00:00");
        StartRepair(deleted.id, "2030-01-01 00:00:00");

        DeletePlayerCar(deleted.id);

        Assert.Equal(deleted.id, Arrange.OwnedCar().id);
        Assert.Equal([kept.id], RunningRepairs.All().Select(repair => repair.carID));
    }

    [Fact]
    public void SalesAreCountedPerModel()
    {
        int[] cars = [Arrange.OwnedCar().id, Arrange.OwnedCar().id, Arrange.OwnedCar(modelId: 2).id];

        CarPuchasedHistoryUpdate(cars[0]);
        CarPuchasedHistoryUpdate(cars[1]);

        Assert.Equal([2, 2, 0], cars.Select(GetCarPuchasedHistory));
    }

    [Fact]
    public void ABoughtCarKeepsEveryColumnOfItsCandidate()
    {
        var offer = Arrange.Candidate(breakdowns: "1,2", found: "2", modelId: 3);
        (offer.buyPrise, offer.isWrongMileage, offer.dependabilityFactor, offer.repairCost) = (11, 1, 13, 14);

        CarPurchaseManager.PayAndBuyCurrentCar(300);

        var car = Save.GetRowData<MetricPlayerCars>(Player.needToShowCarSoldPopupForID);
        // Equivalent compares member by member, so a column that the purchase forgot to copy would
        // show up here.
        Assert.Equivalent(offer, car);
        Assert.Equal((1700, CarStage.InGarage), (Player.money, GetCarStage(car.id)));
    }

    /// <summary>
    /// The car row and the player's variables are separate writes. Whichever of them fails, both
    /// must be undone, or the player would lose money without a car or get one for nothing.
    /// </summary>
    [Theory]
    [InlineData("INSERT ON MetricPlayerCars")]
    [InlineData("UPDATE ON Variables")]
    public void APurchaseThatFailsHalfwayLeavesTheMoneyAndNoCar(string write)
    {
        Arrange.Candidate();
        Game.FailAt(write);

        Assert.Throws<SqliteException>(() => CarPurchaseManager.PayAndBuyCurrentCar(300));

        Assert.Equal((2000, 0), (Player.money, Player.needToShowCarSoldPopupForID));
        Assert.Empty(Save.GetTableData<MetricPlayerCars>());
    }

    /// <summary>
    /// Degrees wrap into one turn before being divided by 360: -90 becomes 270, so 0.75, and 450
    /// becomes 90, so 0.25. Saturation 3 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(-90, 0.75f)]
    [InlineData(450, 0.25f)]
    [InlineData(720, 0)]
    public void ATintTurnsRoundAndLeavesASharedMaterialAlone(float degrees, float turn)
    {
        var shared = new Material(Shader.Hsv);
        var image = Pictures.Icon("app", 100).Object.Get<Image>()!;
        image.Material = shared;

        UIHueHelper.ApplyHueHSVUI(image, Shader.Hsv, degrees, saturation: 3, value: 0);

        Assert.Equal((turn, 1), (image.Material.GetFloat("_H"), image.Material.GetFloat("_S")));
        // The tint must go to a material of the image's own, or other pictures using the shared
        // one would change colour too.
        Assert.Equal(0, shared.GetFloat("_S"));
    }

    private static void StartRepair(int carId, string finish) =>
        Save.AddRowData(new WeeknessRepearingTime { carID = carId, WeaknessID = 1, FinishTime = finish });
}
