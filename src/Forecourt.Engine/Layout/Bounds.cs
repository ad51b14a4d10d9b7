/*
 * Does the rectangle and margin arithmetic of the layout on immutable values, without checking
 * sizes, so a negative size can arise and counts as empty.
 */
using SkiaSharp;

namespace Forecourt.Engine.Layout;

/// <summary>An upright rectangle, from its top left corner with y downwards.</summary>
public readonly record struct Bounds(Vector2 Position, Vector2 Size)
{
    public Bounds(float x, float y, float width, float height) : this(new(x, y), new(width, height)) { }

    public float Left => Position.X;
    public float Top => Position.Y;
    public float Right => Position.X + Size.X;
    public float Bottom => Position.Y + Size.Y;
    public Vector2 Centre => Position + Size / 2;
    /// <summary>
    /// Written as a negation so that a size that is not a number counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);

    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border of two adjoining rectangles
    /// belongs to one only.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Top && point.Y < Bottom;

    public Bounds Intersect(Bounds other) =>
        Between(Vector2.Max(Position, other.Position), Vector2.Min(Position + Size, other.Position + other.Size));

    public Bounds Inflated(float by) => new(Position - new Vector2(by), Size + new Vector2(2 * by));

    /// <summary>The box around the four transformed corners.</summary>
    internal Bounds Transformed(in Matrix3x2 matrix)
    {
        // The corners are the origin plus across, down, both or neither, so each negative part
        // moves the low corner. A quarter turn of a 4 by 2 box with across (0, 4) and down (-2, 0)
        // starts 2 left of the origin and measures 2 by 4.
        var origin = Vector2.Transform(Position, matrix);
        var across = new Vector2(matrix.M11, matrix.M12) * Size.X;
        var down = new Vector2(matrix.M21, matrix.M22) * Size.Y;
        return new Bounds(
            origin + Vector2.Min(across, Vector2.Zero) + Vector2.Min(down, Vector2.Zero),
            Vector2.Abs(across) + Vector2.Abs(down));
    }

    internal SKRect ToSkia() => new(Left, Top, Right, Bottom);

    /// <summary>
    /// Without overlap high lies below low, and the size becomes 0 on that axis instead of
    /// negative.
    /// </summary>
    private static Bounds Between(Vector2 low, Vector2 high) => new(low, Vector2.Max(high - low, Vector2.Zero));
}

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);
}
