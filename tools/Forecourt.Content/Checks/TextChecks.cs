/*
 * Checks the text tables in two parts. Run first makes sure that the rows known to be read by
 * number exist, then goes through every row of all tables. For each row it tests that both
 * languages are filled in and can be drawn with the game's font, and that both carry the same
 * markup.
 */
using System.Text;
using System.Text.RegularExpressions;
using Forecourt.Content.Tables;
using SkiaSharp;

namespace Forecourt.Content.Checks;

internal sealed partial class TextChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    private static readonly string[] Languages = ["English", "Russian"];

    private static readonly string[] ReadAtRandom =
    [
        "SellerGreetingText", "SellerGreetingText_Female", "BuyerFirstQuestion", "BuyerCanCheckQuestion",
        "BuyerConsentToBuy", "BuyerRejection", "BuyerBargaining", "BuyerIfRejectionToCheck",
    ];

    /// <summary>
    /// The range covers ten ids, 66 to 75.
    /// </summary>
    private static readonly int[] SellersFixedLines = [.. Enumerable.Range(66, 10), 96, 99];

    protected override void Run()
    {
        foreach (var table in ReadAtRandom)
            RequireIdsFromOne(Texts[table], 10);
        RequireIdsFromOne(Texts["TutorialPhrases"], 12);
        RequireIdsFromOne(Texts["RateGameAnswers"], 4);
        RequireIds(Texts["Generic"], SellersFixedLines);

        // One font serves all cells and is disposed when Run ends; the typeface behind it belongs
        // to InterFont, which keeps it.
        using var font = new SKFont(InterFont.Typeface);
        foreach (var row in Texts.All.SelectMany(table => table))
        {
            foreach (var language in Languages)
                CheckCell(row, language, font);
            CheckMarkup(row);
        }
    }

    private void CheckCell(Row row, string language, SKFont font)
    {
        Require(!string.IsNullOrWhiteSpace(row[language]), row.Place, $"The {language} text is empty.");
        // Runes keep a character outside the basic plane whole, where chars would split it into
        // two surrogates without glyphs. Control characters such as line breaks are not drawn, so
        // they need no glyph.
        var lacking = row[language].EnumerateRunes().Distinct()
            .Where(letter => !Rune.IsControl(letter) && !font.ContainsGlyph(letter.Value))
            .Select(letter => $"'{letter}' (U+{letter.Value:X4})")
            .ToList();
        Require(lacking.Count == 0, row.Place, $"The font cannot draw {string.Join(", ", lacking)}.");
    }

    private void CheckMarkup(Row row)
    {
        // "{0} <b>{1}</b>" and "<b>{1}</b> {0}" both become "</b> <b> {0} {1}" and agree. Repeats
        // are kept, so a placeholder used twice in one language must be used twice in the other.
        var (english, russian) = (MarkupOf(row["English"]), MarkupOf(row["Russian"]));
        Require(english == russian, row.Place, $"The English text has [{english}] but the Russian [{russian}].");
    }

    /// <summary>Sorted, since word order differs between languages.</summary>
    private static string MarkupOf(string text) =>
        string.Join(' ', Markup().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// A run of @ is one token, so "@@" differs from "@". A placeholder is taken with its format,
    /// so "{0}" and "{0:N0}" differ as well.
    /// </summary>
    [GeneratedRegex(@"@+|\{\d+[^}]*\}|</?[a-z][^<>]*>")]
    private static partial Regex Markup();
}
