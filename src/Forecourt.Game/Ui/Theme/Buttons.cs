namespace Forecourt.Game.Ui.Theme;

/// <summary>
/// A button is a centred row of an icon and a caption. More can be put in it with <c>Holding</c>, and it greys by
/// itself while it is disabled.
/// </summary>
public static class Buttons
{
    private const float Lip = 6;

    private static readonly Paint Gold = new("#FFD23F", "#F7B000", "#A87400", Palette.Ink);
    private static readonly Paint Slate = new("#465062", "#343C4A", "#1B2029", Palette.Text);
    private static readonly Paint Green = new("#D8FF8A", "#A5E634", "#5E8F12", Palette.Ink);
    private static readonly Paint Red = new("#FF6A4D", "#E03A1E", "#8E1F0C", Palette.Text);

    /// <summary>The one button that says what to do next.</summary>
    public static ButtonAdvancedNoAnimator Primary(string name, string? textKey = null, string? icon = null) =>
        Make(name, textKey, icon, Tone.Primary);

    public static ButtonAdvancedNoAnimator Secondary(string name, string? textKey = null, string? icon = null) =>
        Make(name, textKey, icon, Tone.Secondary);

    public static ButtonAdvancedNoAnimator Gain(string name, string? textKey = null, string? icon = null) =>
        Make(name, textKey, icon, Tone.Gain);

    public static ButtonAdvancedNoAnimator Loss(string name, string? textKey = null, string? icon = null) =>
        Make(name, textKey, icon, Tone.Loss);

    /// <summary>A small disc with an icon, inside a tap target of full size.</summary>
    public static ButtonAdvancedNoAnimator Round(string name, string icon, float side = Sizes.TapTarget,
        Color? tint = null) =>
        Stacks.Overlay(name, Pictures.Badge(icon, tint ?? Palette.Text, side, Palette.Raised))
            .Sized(Math.Max(side, Sizes.TapTarget)).Pressable();

    /// <summary>A caption for a button's row that a controller fills, such as a price.</summary>
    public static Label Value(string name, Color color) => Labels.Strong(name).Tinted(color).OneLine();

    /// <summary>
    /// A price in a button's row, after its caption: "Buy 520$". Every price on a button is written by
    /// <see cref="ShowPrice"/>, so that it reads as the game's other money does, without a coin.
    /// </summary>
    public static Label Price(Color color, string name = "Price") => Value(name, color);

    public static void ShowPrice(this Label price, long amount) => price.Text = Texts.Money(amount);

    /// <summary>Makes anything answer a press. Large things, such as cards, should give way less.</summary>
    public static ButtonAdvancedNoAnimator Pressable(this INode node, float pressedScale = 0.9f) =>
        node.Object.Add(new ButtonAdvancedNoAnimator { pressedScale = pressedScale });

    public static ButtonAdvancedNoAnimator OnClick(this ButtonAdvancedNoAnimator button, Action action) =>
        button.Set(_ => button.onClickAction += action);

    /// <summary>
    /// The look of a button without its press, for the part of a larger control that shows where to tap it.
    /// </summary>
    public static SceneObject Face(string name, Tone tone, params IEnumerable<INode> content)
    {
        var paint = PaintOf(tone);
        var face = new SceneObject("Face").Filling(new Insets(0, 0, 0, Lip))
            .With(new Box
            {
                Color = Color.Hex(paint.Top),
                BottomColor = Color.Hex(paint.Bottom),
                Radius = Sizes.ButtonRadius,
            });
        return Stacks.Row(name, face).Spaced(14).AlignedAlong(Align.Centre).Padded(new Insets(28, 0, 28, Lip))
            .With(new Box { Color = Color.Hex(paint.Lip), Radius = Sizes.ButtonRadius }).Holding(content);
    }

    /// <summary>The colour of a caption on a button of the tone.</summary>
    public static Color TextOn(Tone tone) => PaintOf(tone).Text;

    private static ButtonAdvancedNoAnimator Make(string name, string? textKey, string? icon, Tone tone)
    {
        var text = TextOn(tone);
        var row = Face(name, tone).High(Sizes.ButtonHeight);
        if (icon is not null)
            row.AddChild(Pictures.Icon(icon, 46, text));
        if (textKey is not null)
            row.AddChild(Labels.Strong("Caption", textKey).Tinted(text).Centred().OneLine());

        var button = row.Pressable(0.95f);
        return button.UnusableWhile(() => !button.Enabled);
    }

    private static Paint PaintOf(Tone tone) => tone switch
    {
        Tone.Primary => Gold,
        Tone.Secondary => Slate,
        Tone.Gain => Green,
        _ => Red,
    };

    private sealed record Paint(string Top, string Bottom, string Lip, Color Text);
}

public enum Tone
{
    Primary,
    Secondary,
    Gain,
    Loss,
}
