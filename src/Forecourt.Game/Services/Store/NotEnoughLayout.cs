/*
 * Builds the two popups for a player who is short of money or of energy. They have one layout, and
 * Money and Energy only choose its name, currency, banner and texts.
 */
namespace Forecourt.Game.Services;

internal static class NotEnoughLayout
{
    public static NotEnoughController Money() =>
        Build("NotEnoughMoneyPopup", NotEnoughController.CurrencyType.Money, "empty-wallet", "not_enough_money");

    public static NotEnoughController Energy() =>
        Build("NotEnoughEnergyPopup", NotEnoughController.CurrencyType.Energy, "empty-mug", "not_enough_energy");

    /// <summary>
    /// One key gives both texts: "not_enough_money" is the title, and "not_enough_money_text" the
    /// body.
    /// </summary>
    private static NotEnoughController Build(string name, NotEnoughController.CurrencyType currency, string banner,
        string titleKey)
    {
        var popup = new NotEnoughController { currencyType = currency };
        return PopupFrame.Build(name,
                PopupFrame.Header(titleKey),
                Pictures.Banner(banner),
                Labels.Body(textKey: titleKey + "_text"),
                Stacks.Halves("Buttons",
                    Buttons.Secondary("LaterButton", textKey: "later").OnClick(popup.Hide),
                    Buttons.Primary("StoreButton", textKey: "to_store").OnClick(popup.GoToStore)))
            .Add(popup);
    }
}
