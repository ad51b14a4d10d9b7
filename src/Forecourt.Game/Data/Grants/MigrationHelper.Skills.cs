namespace Forecourt.Game.Data;

public static partial class MigrationHelper
{
    private enum SkillMerge
    {
        Unknown,
        Added,
        Upgraded,
        Skipped,
    }

    /// <summary>Merges the skills into the player's own: in each group the higher level wins.</summary>
    public static void SkillsUpdater(IReadOnlyList<int> skillIds)
    {
        if (skillIds.Count == 0)
        {
            Log.Info("[MigrationHelper] SkillsUpdater: входящий список skillIds пуст – ничего не делаем");
            return;
        }

        var merges = skillIds.Where(id => id > 0).Select(MergeSkill).ToLookup(merge => merge);
        G.O.Metrics.LogAfterCommit($"[MigrationHelper] SkillsUpdater завершён. Добавлено групп: "
            + $"{merges[SkillMerge.Added].Count()}, "
            + $"улучшено: {merges[SkillMerge.Upgraded].Count()}, пропущено: {merges[SkillMerge.Skipped].Count()}");
    }

    private static SkillMerge MergeSkill(int id)
    {
        if (SkillTree.Find(id) is not { skill_group: var group } skill)
        {
            Log.Warning($"[MigrationHelper] SkillsUpdater: skill id={id} не найден в словаре Skills — пропускаю");
            return SkillMerge.Unknown;
        }

        if (SkillTree.OwnedRow(group) is not { skillID: var ownedId })
        {
            SkillTree.Grant(skill);
            G.O.Metrics.LogAfterCommit($"[MigrationHelper] SkillsUpdater: добавлен новый skillID={id} "
                + $"(group={group}, level={skill.level})");
            return SkillMerge.Added;
        }

        var ownedLevel = SkillTree.OwnedLevel(group);
        if (ownedLevel < skill.level)
        {
            SkillTree.Grant(skill);
            G.O.Metrics.LogAfterCommit($"[MigrationHelper] SkillsUpdater: обновили group={group}: "
                + $"{ownedId} (lvl {ownedLevel}) → {id} (lvl {skill.level})");
            return SkillMerge.Upgraded;
        }

        Log.Info($"[MigrationHelper] SkillsUpdater: пропущен skillID={id} (group={group}, lvl={skill.level}) — "
            + $"текущий lvl={ownedLevel} не хуже");
        return SkillMerge.Skipped;
    }
}
