/*
 * Divides a stack's length among fixed, flexible and content-sized children, downwards or from
 * left to right. The base class holds the settings and the gap rule; each stack measures its
 * children and then places them with a running position. Measuring and placing share the same
 * width rules, since a child's height depends on its width. Both work on the items that
 * LayoutGroup has just collected.
 */
namespace Forecourt.Engine.Layout;

/// <summary>Sets its children one after another.</summary>
public abstract class Stack : LayoutGroup
{
    public float Gap { get; set; }

    /// <summary>Where each child stands across the stack.</summary>
    public Align Across { get; set; } = Align.Stretch;

    /// <summary>Where the children stand along the stack, when none of them is flexible.</summary>
    public Align Along { get; set; } = Align.Start;

    /// <summary>
    /// The smaller share of the two neighbours scales the gap: shares of 1 and 0.5 turn a gap of 20
    /// into 10. The last child has none after it.
    /// </summary>
    private protected float GapAfter(int index) =>
        index + 1 < Items.Count ? Gap * Math.Min(Items[index].GapShare, Items[index + 1].GapShare) : 0;
}

public sealed class ColumnStack : Stack
{
    private protected override float InnerHeight(float width) => SumHeights(width, flexibleToo: true);

    private protected override void ArrangeInside(Bounds area)
    {
        var flex = 0f;
        foreach (var item in Items)
            flex += item.Flex;

        // Flexible children are left out here but their gaps are not. In a height of 400 with 250
        // taken, shares of 1 and 2 get 50 and 100. If the others overflow, the spare room is 0 and
        // flexible children get no height.
        var spare = Math.Max(0, area.Size.Y - SumHeights(area.Size.X, flexibleToo: false));
        var y = area.Top + (flex > 0 ? 0 : Along.Offset(spare));
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            var width = WidthOf(item, area.Size.X);
            var height = item.Flex > 0 ? spare * item.Flex / flex : item.MeasureHeight(width);
            item.Place(new Bounds(area.Left + Across.Offset(area.Size.X - width), y, width, height));
            y += height + GapAfter(i);
        }
    }

    private float SumHeights(float width, bool flexibleToo)
    {
        var sum = 0f;
        for (var i = 0; i < Items.Count; i++)
        {
            var counts = flexibleToo || Items[i].Flex == 0;
            sum += GapAfter(i) + (counts ? Items[i].MeasureHeight(WidthOf(Items[i], width)) : 0);
        }

        return sum;
    }

    /// <summary>
    /// A width of its own is kept even when it exceeds the room; a measured one is capped.
    /// </summary>
    private float WidthOf(SceneObject item, float room) =>
        item.Width ?? (Across == Align.Stretch ? room : Math.Min(room, item.MeasureWidth()));
}

/// <summary>When the children do not fit, those without a width of their own give way in proportion.</summary>
public sealed class RowStack : Stack
{
    private protected override float InnerWidth()
    {
        var sum = 0f;
        for (var i = 0; i < Items.Count; i++)
            sum += Items[i].MeasureWidth() + GapAfter(i);
        return sum;
    }

    private protected override float InnerHeight(float width)
    {
        // Uses the same sharing as the arranging, so that heights are measured at the widths the
        // children will get.
        var share = Share(width);
        var tallest = 0f;
        foreach (var item in Items)
            tallest = Math.Max(tallest, item.MeasureHeight(share.WidthOf(item)));
        return tallest;
    }

    private protected override void ArrangeInside(Bounds area)
    {
        var share = Share(area.Size.X);
        var x = area.Left + Along.Offset(share.Unused);
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            var width = share.WidthOf(item);
            var height = item.Height
                ?? (Across == Align.Stretch ? area.Size.Y : Math.Min(area.Size.Y, item.MeasureHeight(width)));
            item.Place(new Bounds(x, area.Top + Across.Offset(area.Size.Y - height), width, height));
            x += width + GapAfter(i);
        }
    }

    private Sharing Share(float room)
    {
        float flex = 0, yielding = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            room -= GapAfter(i);
            // Flex is tested first here and in Sharing.WidthOf, so a flexible child's own width
            // plays no part.
            if (item.Flex > 0)
                flex += item.Flex;
            else if (item.Width is { } width)
                room -= width;
            else
                yielding += item.MeasureWidth();
        }

        // With 200 left for children that want 150 and 250, the squeeze is 0.5 and they get 75 and
        // 125. It stops at 1, so they do not grow into spare room, and at 0 when fixed widths and
        // gaps already overflow.
        var squeeze = yielding > 0 ? Maths.Clamp01(room / yielding) : 1;
        var spare = Math.Max(0, room - yielding);
        // Flexible children use up the spare room, so nothing remains for Along to distribute.
        return flex > 0 ? new Sharing(squeeze, spare / flex, 0) : new Sharing(squeeze, 0, spare);
    }

    private readonly record struct Sharing(float Squeeze, float PerFlex, float Unused)
    {
        public float WidthOf(SceneObject item) =>
            item.Flex > 0 ? item.Flex * PerFlex : item.Width ?? item.MeasureWidth() * Squeeze;
    }
}
