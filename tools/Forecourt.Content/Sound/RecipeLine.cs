/*
 * Splits one line of a recipe into words and options and turns their text into checked values. The
 * constructor sorts the tokens; callers then read words by position and options by name, and each
 * option read is removed from _unreadOptions. RejectUnreadOptions must therefore come after the
 * command has read its own. Faults carry the line number in their Data.
 */
using System.Globalization;

namespace Forecourt.Content.Sound;

/// <summary>One line of a recipe: plain words, and options written as name=value.</summary>
internal sealed class RecipeLine
{
    private readonly int _number;
    private readonly List<string> _unreadOptions;

    public RecipeLine(string text, int number)
    {
        _number = number;
        // Only a token that begins with # starts a comment, so the sharp in F#3 survives.
        var tokens = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)
            .TakeWhile(token => token[0] != '#')
            .ToLookup(token => token.Contains('='));
        Words = [.. tokens[false]];
        _unreadOptions = [.. tokens[true]];
        IsIndented = text.StartsWith(' ') || text.StartsWith('\t');
    }

    public string[] Words { get; }

    public bool IsIndented { get; }

    public static FormatException Fault(int line, string message) => new(message) { Data = { ["line"] = line } };

    public FormatException Fault(string message) => Fault(_number, message);

    public string Word(int index) =>
        index < Words.Length ? Words[index] : throw Fault($"'{Words[0]}' needs more values.");

    /// <summary>
    /// NaN fails both comparisons and is refused like any other bad text.
    /// </summary>
    public double Number(string text, double min = 0, double max = 20_000) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value)
        && value >= min && value <= max
            ? value
            : throw Fault($"'{text}' is not a number from {min} to {max}.");

    /// <summary>Reads a note name such as A4, F#3 or Bb2, or a plain frequency.</summary>
    public double Hertz(string text)
    {
        if (char.IsAsciiDigit(text[0]))
            return Number(text);
        if (text is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '8'])
            throw Fault($"'{text}' is not a note.");

        var accidental = text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The gaps in the string are the black keys, so the index counts semitones above C. Bb2
        // gives 11 - 1 = 10, which is one semitone above A and two octaves below the fourth: about
        // 116.5 Hz.
        var semitone = "C D EF G A B".IndexOf(text[0]) + accidental;
        return 440 * Math.Pow(2, text[^1] - '4' + (semitone - 9) / 12.0);
    }

    public double Option(string name, double fallback, double min = 0, double max = 20_000) =>
        Take(name) is { } text ? Number(text, min, max) : fallback;

    public Curve? CurveOption(string name) => Take(name) is { } text ? Curve.Parse(text, this) : null;

    /// <summary>Catches a misspelt option, which would otherwise do nothing.</summary>
    public void RejectUnreadOptions()
    {
        if (_unreadOptions.Count > 0)
            throw Fault($"The option '{_unreadOptions[0]}' does not belong here.");
    }

    private string? Take(string name)
    {
        // An option written twice leaves its second copy behind, which RejectUnreadOptions then
        // reports.
        var option = _unreadOptions.Find(text => text.StartsWith(name + "=", StringComparison.Ordinal));
        return option is not null && _unreadOptions.Remove(option) ? option[(name.Length + 1)..] : null;
    }
}
