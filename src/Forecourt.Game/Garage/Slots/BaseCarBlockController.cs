/*
 * Runs the slot of one owned car. ActionStageSelector reads the stored stage, shows the actions
 * that fit and starts the matching countdown; buttons and countdowns change the stage and call it
 * again. A sale ends in a buyer's call through WaitForBuyer, while BackInGarage is the shared way
 * back from a sale, a call or a repair. The routine fields hold the running countdowns and the
 * icon's shaking, so that each can be stopped before it is replaced. The car's id must be set
 * before OnStart.
 */
namespace Forecourt.Game.Garage;

/// <summary>An owned car in its slot, with the actions and the countdown of its stage.</summary>
public sealed class BaseCarBlockController : Component
{
    private const string Tag = "[BaseCarBlockController] ";

    private Routine? waitRoutine;
    private Routine? shakeRoutine;
    private Routine? repairRoutine;

    public int CarId { get; set; }

    /// <summary>The energy that finishing all repairs would cost, as of the countdown's last tick.</summary>
    public int minutesEnergy { get; private set; }

    public required Image CarPic { get; init; }
    public required Label CarName { get; init; }
    public required Label CarMileage { get; init; }
    public required Label CarYear { get; init; }
    public required Label EnergyPriceText { get; init; }
    public required Label TimerText { get; init; }
    public required Label RepairingTimerText { get; init; }
    public required SceneObject SaleAndRepair { get; init; }
    public required SceneObject RemoveFromSale { get; init; }
    public required SceneObject MeetBuyerButton { get; init; }
    public required SceneObject AccelerateRepairment { get; init; }
    public required SceneObject CallIcon { get; init; }

    /// <summary>The ordinary frame, and the green one of a car whose buyer is calling.</summary>
    public required SceneObject Frame1 { get; init; }

    public required SceneObject Frame2 { get; init; }

    public static void GoToRepair(int carId)
    {
        G.O.PlayerData.currentCarId = carId;
        Log.Info($"{Tag}Переход в сцену ремонта для CarId={carId}");
        G.O.SceneLoader.Load(SceneNames.Repair);
    }

    /// <summary>
    /// 45 seconds read as "45 sec" and 75 as "01 min 15 sec", with the units localized. Minutes are
    /// not carried into hours, so 3600 gives 60 minutes.
    /// </summary>
    public static string WaitText(int seconds) => seconds < 60
        ? $"{seconds:00} {Texts.Get("sec")}"
        : $"{seconds / 60:00} {Texts.Get("min")} {seconds % 60:00} {Texts.Get("sec")}";

    public void ActionStageSelector()
    {
        var stage = CarDataGenerator.GetCarStage(CarId);
        var repairs = CarDataGenerator.GetRepairingInfo(CarId);
        // A running repair outranks the stored stage. Only the local value is changed; nothing is
        // written back.
        if (repairs.maxRemaining != 0)
        {
            Log.Info($"{Tag}CarId={CarId} в ремонте ещё {repairs.totalRemaining} сек "
                + "→ форсим стадию 4 (AccelerateRepairment).");
            stage = CarStage.Repairing;
        }

        // A known stage makes exactly one of the four groups visible. An unknown one hides them
        // all and is logged below.
        SaleAndRepair.Alpha = stage == CarStage.InGarage ? 1 : 0;
        RemoveFromSale.Alpha = stage == CarStage.OnSale ? 1 : 0;
        MeetBuyerButton.Alpha = stage == CarStage.BuyerCalling ? 1 : 0;
        AccelerateRepairment.Alpha = stage == CarStage.Repairing ? 1 : 0;
        if (stage == CarStage.OnSale)
            GenerateTimer();
        else if (stage == CarStage.BuyerCalling)
            SetGreenTheme(true);
        else if (stage == CarStage.Repairing)
            StartRepairingTimer(repairs.maxRemaining);
        else if (stage != CarStage.InGarage)
            Log.Warning($"{Tag}Неизвестная стадия {(int)stage} для CarId={CarId}");
    }

    public void SellButtonPressed()
    {
        // Known breakdowns lead to their own popup; the sale popup opens directly only when there
        // are none.
        var found = CarDataGenerator.GetBreakdownsFound(CarId, true).Length;
        if (found > 0)
        {
            Log.Info($"{Tag}У машины id={CarId} обнаружены поломки ({found}). Открываем окно поломок.");
            G.O.popupGUI.ShowCarWithBreakdownsPopup(CarId);
            return;
        }

        Log.Info($"{Tag}Поломок не найдено у машины id={CarId}. Открываем окно продажи.");
        G.O.popupGUI.ShowPuttingUpForSalePopup(CarId);
    }

    public void RemoveFromSaleManually()
    {
        // Stopped before the stage changes, or the countdown could still run out and set the car
        // to BuyerCalling again.
        waitRoutine?.Stop();
        BackInGarage();
        G.O.GlobalNotifications.RemoveScheduledByPrefix(PuttingUpForSaleController.NotificationId(CarId));
    }

    public void MeetBuyer()
    {
        G.O.popupGUI.ShowBuyerCallPopup(CarId);
        // Needed besides the call below, since switching the green theme off changes the frames
        // but does not stop the shaking.
        StopCallShaker();
        SetGreenTheme(false);
        RemoveFromSaleManually();
    }

    public void RepairButton() => GoToRepair(CarId);

