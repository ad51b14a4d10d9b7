namespace Forecourt.Game.Ui.Theme;

/// <summary>The type scale. A label with a text key fills itself; one without is filled by its controller.</summary>
public static class Labels
{
    public static Label Caption(string name = "Caption", string? textKey = null) =>
        Make(name, textKey, 34, FontWeight.Medium).Tinted(Palette.Muted);

    public static Label Body(string name = "Text", string? textKey = null) =>
        Make(name, textKey, 38, FontWeight.Medium);

    public static Label Strong(string name = "Text", string? textKey = null) =>
        Make(name, textKey, 40, FontWeight.Bold);

    public static Label Title(string name = "Title", string? textKey = null) =>
        Make(name, textKey, 50, FontWeight.Bold);

    /// <summary>The figure that matters.</summary>
    public static Label Figure(string name = "Figure") => Make(name, null, 68, FontWeight.Bold).OneLine();

    extension(Label label)
    {
        public Label Saying(string text) => label.Set(_ => label.Text = text);

        public Label OfSize(float size) => label.Set(_ => label.FontSize = size);

        public Label Bold() => label.Set(_ => label.Weight = FontWeight.Bold);

        public Label Centred() => label.Set(_ => label.Align = Align.Centre);

        public Label RightAligned() => label.Set(_ => label.Align = Align.End);

        /// <summary>Shrinks instead of taking more lines.</summary>
        public Label UpToLines(int lines) => label.Set(_ => label.MaxLines = lines);

        public Label OneLine() => label.UpToLines(1);

        /// <summary>Gives the label its sheet of inline icons, in the order of their sprite numbers.</summary>
        public Label WithIcons(params InlineIcon[] icons) => label.Set(_ => label.Icons = icons);
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => graphic.Set(_ => graphic.Color = color);

    private static Label Make(string name, string? textKey, float size, FontWeight weight)
    {
        var label = new SceneObject(name).Add(new Label { FontSize = size, Weight = weight, Color = Palette.Text });
        return textKey is null ? label : label.With(new SimpleLocalization { GenericKey = textKey });
    }
}

/// <summary>Icons for a label's sprite tags.</summary>
public static class Inline
{
    public static InlineIcon Coin => new(Sprite.Require("Icons/coin"));
    public static InlineIcon Bolt => new(Sprite.Require("Icons/bolt"));
    public static InlineIcon Star => new(Sprite.Require("Icons/star"));
    public static InlineIcon Clock => Icon("clock", Palette.Muted);

    /// <summary>A white icon in one colour. Only these suit a tag that brings a colour of its own.</summary>
    public static InlineIcon Icon(string name, Color tint) => new(Sprite.Require("Icons/" + name), tint);
}
