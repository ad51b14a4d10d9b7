using Microsoft.Data.Sqlite;

namespace Forecourt.Tests.Data;

public sealed class RowTests : GameTest
{
    private static List<(int Id, int Sold)> Rows =>
        Save.GetTableData<carPuchasedHistory>().ConvertAll(row => (row.id, row.number));

    [Fact]
    public void ANewRowGetsTheIdAfterTheHighestUnlessItBringsItsOwn()
    {
        Assert.Equal([1, 1, 13], [Add(), Add(id: 12), Add()]);

        Save.DeleteRowData<carPuchasedHistory>(13);

        Assert.Null(Save.GetRowData<carPuchasedHistory>(13, out var found));
        Assert.False(found);
        AssertFails<DataManagerException>(
            "No row with ID 13 in table carPuchasedHistory", () => Save.GetRowData<carPuchasedHistory>(13));
        Assert.Equal(13, Add());
    }

    [Fact]
    public void ACachedRowIsSharedButOnlyAnUpdateStoresIt()
    {
        Save.AddTableData<carPuchasedHistory>([new(), new(), new()]);

        Save.GetRowData<carPuchasedHistory>(1).number = 5;
        Save.UpdateRowData(new carPuchasedHistory { id = 2, number = 6 });
        Save.GetTableData<carPuchasedHistory>().Clear();

        Assert.Equal([(1, 5), (2, 6), (3, 0)], Rows);
        Game.Restart();
        Assert.Equal([(1, 0), (2, 6), (3, 0)], Rows);
    }

    [Fact]
    public void ARowWithoutAnIdAndTheCatalogueTakeNoWrites()
    {
        var row = new carPuchasedHistory();
        AssertFails<DataManagerException>("Row data must have ID for updating", () => Save.UpdateRowData(row));
        AssertFails<DataManagerException>("Row data must have ID for deleting", () => Save.DeleteRowData(row));

        var (catalogue, level) = (G.O.Dictionary, new Levels { id = 1 });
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
            Add(id: 1);
        }));

        Assert.Equal([(1, 0)], Rows);
        Assert.Equal((2000, "2,000"), (Player.money, Game.TextOf("MoneyValue")));
    }

    [Fact]
    public void ARowChangedThenRefusedByTheDiskShowsWhatIsStoredToWhoeverHoldsIt()
    {
        var car = Arrange.OwnedCar(breakdowns: "1,2", found: "1");
        Game.FailAt("UPDATE ON MetricPlayerCars");

        car.breakdownsFound = "1,2";
        Assert.Throws<SqliteException>(() => Save.UpdateRowData(car));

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
            foreach (var file in Directory.GetFiles(Game.Device.DataDirectory, DataFolder.SaveName + "*"))
                File.Copy(file, Path.Combine(remains, Path.GetFileName(file)));
        });
        Game.Stage.Dispose();

        using var next = new HeadlessGame(new() { DataDirectory = remains });

        Assert.Equal(2001, Player.money);
        Assert.Empty(Rows);
    }

    private static int Add(int id = 0) => Save.AddRowData(new carPuchasedHistory { id = id });
}
