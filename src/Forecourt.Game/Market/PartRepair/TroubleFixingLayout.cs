/*
 * Assembles the part repair popup: a column of named blocks, the controller that shows and hides
 * them, and the factory for its rows. Build makes the row containers first, because the same
 * objects serve as blocks in the sizer and as targets in the controller. The block names are the
 * controller's own constants, so they match those in its Show and Hide calls. Row makes an
 * unfilled row, which the controller completes in AddRow.
 */
using static Forecourt.Game.Market.TroubleFixingPopupController;

namespace Forecourt.Game.Market;

internal static class TroubleFixingLayout
{
    public static TroubleFixingPopupController Build()
    {
        var (own, service) =
            (Stacks.Column("Own").Spaced(Sizes.SmallGap), Stacks.Column("Service").Spaced(Sizes.SmallGap));
        // The header holds a heading for each part; Init in the controller leaves active only that
        // of the part being opened.
        var headings = CarParts.All.ToDictionary(part => part, Heading);
        var wear = Cards.Chip("WearChip", Labels.Caption("Wear"), Palette.Action);
        var header = PopupFrame.Header([.. headings.Values, wear]).AsBlock("CarPartBlock");
        var (tool, toolName) = (SkillCardLayout.Build(), Labels.Strong("ToolName"));
        var back = Buttons.Secondary("BackButton", textKey: "back", icon: "chevron-left");
        var sizer = SmoothAutoSizer.Column("Content",
            header,
            Cards.Notice("CanFix", "wrench", Palette.Gain, Labels.Body(textKey: "part_fix_own")).AsBlock(CanFixHeader),
            Cards.Notice("CannotFix", "warning", Palette.Loss, Labels.Body(textKey: "part_fix_none"))
                .AsBlock(CannotFixHeader),
            own.AsBlock(OwnRows),
            Cards.Notice("NeedsTool", "toolbox", Palette.Action, Labels.Body(textKey: "part_fix_needs_tool"))
                .AsBlock(ServiceHeader),
            service.AsBlock(ServiceRows),
            Cards.Panel("Tool", Stacks.Row("Card", tool, Cards.Stat("part_fix_tool", toolName).Flexible()))
                .AsBlock(ChosenTool),
            back);

        // Only the header is a starting block, which Init makes visible; the other blocks wait for
        // UpdateButtons. The back button finds its controller among its parents when tapped, since
        // popup cannot be used inside its own initialiser. The controller must therefore sit on an
        // object above the button.
        var popup = new TroubleFixingPopupController
        {
            selfrepairContainer = own,
            prorepairContainer = service,
            smoothAutoSizer = sizer,
            partWear = wear.GetInChildren<Label>()!,
            startingBlocks = [header.target],
            blockImages = headings,
            backButtonObject =
                back.OnClick(() => back.Object.GetInParents<TroubleFixingPopupController>()!.BackButtonAction()).Object,
            repairButtonDefault = Row,
        };
        // UseTool raises this before the tool block is shown, so the card and the name are filled
        // by then.
        popup.ToolChosen += skillId =>
        {
            tool.BlockGenerator(skillId);
            toolName.Text = Texts.SkillName(skillId);
        };
        return PopupFrame.Around("PartRepairPopup", sizer.Object).Add(popup);
    }

    private static SceneObject Heading(PartType part) =>
        Stacks.Row($"{part}", Pictures.Badge(Pictures.IconOf(part), Palette.Action),
            Labels.Title(textKey: Pictures.NameKeyOf(part)).OneLine());

    private static RepairProblemButtonController Row()
    {
        var row = new RepairProblemButtonController
        {
            problemIcon = Pictures.BreakdownTile("Tile"),
            problemName = Labels.Strong("Name").Flexible(),
            problemTimer = Labels.Caption("Timer").WithIcons(Inline.Clock),
        };
        // The icon's parent goes into the row, so the tile around the image comes with it.
        // UseToolClick reads toolId at the tap, which lets AddRow set it after the row is built.
        return Stacks.Row("Problem", row.problemIcon.Object.Parent!,
            row.problemName, row.problemTimer, Pictures.Icon("chevron-right", 44, Palette.Muted))
            .Padded(16).On(Palette.Raised).Pressable(0.97f).OnClick(row.UseToolClick).Object.Add(row);
    }
}
