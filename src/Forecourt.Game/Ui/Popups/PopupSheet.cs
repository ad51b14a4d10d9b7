namespace Forecourt.Game.Ui;

/// <summary>
/// Fits a popup to the screen at whatever scale its opener chose (720 × 1280 at 1.5), and undoes that scale for the
/// content, so that one set of sizes serves screens and popups alike.
/// </summary>
internal sealed class PopupSheet : Component
{
    public required SceneObject Sheet { get; init; }

    /// <summary>Dims the popups below this one, which lie above the screen's blocker.</summary>
    public required SceneObject Shade { get; init; }

    protected override void OnCreate()
    {
        Object.Pinned(Anchor.Centre).Sized(Stage.CanvasSize.X / Object.Scale.X, Stage.CanvasSize.Y / Object.Scale.Y);
        Sheet.Pinned(Anchor.Centre).Sized(Stage.CanvasSize.X, Stage.CanvasSize.Y).Scale = Vector2.One / Object.Scale;
        Shade.Get<Graphic>()!.Color = G.O.popupGUI.background.Get<Graphic>()!.Color;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        var siblings = Object.Parent!.Children;
        var coversAnother = false;
        for (var i = 0; siblings[i] != Object; i++)
            coversAnother |= siblings[i].Get<PopupController>() is { IsHiding: false };
        Shade.SetActive(coversAnother);
    }
}
