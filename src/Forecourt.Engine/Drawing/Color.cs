/*
 * Holds a colour as floats and converts it from bytes and hex text, and back to hex text or Skia's
 * colour. Hex relies on TryParse and throws where that returns false. Channels are stored as
 * given, even outside 0 to 1, and Byte clamps them on the way out.
 */
using System.Globalization;
using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = Clear;
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so a full one is appended and the channels always
        // lie in the same places. "#F80" becomes F80F, read as 15/15, 8/15, 0/15 and 15/15.
        if (digits.Length % 3 == 0)
            value = value << bits | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (value >> place * bits & full) / (float)full;
    }

    /// <summary>The blend of two colours by a share clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        Maths.Lerp(from.R, to.R, share), Maths.Lerp(from.G, to.G, share),
        Maths.Lerp(from.B, to.B, share), Maths.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The form "#RRGGBB", for a colour tag.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Adding a half makes the cast round to the nearest instead of down: 0.5 gives 128, not 127.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
