/*
 * Checks how the save of the previous version, data.db, is taken over into the new one. StartWith
 * writes that file with raw SQL before the game boots; the import then runs about a second after
 * the start, which is why tests wait 1.1 seconds or more, and why what they change before that
 * wait counts as earlier progress. Money is added to what the player has, while level and slots
 * are only raised. The variable "imported" marks the work as done, so that a later start does not
 * repeat it.
 */
using Microsoft.Data.Sqlite;

namespace Forecourt.Tests.Data;

public sealed class OldSaveImportTests
{
    private const string Tables = """
        CREATE TABLE settings (id INTEGER PRIMARY KEY AUTOINCREMENT, var, text, int);
        CREATE TABLE garage (id INTEGER PRIMARY KEY AUTOINCREMENT, car, year, probeg, color, meta, dropped_column);
        """;

    /// <summary>
    /// Ends in an open VALUES, so whoever uses it must append at least one row of name and number.
    /// </summary>
    private const string Numbers = Tables + "INSERT INTO settings (var, int) VALUES ";

    /// <summary>
    /// Duplicates and damage are deliberate. Both balances count, 2000 + 5000 + 50 = 7050, but of
    /// the two car_selled rows the 6 wins, not their sum. "Balance" is ignored for its capital. Car
    /// 9999 is no known model and is skipped, while the cut-off JSON of the last car costs it only
    /// its price.
    /// </summary>
    private const string Career = Tables + """
        INSERT INTO settings (var, int) VALUES ('balance', 5000), ('balance', 50), ('energy', 12), ('reputation', 340),
            ('reputation', -1), ('car_selled', 4), ('car_selled', 6), ('car_selled_plus', 5), ('money_earned', 70000),
            ('extra_slots', 2), ('Balance', 999);
        INSERT INTO settings (var, text) VALUES ('skills', '[41,43,42,14]');
        INSERT INTO garage (car, year, probeg, color, meta) VALUES
            (1, 1979, 120000, 90, '{"car_data":{"buyer_price":"240"}}'), (9999, 1980, 1, 0, ''),
            (2, 1990, 5, -90, '{"car_da');
        """;

    /// <summary>
    /// Looked up at each use, so after a restart the checks read the data of the game then running.
    /// </summary>
    private static PlayerData Player => G.O.PlayerData;

