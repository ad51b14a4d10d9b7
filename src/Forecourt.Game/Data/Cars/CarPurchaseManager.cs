/*
 * Turns the candidate that the player is buying into an owned car. PayAndBuyCurrentCar wraps the
 * transfer and the payment in one transaction, and BuyCurrentCar does the transfer alone. The
 * candidate comes from currentCarIdForPurchase in the player data, which must be set first.
 */
namespace Forecourt.Game.Data;

public static class CarPurchaseManager
{
    /// <summary>Pays for the candidate under purchase and takes it home, both or neither.</summary>
    public static void PayAndBuyCurrentCar(int price) => G.O.Metrics.InTransaction(() =>
    {
        // Money is taken only after the transfer succeeded, so a missing candidate costs nothing.
        if (BuyCurrentCar())
            G.O.PlayerData.changeMoney(-price);
    });

    /// <summary>Turns the candidate under purchase into an owned car. Money is the caller's business.</summary>
    public static bool BuyCurrentCar()
    {
        var player = G.O.PlayerData;
        if (G.O.Metrics.Row<MetricTempCars>(player.currentCarIdForPurchase) is not { } offer)
        {
            Log.Error(
                $"[CarPurchaseManager] Машина с id={player.currentCarIdForPurchase} не найдена в MetricTempCars.");
            return false;
        }

        // The owned car gets an id of its own, which is kept here for the popup. Price, known
        // breakdowns and repair cost carry over, while the stage starts at InGarage. A column
        // added to both tables must be copied here too, or its value is lost on purchase.
        player.needToShowCarSoldPopupForID = G.O.Metrics.AddRowData(new MetricPlayerCars
        {
            carDictId = offer.carDictId,
            year = offer.year,
            mileage = offer.mileage,
            sellerPrise = offer.sellerPrise,
            buyPrise = offer.buyPrise,
            breakdowns = offer.breakdowns,
            breakdownsFound = offer.breakdownsFound,
            breakdownsExcluded = offer.breakdownsExcluded,
            sellerPic = offer.sellerPic,
            isWrongMileage = offer.isWrongMileage,
            engineID = offer.engineID,
            dependabilityFactor = offer.dependabilityFactor,
            backgroundPic = offer.backgroundPic,
            hue = offer.hue,
            repairCost = offer.repairCost,
            stage = (int)CarStage.InGarage,
        });
        G.O.Metrics.LogAfterCommit($"[CarPurchaseManager] Куплена машина (temp id={offer.id}) "
            + $"→ MetricPlayerCars id={player.needToShowCarSoldPopupForID}");
        return true;
    }
}
