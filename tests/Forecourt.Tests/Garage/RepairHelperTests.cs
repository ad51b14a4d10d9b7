/*
 * Tests the repair rules directly, without tapping: which tool fits a fault, what it costs, how
 * long a repair lasts and how likely it is to succeed. The constructor starts a headless game,
 * empties the player's tools and rewrites the fix lists, so that every expected figure follows
 * from a few known numbers. Tool and Own then pick or grant tools by level. The helper under test
 * reads the same G.O tables that the tests change, so rows must be set before it is called.
 */
namespace Forecourt.Tests.Garage;

public sealed class RepairHelperTests : IDisposable
{
    private const int Fault = 1;
    private const int OtherFault = 2;

    /// <summary>
    /// Field initialisers run before the constructor body, which needs the game's tables to be
    /// there. xUnit builds a new instance for each case, so each one starts its own game.
    /// </summary>
    private readonly HeadlessGame game = new();

    /// <summary>The engine tools, lowest level first. Only levels 3 and 4 repair the fault.</summary>
    private readonly List<Skills> tools;

    public RepairHelperTests()
    {
        // With no tools owned and every repair tool's fix list blank, only what a test grants and
        // the lists set below can affect a result.
        G.O.Metrics.DeleteTableData(G.O.Metrics.GetTableData<MetricSkills>());
        foreach (var skill in G.O.Dictionary.FindAll<Skills>(skill => skill.type == (int)SkillType.Repair))
            skill.fixlist = "";
        tools = [.. SkillTree.Group(7).OrderBy(skill => skill.level)];
        // Prices of 100, 200, 300 and so on make each sum tell which levels were counted.
        tools.ForEach(skill => skill.upgrade_price = 100 * skill.level);
        // The stray "x" and the space check that a fix list is still read when an entry is not a
        // number.
        Tool(3).fixlist = Tool(4).fixlist = $"x, {Fault}";
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 600, false)]
    [InlineData(2, 300, false)]
    [InlineData(3, 0, true)]
    [InlineData(5, 0, false)]
    public void TheLowestFittingToolCostsEveryLevelUpToIt(int ownedLevel, int price, bool canFix)
    {
        Own(ownedLevel);

        Assert.Equal(new RepairHelper.FixSkillResult(Tool(3).id, price), RepairHelper.HowICanFixIt(Fault));
        Assert.Equal(canFix ? Tool(3).id : null, RepairHelper.CanIFixIt(Fault));
        Assert.Null(RepairHelper.HowICanFixIt(OtherFault));
        Assert.Equal((int)SkillType.Diagnostic, SkillTree.Find(RepairHelper.HowICanFindIt(Fault)!.skillId)!.type);
    }

    [Theory]
    [InlineData(21, 150, 45, 45)]
    [InlineData(96, 1, 1, 100)]
    [InlineData(-40, 200, 106, 0)]
    public void ARepairByHandGainsFromTheToolAndTheLevel(int toolPercent, int price, int seconds, int chance)
    {
        Arrange.Level(4);
        var car = Arrange.OwnedCar();
        var fault = G.O.Dictionary.GetRowData<Weakness>(Fault);
        var level = G.O.Dictionary.GetRowData<Levels>(4);
        var tool = Tool(3);
        G.O.Dictionary.GetRowData<Cars>(car.carDictId).price = 2000;
        (fault.repair_price_percent, fault.repair_time, level.repair_speed, level.lucky) = (10, 100, 34, 24);
        tool.repare_price_percent = tool.repare_time_percent = tool.repare_chance_percent = toolPercent;

        RepairHelper.GetSuccessChance(Fault, tool.id, out var total, out var lucky, out var skillPercent);

        Assert.Equal(price, RepairHelper.SelfRepairPrice(Fault, car.id, tool.id));
        Assert.Equal(seconds, RepairHelper.SelfRepairTime(Fault, tool.id));
        Assert.Equal((chance, 24, toolPercent), (total, lucky, skillPercent));
        // The service ignores tool and level: 10% of 2000 is 200, and the time stays 100.
        Assert.Equal(new(200, 100), RepairHelper.GetHighQualityRepairStats(Fault, car.id));
    }

    [Theory]
    [InlineData(50, 33, 34, 3350, 15, 502)]
    [InlineData(1, 50, 1, 10, 5, 1)]
    public void TheTimeByHandAndTheServicePriceRoundTheExactProduct(
        int repairTime, int timePercent, int seconds, int carPrice, int pricePercent, int price)
    {
        Arrange.Level(4);
        var car = Arrange.OwnedCar();
        var fault = G.O.Dictionary.GetRowData<Weakness>(Fault);
        G.O.Dictionary.GetRowData<Levels>(4).repair_speed = 10;
        G.O.Dictionary.GetRowData<Cars>(car.carDictId).price = carPrice;
        (fault.repair_price_percent, fault.repair_time) = (pricePercent, repairTime);
        // The level's speed of 10 is added to the tool's percent, so it is taken off here to make
        // the sum timePercent.
        Tool(3).repare_time_percent = timePercent - 10;

        Assert.Equal(seconds, RepairHelper.SelfRepairTime(Fault, Tool(3).id));
        Assert.Equal(price, RepairHelper.GetHighQualityRepairStats(Fault, car.id)!.price);
    }

    [Fact]
    public void AMissingRowGivesNoFigure()
    {
        // Each call lacks exactly one row: the car, the tool, then the fault. Numbers answer with
        // -1 and the stats with null.
        Assert.Equal(-1, RepairHelper.SelfRepairPrice(Fault, carMetricId: 99, Tool(3).id));
        Assert.Equal(-1, RepairHelper.SelfRepairTime(Fault, skillId: 0));
        Assert.Null(RepairHelper.GetHighQualityRepairStats(weaknessId: 0, Arrange.OwnedCar().id));
    }

    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(1, true, 2)]
    [InlineData(6, false, 6)]
    public void ANewGroupStartsAtTheTargetAndAnOwnedOneRisesOneLevel(int ownedLevel, bool isBought, int newLevel)
    {
        Own(ownedLevel);

        Assert.Equal(isBought, RepairHelper.BuyOrUpgradeSkillToNextLevel(Tool(3).id));
        // The new level takes the old one's place, so the player holds one id for the group.
        Assert.Equal([Tool(newLevel).id], PlayerDataGenerator.GetPlayerSkillIds());
        Assert.Equal(Tool(newLevel).id, DiagnosticHelper.FindSkillBySkillGroupe(Tool(1).skill_group));
        Assert.Equal(newLevel == 6 ? 0 : Tool(newLevel + 1).id, RepairHelper.GetNextSkillInGroup(Tool(newLevel).id));
    }

    [Theory]
    [InlineData(1, 500, 3, 0)]
    [InlineData(1, 499, 1, 499)]
    [InlineData(3, 500, 3, 500)]
    [InlineData(5, 500, 5, 500)]
    public void ThePlayerGetsTheLevelHePaysForOrPaysNothing(int ownedLevel, int money, int newLevel, int moneyLeft)
    {
        Own(ownedLevel);
        Arrange.Money(money);

        Assert.Equal(newLevel != ownedLevel, RepairHelper.PayAndGrantSkill(Tool(3).id, 500));
        Assert.Equal([Tool(newLevel).id], PlayerDataGenerator.GetPlayerSkillIds());
        Assert.Equal(moneyLeft, G.O.PlayerData.money);
    }

    [Fact]
    public void StartingARepairAgainReplacesItOnThatCarOnly()
    {
        // A repair is identified by fault and car together, so the third call replaces this one
        // and leaves car 2 alone. A duration of 0 is stored as 1 second.
        RepairHelper.StartRepairing(Fault, carId: 1, RepairType.Sure, 60);
        RepairHelper.StartRepairing(Fault, carId: 2, RepairType.Sure, 0);
        RepairHelper.StartRepairing(Fault, carId: 1, RepairType.Risky, 300);

        Assert.Equal(
            [(1, RepairType.Risky, 300), (2, RepairType.Sure, 1)],
            RunningRepairs.All().Select(row => (row.carID, (RepairType)row.RepearinType, SecondsOf(row))));

        static double SecondsOf(WeeknessRepearingTime row) =>
            (StoredTime.Read(row.FinishTime) - StoredTime.Read(row.StartTime))!.Value.TotalSeconds;
    }

    [Fact]
    public void RebuildingTheNotificationsKeepsThoseOfOtherCars()
    {
        var (other, current) = (Arrange.OwnedCar(), Arrange.OwnedCar());
        RepairHelper.StartRepairing(OtherFault, other.id, RepairType.Sure, 600);
        RepairHelper.StartRepairing(Fault, current.id, RepairType.Sure, 600);
        // Ends the current car's repair, so that only the other car's notification may survive the
        // rebuild.
        CarDataGenerator.FinishAllRepairing(current.id);
        game.Skip(100);

        RepairHelper.ReCreateNotification();

        var schedule = (NotificationSchedule)G.O.GlobalNotifications.Service;
        var left = Assert.Single(schedule.Pending, entry => entry.Id.StartsWith("repair_"));
        Assert.Matches($"^repair_[^ A-Z]+_{OtherFault}$", left.Id);
        Assert.Contains(RepairHelper.GetWeaknessName(OtherFault), left.Text);
        // 600 seconds less the 100 skipped leaves 500, with one second of tolerance.
        Assert.InRange(left.Due - Clock.UnixNow, 500, 501);
    }

    /// <summary>
    /// Levels count from 1 and the list from 0; this holds as long as the sorted group has no gap
    /// in its levels.
    /// </summary>
    private Skills Tool(int level) => tools[level - 1];

    /// <summary>
    /// Level 0 matches no tool and therefore stands for a player without any.
    /// </summary>
    private void Own(int level) => Arrange.Skills(tools.Where(tool => tool.level == level).Select(tool => tool.id));
}
