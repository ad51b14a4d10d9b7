/*
 * Turns catalogue rows into picture paths and asks the art library for each, so a misspelt or
 * missing picture is reported at the row that names it. RequirePictures does this for one table
 * with a function that builds the path. Portraits are also checked the other way round, from
 * drawing to row.
 */
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

/// <summary>The catalogue names only pictures that exist.</summary>
internal sealed class PictureChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    protected override void Run()
    {
        RequirePictures("Cars", car => $"Cars/{car["image"]}");
        RequirePictures("Weakness", breakdown => $"Problems/problem-icon-{breakdown["image"]}");
        RequirePictures("Skills", GadgetOf);
        RequirePictures("GarageLevels", garage => $"Garages/{garage["pic"]}");
        RequirePictures("Levels", level => $"Avatars/Levels/{level["picture"]}");
        RequirePictures("Car_driver", PortraitOf);

        // A seller is drawn from the folder, and named through the table.
        var named = Catalogue["Car_driver"].Select(PortraitOf).ToHashSet();
        // The names are compared with their folders, as in "Avatars/Men/men_1". Only portraits get
        // this reverse check; an unused picture in another folder passes.
        foreach (var portrait in Art.Drawings.Where(drawing => drawing.Folder is "Avatars/Men" or "Avatars/Women"))
            Require(named.Contains(portrait.Name), portrait.Place, "Car_driver has no row for this portrait.");
    }

    /// <summary>
    /// A type other than Diagnostic leads to the Repair folder, even an invalid one, which
    /// SkillChecks reports separately.
    /// </summary>
    private static string GadgetOf(Row skill) =>
        $"Gadgets/{(skill.Int("type") == SkillChecks.Diagnostic ? "Diagnostic" : "Repair")}/{skill["image"]}";

    private static string PortraitOf(Row driver) =>
        $"Avatars/{(driver["pic"].StartsWith("men_") ? "Men" : "Women")}/{driver["pic"]}";

    private void RequirePictures(string table, Func<Row, string> pictureOf)
    {
        foreach (var row in Catalogue[table])
            Require(Art.Find(pictureOf(row)) != null, row.Place, $"There is no picture art/{pictureOf(row)}.svg.");
    }
}
