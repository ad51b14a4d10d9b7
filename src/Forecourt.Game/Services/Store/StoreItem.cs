/*
 * Rewards a watched video. A press asks the ad agent for one, and only the finished status leads
 * to SuccessfulPurchase, which credits the player and closes the store.
 */
namespace Forecourt.Game.Services;

/// <summary>The store's window. Its items do the work.</summary>
public sealed class StorePopupController : PopupController;

/// <summary>Grants money or energy for a video.</summary>
public sealed class StoreItem : Component
{
    public enum StoreItemTypes
    {
        Money,
        Energy,
    }

    public required StoreItemTypes purchaseType { get; init; }
    public required int nominal { get; init; }
    public PopupController? parentWindow { get; init; }

    /// <summary>
    /// Serves money items too, whatever its name says; purchaseType decides what is granted.
    /// </summary>
    public void OnFreeEnergyClick() => G.O.AppodealAgent.RequestReward(this, status =>
    {
        if (status == AppodealAgent.AdsStatus.RewardVideoFinished)
            SuccessfulPurchase();
    });

    public void SuccessfulPurchase()
    {
        if (purchaseType == StoreItemTypes.Energy)
            G.O.PlayerData.changeEnery(nominal);
        else
            G.O.PlayerData.changeMoney(nominal);
        // An item without a parent window grants its reward and closes nothing.
        parentWindow?.Hide();
    }
}
