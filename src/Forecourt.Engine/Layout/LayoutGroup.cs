namespace Forecourt.Engine.Layout;

/// <summary>A component that knows how large its object wants to be.</summary>
internal interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}

/// <summary>Places the active children of its object and sizes the object to them.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    private readonly List<SceneObject> items = [];

    public Insets Padding
    {
        get;
        set
        {
            field = value;
            Owner?.InvalidateLayout();
        }
    }

    /// <summary>The children that take part, as of the measuring or arranging that is under way.</summary>
    private protected List<SceneObject> Items => items;

    float IMeasurable.MeasureWidth()
    {
        CollectItems();
        return InnerWidth() + Padding.Horizontal;
    }

    float IMeasurable.MeasureHeight(float width)
    {
        CollectItems();
        return InnerHeight(Math.Max(0, width - Padding.Horizontal)) + Padding.Vertical;
    }

    internal void Arrange(Vector2 size)
    {
        CollectItems();
        var inner = Vector2.Max(size - new Vector2(Padding.Horizontal, Padding.Vertical), Vector2.Zero);
        ArrangeInside(new Bounds(new Vector2(Padding.Left, Padding.Top), inner));
    }

    private protected override void OnAttach() => Object.InvalidateLayout();

    private protected virtual float InnerWidth()
    {
        var widest = 0f;
        foreach (var item in items)
            widest = Math.Max(widest, item.MeasureWidth());
        return widest;
    }

    private protected abstract float InnerHeight(float width);

    private protected abstract void ArrangeInside(Bounds area);

    private void CollectItems()
    {
        items.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].TakesPartInLayout)
                items.Add(children[i]);
        }
    }
}
