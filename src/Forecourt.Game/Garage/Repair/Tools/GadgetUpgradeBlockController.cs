/*
 * Compares the tool in use with the next level of its group and sells that level.
 * CreateGadgetUpgradeBlock stores the breakdown, the next skill and its price, and
 * UpgradeButtonPushed relies on all three, so it must run first. After a purchase the block is
 * created again from the skill just bought, which moves the offer one level on or hides it at the
 * top.
 */
namespace Forecourt.Game.Garage;

/// <summary>Offers the next level of the tool in use. A repair that is running keeps its time and its odds.</summary>
public sealed class GadgetUpgradeBlockController : Component
{
    private const string Tag = "[GadgetUpgradeBlockController]";

    public required Label RepairChanceText { get; init; }
    public required Label RepairSpeedText { get; init; }
    public required Label RepairEnergyText { get; init; }
    public required Label GadgetBlockText { get; init; }
    public required Label gadgetPriceText { get; init; }
    public required SkillBlockController skillBlockController { get; init; }
    public int nextSkill { get; private set; }
    public int fixPrice { get; private set; }
    public int myWeaknessId { get; private set; }

    public void CreateGadgetUpgradeBlock(int weaknessId, int skillId)
    {
        Log.Info($"{Tag} Приступаю к генерации данных");
        (myWeaknessId, nextSkill) = (weaknessId, RepairHelper.GetNextSkillInGroup(skillId));
        // A next skill of 0 means the group has no higher level. The block then hides itself and
        // leaves fixPrice as it was. The path below does not switch the block on, so showing it is
        // up to the caller.
        if (nextSkill == 0)
        {
            Log.Info($"{Tag} ❌ Следующего уровня навыка не найдено для skillId={skillId}");
            Object.SetActive(false);
            return;
        }

        skillBlockController.BlockGenerator(nextSkill);
        // Needs myWeaknessId and nextSkill, which are set above, since the comparison reads both
        // fields.
        TableGenerator(skillId);
        GadgetBlockText.Text = Texts.SkillName(nextSkill);
        fixPrice = RepairHelper.GetSkillUpgradePrice(nextSkill);
        gadgetPriceText.ShowPrice(fixPrice);
    }

    public void UpgradeButtonPushed()
    {
        Log.Info($"{Tag} Проверка денег: у игрока {G.O.PlayerData.money}$, требуется {fixPrice}$");
        // The checks run from the player's money to the skill's existence and then to a skill
        // already owned in its group. Payment is the last condition, so a purchase refused by an
        // earlier one takes no money.
        if (!G.O.popupGUI.CanAfford(fixPrice))
        {
            Log.Warning($"{Tag} Недостаточно средств для апгрейда гаджета!");
        }
        else if (SkillTree.Find(nextSkill) is not { } skill)
        {
            Log.Error($"{Tag} nextSkill id={nextSkill} не найден в словаре Skills");
        }
        else if (SkillTree.OwnedRow(skill.skill_group) is null)
        {
            Log.Warning($"{Tag} У игрока нет скилла в группе {skill.skill_group}, апгрейд невозможен.");
        }
        else if (RepairHelper.PayAndGrantSkill(nextSkill, fixPrice))
        {
            Log.Info($"{Tag} Списано {fixPrice}$, новый баланс: {G.O.PlayerData.money}$");
            Log.Info($"{Tag} Скилл группы {skill.skill_group} улучшен до id={skill.id}, level={skill.level}");
            // The skill just bought becomes the current one: after going from skill 3 to skill 4,
            // the block compares 4 with whatever follows it.
            CreateGadgetUpgradeBlock(myWeaknessId, nextSkill);
            // The same button now sells the following level, so the parent is paused to keep a
            // double click from buying twice.
            DoubleClickGuard.Pause(Object.Parent!);
        }
    }

    /// <summary>
    /// Sets the current value small and the next one in green, as in 40% / 55%.
    /// </summary>
    private static string Comparison(string now, string next) =>
        $"<size=80%>{now}</size> / <color=#00FF71>{next}</color>";

    private void TableGenerator(int skillId)
    {
        RepairChanceText.Text = Comparison(Chance(skillId), Chance(nextSkill));
        RepairSpeedText.Text = Comparison(Time(skillId), Time(nextSkill));
        RepairEnergyText.Text = Comparison("100%", "100%");
        Log.Info($"{Tag} 📊 Chance: {RepairChanceText.Text} | Speed: {RepairSpeedText.Text}");
    }

    /// <summary>
    /// Takes the tool's own share and drops the total and the garage's share, so the comparison
    /// shows only what the tool changes.
    /// </summary>
    private string Chance(int skillId)
    {
        RepairHelper.GetSuccessChance(myWeaknessId, skillId, out _, out _, out var skillPercent);
        return $"{skillPercent}%";
    }

    private string Time(int skillId) => $"{RepairHelper.SelfRepairTime(myWeaknessId, skillId)} {Texts.Get("sec")}";
}
