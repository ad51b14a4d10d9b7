using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Forecourt.Game.Core;

/// <summary>
/// A text that is shown before the game's texts are open: its key among them, its English, which stands when the
/// shipped texts cannot be read, and what fills its {0}, {1}…. A value is a text of its own, or is shown as it is.
/// </summary>
public sealed partial record StartupText(string Key, string English, params object[] Values)
{
    /// <summary>A text that the game does not word, such as the system's reason for a fault.</summary>
    public static StartupText AsItIs(string text) => new("", text);

    public override string ToString() => Fill(null, null);

    /// <summary>
    /// The text in the language, or in English, from the shipped texts: they are only read, for the working copy in
    /// the data folder may be missing, or the folder another copy's.
    /// </summary>
    public string In(SystemLanguage language, string assetDirectory)
    {
        using var texts = SqliteDatabase.OpenToRead(Path.Combine(assetDirectory, "texts.db"));
        return Fill(language == SystemLanguage.Russian ? "Russian" : "English", texts);
    }

    private string Fill(string? language, SqliteConnection? texts)
    {
        var template = Key.Length > 0 && language is not null && texts is not null
            && SqliteDatabase.TextOf(texts, language, Key) is { Length: > 0 } worded
                ? worded
                : English;
        return Values.Length == 0 ? template : Blank().Replace(template, blank =>
            int.Parse(blank.Groups[1].Value) is var index && index < Values.Length
                ? Values[index] is StartupText text ? text.Fill(language, texts) : $"{Values[index]}"
                : blank.Value);
    }

    [GeneratedRegex(@"\{(\d)\}")]
    private static partial Regex Blank();
}
