namespace Forecourt.Game.Ui.Theme;

/// <summary>Grounds to put things on, and the small arrangements that many screens repeat.</summary>
public static class Cards
{
    /// <summary>A padded column on a card.</summary>
    public static SceneObject Card(string name, params IEnumerable<INode> children) =>
        Stacks.Column(name, children).Padded(Sizes.CardPadding).OnCard();

    /// <summary>A padded column on a lighter ground, for use inside a card or a popup.</summary>
    public static SceneObject Panel(string name, params IEnumerable<INode> children) =>
        Stacks.Column(name, children).Spaced(Sizes.SmallGap).Padded(Sizes.Gap).On(Palette.Raised);

    /// <summary>A pill around a short text: on a wash of its colour, or dark for use over a picture.</summary>
    public static SceneObject Chip(string name, Label label, Color? color = null) =>
        Stacks.Row(name, label.Bold().OneLine().Tinted(color ?? Palette.Text)).Spaced(8).Padded(24, 10)
            .AlignedAlong(Align.Centre)
            .On(color is { } tone ? Palette.Wash(tone) : Palette.Night.WithAlpha(0.78f), Sizes.Round);

    /// <summary>A caption on the left and its value on the right.</summary>
    public static SceneObject Fact(string captionKey, INode value) =>
        Stacks.Row(value.Object.Name + "Row", Labels.Caption(textKey: captionKey).Flexible(), value);

    /// <summary>A caption above its value.</summary>
    public static SceneObject Stat(string captionKey, INode value, Align align = Align.Start) =>
        Stacks.Lines(value.Object.Name + "Stat", Labels.Caption(textKey: captionKey).OneLine(), value)
            .AlignedAcross(align);

    /// <summary>An icon and a wrapping text on a wash of the icon's colour.</summary>
    public static SceneObject Notice(string name, string icon, Color color, INode text) =>
        Stacks.Row(name, Pictures.Icon(icon, 56, color), text.Flexible()).Padded(Sizes.Gap).On(Palette.Wash(color));

    /// <summary>
    /// A speech cloud whose tail points up at a portrait on the given side. Its words start at its edge, whatever
    /// blanks their text begins with.
    /// </summary>
    public static SceneObject SpeechCloud(string name, Label text, Align speaker = Align.Start, Color? paper = null)
    {
        var color = paper ?? Palette.Paper;
        var tail = new SceneObject("Tail") { Rotation = 45 }.With(new Box { Color = color, Radius = 6 }).Sized(40)
            .Pinned(speaker == Align.End ? Anchor.TopRight : Anchor.TopLeft, speaker == Align.End ? -92 : 92, -2)
            .Set(it => it.Pivot = Anchor.Centre);
        text.TrimsBlanks = true;
        var cloud = Stacks.Column("Cloud", tail, text.Tinted(Palette.Ink)).Padded(36, 28).On(color, 32);
        return Stacks.Column(name, cloud).Padded(new Insets(0, 20, 0, 0));
    }

    /// <summary>A track with a bar that is filled from the left.</summary>
    public static (SceneObject Track, Box Bar) Meter(string name, Color color, float height = 16)
    {
        var bar = new SceneObject("Bar")
            .Add(new Box { Color = color, Radius = Sizes.Round, FillMethod = FillMethod.Horizontal });
        return (new SceneObject(name, bar).On(Palette.Night, Sizes.Round).High(height), bar);
    }

    public static SimpleProgressBar ProgressBar(string name = "ProgressBar")
    {
        const float height = 60;
        var fill = new SceneObject("Fill").On(Palette.Action, Sizes.Round).Sized(height).Pinned(Anchor.Left);
        var text = new SceneObject("Text").On(Palette.Night.WithAlpha(0.7f), Sizes.Round).Sized(200, 46)
            .Pinned(Anchor.Centre)
            .With(new Label { FontSize = 34, Weight = FontWeight.Bold, Color = Palette.Text, Align = Align.Centre });
        var check = Pictures.Icon("check", 48, Palette.Ink).Named("Check").Pinned(Anchor.Centre);
        return new SceneObject(name, fill, text, check).On(Palette.Night, Sizes.Round).High(height)
            .Add(new SimpleProgressBar
            {
                minWidth = height,
                FillsOwnWidth = true,
                startColor = Palette.Loss,
                midColor = Palette.Action,
                endColor = Palette.Gain,
            });
    }

    extension<T>(T node) where T : INode
    {
        public T On(Color color, float radius = Sizes.ButtonRadius) =>
            node.With(new Box { Color = color, Radius = radius });

        /// <summary>Gives the ground that the node stands on another colour.</summary>
        public T Repainted(Color color) => node.Set(it => it.Get<Box>()!.Color = color);

        public T OnCard(Color? border = null) => node.With(new Box
        {
            Color = Palette.Card,
            Radius = Sizes.CardRadius,
            BorderColor = border ?? Palette.Line,
            BorderWidth = border is null ? Sizes.Hairline : 4,
        });

        /// <summary>Comes in shortly after its siblings that do the same.</summary>
        public T Entering() => node.With(new UIEntryAnimator
        {
            fromScale = new Vector2(0.94f),
            duration = 0.25f,
            staggerDelay = 0.04f,
            maxTotalDelay = 0.24f,
        });
    }
}
