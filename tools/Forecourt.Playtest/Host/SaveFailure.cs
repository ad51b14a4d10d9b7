using Microsoft.Data.Sqlite;

namespace Forecourt.Playtest;

/// <summary>Makes the save refuse a kind of write as SQLite refuses every write on a full disk.</summary>
public static class SaveFailure
{
    public const string Message = "the disk gave way";

    private const int SqliteFull = 13;

    /// <summary>Until <see cref="End"/> or the next start, a write such as "DELETE ON MetricPlayerCars" fails.</summary>
    public static void Start(string write)
    {
        var save = G.O.Metrics.sqlite;
        save.Connection.CreateFunction<object?>("give_way", () => throw new SqliteException(Message, SqliteFull));
        save.Execute($"CREATE TEMP TRIGGER failure BEFORE {write} BEGIN SELECT give_way(); END");
    }

    public static void End() => G.O.Metrics.sqlite.Execute("DROP TRIGGER temp.failure");
}
