/*
 * Checks the skills as upgrade chains, one per skill_group, and the few ids and groups that have a
 * fixed role. Run tests each skill's figures, its link to the level below and its special role,
 * then the type of the groups listed here. SkillAt is the shared lookup by group and level, and
 * its null result is how the checks notice the bottom, the top or a gap in a chain.
 */
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

internal sealed class SkillChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    public const int Diagnostic = 2;
    private const int Repair = 1;
    private const int TopLevel = 6;

    private const int TutorialSkill = 6;
    private const int TestDriveGroup = 4;

    public static readonly int[] StartSkills = [1, 2, 3, TutorialSkill];
    private static readonly int[] HistoryPageSkills = [22, 27, 61];

    /// <summary>Scanner, plain inspection, engine, test drive and lift: the groups pick the animation.</summary>
    private static readonly int[] AnimatedGroups = [1, 2, 3, TestDriveGroup, 5];

    private static readonly int[] GroupsHiddenInShop = [12, 13];
    private static readonly int[] GroupsSoldAtTopLevel = [14, 15];

    private Table Skills => Catalogue["Skills"];

    protected override void Run()
    {
        RequireTexts(Skills, "SkillsNames", "SkillsDesc");
        // CheckFixedRole acts only on rows it meets, so without this a deleted start or history
        // skill would go unnoticed.
        RequireIds(Skills, [.. StartSkills, .. HistoryPageSkills]);
        foreach (var skill in Skills)
        {
            CheckFigures(skill);
            CheckChain(skill);
            CheckFixedRole(skill);
        }

        // Level 1 can speak for its whole group because CheckChain holds the type constant along
        // the chain. A group with no level 1 gives null, which is not equal to Diagnostic, and so
        // fails too.
        foreach (var group in AnimatedGroups.Concat(GroupsHiddenInShop).Concat(GroupsSoldAtTopLevel))
            Require(SkillAt(group, 1)?.Int("type") == Diagnostic, Skills.Place, $"Group {group} must be diagnostic.");
    }

    private void CheckFigures(Row skill)
    {
        RequireRange(skill, "type", Repair, Diagnostic);
        RequireRange(skill, "level", 1, TopLevel);
        RequireRange(skill, "repare_chance_percent", 1, 100);
        RequireRange(skill, "repare_price_percent", 0, 99);
        RequireRange(skill, "repare_time_percent", 0, 99);
        RequirePositive(skill, "upgrade_price");
        Require(skill.Int("money") == skill.Int("upgrade_price"), skill.Place, "money must equal upgrade_price.");
        RequireReferences(skill, "skill_group", Texts["SkillGroupesNames"]);
        RequireReferences(skill, "fixlist", Catalogue["Weakness"]);
    }

    /// <summary>A player holds one skill of a group, so an upgrade must do all that the level below did.</summary>
    private void CheckChain(Row skill)
    {
        var (group, level) = (skill.Int("skill_group"), skill.Int("level"));
        // SkillAt returns the first match in table order, so of two rows with the same group and
        // level the later one is reported.
        Require(SkillAt(group, level) == skill, skill.Place, $"Group {group} already has a level {level}.");
        // Having nothing below is right only at level 1. A level 3 without a level 2 is reported,
        // and there is no row to compare it with.
        if (SkillAt(group, level - 1) is not { } below)
        {
            Require(level == 1, skill.Place, $"Group {group} has no level {level - 1}.");
            return;
        }

        // If the level below fixes 4 and 9 and this one fixes 4 and 12, then 9 is lost and is
        // named in the message. Additions are free.
        var lost = below.Ints("fixlist").Except(skill.Ints("fixlist")).ToList();
        Require(lost.Count == 0, skill.Place, $"fixlist lacks {string.Join(", ", lost)} of the level below.");
        Require(skill.Int("type") == below.Int("type"), skill.Place, "type differs from the level below.");
    }

    private void CheckFixedRole(Row skill)
    {
        var group = skill.Int("skill_group");
        // Start skills are exempt from the shop rule, so they may belong to a hidden group, but
        // they must be at level 1.
        if (StartSkills.Contains(skill.Id))
            RequireRange(skill, "level", 1, 1);
        else
            Require(!GroupsHiddenInShop.Contains(group), skill.Place, "Nobody can buy it: the shop hides its group.");

        if (skill.Id == TutorialSkill)
            RequireRange(skill, "skill_group", TestDriveGroup, TestDriveGroup);
        if (HistoryPageSkills.Contains(skill.Id))
        {
            // A skill at level 2 is the top if its group has no level 3. Adding a level above one
            // of these ids therefore also means changing the list.
            var isTop = SkillAt(group, skill.Int("level") + 1) == null;
            Require(isTop, skill.Place, "It opens a history page, so an upgrade above it would lock the page again.");
        }
    }

    /// <summary>
    /// Returns null when the group has no such level; callers rely on that instead of an exception.
    /// </summary>
    private Row? SkillAt(int group, int level) =>
        Skills.FirstOrDefault(skill => skill.Int("skill_group") == group && skill.Int("level") == level);
}
