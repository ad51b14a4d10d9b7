/*
 * Builds the popup for scrapping a car. It creates the labels that a CarDisposalPopupController
 * fills, places them in a frame, and binds one button to hiding the popup and the other to
 * DisposalButtonClicked.
 */
namespace Forecourt.Game.Garage;

internal static class ScrapLayout
{
    public static CarDisposalPopupController Build()
    {
        var picture = Pictures.Car("CarPicture");
        picture.Backdrop.Sprite = Sprite.Require("Banners/scrapyard");
        // Created before the frame, which places its labels and binds its methods, and added to
        // the popup only at the end.
        var scrap = new CarDisposalPopupController
        {
            CarInfoText = Labels.Strong("CarName").OfSize(44).OneLine(),
            PricePaidText = Labels.Strong("PricePaid"),
            RepairCostText = Labels.Strong("Invested").Tinted(Palette.Loss),
            CompensationText = Labels.Strong("Compensation").Tinted(Palette.Gain),
            EarnedNegTxt = Earnings.Label("Result"),
            CarImage = picture.Car,
        };
        return PopupFrame.Build("ScrapPopup",
                PopupFrame.Header("scrap_popup_title"),
                picture,
                scrap.CarInfoText,
                Cards.Panel("Figures",
                    Cards.Fact("price_paid", scrap.PricePaidText),
                    Cards.Fact("invested", scrap.RepairCostText),
                    Cards.Fact("scrap_compensation", scrap.CompensationText)),
                Cards.Panel("Outcome", scrap.EarnedNegTxt).Repainted(Palette.Wash(Palette.Loss)),
                Stacks.Halves("Buttons",
                    Buttons.Secondary("KeepCarButton", textKey: "scrap_keep").OnClick(scrap.Hide),
                    Buttons.Loss("ConfirmScrapButton", textKey: "scrap_confirm", icon: "scrap")
                        .OnClick(scrap.DisposalButtonClicked)))
            .Add(scrap);
    }
}
