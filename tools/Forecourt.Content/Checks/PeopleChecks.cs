/*
 * Checks the drivers, whose portrait, sex and nationality must agree with the table of names. Run
 * first compares the portrait rows with the full numbered sets, then looks for a fitting first
 * name and surname for each driver, and last checks the name texts and the name rows themselves.
 * The prefix of the pic column decides which sex a driver must have.
 */
using System.Text.RegularExpressions;
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

internal sealed partial class PeopleChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    private const int Man = 1;
    private const int Woman = 2;
    private const int FirstName = 1;
    private const int Surname = 2;
    private const int PortraitsOfEachSex = 40;

    private Table Drivers => Catalogue["Car_driver"];

    private Table Names => Catalogue["Driver_name"];

    protected override void Run()
    {
        RequireUnique(Drivers, "pic");
        CheckPortraitSet("men_");
        CheckPortraitSet("women_");
        foreach (var driver in Drivers)
        {
            // "women_3" does not start with "men_", so the prefixes cannot be confused; whatever
            // lacks "men_" counts as a woman. The equal bounds below turn the range check into a
            // test for that one value.
            var sex = driver["pic"].StartsWith("men_") ? Man : Woman;
            RequireRange(driver, "sex", sex, sex);
            Require(HasName(driver, FirstName), driver.Place, "There is no first name of this sex and nationality.");
            Require(HasName(driver, Surname), driver.Place, "There is no surname of this sex and nationality.");
        }

        RequireTexts(Names, "Driver_name");
        foreach (var text in Texts["Driver_name"])
        {
            // An empty name fails too, since the pattern needs at least one letter.
            Require(Cyrillic().IsMatch(text["Russian"]), text.Place,
                $"The Russian name '{text["Russian"]}' is not written in Cyrillic letters.");
        }

        foreach (var name in Names)
        {
            RequireRange(name, "sex", Man, Woman);
            RequireRange(name, "name_type", FirstName, Surname);
        }
    }

    private void CheckPortraitSet(string prefix)
    {
        // Builds men_1 to men_40, or the same for women_, and takes away what the table has. Gaps
        // are gathered into one message, while numbers above 40 are not reported here.
        var missing = Enumerable.Range(1, PortraitsOfEachSex).Select(number => $"{prefix}{number}")
            .Except(Drivers.Select(driver => driver["pic"]))
            .ToList();
        Require(missing.Count == 0, Drivers.Place, $"There is no row for {string.Join(", ", missing)}.");
    }

    /// <summary>
    /// One and the same row must match in type, sex and nationality; a name of the right sex from
    /// another country does not help.
    /// </summary>
    private bool HasName(Row driver, int nameType) => Names.Any(name => name.Int("name_type") == nameType
        && name.Int("sex") == driver.Int("sex")
        && name.Int("nationality") == driver.Int("nationality"));

    /// <summary>A Russian screen names its people in Russian letters, such as "Пётр" or "Сент-Илер".</summary>
    [GeneratedRegex(@"^\p{IsCyrillic}+(?:[- ]\p{IsCyrillic}+)*$")]
    private static partial Regex Cyrillic();
}
