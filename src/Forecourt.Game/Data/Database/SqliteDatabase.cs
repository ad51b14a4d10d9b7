using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Forecourt.Game.Data;

/// <summary>One SQLite file, opened on first use. Values are always bound, and names always quoted.</summary>
public sealed class SqliteDatabase : Component
{
    /// <summary>The pages in the journal at which a stored transaction writes them into the save.</summary>
    private const int CheckpointPages = 64;

    /// <summary>The bytes to which a journal that has been written out is cut back.</summary>
    private const int JournalLimit = 256 * 1024;

    private SqliteConnection? connection;
    private int depth;

    // The fault after which the transaction under way was ended whole, while outer work of it went on.
    private Exception? ended;

    public required string WorkingPath { get; init; }

    /// <summary>The shipped file of which the working one is a copy. Without one, the file is a save.</summary>
    public string? ShippedPath { get; init; }

    internal SqliteConnection Connection => connection ?? Open();

    public static string Quote(string name) => $"\"{name.Replace("\"", "\"\"")}\"";

    /// <summary>
    /// Reads the whole file. A write that a kill cut short is first taken back from its journal, as at any open, so
    /// that the file holds its last whole transaction; beyond that nothing is changed.
    /// </summary>
    public static bool IsSound(string path)
    {
        try
        {
            // A read-only open cannot take back a hot journal, and would call a sound file damaged.
            using var reading = Connect(path, SqliteOpenMode.ReadWrite);
            using var check = reading.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() is "ok";
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>The file opened only to be read, or null when it cannot be.</summary>
    public static SqliteConnection? OpenToRead(string path)
    {
        try
        {
            return File.Exists(path) ? Connect(path, SqliteOpenMode.ReadOnly) : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>The interface text of the key in the language's column, or null when the texts lack it.</summary>
    public static string? TextOf(SqliteConnection texts, string language, string key)
    {
        try
        {
            using var command = texts.CreateCommand();
            command.CommandText = $"SELECT {Quote(language)} FROM \"Generic\" WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>Runs a statement whose question marks stand for the values, in order.</summary>
    public void Execute(string sql, params object?[] values)
    {
        // Outside its transaction, a write of the outer work would be stored on its own.
        if (ended is not null)
            throw new InvalidOperationException("The transaction was ended by an earlier fault", ended);
        using var command = Prepare(sql, values);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, params object?[] values) where T : new() =>
        [.. Query(typeof(T), sql, values).Cast<T>()];

    /// <summary>Reads the result into new row objects, by column name.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = RowMap.KeptWhole)]
    public List<object> Query(Type type, string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var columns = Enumerable.Range(0, reader.FieldCount).Select(i => RowMap.Of(type).Find(reader.GetName(i)))
            .ToArray();
        var rows = new List<object>();
        while (reader.Read())
        {
            var row = Activator.CreateInstance(type)!;
            for (var i = 0; i < columns.Length; i++)
            {
                if (columns[i] is { } column && !reader.IsDBNull(i))
                    column.SetValue(row, RowMap.Read(reader, i, column.PropertyType));
            }

            rows.Add(row);
        }

        return rows;
    }

    public List<DataManager.Column> ColumnsOf(string table) =>
        Query<DataManager.Column>($"PRAGMA table_info({Quote(table)})");

    /// <summary>A table that exists keeps its rows, and gains the columns it lacks.</summary>
    public void CreateTable(Type type)
    {
        var map = RowMap.Of(type);
        Execute($"CREATE TABLE IF NOT EXISTS {Quote(map.Table)} "
            + $"({string.Join(", ", map.Columns.Select(RowMap.Declare))})");
        var present = ColumnsOf(map.Table).Select(column => map.Find(column.name));
        foreach (var column in map.Columns.Except(present))
            Execute($"ALTER TABLE {Quote(map.Table)} ADD COLUMN {RowMap.Declare(column!)}");
    }

    public void Insert(DataType row)
    {
        var map = RowMap.Of(row.GetType());
        var names = string.Join(", ", map.Columns.Select(column => Quote(column.Name)));
        Execute($"INSERT INTO {Quote(map.Table)} ({names}) VALUES ({string.Join(", ", map.Columns.Select(_ => "?"))})",
            ValuesOf(row));
    }

    public void Update(DataType row)
    {
        var map = RowMap.Of(row.GetType());
        var assignments = string.Join(", ", map.Columns.Select(column => $"{Quote(column.Name)} = ?"));
        Execute($"UPDATE {Quote(map.Table)} SET {assignments} WHERE id = ?", [.. ValuesOf(row), row.id]);
    }

    public void Delete(Type type, int id) => Execute($"DELETE FROM {Quote(type.Name)} WHERE id = ?", id);

    /// <summary>
    /// All of the work is stored or none of it. Calls may be nested. The fault that ended the work is the one thrown,
    /// even when taking the work back fails too.
    /// </summary>
    public void InTransaction(Action work)
    {
        Execute("SAVEPOINT work");
        depth++;
        try
        {
            work();
            Execute("RELEASE work");
        }
        catch (Exception fault)
        {
            TakeBack(fault);
            throw;
        }
        finally
        {
            if (--depth == 0)
                ended = null;
        }
    }

    /// <summary>
    /// Writes the journal of a save into the save and empties it, which gives back its room on the disk, when no
    /// transaction is under way. A journal that cannot be written out now stays whole, as it was.
    /// </summary>
    public void MakeRoom()
    {
        if (ShippedPath is not null || connection is null || !IsOutsideTransaction)
            return;
        try
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException fault)
        {
            Log.Warning($"[SqliteDatabase] The journal of {Path.GetFileName(WorkingPath)} could not be emptied: "
                + fault.Message);
        }
    }

    protected override void OnDestroy() => connection?.Dispose();

    private bool IsOutsideTransaction => SQLitePCL.raw.sqlite3_get_autocommit(Connection.Handle) != 0;

    /// <summary>
    /// Takes back the work since the innermost savepoint. After some failures, such as a full disk, SQLite has rolled
    /// everything back by itself. When taking back fails as well, the whole transaction goes, so that no part of the
    /// work can be stored by a later step. Outer work whose transaction went with it can then write nothing more.
    /// </summary>
    private void TakeBack(Exception fault)
    {
        if (!IsOutsideTransaction)
            RollBack(fault);
        if (IsOutsideTransaction && depth > 1)
            ended ??= fault;
    }

    private void RollBack(Exception fault)
    {
        try
        {
            Execute("ROLLBACK TO work; RELEASE work");
        }
        catch (SqliteException undoing)
        {
            Log.Warning($"[SqliteDatabase] Taking back the work that failed with \"{fault.Message}\" failed too: "
                + undoing.Message);
            try
            {
                if (!IsOutsideTransaction)
                    Execute("ROLLBACK");
            }
            catch (SqliteException)
            {
                // The fault told stays the one that ended the work.
            }
        }
    }

    private static object?[] ValuesOf(DataType row) =>
        [.. RowMap.Of(row.GetType()).Columns.Select(column => column.GetValue(row))];

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var opened = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        opened.Open();
        return opened;
    }

    private SqliteConnection Open()
    {
        AtomicFile.RemoveDrafts(WorkingPath);
        if (ShippedPath is not null)
        {
            var shipped = File.ReadAllBytes(ShippedPath);
            if (!File.Exists(WorkingPath) || !shipped.AsSpan().SequenceEqual(File.ReadAllBytes(WorkingPath)))
                AtomicFile.Write(WorkingPath, shipped);
        }

        connection = Connect(WorkingPath, SqliteOpenMode.ReadWriteCreate);
        // The journal is written into the save every few steps, and cut back once it has been, so that it stays
        // small beside the save however long the game runs.
        if (ShippedPath is null)
        {
            Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; "
                + $"PRAGMA wal_autocheckpoint = {CheckpointPages}; PRAGMA journal_size_limit = {JournalLimit}");
        }
        return connection;
    }

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = Connection.CreateCommand();

        // The provider binds by name only. Statements that take values hold no names from outside, so no stray "?".
        command.CommandText = values.Length == 0
            ? sql
            : string.Concat(sql.Split('?').Select((part, i) => i == 0 ? part : $"$p{i}{part}"));
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"$p{i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
