/*
 * Runs the workshop for the player's current car. OnCreate writes what stays fixed here, such as
 * the title, mileage and price paid, while UpdateBlocks redraws the parts, the money invested and
 * the price of a service check. OnCreate also stores the controller in PlayerData, where the
 * static UpdateIfShown finds it, so a caller needs no reference to the scene. Scrapping runs from
 * the button through a rewarded video and its callback to the disposal popup.
 */
namespace Forecourt.Game.Garage;

/// <summary>The workshop: one owned car, what it has cost so far, and its six parts.</summary>
public sealed class RepariScaneController : Component
{
    public int currentCarId { get; private set; }
    public required Label CarName { get; init; }
    public required CarOnBackdrop CarImage { get; init; }
    public required Label RepairCostText { get; init; }
    public required Label BuyingCostText { get; init; }
    public required Label checkCost { get; init; }
    public required IReadOnlyList<CarPartsBlockController> PartsBlocks { get; init; }
    public int checkPrice { get; private set; }

    public static void UpdateIfShown()
    {
        // The reference in PlayerData is not cleared in this class, so the pattern passes over a
        // controller that is no longer alive as well as a null.
        if (G.O.PlayerData.RepariScaneController is { IsAlive: true } scene)
            scene.UpdateBlocks();
    }

    public void UpdateBlocks()
    {
        for (var index = 0; index < PartsBlocks.Count; index++)
        {
            // Each block is guarded on its own, so one that throws is logged while the other
            // blocks and the sums below are still updated.
            try
            {
                PartsBlocks[index].currentCarId = currentCarId;
                PartsBlocks[index].CheckStatus();
            }
            catch (Exception error)
            {
                Log.Warning($"[RepariScaneController] CheckStatus() failed on block #{index}: {error.Message}");
            }
        }

        // The cost is negated for the colour alone: 500 invested is coloured as the sum -500.
        var invested = CarDataGenerator.GetCarRepairCost(currentCarId);
        (RepairCostText.Text, RepairCostText.Color) = (Texts.Spent(invested), Palette.OfSum(-invested));
        // Kept in a property because the button's money condition and ServiceCheckingClick read it
        // too, so the price ordered is the price shown.
        checkPrice = CarParts.ServiceCheckPrice(currentCarId, isMyCar: true);
        checkCost.ShowPrice(checkPrice);
    }

    public void ServiceCheckingClick() => ServiceCheckingPopupController.Order(currentCarId, isMyCar: true, checkPrice);

    public void CarDisposalButtonPressed() => G.O.AppodealAgent.RequestReward(this, OnAdsCallback);

    public void OnAdsCallback(AppodealAgent.AdsStatus status)
    {
        // Any other status is ignored, so the disposal popup opens only after a finished video.
        if (status == AppodealAgent.AdsStatus.RewardVideoFinished)
            CarDisposalUnlockForRewardAds();
    }

    public void CarDisposalUnlockForRewardAds() => G.O.popupGUI.ShowCarDisposalPopup(currentCarId);

    protected override void OnCreate()
    {
        G.O.PlayerData.RepariScaneController = this;
        // Must be set before the calls below, which look up the car by it; UpdateBlocks also
        // passes it to every block.
        currentCarId = G.O.PlayerData.currentCarId;

        var title = Texts.CarTitle(currentCarId, isMyCar: true, unnamed: Texts.Get("noname"));
        // A negative mileage is shown as 0.
        var mileage = Math.Max(0, CarDataGenerator.GetCarMileage(currentCarId, isMyCar: true));
        CarName.Text = $"{title}, {Texts.Get("mileage")}: {Texts.Measure(mileage, "km")}";
        CarImage.Car.ShowCar(currentCarId, isMyCar: true);
        UpdateBlocks();
        BuyingCostText.Text = Texts.PricePaid(CarDataGenerator.GetCarSellerPrice(currentCarId));
    }
}
