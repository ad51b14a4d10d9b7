/*
 * Lets a simulated trader play whole sales against a headless game and checks what the career
 * leaves in the player data, the ledger and the files on disk. Each test first arranges the state
 * of the running game, restarting it where the start itself matters, and then calls SellACar until
 * the trader's ledger has counted enough sales. What shows only for a while, such as a popup or a
 * file's size, is sampled through FrameEnded.
 */
using System.Text.Json;

namespace Forecourt.Tests.Playtest;

public sealed class TraderTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so no case sees the money, cars or files of
    /// another.
    /// </summary>
    private readonly HeadlessGame game = new(new GameOptions { FrameSeconds = 0.1f });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TraderStyle.Careful)]
    [InlineData(TraderStyle.Careless)]
    public void ATraderWithNothingWorksHisWayBack(TraderStyle style)
    {
        Arrange.Money(0);
        Arrange.Energy(0);
        var trader = new Trader(game, style);

        while (trader.Ledger.Sales < 4)
            trader.SellACar();

        Assert.Equal(4, G.O.PlayerData.total_sold);
        Assert.True(Ledger.Level >= 2);
    }

    [Fact]
    public void TheLedgerNotesTheLevelAtWhichTheCarefulTraderLastBoughtATool()
    {
        Arrange.Money(6000);
        var toolsLeft = Ledger.ToolLevelsLeft;
        var trader = new Trader(game, TraderStyle.Careful);

        trader.SellACar();

        Assert.Equal(Ledger.Level, trader.Ledger.LastToolLevel);
        Assert.InRange(Ledger.ToolLevelsLeft, 0, toolsLeft - 1);
    }

    /// <summary>Beyond the sales after which a journal that is never cut back has taken its most room.</summary>
    [Fact]
    public void TheJournalOfTheSaveStaysSmallThroughALongCareer()
    {
        var journal = new FileInfo(game.PathOf(DataFolder.SaveName + "-wal"));
        var largest = 0L;
        game.FrameEnded += () =>
        {
            // FileInfo keeps the state it first read, so without Refresh the length would never
            // change.
            journal.Refresh();
            largest = Math.Max(largest, journal.Exists ? journal.Length : 0);
        };
        var trader = new Trader(game, TraderStyle.Careful);

        while (trader.Ledger.Sales < 20)
            trader.SellACar();

        // The lower bound proves that the journal was seen at all; the upper one is a byte short
        // of 1 MiB.
        Assert.InRange(largest, 1, 1024 * 1024 - 1);
    }

    /// <summary>
    /// A file stands where the cloud folder should be made, or a folder where the record should be read: each step's
    /// record is refused, and told of.
    /// </summary>
    [Theory]
    [InlineData(TraderStyle.Careful, "cloud folder")]
    [InlineData(TraderStyle.Careless, "cloud folder")]
    [InlineData(TraderStyle.Careful, "record")]
    public void ATraderClosesThePopupOfACloudFolderThatRefusesTheRecordAndTradesOn(TraderStyle style, string inTheWayOf)
    {
        var inTheWay = game.PathOf("in-the-way");
        // For "record" the cloud folder exists but a folder bears the record's name; otherwise the
        // cloud folder would lie beneath a plain file.
        if (inTheWayOf == "record")
            Directory.CreateDirectory(Path.Combine(inTheWay, GlobalLogin.SAVE_NAME));
        else
            File.WriteAllText(inTheWay, "a file");
        game.Configure(JsonSerializer.Serialize(new
        {
            cloudFolder = inTheWayOf == "record" ? inTheWay : Path.Combine(inTheWay, "cloud"),
        }));
        game.Restart();
        var refusals = 0;
        // The trader closes the popup as he plays, so the highest count of any frame is kept; the
        // final count alone would be 0.
        game.FrameEnded += () => refusals = Math.Max(refusals, game.StorageErrorsShown());
        var trader = new Trader(game, style);

        while (trader.Ledger.Sales < 2)
            trader.SellACar();

        Assert.Equal((1, 0), (refusals, game.StorageErrorsShown()));
        Assert.Equal(2, G.O.PlayerData.total_sold);
    }

    [Fact]
    public void ACarLeftHalfRepairedIsSoldAfterARestartWithNoMoney()
    {
        var car = Arrange.OwnedCar("1,3,22,49", found: "1,3,22", Arrange.ModelFrom(20000));
        RepairHelper.StartRepairing(3, car.id, RepairType.Sure, 200);
        // Emptied only once the repair is under way, so the restart meets a running repair and no
        // money.
        Arrange.Money(0);
        game.Restart();

        new Trader(game, TraderStyle.Careless).SellACar();

        Assert.Empty(G.O.Metrics.GetTableData<MetricPlayerCars>());
        Assert.Empty(RunningRepairs.All());
    }
}
