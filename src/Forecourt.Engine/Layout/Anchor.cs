namespace Forecourt.Engine.Layout;

/// <summary>The nine points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

public enum Align
{
    Start,
    Centre,
    End,

    /// <summary>Takes all the room, unless the object has a size of its own; that one is centred.</summary>
    Stretch,
}

internal static class AlignExtensions
{
    /// <summary>Where something begins that leaves so much room unused.</summary>
    public static float Offset(this Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
