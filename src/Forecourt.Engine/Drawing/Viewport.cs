namespace Forecourt.Engine.Drawing;

/// <summary>How the canvas lies in a window of so many pixels: as large as fits, and centred.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float PixelsPerUnit => Math.Min(Width / Stage.CanvasSize.X, Height / Stage.CanvasSize.Y);

    /// <summary>The pixels that the canvas covers.</summary>
    public Bounds Column
    {
        get
        {
            var size = Vector2.Round(Stage.CanvasSize * PixelsPerUnit);
            return new Bounds(Vector2.Truncate((new Vector2(Width, Height) - size) / 2), size);
        }
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Column.Position) / PixelsPerUnit;
}
