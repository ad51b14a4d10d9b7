using SkiaSharp;

namespace Forecourt.Engine.Text;

/// <summary>A picture for a sprite tag, in its own colours or in one flat tint.</summary>
public readonly record struct InlineIcon(Sprite Sprite, Color? Tint = null);

/// <summary>Rich text that wraps at blanks and shrinks until it fits its rectangle.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private static readonly Vector2 Unbounded = new(float.PositiveInfinity);

    private TextBlock? block;
    private SKImage? raster;
    private (Vector2 Size, float Resolution) rasterFor;
    private Vector2 rasterCorner;

    public string Text { get; set => ChangeText(ref field, value ?? ""); } = "";
    public float FontSize { get; set => ChangeText(ref field, value); } = 38;
    public FontWeight Weight { get; set => ChangeText(ref field, value); }

    /// <summary>1 keeps the text on one line.</summary>
    public int MaxLines { get; set => ChangeText(ref field, value); } = int.MaxValue;

    /// <summary>The share of its size to which the text may shrink.</summary>
    public float SmallestScale { get; set => ChangeText(ref field, value); } = 0.65f;

    /// <summary>Off for what a player has typed.</summary>
    public bool ReadsTags { get; set => ChangeText(ref field, value); } = true;

    /// <summary>Blanks at either end of the text are not shown, so that the first line starts at the edge.</summary>
    public bool TrimsBlanks { get; set => ChangeText(ref field, value); }

    public Align Align { get; set => Change(ref field, value); }
    public Align VerticalAlign { get; set => Change(ref field, value); } = Align.Centre;

    /// <summary>This label's own sheet: the tag "sprite=N" shows entry N.</summary>
    public IReadOnlyList<InlineIcon> Icons { get; set => Change(ref field, value); } = [];

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => string.Concat(Block.Pieces.Select(PlainOf));

    /// <summary>Each line of the text as it is drawn in the label's box, without tags.</summary>
    internal IEnumerable<string> LinesAsDrawn => FitTo(Object.Size).Lines.Select(line =>
        string.Concat(Block.Pieces.GetRange(line.First, line.End - line.First).Select(PlainOf)));

    /// <summary>The text leaves its box even at its smallest.</summary>
    public bool Overflows => Text.Length > 0 && FitTo(Object.Size).Overflows;

    /// <summary>The characters that the font lacks and the sprite tags that the sheet lacks.</summary>
    public IEnumerable<string> MissingGlyphs => Block.Pieces.SelectMany(piece =>
        piece.Kind == PieceKind.Icon && (uint)piece.Icon >= Icons.Count
            ? [$"<sprite={piece.Icon}>"]
            : piece.Text.Where(character => !Typeface.Has(character)).Select(character => $"U+{(int)character:X4}"));

    /// <summary>The box on the canvas that the text itself takes, which may be less than the label's rectangle.</summary>
    public Bounds TextBounds
    {
        get
        {
            var room = Object.Size;
            var text = Vector2.Min(FitTo(room).Size, room);
            var spare = room - text;
            var corner = new Vector2(Align.Offset(spare.X), VerticalAlign.Offset(spare.Y));
            return new Bounds(corner, text).Transformed(Object.WorldMatrix);
        }
    }

    internal override float Overhang => FontSize / 2;

    internal override bool PaintsAnything => Text.Length > 0 && base.PaintsAnything;

    internal Typeface Typeface => AssetStore.Current.LoadTypeface(Weight);

    private TextBlock Block =>
        block ??= new TextBlock(new RichText(Typeface, FontSize).Parse(TrimsBlanks ? Text.Trim() : Text, ReadsTags),
            FontSize);

    public override void Invalidate()
    {
        DropRaster();
        base.Invalidate();
    }

    float IMeasurable.MeasureWidth() => FitTo(Unbounded).Size.X;

    float IMeasurable.MeasureHeight(float width) =>
        Math.Max(FitTo(Unbounded with { X = width }).Size.Y, FontSize * TextBlock.LineHeight);

    protected override void OnDisable() => DropRaster();

    private protected override void OnAttach() => Object.InvalidateLayout();

    private protected override void Paint(Painter painter)
    {
        if (raster is null || rasterFor != (painter.Size, painter.Resolution))
            Rasterise(painter.Size, painter.Resolution);
        painter.Blit(raster!, rasterCorner, Color.A);
    }

    private static string PlainOf(Piece piece) => piece.Kind switch
    {
        PieceKind.Space => " ",
        PieceKind.LineBreak => "\n",
        _ => piece.Text,
    };

    private TextBlock FitTo(Vector2 room)
    {
        Block.Fit(room, MaxLines, SmallestScale);
        return Block;
    }

    private void Rasterise(Vector2 room, float resolution)
    {
        DropRaster();
        var fitted = FitTo(room);
        var spare = room - fitted.Size;
        var margin = MathF.Ceiling(FontSize * 0.12f * resolution);
        rasterFor = (room, resolution);
        rasterCorner = new Vector2(Align.Offset(spare.X), VerticalAlign.Offset(spare.Y))
            - new Vector2(margin / resolution);

        // Text that overflows is cut where the renderer stops looking for this label's pixels.
        var shown = Vector2.Min(fitted.Size, room + new Vector2(Overhang / 2));
        rasterCorner = Vector2.Max(rasterCorner, new Vector2(-Overhang / 2));
        var pixels = shown * resolution + new Vector2(2 * margin);
        using var bitmap = Pixels.Blank((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(margin, margin);
            TextPainter.Paint(canvas, this, fitted, resolution);
        }

        raster = Pixels.Freeze(bitmap);
    }

    private void DropRaster()
    {
        raster?.Dispose();
        raster = null;
    }

    private void ChangeText<T>(ref T store, T value)
    {
        if (!Change(ref store, value))
            return;
        block = null;
        Owner?.InvalidateLayout();
    }
}
