using System.Globalization;

namespace Forecourt.Game.Data;

/// <summary>The texts and the ways of writing numbers that many screens share.</summary>
public static class Texts
{
    /// <summary>What stands in a text for the thing that it speaks of.</summary>
    private const string Placeholder = "@@";

    /// <summary>A space at which no line is broken: Russian groups a figure's thousands with it.</summary>
    private const char NoBreak = '\u00A0';

    private static readonly NumberFormatInfo EnglishFigures = CultureInfo.InvariantCulture.NumberFormat;

    private static readonly NumberFormatInfo RussianFigures = new()
    {
        NumberGroupSeparator = $"{NoBreak}",
        NumberDecimalSeparator = ",",
    };

    private static bool IsRussian => G.O.L10n.lang == SystemLanguage.Russian;

    public static string Get(string key) => G.O.L10n.GetText(key);

    public static string Get(string key, string subject) => Get(key).Replace(Placeholder, subject);

    public static string LevelName(int level) =>
        G.O.Dictionary.Row<Levels>(level) is null
            ? "—"
            : G.O.L10n.GetTextOr<L10nTypes.LevelNameTxt>(level, $"Level {level}");

    public static string SkillName(int skillId) => G.O.L10n.GetTextOr<L10nTypes.SkillsNames>(skillId, "Unknown Skill");

    public static string SkillGroupName(int group) => G.O.L10n.GetTextOr<L10nTypes.SkillGroupesNames>(group, "—");

    private static NumberFormatInfo Figures => IsRussian ? RussianFigures : EnglishFigures;

    /// <summary>
    /// The one way a figure is written: 12345 as "12,345" in English and as "12 345" (a no-break space) in Russian,
    /// and a negative one with "-" before it. Years, numbers on papers and plates, percentages and versions are not
    /// figures, and are written as they stand.
    /// </summary>
    public static string Figure(long number) => number.ToString("N0", Figures);

    /// <summary>A figure in thousands, to a decimal where it needs one: "1.5" in English, "1,5" in Russian.</summary>
    public static string Thousands(long number) => (number / 1000.0).ToString("#,0.#", Figures);

    /// <summary>A change, such as "+1,035" or "-1,250"; nothing is "0".</summary>
    public static string Signed(long number) => number > 0 ? "+" + Figure(number) : Figure(number);

    public static string Money(long amount) => Figure(amount) + "$";

    /// <summary>A gain or a loss of money, such as "+1,035$" or "-1,250$".</summary>
    public static string SignedMoney(long amount) => Signed(amount) + "$";

    /// <summary>What a car was bought for, such as "5,525$", written so wherever it is shown; "-" when unknown.</summary>
    public static string PricePaid(long amount) => amount > 0 ? Money(amount) : "-";

    /// <summary>
    /// Money that has gone out, such as "-1,250$"; where none has, a plain "0$". The money invested in a car is
    /// written so wherever it is shown.
    /// </summary>
    public static string Spent(long amount) => amount > 0 ? "-" + Money(amount) : "0$";

    public static string Mileage(int kilometres) => kilometres > 0 ? Measure(kilometres, "km") : "-";

    /// <summary>A figure and its unit, such as "187,400 km", which no line break parts.</summary>
    public static string Measure(long figure, string unitKey) => $"{Figure(figure)}{NoBreak}{Get(unitKey)}";

    /// <summary>An engine's volume, such as "1.6 L" in English and "1,6 л" in Russian.</summary>
    public static string Litres(double volume) => $"{volume.ToString("0.##", Figures)}{NoBreak}{Get("litres")}";

    public static string Year(int year) => year > 0 ? $"{year}" : "-";

    /// <summary>A car's year and the word for it, such as "1962 model", which no line break parts.</summary>
    public static string ModelYear(int year) => $"{year}{NoBreak}{Get("year")}";

    /// <summary>A span of time such as "45 sec", "5 min" or "16 min 40 sec": a minute or more in minutes.</summary>
    public static string Duration(int seconds)
    {
        var (minutes, rest) = (seconds / 60, seconds % 60);
        var (min, sec) = (Get("min").ToLowerInvariant(), Get("sec").ToLowerInvariant());
        return minutes == 0 ? $"{rest} {sec}" : rest == 0 ? $"{minutes} {min}" : $"{minutes} {min} {rest} {sec}";
    }

    /// <summary>Minutes and seconds; the minutes go on past 59.</summary>
    public static string Timer(long seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>A car's name and year, such as "Halden 240, 1999 model".</summary>
    public static string CarTitle(int carId, bool isMyCar, string unnamed = "Без названия")
    {
        var name = CarDataGenerator.GetCarName(carId, isMyCar) is { Length: > 0 } known ? known : unnamed;
        return $"{name}, {ModelYear(CarDataGenerator.GetCarYear(carId, isMyCar))}";
    }
}
