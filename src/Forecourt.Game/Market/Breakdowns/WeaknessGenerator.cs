/*
 * Decides what is wrong with a candidate car and writes the ids into its row. GenerateForCar takes
 * one of three ways: a wreck with many breakdowns, a first car with a single known one, or an
 * ordinary car whose number follows from its dependabilityFactor. The call must have set that
 * factor and stored the seller's answers beforehand, since the ordinary way builds on both. All
 * three end in Store, which replaces the stored list.
 */
namespace Forecourt.Game.Market;

/// <summary>Completes the hidden breakdowns of a candidate car, once, when the player meets its seller.</summary>
public static partial class WeaknessGenerator
{
    private const int FewestDevilBreakdowns = 10;
    private const int MostDevilBreakdowns = 20;

    /// <param name="carId">The candidate car.</param>
    /// <param name="isChiter">Whether its seller is dishonest.</param>
    public static void GenerateForCar(int carId, bool isChiter)
    {
        if (G.O.Metrics.Row<MetricTempCars>(carId) is not { } car)
        {
            Log.Warning($"[WeaknessGenerator] row not found for carId={carId}");
            return;
        }

        // The wreck is rolled first, so it takes precedence even over the first car.
        if (RollDevilCar())
            MakeDevilCar(car);
        else if (G.O.PlayerData.successfully_sold == 0)
            MakeFirstCar(car);
        else
            MakeOrdinaryCar(car, isChiter);
    }

    /// <summary>
    /// The breakdown's year is the earliest it applies to: one of 2010 is ruled out for a car of
    /// 2005. The questions of the call use the same test.
    /// </summary>
    internal static bool IsYearOkForCar(int carYear, Weakness weakness) => carYear <= 0 || carYear >= weakness.year;

    private static List<Weakness> PossibleIn(int carYear) =>
        G.O.Dictionary.FindAll<Weakness>(weakness => IsYearOkForCar(carYear, weakness));

    /// <summary>
    /// Duplicates must go, because the removals from this list take out one occurrence only.
    /// </summary>
    private static List<int> ParseIdSet(string? text) => [.. IdList.Read(text).Distinct()];

    /// <summary>A run of profitable sales makes a wreck ever likelier: certain after ten.</summary>
    private static bool RollDevilCar()
    {
        var count = G.O.PlayerData.isDevilCarCount;
        if (count < 2)
            return false;

        // A count of 2 gives 1/9, about 11%, and 10 reaches 1; the clamp holds higher counts
        // there.
        var chance = Maths.Clamp01((count - 1) / 9f);
        var roll = Dice.Value;
        Log.Info($"[DevilCar] count={count}, chance={100 * chance:F1}%, roll={roll:F3}");
        return roll < chance;
    }

    private static void MakeDevilCar(MetricTempCars car)
    {
        var target = Dice.Range(FewestDevilBreakdowns, MostDevilBreakdowns + 1);
        Log.Info($"[DevilCar] DEVIL CAR! breakdowns={target}");

        var catalogue = PossibleIn(car.year);
        var chosen = new List<int>();
        // The cap on the catalogue's size lets the loop end: with a target of 15 and 12 possible
        // breakdowns it stops at 12.
        while (chosen.Count < Math.Min(target, catalogue.Count))
        {
            var id = Dice.Pick(catalogue).id;
            if (!chosen.Contains(id))
                chosen.Add(id);
        }

        // The breakdowns and the counter change together, so the run is not used up without its
        // wreck being stored.
        G.O.Metrics.InTransaction(() =>
        {
            Store(car, chosen);
            G.O.PlayerData.resetIsDevilCarCount();
        });
        Log.Info("[DevilCar] Devil car devilGenerated → counter reset");
    }

    private static void MakeFirstCar(MetricTempCars car)
    {
        Store(car, [KnownBreakdown.MissingKey]);
        Log.Info($"[WeaknessGenerator] successfully_sold=0, carId={car.id}: "
            + $"ставим только поломку id={KnownBreakdown.MissingKey} и выходим");
    }

    private static void MakeOrdinaryCar(MetricTempCars car, bool isChiter)
    {
        Log.Info($"[WeaknessGenerator] carId={car.id}, carYear={car.year}");
        // Whole-number division: a factor of 75 gives 2 to 7 breakdowns, and one below 10 gives
        // none.
        var fewest = Math.Max(0, car.dependabilityFactor / 30);
        var most = Math.Max(fewest, car.dependabilityFactor / 10);
        var target = Dice.Range(fewest, most + 1);
        Log.Info($"[WeaknessGenerator] carId={car.id}, диапазон поломок: {fewest}–{most}");

        // What the seller admitted is already in this list, so it is kept and counts towards the
        // target. Breakdowns of the documents come on top of it.
        var chosen = ParseIdSet(car.breakdowns);
        var excluded = ParseIdSet(car.breakdownsExcluded);
        AddOneMustFindWeakness(chosen, excluded, car.year);
        AddByRarity(chosen, excluded, car.year, target);
        AddTypeOneWeakness(chosen, excluded, car.year);
        // Comes after the draws, which may have picked the mark for an honest seller.
        CheckForChiter(car, chosen, isChiter);
        Store(car, chosen);
    }

    private static void CheckForChiter(MetricTempCars car, List<int> chosen, bool isChiter)
    {
        const int Mark = KnownBreakdown.DishonestSeller;
        if (isChiter && !chosen.Contains(Mark))
        {
            chosen.Add(Mark);
            Log.Info($"[CheckForChiter] isChiter=true → добавили {Mark} (carId={car.id})");
        }
        else if (!isChiter && !ParseIdSet(car.breakdownsFound).Contains(Mark) && chosen.Remove(Mark))
        {
            Log.Info($"[CheckForChiter] isChiter=false и {Mark} не найден игроком → удалили {Mark} (carId={car.id})");
        }
    }

    private static void Store(MetricTempCars car, List<int> breakdowns)
    {
        car.breakdowns = IdList.Write(breakdowns);
        G.O.Metrics.UpdateRowData(car);
    }
}
