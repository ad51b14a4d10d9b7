/*
 * Builds the bargain popup and ties its controller to the nodes it will change. The controller is
 * made first with its labels, blocks and picker, and the same objects are then laid out in the
 * frame, so what the controller writes later appears on screen. The buttons call back into the
 * controller and the picker.
 */
namespace Forecourt.Game.Market;

internal static class BargainLayout
{
    public static BargainPopupController Build()
    {
        // Held in variables because each label goes in twice: as the text the controller writes
        // and as the figure inside its block.
        var (gain, loss) = (Labels.Figure("Profit").Tinted(Palette.Gain), Labels.Figure("Loss").Tinted(Palette.Loss));
        var popup = new BargainPopupController
        {
            Agreement = Answer("Agreement", "bargain_agreed", Palette.Gain),
            Bargain = Answer("Bargain", "bargain_countered", Palette.Action),
            Refusal = Answer("Refusal", "bargain_refused", Palette.Loss),
            Picker = DiscountPickerLayout.Build("AskAgainButton", "haggle_again", "haggling_over",
                PopupFrame.ContentWidth, picker => picker.UpdateBargainPopupController()),
            sellerAvatar = Pictures.Portrait("Seller"),
            sellerName = Labels.Title("SellerName").OneLine(),
            selerCurrentPrice = Labels.Figure("Price"),
            potentialEarnings = gain,
            potentialEarningsNegative = loss,
            potentialEarningsBlockPositive = Cards.Stat("expected_profit", gain, Align.End),
            potentialEarningsBlockNegative = Cards.Stat("expected_loss", loss, Align.End),
        };
        // The link back can be set only once the popup exists. Without it the picker's send button
        // logs a warning and asks nothing.
        popup.Picker.bargainPopupController = popup;

        var price = Stacks.Row("Sum", popup.selerCurrentPrice, Labels.Figure("Currency").Saying("$")).Spaced(0);
        // The headers and clouds of all three answers are laid out together; the controller then
        // shows one pair at a time.
        return PopupFrame.Build("BargainPopup",
                PopupFrame.Speaker(popup.sellerAvatar, popup.sellerName,
                    popup.Agreement.Header, popup.Bargain.Header, popup.Refusal.Header),
                popup.Agreement.Cloud, popup.Bargain.Cloud, popup.Refusal.Cloud,
                Cards.Panel("Deal", Stacks.Row("Figures",
                    Cards.Stat("asking_price", price).Flexible(),
                    popup.potentialEarningsBlockPositive, popup.potentialEarningsBlockNegative)),
                popup.Picker,
                Buttons.Primary("BuyThisCarButton", textKey: "buy")
                    .UnusableWithoutMoney(() => popup.sellerCurrentPrice).OnClick(popup.BuyThisCar))
            .Add(popup);
    }

    private static BargainPopupController.Answer Answer(string name, string headerKey, Color color)
    {
        // One label serves both the cloud and the record, so a text set through the record shows
        // in the cloud.
        var text = Labels.Body("Answer");
        return new(Cards.Chip(name + "Header", Labels.Caption(textKey: headerKey), color),
            Cards.SpeechCloud(name + "Cloud", text), text);
    }
}
