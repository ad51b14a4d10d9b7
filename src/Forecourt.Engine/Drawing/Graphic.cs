using SkiaSharp;

namespace Forecourt.Engine.Drawing;

public enum FillMethod
{
    /// <summary>The graphic is always shown whole.</summary>
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A rounded rectangle on the canvas, in canvas units.</summary>
public readonly record struct Cutout(Bounds Area, float Radius);

/// <summary>A component that paints its object's rectangle. An object's graphics lie under its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>The share that is shown, growing from the left, from the bottom or clockwise from the top.</summary>
    public float FillAmount { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>Fills from the right, from the top or anticlockwise instead.</summary>
    public bool FillsFromEnd { get; set => Change(ref field, value); }

    /// <summary>A part of the canvas that the graphic leaves unpainted, as a veil leaves what it shows.</summary>
    public Cutout? Hole { get; set => Change(ref field, value); }

    /// <summary>How far beyond the rectangle the graphic may paint.</summary>
    internal virtual float Overhang => 0;

    internal virtual bool PaintsAnything => Color.A > 0;

    internal bool NeedsRepaint { get; set; }
    internal Appearance LastAppearance { get; set; }
    internal long LastFrame { get; set; } = -1;

    public virtual void Invalidate()
    {
        NeedsRepaint = true;
        Owner?.Repaint();
    }

    internal void PaintFilled(Painter painter)
    {
        if (FillMethod != FillMethod.None && FillAmount < 1)
            ClipToFill(painter.Canvas, painter.Size);
        Paint(painter);
    }

    private protected abstract void Paint(Painter painter);

    private protected bool Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        Invalidate();
        return true;
    }

    private void ClipToFill(SKCanvas canvas, Vector2 size)
    {
        var shown = size * FillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            canvas.ClipRect(SKRect.Create(FillsFromEnd ? size.X - shown.X : 0, 0, shown.X, size.Y));
        }
        else if (FillMethod == FillMethod.Vertical)
        {
            canvas.ClipRect(SKRect.Create(0, FillsFromEnd ? 0 : size.Y - shown.Y, size.X, shown.Y));
        }
        else
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(size.X / 2, size.Y / 2);
            var around = new Bounds(Vector2.Zero, size).Inflated(size.Length()).ToSkia();
            builder.ArcTo(around, -90, (FillsFromEnd ? -360 : 360) * FillAmount, forceMoveTo: false);
            using var wedge = builder.Detach();
            canvas.ClipPath(wedge, antialias: true);
        }
    }
}
