/*
 * Stacks rows downwards from the top of a content object, whose children are taken to be the rows
 * in order. Adding and removing rows changes the count and the children together. A rowsNumber or
 * rowHeight set from outside shows only after Actualize, which creates or destroys rows and then
 * corrects their heights. The content's height is computed from rowsNumber, so the count must be
 * right before ResizeContent runs.
 */
namespace Forecourt.Game.Ui;

/// <summary>A list of equally high rows under a content object. <see cref="rowsNumber"/> is the authority.</summary>
public sealed class ScrollTable : VexaObject
{
    private const string ContentName = "Content";

    public delegate void RowTapEvent(int index);

    /// <summary>Reports the index that the row was created with, wherever it has moved since.</summary>
    public event RowTapEvent? OnRowTap;

    /// <summary>The parent of the rows; when not set, the descendant named "Content".</summary>
    public VexaObject? content { get; set; }

    public int rowsNumber { get; set; }
    public float rowHeight { get; set; } = 10;
    public float topIndent { get; init; }
    public float bottomIndent { get; init; }
    public Sprite? rowBackground { get; init; }

    private SceneObject Content =>
        FindContent()?.Object ?? throw new InvalidOperationException($"The table '{Object.Name}' has no content.");

    private IReadOnlyList<SceneObject> Rows => Content.Children;

    public SceneObject AddRow()
    {
        rowsNumber++;
        var row = AppendRow();
        ResizeContent();
        return row;
    }

    public SceneObject AddRow(SceneObject rowContent) => AddRow().Holding(rowContent);

    public void RemoveRow(int index)
    {
        if (index < 0 || index >= rowsNumber)
            return;

        Rows[index].DestroyNow();
        rowsNumber--;
        PlaceRows();
    }

    /// <summary>
    /// Goes by the present position, which after a removal can differ from the index a tap reports.
    /// </summary>
    public SceneObject GetRow(int rowIndex) => Rows[rowIndex];

    public void RemoveAllRows()
    {
        // Works on a copy, because detaching a row changes the list of children.
        foreach (var row in Rows.ToArray())
        {
            row.Destroy();
            row.SetParent(null);
        }

        rowsNumber = 0;
        ResizeContent();
    }

    public Vector2 GetRowSize() => new(Content.Size.X, rowHeight);

    /// <summary>Makes the rows match <see cref="rowsNumber"/> and <see cref="rowHeight"/>.</summary>
    public void Actualize()
    {
        if (Rows.Count != rowsNumber)
            MatchRowsNumber();
        // The first row stands for all: rows just appended have the new height already, but they
        // come after any older ones, so an outdated height shows in the first.
        if (Rows is not [var first, ..] || Maths.Approximately(first.Size.Y, rowHeight))
            return;

        print("ROW", rowsNumber, rowHeight, first.Size);
        foreach (var row in Rows)
            row.Height = rowHeight;
        PlaceRows();
    }

    /// <summary>Builds a row that is not placed yet.</summary>
    public VexaObject CreateRow(int index)
    {
        var row = new SceneObject($"Row{index}").Sized(Object.Size.X, rowHeight).Pinned(Anchor.Top);
        if (rowBackground is not null)
            row.Add(new Image { Sprite = rowBackground, Fit = ImageFit.Stretch });
        // The index is captured here. After row 0 is removed, the row created as 1 lies first and
        // still reports 1.
        row.Add(new ClickHandler()).onClick += _ => OnRowTap?.Invoke(index);
        return row.Add(new VexaObject());
    }

    /// <summary>
    /// Three rows of 10 with indents of 5 and 5 make 40.
    /// </summary>
    public void ResizeContent() => Content.Height = topIndent + rowHeight * rowsNumber + bottomIndent;

    protected override void OnCreate()
    {
        print("AWAKE");
        // Without content set beforehand, nothing is built here, and the rows wait for a later
        // call.
        if (content is not null)
            Actualize();
    }

    /// <summary>
    /// Looks again each frame until the content is found, and then keeps it.
    /// </summary>
    protected override void OnUpdate() => FindContent();

    private VexaObject? FindContent() => content ??= children.GetValueOrDefault(ContentName);

    private void MatchRowsNumber()
    {
        Log.Info($"ROWS NUM: {rowsNumber}  {Rows.Count}");
        while (Rows.Count < rowsNumber)
            AppendRow();
        // Surplus rows go from the end, so the remaining ones keep their places.
        foreach (var surplus in Rows.Skip(rowsNumber).ToArray())
            surplus.DestroyNow();
        ResizeContent();
    }

    private SceneObject AppendRow()
    {
        var row = CreateRow(Rows.Count).Object;
        // The row is not a child yet, so the count is its own index.
        row.AnchoredPosition = PlaceOf(Rows.Count);
        return Content.AddChild(row);
    }

    private void PlaceRows()
    {
        for (var i = 0; i < Rows.Count; i++)
            Rows[i].AnchoredPosition = PlaceOf(i);
        ResizeContent();
    }

    /// <summary>
    /// Down is negative: with an indent of 5 and a height of 10, row 2 lies at -25.
    /// </summary>
    private Vector2 PlaceOf(int index) => new(0, -(topIndent + rowHeight * index));
}
