/*
 * Turns the arguments into an immutable record, read from left to right through one queue, from
 * which an option that needs a value takes the next argument too. Whatever cannot be understood
 * ends the parse with a StartupException.
 */
namespace Forecourt.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options
{
    public const string Help = """
        Forecourt: buy used cars, mend them, and sell them for more.

        Options:
          --data-dir DIR    Keep the save and the log in DIR, not in your user's data folder.
          --language NAME   Stand in for the system's language, e.g. English or Russian.
          --software        Draw without OpenGL.
          --version         Show the version.
          --help            Show this text.
        """;

    public string? DataDirectory { get; private init; }
    /// <summary>
    /// Null when the option was not given, which leaves the choice to the system's language.
    /// </summary>
    public SystemLanguage? Language { get; private init; }
    public bool Software { get; private init; }
    public bool ShowsVersion { get; private init; }
    public bool ShowsHelp { get; private init; }

    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Each option copies the record with one property changed, so of a repeated option the
            // last value counts.
            options = option switch
            {
                "--data-dir" => options with { DataDirectory = ValueOf(option, rest) },
                "--language" => options with { Language = LanguageNamed(ValueOf(option, rest)) },
                "--software" => options with { Software = true },
                "--version" => options with { ShowsVersion = true },
                "--help" => options with { ShowsHelp = true },
                _ => throw new StartupException($"Unknown option '{option}'. See --help for the options."),
            };
        }

        return options;
    }

    /// <summary>
    /// A value that starts with two dashes is refused, so that "--data-dir --software" reports a
    /// missing value and does not make a folder named "--software".
    /// </summary>
    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new StartupException($"The option {option} needs a value. See --help for the options.");

    /// <summary>
    /// Enum.TryParse also takes numbers and comma-separated lists; the test for letters keeps out
    /// "10", which would otherwise pass as the language with that value.
    /// </summary>
    private static SystemLanguage LanguageNamed(string name) =>
        name.All(char.IsLetter) && Enum.TryParse<SystemLanguage>(name, ignoreCase: true, out var language)
            ? language
            : throw new StartupException($"Unknown language '{name}'. The game speaks English and Russian.");
}
