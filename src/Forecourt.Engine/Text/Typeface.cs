using SkiaSharp;

namespace Forecourt.Engine.Text;

public enum FontWeight
{
    Medium,
    Bold,
}

/// <summary>A font whose widths scale linearly, so that a text is measured once for every size.</summary>
internal sealed class Typeface(SKTypeface face)
{
    /// <summary>Height of the capitals, in ems.</summary>
    public const float CapHeight = 0.727f;

    private const float MeasuringSize = 256;

    private readonly Dictionary<char, float> advances = [];

    private readonly SKFont font = new(face)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    public bool Has(char character) => font.ContainsGlyph(character);

    /// <summary>The text's width in ems.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
        {
            if (!advances.TryGetValue(character, out var advance))
                advances[character] = advance = At(MeasuringSize).MeasureText([character]) / MeasuringSize;
            width += advance;
        }

        return width;
    }

    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }
}
