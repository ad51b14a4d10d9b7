/*
 * Checks that the levels form a playable ladder and that the garages and the old-save table fit
 * it. Run looks at each level alone, then at neighbouring pairs, then at the cars from the other
 * side, so that no ordinary model stays out of reach. Finds imitates a level's default search, and
 * the level, step and car checks all rest on it. A change to its rule therefore shifts the results
 * of all three.
 */
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

internal sealed class LevelChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    private const int FewestModelsFound = 4;

    /// <summary>The search also offers cars a little above its top price.</summary>
    private const double PriceTolerance = 1.1;

    /// <summary>
    /// Equal values pass for these columns; reputation is left out because CheckStep wants it to
    /// rise strictly.
    /// </summary>
    private static readonly string[] NeverFalling =
        ["capacity", "garage_level", "repair_speed", "lucky", "price_limit", "min_year"];

    private Table Levels => Catalogue["Levels"];

    private Table Garages => Catalogue["GarageLevels"];

    /// <summary>A collection car turns up in any search, so no level opens it.</summary>
    private IEnumerable<Row> OrdinaryCars => Catalogue["Cars"].Where(car => car.Int("collection_id") == 0);

    protected override void Run()
    {
        RequireIdsFromOne(Levels, 30);
        RequireTexts(Levels, "LevelNameTxt");
        foreach (var level in Levels)
            CheckLevel(level);
        // Zipping the table with itself shifted by one gives the pairs (1, 2), (2, 3) and so on,
        // in row order, so the first level is never the upper one.
        foreach (var (below, level) in Levels.Zip(Levels.Skip(1)))
            CheckStep(below, level);
        foreach (var car in OrdinaryCars)
            Require(Levels.Any(level => Finds(level, car)), car.Place, "No level's search finds this model.");

        CheckGarages();
        CheckOldSaveLevels(Catalogue["corona_levels"]);
    }

    /// <summary>
    /// Both conditions must hold. A price_limit of 1000 lets in a car at 1050 but not one at 1200,
    /// and a car whose year_min is above the level's min_year is out at any price.
    /// </summary>
    private static bool Finds(Row level, Row car) =>
        car.Int("year_min") <= level.Int("min_year") && car.Int("price") <= level.Int("price_limit") * PriceTolerance;

    private void CheckLevel(Row level)
    {
        RequirePositive(level, "capacity", "price_limit", "min_year");
        RequireRange(level, "repair_speed", 0, 99);
        RequireRange(level, "lucky", 0, 100);
        RequireReferences(level, "garage_level", Garages);
        // Collection cars are left out of the count, so they cannot make up for too few ordinary
        // models.
        var found = OrdinaryCars.Count(car => Finds(level, car));
        Require(
            found >= FewestModelsFound,
            level.Place,
            $"The default search finds {found} models; it must find {FewestModelsFound} or more.");
    }

    private void CheckStep(Row below, Row level)
    {
        Require(level.Int("reputation") > below.Int("reputation"), level.Place, "reputation must rise with the level.");
        foreach (var column in NeverFalling)
            Require(level.Int(column) >= below.Int(column), level.Place, $"{column} is lower than on the level below.");
        // Rising figures are not enough: at least one ordinary car must pass this level's search
        // and fail the one below. A step that lifts only capacity, for example, is reported.
        Require(
            OrdinaryCars.Any(car => Finds(level, car) && !Finds(below, car)),
            level.Place,
            "The level opens no new model.");
    }

    private void CheckGarages()
    {
        RequireIdsFromOne(Garages, 9);
        RequireTexts(Garages, "GarageNameTxt", "GarageQualityTxt");
        foreach (var garage in Garages)
        {
            Require(garage["pic"].Contains("garage"), garage.Place, "pic must contain \"garage\".");
            // The list pattern matches a string of exactly one character, so "10" and an empty
            // cell fail as well as "9".
            Require(garage["work_quality_icon"] is [>= '0' and <= '8'], garage.Place, "The quality icon is 0 to 8.");
            // CheckLevel makes sure that a level's garage exists; this is the other direction,
            // that a garage is used by some level.
            Require(Levels.Any(level => level.Int("garage_level") == garage.Id), garage.Place, "No level has it.");
        }
    }

    /// <summary>
    /// Rows here lead from an old_reputation to a new_level, so each old value may occur once and
    /// its target must be an existing level.
    /// </summary>
    private void CheckOldSaveLevels(Table oldLevels)
    {
        RequireAtLeast(1, oldLevels.Count, oldLevels, "rows");
        RequireUnique(oldLevels, "old_reputation");
        foreach (var old in oldLevels)
            RequireReferences(old, "new_level", Levels);
    }
}
