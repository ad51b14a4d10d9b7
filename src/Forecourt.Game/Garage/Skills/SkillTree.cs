namespace Forecourt.Game.Garage;

/// <summary>Lookups in the skill groups, each a chain of levels of which the player owns at most one.</summary>
public static class SkillTree
{
    public static Skills? Find(int skillId) => G.O.Dictionary.Row<Skills>(skillId);

    public static List<Skills> Group(int group) => G.O.Dictionary.FindAll<Skills>(skill => skill.skill_group == group);

    public static Skills? AtLevel(int group, int level) => Group(group).Find(skill => skill.level == level);

    /// <summary>The skills of a type that repair or find the breakdown.</summary>
    public static List<Skills> Covering(int weaknessId, SkillType skillType) =>
        G.O.Dictionary.FindAll<Skills>(skill =>
            skill.type == (int)skillType && IdList.Holds(skill.fixlist, weaknessId));

    public static MetricSkills? OwnedRow(int group) => G.O.Metrics.Find<MetricSkills>(row => row.skill_group == group);

    /// <summary>The player's level in the group, or 0 when he has none.</summary>
    public static int OwnedLevel(int group) =>
        G.O.Metrics.FindAll<MetricSkills>(row => row.skill_group == group).Max(row => Find(row.skillID)?.level) ?? 0;

    /// <summary>Makes this the skill that the player owns in its group, whatever he had, and returns its row.</summary>
    public static MetricSkills Grant(Skills skill)
    {
        if (OwnedRow(skill.skill_group) is { } row)
        {
            row.skillID = skill.id;
            G.O.Metrics.UpdateRowData(row);
            return row;
        }

        row = new MetricSkills { skillID = skill.id, skill_group = skill.skill_group };
        G.O.Metrics.AddRowData(row);
        return row;
    }
}
