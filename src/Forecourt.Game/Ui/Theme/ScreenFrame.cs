namespace Forecourt.Game.Ui.Theme;

/// <summary>What every screen has: the top bar, a column for its own blocks, and the popups above.</summary>
public static class ScreenFrame
{
    public static SceneObject Build(params IEnumerable<INode> blocks)
    {
        var blocker = PopupFrame.Dimmer("PopupBlocker").Hidden();
        var container = new SceneObject("PopupContainer");
        var popups = new SceneObject("Popups", blocker, container) { SortingOrder = Layers.Popups };
        return new SceneObject("GUI Layer", Stacks.Column("Screen", [TopBarLayout.Build(), .. blocks]).Spaced(0), popups)
            .With(new PopupGUI { background = blocker.Object, container = container })
            .With(new MainGUI())
            .With(new FPSUnlock());
    }

    /// <summary>A column within the screen's margins.</summary>
    public static SceneObject Page(params IEnumerable<INode> blocks) =>
        Stacks.Column("Page", blocks).Padded(Sizes.Margin, Sizes.Gap);

    /// <summary>A page that takes the room left on the screen, and scrolls.</summary>
    public static SceneObject ScrollingPage(params IEnumerable<INode> blocks) => Stacks.Scroll("List", Page(blocks)).Flexible();
}
