/*
 * Checks what the game does with a profile that its server sends: skills, money, energy, levels,
 * extra slots and a car. One test takes the whole path through a loopback HTTP server, with a
 * restart for each request. The others hand the answer straight to the player's listener through
 * Receive and compare Progress before and after. The player is reached through the static G.O, so
 * the same properties read the new state after a restart.
 */
using Forecourt.Tests.Services;

namespace Forecourt.Tests.Data;

public sealed class ProfileSyncTests : IDisposable
{
    /// <summary>
    /// The energy stands in quotes here and still has to count as the number 7.
    /// </summary>
    private const string Goods = """
        {"money":500,"energy":"7","skill":42,"extra_slots":2,"level_increment":2,
         "car_image":"KOLOS-Dachnik","car_year":1980,"car_mileage":90000,"car_buy_price":150,"car_hue":90}
        """;

    private readonly HeadlessGame game = new();

    private static PlayerData Player => G.O.PlayerData;

    /// <summary>
    /// Reads the live values at each call, so a copy taken before an answer can be compared with
    /// the state after it. Karma is included because a gift of levels has to raise it too.
    /// </summary>
    private static (int Level, int Karma, int Money, int Energy, int Slots) Progress =>
        (Player.level, Player.karma, Player.money, Player.energy, Player.extra_slots);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstStartRegistersAndTheNextSendsTheProfileAndGetsItsGoods()
    {
        using var server = new LoopbackServer();
        server.Reply = LoopbackServer.Envelope("""{"action":"registerUser","id":87654321}""");
        game.Configure($$"""{ "serverUrl": "{{server.Url}}" }""");
        // The game asks its server at a start, so each of the two requests needs a restart, and
        // the reply has to be in place before it.
        game.Restart();
        LoopbackServer.Await(game, () => Player.id != 0);
        // Taken before the goods arrive, since the request lists the tools that the player had
        // when it was sent.
        var gadgets = Uri.EscapeDataString(Global.MakeJsonList(PlayerDataGenerator.GetPlayerSkillIds()));

        server.Reply =
            LoopbackServer.Envelope($$"""{"action":"getUserData","delivery":{{Goods}},"gadgets":"[41,14]"}""");
        game.Restart();
        // The level goes from 1 to 3 with these goods, so a level above 1 tells that the answer
        // has been applied.
        LoopbackServer.Await(game, () => Player.level > 1);

        Assert.Equal(
            [
                $"action=registerUser&init_version={ForecourtGame.Version}",
                $"action=getUserData&id=87654321&money=2000&level=1&gadgets={gadgets}&extra_slots=0&tutorial_last=0"
                    + $"&game_version=1.0.0%2Fru&username=Alex"
                    + $"&platform=Orvix%20Player&lang=English&version={ForecourtGame.Version}",
            ],
            server.Requests.Select(request => request.Body));
        // Two levels on top of level 1 give 3, with the karma lifted to that level's threshold.
        // The money is 2000 + 500, and the 7 of energy brings it to 107.
        Assert.Equal((3, Threshold(3), 2500, 107, 2), Progress);
        Assert.StartsWith("""{"garageSlots":2,"level":3,""", game.CloudRecord());
        // Skill 42 comes with the delivery. Of the listed gadgets 41 and 14 only 14 is held
        // afterwards, so being on the list is not enough.
        Assert.Equal([42, 14], ((int[])[41, 42, 14]).Where(RepairHelper.HaveIThisSkill));
        game.WaitUntil(() => game.IsShown("CarInGarage_1") && game.IsShown("BuyCar_4"));
        var car = Assert.Single(G.O.Metrics.GetTableData<MetricPlayerCars>());
        Assert.Equal((1, 1980, 90000, 150, 90), (car.carDictId, car.year, car.mileage, car.sellerPrise, car.hue));
    }

    [Theory]
    [InlineData("\"delivery\":{\"skill\":9}")]
    [InlineData("\"gadgets\":\"[9]\"")]
    public void ToolsFromTheServerShowOnTheHubAtOnce(string members)
    {
        game.Wait(0.2);
        var share = game.TextOf("ToolsOwned");

        Receive(members);
        game.Frame();

        Assert.True(game.IsShown("OwnedTools/RepairTools/SkillBlock_9"));
        Assert.NotEqual(share, game.TextOf("ToolsOwned"));
        share = game.TextOf("ToolsOwned");
        // The restart shows that the tool was stored and not only drawn on the hub.
        game.Restart();
        game.Wait(0.2);
        Assert.Equal(share, game.TextOf("ToolsOwned"));
    }

    [Fact]
    public void ADeliveryThatFailsHalfWayGrantsNothing()
    {
        game.Wait(0.2);
        var before = Progress;
        // The goods hold a car, so the failure strikes while other gifts of the same delivery may
        // already be granted. They have to be taken back with it.
        game.FailToAddCars();

        Assert.Contains(GameFiles.WriteFailure, Record.Exception(() => Receive($"\"delivery\":{Goods}")).Message);

        Assert.Equal(before, Progress);
        Assert.Null(game.CloudRecord());
        // Equal values in memory could hide a half-written save, so they are compared again after
        // loading it.
        game.Restart();
        Assert.Equal(before, Progress);
        Assert.False(RepairHelper.HaveIThisSkill(42));
    }

