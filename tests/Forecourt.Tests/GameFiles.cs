using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Forecourt.Tests;

internal static class GameFiles
{
    public const string WriteFailure = SaveFailure.Message;

    /// <summary>The playtest's program, for a game or a writer in a process of its own.</summary>
    public static string Playtest => Path.Combine(AppContext.BaseDirectory, "Forecourt.Playtest");

    public static string PathOf(this HeadlessGame game, string name) => Path.Combine(game.Device.DataDirectory, name);

    public static void Configure(this HeadlessGame game, string json) =>
        File.WriteAllText(game.PathOf(GameConfiguration.FileName), json);

    /// <summary>The record in the default cloud folder, if one has been saved.</summary>
    public static string? CloudRecord(this HeadlessGame game) =>
        game.PathOf($"cloud/{GlobalLogin.SAVE_NAME}") is var path && File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>Runs statements on a database of the data folder, which is made when missing.</summary>
    public static void RunSql(this HeadlessGame game, string file, string sql)
    {
        using var database = new SqliteConnection($"Data Source={game.PathOf(file)};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
    }

    /// <summary>Until the next start, adding an owned car fails, as if the game were killed at that write.</summary>
    public static void FailToAddCars(this HeadlessGame game) => game.FailAt("INSERT ON MetricPlayerCars");

    /// <summary>Until <see cref="MakeRoom"/> or the next start, a write such as "DELETE ON MetricPlayerCars" fails.</summary>
    public static void FailAt(this HeadlessGame game, string write)
    {
        game.Log.Expect(WriteFailure);
        SaveFailure.Start(write);
    }

    public static void MakeRoom(this HeadlessGame _) => SaveFailure.End();

    /// <summary>Stores a step that touches no file beside the save, as most steps do.</summary>
    public static void TakeAStep(this HeadlessGame game)
    {
        G.O.Metrics.InTransaction(() => G.O.PlayerData.changeMoney(1));
        game.Wait(0.1);
    }

    /// <summary>The storage popups that are open and not on their way out.</summary>
    public static int StorageErrorsShown(this HeadlessGame game) =>
        G.O.popupGUI.container.Children.Count(popup => popup.Get<StorageErrorController>() is { IsHiding: false });

    /// <summary>Takes away the right to write the file, also from an administrator, who may write a read-only one.</summary>
    public static void Forbid(string path, bool forbidden)
    {
        if (forbidden)
            new FileInfo(path).IsReadOnly = true;
        if (OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess)
            Process.Start("chattr", [forbidden ? "+i" : "-i", path]).WaitForExit();
        if (!forbidden)
            new FileInfo(path).IsReadOnly = false;
    }
}
