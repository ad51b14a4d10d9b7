namespace Forecourt.Tests.Garage;

public class TutorialTests
{
    public static TheoryData<int> Hints => [.. Enumerable.Range(1, 12)];

    [Theory]
    [InlineData(SystemLanguage.English, 1)]
    [InlineData(SystemLanguage.English, 2)]
    [InlineData(SystemLanguage.English, 3)]
    [InlineData(SystemLanguage.Russian, 4)]
    [InlineData(SystemLanguage.Russian, 5)]
    [InlineData(SystemLanguage.Russian, 6)]
    public void ANewPlayerWhoFollowsTheHintsSellsHisFirstCar(SystemLanguage language, int seed)
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true, Language = language, Seed = seed });

        new Novice(game).SellFirstCar();

        Assert.Equal((Helper.LastStage, 1), (G.O.PlayerData.tutorial_stage, G.O.PlayerData.total_sold));
        Assert.False(game.IsShown("Finger"));
    }

    [Theory]
    [MemberData(nameof(Hints))]
    public void SwitchingOffEndsItForGoodAtAnyHint(int hint)
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        new Novice(game) { StopsAtHint = hint }.SellFirstCar();
        var stage = G.O.PlayerData.tutorial_stage;

        game.Tap("SkipTutorialButton");
        game.Wait(2);

        Assert.False(game.IsShown("Finger") || game.IsShown("HintPopup"));
        Assert.Contains(game.Shown(), control => game.AimAt(control) is not null);
        game.Restart();
        game.Wait(1);
        game.Tap(game.IsShown("FindCarButton") ? "FindCarButton" : "RepairButton");
        game.Wait(1);
        Assert.False(game.IsShown("Finger") || game.IsShown("HintPopup"));
        Assert.Equal(stage, G.O.PlayerData.tutorial_stage);
    }

    [Fact]
    public void TheTutorialsCarIsNeverLucky()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        Arrange.Money(499);
        game.Random.Always = 0.5f;

        new Novice(game) { StopsAtHint = 5 }.SellFirstCar();

        Assert.Equal([KnownBreakdown.MissingKey],
            CarDataGenerator.GetBreakdowns(G.O.PlayerData.currentCarIdForPurchase, false));
    }

    [Fact]
    public void TheFirstFingerComesBackAfterARestartAndHidesUnderAnotherPopup()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        game.Tap("GotItButton");

        game.Restart();
        game.Wait(1);
        Assert.True(game.IsShown("FindCarButton/Finger"));
        Assert.Null(game.Popup);

        game.Tap("MoneyStoreButton");
        game.Wait(0.5);
        Assert.False(game.IsShown("Finger"));
    }

    [Fact]
    public void TheFirstFingerStaysWhileTheHintGoesAndTheScreenWaitsOutADoubleClick()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        game.Tap("GotItButton");

        for (var frame = 0; frame < 30; frame++, game.Frame())
            Assert.True(game.IsShown("FindCarButton/Finger"));
    }
}
