using System.Text.RegularExpressions;

namespace Forecourt.Playtest;

/// <summary>Finds English on a Russian screen: Latin words other than those that a Russian writes so too.</summary>
public static partial class RussianText
{
    /// <summary>What Russian writes in Latin letters too, such as "VIN" on the papers and "ID" of the player.</summary>
    private static readonly HashSet<string> Kept = new(["VIN", "ID", "MAX"], StringComparer.Ordinal);

    /// <summary>The labels of plates and of the numbers on the papers, which are codes, not words.</summary>
    private static readonly HashSet<string> Codes = new(
        ["PlateNumber", "PlateRegion", "Country", "DocsCarNumber", "DocsNumber", "DocsVin"], StringComparer.Ordinal);

    /// <param name="playerName">The player's own name, which stays as he gave it.</param>
    public static IEnumerable<string> English(string text, string label, string playerName) =>
        Codes.Contains(label)
            ? []
            : LatinWord().Matches(text).Select(word => word.Value)
                .Where(word => !Kept.Contains(word) && word != playerName)
                .Select(word => $"\"{word}\" is English on a Russian screen");

    /// <summary>A Latin word that is no part of an address, such as "games.example/car-wash", or of a code.</summary>
    [GeneratedRegex(@"(?<![\p{L}\d@/.\-])[A-Za-z]+(?![\p{L}\d@/\-]|\.\p{L})")]
    private static partial Regex LatinWord();
}
