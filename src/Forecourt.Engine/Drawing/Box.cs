/*
 * Paints a rounded rectangle, the fill first and the border over it, both through the painter's
 * shared paint. The gradient's shader is kept from one paint to the next and rebuilt when the
 * height differs. A changed property reaches Invalidate through Change, which drops the shader, so
 * new colours show at the next paint.
 */
using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>A rounded rectangle in a flat colour or a vertical gradient, with an optional inner border.</summary>
public sealed class Box : Graphic
{
    private SKShader? gradient;
    private float gradientHeight;

    /// <summary>The colour at the bottom, when it differs from that at the top.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    /// <summary>Corner radius. Anything beyond half the shorter side makes a pill.</summary>
    public float Radius { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); }
    public float BorderWidth { get; set => Change(ref field, value); }

    /// <summary>Above 0, the length of the border's dashes.</summary>
    public float Dash { get; init; }

    internal override bool PaintsAnything => HasFill || BorderWidth > 0;

    private bool HasFill => Color.A > 0 || BottomColor is not null;

    public override void Invalidate()
    {
        DropGradient();
        base.Invalidate();
    }

    internal static void PaintOutline(
        Painter painter, SKRect area, float radius, float width, Color color, float dash = 0)
    {
        // A stroke straddles its path, so the path moves in by half the width to keep the outer
        // edge on the area. Width 4 and radius 10 give an inset of 2 and a radius of 8.
        area.Inflate(-width / 2, -width / 2);
        radius = Math.Clamp(radius - width / 2, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        var brush = painter.Brush(color);
        brush.IsStroke = true;
        brush.StrokeWidth = width;
        using var dashes = dash > 0 ? SKPathEffect.CreateDash([dash, dash * 0.75f], 0) : null;
        brush.PathEffect = dashes;
        painter.Canvas.DrawRoundRect(area, radius, radius, brush);
    }

    protected override void OnDisable() => DropGradient();

    private protected override void Paint(Painter painter)
    {
        var area = painter.Snap(SKRect.Create(painter.Size.X, painter.Size.Y));
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (HasFill)
        {
            // Under a shader only the paint's alpha counts, so opaque white carries the graphic's
            // fading alone. An unusable graphic gets no shader and keeps the flat colour that Fill
            // chose.
            var brush = painter.Fill(BottomColor is null ? Color : Color.White);
            if (BottomColor is { } bottom && !painter.IsUnusable)
                brush.Shader = GradientTo(bottom, area.Height);
            painter.Canvas.DrawRoundRect(area, radius, radius, brush);
        }

        if (BorderWidth > 0)
            PaintOutline(painter, area, radius, BorderWidth, BorderColor, Dash);
    }

    private SKShader GradientTo(Color bottom, float height)
    {
        // Only the height is compared, as a change of either colour has already dropped the
        // shader.
        if (gradientHeight != height)
            DropGradient();
        gradientHeight = height;
        return gradient ??= SKShader.CreateLinearGradient(
            default, new SKPoint(0, height), [Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
    }

    private void DropGradient()
    {
        gradient?.Dispose();
        gradient = null;
    }
}
