namespace Forecourt.Game.Data;

/// <summary>Binds the database on its object to the row classes of one namespace.</summary>
public sealed partial class DataManager : Component
{
    private const string InfoTable = "_db_info";
    private const string VersionRow = "db_version";

    private Dictionary<string, Table> tables = [];
    private int depth;

    // Changes outside the save that wait for the transaction under way to be stored.
    private readonly List<Action> afterCommit = [];

    /// <summary>Raised after every failed transaction, nested or not, once the cache agrees with the database again.</summary>
    public event Action? RolledBack;

    /// <summary>
    /// Raised once a transaction is stored and what waited for it is done: a step is taken. It is raised whatever a
    /// change that waited for the step, or another listener, does.
    /// </summary>
    public event Action? Committed;

    public required string dataTypesNamespace { get; init; }
    public int dataBaseVersion { get; init; } = 1;
    public bool isReadOnly { get; init; }
    public bool enableDataCaching { get; init; }
    public IReadOnlyList<DataVariableInitializer> dataVariablesDeclaration { get; init; } = [];

    public DBInfo dbInfo => new(sqlite);

    internal SqliteDatabase sqlite => Object.Get<SqliteDatabase>()!;

    private IReadOnlyList<Type> RowTypes => field ??= Vexa.Utils.GetTypesInNamespace(dataTypesNamespace);

    /// <summary>True for a table that was there when the manager was prepared.</summary>
    public bool TableExists(string name) => tables.ContainsKey(name);

    public void CreateTable<T>() where T : DataType => CreateTable(typeof(T).Name);

    public void CreateTable(string name) =>
        sqlite.CreateTable(RowType(name) ?? throw new DataManagerException($"Unknown data type '{name}'"));

    /// <summary>Makes sure that a table can be used, even in a save that lacked it.</summary>
    public void EnsureTable<T>() where T : DataType
    {
        if (!TableExists(typeof(T).Name))
            CreateTable<T>();
    }

    /// <summary>
    /// Stores every write of the work, or none when it fails or the process is killed. After a failure, at any depth,
    /// the cache is read again and <see cref="RolledBack"/> raised. Once the outermost one is stored, the caller is
    /// told of no fault: what waits for the step cannot take it back.
    /// </summary>
    public void InTransaction(Action work)
    {
        var waiting = afterCommit.Count;
        depth++;
        try
        {
            sqlite.InTransaction(work);
        }
        catch
        {
            // An outer transaction may go on, so the cache must not keep what this one took back.
            afterCommit.RemoveRange(waiting, afterCommit.Count - waiting);
            FillCache();
            TellRolledBack();
            throw;
        }
        finally
        {
            depth--;
        }

        if (depth == 0)
        {
            RunAfterCommit();
            foreach (var listener in Committed?.GetInvocationList() ?? [])
                AfterStored((Action)listener);
        }
    }

    /// <summary>Gives back the room that the journal of the save takes, when no transaction is under way.</summary>
    public void MakeRoom() => sqlite.MakeRoom();

    /// <summary>
    /// Makes a change outside the save, such as a notification or a screen, once the transaction under way is stored,
    /// or at once outside one. A transaction that fails drops it, so that nothing outside shows what it took back.
    /// </summary>
    public void AfterCommit(Action change)
    {
        if (depth == 0)
            change();
        else
            afterCommit.Add(change);
    }

    /// <summary>Logs a change once it is stored: a transaction that fails drops the line with the change.</summary>
    public void LogAfterCommit(string line) => AfterCommit(() => Log.Info(line));

    private void RunAfterCommit()
    {
        var changes = afterCommit.ToList();
        afterCommit.Clear();
        changes.ForEach(AfterStored);
    }

