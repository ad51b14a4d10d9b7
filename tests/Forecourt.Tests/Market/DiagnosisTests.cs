/*
 * Drives the diagnosis popup on the car-buying screen through a headless game: a candidate car
 * with chosen breakdowns is stored, a part's block is tapped, and an action button runs a check.
 * Results are read in two places, the breakdowns recorded for the current candidate and the icons,
 * wear texts and verdict blocks on the screen, because a find is recorded well before it is shown.
 * The tests also cover what a check or a tool costs, failed writes and the tools' animations.
 */
namespace Forecourt.Tests.Market;

public sealed class DiagnosisTests : IDisposable
{
    // The first skills of their groups.
    private const int GoodLook = 2, GoodListen = 3, Stethoscope = 5, TestDrive = 6, Multimeter = 7, Ramps = 8;

    // Breakdowns that cannot be missed, and one that can.
    private const int OilLeak = 1, SparkPlugs = 2, GearLever = 27, BrakePads = 49, Battery = 74, AirFilter = 4;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own game,
    /// and Dispose ends it.
    /// </summary>
    private readonly HeadlessGame game = new();

    /// <summary>
    /// Reads the record of the current candidate and not the screen, so it already holds finds
    /// whose icons have yet to appear.
    /// </summary>
    private static int[] Found => CarDataGenerator.GetBreakdownsFound(G.O.PlayerData.currentCarIdForPurchase, false);

    /// <summary>
    /// Needs an open popup; ids come in the order in which the icons stand in its tree.
    /// </summary>
    private IEnumerable<int> Icons =>
        game.Popup!.Object.AllInChildren<WeaknessIconHolder>().Select(icon => icon.weaknessId);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The chance is set to 60 percent, so a roll of 59 finds the air filter and 60 misses it. The
    /// oil leak is found on either roll. The spark plugs cannot be missed either, so their absence
    /// shows that this tool does not look for them.
    /// </summary>
    [Theory]
    [InlineData(59, new[] { OilLeak, AirFilter })]
    [InlineData(60, new[] { OilLeak })]
    public void ACheckRollsForEachOrdinaryFaultThatItsToolCanFind(int roll, int[] found)
    {
        G.O.Dictionary.GetRowData<Skills>(GoodLook).repare_chance_percent = 60;
        Open(PartType.Engine, SparkPlugs, OilLeak, AirFilter);
        var energy = G.O.PlayerData.energy;
        game.Random.Roll(roll);
        // The second tap comes 8 frames later and must not start or charge for another check:
        // energy falls by one in total.
        game.DoubleTap($"Action_{GoodLook}", framesApart: 8);

        Assert.Equal(found, Found);
        Assert.Equal(energy - 1, G.O.PlayerData.energy);
        Assert.True(game.IsShown(DiagnosisBlock.Gadget));
    }

    [Fact]
    public void ThePopupShowsTheCarItselfInItsOwnColour()
    {
        Open(PartType.Body);
        var candidate = G.O.Metrics.GetRowData<MetricTempCars>(G.O.PlayerData.currentCarIdForPurchase);

        var car = game.Find($"Car{candidate.carDictId}/Car").Get<Image>()!;

        Assert.Equal(CarDataGenerator.GetCarImage(candidate.id, false), car.Sprite);
        // The stored hue is in degrees and the material wants a fraction of the circle, so 180
        // would become 0.5.
        Assert.Equal(candidate.hue / 360f, car.Material!.GetFloat("_H"), 5);
    }

    [Fact]
    public void FindsCountAtOnceAndAreShownWhenTheCheckIsOver()
    {
        Open(PartType.Engine, OilLeak);
        Assert.True(game.IsShown(DiagnosisBlock.Clean));
        game.Tap($"Action_{GoodLook}");
        Assert.EndsWith("8%", game.TextOf("EngineBlock/Lines/Wear"));

        // The icon has to appear between 4.8 and 5.2 seconds after the tap, and the verdict within
        // the following half second, never together with the icon.
        game.Wait(4.8);
        Assert.Empty(Icons);
        game.Wait(0.4);
        Assert.Equal([OilLeak], Icons);
        Assert.Equal("Wear: 8%", game.TextOf("Condition/Lines/Wear"));
        Assert.False(game.IsShown(DiagnosisBlock.Faults));
        game.Wait(0.5);
        Assert.True(game.IsShown(DiagnosisBlock.Faults));
    }

    [Fact]
    public void FindsInTheRestOfTheDriveTrainAreShownOnce()
    {
        Open(PartType.Engine, BrakePads, Battery, OilLeak);
        game.Tap($"Action_{GoodLook}");
        game.Wait(5.1);
        Assert.Equal([BrakePads, Battery, OilLeak], Found);
        // All three finds are recorded, but the battery gets no icon here. The brake pads belong
        // to another part and show on the check's page alone, so going back leaves just the oil
        // leak.
        Assert.Equal([OilLeak, BrakePads], Icons);

        game.Tap("BackButton");
        Assert.Equal([OilLeak], Icons);
    }

