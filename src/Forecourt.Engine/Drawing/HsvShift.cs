/*
 * Recolours pixels through hue, saturation and value without undoing the premultiplication.
 * Saturation is a ratio, so alpha cancels out of it, while value is shifted and limited in
 * proportion to alpha.
 */
using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>A turn of the hue (0 to 1 of a full turn) with shifts of saturation and value (-1 to 1).</summary>
public readonly record struct HsvShift(float Hue, float Saturation = 0, float Value = 0)
{
    /// <summary>Recolours a premultiplied 32-bit bitmap in place.</summary>
    public void ApplyTo(SKBitmap bitmap)
    {
        var (red, blue) = bitmap.ColorType == SKColorType.Bgra8888 ? (2, 0) : (0, 2);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] != 0)
                Shift(ref pixels[i + red], ref pixels[i + 1], ref pixels[i + blue], pixels[i + 3]);
        }

        bitmap.NotifyPixelsChanged();
    }

    private void Shift(ref byte r, ref byte g, ref byte b, byte alpha)
    {
        int max = Math.Max(r, Math.Max(g, b));
        float spread = max - Math.Min(r, Math.Min(g, b));
        // The hue in sixths of a turn: red 0, green 2, blue 4. It may be negative here, as Channel
        // wraps it.
        var sector = spread == 0 ? 0
            : max == r ? (g - b) / spread
            : max == g ? 2 + (b - r) / spread
            : 4 + (r - g) / spread;
        sector += 6 * Hue;
        // No channel may exceed alpha in a premultiplied pixel.
        var value = Math.Clamp(max + Value * alpha, 0, alpha);
        var chroma = value * Math.Clamp((max == 0 ? 0 : spread / max) + Saturation, 0, 1);

        (r, g, b) = (Channel(5), Channel(3), Channel(1));

        byte Channel(int offset)
        {
            // Opaque red turned by a third has sector 2, so k is 1, 5 and 3 for red, green and
            // blue, giving 0, 255 and 0.
            var k = offset + sector;
            k -= 6 * MathF.Floor(k / 6);
            return (byte)(value - chroma * Math.Clamp(Math.Min(k, 4 - k), 0, 1) + 0.5f);
        }
    }
}
