using System.Globalization;

namespace Forecourt.Game.Data;

/// <summary>How Russian groups thousands: with dots in the trade's money and mileage, elsewhere with spaces.</summary>
public enum RussianGroups
{
    Dots,
    Spaces,
}

/// <summary>The texts and the ways of writing numbers that many screens share.</summary>
public static class Texts
{
    /// <summary>What stands in a text for the thing that it speaks of.</summary>
    private const string Placeholder = "@@";

    private static readonly NumberFormatInfo DotGroups = new() { NumberGroupSeparator = "." };
    private static readonly NumberFormatInfo BlankGroups = new() { NumberGroupSeparator = "\u00A0" };
    private static readonly NumberFormatInfo CommaGroups = CultureInfo.InvariantCulture.NumberFormat;

    private static bool IsRussian => G.O.L10n.lang == SystemLanguage.Russian;

    public static string Get(string key) => G.O.L10n.GetText(key);

    public static string Get(string key, string subject) => Get(key).Replace(Placeholder, subject);

    public static string LevelName(int level) =>
        G.O.Dictionary.Row<Levels>(level) is null
            ? "—"
            : G.O.L10n.GetTextOr<L10nTypes.LevelNameTxt>(level, $"Level {level}");

    public static string SkillName(int skillId) => G.O.L10n.GetTextOr<L10nTypes.SkillsNames>(skillId, "Unknown Skill");

    public static string SkillGroupName(int group) => G.O.L10n.GetTextOr<L10nTypes.SkillGroupesNames>(group, "—");

    /// <summary>
    /// 12345 with its thousands grouped: "12,345" in English, where a dot would read as a decimal point, and in
    /// Russian "12.345" or "12 345" (with a no-break space), whichever the place asks for.
    /// </summary>
    public static string Grouped(int number, RussianGroups russian = RussianGroups.Dots) =>
        number.ToString("N0", !IsRussian ? CommaGroups : russian == RussianGroups.Dots ? DotGroups : BlankGroups);

    public static string Money(int amount, RussianGroups russian = RussianGroups.Dots) =>
        Grouped(amount, russian) + "$";

    /// <summary>Money that has gone out, such as "-1,250$"; where none has, a plain "0$".</summary>
    public static string Spent(int amount, RussianGroups russian = RussianGroups.Dots) =>
        amount > 0 ? "-" + Money(amount, russian) : "0$";

    public static string Mileage(int kilometres) => kilometres > 0 ? $"{Grouped(kilometres)} {Get("km")}" : "-";

    public static string Year(int year) => year > 0 ? $"{year}" : "-";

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
        return $"{name}, {CarDataGenerator.GetCarYear(carId, isMyCar)} {Get("year")}";
    }
}
