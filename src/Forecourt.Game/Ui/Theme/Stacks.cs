namespace Forecourt.Game.Ui.Theme;

/// <summary>Containers with the theme's gaps.</summary>
public static class Stacks
{
    public static SceneObject Column(string name, params IEnumerable<INode> children) =>
        new SceneObject(name).With(new ColumnStack { Gap = Sizes.Gap }).Holding(children);

    /// <summary>Lines of text that belong together.</summary>
    public static SceneObject Lines(string name, params IEnumerable<INode> children) =>
        Column(name, children).Spaced(2);

    public static SceneObject Row(string name, params IEnumerable<INode> children) =>
        new SceneObject(name).With(new RowStack { Gap = Sizes.Gap, Across = Align.Centre }).Holding(children);

    /// <summary>A row whose children are equally wide and high.</summary>
    public static SceneObject Halves(string name, params IEnumerable<INode> children) =>
        Row(name, children.Select(child => child.Flexible())).AlignedAcross(Align.Stretch);

    public static SceneObject Grid(string name, int columns, params IEnumerable<INode> children) =>
        new SceneObject(name).With(new Grid { Columns = columns, Gap = 20 }).Holding(children);

    /// <summary>Children over one another, such as the states of one control.</summary>
    public static SceneObject Overlay(string name, params IEnumerable<INode> children) =>
        new SceneObject(name).With(new Overlay()).Holding(children);

    public static SceneObject Scroll(string name, SceneObject content)
    {
        var thumb = new SceneObject("ScrollBar")
            .With(new Box { Color = Palette.Muted.WithAlpha(0.45f), Radius = Sizes.Round })
            .Wide(8).Pinned(Anchor.TopRight, -12).Hidden();
        return new SceneObject(name, content, thumb).With(new ScrollView { Content = content, Thumb = thumb });
    }

    /// <summary>A parent of the same size, for a control that must keep its own name and height.</summary>
    public static SceneObject Wrapped(this INode node) => Column("Wrapper", node);

    public static SceneObject Spacer() => new SceneObject("Spacer").Flexible();

    public static SceneObject Divider() =>
        new SceneObject("Divider").With(new Box { Color = Palette.Line }).High(Sizes.Hairline);
}
