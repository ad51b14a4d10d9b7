namespace Forecourt.Engine.Layout;

/// <summary>Lays its children over one another, and is as large as the largest.</summary>
public sealed class Overlay : LayoutGroup
{
    /// <summary>Fills the area, or stands in its middle along an axis on which the item has its own size.</summary>
    internal static void PlaceCentred(SceneObject item, Bounds area)
    {
        var size = new Vector2(item.Width ?? area.Size.X, item.Height ?? area.Size.Y);
        item.Place(new Bounds(area.Centre - size / 2, size));
    }

    private protected override float InnerHeight(float width)
    {
        var tallest = 0f;
        foreach (var item in Items)
            tallest = Math.Max(tallest, item.MeasureHeight(item.Width ?? width));
        return tallest;
    }

    private protected override void ArrangeInside(Bounds area)
    {
        foreach (var item in Items)
            PlaceCentred(item, area);
    }
}
