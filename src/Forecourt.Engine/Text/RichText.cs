using System.Globalization;

namespace Forecourt.Engine.Text;

internal enum PieceKind
{
    Word,
    Icon,

    /// <summary>A gap, at which a line may be broken.</summary>
    Space,
    LineBreak,
}

/// <summary>A run of one style. Its size and width are in canvas units, before any shrinking to fit.</summary>
/// <param name="Binds">A gap at which no line is broken.</param>
internal readonly record struct Piece(
    PieceKind Kind, float Size, float Width, Color? Color = null, string Text = "", int Icon = 0, bool Binds = false);

/// <summary>Splits a text at its blanks and at the tags color, size, space and sprite. Others stay as text.</summary>
internal sealed class RichText(Typeface typeface, float baseSize)
{
    /// <summary>The side of an inline icon and the room it takes, in ems.</summary>
    public const float IconSide = 1f, IconAdvance = 1.2f;

    private const string OpeningMarks = "([{«„\"'—–-";

    private readonly List<Piece> pieces = [];
    private readonly Stack<Color?> colors = new([null]);
    private readonly Stack<float> sizes = new([baseSize]);

    private float Size => sizes.Peek();

    public List<Piece> Parse(ReadOnlySpan<char> text, bool readsTags)
    {
        while (!text.IsEmpty)
        {
            var length = 1;
            if (text[0] == '\n')
                pieces.Add(new Piece(PieceKind.LineBreak, Size, 0));
            else if (text[0] == ' ')
                pieces.Add(new Piece(PieceKind.Space, Size, typeface.Measure(" ") * Size, Binds: FollowsALetterAlone()));
            else if (readsTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && ApplyTag(text[1..end]))
                length = end + 1;
            else
                length = AddWord(text);
            text = text[length..];
        }

        return pieces;
    }

    /// <summary>
    /// A Cyrillic word of one letter, such as the prepositions "в", "к" and "с", is not left at the end of a line, apart
    /// from the word that it belongs to. Punctuation before it, as in "(в", counts for nothing.
    /// </summary>
    private bool FollowsALetterAlone()
    {
        if (pieces.Count == 0 || pieces[^1] is not { Kind: PieceKind.Word, Text: var word }
            || pieces.Count > 1 && pieces[^2].Kind is PieceKind.Word or PieceKind.Icon)
            return false;

        var letters = word.AsSpan().TrimStart(OpeningMarks);
        return letters.Length == 1 && IsCyrillic(letters[0]);
    }

    private static bool IsCyrillic(char letter) => letter is >= '\u0400' and <= '\u04FF' && char.IsLetter(letter);

    private static bool TryNumber(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool Close<T>(Stack<T> open)
    {
        if (open.Count > 1)
            open.Pop();
        return true;
    }

    private int AddWord(ReadOnlySpan<char> text)
    {
        var rest = text[1..].IndexOfAny(' ', '\n', '<');
        var word = rest < 0 ? text : text[..(rest + 1)];
        pieces.Add(new Piece(PieceKind.Word, Size, typeface.Measure(word) * Size, colors.Peek(), word.ToString()));
        return word.Length;
    }

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "/color":
                return Close(colors);
            case "/size":
                return Close(sizes);
            case "color" when Color.TryParse(value, out var color):
                colors.Push(color);
                return true;
            case "size" when TryLength(value, out var size):
                sizes.Push(Math.Clamp(size, 1, 4 * baseSize));
                return true;
            case "space" when TryLength(value, out var width):
                pieces.Add(new Piece(PieceKind.Space, Size, width));
                return true;
            case "sprite":
                return AddIcon(value);
            default:
                return false;
        }
    }

    private bool AddIcon(ReadOnlySpan<char> value)
    {
        const string colorAttribute = " color=";
        var attribute = value.IndexOf(colorAttribute);
        if (!int.TryParse(attribute < 0 ? value : value[..attribute], out var index))
            return false;

        Color? tint = attribute >= 0 && Color.TryParse(value[(attribute + colorAttribute.Length)..], out var color)
            ? color
            : null;
        pieces.Add(new Piece(PieceKind.Icon, Size, IconAdvance * Size, tint, Icon: index));
        return true;
    }

    /// <summary>Reads "40" as canvas units, and "80%" and "0.8em" as shares of the label's size.</summary>
    private bool TryLength(ReadOnlySpan<char> text, out float length)
    {
        var (unit, suffix) = text.EndsWith("%") ? (baseSize / 100, 1) : text.EndsWith("em") ? (baseSize, 2) : (1, 0);
        var isNumber = TryNumber(text[..^suffix], out length);
        length *= unit;
        return isNumber;
    }
}
