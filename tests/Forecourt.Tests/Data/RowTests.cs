/*
 * Checks how the save numbers, caches, updates and deletes rows, and what its transactions keep
 * when something fails. Most tests change rows of one small table and the player's money, then
 * compare them in memory and again after a restart, which shows what was really stored.
 * Transactions may be nested, and faults are provoked with a duplicate id, a raw ROLLBACK or a
 * write that is made to fail. The last test opens a second game on files copied in the middle of a
 * transaction.
 */
using Microsoft.Data.Sqlite;

namespace Forecourt.Tests.Data;

public sealed class RowTests : GameTest
{
    /// <summary>
    /// Reads through the save's cache, so before a restart it may show values that were not stored.
    /// </summary>
    private static List<(int Id, int Sold)> Rows =>
        Save.GetTableData<carPuchasedHistory>().ConvertAll(row => (row.id, row.number));

    [Fact]
    public void ANewRowGetsTheIdAfterTheHighestUnlessItBringsItsOwn()
    {
        // The calls run from left to right. For a row with its own id the result is not that id:
        // the second call gives 1, while the 13 after it proves that 12 was stored.
        Assert.Equal([1, 1, 13], [Add(), Add(id: 12), Add()]);

        Save.DeleteRowData<carPuchasedHistory>(13);

        Assert.Null(Save.GetRowData<carPuchasedHistory>(13, out var found));
        Assert.False(found);
        AssertFails<DataManagerException>(
            "No row with ID 13 in table carPuchasedHistory", () => Save.GetRowData<carPuchasedHistory>(13));
        // With 13 deleted the highest id is 12 again, so 13 is given out a second time.
        Assert.Equal(13, Add());
    }

    [Fact]
    public void ACachedRowIsSharedButOnlyAnUpdateStoresIt()
    {
        Save.AddTableData<carPuchasedHistory>([new(), new(), new()]);

        // Changes the cached object itself, so Rows shows the 5 at once, but without an update it
        // is gone after the restart.
        Save.GetRowData<carPuchasedHistory>(1).number = 5;
        Save.UpdateRowData(new carPuchasedHistory { id = 2, number = 6 });
        // Empties only the list that was handed out. The table keeps its rows.
        Save.GetTableData<carPuchasedHistory>().Clear();

        Assert.Equal([(1, 5), (2, 6), (3, 0)], Rows);
        Game.Restart();
        Assert.Equal([(1, 0), (2, 6), (3, 0)], Rows);
    }

    [Fact]
    public void ARowWithoutAnIdAndTheCatalogueTakeNoWrites()
    {
        // A new row has the id 0, which counts as having none.
        var row = new carPuchasedHistory();
        AssertFails<DataManagerException>("Row data must have ID for updating", () => Save.UpdateRowData(row));
        AssertFails<DataManagerException>("Row data must have ID for deleting", () => Save.DeleteRowData(row));

        var (catalogue, level) = (G.O.Dictionary, new Levels { id = 1 });
        // Kept as delegates so that each write runs, and is refused, on its own.
        Action[] writes =
        [
            () => catalogue.AddRowData(new Levels()), () => catalogue.UpdateRowData(level),
            () => catalogue.DeleteRowData(level), () => catalogue.DeleteTableData<Levels>([1]),
        ];
        Assert.All(writes, write => AssertFails<DataManagerException>("Database is readable only", write));
    }

    [Fact]
    public void AFailedTransactionTakesBackItsRowsItsVariablesAndTheTransactionsInside()
    {
        Add();

        Assert.Throws<SqliteException>(() => Save.InTransaction(() =>
        {
            Player.changeMoney(500);
            Save.UpdateRowData(new carPuchasedHistory { id = 1, number = 6 });
            Save.InTransaction(() => Add());
            // Row 1 exists, so its key is refused. By then the inner transaction has ended well,
            // and its row must still go with the outer one.
            Add(id: 1);
        }));

        Assert.Equal([(1, 0)], Rows);
        // The shown money is compared as well, since the label has to follow when the value is
        // taken back.
        Assert.Equal((2000, "2,000"), (Player.money, Game.TextOf("MoneyValue")));
    }

    [Fact]
    public void AnInnerTransactionThatFailsLeavesWhatIsStoredToTheOuterOneThatGoesOn()
    {
        Add();

        Save.InTransaction(() =>
        {
            Player.changeMoney(-500);
            // The fault is caught inside the outer work, which therefore goes on and commits. Of
            // the money only the -500 stays: 2000 - 500 = 1500, without the 700.
            Assert.Throws<SqliteException>(() => Save.InTransaction(() =>
            {
                Player.changeMoney(700);
                Save.UpdateRowData(new carPuchasedHistory { id = 1, number = 6 });
                Add();
                Add(id: 1);
            }));
            // The inner transaction had used id 2 before it was taken back, so this row gets 2
            // again.
            Add();
        });

        Assert.Equal([(1, 0), (2, 0)], Rows);
        Assert.Equal((1500, "1,500"), (Player.money, Game.TextOf("MoneyValue")));
        Game.Restart();
        Assert.Equal([(1, 0), (2, 0)], Rows);
        Assert.Equal(1500, Player.money);
    }

