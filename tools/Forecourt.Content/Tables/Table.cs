using System.Collections;
using System.Globalization;

namespace Forecourt.Content.Tables;

/// <summary>A row of a CSV file. A column that the file leaves out reads as empty.</summary>
internal sealed class Row(Place place, Dictionary<string, string> cells)
{
    public Place Place => place;

    public int Id => Int("id");

    public string this[string column]
    {
        get => cells.GetValueOrDefault(column, "");
        set => cells[column] = value;
    }

    public int Int(string column) => ToInt(this[column]);

    /// <summary>A comma-separated list, with or without brackets. An item that is no number reads as 0.</summary>
    public int[] Ints(string column) =>
        this[column].Trim('[', ']') is { Length: > 0 } list ? [.. list.Split(',').Select(ToInt)] : [];

    private static int ToInt(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

/// <summary>The rows of one table in the order of their ids, which are unique.</summary>
internal sealed class Table(TableSchema schema, Place place, IEnumerable<Row> rows) : IReadOnlyCollection<Row>
{
    private readonly SortedDictionary<int, Row> _rows = new(rows.ToDictionary(row => row.Id));

    public TableSchema Schema => schema;

    public Place Place => place;

    public int Count => _rows.Count;

    public Row? Find(int id) => _rows.GetValueOrDefault(id);

    public IEnumerator<Row> GetEnumerator() => _rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