    /// <summary>The step is stored whatever a change that waited for it does, and the next change is made.</summary>
    private static void AfterStored(Action change)
    {
        try
        {
            change();
        }
        catch (Exception fault) when (StorageFaults.Of(fault) is var cause and not StorageFault.None)
        {
            Log.Warning($"[DataManager] A step is stored, but a change that waited for it could not be written "
                + $"({cause}): {fault.Message}");
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    /// <summary>A listener's own fault must not hide the one that undid the transaction.</summary>
    private void TellRolledBack()
    {
        try
        {
            RolledBack?.Invoke();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    protected override void OnCreate()
    {
        if (dataTypesNamespace.Length == 0)
            throw new DataManagerException("Namespace of data types required");

        sqlite.InTransaction(() =>
        {
            if (!isReadOnly)
                DropObstacles();
            sqlite.Execute($"CREATE TABLE IF NOT EXISTS {InfoTable} ( name TEXT, number INTEGER, text TEXT )");
            if (dbInfo.Get(VersionRow) is null)
                sqlite.Execute($"INSERT INTO {InfoTable} (name, number) VALUES (?, 0)", VersionRow);
            DetectTables();
            if (isReadOnly)
                return;
            SynchroniseVariables();
            UpdateDatabaseStructure();
        });
        FillCache();
    }

    private Type? RowType(string name) => RowTypes.FirstOrDefault(type => SameName(type.Name, name));

    private static bool SameName(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>An imported save may hold things that the game never makes, under names that it needs.</summary>
    private void DropObstacles()
    {
        foreach (var kind in (string[])["trigger", "view", "index"])
        {
            foreach (var stray in sqlite.Query<Table>("SELECT * FROM sqlite_master WHERE type = ? AND sql NOT NULL",
                kind))
                Drop(kind, stray.name);
        }

        foreach (var table in (string[])[InfoTable, VariablesTable])
        {
            var columns = sqlite.ColumnsOf(table).ConvertAll(column => column.name.ToLowerInvariant());
            if (columns.Count > 0 && !columns.ToHashSet().IsSupersetOf(["name", "number", "text"]))
                Drop("table", table);
        }

        void Drop(string kind, string name)
        {
            Log.Warning($"[DataManager] The save's {kind} '{name}' is of no use and was dropped");
            sqlite.Execute($"DROP {kind} IF EXISTS {SqliteDatabase.Quote(name)}");
        }
    }

    private void DetectTables() => tables = sqlite.Query<Table>("SELECT * FROM sqlite_master WHERE type = 'table'")
        .Where(table => !SameName(table.name, InfoTable))
        .ToDictionary(table => table.name, table => table with { columns = sqlite.ColumnsOf(table.name) },
            StringComparer.OrdinalIgnoreCase);

    private void UpdateDatabaseStructure()
    {
        // An imported save may claim this version without having its tables.
        if ((int)dbInfo.Get(VersionRow)!.number == dataBaseVersion && RowTypes.All(type => TableExists(type.Name)))
            return;

        // Strays go first: one of them may carry a name that the rebuild needs.
        foreach (var name in tables.Keys.Where(name => RowType(name) is null && !IsKeptWithoutClass(name)))
            sqlite.Execute($"DROP TABLE IF EXISTS {SqliteDatabase.Quote(name)}");
        foreach (var type in RowTypes)
        {
            if (tables.TryGetValue(type.Name, out var old))
                Rebuild(type, old);
            else
                sqlite.CreateTable(type);
        }

        dbInfo.Set(VersionRow, dataBaseVersion);
        DetectTables();

        static bool IsKeptWithoutClass(string name) =>
            SameName(name, VariablesTable) || name.StartsWith("sqlite_", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Makes the table anew, and keeps the values of the columns that it still has.</summary>
    private void Rebuild(Type type, Table old)
    {
        var (table, aside) = (SqliteDatabase.Quote(type.Name), SqliteDatabase.Quote("Old_" + type.Name));
        sqlite.Execute($"ALTER TABLE {table} RENAME TO {aside}");
        sqlite.CreateTable(type);

        var kept = old.columns.Select(column => RowMap.Of(type).Find(column.name)?.Name).OfType<string>().ToList();
        if (kept.Count > 0)
        {
            // An id that is no whole number cannot be a key; such a row gets a new one.
            var values = kept.Select(name =>
                name == nameof(DataType.id) ? "iif(typeof(id) = 'integer', id, NULL)" : SqliteDatabase.Quote(name));
            sqlite.Execute(
                $"INSERT OR REPLACE INTO {table} ({string.Join(", ", kept.Select(SqliteDatabase.Quote))}) "
                + $"SELECT {string.Join(", ", values)} FROM {aside}");
        }

        sqlite.Execute($"DROP TABLE {aside}");
    }

    public sealed class Column
    {
        public string name { get; set; } = "";
    }

    public sealed record Table
    {
        public string name { get; set; } = "";
        public List<Column> columns { get; init; } = [];
    }

    public sealed class _db_info
    {
        public string? name { get; set; }
        public float number { get; set; }
        public string? text { get; set; }
    }

    public readonly struct DBInfo(SqliteDatabase database)
    {
        public _db_info? Get(string name) =>
            database.Query<_db_info>($"SELECT * FROM {InfoTable} WHERE name = ?", name).FirstOrDefault();

        public void Set(string name, float number) =>
            database.Execute($"UPDATE {InfoTable} SET number = ? WHERE name = ?", number, name);

        public void Set(string name, string text) =>
            database.Execute($"UPDATE {InfoTable} SET text = ? WHERE name = ?", text, name);
    }
}
