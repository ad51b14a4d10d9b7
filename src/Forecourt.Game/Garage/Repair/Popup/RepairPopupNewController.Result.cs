/*
 * Decides whether a finished repair worked, stores the outcome and shows it.
 * CheckAfterFinishedRepair draws the result first, then changes energy, repair row and car inside
 * one transaction, and only afterwards refreshes the scene, the notification and the popup.
 * DeleteFromMetrica and WithoutCurrent work on currentWeaknessId, which therefore has to be set
 * before them.
 */
namespace Forecourt.Game.Garage;

// Resolving a repair that is over.
public sealed partial class RepairPopupNewController
{
    /// <summary>
    /// The chance that a risky repair succeeds. ShowServiceWays shows the same number on the cheap
    /// service's button.
    /// </summary>
    private const float RiskyOdds = 0.5f;

    public required BtnNoProblemController Btn_ProblemStatic { get; init; }

    /// <summary>The mark of a failure.</summary>
    public required SceneObject ProblemFixed1 { get; init; }

    /// <summary>The mark of a success.</summary>
    public required SceneObject ProblemFixed2 { get; init; }

    public required Label ProblemFixedDescTxt { get; init; }
    public required ButtonAdvancedNoAnimator ContinueBtn { get; init; }

    public void CheckAfterFinishedRepair(int weaknessId) => CheckAfterFinishedRepair(weaknessId, energyPrice: 0);

    /// <summary>Takes the energy that finishing early costs and resolves the repair, both or neither.</summary>
    public void CheckAfterFinishedRepair(int weaknessId, int energyPrice)
    {
        currentWeaknessId = weaknessId;
        // Read before the transaction, which deletes this row. If there is no row, the repair does
        // not count as risky and succeeds.
        var isRisky = RunningRepairs.Of(currentCarId, weaknessId)?.RepearinType == (int)RepairType.Risky;
        // Only a risky repair depends on the draw: 0.3 succeeds, while 0.5 already fails.
        var succeeded = !isRisky || Dice.Value < RiskyOdds;
        G.O.Metrics.InTransaction(() =>
        {
            if (energyPrice > 0)
                G.O.PlayerData.changeEnery(-energyPrice);
            DeleteFromMetrica(succeeded);
        });
        // Comes after the transaction, so the scene is redrawn from the finished change.
        RepariScaneController.UpdateIfShown();
        RepairHelper.ReCreateNotification();

        ShowView(Btn_ProblemStatic, succeeded ? ProblemFixed2 : ProblemFixed1, ProblemFixedDescTxt, ContinueBtn);
        UpdateWear();
        Btn_ProblemStatic.SetupNameAndIcon(weaknessId);
        ProblemFixedDescTxt.Text = Texts.Get(succeeded ? "SucceedRepairText" : "BadRepairText");
        Sounds.Play(succeeded ? Sounds.Approval : Sounds.Negative);
    }

    /// <summary>A failed repair only hides the breakdown again, where a buyer's check can find it.</summary>
    private void DeleteFromMetrica(bool complete)
    {
        // A row that is already gone is no obstacle; the car's lists are still brought up to date.
        if (RunningRepairs.Of(currentCarId, currentWeaknessId) is { } repair)
        {
            G.O.Metrics.DeleteRowData(repair);
            G.O.Metrics.LogAfterCommit($"{Tag} Удалена запись из WeeknessRepearingTime: "
                + $"WeaknessID={currentWeaknessId}, carID={currentCarId}");
        }

        if (G.O.Metrics.Row<MetricPlayerCars>(currentCarId) is not { } car)
        {
            Log.Warning($"{Tag} Не найдена запись MetricPlayerCars для carID={currentCarId}");
            return;
        }

        // The found list loses the id either way, the real list only on success. If a car has
        // breakdowns 3 and 7, both found, and the repair of 7 fails, 3 stays found and the car
        // still has both.
        car.breakdownsFound = WithoutCurrent(car.breakdownsFound, nameof(car.breakdownsFound));
        if (complete)
            car.breakdowns = WithoutCurrent(car.breakdowns, nameof(car.breakdowns));
        G.O.Metrics.UpdateRowData(car);
    }

    private string? WithoutCurrent(string? list, string listName)
    {
        // Logs only an id that was really in the list, and through LogAfterCommit, because the
        // transaction is still open here.
        if (IdList.Holds(list, currentWeaknessId))
            G.O.Metrics.LogAfterCommit($"{Tag} Удалён WeaknessID={currentWeaknessId} из {listName}");
        return IdList.Without(list, currentWeaknessId);
    }
}
