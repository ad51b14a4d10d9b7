namespace Forecourt.Game.Ui.Theme;

/// <summary>
/// The window of a popup: as high as its content, scrolling when that outgrows the screen, with a close button in
/// its corner. The popup's controller goes on the object that is returned.
/// </summary>
public static class PopupFrame
{
    public const float ContentWidth = ScreenFrame.PageWidth - 2 * Padding;

    private const float Padding = 40;

    public static SceneObject Build(string name, params IEnumerable<INode> content) => Around(name, Content(content));

    /// <summary>The column of a popup's blocks, for a layout that has to put a component on it.</summary>
    public static SceneObject Content(params IEnumerable<INode> blocks) => Stacks.Column("Content", blocks);

    public static SceneObject Around(string name, SceneObject content)
    {
        var close = CloseButton();
        var popup = Bare(name, Window(content, close));
        close.onClickAction += () => popup.Get<PopupController>()!.Dismiss();
        return popup;
    }

    /// <summary>A popup around a window of any look, which it animates.</summary>
    public static SceneObject Bare(string name, SceneObject window)
    {
        var shade = Dimmer("Shade").Filling();
        var sheet = new SceneObject("Sheet", shade, window) { BlocksPointer = true };
        return new SceneObject(name, sheet)
            .With(new PopupSheet { Sheet = sheet, Shade = shade.Object })
            .With(PopupAnimations.For(window));
    }

    public static SceneObject Window(SceneObject content, ButtonAdvancedNoAnimator close)
    {
        var scroll = Stacks.Scroll("Scroll", Stacks.Column("Inside", content).Padded(Padding, Padding - Sizes.Gap))
            .Set(it => it.MaxHeight = Stage.CanvasSize.Y - 2 * (Sizes.Margin + Sizes.Gap));
        return Stacks.Column("Window", scroll, close).Padded(0, Sizes.Gap).OnCard()
            .Docked(Anchor.Centre, Sizes.Margin).Set(it => it.BlocksPointer = true);
    }

    public static ButtonAdvancedNoAnimator CloseButton() =>
        Buttons.Round("CloseButton", "close").Pinned(Anchor.TopRight, -28, -28).With(new Landmark());

    /// <summary>The first row of a popup, which keeps clear of the close button.</summary>
    public static SceneObject Header(params IEnumerable<INode> content) =>
        Stacks.Row("Header", content).Padded(new Insets(0, 0, Sizes.TapTarget, 0))
            .AtLeastHigh(Sizes.TapTarget - Sizes.SmallGap).With(new Landmark());

    public static SceneObject Header(string titleKey) => Header(Labels.Title(textKey: titleKey).Flexible());

    /// <summary>The header of a conversation: who is speaking, and lines about him.</summary>
    public static SceneObject Speaker(Image portrait, params IEnumerable<INode> lines) =>
        Header(portrait, Stacks.Column("Speaker", lines).Spaced(10).AlignedAcross(Align.Start).Flexible());

    public static SceneObject WindowOf(SceneObject popup) => popup.Find("Sheet/Window")!;

    public static ButtonAdvancedNoAnimator CloseButtonOf(SceneObject popup) =>
        WindowOf(popup).Find("CloseButton")!.Get<ButtonAdvancedNoAnimator>()!;

    /// <summary>Darkens and blocks what lies under it.</summary>
    public static Image Dimmer(string name) =>
        Pictures.Picture(name, "Ui/dimmer", ImageFit.Stretch).Tinted(Color.White.WithAlpha(0.82f))
            .With(new Dimmer()).Set(it => it.BlocksPointer = true);
}
