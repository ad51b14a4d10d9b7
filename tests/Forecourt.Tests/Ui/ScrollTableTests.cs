/*
 * Checks that ScrollTable stacks its rows, sizes its content and keeps row indexes through
 * removals. Each test starts a table over the shared content object, changes it, and compares row
 * tops and content height with worked numbers.
 */
namespace Forecourt.Tests.Ui;

public sealed class ScrollTableTests : WidgetTest
{
    private readonly SceneObject content = new SceneObject("Content").Docked(Anchor.Top);

    [Fact]
    public void RowsFollowTheirNumberAndHeight()
    {
        // Four rows of the default height 10 begin at 20, and the content is 20 + 40 + 5 = 65
        // high. Three rows of 30 make it 20 + 90 + 5 = 115.
        var rows = content.Add(new VexaObject());
        var table = Table(new ScrollTable { content = rows, rowsNumber = 4, topIndent = 20, bottomIndent = 5 });
        Assert.Equal([20, 30, 40, 50], RowTops());
        Assert.Equal(new Vector2(200, 65), content.Size);

        (table.rowsNumber, table.rowHeight) = (3, 30);
        table.Actualize();
        Assert.Equal([20, 50, 80], RowTops());
        Assert.All(content.Children, row => Assert.Equal(table.GetRowSize(), row.Size));
        Assert.Equal(115, content.Size.Y);

        table.RemoveAllRows();
        // Once the table is emptied, numbering starts again at 0, while both indents still count:
        // 20 + 30 + 5 = 55.
        Assert.Equal("Row0", table.AddRow().Name);
        Assert.Equal(55, content.Size.Y);
    }

    [Fact]
    public void RowsCloseUpAfterARemovalAndKeepTheirIndexes()
    {
        var table = Table(new ScrollTable { rowHeight = 50 });
        List<int> taps = [];
        table.OnRowTap += taps.Add;
        table.AddRow();
        table.AddRow();
        table.AddRow(new SceneObject("Cell"));

        // With three rows, -1 and 3 lie just outside the range and are ignored; only 0 removes a
        // row.
        foreach (var index in new[] { -1, 3, 0 })
            table.RemoveRow(index);
        Game.Tap(Middle(Game.Find("Row2/Cell")));

        Assert.Equal([0, 50], RowTops());
        Assert.Equal(2, table.rowsNumber);
        // The last row now stands second, yet its tap still reports the index 2 it was given when
        // added.
        Assert.Equal([2], taps);
    }

    private ScrollTable Table(ScrollTable table) => Started(Square().Holding(content).Add(table));

    private IEnumerable<float> RowTops() =>
        content.Children.Select(row => row.CanvasBounds.Top - content.CanvasBounds.Top);
}
