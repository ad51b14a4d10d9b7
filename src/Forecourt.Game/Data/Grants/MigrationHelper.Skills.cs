/*
 * Merges a list of skill ids into the skills the player owns. SkillsUpdater drops ids below 1 and
 * passes the rest, in list order, to MergeSkill, which grants through SkillTree where there is a
 * gain and returns the outcome. The outcomes are then counted for the closing summary, while
 * FirstOfMany keeps the per-id messages down to one line of each kind.
 */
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

        // A list from outside may hold any number of ids, so a line that each of them would repeat is written once.
        var unknown = new FirstOfMany(Log.Warning);
        var skipped = new FirstOfMany(Log.Info);
        // ToLookup runs the lazy query at once, so the grants happen here, once per id. Left
        // deferred, the two Write calls below would find nothing to write, and each Count would
        // merge the list again.
        var merges = skillIds.Where(id => id > 0).Select(id => MergeSkill(id, unknown, skipped)).ToLookup(merge => merge);
        unknown.Write();
        skipped.Write();
        G.O.Metrics.LogAfterCommit($"[MigrationHelper] SkillsUpdater завершён. Добавлено групп: "
            + $"{merges[SkillMerge.Added].Count()}, "
            + $"улучшено: {merges[SkillMerge.Upgraded].Count()}, пропущено: {merges[SkillMerge.Skipped].Count()}");
    }

    private static SkillMerge MergeSkill(int id, FirstOfMany unknown, FirstOfMany skipped)
    {
        if (SkillTree.Find(id) is not { skill_group: var group } skill)
        {
            unknown.Add($"[MigrationHelper] SkillsUpdater: skill id={id} не найден в словаре Skills — пропускаю");
            return SkillMerge.Unknown;
        }

        // The owned id serves only the log line below; the decision rests on the level.
        if (SkillTree.OwnedRow(group) is not { skillID: var ownedId })
        {
            SkillTree.Grant(skill);
            G.O.Metrics.LogAfterCommit($"[MigrationHelper] SkillsUpdater: добавлен новый skillID={id} "
                + $"(group={group}, level={skill.level})");
            return SkillMerge.Added;
        }

        var ownedLevel = SkillTree.OwnedLevel(group);
        // Equal levels count as no gain: owned level 2 against an offered 2 is skipped, against 3
        // it is upgraded.
        if (ownedLevel < skill.level)
        {
            SkillTree.Grant(skill);
            G.O.Metrics.LogAfterCommit($"[MigrationHelper] SkillsUpdater: обновили group={group}: "
                + $"{ownedId} (lvl {ownedLevel}) → {id} (lvl {skill.level})");
            return SkillMerge.Upgraded;
        }

        skipped.Add($"[MigrationHelper] SkillsUpdater: пропущен skillID={id} (group={group}, lvl={skill.level}) — "
            + $"текущий lvl={ownedLevel} не хуже");
        return SkillMerge.Skipped;
    }

    /// <summary>The first of the lines that one list gives rise to, with how many more there were.</summary>
    private sealed class FirstOfMany(Action<string> log)
    {
        private string? first;
        /// <summary>
        /// Counts the lines after the first, which are dropped: three calls of Add leave 2 here.
        /// </summary>
        private int more;

        public void Add(string line)
        {
            if (first is null)
                first = line;
            else
                more++;
        }

        public void Write()
        {
            if (first is not null)
                log(more == 0 ? first : $"{first}; so were {more:N0} more ids of the list");
        }
    }
}
