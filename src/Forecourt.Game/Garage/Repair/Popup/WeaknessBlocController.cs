namespace Forecourt.Game.Garage;

/// <summary>A row of the repair popup's list: a breakdown to choose, or one whose repair runs or is over.</summary>
public sealed class WeaknessBlocController : BtnNoProblemController
{
    public RepairPopupNewController? repairPopup { get; set; }
    public required Label timerText { get; init; }
    public required Label energyPriceText { get; init; }

    /// <summary>The ground while the repair runs.</summary>
    public required SceneObject Bg1 { get; init; }

    /// <summary>The ground once it is over.</summary>
    public required SceneObject Bg2 { get; init; }

    public required SceneObject Boost { get; init; }
    public required SceneObject Results { get; init; }
    public int weaknessId { get; set; }
    public DateTime finishUtc { get; private set; }
    public bool isCountingDown { get; private set; }

    private WeeknessRepearingTime? Repair => RunningRepairs.Of(G.O.PlayerData.currentCarId, weaknessId);

    private double SecondsLeft => (finishUtc - Clock.UtcNow).TotalSeconds;

    /// <summary>The energy that finishing the repair now would cost.</summary>
    public int EnergyToFinish => RunningRepairs.EnergyToFinish(SecondsLeft);

    /// <summary>A text that cannot be read is not finished, and gives the present as its finish.</summary>
    public static bool IsRepairFinished(string? text, out DateTime finish)
    {
        var stored = StoredTime.ReadAnyForm(text);
        finish = stored ?? Clock.UtcNow;
        return Clock.UtcNow >= stored;
    }

    public void SetupNameAndIcon()
    {
        if (weaknessId > 0)
            ShowBreakdown(weaknessId);
    }

    public void WeaknessButtonPressed() => repairPopup?.SellectHowToRepair(weaknessId);

    /// <summary>Shows how the repair went, for energy when it still runs.</summary>
    public void RepairingButtonPressed()
    {
        var price = EnergyToFinish;
        if (!G.O.popupGUI.HasEnergy(price))
        {
            Log.Warning($"[WeaknessBlocController] Возможная ошибка тут minutesEnergy = {price}");
            return;
        }

        // The resolution deletes the stored repair, so its finish time needs no bringing forward.
        repairPopup?.CheckAfterFinishedRepair(weaknessId, price);
    }

    protected override void OnStart()
    {
        SetupNameAndIcon();
        if (Repair is not { } repair)
            return;

        ShowState(running: !IsRepairFinished(repair.FinishTime, out var finish));
        finishUtc = finish;
        if (isCountingDown)
            StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        while (SecondsLeft is > 0 and var left)
        {
            ShowTimeLeft(left);
            yield return Wait.Seconds(1);
        }

        ShowTimeLeft(0);
        ShowState(running: false);
    }

    private void ShowTimeLeft(double seconds)
    {
        timerText.Text = $"<sprite=0>{Texts.Timer((long)seconds)}";
        energyPriceText.Text = $"{Texts.Figure(RunningRepairs.EnergyToFinish(seconds))} <sprite=0>";
    }

    private void ShowState(bool running)
    {
        isCountingDown = running;
        foreach (var part in (INode[])[Bg1, Boost, timerText, energyPriceText])
            part.Object.SetActive(running);
        Bg2.SetActive(!running);
        Results.SetActive(!running);
    }
}
