/*
 * Makes up random number plates for the cars on sale, Russian or European. Each generator returns
 * the number formatted for display along with its bare letters, digits and region; the popup uses
 * the formatted text and the region.
 */
namespace Forecourt.Game.Market;

public static class SellerCarNumberGenerator
{
    private const string LatinLetters = "ABCDEFGHJKLMNPRSTUVWXYZ";
    private const string RussianAllowedLetters = "ABEKMHOPCT\u0423X";

    /// <summary>
    /// The format pads to two digits at least: 1 becomes 01, while 102 stays as it is.
    /// </summary>
    private static readonly string[] RussianRegions =
    [
        .. Enumerable.Range(1, 79).Concat(
        [
            83, 86, 87, 88, 89, 90, 91, 93, 95, 96, 97, 98, 99, 102, 113, 116, 121, 123, 124, 125, 134,
            136, 138, 142, 147, 150, 152, 154, 159, 161, 163, 164, 173, 174, 177, 178, 186, 190, 196, 197, 198, 199,
        ]).Select(code => $"{code:00}"),
    ];

    private static readonly string[] EuropeCountryCodes =
    [
        "AL", "AD", "AM", "AT", "AZ", "BY", "BE", "BA", "BG", "CH", "CY", "CZ", "DE", "DK", "EE", "ES",
        "FI", "FR", "GE", "GR", "HR", "HU", "IE", "IS", "IT", "KZ", "LI", "LT", "LU", "LV", "MC", "MD",
        "ME", "MK", "MT", "NL", "NO", "PL", "PT", "RO", "RS", "RU", "SE", "SI", "SK", "SM", "UA", "UK",
    ];

    /// <summary>A Russian plate, whose digits are set larger than its letters.</summary>
    public static CarNumber Generate()
    {
        var letters = VinAndDocsNumberGenerator.RandomText(RussianAllowedLetters, 3);
        var digits = ThreeDigits();
        // One letter goes before the digits and two after. Letters ABE with digits 042 read A 042
        // BE, without the spaces; the tags enlarge and blacken the digits, so the label has to
        // interpret rich text.
        var shown = $"{letters[0]}<size=100><color=#000000>{digits}</color></size>{letters[1..]}";
        return new CarNumber(shown, letters, digits, Dice.Pick(RussianRegions));
    }

    public static CarNumber GenerateEU()
    {
        var first = VinAndDocsNumberGenerator.RandomText(LatinLetters, 2);
        var digits = ThreeDigits();
        var last = VinAndDocsNumberGenerator.RandomText(LatinLetters, 2);
        return new CarNumber($"{first}-{digits}-{last}", first + last, digits, Dice.Pick(EuropeCountryCodes));
    }

    /// <summary>
    /// Pads with zeros, so 7 gives 007.
    /// </summary>
    private static string ThreeDigits() => $"{Dice.Range(0, 1000):000}";

    public readonly record struct CarNumber(string numberFormatted, string plainLetters, string digits, string region);
}
