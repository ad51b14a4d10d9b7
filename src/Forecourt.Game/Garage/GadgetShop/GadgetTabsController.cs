/*
 * Keeps two tab contents, one for repair and one for diagnostics, and shows one of them at a time.
 * Both tap handlers, and the start of the component, go through OpenTab, which stores the choice,
 * empties both contents, switches their visibility and then has the cards made.
 * GadgetsBlocksGenerator reads that stored choice to pick the skills and the content they go to,
 * and SpawnUniqueSkillGroups turns them into cards.
 */
namespace Forecourt.Game.Garage;

/// <summary>Fills the shop's open tab with one card for each skill group.</summary>
public sealed class GadgetTabsController : Component
{
    public required Func<GadgetBlockController> regularBlock { get; init; }
    public required SceneObject gadgetsTabRepairContent { get; init; }
    public required SceneObject gadgetsTabDiagnosticContent { get; init; }
    public bool isRepairTabActive { get; private set; } = true;

    public static void ClearContent(SceneObject content) => content.DestroyChildren();

    public void RepairTapIsActive()
    {
        OpenTab(repair: true);
        Log.Info("[GadgetTabsController] Активирована вкладка Ремонт");
    }

    public void DiagnosticTapIsActive()
    {
        OpenTab(repair: false);
        Log.Info("[GadgetTabsController] Активирована вкладка Диагностика");
    }

    /// <summary>
    /// Only adds cards and clears nothing itself, so a call without OpenTab before it puts a second
    /// set beside the first.
    /// </summary>
    public void GadgetsBlocksGenerator()
    {
        var skills = G.O.Dictionary.GetTableData<Skills>();
        if (skills.Count == 0)
        {
            Log.Warning("[GadgetTabsController] В таблице Skills нет данных");
        }
        else if (isRepairTabActive)
        {
            var forSale = skills.Where(skill => skill.type == (int)SkillType.Repair);
            SpawnUniqueSkillGroups(forSale, gadgetsTabRepairContent, "Repair");
            Log.Info("[GadgetTabsController] Сгенерированы только ремонтные блоки");
        }
        else
        {
            // Diagnostic skills of these two groups get no card in the shop.
            var forSale = skills.Where(skill => skill.type == (int)SkillType.Diagnostic
                && skill.skill_group is not (SkillGroup.GoodLook or SkillGroup.GoodListen));
            SpawnUniqueSkillGroups(forSale, gadgetsTabDiagnosticContent, "Diagnostic");
            Log.Info("[GadgetTabsController] Сгенерированы только диагностические блоки");
        }
    }

    public void SpawnUniqueSkillGroups(IEnumerable<Skills> skills, SceneObject parent, string label)
    {
        // Several skills can share a group: groups A, A and B give two cards, not three.
        foreach (var group in skills.Select(skill => skill.skill_group).Distinct())
        {
            parent.AddChild(regularBlock().Named($"{label}_SkillGroup_{group}")).SetGadgetData(group);
            Log.Info($"[GadgetTabsController] Создан блок для skill_group = {group}");
        }
    }

    protected override void OnStart() => RepairTapIsActive();

    private void OpenTab(bool repair)
    {
        // Must be set before GadgetsBlocksGenerator runs, which chooses the tab by it.
        isRepairTabActive = repair;
        ClearContent(gadgetsTabRepairContent);
        ClearContent(gadgetsTabDiagnosticContent);
        gadgetsTabRepairContent.SetActive(repair);
        gadgetsTabDiagnosticContent.SetActive(!repair);
        GadgetsBlocksGenerator();
    }
}