    [Fact]
    public void AnOldSaveBecomesProgressOnceEvenAfterAFailedAttempt()
    {
        using var game = StartWith(Career);
        game.FailToAddCars();
        game.Wait(1.1);
        Assert.True(game.Log.Contains(GameFiles.WriteFailure));
        Assert.Equal((2000, 1, null), (Player.money, Player.level, game.CloudRecord()));

        // The first start makes up for the failed import and the second must change nothing; a
        // repeated import would bring the money to 12100.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            game.Wait(2);

            var karma = G.O.Dictionary.GetRowData<Levels>(3).reputation;
            Assert.Equal((7050, 112, 2), (Player.money, Player.energy, Player.extra_slots));
            // The reputation of 340 becomes level 3, with karma set to that level's threshold.
            Assert.Equal((3, karma), (Player.level, Player.karma));
            Assert.Equal((5, 6, 70000), (Player.successfully_sold, Player.total_sold, Player.total_money_earned));
            Assert.StartsWith("""{"garageSlots":2,"level":3,""", game.CloudRecord());
            Assert.Equal(Texts.LevelName(3), game.TextOf("LevelName"));
            Assert.True(game.IsShown("CarInGarage_2") && game.IsShown("BuyCar_4"));
            Assert.True(RepairHelper.HaveIThisSkill(43) && RepairHelper.HaveIThisSkill(14));
            Assert.Equal(
                [("kolos-dachnik", 1979, 120000, 240, 270), ("kolos-trudyaga", 1990, 5, 0, 90)],
                G.O.Metrics.GetTableData<MetricPlayerCars>().Select(car =>
                    (CarDataGenerator.GetModel(car.id, true)!.image, car.year, car.mileage, car.sellerPrise, car.hue)));
        }
    }

    /// <summary>
    /// Level 7 stands against the imported 3 and three slots against two, so the higher figures
    /// stay. The money is still added, since it is no rank that could be overtaken.
    /// </summary>
    [Fact]
    public void ProgressThatCameFromTheCloudFirstIsNotLowered()
    {
        using var game = StartWith(Career);
        Arrange.Level(7);
        Player.changeExtraSlots(3);

        game.Wait(1.1);

        Assert.Equal((7050, 7, 3), (Player.money, Player.level, Player.extra_slots));
    }

    [Fact]
    public void ACloudMergeAfterTheImportKeepsItsSlots()
    {
        using var game = StartWith(Career);
        game.Wait(1.1);
        File.WriteAllText(game.PathOf($"cloud/{GlobalLogin.SAVE_NAME}"), """{"garageSlots":1}""");

        // A second login on the same service stands for a cloud answer that arrives after the
        // import. Its file must be written first, because the login reads it on starting.
        game.Place(new SceneObject("SlowLogin").Add(new GlobalLogin { Service = G.O.globalLogin.Service }));
        game.WaitUntil(() => game.Log.Contains("Cloud data applied"));

        Assert.Equal((2, 2), (Player.extra_slots, G.O.Metrics.GetVariable("extra_slots").number));
    }

    /// <summary>
    /// The karma earned here and the imported reputation would each call for a level-up, but the
    /// player should see a single popup.
    /// </summary>
    [Fact]
    public void TheImportOpensNoSecondLevelUpPopup()
    {
        using var game = StartWith(Numbers + "('reputation', 600)");
        Player.changeKarma(1000);
        Player.RefreshHub();

        game.Wait(1.1);

        Assert.Single(G.O.popupGUI.container.AllInChildren<LevelUpPopupController>());
    }

    /// <summary>
    /// Sums stop at int.MaxValue, and negative amounts, texts and blobs add nothing. SQLite ignores
    /// case in table and column names, so SETTINGS is read and gives 2005. The last three cases
    /// hold names that the new save needs itself. "imported" is set each time, so a bad file is not
    /// tried again at the next start.
    /// </summary>
    [Theory]
    [InlineData(Numbers + "('balance', 1e30), ('balance', 2147483647)", int.MaxValue)]
    [InlineData(Numbers + "('balance', -9e18), ('balance', 'much'), (NULL, x'ff')", 2000)]
    [InlineData(Tables + "INSERT INTO settings (var, text) VALUES ('skills', '[1,'), ('skills', x'00ff')", 2000)]
    [InlineData(Tables + "INSERT INTO garage VALUES (1, 1, 'old', 1e30, -1e30, '[7]', NULL)", 2000)]
    [InlineData("CREATE TABLE \"x\"\"; ?\" (a); CREATE TABLE SETTINGS AS SELECT 'balance' VAR, 5 INT", 2005)]
    [InlineData("CREATE TABLE _db_info AS SELECT 'db_version' name, 1 number, NULL text", 2000)]
    [InlineData("CREATE TABLE Variables AS SELECT 1 other; CREATE TABLE _db_info (other)", 2000)]
    [InlineData("CREATE VIEW garage AS SELECT 1; CREATE TABLE t (a); CREATE INDEX MetricSkills ON t (a)", 2000)]
    public void TheGameGoesOnWhateverTheOldSaveHolds(string sql, int money)
    {
        using var game = StartWith(sql);

        game.Wait(1.1);

        Assert.Equal((money, 1), (Player.money, G.O.Metrics.GetVariable("imported").number));
    }

    /// <summary>
    /// Extreme figures must not block a later sale or make it worthless: the whole way from offer
    /// to handover is played, and at least 1$ must come in.
    /// </summary>
    [Theory]
    [InlineData("1, 1979, 120000, 90, ''")]
    [InlineData("""1, -5, -1e30, 1e30, '{"car_data":{"buyer_price":2147483647}}'""")]
    public void AnImportedCarCanBeSoldWhateverItsFigures(string values)
    {
        using var game = StartWith($"{Tables}INSERT INTO garage (car, year, probeg, color, meta) VALUES ({values})");
        game.Wait(2);

        game.Tap("SellButton");
        game.Tap("PutOnSaleButton");
        // Moves the clock far enough for the buyer's call to be due.
        game.Skip(100_000);
        Array.ForEach(["AnswerButton", "MeetBuyerButton", "RefuseCheckButton", "SellCarButton"], game.Tap);
        game.Wait(2);

        Assert.Equal(1, Player.total_sold);
        Assert.InRange(Player.money, 2001, int.MaxValue);
    }

    /// <summary>
    /// The new hue is 360 minus the old one, wrapped into 0 to 359: 450 is 90, which gives 270, and
    /// 0 stays 0 instead of becoming 360.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-360, 0)]
    [InlineData(450, 270)]
    public void OldHuesTurnTheOtherWay(int old, int hue) => Assert.Equal(hue, PlayerData.ConvertOldHueToNewInt(old));

    /// <summary>
    /// An old save that cannot be copied in, on a full disk or for a file in the way of its copy, stops the start with
    /// the reason, in place of a boot screen for good. It is left as it is and no save is made, so that the first start
    /// that can copy it takes it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldSaveThatCannotBeCopiedInStopsTheStartAndIsTakenOnceItCanBe(bool isDiskFull)
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-import-").FullName;
        var disk = isDiskFull ? MemoryDisk.TryMount(folder, "size=4m") : null;
        try
        {
            // Where no memory disk can be mounted, the full-disk case ends here without checking
            // anything.
            if (isDiskFull && disk is null)
                return;
            var oldSave = Path.Combine(folder, "data.db");
            // Without pooling the connection lets go of the file on disposal, so its bytes can be
            // compared and the folder deleted.
            using (var database = new SqliteConnection($"Data Source={oldSave};Pooling=False"))
            {
                database.Open();
                // The blob of 300,000 bytes makes the old save too large for what a filled disk
                // could still take in.
                using var command = new SqliteCommand(
                    Numbers + "('balance', 5000); CREATE TABLE bulk AS SELECT zeroblob(300000) b", database);
                command.ExecuteNonQuery();
            }

            var original = File.ReadAllBytes(oldSave);
            // The copy is first written under this draft name, so a directory of that name blocks
            // it.
            var inTheWay = AtomicFile.DraftOf(Path.Combine(folder, DataFolder.SaveName));
            if (disk is not null)
                disk.Fill();
            else
                Directory.CreateDirectory(inTheWay);

            var refusal = Assert.Throws<StartupException>(() =>
                new HeadlessGame(new GameOptions { DataDirectory = folder }));
            Assert.Contains(
                isDiskFull ? "The disk is full, so the save of the previous version" : "could not be taken over:",
                refusal.Message);
            Assert.Contains(oldSave, refusal.Message);
            Assert.Equal(original, File.ReadAllBytes(oldSave));
            Assert.False(File.Exists(Path.Combine(folder, DataFolder.SaveName)));
            // A copy that failed for lack of room leaves no draft behind, and the directory in the
            // way is not removed.
            Assert.Equal(isDiskFull ? [] : [inTheWay], Directory.GetFileSystemEntries(folder, "*.tmp"));

            if (disk is not null)
                disk.MakeRoom();
            else
                Directory.Delete(inTheWay);
            using var game = new HeadlessGame(new GameOptions { DataDirectory = folder });
            game.Wait(1.2);
            // 2000 to start with and 5000 from the old save, so the second start did take it over.
            Assert.Equal(7000, Player.money);
        }
        finally
        {
            // Unmounting comes before the deletion, as a mounted folder cannot be removed.
            disk?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HeadlessGame StartWith(string sql) => new(beforeStart: game => game.RunSql("data.db", sql));
}
