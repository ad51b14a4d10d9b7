/*
 * Loads one table's rows from a comma-separated file and checks them against its schema. Records
 * turns the file into cells with their places, and Read takes the first record as the header and
 * matches the rest to it. Bad headers, rows and values are added to faults rather than thrown, so
 * one pass can report many.
 */
using nietras.SeparatedValues;

namespace Forecourt.Content.Tables;

internal static class CsvFile
{
    /// <summary>
    /// Sep hands over the header as a plain record and does not compare cell counts, so that Read
    /// can report faults in both with their place.
    /// </summary>
    private static readonly SepReaderOptions Options = new(Sep.New(','))
    {
        HasHeader = false,
        Unescape = true,
        DisableColCountCheck = true,
    };

    /// <summary>Reads the rows under the header, leaving out those that do not fit it.</summary>
    public static List<Row> Read(string path, TableSchema schema, Faults faults)
    {
        if (Records(path) is not [var (headerPlace, header), .. var records])
            return [];

        foreach (var name in header.Where(name => schema.Find(name) == null))
            faults.Add(headerPlace, $"{schema.Name} has no column '{name}'.");
        // ToDictionary below would throw on a repeated name.
        if (header.Distinct().Count() < header.Length)
        {
            faults.Add(headerPlace, "The header names a column twice.");
            return [];
        }

        var rows = new List<Row>();
        foreach (var (place, cells) in records)
        {
            if (cells.Length != header.Length)
            {
                faults.Add(place, $"The row has {cells.Length} cells and the header {header.Length}.");
                continue;
            }

            var row = new Row(place, header.Zip(cells).ToDictionary());
            // An empty cell counts as no value and is not checked. A row with a bad value is
            // reported but still kept.
            foreach (var column in schema.Columns.Where(c => row[c.Name] != "" && c.Parse(row[c.Name]) == null))
                faults.Add(place, $"{column.Name} '{row[column.Name]}' is not a valid {column.Type} value.");
            rows.Add(row);
        }

        return rows;
    }

    private static List<(Place Place, string[] Cells)> Records(string path)
    {
        var records = new List<(Place, string[])>();
        using var reader = Options.FromFile(path);
        foreach (var record in reader)
        {
            // The reader looks ahead at the first record, and then gives the next one's line for it.
            var line = record.RowIndex == 0 ? 1 : record.LineNumberFrom;
            // The cells are copied out, since a Sep row is just a view of the reader's buffer.
            if (!record.Span.IsWhiteSpace())
                records.Add((new Place(path, line), record[..].ToStringsArray()));
        }

        return records;
    }
}
