/*
 * Covers the rating prompt: when it opens, where a pleased player is led and how a displeased
 * one's feedback is sent. The game starts with a configured store address, which one test removes
 * again. Tests tap through the popups by button name with `Tap` and read the visible parts with
 * `ShownOf`. `Returns` plays trips back to the hub and writes the outcome of each as one
 * character.
 */
namespace Forecourt.Tests.Services;

public sealed class RatingTests : IDisposable
{
    private const string Store = "https://store.example/";

    private readonly HeadlessGame game = new(beforeStart: it => it.Configure($$"""{ "storeUrl": "{{Store}}" }"""));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The parts weigh 10,000, 100 and 1, so 1.4.2 gives 10000 + 400 + 2. A fourth part is ignored,
    /// letters after a number are dropped, and a large part carries over: 1.100.0 gives 10000 +
    /// 10000.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", 10402)]
    [InlineData("2.0", 20000)]
    [InlineData("1.5b", 10500)]
    [InlineData("1.100.0.7", 20000)]
    [InlineData("beta", 0)]
    [InlineData("", 0)]
    public void AVersionGivesItsBuildNumber(string version, int build) =>
        Assert.Equal(build, RateGameShowController.BuildNumber(version));

    /// <summary>
    /// The rows share one game, so their order matters. Returns from the search do not count: five
    /// of them go by, and the purchases still need five of their own. The older version 0.9.0
    /// brings no prompt, and 1.1.0 brings it again.
    /// </summary>
    [Fact]
    public void ThePromptComesOnTheFifthReturnFromADealAndAgainAfterAnUpdate()
    {
        Assert.Equal("-----", Returns(5, SceneNames.CarSearch, "1.0.0"));
        Assert.Equal("----+--", Returns(7, SceneNames.CarBuy, "1.0.0"));
        Assert.Equal("-----", Returns(5, SceneNames.CarBuy, "0.9.0"));
        Assert.Equal("--++--", Returns(6, SceneNames.Repair, "1.1.0"));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, Store + "store/apps/details?id=ru.brennvale.selvontar")]
    [InlineData(RuntimePlatform.Linux, null)]
    public void YesOpensTheStoreByItselfOnlyOnAndroid(RuntimePlatform platform, string? opened)
    {
        game.Device.Platform = platform;

        Tap("SettingsButton", "RateButton", "YesButton", "OkButton");

        // `SingleOrDefault` throws on two addresses, so this also proves that the store was opened
        // at most once.
        Assert.Equal(opened, game.Device.OpenedUrls.SingleOrDefault());
        Assert.IsType<SettingsPopupController>(game.Popup);
    }

    [Fact]
    public void ADesktopOffersTheStorePageToAPleasedPlayerWhenThereIsOne()
    {
        Tap("SettingsButton", "StoreLink", "RateButton", "YesButton", "StorePageButton");
        // One address comes from the link in the settings and one from the button after Yes.
        Assert.Equal([Store, Store], game.Device.OpenedUrls);

        Tap("OkButton", "RateButton", "NoButton", "SendButton");
        // A player who answered No is thanked without being offered the store page.
        Assert.Equal(["Thanks"], ShownOf("Thanks", "StorePageButton"));

        game.Configure("{}");
        game.Restart();
        Tap("SettingsButton", "RateButton", "YesButton");
        Assert.Equal(["Thanks"], ShownOf("Thanks", "StorePageButton", "StoreLink"));
    }

    [Fact]
    public void FeedbackReachesTheServerWithTheLastOptionAndWhateverWasTyped()
    {
        using var server = new LoopbackServer();
        // The first request is the registration. Its answer gives the player the id 4321, which
        // the feedback must carry, so the test waits for it before changing the reply.
        server.Reply = LoopbackServer.Envelope("""{"action":"registerUser","id":4321}""");
        game.Configure($$"""{ "serverUrl": "{{server.Url}}" }""");
        game.Restart();
        LoopbackServer.Await(game, () => G.O.PlayerData.id != 0);
        server.Reply = LoopbackServer.Envelope("duly noted");

        Tap("SettingsButton", "RateButton");
        // The second tap falls while the feedback form is coming up, and must not choose an option
        // there: Send still looks unusable.
        game.DoubleTap("NoButton", framesApart: 8);
        Assert.True(game.LooksUnusable("SendButton"));
        Tap("Option4", "FeedbackInput");
        Assert.False(game.LooksUnusable("SendButton"));
        game.Type("Vans & 4x4");
        // Changing to an option without a text field hides the input but keeps the text, so the
        // form holds both option 2 and what was typed under option 4.
        Tap("Option2");
        Assert.False(game.IsShown("FeedbackInput"));
        Assert.Equal(G.O.L10n.GetText<L10nTypes.RateGameAnswers>(2), game.TextOf("Option2"));

        Tap("SendButton");

        LoopbackServer.Await(game, () => game.Log.Contains("duly noted"));
        var form = $"game_version={ForecourtGame.Version}&feedback_text=Vans%20%26%204x4&player_id=4321&option=2";
        // Skips the registration request.
        var request = Assert.Single(server.Requests.Skip(1));
        Assert.Equal(("POST /api/feedback.php HTTP/1.1", form), (request.Head[0], request.Body));
        Assert.Equal(["Thanks"], ShownOf("Thanks", "Options", "SendButton"));
    }

    private string[] ShownOf(params string[] names)
    {
        // Gives the popups time to finish their change before visibility is read.
        game.Wait(0.5);
        return Array.FindAll(names, game.IsShown);
    }

    private void Tap(params string[] names) => Array.ForEach(names, game.Tap);

    /// <summary>A plus for each return to the hub that opened the popup, and a minus for each that did not.</summary>
    private string Returns(int count, string from, string version)
    {
        game.Device.ApplicationVersion = version;
        // An empty scene under the real name is enough, since the prompt depends on where the
        // player came from.
        game.Stage.Scenes.Register(from, () => new SceneObject("Elsewhere"));
        return string.Concat(Enumerable.Range(0, count).Select(_ =>
        {
            game.LoadScene(from);
            game.LoadScene(SceneNames.Profile);
            return game.Popup is RateGameController ? '+' : '-';
        }));
    }
}
