/*
 * Drives the workshop's repair popup from choosing a way to repair, through the wait, to the
 * result. Tests grant tools, call OpenEngine with the faults to show, then tap a button and
 * compare money, energy, the car's fault lists and the running repairs. The clock is moved with
 * Game.Skip, and luck is fixed through Game.Random, so each outcome is certain. Some tests call
 * the popup's methods directly, to check that they refuse even when no button leads there.
 */
namespace Forecourt.Tests.Garage;

public sealed class RepairPopupTests : WorkshopTest
{
    [Theory]
    [InlineData(7, 1)]
    [InlineData(4, 1)]
    [InlineData(10, 2)]
    [InlineData(3600, 720)]
    public void TheCheapServiceTakesAFifth(int good, int cheap) =>
        Assert.Equal(cheap, RepairPopupNewController.LowQualityShare(good));

    [Theory]
    [InlineData("Btn_Repair1", 55, RepairType.Sure, 0)]
    [InlineData("Btn_Repair1", 56, RepairType.Risky, 8)]
    [InlineData("Btn_Repair2", 100, RepairType.Sure, 0)]
    [InlineData("Btn_Repair3", 0, RepairType.Risky, 8)]
    public void ADoubleClickStartsOneRepairAtThePriceShown(string way, int roll, RepairType type, int framesApart)
    {
        Arrange.Skills(FirstSpanner);
        OpenEngine(OilLeak);
        // Read before tapping, as the first tap starts the repair and changes what the popup
        // shows.
        var (price, energy) = (PriceOn(way), G.O.PlayerData.energy);

        Game.Random.Roll(roll);
        Game.DoubleTap(way, framesApart);

        // One price in both sums proves that the second tap was neither charged nor added to the
        // car's costs.
        Assert.Equal((price, price, energy), (Spent, Car.repairCost, G.O.PlayerData.energy));
        Assert.Equal((int)type, Assert.Single(RunningRepairs.Of(Car.id)).RepearinType);
        Assert.Equal($"-{price}$", Game.TextOf("Invested"));
    }

    [Fact]
    public void ARepairThatAwaitsItsResultIsNotPaidForAgain()
    {
        OpenEngine(OilLeak);
        Game.Tap("Btn_Repair2");
        var spent = Spent;
        // An hour outlasts the repair, so after the restart it is over but its result has not been
        // collected.
        Game.Skip(3600);
        Game.Restart();
        G.O.PlayerData.currentCarId = G.O.Metrics.GetLastID<MetricPlayerCars>();
        Game.LoadScene(SceneNames.Repair);
        Game.Tap("EngineBlock");
        Game.Wait(0.6);

        Assert.True(Game.IsShown("Results") && !Game.IsShown("Btn_Repair2"));
        // Goes past the hidden button: the start method itself must not charge while a result is
        // waiting.
        Popup.SellectHowToRepair(OilLeak);
        Popup.StartHighQualityRepairing();
        Assert.Equal(spent, Spent);
    }

    [Theory]
    [InlineData("Btn_Repair2", 1, true)]
    [InlineData("Btn_Repair3", 0.49f, true)]
    [InlineData("Btn_Repair3", 0.51f, false)]
    public void ASuccessRemovesTheBreakdownAndAFailureHidesIt(string way, float luck, bool succeeds)
    {
        OpenEngine(OilLeak);
        Game.Tap(way);
        Game.Skip(60);
        Game.Wait(1.1);
        var energy = G.O.PlayerData.energy;

        // Set after the repair has started, since the outcome is decided when the fault is tapped
        // to collect it.
        Game.Random.Always = luck;
        Game.DoubleTap($"Weakness_{OilLeak}", framesApart: 0);
        Game.Wait(0.6);

        // The fault leaves the found list either way, but after a failure it stays among the car's
        // real breakdowns and has to be found again.
        Assert.Equal((succeeds ? "" : $"{OilLeak}", "", energy),
            (Car.breakdowns, Car.breakdownsFound, G.O.PlayerData.energy));
        Assert.Empty(RunningRepairs.Of(Car.id));
        Assert.True(Game.IsShown(succeeds ? "RepairSucceeded" : "RepairFailed"));
        Assert.Contains(succeeds ? Sounds.Approval : Sounds.Negative, Game.Sounds);

        Game.Tap("ContinueBtn");
        Game.Wait(1.2);
        Assert.Null(Game.Popup);
        Assert.False(Game.CanTap("EngineBlock"));
    }

