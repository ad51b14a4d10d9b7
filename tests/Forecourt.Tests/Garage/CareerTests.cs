/*
 * Plays the level-up, career and purchase-report popups through the real profile scene. Each test
 * first sets dictionary rows, karma or an owned car, then loads SceneNames.Profile, because that
 * load is what raises the level and opens the waiting popup. Assertions then read the texts on
 * screen and the player's figures. Two tests arm a failing write before the load and call
 * Game.MakeRoom afterwards, to show that the level or report is held back and comes at a later
 * load.
 */
namespace Forecourt.Tests.Garage;

public sealed class CareerTests : DealTest
{
    [Theory]
    [InlineData("ContinueButton")]
    [InlineData("CloseButton")]
    public void ALevelUpDropsTheSurplusKarmaAndBringsItsSlot(string wayOut)
    {
        // Makes level 2 exactly one slot larger than level 1, so the new slot shows in the number
        // of FindCarButton objects at the end.
        Level(2).capacity = Level(1).capacity + 1;
        // This karma would reach level 3, yet one load raises the player by one level and cuts
        // karma to level 2's threshold.
        Player.changeKarma(Level(3).reputation);
        Game.LoadScene(SceneNames.Profile);
        Assert.Equal((2, $"{Level(2).reputation}"), (Player.level, Game.TextOf("KarmaValue")));
        Assert.Equal(Texts.LevelName(2), Game.TextOf("Rank/LevelName"));
        Assert.Same(PlayerDataGenerator.GetProfilePic(2), Game.Find("CareerButton/Avatar").Get<Image>()!.Sprite);
        // Guards the assertion above, which would prove nothing if both levels shared one picture.
        Assert.NotSame(PlayerDataGenerator.GetProfilePic(1), PlayerDataGenerator.GetProfilePic(2));

        // The second tap must not bring another level: the player is still at 2 and no popup is
        // left.
        Game.DoubleTap(wayOut);
        Game.Wait(1);

        Assert.Equal((2, null), (Player.level, Game.Popup));
        Assert.Equal(Level(2).capacity, Game.FindAll("FindCarButton").Count);
        Assert.EndsWith($"{Level(3).reputation - Level(2).reputation}", Game.TextOf("KarmaNeeded"));
    }

    [Fact]
    public void ALevelUpThatCannotBeStoredIsNotCelebrated()
    {
        Player.changeKarma(Level(3).reputation);
        // Armed after the karma change, so the karma is kept and the write that fails belongs to
        // the level-up.
        Game.FailAt(VariableWrite);
        Game.LoadScene(SceneNames.Profile);
        Game.WaitUntil(() => Game.StorageErrorsShown() > 0);

        Assert.Equal((1, $"{Level(3).reputation}"), (Player.level, Game.TextOf("KarmaValue")));
        // A popup on its way out may still be in the container, so those that are hiding do not
        // count.
        Assert.DoesNotContain(G.O.popupGUI.container.AllInChildren<LevelUpPopupController>(), popup => !popup.IsHiding);

        Game.Tap("StorageErrorOkButton");
        Game.MakeRoom();
        Game.LoadScene(SceneNames.Profile);
        Assert.Equal((2, typeof(LevelUpPopupController)), (Player.level, Game.Popup?.GetType()));
    }

    [Fact]
    public void TheTopLevelIsCelebratedOnceMoreAndThenNeverAgain()
    {
        var top = G.O.Dictionary.GetLastID<Levels>();
        Arrange.Level(top - 1);
        Player.changeKarma(Level(top).reputation);
        Game.LoadScene(SceneNames.Profile);

        // Two popups follow each other here, each closed by its own ContinueButton. The restart
        // then shows that neither comes back from the stored state.
        Game.Tap("ContinueButton");
        Game.Tap("ContinueButton");
        Assert.Null(Game.Popup);
        Game.Restart();
        Game.Wait(1);

        Assert.Equal((top, null), (Player.level, Game.Popup));
        Assert.EndsWith("MAX", Game.TextOf("KarmaNeeded"));
    }

