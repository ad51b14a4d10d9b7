/*
 * Builds the sale popup and connects it to its controller. The labels and blocks are made here,
 * handed to a PuttingUpForSaleController, and then placed in the frame, so what the controller
 * writes later appears in the popup. Its public handlers are bound to the mark-up button, the
 * options and the confirm button. The car's id is not set here, so the caller has to supply it.
 */
namespace Forecourt.Game.Garage;

internal static class SaleLayout
{
    public static PuttingUpForSaleController Build()
    {
        var picture = Pictures.Car("CarPicture");
        // These labels are made ahead because each is needed twice: inside its panel, and as the
        // text that the controller writes.
        var gain = Labels.Strong("Profit").OneLine().WithIcons(Inline.Icon("trend-up", Palette.Gain));
        var loss = Labels.Strong("Loss").OneLine().WithIcons(Inline.Icon("trend-down", Palette.Loss));
        var invested = Labels.Strong("Invested").Tinted(Palette.Loss);
        var sale = new PuttingUpForSaleController
        {
            CarPic = picture.Car,
            CarYear = Labels.Caption("Year"),
            CarMileage = Labels.Caption("Mileage"),
            CarBuyPrice = Labels.Strong("PricePaid"),
            CarBasePrice = Labels.Strong("MarketPrice"),
            DiscountNumber = Buttons.Value("MarkUp", Palette.Action),
            MyPriceText = Labels.Figure("AskingPrice").OfSize(80),
            RepairCostText = invested,
            WaitingTimeText = Labels.Body("Wait").OneLine().WithIcons(Inline.Clock),
            InvestedInRepairs = Cards.Fact("invested", invested),
            InvestedInRepairs2 =
                Cards.Fact("invested", Labels.Strong("NothingInvested").Saying(Texts.Spent(0))),
            PotentialEarningsVar1 = Cards.Panel("Gain", gain).Repainted(Palette.Wash(Palette.Gain)),
            PotentialEarningsTextVar1 = gain,
            PotentialEarningsVar2 = Cards.Panel("NoGain", loss).Repainted(Palette.Wash(Palette.Loss)),
            PotentialEarningsTextVar2 = loss,
        };
        // Filled in after construction because the options need a handler of the finished
        // controller. They are made from the keys of Waits, so each mark-up on offer has a range
        // of waiting times.
        sale.MarkUpSelectOpened =
            PercentPicker.Options("MarkUpOptions", PuttingUpForSaleController.Waits.Keys, sale.OnDiscountButtonClick);

        // Both blocks of each pair, invested or not and gain or loss, are placed here; the
        // controller then leaves one of each pair active.
        return PopupFrame.Build("SalePopup",
                PopupFrame.Header("sale_title"),
                picture.Tagged(sale.CarYear, sale.CarMileage),
                Cards.Panel("Costs",
                    Cards.Fact("price_paid", sale.CarBuyPrice), sale.InvestedInRepairs, sale.InvestedInRepairs2,
                    Cards.Fact("sale_market_price", sale.CarBasePrice)),
                Stacks.Row("Asking",
                    Cards.Stat("sale_your_price", sale.MyPriceText).Flexible(),
                    Labels.Caption(textKey: "sale_mark_up"),
                    PercentPicker.Opener("MarkUpButton", sale.DiscountNumber).OnClick(sale.OpenMarkUpSelect)),
                // The options take a row of their own, so that every figure that a mark-up changes stays in sight.
                sale.MarkUpSelectOpened,
                sale.PotentialEarningsVar1, sale.PotentialEarningsVar2,
                sale.WaitingTimeText,
                Buttons.Primary("PutOnSaleButton", textKey: "sale_confirm", icon: "tag")
                    .OnClick(sale.SellCarButtonPressed))
            .Add(sale);
    }
}
