namespace Forecourt.Game.Ui;

/// <summary>A switch that flips on every tap.</summary>
public sealed class SimpleToggleAnimated : Component, IClickHandler
{
    private Routine? animRoutine;

    public event Action<bool>? onValueChanged;

    public bool isOn { get; set; } = true;
    public required SceneObject check { get; init; }

    /// <summary>Enabled while the switch is off.</summary>
    public UiEffect? bgEffect { get; init; }

    public Label? label { get; init; }
    public Color labelOnColor { get; init; } = Color.White;
    public Color labelOffColor { get; init; } = Color.White.WithAlpha(0.5f);
    public float duration { get; init; } = 0.15f;
    public float offScale { get; init; } = 0.5f;

    public void OnPointerClick(PointerEvent pointer)
    {
        isOn = !isOn;
        try
        {
            onValueChanged?.Invoke(isOn);
        }
        catch
        {
            // A change that could not be stored leaves the switch as it was, for the same tap to try again.
            isOn = !isOn;
            throw;
        }

        // A double click is one wish, and flips the switch once.
        DoubleClickGuard.Pause(Object);
        animRoutine?.Stop();
        animRoutine = StartRoutine(Animate(isOn));
    }

    /// <summary>Shows a state without changing <see cref="isOn"/>.</summary>
    public void ApplyInstantState(bool state) => BlendTowards(state)(1);

    public IEnumerator<Wait> Animate(bool turningOn)
    {
        var blend = BlendTowards(turningOn);
        yield return Wait.Over(duration, share => blend(Ease.OutCubic(share)));
    }

    protected override void OnCreate() => ApplyInstantState(isOn);

    private Action<float> BlendTowards(bool on)
    {
        bgEffect?.Enabled = !on;
        var (alpha, scale, color) = (check.Alpha, check.Scale.X, label?.Color ?? Color.White);
        return share =>
        {
            check.Alpha = Maths.Lerp(alpha, on ? 1 : 0, share);
            check.Scale = new Vector2(Maths.Lerp(scale, on ? 1 : offScale, share));
            label?.Color = Color.Lerp(color, on ? labelOnColor : labelOffColor, share);
        };
    }
}
