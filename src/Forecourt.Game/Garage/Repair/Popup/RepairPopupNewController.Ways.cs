/*
 * Offers up to three ways to repair a breakdown and starts the chosen one. SellectHowToRepair
 * stores the breakdown, picks the view by whether the player has the skill, and fills the prices
 * and times that the buttons show. The start methods charge those stored values, so they rely on
 * it having run for the same breakdown. Each of them passes CanPay and then PayAndStart; a repair
 * by hand goes on to the progress view, one at a service back to the list.
 */
namespace Forecourt.Game.Garage;

// Choosing a way to repair a breakdown, and paying for it.
public sealed partial class RepairPopupNewController
{
    public required SceneObject HeaderICanFixItManually { get; init; }
    public required SceneObject HeaderICanNotFixItManually { get; init; }
    public required BtnNoProblemController Btn_ProblemNoIcon { get; init; }
    public required NeedGadgetController NeedGadget { get; init; }
    public required SceneObject DIYRepairsBlock2 { get; init; }
    public required RepairWayTile Btn_Repair1 { get; init; }
    public required RepairWayTile Btn_Repair2 { get; init; }
    public required RepairWayTile Btn_Repair3 { get; init; }

    public required SceneObject ProgressHeader { get; init; }
    public required LiftWrenchAniControllerNew LiftWrenchAni { get; init; }
    public required Label ProbabilityBlockChanseTxt { get; init; }
    public required GadgetAndGarageController GadgetAndGarage { get; init; }
    public required GadgetUpgradeBlockController GadgetUpgradeBlock { get; init; }
    public required ButtonAdvancedNoAnimator ToListButton { get; init; }

    /// <summary>
    /// This and the SelfRepair values are set only by YesICanFixIt. For a breakdown the player
    /// cannot fix they keep their former values, so they count only while Btn_Repair1 is offered.
    /// </summary>
    public int currentSkillId { get; private set; }
    public int SelfRepairCost { get; private set; }
    public int SelfRepairTime { get; private set; }
    public int SelfRepairChanse { get; private set; }
    public int HighRepairCost { get; private set; }
    public int HighRepairTime { get; private set; }
    public int LowRepairCost { get; private set; }
    public int LowRepairTime { get; private set; }

    /// <summary>The cheap service's share of the good one's price or time.</summary>
    public static int LowQualityShare(int amount) => Math.Max(1, amount / 5);

    public void SellectHowToRepair(int weaknessId)
    {
        // Set first, because the methods called below read the breakdown from here and not from a
        // parameter.
        currentWeaknessId = weaknessId;
        if (RepairHelper.CanIFixIt(weaknessId) is { } skillId)
        {
            Log.Info($"{Tag} Игрок МОЖЕТ починить поломку id={weaknessId} (skillId={skillId})");
            YesICanFixIt(skillId);
        }
        else
        {
            Log.Info($"{Tag} Игрок НЕ может починить поломку id={weaknessId}");
            NoICanNotFixIt();
        }

        Btn_ProblemNoIcon.SetupNameAndIcon(weaknessId);
        // Needed in both cases, since both views contain the block with the services.
        ShowServiceWays();
        // With a single found breakdown there is no list worth going back to.
        BackButton.Object.SetActive(Found.Length > 1);
    }

    public void StartSelfRepairing()
    {
        if (!CanPay(SelfRepairCost))
            return;

        // The draw is made when the repair starts and is stored as its type. With a chance of 70,
        // a draw of 70 or less gives Sure and 71 or more gives Risky. Risky is not yet a failure:
        // CheckAfterFinishedRepair draws once more for it when the repair is over.
        var type = SelfRepairChanse < Dice.Range(0, 101) ? RepairType.Risky : RepairType.Sure;
        PayAndStart(SelfRepairCost, type, SelfRepairTime);
        // Has to follow PayAndStart, because the progress bar reads its finish time from the
        // repair that was just stored.
        ShowProgress();
        Sounds.Play(Sounds.Wrench);
        var outlook = type == RepairType.Risky ? "Неудачный" : "Успешный";
        Log.Info($"{Tag} 🛠 Самостоятельный ремонт запущен! Тип={outlook}, "
            + $"Время={SelfRepairTime} {Texts.Get("sec")}, Стоимость={SelfRepairCost}$");
    }

    /// <summary>
    /// Stored as Sure, so no draw is made at the end and the repair succeeds.
    /// </summary>
    public void StartHighQualityRepairing() =>
        StartAtService(HighRepairCost, RepairType.Sure, HighRepairTime, "Качественный");

    /// <summary>
    /// Stored as Risky, so the outcome stays open until CheckAfterFinishedRepair draws it.
    /// </summary>
    public void StartLowQualityRepairing() =>
        StartAtService(LowRepairCost, RepairType.Risky, LowRepairTime, "Недорогой");

