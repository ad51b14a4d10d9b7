/*
 * Loads a folder of CSV files into one Table per schema and reports bad input to Faults instead of
 * stopping at it. Load groups the files by table name, and LoadTable reads each group, fills in
 * missing ids where the schema has a key, and drops rows that lack an identity or repeat one.
 */
namespace Forecourt.Content.Tables;

/// <summary>The tables of one database. Each is read from Name.csv, or from all the files of a folder Name.</summary>
internal sealed class TableSet
{
    /// <summary>Rows known by key alone are numbered from here, clear of the ids that the game asks for.</summary>
    private const int FirstFreeId = 1000;

    private TableSet(IReadOnlyList<Table> tables) => All = tables;

    public IReadOnlyList<Table> All { get; }

    /// <summary>
    /// Throws for a name outside the schemas. A schema without files still has its table, only
    /// empty.
    /// </summary>
    public Table this[string name] => All.Single(table => table.Schema.Name == name);

    public static TableSet Load(string folder, IReadOnlyList<TableSchema> schemas, Faults faults)
    {
        // The first path segment without its extension names the table, so both Cars.csv and
        // Cars/new.csv count towards Cars.
        var files = SourceFiles.Under(folder, "*.csv")
            .ToLookup(file => Path.GetFileNameWithoutExtension(SourceFiles.NameWithin(folder, file).Split('/')[0]));
        foreach (var stray in files.Where(table => schemas.All(schema => schema.Name != table.Key)))
            faults.Add(new Place(stray.First()), $"There is no table '{stray.Key}'.");

        return new TableSet([.. schemas.Select(schema => LoadTable(folder, schema, files[schema.Name], faults))]);
    }

    private static Table LoadTable(string folder, TableSchema schema, IEnumerable<string> files, Faults faults)
    {
        var rows = files.SelectMany(file => CsvFile.Read(file, schema, faults)).ToList();
        if (schema.Find("key") != null)
        {
            rows = UniqueBy("key", rows, row => row["key"], faults);
            // Ids of 7 and 1204 make the next one 1205, while ids up to 40 leave it at 1000. Rows
            // without an id read as 0 and cannot raise it.
            var nextId = rows.Select(row => row.Id + 1).Append(FirstFreeId).Max();
            foreach (var row in rows.Where(row => row["id"] == ""))
                row["id"] = $"{nextId++}";
        }

        var place = new Place(files.FirstOrDefault() ?? Path.Combine(folder, $"{schema.Name}.csv"));
        // Compares parsed ids, so "07" clashes with "7". Table builds a dictionary from these rows
        // and would throw on a duplicate.
        return new Table(schema, place, UniqueBy("id", rows, row => $"{row.Id}", faults));
    }

    /// <summary>
    /// Keeps the first row of each identity in reading order, which also decides the order in which
    /// missing ids are numbered.
    /// </summary>
    private static List<Row> UniqueBy(string column, List<Row> rows, Func<Row, string> identity, Faults faults)
    {
        var firsts = new OrderedDictionary<string, Row>();
        foreach (var row in rows)
        {
            if (row[column] == "")
                faults.Add(row.Place, $"The row has no {column}.");
            else if (!firsts.TryAdd(identity(row), row))
                faults.Add(row.Place, $"The {column} '{row[column]}' is also at {firsts[identity(row)].Place}.");
        }

        return [.. firsts.Values];
    }
}
