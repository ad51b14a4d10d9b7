/*
 * Checks what a DataManager does on opening a database file that is outdated, damaged or of
 * another version. A test shapes other.db with raw SQL, opens a manager on it through Open, and
 * compares tables, columns and rows. Opening the same file again stands for the next start of the
 * game. A differing or missing version in _db_info brings a rebuild, which drops stray tables;
 * with the right version only what is unusable is mended.
 */
namespace Forecourt.Tests.Data;

/// <summary>What a manager makes of the file that it is given.</summary>
public sealed class DataManagerTests : GameTest
{
    private const string FileName = "other.db";

    /// <summary>
    /// The semicolon, quotes and question mark inside names break any SQL that is split at
    /// semicolons or built without quoting. The ids 4 and 9 leave a gap, so rows that were
    /// renumbered during a copy would be noticed.
    /// </summary>
    private const string Outdated = """
        CREATE TABLE MetricSkills (id INTEGER PRIMARY KEY, skillID, "no longer; used");
        INSERT INTO MetricSkills VALUES (4, 41, 'x'), (9, 14, 'y');
        CREATE TABLE Old_MetricSkills (a);
        CREATE TABLE "stray ""table"" ?" (a);
        """;

    [Fact]
    public void ARebuildKeepsTheRowsAndDropsWhatNoClassNames()
    {
        Game.RunSql(FileName, Outdated);

        var manager = Open(version: 3);

        Assert.Equal(
            [(4, 41, 0), (9, 14, 0)],
            manager.GetTableData<MetricSkills>().Select(row => (row.id, row.skillID, row.skill_group)));
        // The column that the class lacks is gone, and the new skill_group reads 0 for the old
        // rows.
        Assert.Equal(["id", "skillID", "skill_group"], ColumnsOfSkills(manager));
        Assert.Equal(TablesOf(Save), TablesOf(manager));
        Assert.Equal(3, manager.dbInfo.Get("db_version")!.number);
    }

    /// <summary>
    /// The CHECK refuses the version number, which is written last. By then the tables have been
    /// remade, so finding the old ones intact shows that the rebuild is one transaction.
    /// </summary>
    [Fact]
    public void ARebuildThatFailsAtItsLastStepChangesNothing()
    {
        Game.RunSql(FileName, Outdated + "CREATE TABLE _db_info (name, number CHECK (number = 0), text)");
        Game.Log.Expect("CHECK constraint failed");

        var manager = Open();

        Assert.Equal(["MetricSkills", "Old_MetricSkills", "_db_info", "stray \"table\" ?"], TablesOf(manager));
        Assert.Equal(["id", "skillID", "no longer; used"], ColumnsOfSkills(manager));
        Assert.Equal(2, manager.GetTableData<MetricSkills>().Count);
    }

    /// <summary>
    /// The stray table serves as a marker: a rebuild would drop it. A missing Variables table is
    /// therefore put back without a rebuild, while version 2 or a renamed version row causes one.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("DROP TABLE Variables", true)]
    [InlineData("UPDATE _db_info SET number = 2", false)]
    [InlineData("UPDATE _db_info SET name = 'other'", false)]
    public void OnlyAnotherVersionOrAMissingOneBringsARebuild(string change, bool strayStays)
    {
        Open();
        Game.RunSql(FileName, "CREATE TABLE stray (a);" + change);

        var manager = Open();

        Assert.Equal(strayStays, manager.TableExists("stray"));
        Assert.Equal(7, manager.GetVariable("money").number);
    }

    /// <summary>
    /// The version matches, so no rebuild helps here. The missing table, the view holding its name
    /// and the table with wrong columns must be replaced on opening, before the first read or
    /// insert.
    /// </summary>
    [Theory]
    [InlineData("DROP TABLE MetricSkills")]
    [InlineData("DROP TABLE MetricSkills; CREATE VIEW MetricSkills AS SELECT 1")]
    [InlineData("DROP TABLE Variables; CREATE TABLE Variables (key, value)")]
    public void AFileOfTheRightVersionButTheWrongShapeIsUsableAtOnce(string change)
    {
        Open();
        Game.RunSql(FileName, change);

        var manager = Open();

        Assert.Equal((7, 1), (manager.GetVariable("money").number, manager.AddRowData(new MetricSkills())));
    }

    /// <summary>
    /// Only money is declared, yet money_2 and money_10 stay as its numbered forms, while money_1
    /// and money_11 go. Names are compared with regard to case, and "it's" would break a deletion
    /// that did not escape the apostrophe. Kept rows hold their 50 and are not reset to the
    /// declared 7.
    /// </summary>
    [Fact]
    public void VariablesThatAreNotDeclaredGoAtTheNextStart()
    {
        var before = Open();
        foreach (var name in (string[])["money", "Money", "money_1", "money_2", "money_10", "money_11", "it's"])
            before.SetVariable(name, 50);

        var kept = Open().sqlite.Query<DataVariable>("SELECT * FROM Variables");

        Assert.Equal([("money", 50d), ("money_2", 50), ("money_10", 50)], kept.Select(row => (row.name, row.number)));
    }

    /// <summary>
    /// Opening read-only leaves even an outdated table as it is, and a missing one is reported on
    /// use. An explicit CreateTable still brings the table up to its class and keeps its rows.
    /// </summary>
    [Fact]
    public void AReadOnlyManagerOnlyAddsItsVersionTable()
    {
        Game.RunSql(FileName, Outdated);

        var manager = Open(isReadOnly: true);

        Assert.Equal(["MetricSkills", "Old_MetricSkills", "_db_info", "stray \"table\" ?"], TablesOf(manager));
        AssertFails<DataManagerException>("Table Variables is not detected", () => manager.GetVariable("money"));
        AssertFails<DataManagerException>("Unknown data type 'Cars'", () => manager.CreateTable("Cars"));

        manager.CreateTable<MetricSkills>();
        Assert.Contains("skill_group", ColumnsOfSkills(manager));
        Assert.Equal([4, 9], manager.GetTableData<MetricSkills>().Select(row => row.id));
    }

    /// <summary>
    /// SQLite orders names by byte here, so capitals come before the underscore and small letters
    /// last; the expected lists rely on that.
    /// </summary>
    private static IEnumerable<string> TablesOf(DataManager manager) => manager.sqlite
        .Query<DataManager.Table>("SELECT name FROM sqlite_master ORDER BY name").Select(table => table.name);

    private static IEnumerable<string> ColumnsOfSkills(DataManager manager) =>
        manager.sqlite.ColumnsOf(nameof(MetricSkills)).Select(column => column.name);

    /// <summary>
    /// The manager takes its row classes from the namespace that the save uses, which is why its
    /// tables can be compared with those of Save.
    /// </summary>
    private DataManager Open(int version = 1, bool isReadOnly = false) => Game.Place(new SceneObject("Database")
        .With(new SqliteDatabase { WorkingPath = Game.PathOf(FileName) })
        .Add(new DataManager
        {
            dataTypesNamespace = Save.dataTypesNamespace,
            dataBaseVersion = version,
            isReadOnly = isReadOnly,
            dataVariablesDeclaration = [new("money", 7)],
        }));
}
