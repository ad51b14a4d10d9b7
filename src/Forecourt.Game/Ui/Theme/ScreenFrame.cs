namespace Forecourt.Game.Ui.Theme;

/// <summary>What every screen has: the top bar, a column for its own blocks, and the popups above.</summary>
public static class ScreenFrame
{
    public const float PageWidth = 1080 - 2 * Sizes.Margin;

    public static SceneObject Build(params IEnumerable<INode> blocks)
    {
        var blocker = PopupFrame.Dimmer("PopupBlocker").Hidden();
        var container = new SceneObject("PopupContainer");
        var popups = new SceneObject("Popups", blocker, container) { SortingOrder = Layers.Popups };
        // The second half of the double click that brought the screen must not press what lies under the pointer.
        var screen = Stacks.Column("Screen", [TopBarLayout.Build(), .. blocks]).Spaced(0).With(new DoubleClickGuard());
        return new SceneObject("GUI Layer", screen, popups)
            .With(new PopupGUI { background = blocker.Object, container = container, screen = screen })
            .With(new MainGUI())
            .With(new FPSUnlock());
    }

    /// <summary>A bar along the bottom, whose buttons share its width.</summary>
    public static SceneObject Footer(params IEnumerable<INode> buttons) =>
        Stacks.Halves("Footer", buttons).Padded(Sizes.Margin, Sizes.Gap).On(Palette.Night, 0);

    public static ButtonAdvancedNoAnimator BackToGarage() =>
        Buttons.Secondary("BackToGarageButton", textKey: "back_to_garage", icon: "garage")
            .OnClick(() => G.O.SceneLoader.Load(SceneNames.Profile));

    /// <summary>A column within the screen's margins.</summary>
    public static SceneObject Page(params IEnumerable<INode> blocks) =>
        Stacks.Column("Page", blocks).Padded(Sizes.Margin, Sizes.Gap);

    /// <summary>A page that takes the room left on the screen, and scrolls.</summary>
    public static SceneObject ScrollingPage(params IEnumerable<INode> blocks) =>
        Stacks.Scroll("List", Page(blocks)).Flexible();
}
