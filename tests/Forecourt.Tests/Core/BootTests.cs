namespace Forecourt.Tests.Core;

public sealed class BootTests : GameTest
{
    private const string OldSave = "data.db";

    [Fact]
    public void AnOldSaveIsTakenOnlyWhenThereIsNoSave()
    {
        Game.RunSql(OldSave, "CREATE TABLE Variables AS SELECT 'money' name, 77 number, '' text");
        var original = File.ReadAllBytes(Game.PathOf(OldSave));
        Game.Restart();
        Assert.Equal(2000, Player.money);

        RestartWithoutSave();

        Assert.Equal(77, Player.money);
        Assert.Equal(original, File.ReadAllBytes(Game.PathOf(OldSave)));
    }

    [Fact]
    public void TheJournalOfASaveThatWasMovedAwayIsNotPlayedIntoTheOldSave()
    {
        var journal = Game.PathOf(DataFolder.SaveName + "-wal");
        Arrange.Money(111);
        Save.sqlite.Execute("VACUUM INTO ?", Game.PathOf(OldSave));
        Arrange.Money(222);
        File.Copy(journal, Game.PathOf("left behind"));
        Game.Stage.Dispose();
        File.Move(Game.PathOf("left behind"), journal);

        RestartWithoutSave();

        Assert.Equal(111, Player.money);
    }

    [Fact]
    public void ADamagedOldSaveIsPassedOver()
    {
        File.WriteAllText(Game.PathOf(OldSave), "not a database");

        RestartWithoutSave();

        Assert.Equal(2000, Player.money);
        Assert.True(Game.Log.Contains("is damaged and was not imported"));
    }

    [Fact]
    public void WorkingCopiesThatDifferFromTheShippedOnesAreReplaced()
    {
        Game.Stage.Dispose();
        Game.RunSql("catalogue.db", "DELETE FROM Levels");
        File.WriteAllText(Game.PathOf("texts.db"), "not a database");

        Game.Restart();

        Assert.NotEmpty(G.O.Dictionary.GetTableData<Levels>());
        Assert.Equal("Engine", Texts.Get("engine"));
    }

    [Fact]
    public void AWorkingCopyThatIsUpToDateIsLeftAlone()
    {
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Game.Stage.Dispose();
        File.SetLastWriteTimeUtc(Game.PathOf("texts.db"), longAgo);

        Game.Restart();

        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(Game.PathOf("texts.db")));
    }

    [Fact]
    public void TheDevelopersResetRestoresTheDefaultsAndReturnsToTheHub()
    {
        Arrange.Money(5);
        Game.LoadScene(SceneNames.Career);

        Game.Place(new SceneObject("Reset").With(new Adonis()));
        Game.WaitUntil(() => Game.Scene == SceneNames.Profile, limit: 3.2);

        Assert.Equal(2000, Player.money);
    }

    private void RestartWithoutSave()
    {
        Game.Stage.Dispose();
        File.Delete(Game.PathOf(DataFolder.SaveName));
        Game.Restart();
    }
}
