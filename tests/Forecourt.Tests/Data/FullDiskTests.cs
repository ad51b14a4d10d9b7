/*
 * Plays purchases and free energy through the user interface while the disk has no room, then
 * again once writing works. The constructor tries to mount an 8 MB memory disk on a temporary
 * folder; if that fails, disk stays null and FillTheDisk makes SQLite fail at a named statement
 * instead. A test starts a game in that folder, waits for it to settle, fills the disk, taps, and
 * waits for the storage error popup. It then checks that nothing was changed before it closes the
 * popup and taps again.
 */
namespace Forecourt.Tests.Data;

/// <summary>
/// The whole road of a purchase on a disk that is really full: a small memory disk where one can be mounted, and
/// SQLite's own failure where not.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("forecourt-full-");
    private readonly MemoryDisk? disk;

    public FullDiskTests() => disk = MemoryDisk.TryMount(folder.FullName, "size=8m");

    public void Dispose()
    {
        // The disk has to be unmounted first, because a folder cannot be removed while something
        // is mounted on it.
        disk?.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void APurchaseOnAFullDiskIsUndoneToldOfAndMadeOnceThereIsRoom()
    {
        using var game = new HeadlessGame(new GameOptions { DataDirectory = folder.FullName });
        Arrange.Money(50000);
        Arrange.Candidate();
        game.LoadScene(SceneNames.CarBuy);
        game.Wait(1.2);

        FillTheDisk(game, orFailAt: "INSERT ON MetricPlayerCars");
        game.Tap("BuyButton");
        game.WaitUntil(() => game.StorageErrorsShown() > 0);

        // Money and scene are as before the tap, so the failed purchase neither charged the player
        // nor moved on to the profile.
        Assert.Equal((50000, SceneNames.CarBuy), (G.O.PlayerData.money, game.Scene));
        Assert.Empty(G.O.Metrics.GetTableData<MetricPlayerCars>());
        Assert.Contains("disk is full", game.TextOf("StorageErrorPopup"));
        Assert.Empty(folder.GetFiles("*.tmp"));

        MakeRoom(game);
        // The popup is closed and given time to go before the second tap, which must reach the
        // button beneath it.
        game.Tap("StorageErrorOkButton");
        game.Wait(1.5);
        game.Tap("BuyButton");
        game.WaitUntil(() => game.Scene == SceneNames.Profile);

        Assert.Single(G.O.Metrics.GetTableData<MetricPlayerCars>());
        Assert.Equal(0, game.StorageErrorsShown());
    }

    /// <summary>
    /// Energy, the time of the gift, the log line and the "energy_ready" notification belong
    /// together. If one of them went ahead of the failed write, the player would be told of energy
    /// never received or be made to wait for the next gift.
    /// </summary>
    [Fact]
    public void FreeEnergyOnAFullDiskIsNeitherGivenNorAnnounced()
    {
        using var game = new HeadlessGame(new GameOptions { DataDirectory = folder.FullName });
        game.Wait(1.2);
        var energy = G.O.PlayerData.energy;

        FillTheDisk(game, orFailAt: "UPDATE ON Variables");
        game.Tap("FreeEnergyButton");
        game.WaitUntil(() => game.StorageErrorsShown() > 0);

        Assert.Equal((energy, 0L), (G.O.PlayerData.energy, G.O.PlayerData.free_energy_time));
        Assert.False(game.Log.Contains("Выдано 100 энергии"));
        Assert.True(FreeEnergyController.CanTakeFreeEnergy);
        Assert.DoesNotContain(Announced, id => id == "energy_ready");

        MakeRoom(game);
        game.Tap("StorageErrorOkButton");
        game.Wait(1.5);
        game.Tap("FreeEnergyButton");

        Assert.Equal(energy + FreeEnergyController.FreeEnergyAmount, G.O.PlayerData.energy);
        Assert.Contains(Announced, id => id == "energy_ready");
    }

    /// <summary>The journal holds steps that the save does not yet; a step that would make it grow is refused.</summary>
    [Fact]
    public void AStepRefusedForAFullDiskGivesBackTheRoomOfTheJournalBeforeTheSameTapIsTriedAgain()
    {
        using var game = new HeadlessGame(new GameOptions { DataDirectory = folder.FullName });
        game.Wait(1.2);
        // TRUNCATE empties the write-ahead journal, so what it holds later comes from the eight
        // steps alone, and the refused tap has something to give back.
        G.O.Metrics.sqlite.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        for (var step = 0; step < 8; step++)
            game.TakeAStep();
        var journal = new FileInfo(Path.Combine(folder.FullName, DataFolder.SaveName + "-wal"));
        var energy = G.O.PlayerData.energy;

        FillTheDisk(game, orFailAt: "UPDATE ON Variables");
        game.Tap("FreeEnergyButton");
        game.WaitUntil(() => game.StorageErrorsShown() > 0);
        journal.Refresh();
        // Length 0 means that the journal's contents went into the save and its space was freed.
        // On the real disk that space is what lets the second tap succeed.
        Assert.Equal(0, journal.Length);

        // A real disk stays full; only the stand-in's failure is taken away.
        if (disk is null)
            game.MakeRoom();
        game.Tap("StorageErrorOkButton");
        game.Wait(1.5);
        game.Tap("FreeEnergyButton");

        Assert.Equal(energy + FreeEnergyController.FreeEnergyAmount, G.O.PlayerData.energy);
        Assert.Equal(0, game.StorageErrorsShown());
    }

    /// <summary>
    /// Read afresh at each use, so a check after a tap sees the schedule as it then stands.
    /// </summary>
    private static IEnumerable<string> Announced =>
        ((NotificationSchedule)G.O.GlobalNotifications.Service).Pending.Select(entry => entry.Id);

    /// <summary>Fills the memory disk, or where there is none, makes SQLite fail at the statement given.</summary>
    private void FillTheDisk(HeadlessGame game, string orFailAt)
    {
        if (disk is not null)
            disk.Fill();
        else
            game.FailAt(orFailAt);
    }

    private void MakeRoom(HeadlessGame game)
    {
        if (disk is not null)
            disk.MakeRoom();
        else
            game.MakeRoom();
    }
}
