/*
 * Builds the purchase report popup and the rows it lists. The controller is created first with its
 * labels, badges and row factory, then the same objects are laid out in a popup frame, and finally
 * the controller is attached to that popup. Both verdict badges are built, and the controller's
 * OnStart chooses which one shows.
 */
namespace Forecourt.Game.Garage;

internal static class PurchaseReportLayout
{
    public static ShowCarWasPurchasedController Build()
    {
        // The whole picture goes into the window, while the report gets just its Car image to draw
        // on, so both are needed from one object.
        var picture = Pictures.Car("CarPicture");
        var report = new ShowCarWasPurchasedController
        {
            CarInfoText = Labels.Strong("CarName").OfSize(44).OneLine(),
            TextBlock = Labels.Body("Verdict").Flexible(),
            ProblemsAndSolutions = Stacks.Column("Problems").Spaced(Sizes.SmallGap),
            TextBlockIcon1 = Pictures.Badge("check", Palette.Gain, 96).Named("Clean"),
            TextBlockIcon2 = Pictures.Badge("warning", Palette.Loss, 96).Named("Faulty"),
            ProblemRow = Row,
            CarImage = picture.Car,
            WinBorder = new UiEffect(EffectKind.Edge) { Radius = Sizes.CardRadius },
        };

        var popup = PopupFrame.Build("PurchaseReport",
            PopupFrame.Header("purchase_title"),
            picture,
            report.CarInfoText,
            Stacks.Row("Summary", report.TextBlockIcon1, report.TextBlockIcon2, report.TextBlock),
            report.ProblemsAndSolutions,
            Buttons.Primary("ContinueButton", textKey: "continue").OnClick(report.Hide).With(new Landmark()));
        // The border is added to the window inside the popup, not to the popup's root, so that the
        // edge which OnStart colours follows the window.
        PopupFrame.WindowOf(popup).Add(report.WinBorder);
        return popup.Add(report);
    }

    /// <summary>
    /// Handed to the report as a factory. Each call builds a new row, which the report then names
    /// and fills for one breakdown.
    /// </summary>
    private static ProblemRowController Row()
    {
        var row = new ProblemRowController
        {
            WeaknessIcon = Pictures.BreakdownTile("Tile"),
            WeaknessNameText = Labels.Strong("Name").OneLine(),
            GadgetNameText = Labels.Caption("Tool").Tinted(Palette.Action).OneLine(),
            skillBlockController = SkillCardLayout.Build(width: 112),
        };
        var texts = Stacks.Lines("Texts",
            row.WeaknessNameText, Labels.Caption(textKey: "purchase_would_find").OneLine(), row.GadgetNameText);
        // The icon sits inside a tile, so its parent is what goes into the row. Placing the icon's
        // own object would leave the tile behind.
        return Stacks.Row("Problem", row.WeaknessIcon.Object.Parent!, texts.Flexible(), row.skillBlockController)
            .Padded(20, 14).On(Palette.Raised).Entering().Add(row);
    }
}
