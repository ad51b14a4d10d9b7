using System.Globalization;

namespace Forecourt.Content.Tables;

internal enum ColumnType
{
    Integer,
    Real,
    Text,
}

internal sealed record Column(string Name, ColumnType Type)
{
    /// <summary>The value a cell stands for, or null when it is empty or not of this column's type.</summary>
    public object? Parse(string cell) => Type switch
    {
        ColumnType.Integer => int.TryParse(cell, CultureInfo.InvariantCulture, out var whole) ? whole : null,
        ColumnType.Real => double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            ? real
            : null,
        _ => cell.Length > 0 ? cell : null,
    };
}

internal sealed record TableSchema(string Name, IReadOnlyList<Column> Columns)
{
    /// <param name="columns">The names after the id. A column is an integer unless marked ":text" or ":real".</param>
    public static TableSchema Of(string name, string columns) => new(name,
    [
        new Column("id", ColumnType.Integer),
        .. columns.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(ParseColumn),
    ]);

    public Column? Find(string column) => Columns.FirstOrDefault(candidate => candidate.Name == column);

    private static Column ParseColumn(string declaration) => declaration.Split(':') switch
    {
        [var name, var type] => new Column(name, Enum.Parse<ColumnType>(type, ignoreCase: true)),
        _ => new Column(declaration, ColumnType.Integer),
    };
}