    [Theory]
    [InlineData(61, 2, 0)]
    [InlineData(60, 2, 1)]
    [InlineData(61, 1, null)]
    public void FinishingEarlyCostsAnEnergyForEveryStartedMinute(int secondsLeft, int energy, int? energyAfter)
    {
        OpenEngine(HeadGasket, OilLeak);
        Game.Tap($"Weakness_{HeadGasket}");
        Game.Tap("Btn_Repair2");
        Game.Wait(0.6);
        Arrange.Energy(energy);
        var finish = StoredTime.Read(RunningRepairs.Of(Car.id, HeadGasket)!.FinishTime)!.Value;
        // Skips all but secondsLeft of the remaining time; the frame after it lets the Boost mark
        // follow the new cost.
        Game.Skip((finish - Clock.UtcNow).TotalSeconds - secondsLeft);
        Game.Frame();
        Assert.Equal(energyAfter is null, Game.LooksUnusable($"Weakness_{HeadGasket}/Boost"));

        Game.Tap($"Weakness_{HeadGasket}");

        Assert.Equal(energyAfter ?? energy, G.O.PlayerData.energy);
        Assert.Equal(energyAfter is null, Game.Popup is NotEnoughController);
        // A paid finish repairs the fault at once, so it stays on the car only when the energy was
        // lacking.
        Assert.Equal(energyAfter is null, IdList.Holds(Car.breakdowns, HeadGasket));
    }

    [Theory]
    [InlineData("Btn_Repair2")]
    [InlineData("BuyToolButton")]
    public void ShortOfMoneyNothingIsPaid(string button)
    {
        OpenEngine(Injectors);
        var money = PriceOn(button) - 1;
        Arrange.Money(money);

        Game.Tap(button);

        Assert.IsType<NotEnoughController>(Game.Popup);
        Assert.Equal(money, G.O.PlayerData.money);
        Assert.Empty(RunningRepairs.Of(Car.id));
    }

    [Fact]
    public void AWayWithoutFiguresCannotBeStarted()
    {
        Arrange.Skills(FirstSpanner);
        OpenEngine(OilLeak);
        // No dictionary car has this id, so no price can be worked out. Choosing the fault again
        // makes the popup take up the change.
        Car.carDictId = -1;
        Popup.SellectHowToRepair(OilLeak);

        Popup.StartSelfRepairing();
        Popup.StartHighQualityRepairing();
        Popup.StartLowQualityRepairing();

        Assert.Equal("—", Game.TextOf("Btn_Repair1/PriceTag"));
        Assert.Equal(0, Spent);
        Assert.Empty(RunningRepairs.Of(Car.id));
    }

    [Fact]
    public void TheMissingToolComesAtTheLevelThatWasPaidFor()
    {
        Arrange.Skills(FirstSpanner);
        OpenEngine(Injectors);
        // The fitting level is two above the owned one, so the price is the sum of both steps.
        var price = RepairHelper.GetSkillUpgradePrice(RepairHelper.GetNextSkillInGroup(FirstSpanner))
            + RepairHelper.GetSkillUpgradePrice(ThirdSpanner);

        Game.DoubleTap("BuyToolButton", framesApart: 8);

        Assert.Equal(price, Spent);
        Assert.Equal(ThirdSpanner, RepairHelper.CanIFixIt(Injectors));
        Assert.True(Game.IsShown("Btn_Repair1"));
    }

