/*
 * Assembles the two forms of the inspection screen, for purchase and for repair. Parts creates a
 * BuyScreen with its labels and tiles, Deal and Page arrange them, and the two public methods add
 * what suits their mode. The screen has to exist before the buttons, because they are wired to its
 * methods and prices. Pieces a mode has no use for are created but not placed.
 */
namespace Forecourt.Game.Market;

internal static class InspectionLayout
{
    private const float FigureSize = 72;

    public static BuyScreen ForPurchase()
    {
        var screen = Parts(isRepair: false);
        // The screen's request is made once a visit; the haggling itself goes on in the popup.
        var picker = DiscountPickerLayout.Build(
            "HaggleButton", "haggle", "haggle_asked", ScreenFrame.PageWidth, screen.BargainClickFromController);
        // The price is passed as a function because checkPrice is still 0 at this point and gets
        // its value in Redraw; the same goes for carPriceValue below.
        var check = Buttons.Secondary("ServiceCheckButton", textKey: "service_check_short")
            .Holding(screen.checkCost).Padded(new Insets(16, 0, 16, 6)).UnusableWithoutMoney(() => screen.checkPrice);
        var buy = Buttons.Primary("BuyButton", textKey: "buy").High(124).OnClick(screen.OnBuyClick);
        buy.UnusableWithoutMoney(() => screen.carPriceValue);

        // Both outcome blocks are placed, and ShowProspects leaves one of them active.
        Page(screen, screen.OnBlockClick,
            Deal(screen, "asking_price", screen.profitBlock, screen.lossBlock),
            Stacks.Row("Actions", check.Flexible(41).OnClick(screen.ServiceCheckingClick), picker.Flexible(59))
                .Spaced(20),
            buy);
        // Has to follow Page, which creates the holder looked up here. Single throws unless
        // exactly one tile has the part, and the HaggleButton name must match the one given to the
        // picker above.
        screen.Object.FindDescendant(Helper.InspectionHolder)!.Add(new Helper
        {
            stageToShowMe = TutorialScreen.Inspection,
            documentsButton = screen.Blocks.Single(block => block.Part == PartType.Documents),
            rideButton = screen.Blocks.Single(block => block.Part == PartType.WheelDrive),
            discountButton = picker.Object.FindDescendant("HaggleButton"),
        });
        return screen;
    }

    public static BuyScreen ForRepair()
    {
        var screen = Parts(isRepair: true);
        // The profit, loss and check price pieces are left out, and Redraw does not write to them
        // in repair mode.
        return Page(screen, screen.OnRepairBlockClick,
            Deal(screen, "price_paid", Cards.Stat("invested", screen.repairCost, Align.End)),
            ScreenFrame.BackToGarage());
    }

    private static BuyScreen Parts(bool isRepair)
    {
        // Kept in locals because each label is used twice: as the text BuyScreen writes and inside
        // the block it shows or hides.
        var gain = Labels.Figure("Profit").OfSize(FigureSize).Tinted(Palette.Gain);
        var loss = Labels.Figure("Loss").OfSize(FigureSize).Tinted(Palette.Loss);
        return new BuyScreen
        {
            isRepair = isRepair,
            Picture = Pictures.Car("CarPicture", ratio: isRepair ? 1.45f : 1.79f, cornerRadius: 0),
            sellerImage = Pictures.Portrait("Seller", 164),
            carName = Labels.Strong("CarName").OfSize(42).OneLine().With(new Landmark()),
            carPrice = Labels.Figure("Price").OfSize(FigureSize),
            repairCost = Labels.Figure("Invested").OfSize(FigureSize),
            checkCost = Buttons.Price(Palette.Action, "Cost"),
            profitText = gain,
            lossText = loss,
            profitBlock = Cards.Stat("expected_profit", gain, Align.End),
            lossBlock = Cards.Stat("expected_loss", loss, Align.End),
            Blocks = [.. CarParts.All.Select(part => new PartTile(part))],
        };
    }

    private static SceneObject Deal(BuyScreen screen, string priceKey, params INode[] outcome) =>
        Stacks.Row("Deal", [screen.sellerImage, Cards.Stat(priceKey, screen.carPrice).Flexible(), .. outcome])
            .Padded(Sizes.Gap).OnCard();

    private static BuyScreen Page(BuyScreen screen, Action<PartType> openPart, params INode[] below)
    {
        // Each tile passes its own part to openPart, so the method handed in decides which popup
        // opens.
        var blocks = Stacks.Grid(Helper.InspectionHolder, 3,
            screen.Blocks.Select(block => block.Button.OnClick(() => openPart(block.Part)).Entering()));
        var page = ScreenFrame.Page([screen.carName, blocks.Flexible(), .. below]);
        return Stacks.Column("Inspection", screen.Picture, page.Flexible()).Spaced(0).Flexible().Add(screen);
    }
}
