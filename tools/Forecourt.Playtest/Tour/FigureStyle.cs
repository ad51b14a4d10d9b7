using System.Text.RegularExpressions;

namespace Forecourt.Playtest;

/// <summary>
/// Finds the figures of a text that are not written the game's one way: thousands grouped by "," in English and by a
/// no-break space in Russian, a sign written "-" or "+" right before its figure, and a range with an en dash.
/// </summary>
public static partial class FigureStyle
{
    /// <summary>The labels of what is never grouped: plates, papers' numbers, VINs and the version line.</summary>
    private static readonly HashSet<string> NeverGrouped =
        new(["PlateNumber", "PlateRegion", "DocsCarNumber", "DocsNumber", "DocsVin", "Version"], StringComparer.Ordinal);

    /// <summary>What is wrong with the figures of a label's text, or nothing.</summary>
    /// <param name="label">The label's name; some kinds of label hold numbers that are never grouped.</param>
    /// <param name="yearWord">What follows a car's year, as in "1984 model".</param>
    public static IEnumerable<string> Faults(string text, string label, SystemLanguage language, string yearWord)
    {
        if (NeverGrouped.Contains(label))
            yield break;

        var separator = language == SystemLanguage.Russian ? '\u00A0' : ',';
        foreach (Match grouped in Grouped().Matches(text))
        {
            if (grouped.Groups["separator"].Captures.Any(captured => captured.Value[0] != separator))
                yield return $"\"{grouped.Value}\" is grouped another way";
        }

        foreach (Match digits in Ungrouped().Matches(text))
        {
            if (!IsYear(text, digits, label, yearWord) && !text[(digits.Index + digits.Length)..].StartsWith('%'))
                yield return $"\"{digits.Value}\" is not grouped";
        }

        foreach (Match sign in SignApart().Matches(text))
            yield return $"\"{sign.Value}\" has its sign apart, or a sign other than \"-\"";
        foreach (Match range in HyphenRange().Matches(text))
            yield return $"\"{range.Value}\" is a range without an en dash";
    }

    /// <summary>A year stands in a label of years, or before the word for a car's year.</summary>
    /// <remarks>That of a date such as "30.04.2017" follows a dot, so it is not taken for a figure at all.</remarks>
    private static bool IsYear(string text, Match digits, string label, string yearWord) =>
        digits.Length == 4 && digits.Value is ['1', '9', ..] or ['2', '0', ..]
        && (label.Contains("Year", StringComparison.Ordinal)
            || text[(digits.Index + 4)..] is [' ' or '\u00A0', .. var rest]
            && rest.StartsWith(yearWord, StringComparison.Ordinal));

    /// <summary>Digits in groups of three after a separator of any kind that a figure might be grouped with.</summary>
    [GeneratedRegex(@"(?<![\d.,])\d{1,3}(?:(?<separator>[.,\u00A0 ])\d{3})+(?![\d]|[.,]\d)")]
    private static partial Regex Grouped();

    [GeneratedRegex(@"(?<![\d.,\u00A0])\d{4,}(?![\d])")]
    private static partial Regex Ungrouped();

    [GeneratedRegex(@"(?<![\p{L}\d])(?:[-+] |\u2212|\u2013(?=\d))\d")]
    private static partial Regex SignApart();

    [GeneratedRegex(@"\d-\d")]
    private static partial Regex HyphenRange();
}
