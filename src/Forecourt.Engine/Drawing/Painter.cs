using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>Where and how a graphic appears in a frame. Two equal ones paint the same pixels.</summary>
internal readonly record struct Appearance(
    Matrix3x2 Matrix, Vector2 Size, Bounds Clip, float Alpha, bool Grey, UiEffect? Unusable = null);

/// <summary>Paints one graphic at a time, in that graphic's own units.</summary>
internal sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.2f, 0.42f, 0.08f, 0, 0,
        0.2f, 0.43f, 0.08f, 0, 0,
        0.2f, 0.45f, 0.1f, 0, 0,
        0, 0, 0, 0.7f, 0,
    ]);

    private readonly SKPaint paint = new();
    private Appearance look;
    private bool isUnscaled;

    public SKCanvas Canvas { get; private set; } = null!;
    public Vector2 Size => look.Size;

    /// <summary>
    /// Pixels per unit for pictures made in advance. It goes in coarse steps and never below the window's own, so
    /// that a graphic that is being scaled is not rasterised again every frame.
    /// </summary>
    public float Resolution { get; private set; }

    /// <summary>The graphic stands upright, and so may be painted in parts that meet at whole pixels.</summary>
    public bool IsUpright => look.Matrix is { M12: 0, M21: 0 };

    public void Begin(SKCanvas canvas, in Appearance appearance, float pixelsPerUnit)
    {
        (Canvas, look) = (canvas, appearance);
        var m = appearance.Matrix;
        var zoom = Math.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)) / pixelsPerUnit;
        isUnscaled = Renderer.IsUnscaled(m, pixelsPerUnit);
        Resolution = pixelsPerUnit * (zoom < 1.06f ? 1 : MathF.Ceiling(zoom * 2) / 2);
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, set to a colour with the graphic's fading and greying.</summary>
    /// <param name="isPicture">
    /// What is painted is a picture in its own colours, which a control that cannot be used shows drained of them.
    /// </param>
    public SKPaint Brush(Color color, bool isPicture = false)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * look.Alpha).ToSkia();
        if (look.Unusable is { } unusable)
            paint.ColorFilter = isPicture ? GreyFilter : unusable.Flat;
        else if (look.Grey)
            paint.ColorFilter = GreyFilter;
        return paint;
    }

    /// <summary>The paint of a filled area, which a control that cannot be used fills in one colour of its own.</summary>
    public SKPaint Fill(Color color)
    {
        if (look.Unusable is not { } unusable)
            return Brush(color);
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = unusable.Fill.WithAlpha(unusable.Fill.A * look.Alpha).ToSkia();
        return paint;
    }

    public bool IsUnusable => look.Unusable is not null;

    public int ToPixels(float units) => Math.Max(1, (int)MathF.Round(units * Resolution));

    /// <summary>The rectangle moved onto whole pixels, where the graphic is at rest.</summary>
    public SKRect Snap(SKRect area) =>
        isUnscaled ? new(Snap(area.Left), Snap(area.Top), Snap(area.Right), Snap(area.Bottom)) : area;

    /// <summary>Shows an image made at <see cref="Resolution"/>: a plain copy when nothing scales it.</summary>
    public void Blit(SKImage image, Vector2 corner, float alpha, bool isPicture = false)
    {
        var brush = Brush(Color.White.WithAlpha(alpha), isPicture);
        brush.IsAntialias = false;
        if (isUnscaled)
        {
            var pixel = Vector2.Round(Vector2.Transform(corner, look.Matrix));
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, pixel.X, pixel.Y, SKSamplingOptions.Default, brush);
            Canvas.Restore();
        }
        else
        {
            var area = SKRect.Create(corner.X, corner.Y, image.Width / Resolution, image.Height / Resolution);
            Canvas.DrawImage(image, area, Smooth, brush);
        }
    }

    private float Snap(float units) => MathF.Round(units * Resolution) / Resolution;
}
