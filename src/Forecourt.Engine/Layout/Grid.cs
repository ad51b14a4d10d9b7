/*
 * Derives one cell width from the room and measures each row at it, both to report a height and to
 * place the children. Both passes step through the items in runs of Columns, so Columns must be at
 * least 1. They rely on the base class having collected the items just before.
 */
namespace Forecourt.Engine.Layout;

/// <summary>Sets its children in equally wide columns; a row is as high as its highest child.</summary>
public sealed class Grid : LayoutGroup
{
    public required int Columns { get; init; }
    public float Gap { get; init; }

    /// <summary>Where the cells of an incomplete last row stand.</summary>
    public Align LastRow { get; init; } = Align.Start;

    /// <summary>
    /// The widest child sets all columns: 3 of 100 with gaps of 10 need 320. CellWidth reverses
    /// this, (320 + 10) / 3 - 10 = 100.
    /// </summary>
    private protected override float InnerWidth() => Columns * (base.InnerWidth() + Gap) - Gap;

    private protected override float InnerHeight(float width)
    {
        var height = 0f;
        for (var first = 0; first < Items.Count; first += Columns)
            height += RowHeight(first, CellWidth(width)) + Gap;
        // Each row added a gap, so the last is taken off; without rows that would be negative.
        return Math.Max(0, height - Gap);
    }

    private protected override void ArrangeInside(Bounds area)
    {
        var cell = CellWidth(area.Size.X);
        var y = area.Top;
        for (var first = 0; first < Items.Count; first += Columns)
        {
            var count = Math.Min(Columns, Items.Count - first);
            var height = RowHeight(first, cell);
            // A full row has no spare cells and starts at the left. With one of three cells of 100
            // missing and a gap of 10, End shifts the row by 110 and Centre by 55.
            var left = area.Left + LastRow.Offset((Columns - count) * (cell + Gap));
            for (var i = 0; i < count; i++)
                Overlay.PlaceCentred(Items[first + i], new Bounds(left + i * (cell + Gap), y, cell, height));
            y += height + Gap;
        }
    }

    private float CellWidth(float width) => Math.Max(0, (width + Gap) / Columns - Gap);

    private float RowHeight(int first, float cell)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + Columns, Items.Count); i++)
            height = Math.Max(height, Items[i].MeasureHeight(Items[i].Width ?? cell));
        return height;
    }
}
