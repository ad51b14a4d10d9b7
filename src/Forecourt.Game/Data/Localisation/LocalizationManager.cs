/*
 * Finds texts in the localised tables and caches them. OnStart must run before the first lookup,
 * because CellOf picks the column by the name of the language chosen there. Lookups by key search
 * the Generic table, lookups by id take the table from the type argument, and both read the cell
 * through CellOf.
 */
using System.Text.Json.Nodes;

namespace Forecourt.Game.Data;

/// <summary>Uses one language in place of another.</summary>
public sealed record LangSubstitute(SystemLanguage invalidLanguage, SystemLanguage validLanguage);

/// <summary>Hands out the texts of the database on its object, in the language chosen once at the start.</summary>
public sealed class LocalizationManager : VexaBehavior
{
    /// <summary>
    /// The table is part of the key because different tables use the same ids. Entries are not
    /// dropped when loclang changes, so texts already read would stay in the earlier language.
    /// </summary>
    private readonly Dictionary<(Type Table, int Id), string> localeText = [];
    private readonly Dictionary<string, string> genericKeyText = [];

    public SystemLanguage defaultLanguage { get; init; } = SystemLanguage.English;
    public bool useDefaultLanguage { get; init; }
    public IReadOnlyList<SystemLanguage> supportedLanguages { get; init; } = [];
    public IReadOnlyList<LangSubstitute> invalidLanguages { get; init; } = [];

    public SystemLanguage syslang { get; private set; }
    public SystemLanguage loclang { get; private set; }
    public SystemLanguage lang => loclang;
    public string systemLanguage => syslang.ToString();
    public string localizationLanguage => loclang.ToString();

    /// <summary>
    /// Looked up at each use; a DataManager must sit on the same object.
    /// </summary>
    private DataManager dataManager => Object.Get<DataManager>()!;

    public string GetText(string key)
    {
        // A missing key throws below and is not cached, so asking for it again searches the table
        // again.
        if (genericKeyText.TryGetValue(key, out var text))
            return text;

        var row = dataManager.Find<L10nTypes.Generic>(row => row.key == key)
            ?? throw new LocalizationManagerException($"No Generic row with key '{key}'!");
        return genericKeyText[key] = CellOf(row);
    }

    public string GetText(int id) => GetText<L10nTypes.Generic>(id);

    public string GetText<T>(int id) where T : LocalizedType => localeText.TryGetValue((typeof(T), id), out var text)
        ? text
        : localeText[(typeof(T), id)] = CellOf(dataManager.GetRowData<T>(id));

    public string? GetText<T>(int id, out bool found) where T : LocalizedType
    {
        // Needs both the row and a column for the language. An empty cell still counts as found
        // and returns "", which is why GetTextOr also checks the length.
        found = dataManager.Row<T>(id) is not null && RowMap.Of(typeof(T)).Find(localizationLanguage) is not null;
        return found ? GetText<T>(id) : null;
    }

    /// <summary>The row's text, or the fallback when the row is missing or its cell is empty.</summary>
    public string GetTextOr<T>(int id, string fallback) where T : LocalizedType =>
        GetText<T>(id, out _) is { Length: > 0 } text ? text : fallback;

    /// <summary>A line of a table whose ids run from 1 without gaps.</summary>
    public string GetRandomText<T>(string fallback) where T : LocalizedType =>
        GetRowsNumber<T>() is > 0 and var rows ? GetTextOr<T>(Dice.Range(1, rows + 1), fallback) : fallback;

    /// <summary>With the flag set, reads the text as a JSON array of texts.</summary>
    public List<string> GetText(string key, bool isArray) => isArray ? ToTexts(GetText(key)) : [GetText(key)];

    public List<string> GetText(int id, bool isArray) => isArray ? ToTexts(GetText(id)) : [GetText(id)];

    /// <summary>
    /// GetRandomText takes this count for the highest id. With ids 1, 2 and 4 it would draw from 1
    /// to 3: 3 gives the fallback and 4 never comes up.
    /// </summary>
    public int GetRowsNumber<T>() where T : LocalizedType => dataManager.GetTableData<T>().Count;

    protected override void OnStart()
    {
        syslang = IDevice.Current.Language;
        // The first matching entry wins, and its replacement is not itself looked up again.
        var wanted = invalidLanguages.FirstOrDefault(entry => entry.invalidLanguage == syslang)?.validLanguage
            ?? syslang;
        // A substitute must be supported too. The default is not checked against the list, so an
        // empty list always leads to it.
        loclang = !useDefaultLanguage && supportedLanguages.Contains(wanted) ? wanted : defaultLanguage;
    }

    private static List<string> ToTexts(string json) => Json.TryParse(json) is JsonArray items
        ? [.. items.Select(Json.AsText)]
        : throw new LocalizationManagerException("Failed to generate an array of strings.");

    private string CellOf(LocalizedType row)
    {
        // The column bears the enum member's name, such as "English", so a newly supported
        // language needs one in each table that is read.
        var column = RowMap.Of(row.GetType()).Find(localizationLanguage)
            ?? throw new LocalizationManagerException($"No localization for {loclang} in {row.GetType().Name}!");
        return (string?)column.GetValue(row) ?? "";
    }
}

/// <summary>
/// Localizator catches this type to leave its label unchanged, while SimpleLocalization lets it
/// through, so throwing another type for a missing key would change the first.
/// </summary>
public sealed class LocalizationManagerException : Exception
{
    public LocalizationManagerException() { }

    public LocalizationManagerException(string message) : base(message) { }

    public LocalizationManagerException(string message, Exception inner) : base(message, inner) { }
}
