namespace Forecourt.Game.Ui;

/// <summary>A window with no controller and no content of its own.</summary>
internal static class WindowLayout
{
    public static SceneObject Build()
    {
        var close = PopupFrame.CloseButton();
        var popup = PopupFrame.Bare("WindowPopup", PopupFrame.Window(PopupFrame.Content().High(400), close));
        close.onClickAction += popup.Destroy;
        return popup;
    }
}
