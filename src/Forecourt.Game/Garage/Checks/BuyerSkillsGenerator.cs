namespace Forecourt.Game.Garage;

/// <summary>Draws the diagnostic skills with which a buyer or a service checks a car, and rolls their finds.</summary>
public sealed class BuyerSkillsGenerator : Component
{
    private const float SkipChance = 0.1f;

    public required IReadOnlyList<SkillGroupLimit> groupLimits { get; init; }

    public static List<int> ParseIds(string? text) => IdList.Read(text);

    /// <summary>The car's real breakdowns that the skill finds now. A checker has twice the player's odds.</summary>
    public static List<int> WeaknessCheck(int skillId, int carId, bool isMyCar)
    {
        var real = ParseIds(CarDataGenerator.GetCar(carId, isMyCar)?.breakdowns);
        if (real.Count == 0 || SkillTree.Find(skillId) is not { } skill)
            return [];

        var chance = Math.Min(2 * skill.repare_chance_percent, 100) / 100f;
        var found = real.FindAll(id => IdList.Holds(skill.fixlist, id) && Dice.Value <= chance && chance > 0);
        found.ForEach(id => Log.Info($"[WeaknessCheck] ✔ skill {skillId} нашёл поломку {id}"));
        if (found.Count == 0)
            Log.Info($"[WeaknessCheck] skill {skillId} не нашёл ни одной поломки у машины {carId}");
        return found;
    }

    /// <summary>A buyer's skills: of most groups one, at any level up to the group's limit.</summary>
    public List<Skills> GenerateSkills()
    {
        if (HasNoSkills("[BuyerSkillsGenerator] "))
            return [];

        var skills = new List<Skills>();
        foreach (var (group, highest) in groupLimits)
        {
            if (Dice.Value <= SkipChance)
                Log.Info($"[BuyerSkillsGenerator] Группа {group} пропущена");
            else if (PickAtLevel(Diagnostics(group), Dice.Range(1, highest + 1)) is { } skill)
                skills.Add(skill);
        }

        return skills;
    }

    /// <summary>A service's skills: of every group the best that its limit allows.</summary>
    public List<Skills> GenerateTopSkills()
    {
        const string tag = "[BuyerSkillsGenerator] (GenerateTopSkills) ";
        if (HasNoSkills(tag))
            return [];

        var skills = new List<Skills>();
        foreach (var (group, highest) in groupLimits)
        {
            var all = Diagnostics(group);
            if (all.Count == 0)
            {
                Log.Warning($"{tag}В группе {group} нет скиллов");
                continue;
            }

            var allowed = all.FindAll(skill => skill.level <= highest);
            var best = PickAtLevel(all, (allowed.Count > 0 ? allowed : all).Max(skill => skill.level))!;
            skills.Add(best);
            Log.Info($"{tag}Выбран ТОП-скилл id={best.id} из группы {group} (level={best.level})");
        }

        return skills;
    }

    private static bool HasNoSkills(string logTag)
    {
        var isEmpty = G.O.Dictionary.GetTableData<Skills>().Count == 0;
        if (isEmpty)
            Log.Warning(logTag + "В таблице Skills нет данных");
        return isEmpty;
    }

    private static List<Skills> Diagnostics(int group) =>
        SkillTree.Group(group).FindAll(skill => skill.type == (int)SkillType.Diagnostic);

    private static Skills? PickAtLevel(List<Skills> skills, int level) =>
        Vexa.Utils.GetRandom(skills.FindAll(skill => skill.level == level));

    /// <param name="number">The highest level that the checker may have in the group.</param>
    public sealed record SkillGroupLimit(int skill_group, int number);
}
