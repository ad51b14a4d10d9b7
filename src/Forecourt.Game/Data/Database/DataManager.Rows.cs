namespace Forecourt.Game.Data;

// A cached table hands out its own row objects, so a changed field is seen by every reader, stored or not.
// Each write is a transaction of its own, so that a failed one also takes back such changes to the cache.
public sealed partial class DataManager
{
    private readonly Dictionary<Type, List<DataType>> cache = [];

    public T GetRowData<T>(int id) where T : DataType =>
        GetRowData<T>(id, out _) ?? throw new DataManagerException($"No row with ID {id} in table {typeof(T).Name}");

    public T? GetRowData<T>(int id, out bool found) where T : DataType
    {
        var row = cache.TryGetValue(typeof(T), out var rows)
            ? rows.Find(row => row.id == id)
            : Select(typeof(T), "WHERE id = ?", id).FirstOrDefault();
        found = row is not null;
        return (T?)row;
    }

    /// <summary>The row, or none when it is missing.</summary>
    public T? Row<T>(int id) where T : DataType => GetRowData<T>(id, out _);

    public List<T> GetTableData<T>() where T : DataType => [.. RowsOf(typeof(T)).Cast<T>()];

    public T? Find<T>(Predicate<T> condition) where T : DataType =>
        (T?)RowsOf(typeof(T)).Find(row => condition((T)row));

    public List<T> FindAll<T>(Predicate<T> condition) where T : DataType => GetTableData<T>().FindAll(condition);

    public int GetLastID<T>() where T : DataType =>
        Select(typeof(T), "ORDER BY id DESC LIMIT 1").FirstOrDefault()?.id ?? 0;

    /// <summary>Returns the id given to a row that had none, or else the highest id before the insert.</summary>
    public int AddRowData<T>(T row) where T : DataType => AddTableData([row]);

    public int AddTableData<T>(IReadOnlyList<T> rows) where T : DataType
    {
        RequireWritable();
        var lastId = GetLastID<T>();
        InTransaction(() =>
        {
            foreach (var row in rows)
            {
                if (row.id == 0)
                    row.id = ++lastId;
                sqlite.Insert(row);
                cache.GetValueOrDefault(typeof(T))?.Add(row);
            }
        });
        return lastId;
    }

    public void UpdateRowData<T>(T row) where T : DataType
    {
        RequireWritable();
        if (row.id == 0)
            throw new DataManagerException("Row data must have ID for updating");

        InTransaction(() => sqlite.Update(row));
        if (!cache.TryGetValue(row.GetType(), out var rows))
            return;

        var place = rows.FindIndex(cached => cached.id == row.id);
        if (place >= 0)
            rows[place] = row;
        else
            rows.Insert(0, row);
    }

    public void UpdateTableData<T>(IEnumerable<T> rows) where T : DataType => WriteEach(rows, UpdateRowData);

    public void DeleteRowData<T>(T row) where T : DataType => DeleteRowData<T>(row.id);

    public void DeleteRowData<T>(int id) where T : DataType
    {
        RequireWritable();
        if (id == 0)
            throw new DataManagerException("Row data must have ID for deleting");
        Delete<T>(id);
    }

    public void DeleteTableData<T>(IEnumerable<T> rows) where T : DataType => WriteEach(rows, DeleteRowData);

    public void DeleteTableData<T>(IEnumerable<int> ids) where T : DataType => WriteEach(ids, Delete<T>);

    public void ResetDataTableCache<T>() where T : DataType => cache[typeof(T)] = [.. RowsOf(typeof(T))];

    /// <summary>
    /// Reads every cached table again. A row that was cached already keeps its object, so that whoever holds it
    /// sees what is stored, and not what a failed transaction left in it.
    /// </summary>
    private void FillCache()
    {
        cachedVariables.Clear();
        foreach (var type in RowTypes.Where(type => enableDataCaching && TableExists(type.Name)))
        {
            var kept = new Dictionary<int, DataType>();
            foreach (var row in cache.GetValueOrDefault(type) ?? [])
                kept.TryAdd(row.id, row);
            cache[type] = Select(type).ConvertAll(row => kept.Remove(row.id, out var held) ? CopyInto(held, row) : row);
        }
    }

    private static DataType CopyInto(DataType held, DataType stored)
    {
        foreach (var column in RowMap.Of(held.GetType()).Columns)
            column.SetValue(held, column.GetValue(stored));
        return held;
    }

    private List<DataType> RowsOf(Type type) => cache.GetValueOrDefault(type) ?? Select(type);

    private List<DataType> Select(Type type, string clauses = "", params object?[] values) =>
        [.. sqlite.Query(type, $"SELECT * FROM {SqliteDatabase.Quote(type.Name)} {clauses}", values).Cast<DataType>()];

    private void Delete<T>(int id)
    {
        InTransaction(() => sqlite.Delete(typeof(T), id));
        cache.GetValueOrDefault(typeof(T))?.RemoveAll(row => row.id == id);
    }

    private void WriteEach<T>(IEnumerable<T> items, Action<T> write)
    {
        RequireWritable();
        foreach (var item in items)
            write(item);
    }

    private void RequireWritable()
    {
        if (isReadOnly)
            throw new DataManagerException("Database is readable only");
    }
}
