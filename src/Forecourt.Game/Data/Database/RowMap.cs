using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Forecourt.Game.Data;

/// <summary>How a row class maps onto its table: one column for each settable property, base classes first.</summary>
internal sealed class RowMap
{
    private static readonly Dictionary<Type, RowMap> Maps = [];

    /// <summary>Why reflection over the game's own classes survives trimming.</summary>
    internal const string KeptWhole =
        "The desktop project roots this whole assembly, so every row class and event keeps its members.";

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    private RowMap(Type type)
    {
        Table = type.Name;
        Columns = [.. type.GetProperties().Where(property => property.CanWrite)
            .OrderBy(property => Depth(property.DeclaringType)).ThenBy(property => property.MetadataToken)];
    }

    public string Table { get; }
    public PropertyInfo[] Columns { get; }

    public static RowMap Of(Type type) => Maps.TryGetValue(type, out var map) ? map : Maps[type] = new RowMap(type);

    public static string Declare(PropertyInfo column) => SqliteDatabase.Quote(column.Name) + column switch
    {
        { Name: nameof(DataType.id) } => " INTEGER PRIMARY KEY",
        _ when column.PropertyType == typeof(int) => " INTEGER",
        _ when column.PropertyType == typeof(string) => " TEXT",
        _ => " REAL",
    };

    /// <summary>SQLite converts a cell of the wrong type, and a number that is too large saturates.</summary>
    public static object Read(SqliteDataReader reader, int ordinal, Type type) =>
        type == typeof(int) ? int.CreateSaturating(reader.GetInt64(ordinal))
        : type == typeof(string) ? reader.GetString(ordinal)
        : type == typeof(float) ? (object)reader.GetFloat(ordinal)
        : reader.GetDouble(ordinal);

    public PropertyInfo? Find(string column) =>
        Array.Find(Columns, property => property.Name.Equals(column, StringComparison.OrdinalIgnoreCase));

    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}
