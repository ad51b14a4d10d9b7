namespace Forecourt.Game.Garage;

/// <summary>One hint of the tutorial.</summary>
public sealed class HelperPopupController : PopupController
{
    public required Label HelperMainText { get; init; }
    public required SceneObject Window { get; init; }

    public void ShowForStage(int stage)
    {
        G.O.PlayerData.helperPopupController = this;
        var text = G.O.L10n.GetTextOr<L10nTypes.TutorialPhrases>(stage, "");
        if (text.Length == 0)
            Log.Warning($"[HelperPopupController] Нет записи в TutorialPhrases для stage={stage}");
        HelperMainText.Text = text.Length > 0 ? text : $"Stage {stage}";
    }

    public void SwitchOffTutorial()
    {
        G.O.PlayerData.SwitchOffTutorial(1);
        Helper.RemoveFinger();
        HideTutorialNew();
    }

    /// <summary>Keeps to the half of the screen in which the finger is not.</summary>
    protected override void OnLateUpdate()
    {
        const float clearance = 150;
        var target = G.O.PlayerData.helperFingerInstance is { IsAlive: true } finger ? finger.Parent : null;
        var edge = target?.CanvasBounds.Centre.Y < Stage.CanvasSize.Y / 2 ? Anchor.Bottom : Anchor.Top;
        (Window.AnchorMin, Window.AnchorMax, Window.Pivot) = (edge with { X = 0 }, edge with { X = 1 }, edge);
        Window.Margin = new Insets(Sizes.Margin, edge == Anchor.Top ? clearance : 0, Sizes.Margin,
            edge == Anchor.Top ? 0 : Sizes.Margin);
    }
}
