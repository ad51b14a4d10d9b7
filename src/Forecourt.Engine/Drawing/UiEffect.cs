using SkiaSharp;

namespace Forecourt.Engine.Drawing;

public enum EffectKind
{
    /// <summary>Drains the colour from the object and all below it.</summary>
    Grey,

    /// <summary>A line inside the object's edge.</summary>
    Edge,

    /// <summary>A soft glow around the object.</summary>
    Highlight,

    /// <summary>
    /// Shows the object and all below it as a control that cannot be used: every filled area in the effect's fill,
    /// words, icons and lines in the effect's colour, and pictures drained of their colours.
    /// </summary>
    Unusable,
}

/// <summary>A look that is switched on and off by enabling the component.</summary>
public sealed class UiEffect(EffectKind kind) : Graphic
{
    private const int GlowRings = 4;

    private SKColorFilter? flat;

    public EffectKind Kind { get; } = kind;

    /// <summary>The corner radius of the shape that the edge or the glow follows.</summary>
    public float Radius { get; init; }

    /// <summary>Thickness of the edge, or reach of the glow.</summary>
    public float Width { get; init; } = kind == EffectKind.Highlight ? 16 : 4;

    internal override float Overhang => Kind == EffectKind.Highlight ? Width : 0;

    /// <summary>The fill of a control that cannot be used.</summary>
    public Color Fill { get; init; }

    internal override bool PaintsAnything => Kind is EffectKind.Edge or EffectKind.Highlight;

    /// <summary>Paints in the effect's colour, keeping the shape of what is painted.</summary>
    internal SKColorFilter Flat =>
        flat ??= SKColorFilter.CreateBlendMode(Color.ToSkia(), SKBlendMode.SrcIn);

    private protected override void Paint(Painter painter)
    {
        var area = painter.Snap(SKRect.Create(painter.Size.X, painter.Size.Y));
        if (Kind == EffectKind.Edge)
        {
            Box.PaintOutline(painter, area, Radius, Width, Color);
            return;
        }

        // A few fading rings stand in for a blur, which would be too slow to paint every frame.
        var step = Width / GlowRings;
        for (var ring = 1; ring <= GlowRings; ring++)
        {
            area.Inflate(step, step);
            var strength = MathF.Pow(1 - (ring - 0.5f) / GlowRings, 2) * 0.5f;
            Box.PaintOutline(painter, area, Radius + ring * step, step, Color.WithAlpha(Color.A * strength));
        }
    }
}
