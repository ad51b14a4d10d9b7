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

    public void ShowCarWithBreakdownsPopup(int carId) => Show(CarWithBreakdownsPopup, popup => popup.carID = carId);

    public void ShowPuttingUpForSalePopup(int carId) => Show(puttingUpForSalePopup, popup => popup.carID = carId);

    public void ShowCarDisposalPopup(int carId) => Open(CarDisposalPopup).StartTheWindow(carId);

    public void ShowServiceCheckingPopup(int carId, bool isMyCar) =>
        Open(ServiceCheckingPopup).StartWindow(carId, isMyCar);

    public void ShowBuyerCallPopup(int carId) => Show(BuyerCallPopup, popup => popup.carID = carId);

    public void ShowCarSoldPopup(int carId, int income, int sellPrice) => Show(CarSoldPopup, popup =>
    {
        (popup.Income, popup.currentCarId, popup.currentSellPrice) = (income, carId, sellPrice);
        popup.CarSoldPopupGenerator();
    });

    public void ShowLevelUpPopup() => Open(LevelUpPopup);

    public void ShowCarWasPurchased() => Open(CarWasPurchased);

    public void ShowRepairPopupNew(PartType type) => Show(RepairPopupNew, popup => popup.WeaknessType = type);

    /// <summary>
    /// Lightens the blocker, so that what the hint speaks of stays in view. It stays light for the scene.
    /// </summary>
    public void ShowHelperPopup(int stage)
    {
        background.Get<Graphic>()?.Color = Color.White.WithAlpha(0.3f);
        Open(HelperPopup, scale: 1).ShowForStage(stage);
    }
}