    [Fact]
    public void HugeGiftsStopAtTheLimits()
    {
        // Each gift is the largest int. Added plainly to what the player has, such as 2000 of
        // money, it would overflow to a negative number.
        Receive("""
            "delivery":{"level_increment":2147483647,"money":2147483647,"energy":2147483647,"extra_slots":2147483647}
            """);

        var top = G.O.Dictionary.GetLastID<Levels>();
        Assert.Equal((top, Threshold(top), int.MaxValue, int.MaxValue, MigrationHelper.MostExtraSlots), Progress);
    }

    /// <summary>
    /// The player has 2 slots. A plain extra_slots is a total that can only raise them: 1 leaves 2,
    /// and 3 gives 3. In a delivery it is a change: -1 gives 1, and -9 stops at 0.
    /// </summary>
    [Theory]
    [InlineData("\"extra_slots\":1", 2)]
    [InlineData("\"extra_slots\":3", 3)]
    [InlineData("\"delivery\":{\"extra_slots\":-1}", 1)]
    [InlineData("\"delivery\":{\"extra_slots\":-9}", 0)]
    public void OnlyADeliveryTakesSlotsAway(string members, int slots)
    {
        Player.changeExtraSlots(2);

        Receive(members);

        Assert.Equal(slots, Player.extra_slots);
    }

    /// <summary>
    /// Receive adds a single closing brace, which the first case spends on its delivery, so the
    /// whole answer stays unclosed. In the second, 1e99 fits no int, and the gifts beside it are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData("\"delivery\":{\"money\":5", "not understood")]
    [InlineData("\"delivery\":{\"money\":1e99,\"level\":[],\"energy\":-5,\"skill\":true}", "\"money\" is not")]
    [InlineData("\"delivery\":7,\"extra_slots\":{},\"gadgets\":\"[1,\"", "\"extra_slots\" is not a usable number")]
    [InlineData("\"delivery\":{\"car_image\":\"'; --\",\"skill\":9999}", "не найдена в словаре Cars")]
    public void ANonsensicalAnswerIsLoggedAndChangesNothing(string members, string logged)
    {
        var before = Progress;

        Receive(members);

        Assert.Equal(before, Progress);
        Assert.True(game.Log.Contains(logged));
    }

    /// <summary>
    /// Years are kept within 1968 to 1984 and mileage is at least 0. The highest mileage falls with
    /// a later year: 644,000 for 1970 and 483,000 for 1984, which is 11,500 for each of the 14
    /// years between. 90,000 is below the limit for 1980 and stays.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, -5, 1968, 0)]
    [InlineData(int.MaxValue, int.MaxValue, 1984, 483_000)]
    [InlineData(1970, 700_000, 1970, 644_000)]
    [InlineData(1980, 90_000, 1980, 90_000)]
    public void ADeliveredCarIsMadeInAYearOfItsModelAndDrivenAsFarAsOneOfThoseCanBe(
        int year, int mileage, int keptYear, int keptMileage)
    {
        Receive($$"""
            "delivery":{"car_image":"kolos-dachnik","car_year":{{year}},"car_mileage":{{mileage}},"car_buy_price":150}
            """);

        var car = Assert.Single(G.O.Metrics.GetTableData<MetricPlayerCars>());
        Assert.Equal((keptYear, keptMileage, 150), (car.year, car.mileage, car.sellerPrise));
    }

    [Fact]
    public void AListOfManyIdsWritesEachLineThatTheyRepeatOnceWithTheirCount()
    {
        // The ids 100000 to 219999 are unknown: one is written and 119,999 are counted. The
        // delivery grants skill 9 first, so all three 9s of the list are skipped: one line and 2
        // more.
        var ids = Enumerable.Range(100_000, 120_000).Concat([9, 9, 9]);

        Receive($"\"delivery\":{{\"skill\":9}},\"gadgets\":\"[{string.Join(',', ids)}]\"");

        Assert.Equal(1, game.Log.Count("не найден в словаре Skills"));
        Assert.True(game.Log.Contains(
            "skill id=100000 не найден в словаре Skills — пропускаю; so were 119,999 more ids of the list"));
        Assert.Equal(1, game.Log.Count("SkillsUpdater: пропущен"));
        Assert.True(game.Log.Contains("SkillsUpdater: пропущен skillID=9 "));
        Assert.True(game.Log.Contains("не хуже; so were 2 more ids of the list"));
    }

    private static int Threshold(int level) => G.O.Dictionary.GetRowData<Levels>(level).reputation;

    /// <summary>
    /// Passes the answer to the listener without a request. The listener works within the call, so
    /// its exceptions reach the test. The members come without the outer braces, which are added
    /// here.
    /// </summary>
    private static void Receive(string members) =>
        Player.netListener(new() { data = $"{{\"action\":\"getUserData\",{members}}}" });
}
