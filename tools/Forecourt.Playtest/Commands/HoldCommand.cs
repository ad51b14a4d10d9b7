using Microsoft.Data.Sqlite;

namespace Forecourt.Playtest;

/// <summary>
/// Writes to a save as another program might, in a transaction that it never ends: it raises the money, writes more
/// than its cache holds, so that the change reaches the file, says "held" and waits to be killed.
/// </summary>
internal static class HoldCommand
{
    private const int Ballast = 200;

    public static int Run(CommandLine line)
    {
        var journal = line.Choice<Journal>("--journal") ?? Journal.Delete;
        var options = line.Finish();
        var save = Path.Combine(options.DataDirectory ?? throw new UsageException("hold needs --data-dir DIR."),
            DataFolder.SaveName);
        if (!File.Exists(save))
            throw new PlaytestException($"There is no save in \"{options.DataDirectory}\".");

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = save,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        Execute(connection, $"PRAGMA journal_mode = {journal}; PRAGMA cache_size = 2");
        Execute(connection, "BEGIN IMMEDIATE");
        Execute(connection, "UPDATE Variables SET number = number + 1000 WHERE name = 'money'");
        Execute(connection, "CREATE TABLE ballast (bytes BLOB); "
            + $"WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Ballast}) "
            + "INSERT INTO ballast SELECT randomblob(4000) FROM n");
        Console.WriteLine("held");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private enum Journal
    {
        Delete,
        Wal,
    }
}
