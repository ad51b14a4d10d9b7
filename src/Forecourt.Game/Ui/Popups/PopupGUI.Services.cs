/*
 * Opens the popups for settings, rating, the store, shortages and storage errors. CanAfford and
 * HasEnergy compare a price with the player's data and pass the result through Suffices, which
 * opens the matching shortage popup on failure.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<SettingsPopupController> SettingsPopup { get; init; } = SettingsLayout.Build;
    public Func<RateGameController> RateGamePopup { get; init; } = RateGameLayout.Build;
    public Func<StorePopupController> StorePopup { get; init; } = StoreLayout.Build;
    public Func<NotEnoughController> NotEnoughMoneyPopup { get; init; } = NotEnoughLayout.Money;
    public Func<NotEnoughController> NotEnoughEnergyPopup { get; init; } = NotEnoughLayout.Energy;
    public Func<StorageErrorController> StorageErrorPopup { get; init; } = StorageErrorLayout.Build;

    public void ShowSettingsPopup() => Open(SettingsPopup);

    /// <summary>
    /// Scale 1 replaces the 1.5 that other popups open at.
    /// </summary>
    public void ShowRateGamePopup() => Show(RateGamePopup, scale: 1);

    public void ShowStorePopup() => Show(StorePopup);

    public void ShowNotEnoughMoneyPopup() => Open(NotEnoughMoneyPopup);

    public void ShowNotEnoughEnergyPopup() => Open(NotEnoughEnergyPopup);

    /// <summary>
    /// Shares its template with ShowSideFileErrorPopup; the method called in the hand-over decides
    /// what the popup tells.
    /// </summary>
    public void ShowStorageErrorPopup(StorageFault cause) => Show(StorageErrorPopup, popup => popup.ShowCause(cause));

    public void ShowSideFileErrorPopup(string textKey) => Show(StorageErrorPopup, popup => popup.ShowSideFile(textKey));

    /// <summary>Tells the player when he has not that much money.</summary>
    public bool CanAfford(int price) => Suffices(G.O.PlayerData.money >= price, ShowNotEnoughMoneyPopup);

    /// <summary>Tells the player when he has not that much energy.</summary>
    public bool HasEnergy(int price) => Suffices(G.O.PlayerData.energy >= price, ShowNotEnoughEnergyPopup);

    /// <summary>Does nothing: one store sells both currencies.</summary>
    public void ShowCoinStoreWindow() { }

    /// <inheritdoc cref="ShowCoinStoreWindow"/>
    public void ShowEnergyStoreWindow() { }

    /// <summary>
    /// Returns the check unchanged, so a caller can simply stop on false. Nothing is deducted here:
    /// with 100 money, a price of 100 passes, and 101 opens the popup and returns false.
    /// </summary>
    private static bool Suffices(bool isEnough, Action tellPlayer)
    {
        if (!isEnough)
            tellPlayer();
        return isEnough;
    }
}
