/*
 * Checks how breakdowns are found: the chances and skill levels that BuyerSkillsGenerator works
 * with, and the service check popup that reveals finds over time and stores them on the car. The
 * chance tests repeat a draw 2,000 times and compare shares with a tolerance; the popup tests
 * rewrite the skills' fix lists to control which skill can find what.
 */
namespace Forecourt.Tests.Garage;

public sealed class SkillCheckTests : DealTest
{
    private const int Eye = 2, Draws = 2000;

    /// <summary>
    /// Twice 30 percent is 0.6, and the bounds leave 0.04 either way for chance. At 50 percent the
    /// doubled chance reaches 1, so each draw must find the leak.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0.56, 0.64)]
    [InlineData(50, 1, 1)]
    public void ACheckerHasTwiceTheSkillsChanceForWhatItCovers(int percent, double least, double most)
    {
        var car = Arrange.OwnedCar($"{OilLeak},{Radiator}");
        // The list holds a word and a stray space around the leak's id, so parsing has to cope
        // with both. The radiator is left out and must not turn up among the finds.
        var eye = SkillTree.Find(Eye)!;
        (eye.repare_chance_percent, eye.fixlist) = (percent, $"x, {OilLeak},3");

        var finds = Enumerable.Range(0, Draws)
            .SelectMany(_ => BuyerSkillsGenerator.WeaknessCheck(Eye, car.id, isMyCar: true)).ToList();

        Assert.All(finds, id => Assert.Equal(OilLeak, id));
        Assert.InRange(finds.Count / (double)Draws, least, most);
    }

    /// <summary>
    /// Limit 2 picks level 2. Limit 0 admits no level, so the best of all, 6, is taken. Raising the
    /// levels by 2 puts them all above limit 2, and the choice falls on 8.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(0, 0, 6)]
    [InlineData(2, 2, 8)]
    public void AServiceTakesTheBestLevelWithinItsLimitOrElseTheBestOfAll(int limit, int levelShift, int level)
    {
        SkillTree.Group(SkillGroup.Engine).ForEach(skill => skill.level += levelShift);

        Assert.Equal(level, Assert.Single(Checker(limit).GenerateTopSkills()).level);
    }

    [Fact]
    public void ABuyerSkipsATenthOfTheGroupsAndHasEachLevelEquallyOften()
    {
        var checker = Checker(limit: 3);

        // Level 0 stands for a group that was skipped. The remaining nine tenths split evenly over
        // levels 1 to 3, which gives 0.3 apiece.
        var levels = Enumerable.Range(0, Draws).Select(_ => checker.GenerateSkills().SingleOrDefault()?.level ?? 0)
            .CountBy(level => level).ToDictionary(count => count.Key, count => count.Value / (double)Draws);

        Assert.Equal([0, 1, 2, 3], levels.Keys.Order());
        Assert.All(levels, level => Assert.Equal(level.Key == 0 ? 0.1 : 0.3, level.Value, tolerance: 0.03));
    }

    [Fact]
    public void EachCardLooksWhenItsShareOfTheBarBeginsAndAFindIsWrittenOnce()
    {
        var car = Arrange.OwnedCar("7,12,40", "12, 7");
        foreach (var skill in G.O.Dictionary.GetTableData<Skills>())
            skill.fixlist = skill.skill_group == SkillGroup.Engine ? "7,40" : "7";

        G.O.popupGUI.ShowServiceCheckingPopup(car.id, isMyCar: true);
        // The engine skills alone cover breakdown 40, and their card's turn begins between 1.9 and
        // 2.1 seconds. Breakdown 7 is covered by all the skills but already known, so it must not
        // be added again.
        Game.Wait(1.9);
        Assert.Equal("12, 7", OwnedCars[0].breakdownsFound);
        Game.Wait(0.2);
        Assert.Equal("12,7,40", OwnedCars[0].breakdownsFound);

        Game.WaitUntil(() => Game.CanTap("ContinueButton"));
        Assert.Equal((1, false), (Game.FindAll("Breakdown7").Count, Game.IsShown(SkillCheckPopup.CleanBlock)));
    }

    [Fact]
    public void ACheckWhoseFindCannotBeStoredStopsAndCanBeLeft()
    {
        var car = Arrange.OwnedCar("40");
        foreach (var skill in G.O.Dictionary.GetTableData<Skills>())
            skill.fixlist = skill.skill_group == SkillGroup.Engine ? "40" : "";
        Game.Wait(1.2);
        G.O.popupGUI.ShowServiceCheckingPopup(car.id, isMyCar: true);
        Game.FailAt("UPDATE ON MetricPlayerCars");

        Game.WaitUntil(() => Game.StorageErrorsShown() > 0, limit: 8);
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);
        // The failed write must leave the car without the find, and the popup must not show a
        // breakdown that was not stored.
        Assert.Equal("", OwnedCars[0].breakdownsFound);
        Assert.Empty(Game.FindAll("Breakdown40"));

        Game.Tap("CloseButton");
        Game.Wait(1.5);
        Assert.Null(Game.Popup);
    }

    private static BuyerSkillsGenerator Checker(int limit) => new() { groupLimits = [new(SkillGroup.Engine, limit)] };
}
