using System.Globalization;

namespace Forecourt.Game.Data;

/// <summary>The texts and the ways of writing numbers that many screens share.</summary>
public static class Texts
{
    /// <summary>What stands in a text for the thing that it speaks of.</summary>
    private const string Placeholder = "@@";

    private static readonly NumberFormatInfo DotGroups = new() { NumberGroupSeparator = "." };
    private static readonly NumberFormatInfo BlankGroups = new() { NumberGroupSeparator = "\u00A0" };

    public static string Get(string key) => G.O.L10n.GetText(key);

    public static string Get(string key, string subject) => Get(key).Replace(Placeholder, subject);

    public static string LevelName(int level) =>
        G.O.Dictionary.Row<Levels>(level) is null
            ? "—"
            : G.O.L10n.GetTextOr<L10nTypes.LevelNameTxt>(level, $"Level {level}");

    public static string SkillName(int skillId) => G.O.L10n.GetTextOr<L10nTypes.SkillsNames>(skillId, "Unknown Skill");

    public static string SkillGroupName(int group) => G.O.L10n.GetTextOr<L10nTypes.SkillGroupesNames>(group, "—");

    /// <summary>12345 as "12.345".</summary>
    public static string Dotted(int number) => number.ToString("N0", DotGroups);

    /// <summary>12345 as "12 345", the Russian way.</summary>
    public static string Spaced(int number) => number.ToString("N0", BlankGroups);

    /// <summary>Digits grouped as the device's language groups them.</summary>
    public static string Grouped(int number) =>
        IDevice.Current.Language == SystemLanguage.Russian
            ? Spaced(number)
            : number.ToString("N0", CultureInfo.InvariantCulture);

    public static string Money(int amount) => Dotted(amount) + "$";

    public static string Mileage(int kilometres) => kilometres > 0 ? $"{Dotted(kilometres)} {Get("km")}" : "-";

    public static string Year(int year) => year > 0 ? $"{year}" : "-";

    /// <summary>Minutes and seconds; the minutes go on past 59.</summary>
    public static string Timer(long seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>A car's name and year, such as "Halden 240, 1999 model".</summary>
    public static string CarTitle(int carId, bool isMyCar, string unnamed = "Без названия")
    {
        var name = CarDataGenerator.GetCarName(carId, isMyCar) is { Length: > 0 } known ? known : unnamed;
        return $"{name}, {CarDataGenerator.GetCarYear(carId, isMyCar)} {Get("year")}";
    }
}
