/*
 * Writes a set of tables into an SQLite file. Write opens the connection and adds the information
 * table and then each table in turn, all in one transaction, so a failure on the way commits
 * nothing. WriteTable creates a table from its schema and fills it row by row with one reused
 * command.
 */
using Microsoft.Data.Sqlite;

namespace Forecourt.Content.Tables;

internal static class DatabaseFile
{
    /// <summary>
    /// Writes a new database. The same tables give the same bytes, which matters because the game replaces its working
    /// copy whenever the shipped file differs.
    /// </summary>
    public static void Write(TableSet tables, string path)
    {
        // A pooled connection would keep the file open after it is disposed.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE _db_info (name TEXT, number INTEGER, text TEXT)");
        Execute(connection, "INSERT INTO _db_info (name, number) VALUES ('db_version', 0)");
        foreach (var table in tables.All)
            WriteTable(connection, table);
        transaction.Commit();
    }

    private static void WriteTable(SqliteConnection connection, Table table)
    {
        var (name, columns) = table.Schema;
        Execute(connection, $"CREATE TABLE [{name}] ({string.Join(", ", columns.Select(Declaration))})");

        using var insert = connection.CreateCommand();
        // The insert names no columns, so the values rely on the order in which the table was
        // created.
        insert.CommandText = $"INSERT INTO [{name}] VALUES ({string.Join(", ", columns.Select(c => $"${c.Name}"))})";
        foreach (var row in table)
        {
            // The last row's parameters must go before the same names are added again.
            insert.Parameters.Clear();
            // A cell that Parse turns into null is stored as NULL.
            foreach (var column in columns)
                insert.Parameters.AddWithValue($"${column.Name}", column.Parse(row[column.Name]) ?? DBNull.Value);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// A column named id becomes the primary key, so a repeated id makes the insert throw.
    /// </summary>
    private static string Declaration(Column column) =>
        $"[{column.Name}] {column.Type.ToString().ToUpperInvariant()}{(column.Name == "id" ? " PRIMARY KEY" : "")}";

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
