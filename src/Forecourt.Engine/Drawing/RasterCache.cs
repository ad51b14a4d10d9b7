/*
 * Turns vector sprites into images at the pixel size they are shown, so that a repaint need not
 * replay the drawing. Get looks a RasterKey up among the entries; on a miss it evicts old images
 * while over budget, rasterises the sprite layer by layer and counts the new image's bytes. FitTo
 * sets that budget from the window, and Pixels makes the bitmaps and images.
 */
using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>One way of showing a sprite: all that is baked into its pixels.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int Width, int Height)
{
    public ImageFit Fit { get; init; }
    /// <summary>
    /// Set by the constructor only; default(RasterKey) skips this initialiser.
    /// </summary>
    public Color Tint { get; init; } = Color.White;
    public HsvShift Shift { get; init; }
    public float CornerRadius { get; init; }
}

/// <summary>Draws each picture once at the size it is shown, and when full forgets those unused longest.</summary>
internal sealed class RasterCache
{
    private const int BytesPerPixel = 4;
    private const int ScreensKept = 4;
    private const long SmallestBudget = 20 << 20;

    private readonly Dictionary<RasterKey, Entry> entries = [];
    private long budget = SmallestBudget;
    private long bytes;
    private long uses;

    /// <summary>Makes room for the window's surround and for a few screens of pictures at its size.</summary>
    public void FitTo(Viewport viewport)
    {
        var screen = (long)(viewport.Column.Size.X * viewport.Column.Size.Y);
        var window = (long)viewport.Width * viewport.Height;
        // A 1000 by 2000 column in a 1600 by 2000 window gives 4 * (3.2 + 4 * 2) million, or 44.8
        // million bytes. A smaller budget evicts nothing until the next miss.
        budget = Math.Max(SmallestBudget, BytesPerPixel * (window + ScreensKept * screen));
    }

    /// <summary>The image is only lent: the next call may dispose of it.</summary>
    public SKImage Get(in RasterKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            // Checked before the new image is added, so that image may take the total over the
            // budget until the next miss. An empty cache counts zero bytes, which ends the loop.
            while (bytes > budget)
                Evict(entries.MinBy(pair => pair.Value.LastUse).Key);
            entries[key] = entry = new Entry(Rasterise(key));
            bytes += entry.Image.Info.BytesSize;
        }

        entry.LastUse = ++uses;
        return entry.Image;
    }

    public void Clear()
    {
        foreach (var key in entries.Keys.ToArray())
            Evict(key);
    }

    private static SKImage Rasterise(in RasterKey key)
    {
        using var bitmap = Pixels.Blank(key.Width, key.Height);
        using var canvas = new SKCanvas(bitmap);
        var placement = Place(key);
        foreach (var layer in key.Sprite.Layers)
        {
            if (layer.Kind == LayerKind.Paint && key.Shift != default)
                DrawShifted(canvas, layer, placement, key);
            else
                canvas.DrawPicture(layer.Drawing, placement);
        }

        if (key.Tint != Color.White)
            canvas.DrawColor(key.Tint.ToSkia(), SKBlendMode.Modulate);
        // The clip leaves just the corners outside the round shape, and the clear makes them
        // transparent.
        if (key.CornerRadius > 0)
        {
            using var shape = new SKRoundRect(SKRect.Create(key.Width, key.Height), key.CornerRadius);
            canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
            canvas.Clear();
        }

        return Pixels.Freeze(bitmap);
    }

    private static void DrawShifted(SKCanvas target, PictureLayer layer, SKMatrix placement, in RasterKey key)
    {
        // A bitmap of its own keeps the shift off the layers already painted beneath.
        using var bitmap = Pixels.Blank(key.Width, key.Height);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(layer.Drawing, placement);
        key.Shift.ApplyTo(bitmap);
        using var image = Pixels.Freeze(bitmap);
        target.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    private static SKMatrix Place(in RasterKey key)
    {
        var room = new Vector2(key.Width, key.Height);
        var scale = room / key.Sprite.Size;
        // Cover uses the larger scale on both axes and centres the overflow: a 100 by 50 sprite in
        // 200 by 200 gets scale 4, so it is 400 wide and starts at x = -100.
        if (key.Fit == ImageFit.Cover)
            scale = new Vector2(Math.Max(scale.X, scale.Y));
        var origin = new Vector2(key.Sprite.Origin.X, key.Sprite.Origin.Y);
        // Taking off the scaled origin moves a cut-out rotor, whose layer keeps the whole
        // picture's coordinates, into the corner.
        var corner = (room - key.Sprite.Size * scale) / 2 - origin * scale;
        return SKMatrix.CreateScaleTranslation(scale.X, scale.Y, corner.X, corner.Y);
    }

    private void Evict(RasterKey key)
    {
        entries.Remove(key, out var entry);
        bytes -= entry!.Image.Info.BytesSize;
        entry.Image.Dispose();
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastUse { get; set; }
    }
}

internal static class Pixels
{
    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Math.Max(1, width), Math.Max(1, height)));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>An image that shares the bitmap's pixels.</summary>
    public static SKImage Freeze(SKBitmap bitmap)
    {
        // Skia copies the pixels of a mutable bitmap. Shared ones outlive the bitmap, which the
        // callers dispose of.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
