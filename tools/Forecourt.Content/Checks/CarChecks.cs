/*
 * Checks the cars and engines of the catalogue and two smaller tables that name cars. Run tests
 * each row on its own first, and ends with CheckVariety, which sets lower limits for the catalogue
 * as a whole. Broken rules are gathered as faults, so one bad row does not hide the next.
 */
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

internal sealed class CarChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    /// <summary>
    /// Serves as the highest country id and as the number of different countries wanted, so each id
    /// from 1 to 10 must occur.
    /// </summary>
    private const int Countries = 10;

    /// <summary>The seller treats a smaller engine as an electric motor.</summary>
    private const double SmallestVolume = 0.1;

    private Table Cars => Catalogue["Cars"];

    private Table Engines => Catalogue["Engines"];

    protected override void Run()
    {
        RequireTexts(Cars, "Cars");
        // The image acts as a car's name: corona_cars refers to cars by it, so two cars must not
        // share one.
        RequireUnique(Cars, "image");
        foreach (var car in Cars)
            CheckModel(car);
        foreach (var engine in Engines)
            CheckEngine(engine);
        CheckExceptions(Catalogue["CarBlocksExceptions"]);
        CheckOldSaveModels(Catalogue["corona_cars"]);
        CheckVariety();
    }

    private void CheckModel(Row car)
    {
        // Only year_min is tested here, because year_max may not be below it and so is positive
        // too.
        RequirePositive(car, "price", "year_min");
        Require(car.Int("year_min") <= car.Int("year_max"), car.Place, "year_max is before year_min.");
        RequireRange(car, "transmission", 1, 3);
        RequireRange(car, "country", 1, Countries);
        RequireFlags(car, "no_color", "collection_id");
        // A car may list several engines, while its body is an id in a text table.
        // RequireReferences handles both and rejects an empty value.
        RequireReferences(car, "engines", Engines);
        RequireReferences(car, "body", Texts["Car_Bodies"]);
        Require(
            car["wheel_drive"] is ['[', .., ']'] && car.Ints("wheel_drive") is [>= 1 and <= 3, ..],
            car.Place,
            "wheel_drive must be a bracketed list that starts with 1, 2 or 3.");
    }

    private void CheckEngine(Row engine)
    {
        RequirePositive(engine, "hp");
        RequireFlags(engine, "is_turbo", "is_electro");
        // The limit itself counts as fuel: a volume of 0.1 needs is_electro 0, and a volume of 0
        // needs is_electro 1.
        var burnsFuel = Engines.Schema.Find("volume")!.Parse(engine["volume"]) is >= SmallestVolume;
        Require(
            burnsFuel == (engine.Int("is_electro") == 0),
            engine.Place,
            $"An engine is electric exactly when its volume is below {SmallestVolume}.");
    }

    private void CheckExceptions(Table exceptions)
    {
        RequireAtLeast(1, exceptions.Count, exceptions, "rows");
        // A car may have one row of exceptions at most.
        RequireUnique(exceptions, "carID");
        foreach (var exception in exceptions)
        {
            RequireReferences(exception, "carID", Cars);
            RequireFlags(exception, "engine", "transmission", "suspension", "electrics", "body");
        }
    }

    private void CheckOldSaveModels(Table oldModels)
    {
        RequireAtLeast(1, oldModels.Count, oldModels, "rows");
        // Old models are matched by image and not by id.
        foreach (var old in oldModels)
            Require(Cars.Any(car => car["image"] == old["image"]), old.Place, $"No car is called '{old["image"]}'.");
    }

    /// <summary>
    /// One car may count towards several limits. The limits are tied to the shipped catalogue, so
    /// removing a car can break a rule even when the rows left are sound.
    /// </summary>
    private void CheckVariety()
    {
        RequireAtLeast(60, Cars.Count, Cars, "models");
        RequireAtLeast(Countries, Cars.DistinctBy(car => car.Int("country")).Count(), Cars, "countries");
        // Counts the different values among the cars, not the rows of Car_Bodies, so a body that
        // no car uses does not help.
        RequireAtLeast(8, Cars.DistinctBy(car => car.Int("body")).Count(), Cars, "body kinds");
        RequireAtLeast(6, Cars.Count(car => car.Int("collection_id") == 1), Cars, "collection cars");
        RequireAtLeast(2, Cars.Count(car => car.Int("no_color") == 1), Cars, "models with no_color");
        RequireAtLeast(2, Cars.Count(car => HasEngine(car, "is_electro")), Cars, "electric models");
        RequireAtLeast(2, Cars.Count(car => HasEngine(car, "is_turbo")), Cars, "turbocharged models");
        RequireAtLeast(1, Cars.Count(car => car.Int("year_min") < 1970), Cars, "models of the 1960s");
        RequireAtLeast(1, Cars.Count(car => car.Int("year_max") >= 2025), Cars, "present-day models");
        RequireAtLeast(1, Cars.Count(car => car.Int("price") <= 300), Cars, "models at 300$ or less");
        RequireAtLeast(1, Cars.Count(car => car.Int("price") >= 180_000), Cars, "models at 180,000$ or more");
    }

    /// <summary>
    /// One engine with the flag is enough, so a car with both a fuel and an electric engine counts
    /// as electric. An unknown engine id counts as lacking the flag, and CheckModel reports it.
    /// </summary>
    private bool HasEngine(Row car, string flag) => car.Ints("engines").Any(id => Engines.Find(id)?.Int(flag) == 1);
}
