/*
 * Opens the popups for cars, sales, repairs, levels and hints, each built anew from its template.
 * Most openers use Show, which hands over the arguments and then plays the entrance. The others
 * use Open, which plays no entrance and returns the popup once its creation hooks have run, so
 * that its own start method can take over. Hints also share the saved blocker colour:
 * ShowHelperPopup fills it, and EndHint puts it back.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<CarWithBreakdownsPopupContrloller> CarWithBreakdownsPopup { get; init; } =
        CarWithBreakdownsLayout.Build;
    public Func<PuttingUpForSaleController> puttingUpForSalePopup { get; init; } = SaleLayout.Build;
    public Func<CarDisposalPopupController> CarDisposalPopup { get; init; } = ScrapLayout.Build;
    public Func<ServiceCheckingPopupController> ServiceCheckingPopup { get; init; } = SkillCheckLayout.ServiceCheck;
    public Func<BuyerCallPopupController> BuyerCallPopup { get; init; } = BuyerCallLayout.Build;
    public Func<CarSoldPopupContoreller> CarSoldPopup { get; init; } = CarSoldLayout.Build;
    public Func<LevelUpPopupController> LevelUpPopup { get; init; } = LevelLayout.LevelUpPopup;
    public Func<ShowCarWasPurchasedController> CarWasPurchased { get; init; } = PurchaseReportLayout.Build;
    public Func<RepairPopupNewController> RepairPopupNew { get; init; } = RepairPopupLayout.Build;
    public Func<HelperPopupController> HelperPopup { get; init; } = TutorialLayout.Hint;

    /// <summary>
    /// Null while no hint has lightened the blocker.
    /// </summary>
    private Color? blockerBeforeHint;

    public void ShowCarWithBreakdownsPopup(int carId) => Show(CarWithBreakdownsPopup, popup => popup.carID = carId);

    public void ShowPuttingUpForSalePopup(int carId) => Show(puttingUpForSalePopup, popup => popup.carID = carId);

    public void ShowCarDisposalPopup(int carId) => Open(CarDisposalPopup).StartTheWindow(carId);

    public void ShowServiceCheckingPopup(int carId, bool isMyCar) =>
        Open(ServiceCheckingPopup).StartWindow(carId, isMyCar);

    public void ShowBuyerCallPopup(int carId) => Show(BuyerCallPopup, popup => popup.carID = carId);

    public void ShowCarSoldPopup(int carId, int income, int sellPrice) => Show(CarSoldPopup, popup =>
    {
        (popup.Income, popup.currentCarId, popup.currentSellPrice) = (income, carId, sellPrice);
        // Needs the three values set above. It runs within the hand-over, so if it throws, the
        // popup is removed before its entrance.
        popup.CarSoldPopupGenerator();
    });

    public void ShowLevelUpPopup() => Open(LevelUpPopup);

    public void ShowCarWasPurchased() => Open(CarWasPurchased);

    public void ShowRepairPopupNew(PartType type) => Show(RepairPopupNew, popup => popup.WeaknessType = type);

    /// <summary>
    /// Lightens the blocker while the hint is open, so that what the hint speaks of stays in view.
    /// </summary>
    public void ShowHelperPopup(int stage)
    {
        if (background.Get<Graphic>() is { } blocker)
        {
            // The first hint's value is kept. A second hint would otherwise save the lightened
            // colour, and EndHint would restore that one.
            blockerBeforeHint ??= blocker.Color;
            blocker.Color = Color.White.WithAlpha(0.3f);
        }

        Open(HelperPopup, scale: 1).ShowForStage(stage);
    }

    /// <summary>Called by a hint that is leaving: the popups after it dim the screen as popups do.</summary>
    public void EndHint()
    {
        // The leaving hint must have set IsHiding before it calls this, or it counts as still open
        // and the blocker stays light.
        if (blockerBeforeHint is not { } color
            || container.Children.Any(popup => popup.Get<HelperPopupController>() is { IsHiding: false }))
        {
            return;
        }

        background.Get<Graphic>()?.Color = color;
        // Lets the next hint save the colour afresh.
        blockerBeforeHint = null;
    }
}
