/*
 * Builds the hub's garage screen, and the popup about a car's breakdowns, as trees of scene
 * objects with their controllers added as components. GarageController receives the two template
 * methods as delegates and calls them once for each car or empty slot, so no block exists until it
 * fills its list. A builder creates its controller before the buttons, because they take its
 * methods as click handlers, and adds it to the tree last. The controller's properties hold the
 * same objects that are laid out here, which is how it reaches them later.
 */
namespace Forecourt.Game.Garage;

internal static class GarageLayout
{
    /// <summary>
    /// The one width for all four sets of actions; the car, being flexible, takes what is left of
    /// the row.
    /// </summary>
    private const float ActionsWidth = 320;
    /// <summary>
    /// Given to the buttons of the three sets other than sell and repair, which set no height of
    /// their own.
    /// </summary>
    private const float ActionHeight = 100;

    public static GarageController Build()
    {
        var garage = new GarageController
        {
            CarTemplate = CarBlock,
            SlotTemplate = EmptySlot,
            slotsParent = Stacks.Column("Slots"),
        };
        // The column shown under the title is the very one that the controller clears and refills.
        return Stacks.Column("Garage", Labels.Title(textKey: "Garage").OfSize(46), garage.slotsParent)
            .Spaced(16).Add(garage);
    }

    private static CarSlotController EmptySlot()
    {
        var slot = new CarSlotController();
        var outline = new Box
        {
            Color = Color.Clear,
            Radius = Sizes.CardRadius,
            BorderColor = Palette.Line,
            BorderWidth = 4,
            Dash = 20,
        };
        var button = Stacks.Column("FindCarButton",
            Pictures.Badge("plus", Palette.Ink, 104, Palette.Action), Labels.Strong(textKey: "find_car").Centred())
            .Spaced(16).AlignedAlong(Align.Centre).High(256).With(outline).Pressable(0.98f).OnClick(slot.GoToCarSearch);
        // A set buyCarButton is what makes this helper handle stages 0 and 1; the helpers of the
        // car blocks leave it null and skip them.
        return Stacks.Overlay("Slot", button).Entering()
            .With(new Helper { stageToShowMe = TutorialScreen.Hub, buyCarButton = button }).Add(slot);
    }

    private static BaseCarBlockController CarBlock()
    {
        var picture = Pictures.Car("CarPicture", ratio: 1.9f);
        var block = new BaseCarBlockController
        {
            CarPic = picture.Car,
            CarName = Labels.Strong("CarName").OneLine().Flexible(),
            CarYear = Labels.Caption("Year").OneLine(),
            CarMileage = Labels.Caption("Mileage").OneLine(),
            EnergyPriceText = Buttons.Value("Cost", Palette.Ink),
            TimerText = Labels.Strong("WaitTimer").Tinted(Palette.Action).Centred().OneLine(),
            RepairingTimerText = Labels.Figure("RepairTimer").OfSize(56).Tinted(Palette.Energy).Centred(),
            SaleAndRepair = Actions("InGarage"),
            RemoveFromSale = Actions("OnSale"),
            MeetBuyerButton = Actions("BuyerCalling"),
            AccelerateRepairment = Actions("Repairing"),
            CallIcon = Pictures.Badge("phone", Palette.Gain, 96).Named("CallIcon"),
            Frame1 = new SceneObject("Frame").OnCard().Filling(),
            Frame2 = new SceneObject("GreenFrame").OnCard(Palette.Gain).Filling().Hidden(),
        };

        var sell = Buttons.Primary("SellButton", textKey: "sell", icon: "tag").OnClick(block.SellButtonPressed);
        var repair = Buttons.Secondary("RepairButton", textKey: "repair", icon: "wrench").OnClick(block.RepairButton);
        // The helper points at the repair button at stage 9 and at the sell button at stage 12, so
        // both must be passed to it.
        block.SaleAndRepair.Holding(sell, repair).Spaced(20)
            .With(new Helper { stageToShowMe = TutorialScreen.Hub, sellButton = sell, repairButton = repair });
        block.RemoveFromSale.Holding(
            Pictures.Badge("clock", Palette.Action, 80),
            Stacks.Lines("Status", Status("slot_waiting"), block.TimerText),
            Buttons.Secondary("TakeOffSaleButton", textKey: "slot_take_off")
                .High(ActionHeight).OnClick(block.RemoveFromSaleManually));
        block.MeetBuyerButton.Holding(
            block.CallIcon, Status("slot_calling").Bold().Tinted(Palette.Gain).UpToLines(2),
            Buttons.Gain("AnswerButton", textKey: "slot_answer").High(ActionHeight).OnClick(block.MeetBuyer));
        // The energy cost goes in as a function because the block has no car yet: GarageController
        // sets CarId only after this template returns. A plain value would be fixed at what
        // minutesEnergy held during building.
        block.AccelerateRepairment.Holding(
            Stacks.Lines("Status", Status("slot_repairing"), block.RepairingTimerText),
            Buttons.Primary("FinishAllButton", icon: "fast-forward")
                .Holding(block.EnergyPriceText, Pictures.Icon("bolt-solid", 40, Palette.Ink))
                .High(ActionHeight).UnusableWithoutEnergy(() => block.minutesEnergy)
                .OnClick(block.FinishAllRepairingButton),
            Buttons.Secondary("OpenRepairsButton", textKey: "repair", icon: "wrench")
                .High(ActionHeight).OnClick(block.RepairButton));

        var car = Stacks.Column("Car",
            picture.Tagged(block.CarYear, block.CarMileage), Stacks.Row("Name", block.CarName).Padded(8, 0)).Spaced(10);
        // The four sets share one place and none is hidden here, so which of them shows must be
        // settled after building.
        var actions = Stacks.Overlay("Actions",
            block.SaleAndRepair, block.RemoveFromSale, block.MeetBuyerButton, block.AccelerateRepairment);
        // Both frames fill the row; the green one starts hidden.
        return Stacks.Row("CarInGarage", block.Frame1, block.Frame2, car.Flexible(), actions.Wide(ActionsWidth))
            .Padded(20).Entering().Add(block);
    }

    private static SceneObject Actions(string name) =>
        Stacks.Column(name).Spaced(Sizes.SmallGap).AlignedAlong(Align.Centre);

    /// <summary>
    /// The argument is the key of the text; the object's name is fixed.
    /// </summary>
    private static Label Status(string textKey) => Labels.Caption("Status", textKey).Centred().OneLine();
}

internal static class CarWithBreakdownsLayout
{
    public static CarWithBreakdownsPopupContrloller Build()
    {
        // carID is still 0 here, so it must be set before the repair button passes it to
        // GoToRepair.
        var popup = new CarWithBreakdownsPopupContrloller();
        return PopupFrame.Build("CarWithBreakdownsPopup",
                PopupFrame.Header("unfit_title"),
                Pictures.Banner("broken-down"),
                Labels.Body(textKey: "unfit_text"),
                Stacks.Halves("Buttons",
                    Buttons.Secondary("LaterButton", textKey: "later").OnClick(popup.Hide),
                    Buttons.Primary("GoRepairButton", textKey: "repair", icon: "wrench").OnClick(popup.RepairButton)))
            .Add(popup);
    }
}
