namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<HelperPopupController> HelperPopup { get; init; } = TutorialLayout.Hint;

    /// <summary>Lightens the blocker, so that what the hint speaks of stays in view. It stays light for the scene.</summary>
    public void ShowHelperPopup(int stage)
    {
        background.Get<Graphic>()?.Color = Color.White.WithAlpha(0.3f);
        Open(HelperPopup, scale: 1).ShowForStage(stage);
    }
}
