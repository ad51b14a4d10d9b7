/*
 * Builds the pages in code and keeps the parts that others need. The constructor first creates a
 * PDAContentGenerator holding the labels and status blocks, then wraps those same objects in
 * records and sets the records on Pages, so that whatever the generator writes later appears
 * there. Suspects then ties records and log columns to the breakdowns they can give away.
 */
using static Forecourt.Game.Market.MatchingLinesController;
using static Forecourt.Game.Market.PdaLayout;

namespace Forecourt.Game.Market;

/// <summary>The device's three pages when they are unlocked: police, archive and service log.</summary>
internal sealed class HistoryPagesLayout
{
    private const float RecordHeight = 176;
    private const float Padding = 28;
    /// <summary>
    /// The work column takes the left 0.56 of the log's width and the mileage column the rest.
    /// </summary>
    private const float ColumnSplit = 0.56f;

    /// <summary>
    /// Kept as fields because Suspects refers to them after the constructor has placed them.
    /// </summary>
    private readonly SceneObject theft, customs, accidents, owners, pledge, odometer;
    /// <summary>
    /// These strips hold nothing themselves. Laid in one overlay with the visits, they let a single
    /// log serve as two separate suspects, work and mileage.
    /// </summary>
    private readonly SceneObject workColumn = Strip("WorkColumn", 0, ColumnSplit);
    private readonly SceneObject mileageColumn = Strip("MileageColumn", ColumnSplit, 1);

    public HistoryPagesLayout()
    {
        // Created ahead of the generator because it is used twice: as the CustomsDuty field to
        // write to, and inside the unpaid block, with which it is shown and hidden.
        var duty = Labels.Strong("CustomsDuty").Tinted(Palette.Action).OneLine();
        Contents = new PDAContentGenerator
        {
            carNameFields = [CarName(), CarName()],
            carImage = Monochrome(Pictures.Picture("CarPicture")).Flexible(),
            stollenBlock = Status("Stolen", "history_stolen", Palette.Action),
            isNotStollenBlock = Status("NotStolen", "history_not_stolen", Phosphor),
            customsNotPaidBlock = Status("CustomsUnpaid", "history_customs_unpaid", Palette.Action).Holding(duty),
            customsPaidBlock = Status("CustomsPaid", "history_customs_paid", Phosphor),
            CustomsDuty = duty,
            carIsPledgedBlock = Status("Pledged", "history_pledged", Palette.Action),
            carIsNotPledgedBlock = Status("NotPledged", "history_not_pledged", Phosphor),
            numberOfAccidents = Labels.Figure("Accidents").Tinted(Phosphor),
            numberOfOwners = Labels.Figure("Owners").Tinted(Phosphor),
            Odometer = Labels.Title("Odometer").Tinted(Phosphor).OneLine(),
            dealerStatLineTemplate = Visit,
            dealerStatLinesParent = Stacks.Column("Visits").Spaced(16),
        };
        // Both outcomes go into the record, and the generator's ShowEither leaves one of them
        // active.
        theft = Record("TheftRecord", "handcuffs", "history_theft", Contents.stollenBlock, Contents.isNotStollenBlock);
        customs = Record("CustomsRecord", "customs", "history_customs",
            Contents.customsNotPaidBlock, Contents.customsPaidBlock);
        accidents = Record("AccidentsRecord", "crash", "history_accidents", Contents.numberOfAccidents);
        owners = Record("OwnersRecord", "owners", "history_owners", Contents.numberOfOwners);
        pledge = Record("PledgeRecord", "padlock", "history_pledge",
            Contents.carIsPledgedBlock, Contents.carIsNotPledgedBlock);
        odometer = Record("OdometerRecord", Pictures.Icon("gauge"), "history_odometer", Contents.Odometer);
        var log = Stacks.Overlay("Log", Contents.dealerStatLinesParent, workColumn, mileageColumn);
        // The order matters: Suspects picks pages by index, 0 for police, 1 for archive and 2 for
        // service.
        Pages =
        [
            Page("PolicePage", Contents.carNameFields[0], Contents.carImage, theft, customs),
            Page("ArchivePage", Contents.carNameFields[1].Flexible(), accidents, owners, pledge),
            Page("ServicePage", odometer, log),
        ];
    }

    public PDAContentGenerator Contents { get; }
    public SceneObject[] Pages { get; }

