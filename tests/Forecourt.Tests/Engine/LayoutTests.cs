/*
 * Checks where layout puts things, by building small trees and comparing their bounds on a canvas
 * of 1080 by 1920. Bounds count down from the top left, while anchored offsets and world positions
 * count upwards. Reading a size or bounds right after a change must give the new layout, as no
 * test ticks in between.
 */
namespace Forecourt.Tests.Engine;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void Anchors_pin_dock_and_stretch()
    {
        // From the right edge 1080 - 20 - 100 = 960, and from the bottom 1920 - 20 - 50 = 1850.
        Assert.Equal(
            new Bounds(960, 1850, 100, 50),
            Place(new SceneObject("A").Sized(100, 50).Pinned(Anchor.BottomRight, -20, 20)).CanvasBounds);
        Assert.Equal(
            new Bounds(36, 0, 1008, 90),
            Place(new SceneObject("B").High(90).Docked(Anchor.Top, 36)).CanvasBounds);
        // The insets are left, top, right and bottom: 1080 - 1 - 3 = 1076 and 1920 - 2 - 4 = 1914.
        Assert.Equal(
            new Bounds(1, 2, 1076, 1914),
            Place(new SceneObject("C").Filling(new Insets(1, 2, 3, 4))).CanvasBounds);
    }

    [Fact]
    public void A_column_follows_its_content_through_every_level()
    {
        var (first, second, last) = (Item().High(100), Item().High(50), Item().High(10));
        var inner = Item().With(new ColumnStack { Gap = 20 }).Holding(first, second);
        var outer = Place(Item().With(new ColumnStack { Padding = 5 }).Holding(inner, last).Docked(Anchor.Top));
        // The inner column is 100 + 20 + 50 = 170 high; with the last item and the padding twice
        // that makes 190.
        Assert.Equal(190, outer.Size.Y);

        second.Height = 80;
        Assert.Equal(new Bounds(5, 205, 1070, 10), last.CanvasBounds);

        // A hidden child gives up its gap as well: 5 + 80 + 10 + 5 = 100.
        first.SetActive(false);
        Assert.Equal(100, outer.Size.Y);
    }

    /// <summary>
    /// 520 less the fixed 100 and two gaps of 10 leaves 400, shared one to three.
    /// </summary>
    [Fact]
    public void A_row_shares_what_is_left_among_its_flexible_children()
    {
        var (one, three) = (Item().Flexible(), Item().Flexible(3));
        Place(At(0, 0, 520, 40).With(new RowStack { Gap = 10 }).Holding(Item().Wide(100), one, three));

        Assert.Equal(new Bounds(110, 0, 100, 40), one.CanvasBounds);
        Assert.Equal(new Bounds(220, 0, 300, 40), three.CanvasBounds);
    }

    /// <summary>
    /// A cell is (210 - 10) / 2 = 100 wide. The last row starts below the 60 of the higher cell and
    /// a gap, and its only cell is moved in by (210 - 100) / 2 = 55.
    /// </summary>
    [Fact]
    public void A_grid_row_is_as_high_as_its_highest_cell_and_a_short_last_row_can_be_centred()
    {
        var last = Item().High(30);
        var grid = Place(Item().Wide(210).Pinned(Anchor.TopLeft)
            .With(new Grid { Columns = 2, Gap = 10, LastRow = Align.Centre })
            .Holding(Item().High(40), Item().High(60), last));

        Assert.Equal(new Bounds(55, 70, 100, 30), last.CanvasBounds);
        Assert.Equal(100, grid.Size.Y);
    }

    [Fact]
    public void A_world_position_can_be_set_under_a_scaled_and_turned_parent()
    {
        var child = Item().Sized(20).Pinned(Anchor.Centre);
        Place(At(100, 100, 400, 400).Holding(child)).Set(it => (it.Scale, it.Rotation) = (new Vector2(2), 30));

        child.WorldPosition = new Vector2(700, 420);

        // World height 420 is 1920 - 420 = 1500 down the canvas. Turning and scaling round a
        // little, hence the tolerance.
        Assert.InRange(Vector2.Distance(child.CanvasBounds.Centre, new Vector2(700, 1500)), 0, 0.01f);
    }

    private static SceneObject Item() => new("Item");
}
