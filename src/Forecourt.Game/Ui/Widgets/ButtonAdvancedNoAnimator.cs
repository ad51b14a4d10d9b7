namespace Forecourt.Game.Ui;

/// <summary>Shrinks while pressed and springs back.</summary>
public sealed class ButtonAdvancedNoAnimator : Component, IPressHandler
{
    private Vector2 originalScale = Vector2.One;
    private bool isAnimating;
    private bool isPressed;

    /// <summary>Raised on every release, wherever the pointer is by then.</summary>
    public event Action? onClickAction;

    public event Action? onPressAction;

    /// <summary>Raised when the button is back at rest.</summary>
    public event Action? onFinishAction;

    public float pressedScale { get; init; } = 0.9f;
    public float pressDuration { get; init; } = 0.1f;
    public float returnDuration { get; init; } = 0.2f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isAnimating)
            return;

        // Taken at rest rather than at the start, when an entrance may still be scaling the object.
        (originalScale, isPressed) = (Object.Scale, true);
        Sounds.Play(Sounds.Press);
        onPressAction?.Invoke();
        StartRoutine(PressAnimation());
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        OnPointerCancel();
        onClickAction?.Invoke();
    }

    public void OnPointerCancel()
    {
        isPressed = false;
        if (!isAnimating)
            StartRoutine(ReturnAnimation());
    }

    public IEnumerator<Wait> PressAnimation()
    {
        yield return Wait.For(ScaleTo(pressedScale * originalScale, pressDuration));
        if (!isPressed)
            yield return Wait.For(ReturnAnimation());
    }

    public IEnumerator<Wait> ReturnAnimation()
    {
        yield return Wait.For(ScaleTo(originalScale, returnDuration));
        onFinishAction?.Invoke();
    }

    protected override void OnDisable()
    {
        if (isAnimating || isPressed)
            Object.Scale = originalScale;
        StopAllRoutines();
        isAnimating = isPressed = false;
    }

    private IEnumerator<Wait> ScaleTo(Vector2 target, float duration)
    {
        var start = Object.Scale;
        isAnimating = true;
        yield return Wait.Over(duration, share => Object.Scale = Vector2.Lerp(start, target, Ease.InOutCubic(share)));
        isAnimating = false;
    }
}
