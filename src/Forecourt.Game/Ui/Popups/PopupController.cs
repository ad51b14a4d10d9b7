namespace Forecourt.Game.Ui;

/// <summary>The base of every popup. It stands on the popup's root, beside the animator.</summary>
public abstract class PopupController : Component
{
    private const float LifeAfterHiding = 1;

    public enum PopupAnimationType
    {
        WindowFullscreen,
        WindowAlter,
        WindowSmall,
        WindowFullscreenCenter,
        WindowFade,
    }

    public PopupGUI? popupGUI { get; set; }
    public PopupAnimationType popupAnimationType { get; set; }
    public int closeTutorial { get; set; }

    /// <summary>The popup is on its way out, and takes no more taps.</summary>
    public bool IsHiding { get; private set; }

    private Animator Animator => Object.Get<Animator>()!;

    public void Show()
    {
        Animator.Rebind();
        Play(PopupAnimations.ShowState(popupAnimationType));
    }

    public void Hide()
    {
        if (IsHiding)
            return;

        Log.Info($"closeTutorial: {closeTutorial}");
        Log.Info($"gameObject: {Object.Name}");
        ReleaseBlocker();
        HideTutorial();
    }

    /// <summary>Hides the popup and leaves the blocker as it is.</summary>
    public void HideTutorial()
    {
        IsHiding = true;
        Object.Interactable = false;
        CallAfter(LifeAfterHiding, SelfDestruct);
        Play(PopupAnimations.HideState(popupAnimationType));
    }

    /// <summary>Closes the popup at once, without its animation.</summary>
    public void HideTutorialNew()
    {
        ReleaseBlocker();
        SelfDestruct();
        Log.Info($"PLAY: {PopupAnimations.HideState(popupAnimationType)}");
    }

    public void SelfDestruct()
    {
        IsHiding = true;
        Object.Destroy();
    }

    /// <summary>
    /// Makes the deal that the popup reports as it opens. When it cannot be stored, the popup goes at once rather
    /// than show what the save does not hold.
    /// </summary>
    protected void Settle(Action deal)
    {
        try
        {
            deal();
        }
        catch
        {
            HideTutorialNew();
            throw;
        }
    }

    /// <summary>What the close button in the popup's corner does.</summary>
    public virtual void Dismiss() => Hide();

    private static void ReleaseBlocker()
    {
        if (G.O.popupGUI is not { IsAlive: true } manager)
            return;
        manager.TryCloseBlocker();
        manager.RepeatTryCloseBlocker();
        manager.GuardUncovered();
    }

    private void Play(string state)
    {
        Animator.Play(state);
        Log.Info($"PLAY: {state}");
    }
}
