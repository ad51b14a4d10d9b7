namespace Forecourt.Game.Services;

/// <summary>Tells the player that he is short of money or energy, and leads on to the store.</summary>
public sealed class NotEnoughController : PopupController
{
    public enum CurrencyType
    {
        Energy,
        Money,
    }

    public required CurrencyType currencyType { get; init; }

    public void Init() => G.O.popupGUI.ShowNotEnoughEnergyPopup();

    public void GoToStore()
    {
        Hide();
        G.O.popupGUI.ShowStorePopup();
    }
}
