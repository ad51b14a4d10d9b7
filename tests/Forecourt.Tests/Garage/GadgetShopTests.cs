/*
 * Buys tools in the garage shop by tapping its buttons, and compares the owned level and the money
 * spent with the skill dictionary. Tests open the shop with ToolsButton and address a card's
 * button by skill group. They rely on the first tools a new player receives: the Spanners group at
 * level 1 and nothing in GearTools.
 */
namespace Forecourt.Tests.Garage;

public sealed class GadgetShopTests : DealTest
{
    private const int Spanners = 7, GearTools = 8;

    [Fact]
    public void ANewPlayerGetsHisFirstToolsOnce()
    {
        var tools = PlayerDataGenerator.GetPlayerSkillIds();
        // The first start already granted the tools; a second start must find the same ids and add
        // none.
        Game.Restart();
        Game.Wait(0.5);

        Assert.Equal(tools, G.O.Metrics.GetTableData<MetricSkills>().Select(row => row.skillID));
        Assert.True(Game.IsShown("RepairTools/SkillBlock_1") && Game.IsShown("DiagnosticTools/SkillBlock_2"));
    }

    [Fact]
    public void EachPurchaseIsOneLevelAtItsOwnPriceUntilTheTop()
    {
        Game.Tap("ToolsButton");
        var levels = SkillTree.Group(GearTools).OrderBy(skill => skill.level).ToList();
        foreach (var skill in levels)
        {
            // Money is reset for every level, so Spent covers that single purchase and not the sum
            // so far.
            Arrange.Money(Purse);
            // Level 1 is bought and later levels are upgrades, each with its own button. The slow
            // double tap must still raise the tool by one level only.
            Game.DoubleTap(Button(GearTools, skill.level == 1 ? "BuyToolButton" : "UpgradeToolButton"), SlowClick);
            Assert.Equal((skill.level, skill.money), (SkillTree.OwnedLevel(GearTools), Spent));
        }

        Assert.False(Game.IsShown(Button(GearTools, "UpgradeToolButton")));
        // An upgrade replaces the group's row, so one row remains however many levels were bought.
        Assert.Single(G.O.Metrics.FindAll<MetricSkills>(row => row.skill_group == GearTools));
    }

    [Fact]
    public void AToolThatIsTooDearIsNotSold()
    {
        // One unit short of the price of level 2, the closest amount that must be refused.
        var purse = SkillTree.AtLevel(Spanners, 2)!.money - 1;
        Arrange.Money(purse);
        Game.Tap("ToolsButton");

        Game.Tap(Button(Spanners, "UpgradeToolButton"));

        Assert.IsType<NotEnoughController>(Game.Popup);
        Assert.Equal((1, purse), (SkillTree.OwnedLevel(Spanners), Player.money));
    }

    [Fact]
    public void AToolThatCannotBeStoredCostsNothing()
    {
        Game.Tap("ToolsButton");
        Game.AssertUndoneByAFailedWrite(Button(GearTools, "BuyToolButton"), "INSERT ON MetricSkills");
    }

    [Fact]
    public void TheSensesAreNotForSaleAndRecordsAreSoldAtTheirTopLevel()
    {
        var better = SkillTree.AtLevel(SkillGroup.Lift, 6)!;
        // Moves a level 6 row into the records group, whose card must then offer this row, while
        // the Lift card still starts at level 1.
        better.skill_group = SkillGroup.PoliceRecords;
        Game.Tap("ToolsButton");

        Game.Tap("DiagnosticTab");

        var cards = Game.Find("Shop").AllInChildren<GadgetBlockController>()
            .ToDictionary(card => card.currentSkillGroupId, card => card.currentSkillID);
        Assert.Empty(cards.Keys.Intersect([SkillGroup.GoodLook, SkillGroup.GoodListen, Spanners]));
        Assert.Equal(better.id, cards[SkillGroup.PoliceRecords]);
        Assert.Equal(SkillTree.AtLevel(SkillGroup.Lift, 1)!.id, cards[SkillGroup.Lift]);
    }

    private static string Button(int group, string name) => $"Repair_SkillGroup_{group}/Bottom/{name}";
}
