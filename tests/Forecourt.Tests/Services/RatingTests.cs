namespace Forecourt.Tests.Services;

public sealed class RatingTests : IDisposable
{
    /// <summary>Nothing listens at this server's address.</summary>
    private const string Configuration =
        """{ "storeUrl": "https://store.example/", "serverUrl": "http://127.0.0.1:9/" }""";

    private readonly HeadlessGame game = new(beforeStart: it =>
        File.WriteAllText(Path.Combine(it.Device.DataDirectory, GameConfiguration.FileName), Configuration));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("1.4.2", 10402)]
    [InlineData("2.0", 20000)]
    [InlineData("1.5b", 10500)]
    [InlineData("1.100.0.7", 20000)]
    [InlineData("beta", 0)]
    [InlineData("", 0)]
    public void AVersionGivesItsBuildNumber(string version, int build) =>
        Assert.Equal(build, RateGameShowController.BuildNumber(version));

    [Fact]
    public void ThePromptComesOnTheFifthReturnFromADealAndAgainAfterAnUpdate()
    {
        Assert.Equal("-----", Returns(5, SceneNames.CarSearch, "1.0.0"));
        Assert.Equal("----+--", Returns(7, SceneNames.CarBuy, "1.0.0"));
        Assert.Equal("-----", Returns(5, SceneNames.CarBuy, "0.9.0"));
        Assert.Equal("--++--", Returns(6, SceneNames.Repair, "1.1.0"));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "https://store.example/store/apps/details?id=ru.brennvale.selvontar")]
    [InlineData(RuntimePlatform.Linux, null)]
    public void YesLeadsToTheStoreWhereThereIsOneAndThanks(RuntimePlatform platform, string? opened)
    {
        game.Device.Platform = platform;

        Tap("SettingsButton", "RateButton", "YesButton", "OkButton");

        Assert.Equal(opened, game.Device.OpenedUrls.SingleOrDefault());
        Assert.IsType<SettingsPopupController>(game.Popup);
    }

    [Fact]
    public void FeedbackCarriesTheLastOptionAndWhateverWasTyped()
    {
        Tap("SettingsButton", "RateButton");
        game.DoubleTap("NoButton", framesApart: 8);
        Tap("Option4", "FeedbackInput");
        game.Type("More vans");
        Tap("Option2");
        Assert.False(game.IsShown("FeedbackInput"));
        Assert.Equal(G.O.L10n.GetText<L10nTypes.RateGameAnswers>(2), game.TextOf("Option2"));

        Tap("SendButton");

        var form = $"game_version={ForecourtGame.Version}&feedback_text=More vans&player_id=0&option=2";
        Assert.True(game.Log.Contains($"/feedback.php, {form}"));
        Assert.Equal(["Thanks"], new[] { "Thanks", "Options", "SendButton" }.Where(game.IsShown));
    }

    private void Tap(params string[] names) => Array.ForEach(names, game.Tap);

    /// <summary>A plus for each return to the hub that opened the popup, and a minus for each that did not.</summary>
    private string Returns(int count, string from, string version)
    {
        game.Device.ApplicationVersion = version;
        game.Stage.Scenes.Register(from, () => new SceneObject("Elsewhere"));
        return string.Concat(Enumerable.Range(0, count).Select(_ =>
        {
            game.LoadScene(from);
            game.LoadScene(SceneNames.Profile);
            return game.Popup is RateGameController ? '+' : '-';
        }));
    }
}
