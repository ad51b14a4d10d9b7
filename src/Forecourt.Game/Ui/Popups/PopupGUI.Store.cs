/*
 * Opens the store and the two shortage popups. The store goes through Show and plays its entrance
 * here, while the shortage popups go through Open, which adds them to the container and leaves the
 * entrance out.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<StorePopupController> StorePopup { get; init; } = StoreLayout.Build;
    public Func<NotEnoughController> NotEnoughMoneyPopup { get; init; } = NotEnoughLayout.Money;
    public Func<NotEnoughController> NotEnoughEnergyPopup { get; init; } = NotEnoughLayout.Energy;

    public void ShowStorePopup() => Show(StorePopup);

    public void ShowNotEnoughMoneyPopup() => Open(NotEnoughMoneyPopup);

    public void ShowNotEnoughEnergyPopup() => Open(NotEnoughEnergyPopup);

    /// <summary>Does nothing: one store sells both currencies.</summary>
    public void ShowCoinStoreWindow() { }

    /// <inheritdoc cref="ShowCoinStoreWindow"/>
    public void ShowEnergyStoreWindow() { }
}
