/*
 * Checks when DataFolder.Claim refuses a folder and what it leaves there, and that a save survives
 * a writer killed in mid-transaction. The fixture's running game holds its own folder, so tests
 * that need the save free dispose the stage first. RefusalOf turns a refused claim into its
 * message.
 */
using System.Diagnostics;

namespace Forecourt.Tests.Core;

public sealed class DataFolderTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private string Folder => game.Stage.Host.Device.DataDirectory;

    private string Save => Path.Combine(Folder, DataFolder.SaveName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_folder_in_use_and_one_that_cannot_be_made_are_refused()
    {
        Assert.Contains("Another copy", RefusalOf(Folder));
        // The save is a file, so no folder can be made beneath it.
        Assert.Contains("cannot be written to", RefusalOf(Path.Combine(Save, "inside")));
    }

    [Fact]
    public void A_save_that_was_cut_short_is_refused_and_left_as_it_was()
    {
        var whole = File.ReadAllBytes(Path.Combine(AssetStore.Current.Directory, "catalogue.db"));
        // Half of a real database keeps a valid header but lacks pages, so looking at the header
        // alone would not reveal the damage.
        var half = whole[..(whole.Length / 2)];
        var other = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName;
        var damaged = Path.Combine(other, DataFolder.SaveName);
        File.WriteAllBytes(damaged, half);

        Assert.Contains("is damaged", RefusalOf(other));
        Assert.Equal(half, File.ReadAllBytes(damaged));
    }

    [Theory]
    [InlineData("delete", "-journal")]
    [InlineData("wal", "-wal")]
    public void A_save_that_a_writer_was_killed_in_the_middle_of_plays_on_from_its_last_whole_step(
        string journal, string leftBehind)
    {
        Arrange.Money(1234);
        game.Stage.Dispose();

        KillInTheMiddleOfAWrite(journal);
        // Proves that the kill left a journal to recover from; without one the restart would test
        // nothing.
        Assert.True(File.Exists(Save + leftBehind));
        game.Restart();

        Assert.Equal(1234, G.O.PlayerData.money);
        // The table of the unfinished transaction must have been rolled back.
        Assert.Empty(G.O.Metrics.sqlite.Query<DataManager.Table>("SELECT * FROM sqlite_master WHERE name = 'ballast'"));
        // A second change and restart show that the recovered save can still be written.
        Arrange.Money(4321);
        game.Restart();
        Assert.Equal(4321, G.O.PlayerData.money);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_refused_with_its_mend_and_nothing_is_left_beside_it()
    {
        game.Stage.Dispose();
        var before = Directory.GetFileSystemEntries(Folder).Order().ToList();
        GameFiles.Forbid(Save, forbidden: true);
        try
        {
            Assert.StartsWith($"The save \"{Save}\" cannot be written to. Give your user the right to write to it",
                RefusalOf(Folder));
            // Equal listings mean that the refused claim left no lock or journal behind.
            Assert.Equal(before, Directory.GetFileSystemEntries(Folder).Order());
        }
        finally
        {
            GameFiles.Forbid(Save, forbidden: false);
        }
    }

    /// <summary>Another program changes the save in a transaction that reaches the file, and is killed before its end.</summary>
    private void KillInTheMiddleOfAWrite(string journal)
    {
        using var writer = Process.Start(new ProcessStartInfo(GameFiles.Playtest,
            ["hold", "--journal", journal, "--data-dir", Folder])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            // ReadLine blocks until the child reports that it holds the transaction open, so the
            // kill cannot come too early.
            Assert.Equal("held", writer.StandardOutput.ReadLine());
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }
    }

    private static string RefusalOf(string folder) =>
        Assert.Throws<StartupException>(() => DataFolder.Claim(folder)).Message;
}