    [Fact]
    public void AnUpgradeBuysOneLevelAndLeavesTheRunningRepairAlone()
    {
        // Leaves exactly two upgrades: the double tap must use one of them and the later single
        // tap the other.
        Arrange.Skills(LastSpanner - 2);
        OpenEngine(HeadGasket);
        Game.Tap("Btn_Repair1");
        var (spent, finish) = (Spent, RunningRepairs.Of(Car.id, HeadGasket)!.FinishTime);

        Game.DoubleTap("UpgradeToolButton", framesApart: 8);
        Assert.Equal(spent + RepairHelper.GetSkillUpgradePrice(LastSpanner - 1), Spent);

        Game.Tap("UpgradeToolButton");
        Assert.True(RepairHelper.HaveIThisSkill(LastSpanner));
        Assert.False(Game.IsShown("GadgetUpgradeBlock"));
        // The better tool does not shorten a repair that is already running.
        Assert.Equal(finish, RunningRepairs.Of(Car.id, HeadGasket)!.FinishTime);
    }

    [Theory]
    [InlineData(OilLeak, 0, null, "Btn_Repair2", "INSERT ON WeeknessRepearingTime")]
    [InlineData(OilLeak, FirstSpanner, null, "Btn_Repair1", "UPDATE ON MetricPlayerCars")]
    [InlineData(Injectors, FirstSpanner, null, "BuyToolButton", "UPDATE ON MetricSkills")]
    [InlineData(HeadGasket, LastSpanner - 2, "Btn_Repair1", "UpgradeToolButton", "UPDATE ON MetricSkills")]
    public void AWorkshopDealThatCannotBeStoredCostsNothing(int found, int skill, string? first, string button,
        string write)
    {
        // Zero keeps the tools the player already has.
        if (skill > 0)
            Arrange.Skills(skill);
        OpenEngine(found);
        if (first is not null)
            Game.Tap(first);

        Game.AssertUndoneByAFailedWrite(button, write);
    }

    [Theory]
    [InlineData(60, "DELETE ON WeeknessRepearingTime")]
    [InlineData(0, "UPDATE ON Variables")]
    public void AResultThatCannotBeStoredIsNotShown(int wait, string write)
    {
        OpenEngine(OilLeak);
        Game.Tap("Btn_Repair2");
        Game.Skip(wait);
        Game.Wait(1.1);

        Game.AssertUndoneByAFailedWrite($"Weakness_{OilLeak}", write,
            whileFailed: () => Assert.False(Game.IsShown("RepairSucceeded") || Game.IsShown("RepairFailed")));
        // Once the write goes through, the same result is shown, so the failed attempt did not
        // lose it.
        Assert.True(Game.IsShown("RepairSucceeded"));
    }

    [Fact]
    public void TheCarStaysOnTheLiftUntilTheBarIsFull()
    {
        Arrange.Skills(LastSpanner);
        OpenEngine(HeadGasket, OilLeak);
        var (bar, lift) = (Popup.LiftWrenchAni.progressBar, Popup.LiftWrenchAni.targetController);
        var home = lift.liftWrench.AnchoredPosition;
        Game.Tap($"Weakness_{OilLeak}");
        Game.Tap("Btn_Repair1");
        Game.WaitUntil(() => lift.state == LiftWrenchAniController.WrenchState.Twisting);
        Game.Tap("BackButton");
        // Leaving in the middle of the twist must put the wrench back, or the next repair would
        // start from a shifted place.
        Assert.Equal(home, lift.liftWrench.AnchoredPosition);

        Game.Tap($"Weakness_{HeadGasket}");
        Game.Tap("Btn_Repair1");
        // Skips to three seconds before the middle and plays the rest in real frames, so the bar
        // lands near 50% with the car still up.
        Game.Skip(Popup.SelfRepairTime / 2 - 3);
        Game.Wait(3.2);
        Assert.InRange(bar.percent, 48, 52);
        Assert.Equal((lift.carYUp, Vector2.One), (lift.liftCar.AnchoredPosition.Y, lift.liftWrench.Scale));

        // The second half fills the bar; only then does the car come down and the wrench shrink to
        // nothing.
        Game.Skip(Popup.SelfRepairTime / 2);
        Game.Wait(2.2);
        Assert.Equal((100, lift.carYDown, Vector2.Zero),
            (bar.percent, lift.liftCar.AnchoredPosition.Y, lift.liftWrench.Scale));
    }
}
