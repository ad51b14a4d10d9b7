/*
 * Assembles the workshop screen: Build creates the controller with its labels, picture and part
 * blocks, arranges those same objects on a page and attaches the controller to the outer column.
 * Block makes the tile of one part and Actions the row of buttons, both wired to methods of the
 * controllers. The figures of the car are left to the controller, which writes them in its
 * OnCreate.
 */
namespace Forecourt.Game.Garage;

internal static class RepairSceneLayout
{
    public static RepariScaneController Build()
    {
        // Created before the page, since the layout places its labels and the buttons call its
        // methods.
        var scene = new RepariScaneController
        {
            CarName = Labels.Strong("CarName").OfSize(42).OneLine().With(new Landmark()),
            CarImage = Pictures.Car("CarPicture", ratio: 2.1f, cornerRadius: 0),
            BuyingCostText = Labels.Figure("PricePaid").OfSize(60),
            RepairCostText = Labels.Figure("Invested").OfSize(60),
            checkCost = Buttons.Price(Palette.Action, "Cost"),
            PartsBlocks = [.. CarParts.All.Select(Block)],
        };

        var page = ScreenFrame.Page(
            scene.CarName,
            Stacks.Grid("Parts", 3, scene.PartsBlocks).Flexible(),
            Stacks.Row("Costs",
                    Cards.Stat("price_paid", scene.BuyingCostText).Flexible(),
                    Cards.Stat("invested", scene.RepairCostText, Align.End))
                .Padded(Sizes.Margin, 20).OnCard(),
            Actions(scene),
            ScreenFrame.BackToGarage());
        // The tutorial helper is given the first block, so the order of CarParts.All decides which
        // part it gets, and that list must not be empty.
        page.Add(new Helper { stageToShowMe = TutorialScreen.RepairScene, repairDocsButton = scene.PartsBlocks[0] });
        return Stacks.Column("Workshop", scene.CarImage, page.Spaced(22).Flexible()).Spaced(0).Flexible().Add(scene);
    }

    /// <summary>
    /// The price goes in as a function because checkPrice is still 0 here and is set later by
    /// UpdateBlocks. A plain value would stay at 0.
    /// </summary>
    private static SceneObject Actions(RepariScaneController scene) => Stacks.Row("Actions",
            Buttons.Secondary("ServiceCheckButton", textKey: "service_check").Holding(scene.checkCost).Flexible(65)
                .UnusableWithoutMoney(() => scene.checkPrice)
                .OnClick(scene.ServiceCheckingClick),
            Buttons.Secondary("ScrapButton", textKey: "repair_scrap", icon: "play").Flexible(35)
                .OnClick(scene.CarDisposalButtonPressed))
        .Spaced(20);

    private static CarPartsBlockController Block(PartType part)
    {
        var block = new CarPartsBlockController
        {
            Tile = new PartTile(part),
            RepairTxt = Labels.Caption("Repair", textKey: "repair"),
            SwitchOffCollor = Palette.Text,
            SwitchOffCollor2 = Palette.Muted,
        };
        // Wired after the initializer, because the handler is a method of the block that owns the
        // tile.
        block.Tile.Button.OnClick(block.RepairButtonPushed);
        return block.Tile.Holding(Cards.Chip("RepairChip", block.RepairTxt, Palette.Action))
            .Padded(24, 26).Entering().Object.Add(block);
    }
}
