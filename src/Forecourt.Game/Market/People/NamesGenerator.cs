/*
 * Finds the driver row of a portrait and draws a random first name and surname of the same sex and
 * nationality, in localised form. Every failed step goes through Fail, which logs a warning and
 * returns a record with empty names, so the caller gets a result to test rather than null.
 */
namespace Forecourt.Game.Market;

public static class NamesGenerator
{
    private const int FirstName = 1;
    private const int Surname = 2;

    /// <summary>Draws a name that suits the sex and the nationality of a portrait.</summary>
    public static GeneratedName GenerateName(string portrait)
    {
        if (G.O.Dictionary.Find<Car_driver>(row => row.pic == portrait) is not { } driver)
            return Fail("Не найден Car_driver с pic = " + portrait);

        var names = G.O.Dictionary.FindAll<Driver_name>(name => name.sex == driver.sex && name.nationality == driver.nationality);
        // Both lists come from the same filtered rows, so the two halves of a name share one
        // nationality.
        var (firstNames, surnames) = (names.FindAll(name => name.name_type == FirstName), names.FindAll(name => name.name_type == Surname));
        return firstNames.Count == 0 ? Fail("Нет подходящих имён (name_type=1)")
            : surnames.Count == 0 ? Fail("Нет подходящих фамилий (name_type=2)")
            : new GeneratedName(Draw(firstNames), Draw(surnames), driver.sex, driver.nationality);
    }

    /// <summary>
    /// The drawn row supplies only an id, which is the key of the localised text. GenerateName has
    /// ruled out an empty list before calling.
    /// </summary>
    private static string Draw(List<Driver_name> names) => G.O.L10n.GetText<L10nTypes.Driver_name>(Dice.Pick(names).id);

    private static GeneratedName Fail(string reason)
    {
        Log.Warning("[NamesGenerator] " + reason);
        // The zeros are fillers here; an empty FullName is what tells a failure.
        return new GeneratedName("", "", 0, 0);
    }

    public sealed record GeneratedName(string firstNameLocalized, string lastNameLocalized, int sex, int nationality)
    {
        /// <summary>Empty when either half is.</summary>
        public string FullName => firstNameLocalized.Length > 0 && lastNameLocalized.Length > 0 ? $"{firstNameLocalized} {lastNameLocalized}" : "";
    }
}
