/*
 * Draws one compiled picture at a given corner and scale, layer by layer, shifting the hue of its
 * paint layers. A backdrop, if there is one, is drawn first and sets the size of the tile.
 */
using Forecourt.Engine.Drawing;
using SkiaSharp;

namespace Forecourt.Content.Art;

/// <summary>A picture on a contact sheet. A car is tinted and stands in a garage.</summary>
internal sealed record Tile(string Label, PictureFile Picture, float Hue = 0, PictureFile? Backdrop = null)
{
    /// <summary>
    /// Where the picture's top left corner stands in the backdrop, in units before scaling.
    /// </summary>
    private static readonly SKPoint ParkingSpot = new(60, 144);

    public SKSize Size => new((Backdrop ?? Picture).Width, (Backdrop ?? Picture).Height);

    public void Draw(SKCanvas canvas, SKPoint corner, float scale)
    {
        if (Backdrop != null)
        {
            // This inner tile has no backdrop, so the recursion stops after one step.
            new Tile(Label, Backdrop).Draw(canvas, corner, scale);
            corner.Offset(MathF.Round(ParkingSpot.X * scale), MathF.Round(ParkingSpot.Y * scale));
        }

        foreach (var layer in Picture.Layers)
        {
            // Each layer gets its own bitmap, so the hue shift cannot touch what is already on the
            // canvas.
            using var bitmap = new SKBitmap((int)(Picture.Width * scale), (int)(Picture.Height * scale));
            using var layerCanvas = new SKCanvas(bitmap);
            layerCanvas.Clear();
            layerCanvas.Scale(scale);
            // The bounds are in drawing units, so the clip must follow the scaling.
            layerCanvas.ClipRect(layer.Bounds);
            layerCanvas.DrawPicture(layer.Drawing);
            if (layer.Kind == LayerKind.Paint)
                new HsvShift(Hue).ApplyTo(bitmap);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, corner, SKSamplingOptions.Default);
        }
    }
}