    [Fact]
    public void AGroupHasOneTurnOnACarAndAFaultIsFoundOnce()
    {
        Arrange.Skills(TestDrive);
        Open(PartType.Transmission, GearLever);
        game.Tap($"Action_{GoodListen}");
        game.Tap("BackButton");
        game.Tap($"Action_{TestDrive}");
        Assert.Equal([GearLever], Found);

        game.Tap("CloseButton");
        // The listening check was used on the transmission, yet the engine's page must show it as
        // used too, because the turn belongs to the car and not to the part.
        game.Tap("EngineBlock");
        game.Wait(1);
        Assert.True(game.IsShown($"UsedAction_{GoodListen}"));
        var energy = G.O.PlayerData.energy;
        game.Tap(game.Find($"UsedAction_{GoodListen}").CanvasBounds.Centre);
        Assert.Equal(energy, G.O.PlayerData.energy);
    }

    [Fact]
    public void NothingHappensWithoutTheEnergy()
    {
        Arrange.Energy(0);
        Open(PartType.Engine, OilLeak);
        game.Tap($"Action_{GoodLook}");
        Assert.Empty(Found);
        // The back button belongs to the check's page, so its absence shows that no check was
        // opened.
        Assert.False(game.IsShown("BackButton"));
    }

    [Fact]
    public void AMissingToolIsBoughtOnceForExactlyItsPrice()
    {
        var price = RepairHelper.GetSkillUpgradePrice(Stethoscope);
        Arrange.Money(price - 1);
        Open(PartType.Engine);
        game.Tap($"LockedAction_{Stethoscope}");
        game.Tap("BuyToolButton");
        Assert.IsType<NotEnoughController>(game.Popup);
        game.Tap("LaterButton");

        Arrange.Money(price);
        var energy = G.O.PlayerData.energy;
        // The price is met exactly, so money ends at 0. Unchanged energy shows that the second tap
        // did not run a check with the new tool.
        game.DoubleTap("BuyToolButton", framesApart: 8);
        game.WaitUntil(() => game.CanTap($"Action_{Stethoscope}"));
        Assert.Equal((0, energy), (G.O.PlayerData.money, G.O.PlayerData.energy));
    }

    [Fact]
    public void ACheckWhoseFindsCannotBeStoredTakesNoEnergyAndDoesNotRun()
    {
        Open(PartType.Engine, OilLeak);
        game.AssertUndoneByAFailedWrite($"Action_{GoodLook}", "UPDATE ON MetricTempCars");
        game.Wait(6);
        // Once the write is let through, the same button must work and record the find.
        Assert.Equal([OilLeak], Found);
    }

    [Fact]
    public void AToolThatCannotBeStoredIsNotBought()
    {
        Open(PartType.Engine);
        game.Tap($"LockedAction_{Stethoscope}");
        game.AssertUndoneByAFailedWrite("BuyToolButton", "INSERT ON MetricSkills",
            whileFailed: () => Assert.False(game.IsShown($"Action_{Stethoscope}")));
    }

    /// <summary>
    /// The two cases leave different pages behind: a locked tool's offer and a check that was
    /// started.
    /// </summary>
    [Theory]
    [InlineData("LockedAction_5")]
    [InlineData("Action_3")]
    public void ARunningCheckShowsNoVerdictOfThePageBefore(string earlierAction)
    {
        Open(PartType.Engine, OilLeak);
        game.Tap(earlierAction);
        game.Wait(2);
        game.Tap("BackButton");

        // Tapped before the verdict that going back asked for has come.
        game.Tap($"Action_{GoodLook}");
        game.Wait(4.8);
        Assert.False(game.IsShown(DiagnosisBlock.Faults) || game.IsShown(DiagnosisBlock.Clean));
        game.Wait(1);
        Assert.True(game.IsShown(DiagnosisBlock.Faults));
        Assert.False(game.IsShown(DiagnosisBlock.Clean));
    }

    [Theory]
    [InlineData(PartType.Engine, Stethoscope, DiagnosisBlock.Engine, Sounds.StartEngine)]
    [InlineData(PartType.Electrics, Multimeter, DiagnosisBlock.Scanner, Sounds.Scanner)]
    [InlineData(PartType.Body, Ramps, DiagnosisBlock.Lift, Sounds.Lift)]
    public void AToolPlaysItsOwnAnimationUntilThePlayerGoesBack(PartType part, int skill, string block, string sound)
    {
        Arrange.Skills(skill);
        Open(part);
        game.Tap($"Action_{skill}");
        game.Wait(1);
        Assert.True(game.IsShown(block));
        Assert.Contains(sound, game.Sounds);

        game.Tap("BackButton");
        game.Wait(1);
        Assert.False(game.IsShown(block));
    }

    /// <summary>
    /// Stores the candidate before loading the scene, then taps the block named after the part,
    /// such as EngineBlock, and gives the popup a second to open.
    /// </summary>
    private void Open(PartType part, params int[] breakdowns)
    {
        Arrange.Candidate(IdList.Write(breakdowns), modelId: Arrange.ModelFrom(5000));
        game.LoadScene(SceneNames.CarBuy);
        game.Tap($"{part}Block");
        game.Wait(1);
    }
}
