/*
 * Moves carT between 0 and 1, lets the magnifier appear only when the car is all but up, and poses
 * both from that state, in this order on each update. Clearing active sends the car down at once
 * while the magnifier shrinks away. OnEnable hides the magnifier and draws new phases and speeds
 * for its sweep, but leaves carT as it was.
 */
namespace Forecourt.Game.Market;

/// <summary>A car that rises on a lift, and a magnifier that sweeps under it once it is up.</summary>
public sealed class LiftAniController : Component
{
    private const float CarIsUp = 0.995f;
    private const float VerticalPace = 0.8f;

    private float carT;
    private float loupeFade;
    private Vector2 loupeCenter;
    private Swell basePhase;
    private Vector2 jitterMul = Vector2.One;

    public enum LoupeState
    {
        Hidden,
        FadingIn,
        Visible,
        FadingOut,
    }

    public required SceneObject liftCar { get; init; }
    public required SceneObject liftLoupe { get; init; }

    public bool active { get; set; } = true;
    public float carYDown { get; init; } = -34.6475f;
    public float carYUp { get; init; } = -25;
    public float carMoveDuration { get; init; } = 1;
    public float loupeFadeDuration { get; init; } = 0.25f;
    public float scanRangeX { get; init; } = 40;
    public float scanRangeY { get; init; } = 24;
    public float scanSpeed { get; init; } = 1.5f;
    public float speedJitterPct { get; init; } = 0.15f;

    public LoupeState loupeState { get; private set; }

    /// <summary>
    /// Must be read before Pose first moves the magnifier, since the sweep is measured from this
    /// point.
    /// </summary>
    protected override void OnCreate() => loupeCenter = liftLoupe.AnchoredPosition;

    protected override void OnEnable()
    {
        basePhase = Swell.Draw();
        jitterMul = new Vector2(Jitter(), Jitter());
        (loupeState, loupeFade) = (LoupeState.Hidden, 0);
        Pose();
    }

    protected override void OnUpdate()
    {
        // carT moves at an even pace and is eased only in Pose. A duration of 0 or less covers the
        // whole way in one update.
        carT = Maths.MoveTowards(carT, active ? 1 : 0, carMoveDuration > 0 ? Clock.Delta / carMoveDuration : 1);
        FadeLoupe(wanted: active && carT >= CarIsUp);
        Pose();
    }

    /// <summary>
    /// Stretches the eased wave from 0..1 to -1..1, so the magnifier lingers at the ends of its
    /// range.
    /// </summary>
    private static float Sweep(float phase, float speed) =>
        2 * Ease.InOutCubic(Swell.Wave(phase + Clock.Time * Math.Max(0.01f, speed))) - 1;

    private float Jitter() => 1 + Dice.Range(-speedJitterPct, speedJitterPct);

    private void FadeLoupe(bool wanted)
    {
        var step = Clock.Delta / Math.Max(loupeFadeDuration, 0.0001f);
        // The fade steps by the state of the previous update, and only then is the next state
        // chosen. The first wanted update thus only sets FadingIn, and a reversal midway goes on
        // from the present loupeFade without a jump.
        if (loupeState is LoupeState.FadingIn or LoupeState.FadingOut)
            loupeFade = Maths.Clamp01(loupeFade + (loupeState == LoupeState.FadingIn ? step : -step));

        loupeState = wanted
            ? loupeFade < 1 ? LoupeState.FadingIn : LoupeState.Visible
            : loupeFade > 0 ? LoupeState.FadingOut : LoupeState.Hidden;
    }

    private void Pose()
    {
        var height = Maths.Lerp(carYDown, carYUp, Ease.InOutCubic(carT));
        liftCar.AnchoredPosition = liftCar.AnchoredPosition with { Y = height };
        liftLoupe.Scale = new Vector2(Ease.OutCubic(loupeFade));
        // While fading out, the magnifier shrinks where it last was; it returns to the centre only
        // at scale 0.
        liftLoupe.AnchoredPosition = loupeState switch
        {
            LoupeState.Hidden => loupeCenter,
            LoupeState.FadingOut => liftLoupe.AnchoredPosition,
            _ => loupeCenter + new Vector2(
                Sweep(basePhase.PhaseX, scanSpeed * jitterMul.X) * scanRangeX,
                Sweep(basePhase.PhaseY, scanSpeed * VerticalPace * jitterMul.Y) * scanRangeY),
        };
    }
}