    /// <summary>As after some faults of a full disk, SQLite ends the whole transaction at a fault inside it.</summary>
    [Fact]
    public void AnOuterTransactionThatWasEndedWholeInsideStoresNothingMore()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => Save.InTransaction(() =>
        {
            Player.changeMoney(500);
            Assert.Throws<SqliteException>(() => Save.InTransaction(() =>
            {
                Save.sqlite.Execute("ROLLBACK");
                throw new SqliteException(SaveFailure.Message, 13);
            }));
            // No transaction is open any more, so a plain insert would be stored at once by
            // itself. The empty table below shows that this does not happen.
            Add();
        }));

        // The exception that comes out is of another type than the SQLite one, yet the full disk
        // can still be told from it.
        Assert.Equal(StorageFault.DiskFull, StorageFaults.Of(fault));
        Assert.Equal((2000, 0), (Player.money, Rows.Count));
        Game.Restart();
        Assert.Equal((2000, 0), (Player.money, Rows.Count));
    }

    /// <summary>The work leaves a transaction open without its savepoint, so that taking the work back fails.</summary>
    [Fact]
    public void TheFaultThatEndedAStepIsTheOneToldWhenTakingTheStepBackFailsToo()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => Save.InTransaction(() =>
        {
            Player.changeMoney(500);
            Add();
            // Releasing the outermost savepoint ends its transaction, which is why BEGIN is
            // possible. The update that sets all numbers to 0 stays uncommitted, and would ruin
            // the money if it were kept.
            Save.sqlite.Execute("ROLLBACK TO work; RELEASE work; BEGIN; UPDATE Variables SET number = 0");
            throw new InvalidOperationException("the deal's own fault");
        }));

        Assert.Equal("the deal's own fault", fault.Message);
        // A later change has to work and be stored: 2000 + 1 = 2001 shows that neither the 500 nor
        // the zeros survived.
        Player.changeMoney(1);
        Game.Restart();
        Assert.Equal((2001, 0), (Player.money, Rows.Count));
    }

    /// <summary>
    /// A fault of SQLite is told together with the news that the step is stored. Another fault is
    /// told by its own message.
    /// </summary>
    public static TheoryData<Exception, string> FaultsAfterAStep => new()
    {
        {
            new SqliteException("the disk gave way", 13),
            "A step is stored, but a change that waited for it could not be written (DiskFull): the disk gave way"
        },
        { new InvalidOperationException("the game's own fault"), "the game's own fault" },
    };

    /// <summary>A change that waits for the step and a listener to its commit both fail, each before another one.</summary>
    [Theory]
    [MemberData(nameof(FaultsAfterAStep))]
    public void AStoredStepIsToldAsStoredAndAllThatWaitsForItIsDoneWhateverOneOfThemDoes(Exception fault,
        string logged)
    {
        Game.Log.Expect(fault.Message);
        var (changes, committed) = (0, 0);
        // The one that throws is registered first, here and below, so a count of 1 proves that the
        // next one still ran.
        Save.Committed += () => throw fault;
        Save.Committed += () => committed++;

        Save.InTransaction(() =>
        {
            Player.changeMoney(500);
            Save.AfterCommit(() => throw fault);
            Save.AfterCommit(() => changes++);
        });

        Assert.Equal((1, 1), (changes, committed));
        Assert.True(Game.Log.Contains(logged));
        Assert.False(Game.Log.Contains("taken back"));
        Game.Restart();
        Assert.Equal(2500, Player.money);
    }

    [Fact]
    public void ARowChangedThenRefusedByTheDiskShowsWhatIsStoredToWhoeverHoldsIt()
    {
        var car = Arrange.OwnedCar(breakdowns: "1,2", found: "1");
        Game.FailAt("UPDATE ON MetricPlayerCars");

        car.breakdownsFound = "1,2";
        Assert.Throws<SqliteException>(() => Save.UpdateRowData(car));

        // The object that the caller holds is set back in place and stays the cached one, so no
        // holder is left with the refused value.
        Assert.Equal("1", car.breakdownsFound);
        Assert.Same(car, Save.GetRowData<MetricPlayerCars>(car.id));
    }

    [Fact]
    public void AKillKeepsWhatWasFinishedAndNothingOfTheOpenTransaction()
    {
        var remains = Directory.CreateDirectory(Game.PathOf("remains")).FullName;
        Player.changeMoney(1);
        Save.InTransaction(() =>
        {
            Player.changeMoney(-500);
            Add();
            // Copying while the transaction is open gives the files as a killed process would
            // leave them. The pattern also takes the files that SQLite keeps beside the database,
            // which it needs to undo unfinished work.
            foreach (var file in Directory.GetFiles(Game.Device.DataDirectory, DataFolder.SaveName + "*"))
                File.Copy(file, Path.Combine(remains, Path.GetFileName(file)));
        });
        Game.Stage.Dispose();

        using var next = new HeadlessGame(new() { DataDirectory = remains });

        // Player now belongs to the second game: 2000 + 1, without the -500 of the open
        // transaction.
        Assert.Equal(2001, Player.money);
        Assert.Empty(Rows);
    }

    /// <summary>
    /// An id of 0 leaves the numbering to the save.
    /// </summary>
    private static int Add(int id = 0) => Save.AddRowData(new carPuchasedHistory { id = id });
}
