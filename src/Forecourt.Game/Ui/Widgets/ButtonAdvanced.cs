/*
 * Turns a tap into a sound, an animation and a delayed onClickAction. The press, the release or a
 * whole click leads to Act, as actionType and isScrollView decide. Act schedules the action and,
 * unless instantRepeat is set, closes the button until a second timer reopens it. OnStart adds the
 * animator and the click source where the object lacks them.
 */
namespace Forecourt.Game.Ui;

/// <summary>Plays a tap animation, acts a moment later, and then ignores taps for a second.</summary>
public sealed class ButtonAdvanced : Component, IPressHandler
{
    public const string AnimationsName = "Button";

    private const string TapState = "ButtonTap";
    /// <summary>
    /// Counted from the tap, not from the action: with the default delay the action comes at 0.2 s
    /// and the next tap counts from 1 s.
    /// </summary>
    private const float LockSeconds = 1;

    public event Action? onClickAction;

    /// <summary>
    /// Has no effect when isScrollView is set, since both pointer handlers then leave the tap to
    /// TaskOnClick.
    /// </summary>
    public enum actionTimeTypes
    {
        OnDown,
        OnUp,
    }

    /// <summary>What the game registers under <see cref="AnimationsName"/>.</summary>
    public static AnimationSet Animations { get; } = new AnimationSet { Rest = button => button.Scale = Vector2.One }
        .With(TapState,
            new(0.2f, (button, t) => button.Scale = new Vector2(1 - 0.08f * MathF.Sin(MathF.PI * MathF.Sqrt(t)))));

    public string AnimationName { get; init; } = TapState;
    public float ActionDelay { get; init; } = 0.2f;
    public bool isEnabled { get; private set; } = true;
    public bool instantRepeat { get; init; }
    public Animator? AnimatorComponent { get; set; }
    public Button? ButtonComponent { get; private set; }
    public actionTimeTypes actionType { get; init; } = actionTimeTypes.OnUp;
    public bool touchBlockOnClickTemporary { get; init; }

    /// <summary>Acts on a whole click instead of on the press or the release.</summary>
    public bool isScrollView { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (touchBlockOnClickTemporary)
            CallAfter(0.1f, returnClicks);
        if (actionType == actionTimeTypes.OnDown && !isScrollView)
            Act(Sounds.Press);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (actionType == actionTimeTypes.OnUp && !isScrollView)
            Act(Sounds.Press);
    }

    /// <summary>Nothing to undo: the button holds no pressed state.</summary>
    public void OnPointerCancel() { }

    public void TaskOnClick()
    {
        if (isScrollView)
            Act(Sounds.ListPress);
    }

    public void performAction() => onClickAction?.Invoke();

    public void reenableButton() => isEnabled = true;

    /// <summary>Does nothing: a press blocks no other control.</summary>
    public void returnClicks() { }

    protected override void OnStart()
    {
        if (Object.Get<Animator>() is null)
            AnimatorComponent = Object.Add(new Animator { States = AssetStore.Current.LoadAnimations(AnimationsName) });
        // With isScrollView the pointer handlers do not act, so the click of a Button is what
        // reaches Act.
        if (!isScrollView || Object.Get<Button>() is not null)
            return;
        ButtonComponent = Object.Add(new Button());
        ButtonComponent.Clicked += TaskOnClick;
    }

    private void Act(string sound)
    {
        // A tap during the lock is dropped whole: no sound, no animation, and nothing kept for
        // later.
        if (!isEnabled)
            return;

        Sounds.Play(sound);
        AnimatorComponent?.Rebind();
        AnimatorComponent?.Play(AnimationName);
        // Scheduled before the instantRepeat exit, so that every accepted tap acts; with it set,
        // two quick taps give two actions.
        CallAfter(ActionDelay, performAction);
        if (instantRepeat)
            return;
        isEnabled = false;
        CallAfter(LockSeconds, reenableButton);
    }
}
