namespace Forecourt.Game.Garage;

/// <summary>The paid check of a candidate or of the player's own car.</summary>
public sealed class ServiceCheckingPopupController : SkillCheckPopup
{
    public const string ContinueBlock = "ContinueBtn";

    /// <summary>Kept from the player until the check that he paid for has run.</summary>
    public required SceneObject CloseButton { get; init; }

    /// <summary>Takes the price, adds it to what the car has cost, and opens the check.</summary>
    public static void Order(int carId, bool isMyCar, int price)
    {
        if (!G.O.popupGUI.CanAfford(price))
            return;

        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeMoney(-price);
            CarDataGenerator.SetCarRepairCost(carId, price, isMyCar);
        });
        G.O.popupGUI.ShowServiceCheckingPopup(carId, isMyCar);
    }

    public void StartWindow(int carId, bool isMyCar)
    {
        (carID, IsMyCar) = (carId, isMyCar);
        CloseButton.SetActive(false);
        GenerateCarInfo();
        GenerateBuyerSkills(View.buyerSkillsGenerator.GenerateTopSkills());
        StartCheckAnimation();
    }

    public void StartCheckAnimation() => StartRoutine(Check());

    protected override void CheckIsCutShort() => CloseButton.SetActive(true);

    private IEnumerator<Wait> Check()
    {
        yield return Wait.For(AnimateProgressWithSkills(View.progressBar, CheckSeconds));

        // Finds that the player already knew of have drawn no icons yet.
        if (hasFoundWeakness && View.foundBreakdownsController.weaknessParent.Children.Count == 0)
            View.foundBreakdownsController.UpdateWeaknessBlock(IsMyCar);
        yield return Wait.Seconds(1);

        if (IsMyCar)
            RepariScaneController.UpdateIfShown();
        else
            BuyScreen.RedrawIfShown();
        sizer.SetVisible(CleanBlock, !hasFoundWeakness);
        sizer.SetVisible(ContinueBlock, true);
        CloseButton.SetActive(true);
    }
}
