namespace Forecourt.Game.Ui;

/// <summary>
/// The popup manager of a screen. The files beside this one hold each area's templates and openers.
/// </summary>
public sealed partial class PopupGUI : Component
{
    private const float PopupScale = 1.5f;

    private static readonly float[] BlockerCheckDelays = [0.5f, 0.75f, 1, 1.5f, 2];

    public required SceneObject background { get; init; }
    public required SceneObject container { get; init; }

    /// <summary>The screen under the popups.</summary>
    public SceneObject? screen { get; init; }

    public Func<SceneObject> windowsPopup { get; init; } = WindowLayout.Build;

    private int OpenPopups => container.Children.Count(popup => popup.ActiveSelf);

    public SceneObject getContainer() => container;

    public void ShowWindowPopup() =>
        container.AddChild(windowsPopup().Set(popup => popup.Scale = new Vector2(PopupScale)));

    /// <summary>Called by a popup that is closing, which still counts as open.</summary>
    public void TryCloseBlocker()
    {
        if (OpenPopups < 2)
            background.SetActive(false);
    }

    public void RepeatTryCloseBlocker()
    {
        foreach (var delay in BlockerCheckDelays)
            CallAfter(delay, TryCloseBlockerDelayed);
    }

    public void TryCloseBlockerDelayed()
    {
        if (OpenPopups == 0)
            background.SetActive(false);
    }

    /// <summary>
    /// Something that lay over the screen has gone, so the second half of a double click must not press what it has
    /// uncovered or what has come in its place.
    /// </summary>
    public void GuardUncovered()
    {
        DoubleClickGuard.Pause(container);
        if (screen is not null)
            DoubleClickGuard.Pause(screen);
    }

    protected override void OnCreate() => G.O.popupGUI = this;

    /// <summary>A popup whose arguments or settlement fail is taken away again rather than left half built.</summary>
    private void HandOver<T>(T popup, Action<T>? handOver) where T : PopupController
    {
        try
        {
            handOver?.Invoke(popup);
        }
        catch
        {
            popup.SelfDestruct();
            TryCloseBlockerDelayed();
            throw;
        }
    }

    /// <summary>The steps that all openers share. The popup's creation hooks have run when this returns.</summary>
    private T Open<T>(Func<T> template, float scale = PopupScale) where T : PopupController
    {
        var popup = template();
        background.SetActive(true);
        popup.Object.Scale = new Vector2(scale);
        popup.popupAnimationType = PopupController.PopupAnimationType.WindowFullscreenCenter;
        popup.popupGUI = this;
        return container.AddChild(popup);
    }

    /// <summary>Opens a popup, hands it its arguments and plays its entrance.</summary>
    private void Show<T>(Func<T> template, Action<T>? handOver = null,
        float scale = PopupScale) where T : PopupController
    {
        var popup = Open(template, scale);
        HandOver(popup, handOver);
        popup.Show();
    }
}
