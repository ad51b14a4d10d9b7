/*
 * Builds the rows of the breakdown list and the heading above a single breakdown. Choice and
 * InProgress share the same Row and differ in what a press calls, and Choice also adds an arrow.
 * Row makes the timer, both grounds and both action faces hidden, so a new row shows only its icon
 * and name, plus that arrow in a row to choose.
 */
namespace Forecourt.Game.Garage;

internal static class BreakdownRowLayout
{
    /// <summary>
    /// Shared by Boost and Results, so the right side of a row keeps its width whichever of them is
    /// shown.
    /// </summary>
    private const float ActionWidth = 330;

    /// <summary>A breakdown that waits to be chosen.</summary>
    public static WeaknessBlocController Choice()
    {
        var row = Row().Holding(Pictures.Icon("chevron-right", 52, Palette.Action));
        row.Pressable(0.97f).OnClick(row.WeaknessButtonPressed);
        return row;
    }

    /// <summary>
    /// Has no arrow, and its press goes to RepairingButtonPressed, since this breakdown already has
    /// its repair.
    /// </summary>
    public static WeaknessBlocController InProgress()
    {
        var row = Row();
        row.Pressable(0.97f).OnClick(row.RepairingButtonPressed);
        return row;
    }

    /// <summary>The breakdown that a view is about.</summary>
    public static BtnNoProblemController Heading(string name)
    {
        var heading = new BtnNoProblemController
        {
            icon = Pictures.BreakdownTile("Tile", 120),
            titleText = Labels.Strong("BreakdownName").OfSize(44).UpToLines(2).Flexible(),
        };
        // The image sits inside a tile, so the tile, its parent, goes into the row; adding the
        // image alone would leave its frame behind.
        return Stacks.Row(name, heading.icon.Object.Parent!, heading.titleText).Add(heading);
    }

    private static WeaknessBlocController Row()
    {
        // The same label goes into the Boost face and into energyPriceText, so text set through
        // the controller appears on the face.
        var energy = Buttons.Value("EnergyPrice", Palette.Energy).WithIcons(Inline.Bolt);
        var finish = Labels.Caption(textKey: "repair_finish_now").Bold().Tinted(Buttons.TextOn(Tone.Secondary))
            .OneLine();
        var result = Labels.Strong(textKey: "repair_see_result").Tinted(Buttons.TextOn(Tone.Gain)).OneLine();
        var row = new WeaknessBlocController
        {
            icon = Pictures.BreakdownTile("Tile"),
            titleText = Labels.Strong("Name").OfSize(38).UpToLines(2),
            timerText = Labels.Caption("Timer").Bold().Tinted(Palette.Energy)
                .WithIcons(Inline.Icon("clock", Palette.Energy)).Hidden(),
            energyPriceText = energy,
            Bg1 = Ground("Running", Palette.Energy),
            Bg2 = Ground("Finished", Palette.Gain),
            Boost = Action("Boost", Tone.Secondary, finish, energy),
            Results = Action("Results", Tone.Gain, result),
        };
        // Passed as a function, because the energy needed is not known while the row is being
        // built.
        row.Boost.UnusableWithoutEnergy(() => row.EnergyToFinish);
        var lines = Stacks.Lines("Lines", row.titleText, row.timerText).Flexible();
        return Stacks.Row("Row", row.Bg1, row.Bg2, row.icon.Object.Parent!, lines, row.Boost, row.Results)
            .Spaced(20).Padded(20).On(Palette.Raised).Entering().Add(row);
    }

    /// <summary>
    /// A tinted layer with a border that fills its parent. Row makes one for a running repair and
    /// one for a finished one.
    /// </summary>
    private static SceneObject Ground(string name, Color color) => new SceneObject(name).Filling().Hidden().With(
        new Box { Color = Palette.Wash(color), Radius = Sizes.ButtonRadius, BorderColor = color, BorderWidth = 3 });

    /// <summary>The row takes the press; this shows where.</summary>
    private static SceneObject Action(string name, Tone tone, params INode[] content) =>
        Buttons.Face(name, tone, content).Padded(new Insets(16, 0, 16, 6)).Sized(ActionWidth, 96).Hidden();
}
