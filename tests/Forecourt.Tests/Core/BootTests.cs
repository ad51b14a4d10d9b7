/*
 * Checks what the start of the game does with the files in its data folder: importing an old save,
 * replacing working copies of the shipped databases and deleting stale drafts. A test arranges
 * files, restarts the headless game and then reads the player's money, the texts or the files.
 * RestartWithoutSave serves the import tests, because an old save counts only while the proper
 * save is absent.
 */
using System.Diagnostics;

namespace Forecourt.Tests.Core;

public sealed class BootTests : GameTest
{
    private const string OldSave = "data.db";

    [Fact]
    public void AnOldSaveIsTakenOnlyWhenThereIsNoSave()
    {
        // One Variables table with a money row is enough for the import, and 77 cannot be mistaken
        // for the starting 2000.
        Game.RunSql(OldSave, "CREATE TABLE Variables AS SELECT 'money' name, 77 number, '' text");
        var original = File.ReadAllBytes(Game.PathOf(OldSave));
        Game.Restart();
        Assert.Equal(2000, Player.money);

        RestartWithoutSave();

        Assert.Equal(77, Player.money);
        // The import only reads the old save, so its bytes must stay the same.
        Assert.Equal(original, File.ReadAllBytes(Game.PathOf(OldSave)));
    }

    [Fact]
    public void TheJournalOfASaveThatWasMovedAwayIsNotPlayedIntoTheOldSave()
    {
        var journal = Game.PathOf(DataFolder.SaveName + "-wal");
        Arrange.Money(111);
        // The copy is taken at 111, so the later 222 could reach it only through the journal.
        Save.sqlite.Execute("VACUUM INTO ?", Game.PathOf(OldSave));
        Arrange.Money(222);
        // SQLite normally removes the write-ahead log when its last connection closes, so it is
        // copied while the game runs and put back after the stage is disposed.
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
        // This copy stays a valid database with missing rows, while the next is no database at
        // all; both must be replaced.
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
        // Rewriting the file would move its write time away from this date.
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

    [Fact]
    public void TheDraftsThatAKilledWriteLeftAreDeletedAndNoOtherFile()
    {
        // A game in another process that shares the cloud folder may be writing its draft at that moment.
        using var other = Process.Start(new ProcessStartInfo(GameFiles.Playtest, ["play"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // No running process is expected to have the id int.MaxValue, whereas the other game's id
        // is in use until its input closes.
        var (dead, living) = (int.MaxValue, other.Id);
        (string Name, DateTime? Written, bool IsLeft)[] files =
        [
            ($"{DataFolder.SaveName}.{dead}.tmp", null, false),
            ($"notifications.json.{dead}.tmp", null, false),
            ($"catalogue.db.{dead}.tmp", null, false),
            ($"texts.db.{dead}.tmp", null, false),
            ($"cloud/{GlobalLogin.SAVE_NAME}.{dead}.tmp", null, false),
            ($"forecourt.lock.{dead}.tmp", null, false),
            ($"cloud/{GlobalLogin.SAVE_NAME}.{living}.tmp", longAgo, false),
            ($"cloud/{GlobalLogin.SAVE_NAME}.{living}.tmp", null, true),
            ($"notifications.json.1a.tmp", null, true),
            ($"notifications.json..tmp", null, true),
            ($"notifications.json.{dead}.tmp2", null, true),
            ($"settings.json.{dead}.tmp", null, true),
            ($"cloud/notes.{dead}.tmp", null, true),
            ($"{dead}.tmp", null, true),
        ];
        foreach (var (name, written, isLeft) in files)
        {
            Game.Stage.Dispose();
            File.WriteAllText(Game.PathOf(name), "draft");
            if (written is { } time)
                File.SetLastWriteTimeUtc(Game.PathOf(name), time);

            Game.Restart();
            // The pause lets a deletion that comes shortly after the start count too.
            Game.Wait(0.5);

            Assert.True(File.Exists(Game.PathOf(name)) == isLeft, $"{name} written {written} is left: {!isLeft}");
            // Two cases share a name, so each must start without the other's file.
            File.Delete(Game.PathOf(name));
        }

        other.StandardInput.Close();
        other.WaitForExit();
    }

    private void RestartWithoutSave()
    {
        // The game must let go of the save before it is deleted, or closing could still write to
        // it.
        Game.Stage.Dispose();
        File.Delete(Game.PathOf(DataFolder.SaveName));
        Game.Restart();
    }
}
