namespace Forecourt.Game.Garage;

public static partial class RepairHelper
{
    /// <summary>A skill that deals with a breakdown, and what the levels up to it cost the player.</summary>
    public sealed record FixSkillResult(int skillId, int totalPrice);

    /// <summary>An owned skill that repairs the breakdown. Another level of the same group does not count.</summary>
    public static int? CanIFixIt(int weaknessId) => FindWeakness(weaknessId) is null
        ? null
        : SkillTree.Covering(weaknessId, SkillType.Repair).Find(skill => HaveIThisSkill(skill.id))?.id;

    public static FixSkillResult? HowICanFixIt(int weaknessId) => LowestSkillFor(weaknessId, SkillType.Repair);

    public static FixSkillResult? HowICanFindIt(int weaknessId) => LowestSkillFor(weaknessId, SkillType.Diagnostic);

    public static bool HaveIThisSkill(int skillId) =>
        SkillTree.Find(skillId) is not null && PlayerDataGenerator.GetPlayerSkillIds().Contains(skillId);

    /// <summary>The price of this level from the one below, or -1 for an unknown skill.</summary>
    public static int GetSkillUpgradePrice(int skillId) => SkillTree.Find(skillId)?.upgrade_price ?? -1;

    /// <summary>The skill of the next level, or 0 when there is none.</summary>
    public static int GetNextSkillInGroup(int skillId) => SkillTree.Find(skillId) is { } skill
        ? SkillTree.Group(skill.skill_group).Where(next => next.level > skill.level).MinBy(next => next.level)?.id ?? 0
        : 0;

    /// <summary>Starts a new group at the target, or raises an owned one by a single level. Takes no money.</summary>
    public static bool BuyOrUpgradeSkillToNextLevel(int targetSkillId)
    {
        if (SkillTree.Find(targetSkillId) is not { } target)
        {
            Log.Error($"[RepairHelper] BuyOrUpgradeSkillToNextLevel: skill id={targetSkillId} не найден в словаре");
            return false;
        }

        if (SkillTree.OwnedRow(target.skill_group) is { } owned)
            return RaiseOneLevel(owned);

        var row = SkillTree.Grant(target);
        G.O.Metrics.LogAfterCommit($"[RepairHelper] Добавлен новый скилл id={row.id}, group={row.skill_group}, "
            + $"skillID={row.skillID}");
        return true;
    }

    /// <summary>
    /// Takes the price and grants exactly this skill, in one transaction. False, with nothing changed, when the
    /// money is short or the player already has that level or a higher one.
    /// </summary>
    public static bool PayAndGrantSkill(int skillId, int price)
    {
        if (SkillTree.Find(skillId) is not { } skill
            || SkillTree.OwnedLevel(skill.skill_group) >= skill.level
            || G.O.PlayerData.money < price)
        {
            return false;
        }

        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeMoney(-price);
            SkillTree.Grant(skill);
        });
        return true;
    }

    private static FixSkillResult? LowestSkillFor(int weaknessId, SkillType skillType)
    {
        if (SkillTree.Covering(weaknessId, skillType).MinBy(skill => skill.level) is not { } needed)
            return null;

        var price = 0;
        for (var level = SkillTree.OwnedLevel(needed.skill_group) + 1; level <= needed.level; level++)
            price += SkillTree.AtLevel(needed.skill_group, level)?.upgrade_price ?? 0;
        return new FixSkillResult(needed.id, price);
    }

    private static bool RaiseOneLevel(MetricSkills owned)
    {
        if (SkillTree.Find(owned.skillID) is not { } current)
        {
            Log.Error($"[RepairHelper] Текущий скилл игрока skillID={owned.skillID} не найден");
            return false;
        }

        if (SkillTree.AtLevel(owned.skill_group, current.level + 1) is not { } next)
        {
            Log.Info("[RepairHelper] Скилл уже максимального уровня — апгрейда нет.");
            return false;
        }

        SkillTree.Grant(next);
        G.O.Metrics.LogAfterCommit($"[RepairHelper] Скилл улучшен до id={next.id}, level={next.level}");
        return true;
    }
}