    private void YesICanFixIt(int skillId)
    {
        Log.Info($"{Tag} YesICanFixIt() → skillId={skillId}");
        currentSkillId = skillId;
        ShowView(HeaderICanFixItManually, Btn_ProblemNoIcon, Btn_Repair1, DIYRepairsBlock2);

        SelfRepairCost = RepairHelper.SelfRepairPrice(currentWeaknessId, currentCarId, skillId);
        SelfRepairTime = RepairHelper.SelfRepairTime(currentWeaknessId, skillId);
        // Only the first of the three results is used here, the chance in percent that the button
        // shows.
        RepairHelper.GetSuccessChance(currentWeaknessId, skillId, out var chance, out _, out _);
        SelfRepairChanse = chance;
        // Shows the stored values that StartSelfRepairing later uses, so the player pays the price
        // on the button.
        Btn_Repair1.Show(SelfRepairCost, SelfRepairTime, chance);
    }

    /// <summary>
    /// Offers the missing tool in place of Btn_Repair1; the services remain available.
    /// </summary>
    private void NoICanNotFixIt()
    {
        Log.Info($"{Tag} NoICanNotFixIt() → игрок не имеет нужного навыка");
        ShowView(HeaderICanNotFixItManually, Btn_ProblemNoIcon, NeedGadget, DIYRepairsBlock2);
        NeedGadget.repairPopup = this;
        NeedGadget.CreateGadget(currentWeaknessId);
    }

    private void ShowServiceWays()
    {
        // Without stats the prices are 0, which CanPay refuses, so neither service can be started.
        // Otherwise the cheap one takes a fifth, rounded down but at least 1: a price of 500
        // becomes 100, and a time of 4 becomes 1.
        var stats = RepairHelper.GetHighQualityRepairStats(currentWeaknessId, currentCarId);
        (HighRepairCost, HighRepairTime) = stats is null ? (0, 0) : (stats.price, stats.time);
        (LowRepairCost, LowRepairTime) =
            stats is null ? (0, 0) : (LowQualityShare(stats.price), LowQualityShare(stats.time));
        Btn_Repair2.Show(HighRepairCost, HighRepairTime, chance: 100);
        // An odds value of 0.5 is shown as 50 percent.
        Btn_Repair3.Show(LowRepairCost, LowRepairTime, Maths.RoundToInt(100 * RiskyOdds));
    }

    private void StartAtService(int cost, RepairType type, int seconds, string quality)
    {
        if (!CanPay(cost))
            return;

        PayAndStart(cost, type, seconds);
        // The player need not watch a service at work, so the popup returns to the list instead of
        // showing the lift.
        BaseBlockStatusController();
        Log.Info($"{Tag} {quality} ремонт начат! Потрачено {cost}$, время: {seconds} сек.");
    }

    /// <summary>A way without a price cannot be started, nor can a repair that has been paid for already.</summary>
    private bool CanPay(int cost)
    {
        // Comes before the question of money, so a second press during a running repair neither
        // charges again nor reaches CanAfford.
        if (cost <= 0 || IsUnderRepair(currentWeaknessId))
            return false;
        if (G.O.popupGUI.CanAfford(cost))
            return true;

        Log.Warning($"{Tag} Недостаточно денег: нужно {cost}$, есть {G.O.PlayerData.money}$");
        return false;
    }

    private void PayAndStart(int cost, RepairType type, int seconds)
    {
        // The payment, the car's repair cost and the new repair belong together; if one were
        // stored alone, the player could pay without getting a repair.
        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeMoney(-cost);
            CarDataGenerator.SetCarRepairCost(currentCarId, cost);
            RepairHelper.StartRepairing(currentWeaknessId, currentCarId, type, seconds);
        });
        // Called once the transaction is through, so the scene already finds the new repair.
        RepariScaneController.UpdateIfShown();
    }

    private void ShowProgress()
    {
        // The header with the part lies outside Views, so it is hidden separately here.
        CarPartBlock.SetActive(false);
        ShowView(ProgressHeader, LiftWrenchAni, ProbabilityBlockChanseTxt,
            GadgetAndGarage, GadgetUpgradeBlock, ToListButton);
        // Shows the chance worked out before the start, not the type that was drawn, so the player
        // does not learn the draw.
        ProbabilityBlockChanseTxt.Text =
            $"{Texts.Get("overall_success_probability")} <color=#FDBF0C>{SelfRepairChanse}%</color>";
        // This block and the next need the skill as well as the breakdown, which is why the
        // progress view belongs to repairs by hand.
        GadgetAndGarage.CreateGadgetAndGarage(currentWeaknessId, currentSkillId);
        GadgetUpgradeBlock.CreateGadgetUpgradeBlock(currentWeaknessId, currentSkillId);
        LiftWrenchAni.SetupProgressBar(currentWeaknessId);
    }
}
