/*
 * Picks breakdowns for a car in three ways: one even pick among those marked must_find, weighted
 * picks up to a target, and a separate roll for each breakdown of the documents. MakeOrdinaryCar
 * calls them in that order with the same two lists, so each draw sees what the earlier ones added.
 * Contradicting pairs are settled only in the last of them.
 */
namespace Forecourt.Game.Market;

// The draws of an ordinary car. Each adds to the chosen ids, and none adds a breakdown that the seller has denied.
public static partial class WeaknessGenerator
{
    /// <summary>
    /// IsYearOkForCar passes every breakdown for a year of 0 or less, so this value switches the
    /// year filter off.
    /// </summary>
    private const int AnyYear = 0;

    private static readonly Dictionary<int, int> rarityWeights =
        new() { [1] = 50, [2] = 25, [3] = 15, [4] = 7, [5] = 3 };

    /// <summary>Breakdowns that contradict each other. The second gives way to the first.</summary>
    private static readonly (int First, int Second)[] exclusivePairs =
    [
        (KnownBreakdown.NoDocuments, KnownBreakdown.DocumentsMismatch),
        (KnownBreakdown.CatalystCutOut, KnownBreakdown.CatalystClogged),
    ];

    internal static Weakness? GetRandomByRarity(List<Weakness> pool, List<int> chosen, List<int> excluded)
    {
        var eligible = Unused(pool, chosen, excluded);
        // With rarities 1 and 3 the weights are 50 and 15, so the roll is 0 to 64. A roll of 55
        // drops to 5, then to -10, and the second is taken. With nothing eligible the loop is
        // skipped and the result is null.
        var roll = Dice.Range(0, eligible.Sum(WeightOf));
        foreach (var weakness in eligible)
        {
            roll -= WeightOf(weakness);
            if (roll < 0)
                return weakness;
        }

        return null;
    }

    private static void AddOneMustFindWeakness(List<int> chosen, List<int> excluded, int carYear = AnyYear)
    {
        var candidates = Unused(PossibleIn(carYear), chosen, excluded).FindAll(weakness => weakness.must_find == 1);
        if (candidates.Count == 0)
        {
            Log.Info("[WeaknessGenerator] must_find кандидаты не найдены (по году/исключениям)");
            return;
        }

        // Rarity plays no part here: every candidate has the same odds.
        var id = Dice.Pick(candidates).id;
        chosen.Add(id);
        Log.Info($"[WeaknessGenerator] must_find добавлена id={id}");
    }

    private static void AddByRarity(List<int> chosen, List<int> excluded, int carYear, int target)
    {
        // The documents are left out because AddTypeOneWeakness rolls them afterwards.
        var pool = PossibleIn(carYear).FindAll(weakness => weakness.type != (int)PartType.Documents);
        var needed = target - chosen.Count;
        if (needed <= 0 || pool.Count == 0)
        {
            Log.Info("[WeaknessGenerator] Новые (type!=1) не нужны или пул пуст. "
                + $"already={chosen.Count}, needed={needed}");
            return;
        }

        // Each pick joins the chosen ids and so stops being eligible. Once nothing is left, null
        // ends the loop, even below the target.
        while (chosen.Count < target && GetRandomByRarity(pool, chosen, excluded) is { } weakness)
            chosen.Add(weakness.id);
        Log.Info($"[WeaknessGenerator] Добавлено (type!=1): {needed}, итог={chosen.Count}");
    }

    /// <summary>Rolls each breakdown of the documents by its own odds.</summary>
    private static void AddTypeOneWeakness(List<int> chosen, List<int> excluded, int carYear = AnyYear)
    {
        var pool = PossibleIn(carYear).FindAll(weakness => weakness.type == (int)PartType.Documents);
        // The earlier draws ignore the pairs, so a contradiction among their picks is removed
        // first, which can leave fewer than the target.
        EnforceExclusivePairs(chosen);
        foreach (var weakness in Unused(pool, chosen, excluded))
        {
            // Checked for each candidate in turn, because an earlier pass of this loop may have
            // added its counterpart.
            if (!CanAddConsideringPairs(chosen, weakness.id))
                continue;

            var odds = Math.Clamp(weakness.chance_type1, 0, 100);
            var roll = Dice.Range(0, 101);
            if (roll < odds)
                chosen.Add(weakness.id);
            Log.Info($"[WeaknessGenerator] type=1 {(roll < odds ? "добавлена" : "пропущена")} id={weakness.id}, "
                + $"chance_type1={odds}, roll={roll}");
        }
    }

    private static void EnforceExclusivePairs(List<int> ids)
    {
        foreach (var (first, second) in exclusivePairs)
        {
            if (ids.Contains(first))
                ids.Remove(second);
        }
    }

    /// <summary>
    /// Works in both directions: whichever of the two is already in the list stays, and the other
    /// is turned away.
    /// </summary>
    private static bool CanAddConsideringPairs(List<int> ids, int id) => !exclusivePairs.Any(pair =>
        (id == pair.First && ids.Contains(pair.Second)) || (id == pair.Second && ids.Contains(pair.First)));

    /// <summary>
    /// The result is a new list, so a caller may add to the chosen ids while looping over it.
    /// </summary>
    private static List<Weakness> Unused(List<Weakness> pool, List<int> chosen, List<int> excluded) =>
        pool.FindAll(weakness => !chosen.Contains(weakness.id) && !excluded.Contains(weakness.id));

    private static int WeightOf(Weakness weakness) => rarityWeights.GetValueOrDefault(weakness.chance, 1);
}
