namespace Forecourt.Engine.Text;

/// <summary>The pieces from <paramref name="First"/> up to <paramref name="End"/>, before any shrinking.</summary>
internal readonly record struct Line(int First, int End, float Width, float Size);

/// <summary>Pieces broken into lines, and shrunk as far as their box demands.</summary>
internal sealed class TextBlock(List<Piece> pieces, float baseSize)
{
    public const float LineHeight = 1.25f;

    private const float ShrinkStep = 0.03f;
    private const float Slack = 0.5f;

    public List<Piece> Pieces { get; } = pieces;
    public List<Line> Lines { get; } = [];
    public float Scale { get; private set; }
    public Vector2 Size { get; private set; }
    public bool Overflows { get; private set; }

    public void Fit(Vector2 room, int maxLines, float smallestScale)
    {
        for (Scale = 1; ; Scale = Math.Max(smallestScale, Scale - ShrinkStep))
        {
            Break(maxLines == 1 ? float.PositiveInfinity : (room.X + Slack) / Scale);
            Overflows = Size.X > room.X + Slack || Size.Y > room.Y + Slack || Lines.Count > maxLines;
            if (!Overflows || Scale <= smallestScale)
                return;
        }
    }

    private void Break(float width)
    {
        Lines.Clear();
        Size = default;
        for (var first = 0; first < Pieces.Count || Lines.Count == 0;)
        {
            var line = TakeLine(first, width, out first);
            Lines.Add(line);
            Size = new Vector2(Math.Max(Size.X, line.Width * Scale), Size.Y + line.Size * LineHeight * Scale);
        }
    }

    /// <summary>
    /// As many whole words as fit, and at least one. Blanks at the end do not count, and words joined by a gap that
    /// binds count as one.
    /// </summary>
    private Line TakeLine(int first, float room, out int next)
    {
        var line = new Line(first, first, 0, baseSize);
        var lastWhole = line;
        var x = 0f;
        var wordStart = first;
        for (next = first; next < Pieces.Count; next++)
        {
            var piece = Pieces[next];
            x += piece.Width;
            if (piece.Kind == PieceKind.LineBreak)
            {
                next++;
                break;
            }

            if (piece is { Kind: PieceKind.Space, Binds: false })
            {
                (lastWhole, wordStart) = (line, next + 1);
            }
            else if (x > room && lastWhole.End > first)
            {
                next = wordStart;
                return lastWhole;
            }
            else
            {
                line = new Line(first, next + 1, x, Math.Max(line.Size, piece.Size));
            }
        }

        return line;
    }
}
