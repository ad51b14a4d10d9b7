using SkiaSharp;

namespace Forecourt.Engine.Drawing;

public enum ImageFit
{
    /// <summary>Whole and in proportion, centred in the rectangle.</summary>
    Contain,

    /// <summary>In proportion and filling the rectangle; the rest is cut off.</summary>
    Cover,
    Stretch,

    /// <summary>The corners keep their size and the middle stretches.</summary>
    Sliced,

    /// <summary>As high as the rectangle, and repeated across it.</summary>
    Tiled,
}

/// <summary>Shows a sprite, multiplied by the graphic's colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }
    public ImageFit Fit { get; set => Change(ref field, value); }
    public Material? Material { get; set => Change(ref field, value); }
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>For a sliced image, the side of the corners that do not stretch.</summary>
    public float SliceBorder { get; set => Change(ref field, value); }

    /// <summary>For a tiled image, how far it has scrolled to the left, in widths of the sprite.</summary>
    public float TileOffset { get; set => Change(ref field, value); }

    internal override bool PaintsAnything => Sprite is not null && base.PaintsAnything;

    /// <summary>Shown in its own colours rather than tinted, as an icon is.</summary>
    private bool IsPicture => Color.WithAlpha(1) == Color.White;

    private protected override void Paint(Painter painter)
    {
        var sprite = Sprite!;
        var room = painter.Size;
        switch (Fit)
        {
            case ImageFit.Sliced:
                PaintSliced(painter, Raster(painter, sprite.Size));
                break;
            case ImageFit.Tiled:
                PaintTiled(painter, Raster(painter, sprite.Size * (room.Y / sprite.Size.Y)));
                break;
            default:
                var scale = room / sprite.Size;
                var size = Fit == ImageFit.Contain ? sprite.Size * Math.Min(scale.X, scale.Y) : room;
                painter.Blit(Raster(painter, size), (room - size) / 2, Color.A, IsPicture);
                break;
        }
    }

    private void PaintSliced(Painter painter, SKImage raster)
    {
        var border = painter.ToPixels(SliceBorder);
        var middle = new SKRectI(border, border, raster.Width - border, raster.Height - border);
        var area = SKRect.Create(painter.ToPixels(painter.Size.X), painter.ToPixels(painter.Size.Y));
        painter.Canvas.Scale(1 / painter.Resolution);
        var brush = painter.Brush(Color.White.WithAlpha(Color.A), IsPicture);
        painter.Canvas.DrawImageNinePatch(raster, middle, area, SKFilterMode.Linear, brush);
    }

    private void PaintTiled(Painter painter, SKImage raster)
    {
        painter.Canvas.ClipRect(SKRect.Create(painter.Size.X, painter.Size.Y));
        var first = -(int)(Maths.Repeat(TileOffset, 1) * raster.Width);
        for (var pixel = first; pixel < painter.Size.X * painter.Resolution; pixel += raster.Width)
            painter.Blit(raster, new Vector2(pixel / painter.Resolution, 0), Color.A, IsPicture);
    }

    private SKImage Raster(Painter painter, Vector2 size) =>
        AssetStore.Current.Rasters.Get(new RasterKey(Sprite!, painter.ToPixels(size.X), painter.ToPixels(size.Y))
        {
            Fit = Fit,
            Tint = Color.WithAlpha(1),
            Shift = Material?.Shift ?? default,
            CornerRadius = CornerRadius * painter.Resolution,
        });
}