    /// <summary>
    /// Each item names the page its record lies on, so a record moved to another page needs its
    /// index changed here too. The rollback item also takes the odometer, since the visits give it
    /// away by reading more than today's figure.
    /// </summary>
    public MatchingItem[] Suspects() =>
    [
        MatchingLinesLayout.Item(Pages[0], theft, KnownBreakdown.Stolen),
        MatchingLinesLayout.Item(Pages[0], customs, KnownBreakdown.CustomsUnpaid),
        MatchingLinesLayout.Item(Pages[1], accidents, KnownBreakdown.Accidents),
        MatchingLinesLayout.Item(Pages[1], owners, KnownBreakdown.ManyOwners),
        MatchingLinesLayout.Item(Pages[1], pledge, KnownBreakdown.Pledged),
        MatchingLinesLayout.Item(Pages[2], mileageColumn, KnownBreakdown.MileageRollback, odometer),
        MatchingLinesLayout.Item(Pages[2], workColumn, KnownBreakdown.BodyWork),
    ];

    /// <summary>
    /// Adds a hint of its own below the blocks of each page, so callers pass the records alone.
    /// </summary>
    private static SceneObject Page(string name, params IEnumerable<INode> blocks) =>
        Stacks.Column(name, [.. blocks, MatchingLinesLayout.Hint().Tinted(Faint)]).Spaced(16).AlignedAlong(Align.End);

    /// <summary>
    /// Spans the full height between two shares of the width.
    /// </summary>
    private static SceneObject Strip(string name, float left, float right) =>
        new SceneObject(name).Spanning(new Vector2(left, 0), new Vector2(right, 1));

    private static Label CarName() => Labels.Title("HistoryCarName").Tinted(Phosphor).Centred().OneLine();

    /// <summary>Drains the paint, so that the screen's green can take its place.</summary>
    private static Image Monochrome(Image car)
    {
        // The -1 acts on saturation; hue and value are left at 0.
        UIHueHelper.ApplyHueHSVUI(car, G.O.PlayerData.carHueShader, 0, -1, 0);
        return car.Tinted(Phosphor);
    }

    /// <summary>
    /// The label sits in a row of its own so that the whole status can be switched off, along with
    /// anything added to the row, as the duty is.
    /// </summary>
    private static SceneObject Status(string name, string textKey, Color color) =>
        Stacks.Row(name, Labels.Title("Status", textKey).OfSize(46).Tinted(color).OneLine().Flexible());

    /// <summary>
    /// The problem completes the picture's path: "crash" loads Problems/problem-icon-crash. The
    /// odometer has a ready icon and calls the other overload.
    /// </summary>
    private static SceneObject Record(string name, string problem, string captionKey, params INode[] values) =>
        Record(name, Pictures.Picture("Icon", "Problems/problem-icon-" + problem), captionKey, values);

    /// <summary>
    /// The caption comes first and the values follow beneath it, beside the icon.
    /// </summary>
    private static SceneObject Record(string name, Image icon, string captionKey, params INode[] values)
    {
        var facts = Stacks.Lines("Facts", [Labels.Caption(textKey: captionKey).Tinted(Faint).OneLine(), .. values]);
        return Cell(name, icon.Tinted(Phosphor).Sized(84), facts.Flexible()).High(RecordHeight);
    }

    /// <summary>
    /// Handed to the generator as a factory and called there once for each visit, so every row has
    /// its own labels. Adding the controller to the row makes the row its Object, which the
    /// generator needs to reorder the list.
    /// </summary>
    private static StatLineController Visit()
    {
        var line = new StatLineController
        {
            statLineDate = Labels.Caption("VisitDate").Tinted(Faint).OneLine(),
            statLineWorkType = Labels.Body("VisitWork").Tinted(Phosphor).OneLine(),
            statLineMileage = Labels.Strong("VisitMileage").Tinted(Phosphor).OneLine(),
        };
        var work = Stacks.Lines("Work", line.statLineDate, line.statLineWorkType);
        return Cell("Visit", work.Flexible(), line.statLineMileage).High(156).Add(line);
    }

    /// <summary>
    /// The common frame of records and visits. It sets no height; the callers add theirs, 176 or
    /// 156.
    /// </summary>
    private static SceneObject Cell(string name, params IEnumerable<INode> content) =>
        Stacks.Row(name, content).Spaced(Padding).Padded(Padding, 0).With(new Box
        {
            Color = Phosphor.WithAlpha(0.05f),
            Radius = 16,
            BorderColor = PDAController.InactiveTextColor,
            BorderWidth = 3,
        });
}
