namespace Forecourt.Game.Ui.Theme;

public static class Palette
{
    public static readonly Color Night = Color.Hex("#0C0E12");
    public static readonly Color Ground = Color.Hex("#12151B");
    public static readonly Color Card = Color.Hex("#1D222B");
    public static readonly Color Raised = Color.Hex("#2A313D");
    public static readonly Color Line = Color.Hex("#3A4352");
    public static readonly Color Muted = Color.Hex("#9AA5B5");
    public static readonly Color Text = Color.Hex("#F2F4F8");
    public static readonly Color Action = Color.Hex("#FDBF0C");
    public static readonly Color Gain = Color.Hex("#C8FF69");
    public static readonly Color Loss = Color.Hex("#FF5134");
    public static readonly Color Energy = Color.Hex("#4FC3F7");
    public static readonly Color Karma = Color.Hex("#C792FF");

    /// <summary>The light ground of speech clouds and papers, and the text on it and on bright buttons.</summary>
    public static readonly Color Paper = Color.Hex("#F1EEE8"), Ink = Color.Hex("#1B1D22");

    /// <summary>The pale tints of a report that went well, and of one that did not.</summary>
    public static readonly Color GoodNews = Color.FromBytes(181, 255, 160), BadNews = Color.FromBytes(255, 176, 160);

    /// <summary>The colour of a sum of money by its sign. Nothing is neither a gain nor a loss.</summary>
    public static Color OfSum(int sum) => sum > 0 ? Gain : sum < 0 ? Loss : Text;

    /// <summary>A faint wash of a colour, to lie under a text or an icon in that colour.</summary>
    public static Color Wash(Color color) => Color.Lerp(Card, color, 0.16f);
}

/// <summary>Lengths in canvas units. Popups use them too: their frame undoes the popup's scale.</summary>
public static class Sizes
{
    public const float Margin = 36;
    public const float Gap = 24;
    public const float SmallGap = 12;
    public const float CardPadding = 28;
    public const float CardRadius = 36;
    public const float ButtonRadius = 26;
    public const float ButtonHeight = 108;
    public const float TapTarget = 88;
    public const float Hairline = 2;

    /// <summary>A corner radius that makes a pill or a disc of any box.</summary>
    public const float Round = 999;
}

/// <summary>Drawing orders above the screen itself.</summary>
public static class Layers
{
    public const int Dropdown = 50;
    public const int Panel = 90;
    public const int Popups = 100;
    public const int Banner = 1500;
    public const int Advert = 2000;
}
