/*
 * Draws percent as a width, a colour and a figure, and plays a short ending once the bar is full.
 * Callers set the percentage, and OnUpdate draws it in each frame. At full, the text shrinks first
 * and the check mark grows after it, with state telling which of the two is under way. OnEnable
 * finds the parts and resets the ending, so a full bar plays it again when enabled.
 */
namespace Forecourt.Game.Ui;

/// <summary>
/// A bar that turns from orange to green as it fills, and swaps its figure for a check mark at the end.
/// </summary>
public sealed class SimpleProgressBar : Component
{
    private float tText;
    private float tCheck;
    /// <summary>
    /// No real figure is -1, so the first draw writes the text.
    /// </summary>
    private int shownValue = -1;

    public enum FinalState
    {
        Filling,
        HidingText,
        ShowingCheck,
    }

    // Those not set are looked for among the children "Fill", "Text" and "Check".
    public SceneObject? fillRect { get; set; }
    public Graphic? fillImage { get; set; }
    public Label? tmpText { get; set; }
    public SceneObject? checkRect { get; set; }

    public float minWidth { get; init; }
    public float maxWidth { get; set; } = 668.65f;

    /// <summary>Keeps <see cref="maxWidth"/> at the bar's own width.</summary>
    public bool FillsOwnWidth { get; init; }

    public float percent { get; set; }
    public int maxValue { get; init; } = 100;
    public Color startColor { get; init; } = new(1, 0.4705883f, 0);
    public Color midColor { get; init; } = new(1, 0.8352941f, 0);
    public Color endColor { get; init; } = new(0, 1, 0.2588235f);
    public float textHideDuration { get; init; } = 0.12f;
    public float checkAppearDuration { get; init; } = 0.18f;
    public float checkMaxScale { get; init; } = 1;
    public FinalState state { get; private set; }

    public static float EaseOutCubic(float x) => Ease.OutCubic(x);

    public static float GetDeltaTimeSafe() => Clock.Delta;

    public void SetPercent(float value) => percent = Math.Clamp(value, 0, 100);

    /// <summary>
    /// With a maxValue of 40, a current of 30 gives 75. A maxValue of zero or less gives 0 and
    /// avoids the division.
    /// </summary>
    public void SetCurrent(int current) =>
        percent = maxValue > 0 ? Math.Clamp(current, 0, maxValue) * 100f / maxValue : 0;

    /// <summary>
    /// The small tolerance lets a percentage that rounding left just short of 100 count as full.
    /// </summary>
    public bool IsComplete() => percent >= 99.9999f;

    public void AutoWire()
    {
        fillRect ??= Object.Find("Fill");
        fillImage ??= fillRect?.Get<Graphic>();
        tmpText ??= Object.Find("Text")?.Get<Label>();
        checkRect ??= Object.Find("Check");
        // The check mark is kept active and hidden by its zero scale, so showing it needs only the
        // scale.
        checkRect?.SetActive(true);
    }

    public void InitVisuals()
    {
        tmpText?.Object.Scale = Vector2.One;
        checkRect?.Scale = Vector2.Zero;
        tText = tCheck = 0;
        state = IsComplete() ? FinalState.HidingText : FinalState.Filling;
    }

    public void ApplyBar()
    {
        // Read at each draw, so the fill follows a bar whose width changes.
        if (FillsOwnWidth)
            maxWidth = Object.Size.X;
        var share = Maths.Clamp01(percent / 100);
        fillRect?.Width = Maths.Lerp(minWidth, maxWidth, share);
        // Each half of the bar has its own blend: a share of 0.25 is halfway from start to middle
        // colour, 0.75 halfway from middle to end.
        fillImage?.Color = share < 0.5f
            ? Color.Lerp(startColor, midColor, 2 * share)
            : Color.Lerp(midColor, endColor, 2 * (share - 0.5f));
        // The text is written only when the rounded figure changes. Without a label the whole
        // assignment is skipped, shownValue included, so a label set later still gets its figure.
        if (Maths.RoundToInt(share * maxValue) is var value && value != shownValue)
            tmpText?.Text = $"{shownValue = value} / {maxValue}";
    }

    protected override void OnEnable()
    {
        AutoWire();
        InitVisuals();
    }

    protected override void OnUpdate()
    {
        ApplyBar();
        if (!IsComplete())
        {
            // Falling below full at any point takes back the ending and restores the text.
            InitVisuals();
        }
        else if (state == FinalState.ShowingCheck)
        {
            tCheck = Advance(tCheck, checkAppearDuration);
            checkRect?.Scale = new Vector2(EaseOutCubic(tCheck) * checkMaxScale);
        }
        else
        {
            tText = tmpText is null ? tText : Advance(tText, textHideDuration);
            tmpText?.Object.Scale = new Vector2(1 - EaseOutCubic(tText));
            state = tText >= 0.999f ? FinalState.ShowingCheck : FinalState.HidingText;
        }
    }

    /// <summary>
    /// With a duration of 0.12 s, a frame of 0.03 s adds 0.25. A duration of zero or less finishes
    /// at once instead of dividing by it.
    /// </summary>
    private static float Advance(float progress, float duration) =>
        duration > 0 ? Maths.MoveTowards(progress, 1, GetDeltaTimeSafe() / duration) : 1;
}
