namespace Forecourt.Engine.Scenes;

// Positions, anchors and pivots count y upwards; the matrices and slots used for drawing count it downwards.
public sealed partial class SceneObject
{
    private Bounds? slot;
    private Vector2 size;
    private bool needsLayout = true;
    private float? measuredWidth;
    private (float ForWidth, float Height)? measuredHeight;

    /// <summary>
    /// With <see cref="AnchorMax"/>, where the object hangs in a parent that does not lay it out. It stretches along
    /// an axis on which the two differ, and has its own size along the other. A new object fills its parent.
    /// </summary>
    public Vector2 AnchorMin { get; set => ChangeLayout(ref field, value); }

    public Vector2 AnchorMax { get; set => ChangeLayout(ref field, value); } = Vector2.One;

    /// <summary>Room left around a stretched axis.</summary>
    public Insets Margin { get; set => ChangeLayout(ref field, value); }

    /// <summary>The point that is anchored, scaled about and turned about, from (0, 0) at the bottom left.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>Offset from the anchor, or from the place that the parent's layout gives.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The wanted width. Without one the object is as wide as its content.</summary>
    public float? Width { get; set => ChangeLayout(ref field, value); }

    /// <summary>The wanted height. Without one the object is as high as its content.</summary>
    public float? Height { get; set => ChangeLayout(ref field, value); }

    public float MinHeight { get; set => ChangeLayout(ref field, value); }

    public float MaxHeight { get; set => ChangeLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Width over height; gives the height when none is set.</summary>
    public float? AspectRatio { get; set => ChangeLayout(ref field, value); }

    /// <summary>Above 0, the object's share of the room that the others leave in a stack.</summary>
    public float Flex { get; set => ChangeLayout(ref field, value); }

    /// <summary>How much of a stack's gap the object claims, so that a collapsing block closes up smoothly.</summary>
    public float GapShare { get; set => ChangeLayout(ref field, value); } = 1;

    /// <summary>Places the object by its anchors although its parent lays children out.</summary>
    public bool IgnoreLayout { get; set => ChangeLayout(ref field, value); }

    /// <summary>The size that the layout gives. Reading it brings the layout up to date.</summary>
    public Vector2 Size
    {
        get
        {
            UpdateLayout();
            return size;
        }
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            UpdateLayout();
            return FlipY(PivotInParent - (Parent?.PivotPoint ?? Vector2.Zero));
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>The pivot's place on the canvas, from its bottom left corner.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            UpdateLayout();
            return FlipY(Vector2.Transform(PivotPoint, WorldMatrix)) + CanvasBottom;
        }
        set
        {
            if (Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
                AnchoredPosition += FlipY(Vector2.TransformNormal(FlipY(value - WorldPosition), toParent));
        }
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>The box around the object on the canvas, from its top left corner, as the pointer counts.</summary>
    public Bounds CanvasBounds => new Bounds(Vector2.Zero, Size).Transformed(WorldMatrix);

    internal Vector2 ArrangedSize => size;

    internal bool TakesPartInLayout => ActiveSelf && !IgnoreLayout;

    internal Matrix3x2 LocalMatrix => Scale == Vector2.One && Rotation == 0
        ? Matrix3x2.CreateTranslation(PivotInParent - PivotPoint)
        : Matrix3x2.CreateTranslation(-PivotPoint) * Matrix3x2.CreateScale(Scale)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation)) * Matrix3x2.CreateTranslation(PivotInParent);

    private static Vector2 CanvasBottom => new(0, Stage.CanvasSize.Y);

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 PivotPoint => new(Pivot.X * size.X, (1 - Pivot.Y) * size.Y);

    private Vector2 PivotInParent
    {
        get
        {
            if (Parent is null || slot is not null)
                return (slot?.Position ?? Vector2.Zero) + PivotPoint + FlipY(AnchoredPosition);

            var low = AnchorMin * Parent.size + new Vector2(Margin.Left, Margin.Bottom);
            var high = AnchorMax * Parent.size - new Vector2(Margin.Right, Margin.Top);
            var point = low + (high - low) * Pivot + AnchoredPosition;
            return new Vector2(point.X, Parent.size.Y - point.Y);
        }
    }

    /// <summary>Lays out now whatever has changed, which otherwise waits for the end of the frame.</summary>
    public void UpdateLayout()
    {
        if (Parent is not null)
            Parent.UpdateLayout();
        else if (needsLayout)
            Arrange(new Vector2(MeasureWidth(), MeasureHeight(MeasureWidth())));
    }

    /// <summary>The height that the content asks for at a width, whatever <see cref="Height"/> says.</summary>
    public float ContentHeight(float width)
    {
        if (measuredHeight?.ForWidth != width)
            measuredHeight = (width, width / AspectRatio ?? Get<IMeasurable>()?.MeasureHeight(width) ?? 0);
        return Math.Clamp(measuredHeight.Value.Height, MinHeight, MaxHeight);
    }

    internal float MeasureWidth() => Width ?? (measuredWidth ??= Get<IMeasurable>()?.MeasureWidth() ?? 0);

    internal float MeasureHeight(float width) => Height ?? ContentHeight(width);

    internal void Place(Bounds place)
    {
        slot = place;
        Arrange(place.Size);
    }

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.needsLayout = true;
            node.measuredWidth = null;
            node.measuredHeight = null;
        }

        (Parent ?? this).Repaint();
    }

    private static Vector2 FlipY(Vector2 point) => new(point.X, -point.Y);

    private void Arrange(Vector2 newSize)
    {
        if (!needsLayout && size == newSize)
            return;

        size = newSize;
        needsLayout = false;
        var group = Get<LayoutGroup>();
        group?.Arrange(size);
        foreach (var child in children)
        {
            if (child.ActiveSelf && (group is null || child.IgnoreLayout))
                child.HangIn(size);
        }
    }

    private void HangIn(Vector2 parentSize)
    {
        slot = null;
        var span = (AnchorMax - AnchorMin) * parentSize;
        var width = AnchorMin.X == AnchorMax.X ? MeasureWidth() : span.X - Margin.Horizontal;
        var height = AnchorMin.Y == AnchorMax.Y ? MeasureHeight(width) : span.Y - Margin.Vertical;
        Arrange(Vector2.Max(new Vector2(width, height), Vector2.Zero));
    }

    private void ChangeLayout<T>(ref T store, T value)
    {
        if (Change(ref store, value))
            InvalidateLayout();
    }
}
