/*
 * Draws a fitted block onto the label's raster, line by line from the top and piece by piece from
 * the left. Block.Fit must have run first, since its lines, scale and size are read here.
 */
using SkiaSharp;

namespace Forecourt.Engine.Text;

/// <summary>Paints a fitted text in pixels, with every baseline on a whole one.</summary>
internal static class TextPainter
{
    public static void Paint(SKCanvas canvas, Label label, TextBlock block, float resolution)
    {
        var scale = block.Scale * resolution;
        using var paint = new SKPaint { IsAntialias = true };
        var top = 0f;
        foreach (var line in block.Lines)
        {
            var height = line.Size * TextBlock.LineHeight * scale;
            // Centres the capitals in the line: at 40 pixels the height is 50 and the capitals
            // 29.08, so the baseline rounds from 39.54 to 40.
            var baseline = MathF.Round(top + (height + line.Size * Typeface.CapHeight * scale) / 2);
            // Size already includes the shrinking, while a line's width does not, hence the
            // different factors.
            var x = label.Align.Offset(block.Size.X * resolution - line.Width * scale);
            for (var i = line.First; i < line.End; i++)
            {
                var piece = block.Pieces[i];
                if (piece.Kind == PieceKind.Word)
                {
                    // Alpha stays 1 because Label applies its own when it blits the raster.
                    paint.Color = (piece.Color ?? label.Color.WithAlpha(1)).ToSkia();
                    // At resizes and returns one shared font, so draw before calling it again.
                    var font = label.Typeface.At(piece.Size * scale);
                    canvas.DrawText(piece.Text, x, baseline, SKTextAlign.Left, font, paint);
                }
                else if (piece.Kind == PieceKind.Icon && (uint)piece.Icon < label.Icons.Count)
                {
                    var em = piece.Size * scale;
                    var centre = new SKPoint(x + piece.Width * scale / 2, baseline - em * Typeface.CapHeight / 2);
                    var icon = label.Icons[piece.Icon];
                    PaintIcon(canvas, icon.Sprite, piece.Color ?? icon.Tint, centre, RichText.IconSide * em);
                }

                // Blanks and icons missing from the sheet still take their width.
                x += piece.Width * scale;
            }

            top += height;
        }
    }

    private static void PaintIcon(SKCanvas canvas, Sprite sprite, Color? tint, SKPoint centre, float side)
    {
        var pixels = Math.Max(1, (int)MathF.Round(side));
        var key = new RasterKey(sprite, pixels, pixels) { Tint = tint ?? Color.White };
        var (left, top) = (MathF.Round(centre.X - pixels / 2f), MathF.Round(centre.Y - pixels / 2f));
        canvas.DrawImage(AssetStore.Current.Rasters.Get(key), left, top, SKSamplingOptions.Default);
    }
}