    public void FinishAllRepairingButton()
    {
        // The price comes from the repair countdown, so it is 0 until that has ticked once, and
        // again when nothing is left to finish.
        if (minutesEnergy <= 0)
        {
            Log.Warning($"{Tag}FinishAllRepairingButton: minutesEnergy <= 0 для CarId={CarId}");
            return;
        }

        var player = G.O.PlayerData;
        Log.Info($"{Tag}FinishAllRepairingButton: нужно {minutesEnergy}⚡, у игрока {player.energy}⚡");
        if (!G.O.popupGUI.HasEnergy(minutesEnergy))
            return;

        // Energy and repairs change in one transaction, so the player neither pays for nothing nor
        // gets the repairs free.
        G.O.Metrics.InTransaction(() =>
        {
            player.changeEnery(-minutesEnergy);
            CarDataGenerator.FinishAllRepairing(CarId);
        });
        Log.Info($"{Tag}Списано {minutesEnergy}⚡, новый запас энергии: {player.energy}");
        // Without this the countdown would see no time left at its next tick and send the car back
        // to the garage a second time.
        repairRoutine?.Stop();
        RepairingTimerText.Text = Texts.Timer(0);
        BackInGarage();
    }

    protected override void OnStart()
    {
        BaseCarInfoGenerator();
        ActionStageSelector();
    }

    private void BaseCarInfoGenerator()
    {
        CarPic.ShowCar(CarId, true);
        CarName.Text = CarDataGenerator.GetCarName(CarId, true) ?? "";
        CarYear.Text = Texts.Year(CarDataGenerator.GetCarYear(CarId, true));
        CarMileage.Text = Texts.Mileage(CarDataGenerator.GetCarMileage(CarId, true));
    }

    private void BackInGarage()
    {
        // Stored first, because ActionStageSelector reads the stage back to decide what to show.
        CarDataGenerator.SetCarStage(CarId, CarStage.InGarage);
        ActionStageSelector();
        BaseCarInfoGenerator();
        // The sale and repair buttons have just appeared, so the second half of a double click
        // must not press one.
        DoubleClickGuard.Pause(SaleAndRepair);
    }

    private void GenerateTimer()
    {
        // A second call would otherwise leave two countdowns running, each switching the stage at
        // its end.
        waitRoutine?.Stop();
        if (CarDataGenerator.GetCarCallWaitingTime(CarId) is > 0 and var left)
            Log.Info($"{Tag}▶ Запущен таймер ожидания для CarId={CarId}, осталось {left} сек");
        // Started even when no time is left; the loop is then skipped and the buyer calls at once.
        waitRoutine = StartRoutine(WaitForBuyer());
    }

    /// <summary>The only place where a car's buyer begins to call.</summary>
    private IEnumerator<Wait> WaitForBuyer()
    {
        // The time left is read anew on each pass and not counted down here, so a late tick causes
        // no drift.
        while (CarDataGenerator.GetCarCallWaitingTime(CarId) is > 0 and var left)
        {
            TimerText.Text = WaitText(left);
            yield return Wait.NextWallSecond;
        }

        TimerText.Text = WaitText(0);
        Log.Info($"{Tag}⏱ CallWaitingTime закончился для CarId={CarId}");
        CarDataGenerator.SetCarStage(CarId, CarStage.BuyerCalling);
        ActionStageSelector();
    }

    private void SetGreenTheme(bool on)
    {
        Frame1.SetActive(!on);
        Frame2.SetActive(on);
        if (!on)
            return;
        // An earlier shake is stopped first, or two routines would pose the same icon in turn.
        StopCallShaker();
        shakeRoutine = StartRoutine(ShakeCallIcon());
        Sounds.Play(Sounds.Ring);
    }

    private IEnumerator<Wait> ShakeCallIcon()
    {
        // Runs until StopCallShaker ends it. One round is three jolts of 0.13 seconds and a pause
        // of 0.5, about 0.89 seconds in all.
        while (true)
        {
            for (var jolt = 0; jolt < 3; jolt++)
            {
                PoseCallIcon(Dice.Range(-15f, 15f), Dice.Range(1.05f, 1.1f));
                yield return Wait.Seconds(0.08f);
                PoseCallIcon(0, 1);
                yield return Wait.Seconds(0.05f);
            }

            yield return Wait.Seconds(0.5f);
        }
    }

    private void StopCallShaker()
    {
        shakeRoutine?.Stop();
        // The routine may have been stopped in the middle of a jolt, which would leave the icon
        // tilted and enlarged.
        PoseCallIcon(0, 1);
    }

    private void PoseCallIcon(float angle, float scale) =>
        (CallIcon.Rotation, CallIcon.Scale) = (angle, new Vector2(scale));

    private void StartRepairingTimer(int longest)
    {
        repairRoutine?.Stop();
        // The other case arises when the stored stage is Repairing but no repair has time left;
        // the timer then simply shows zero.
        if (longest > 0)
            repairRoutine = StartRoutine(CountDownRepairs());
        else
            RepairingTimerText.Text = Texts.Timer(0);
    }

    /// <summary>The timer shows the longest repair, while the price counts all of them.</summary>
    private IEnumerator<Wait> CountDownRepairs()
    {
        while (true)
        {
            var repairs = CarDataGenerator.GetRepairingInfo(CarId);
            // With 60 and 30 seconds left on two repairs, the energy is worked out from 90 while
            // the timer shows 60.
            minutesEnergy = RunningRepairs.EnergyToFinish(repairs.totalRemaining);
            EnergyPriceText.Text = Texts.Signed(-minutesEnergy);
            RepairingTimerText.Text = Texts.Timer(repairs.maxRemaining);
            // Tested after the labels are written, so the last pass still shows the zero and
            // updates the price.
            if (repairs.maxRemaining <= 0)
                break;
            yield return Wait.NextWallSecond;
        }

        Log.Info($"{Tag}⛏ Ремонт завершён для CarId={CarId}");
        BackInGarage();
    }
}