    [Fact]
    public void TheShareOfToolsRoundsAHalfUp()
    {
        // The remainder leaves groups 0 to 8, eight of them above zero, and the player keeps a
        // single tool row. One in eight is 12.5%, which must show as 13%; rounding halves to even
        // would give 12%.
        G.O.Dictionary.GetTableData<Skills>().ForEach(skill => skill.skill_group = skill.id % 9);
        G.O.Metrics.DeleteTableData([.. G.O.Metrics.GetTableData<MetricSkills>().Skip(1)]);

        Game.LoadScene(SceneNames.Profile);

        Assert.Equal("13%", Game.TextOf("ToolsOwned"));
    }

    [Fact]
    public void TheCareerShowsThisLevelTheNextAndALiftForEachSlot()
    {
        Arrange.Level(3);
        Game.DoubleTap("CareerButton");
        Game.Wait(1.5);

        Assert.Contains(Texts.Money(Level(3).price_limit), Game.TextOf("CurrentLevel"));
        Assert.Contains(Texts.Money(Level(4).price_limit), Game.TextOf("NextLevel"));
        var lifts = Game.Find("GarageCard").Get<GarageBlockController>()!.lift;
        // A white lift stands for a slot the level grants, so the white ones must number the
        // capacity.
        Assert.Equal(Level(3).capacity, lifts.Count(lift => lift.Color == Color.White));
    }

    [Theory]
    [InlineData("1,2,3,4,5,6", "2", "1,3,5", "CarWasPurchasedTxt2")]
    [InlineData("1,4", "1", "", "CarWasPurchasedTxt1")]
    public void ThePurchaseReportRevealsUpToThreeGlaringFaultsOnce(
        string real, string found, string rows, string verdict)
    {
        G.O.Dictionary.GetTableData<Weakness>().ForEach(fault => fault.must_find = fault.id == 4 ? 0 : 1);
        var car = Arrange.OwnedCar(real, found);
        Player.needToShowCarSoldPopupForID = car.id;
        var revealed = IdList.Read(rows);

        Game.LoadScene(SceneNames.Profile);
        Assert.Equal(Texts.Get(verdict), Game.TextOf("Verdict"));
        Assert.Equal(revealed.Count, Game.Popup!.Object.AllInChildren<ProblemRowController>().Count());
        // Revealed faults are appended behind those already found, and the comparison depends on
        // that order.
        Assert.Equal([.. IdList.Read(found), .. revealed], CarDataGenerator.GetBreakdownsFound(car.id, true));

        Game.LoadScene(SceneNames.Profile);
        Assert.Null(Game.Popup);
    }

    [Fact]
    public void APurchaseReportWhoseFindsCannotBeStoredWaitsForTheNextVisit()
    {
        G.O.Dictionary.GetTableData<Weakness>().ForEach(fault => fault.must_find = 1);
        var car = Arrange.OwnedCar("1,3");
        Game.Wait(1.2); // The hub is refreshed after the look for an old save.
        Player.needToShowCarSoldPopupForID = car.id;
        // Armed only once the car exists, so that the write that fails is the one recording the
        // report's finds.
        Game.FailAt("UPDATE ON MetricPlayerCars");

        Game.LoadScene(SceneNames.Profile);
        Game.WaitUntil(() => Game.StorageErrorsShown() > 0);
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);
        Assert.Null(Game.Popup);
        Assert.Empty(CarDataGenerator.GetBreakdownsFound(car.id, true));

        Game.MakeRoom();
        Game.LoadScene(SceneNames.Profile);
        Assert.IsType<ShowCarWasPurchasedController>(Game.Popup);
        Assert.Equal([1, 3], CarDataGenerator.GetBreakdownsFound(car.id, true));
    }

    /// <summary>
    /// Gives the row the game itself reads, so assigning to a field of the result changes the rules
    /// for the running test.
    /// </summary>
    private static Levels Level(int id) => G.O.Dictionary.GetRowData<Levels>(id);
}
