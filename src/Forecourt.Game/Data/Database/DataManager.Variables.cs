/*
 * Reads and writes named variables, each a row with a number and a text. Reads go through
 * cachedVariables when caching is enabled, while writes start from the database row and refresh
 * the cache once stored. Both resolve the name first, so cache and table share the same keys. On a
 * writable database, OnCreate runs SynchroniseVariables to match the rows to the declarations.
 */
namespace Forecourt.Game.Data;

public sealed partial class DataManager
{
    private const string VariablesTable = "Variables";

    private readonly Dictionary<string, DataVariable> cachedVariables = [];

    /// <summary>A copy of the variable: changing it changes nothing that is stored.</summary>
    public DataVariable GetVariable(string name, bool isDirectCall = false)
    {
        // The copy carries this resolved name: with the postfix "_2", "money" comes back as
        // "money_2", so writing the copy back needs isDirectCall, or the postfix is added twice.
        name = EffectiveName(name, isDirectCall);
        var row = cachedVariables.GetValueOrDefault(name) ?? ReadVariable(name)
            ?? throw new DataManagerException($"Variable with name '{name}' is not exists");
        Remember(row);
        return new DataVariable { name = row.name, number = row.number, text = row.text };
    }

    /// <summary>Writes a number or a flag, or a text, and leaves the variable's other column as it is.</summary>
    public void SetVariable<T>(string name, T value, bool isDirectCall = false) =>
        WriteVariable(name, isDirectCall, row =>
        {
            // A null string matches no branch and throws before anything is written; true is
            // stored as 1 and false as 0.
            if (value is string text)
                row.text = text;
            else if (value is int or long or float or double or decimal or bool)
                row.number = Convert.ToDouble(value);
            else
                throw new DataManagerException($"Unknown variable type '{typeof(T).Name}'");
        });

    public void SetVariable(DataVariable variable, bool isDirectCall = false) =>
        WriteVariable(variable.name, isDirectCall, row => (row.number, row.text) = (variable.number, variable.text));

    private static string EffectiveName(string name, bool isDirectCall) =>
        isDirectCall || name == "factory_id" ? name : name + G.O.getGamePostfix();

    private DataVariable? ReadVariable(string name) => TableExists(VariablesTable)
        ? sqlite.Query<DataVariable>("SELECT * FROM Variables WHERE name = ?", name).FirstOrDefault()
        : throw new DataManagerException("Table Variables is not detected");

    private void WriteVariable(string name, bool isDirectCall, Action<DataVariable> change)
    {
        name = EffectiveName(name, isDirectCall);
        // Read past the cache, so that the change is made to a fresh object and readers see it
        // only after the transaction succeeds.
        var stored = ReadVariable(name);
        var row = stored ?? new DataVariable { name = name };
        change(row);
        InTransaction(() => sqlite.Execute(
            stored is null
                ? "INSERT INTO Variables (number, text, name) VALUES (?, ?, ?)"
                : "UPDATE Variables SET number = ?, text = ? WHERE name = ?",
            row.number, row.text, name));
        Remember(row);
    }

    private void Remember(DataVariable row)
    {
        if (enableDataCaching)
            cachedVariables[row.name] = row;
    }

    private void SynchroniseVariables()
    {
        // With no declarations, the clean-up below would delete every stored variable.
        if (dataVariablesDeclaration.Count == 0)
            return;

        if (!TableExists(VariablesTable))
        {
            sqlite.Execute(
                "CREATE TABLE Variables ( id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT, number INTEGER, text TEXT )");
            // TableExists answers from the detected tables, so the new one must be detected before
            // ReadVariable accepts it.
            DetectTables();
        }

        var stored = sqlite.Query<DataVariable>("SELECT * FROM Variables").Select(row => row.name).ToHashSet();
        var missing = dataVariablesDeclaration.Where(declared => !stored.Contains(declared.name));
        foreach (var (name, number, text) in missing)
            sqlite.Execute("INSERT INTO Variables (name, number, text) VALUES (?, ?, ?)", name, number, text);

        // The postfixes "_2" to "_10" keep further sets of the declared variables.
        var known = dataVariablesDeclaration.SelectMany(declared =>
            Enumerable.Range(2, 9).Select(number => $"{declared.name}_{number}").Append(declared.name));
        // For a declared "money", "money" and "money_2" to "money_10" stay, while "money_11" goes,
        // as does a variable that was set without being declared.
        foreach (var name in stored.Except(known))
            sqlite.Execute("DELETE FROM Variables WHERE name = ?", name);
    }
}
