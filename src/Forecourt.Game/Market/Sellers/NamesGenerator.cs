/*
 * Makes up a localised name to suit a portrait. The portrait's Car_driver row gives sex and
 * nationality, and a first name and a surname are drawn from the Driver_name rows that share both.
 * If the row or either kind of name is missing, the result is nameless and a warning says why.
 */
namespace Forecourt.Game.Market;

public static class NamesGenerator
{
    private const int FirstName = 1;
    private const int Surname = 2;

    /// <summary>A random name of the portrait's sex and nationality; an empty one when there is none.</summary>
    public static GeneratedName GenerateName(string portraitName)
    {
        if (G.O.Dictionary.Find<Car_driver>(row => row.pic == portraitName) is not { } driver)
            return Nameless("Не найден Car_driver с pic = " + portraitName);

        var names = G.O.Dictionary.FindAll<Driver_name>(row =>
            row.sex == driver.sex && row.nationality == driver.nationality);
        if (names.FindAll(row => row.name_type == FirstName) is not [_, ..] firstNames)
            return Nameless("Нет подходящих имён (name_type=1)");
        if (names.FindAll(row => row.name_type == Surname) is not [_, ..] surnames)
            return Nameless("Нет подходящих фамилий (name_type=2)");
        // The two parts are drawn independently, so 20 first names and 30 surnames can make 600
        // names.
        return new GeneratedName(Draw(firstNames), Draw(surnames), driver.sex, driver.nationality);
    }

    /// <summary>
    /// The dictionary row supplies only the id; the text comes from the localisation table.
    /// </summary>
    private static string Draw(List<Driver_name> names) => G.O.L10n.GetText<L10nTypes.Driver_name>(Dice.Pick(names).id);

    /// <summary>
    /// Callers get an empty record instead of null, so FullName can be read without a check.
    /// </summary>
    private static GeneratedName Nameless(string reason)
    {
        Log.Warning("[NamesGenerator] " + reason);
        return new GeneratedName("", "", 0, 0);
    }

    public sealed record GeneratedName(string firstNameLocalized, string lastNameLocalized, int sex, int nationality)
    {
        /// <summary>Empty unless both parts are known.</summary>
        public string FullName =>
            firstNameLocalized == "" || lastNameLocalized == "" ? "" : $"{firstNameLocalized} {lastNameLocalized}";
    }
}
