/*
 * Builds the popup in which a buyer meets the player, looks over the car and names his terms.
 * Build makes the labels, buttons and speech clouds first, stacks them in a sizer column as named
 * blocks, then hands the same objects to a BuyerCallPopupController, which later shows and hides
 * those blocks by name. The clicks are wired last, because their handlers are methods of the
 * finished popup. Terms builds the deal panel twice, once for a gain and once for a loss.
 */
using static Forecourt.Game.Garage.BuyerCallPopupController;
using static Forecourt.Game.Garage.BuyerSkillsGenerator;

namespace Forecourt.Game.Garage;

internal static class BuyerCallLayout
{
    private static readonly SkillGroupLimit[] BuyerSkills =
    [
        new(SkillGroup.GoodLook, 1),
        new(SkillGroup.GoodListen, 1),
        new(SkillGroup.Inspection, 5),
        new(SkillGroup.TestDrive, 6),
        new(SkillGroup.Scanner, 5),
    ];

    public static BuyerCallPopupController Build()
    {
        var view = SkillCheckLayout.View(BuyerSkills);
        var clouds = new BuyerCloudController
        {
            cloud1 = Cards.SpeechCloud("Question", Labels.Body()).Hidden(),
            cloud2 = Cards.SpeechCloud("Refusal", Labels.Body(), paper: Palette.BadNews).Hidden(),
            cloud3 = Cards.SpeechCloud("Statement", Labels.Body()).Hidden(),
        };
        var (avatar, name) = (Pictures.Portrait("Buyer"), Labels.Title("BuyerName").OneLine());
        var header = Labels.Caption("Header");
        var discount = Labels.Figure("BuyerDiscount").OfSize(54).Tinted(Palette.Action);
        var meet = Buttons.Primary("MeetBuyerButton", textKey: "buyer_meet", icon: "handshake");
        var refuse = Buttons.Secondary("RefuseCheckButton", textKey: "buyer_refuse");
        var allow = Buttons.Primary("AllowCheckButton", textKey: "buyer_allow");
        var sell = Buttons.Gain("SellCarButton", textKey: "sell", icon: "tag");
        // Both sell buttons bear the node name SellCarButton and end in SellCar; they differ in
        // style and caption. They sit in separate Terms blocks, of which UpdateSellUI leaves one
        // active.
        var sellAtLoss = Buttons.Loss("SellCarButton", textKey: "buyer_sell_at_loss", icon: "tag");
        var gain = Terms("Gain", "buyer_gain", Palette.Gain, sell);
        var loss = Terms("Loss", "buyer_loss", Palette.Loss, sellAtLoss);
        var discountLine = Stacks.Row("Line", Labels.Body(textKey: "buyer_discount").Flexible(), discount);
        var advice = Cards.Notice("Advice", "wrench", Palette.Loss, Labels.Body(textKey: "buyer_refused"));
        var leave = Buttons.Primary("LeaveButton", textKey: "buyer_leave");

        var sizer = SmoothAutoSizer.Column("Content",
            PopupFrame.Speaker(avatar, name, view.carInfo),
            clouds.cloud1, clouds.cloud2, clouds.cloud3,
            meet.Wrapped().AsBlock(MeetBlock),
            SkillCheckLayout.Gadgets(view, header).AsBlock(GadgetsBlock),
            Stacks.Halves("Choice", refuse, allow).AsBlock(AgreementBlock),
            SkillCheckLayout.Found(view),
            SkillCheckLayout.Clean("buyer_clean"),
            Cards.Notice("Discount", "percent", Palette.Action, discountLine).AsBlock(DiscountBlock),
            Stacks.Column("Sale", gain.Block, loss.Block).AsBlock(SaleBlock),
            Stacks.Column("Refused", advice, leave).AsBlock(RefusedBlock));

        // The popup holds references to nodes that already sit in the sizer, so a text it writes,
        // such as the discount, appears in place without a search by name.
        var popup = new BuyerCallPopupController
        {
            View = view,
            sizer = sizer,
            buyerName = name,
            buyerAvatar = avatar,
            gadgetBlockHeader = header,
            buyerCloudController = clouds,
            discountText = discount,
            Positive = gain,
            Negative = loss,
        };
        meet.OnClick(popup.CanICheckYourCarQuestion);
        allow.OnClick(popup.StartCheckAnimation);
        refuse.OnClick(popup.BuyerIfRejectionToCheck);
        sell.OnClick(popup.SellCar);
        sellAtLoss.OnClick(popup.SellCar);
        leave.OnClick(popup.Hide);
        return PopupFrame.Around("BuyerCallPopup", sizer.Object).With(clouds)
            .With(view.buyerSkillsGenerator).With(view.foundBreakdownsController).Add(popup);
    }

    /// <summary>
    /// Wraps the figures and the button in one column, which becomes Terms.Block, so switching that
    /// block off takes the price, the income and the button with it. The price and income labels
    /// are also returned on their own, for UpdateSellUI to fill. The colour goes to the income
    /// alone.
    /// </summary>
    private static Terms Terms(string name, string incomeKey, Color color, INode button)
    {
        var (price, income) = (Labels.Figure("SalePrice"), Labels.Figure("Income").Tinted(color));
        var figures = Stacks.Row("Figures",
            Cards.Stat("buyer_price", price).Flexible(), Cards.Stat(incomeKey, income, Align.End));
        return new Terms(Stacks.Column(name, Cards.Panel("Deal", figures), button), price, income);
    }
}
