namespace Forecourt.Game.Garage;

public static class DiagnosticHelper
{
    /// <summary>The skill that the player owns in the group, else the group's first, else 0.</summary>
    public static int FindSkillBySkillGroupe(int skillGroupId) =>
        SkillTree.OwnedRow(skillGroupId)?.skillID ?? SkillTree.AtLevel(skillGroupId, 1)?.id ?? 0;
}
