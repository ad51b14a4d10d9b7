/*
 * Makes random identifiers, shaped like AB-123456 for a VIN and 12 AB 123456 for a document
 * number, by drawing each character separately in RandomText.
 */
namespace Forecourt.Game.Market;

public static class VinAndDocsNumberGenerator
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Digits = "0123456789";

    public static string VinGenerator() => $"{RandomLetters(2)}-{RandomDigits(6)}";

    public static string DocsNumberGenerator() => $"{RandomDigits(2)} {RandomLetters(2)} {RandomDigits(6)}";

    public static string RandomLetters(int count) => RandomText(Letters, count);

    public static string RandomDigits(int count) => RandomText(Digits, count);

    /// <summary>
    /// Characters may repeat. A length of zero gives an empty string, and a negative one makes
    /// Enumerable.Range throw.
    /// </summary>
    internal static string RandomText(string alphabet, int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => alphabet[Dice.Range(0, alphabet.Length)]));
}
