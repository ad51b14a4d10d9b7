/*
 * Builds the service check popup, and the parts that any skill check can share: tool cards with a
 * progress bar, found breakdowns and the all-clear notice. View creates the widgets once, and
 * Gadgets and Found place those same objects in the column, so the controllers write to what is on
 * screen. Block names tie the layout to the code that later reveals each block through the sizer.
 */
using static Forecourt.Game.Garage.BuyerSkillsGenerator;

namespace Forecourt.Game.Garage;

internal static class SkillCheckLayout
{
    private const int CardsAcross = 5;

    /// <summary>
    /// The second number is the highest level allowed in the group. GenerateTopSkills takes the
    /// best level within it, so a group with levels 1 to 3 gives level 3.
    /// </summary>
    private static readonly SkillGroupLimit[] ServiceSkills =
    [
        new(SkillGroup.Scanner, 5), new(SkillGroup.Inspection, 5), new(SkillGroup.Engine, 5),
        new(SkillGroup.TestDrive, 5), new(SkillGroup.Lift, 5),
    ];

    public static ServiceCheckingPopupController ServiceCheck()
    {
        var view = View(ServiceSkills);
        var leave = Buttons.Primary("ContinueButton", textKey: "continue");
        var sizer = SmoothAutoSizer.Column("Content",
            PopupFrame.Header(Stacks.Lines("Heading", Labels.Title(textKey: "service_check"), view.carInfo).Flexible()),
            Pictures.Banner("service-bay"),
            Gadgets(view, Labels.Caption(textKey: "check_service_tools")),
            Found(view),
            Clean("check_service_clean"),
            leave.Wrapped().AsBlock(ServiceCheckingPopupController.ContinueBlock));

        // The frame must exist before the controller, because CloseButton is required and is
        // looked up inside the frame.
        var frame = PopupFrame.Around("ServiceCheckPopup", sizer.Object);
        var popup = frame.Add(new ServiceCheckingPopupController
        {
            View = view,
            sizer = sizer,
            CloseButton = frame.FindDescendant("CloseButton")!,
        });
        // Bound this late because the button is made before the popup whose Hide it calls.
        leave.OnClick(popup.Hide);
        // The generator and the finds controller are components too, so they are attached to the
        // popup along with its own controller.
        return popup.With(view.buyerSkillsGenerator).With(view.foundBreakdownsController);
    }

    public static SkillCheckView View(IReadOnlyList<SkillGroupLimit> limits) => new()
    {
        carInfo = Labels.Caption("CarInfo").UpToLines(2),
        progressBar = Cards.ProgressBar(),
        buyerSkillsGenerator = new BuyerSkillsGenerator { groupLimits = limits },
        skillsContainer = Stacks.Grid("Cards", CardsAcross).Padded(0, 12),
        CardTemplate = () => SkillCardLayout.Build(width: 156),
        foundBreakdownsController = new BuyerFoundBreakdownsController
        {
            IconTemplate = WeaknessIconLayout.Build,
            weaknessParent = WeaknessIconLayout.Shelf(),
        },
    };

    public static SceneObject Gadgets(SkillCheckView view, Label header) =>
        Stacks.Column("Gadgets", header, view.skillsContainer, view.progressBar).Spaced(Sizes.SmallGap);

    /// <summary>
    /// The block's name must match the one that BuyerFoundBreakdownsController reveals, a second
    /// after icons have been drawn.
    /// </summary>
    public static INode Found(SkillCheckView view) =>
        Stacks.Column("Found",
            Stacks.Divider(), Labels.Caption(textKey: "found"), view.foundBreakdownsController.weaknessParent)
            .Spaced(16).AsBlock(BuyerFoundBreakdownsController.FoundBlock);

    /// <summary>
    /// The service check reveals this block at its end if no breakdown was found.
    /// </summary>
    public static INode Clean(string textKey) =>
        Cards.Notice("Clean", "check-circle", Palette.Gain, Labels.Body(textKey: textKey))
            .AsBlock(SkillCheckPopup.CleanBlock);
}
