/*
 * Checks the breakdowns in the table Weakness and the part blocks they belong to: their ids, texts
 * and figures, and that each breakdown can be found. A breakdown of the documents must be in a
 * fixed list. Any other belongs to the block whose id is its type less one, and the block's skill
 * groups lead to the diagnostic skills whose fixlist must name it. Run goes through the breakdowns
 * first and then the blocks.
 */
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

internal sealed class BreakdownChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    /// <summary>
    /// Types run from 1 to 6. Documents have no part block, so type 2 belongs to block 1 and type 6
    /// to block 5.
    /// </summary>
    private const int Documents = 1;
    private const int Engine = 2;
    private const int Body = 6;

    /// <summary>
    /// These are row ids in the table Weakness, not types, so renumbering the rows would break the
    /// rules tied to them.
    /// </summary>
    private const int MissingKey = 15;
    private const int TurboFault = 31;
    private const int MileageRollback = 33;
    private const int DishonestSeller = 124;

    /// <summary>The breakdowns that the documents popup has an item for. No tool finds a fault in the papers.</summary>
    private static readonly int[] ShownInDocuments =
        [MissingKey, MileageRollback, 34, 35, 66, 69, 76, 91, 106, 119, 120, 121, 122, 123, DishonestSeller];

    private Table Breakdowns => Catalogue["Weakness"];

    private Table Blocks => Catalogue["CarPartsForBuying"];

    protected override void Run()
    {
        // 124 is also the highest id that the rules here name, so each of those rows must exist.
        RequireIdsFromOne(Breakdowns, 124);
        RequireTexts(
            Breakdowns,
            "WeaknessNames",
            "BreakageQuestions",
            "SellerAnswerYesBreakdown",
            "SellerAnswerNoBreakdown",
            "SellerAnswerNoBreakdown_1");
        foreach (var breakdown in Breakdowns)
        {
            CheckFigures(breakdown);
            CheckFixedMeaning(breakdown);
            CheckFindable(breakdown);
        }

        RequireIdsFromOne(Blocks, Body - Documents);
        foreach (var block in Blocks)
            CheckBlock(block);
    }

    private void CheckFigures(Row breakdown)
    {
        RequireRange(breakdown, "type", Documents, Body);
        RequireRange(breakdown, "chance", 1, 5);
        // Outside the documents the range shrinks to 0 to 0, so the column must be exactly 0.
        RequireRange(breakdown, "chance_type1", 0, breakdown.Int("type") == Documents ? 100 : 0);
        RequireRange(breakdown, "iznos", 1, 100);
        RequireRange(breakdown, "repair_price_percent", 1, 100);
        RequirePositive(breakdown, "repair_time");
        RequireFlags(breakdown, "must_find");
    }

    private void CheckFixedMeaning(Row breakdown)
    {
        // With CheckFindable this works both ways: a listed breakdown must be of the documents,
        // and one of the documents must be listed.
        if (ShownInDocuments.Contains(breakdown.Id))
            RequireRange(breakdown, "type", Documents, Documents);

        switch (breakdown.Id)
        {
            case TurboFault:
                RequireRange(breakdown, "type", Engine, Engine);
                break;
            case MissingKey: // The first car has it, and the tutorial waits for its repair.
                RequireRange(breakdown, "repair_price_percent", 1, 3);
                RequireRange(breakdown, "repair_time", 1, 30);
                break;
            case MileageRollback or DishonestSeller: // The search and the seller bring these, never chance.
                RequireRange(breakdown, "chance_type1", 0, 0);
                RequireRange(breakdown, "must_find", 0, 0);
                break;
        }
    }

    private void CheckFindable(Row breakdown)
    {
        if (breakdown.Int("type") == Documents)
        {
            Require(ShownInDocuments.Contains(breakdown.Id), breakdown.Place, "No item of the documents finds it.");
        }
        else if (Blocks.Find(breakdown.Int("type") - Documents) is { } block)
        {
            var isFound = SkillsOf(block).Any(skill => skill.Ints("fixlist").Contains(breakdown.Id));
            Require(isFound, breakdown.Place, "No skill that its part block offers finds it.");
        }
    }

    private void CheckBlock(Row block)
    {
        // Holds the diagnostic skills from all the groups of the block. A group that contributes
        // none is reported below.
        var diagnosticSkills = SkillsOf(block).ToList();
        foreach (var group in block.Ints("SkillGroupesID"))
        {
            var exists = diagnosticSkills.Any(skill => skill.Int("skill_group") == group);
            Require(exists, block.Place, $"{group} is not a group of diagnostic skills.");
        }

        // Follows the fixlists of the start skills to breakdowns of this part. Find gives null for
        // an unknown id, and the comparison with the type drops it, so the later test can rely on
        // a row.
        var beginnerFinds = diagnosticSkills.Where(skill => SkillChecks.StartSkills.Contains(skill.Id))
            .SelectMany(skill => skill.Ints("fixlist"))
            .Select(Breakdowns.Find)
            .Where(breakdown => breakdown?.Int("type") == block.Id + Documents);
        Require(
            beginnerFinds.Any(breakdown => breakdown!.Int("must_find") == 1 || breakdown.Int("chance") == 1),
            block.Place,
            "The start skills find no common or must-find breakdown of this part.");
    }

    /// <summary>
    /// A skill belongs to a block through its group, and only skills of the diagnostic type count.
    /// </summary>
    private IEnumerable<Row> SkillsOf(Row block) => Catalogue["Skills"].Where(skill =>
        skill.Int("type") == SkillChecks.Diagnostic && block.Ints("SkillGroupesID").Contains(skill.Int("skill_group")));
}
