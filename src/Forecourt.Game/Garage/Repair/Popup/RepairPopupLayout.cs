/*
 * Puts the repair popup together in two steps. Blocks creates the controller with its labels,
 * buttons and panels, and Build then connects the buttons to the controller's methods and places
 * the blocks. The blocks of the different steps, from the list to the result, share one container
 * and start hidden, and the controller shows the ones that a step needs.
 */
namespace Forecourt.Game.Garage;

internal static class RepairPopupLayout
{
    public static RepairPopupNewController Build()
    {
        // The controller has to exist before the buttons can be given its methods, so the handlers
        // are not set inside Blocks.
        var popup = Blocks();
        popup.Btn_Repair1.Button.OnClick(popup.StartSelfRepairing);
        // The tutorial helper sits on this button and also holds its tile, for the stage of the
        // repair popup.
        popup.Btn_Repair2.Button.OnClick(popup.StartHighQualityRepairing)
            .With(new Helper { stageToShowMe = TutorialScreen.RepairPopup, goodQualityButton = popup.Btn_Repair2 });
        popup.Btn_Repair3.Button.OnClick(popup.StartLowQualityRepairing);
        // Both service buttons live in this block and so appear and vanish with it. Btn_Repair1
        // stands outside, since it is offered only to a player who can do the repair.
        popup.DIYRepairsBlock2.Holding(
            Labels.Caption(textKey: "repair_at_service"), popup.Btn_Repair2, popup.Btn_Repair3);

        var heading = Stacks.Lines("Lines", popup.blockName, popup.SubHeader).Flexible();
        // Holds a picture for each part in CarParts.All, not only for the part in question.
        popup.CarPartBlock.Holding(PopupFrame.Header([.. popup.MainTypeObjects, heading]), Stacks.Divider());
        // A block missing here would have no place in the popup, even if a step asked for it.
        // ToListButton, ContinueBtn and BackButton belong to different steps but call the same
        // method, which leads back to the list.
        popup.Views.Holding(
            popup.WeknessPlace,
            popup.Btn_ProblemNoIcon, popup.HeaderICanFixItManually, popup.HeaderICanNotFixItManually,
            popup.Btn_Repair1, popup.NeedGadget, popup.DIYRepairsBlock2,
            popup.ProgressHeader, popup.LiftWrenchAni, popup.ProbabilityBlockChanseTxt,
            popup.GadgetAndGarage, popup.GadgetUpgradeBlock,
            popup.ToListButton.OnClick(popup.BaseBlockStatusController),
            popup.Btn_ProblemStatic, popup.ProblemFixed1, popup.ProblemFixed2, popup.ProblemFixedDescTxt,
            popup.ContinueBtn.OnClick(popup.BaseBlockStatusController),
            popup.BackButton.OnClick(popup.BaseBlockStatusController));
        // Covers whatever was put into Views above, so a new block starts hidden without more
        // work. CarPartBlock is not among them and stays visible.
        foreach (var block in popup.Views.Children)
            block.Hidden();
        return PopupFrame.Build("RepairPopupNew", popup.CarPartBlock, popup.Views).Add(popup);
    }

    /// <summary>
    /// Creates the parts without connecting them. The two row templates receive the methods
    /// themselves and not finished rows, so the popup can build a new row for each breakdown. Apart
    /// from these and the part pictures, each member gets one object that lasts as long as the
    /// popup and is refilled for the next breakdown.
    /// </summary>
    private static RepairPopupNewController Blocks() => new()
    {
        CarPartBlock = Stacks.Column("CarPartBlock"),
        MainTypeObjects = [.. CarParts.All.Select(PartPicture)],
        blockName = Labels.Title("PartName").OneLine(),
        SubHeader = Labels.Caption("PartWear").Tinted(Palette.Action),
        WeknessPlace = Stacks.Column("Breakdowns").Spaced(16),
        RowTemplate = BreakdownRowLayout.Choice,
        InProgressRowTemplate = BreakdownRowLayout.InProgress,
        BackButton = Buttons.Secondary("BackButton", textKey: "repair_to_list", icon: "chevron-left"),

        Btn_ProblemNoIcon = BreakdownRowLayout.Heading("ChosenBreakdown"),
        HeaderICanFixItManually = Labels.Caption("CanFix", "repair_can_fix").Tinted(Palette.Gain).Object,
        HeaderICanNotFixItManually = Labels.Caption("CannotFix", "repair_cannot_fix").Object,
        NeedGadget = ToolBlocksLayout.MissingTool(),
        DIYRepairsBlock2 = Stacks.Column("Services").Spaced(16),
        Btn_Repair1 = new RepairWayTile("Btn_Repair1", "repair_by_hand", "wrench", Palette.Action),
        Btn_Repair2 = new RepairWayTile("Btn_Repair2", "repair_good_service", "shield", Palette.Gain),
        Btn_Repair3 = new RepairWayTile("Btn_Repair3", "repair_cheap_service", "dice", Palette.Loss),

        ProgressHeader = PopupFrame.Header("repair_progress_title"),
        LiftWrenchAni = LiftLayout.Build(),
        ProbabilityBlockChanseTxt = Labels.Strong("ProbabilityBlock").OfSize(44).Centred().OneLine(),
        GadgetAndGarage = ToolBlocksLayout.ToolAndGarage(),
        GadgetUpgradeBlock = ToolBlocksLayout.NextTool(),
        ToListButton = Buttons.Primary("BackButton", textKey: "repair_to_list", icon: "chevron-left"),

        Btn_ProblemStatic = BreakdownRowLayout.Heading("ResolvedBreakdown"),
        ProblemFixed1 = Outcome("RepairFailed", "repair-failed", "repair_failed", Palette.Loss),
        ProblemFixed2 = Outcome("RepairSucceeded", "repair-done", "repair_succeeded", Palette.Gain),
        ProblemFixedDescTxt = Labels.Body("ResultText").Centred(),
        ContinueBtn = Buttons.Primary("ContinueBtn", textKey: "continue"),
    };

    /// <summary>
    /// Named after its part, so the pictures in the header can be told apart.
    /// </summary>
    private static SceneObject PartPicture(PartType part) =>
        Pictures.Badge(Pictures.IconOf(part), Palette.Action).Named($"{part}Picture");

    /// <summary>
    /// Both marks are built alike and differ in banner, title and colour: ProblemFixed1 gets those
    /// of a failure, ProblemFixed2 those of a success.
    /// </summary>
    private static SceneObject Outcome(string name, string banner, string titleKey, Color color) =>
        Stacks.Column(name, Pictures.Banner(banner), Labels.Title(textKey: titleKey).Tinted(color).Centred())
            .Entering();
}
