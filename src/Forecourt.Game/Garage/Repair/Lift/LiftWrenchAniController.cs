/*
 * Runs a small state machine, one step a frame. OnUpdate first moves the car towards the height
 * that active asks for, then either withdraws the wrench or lets it work. While the car is up, the
 * wrench fades in and then repeats moving, twisting and pausing; once active is false it fades out
 * from whichever state it is in. OnEnable takes the wrench's current place and angle as its home,
 * and the other methods measure from these.
 */
namespace Forecourt.Game.Garage;

/// <summary>Raises a car on a lift, and has a wrench wander over it and twist wherever it stops.</summary>
public sealed class LiftWrenchAniController : Component
{
    /// <summary>
    /// Compared with carT, the linear share of the way up, not with the eased height.
    /// </summary>
    private const float RaisedEnough = 0.995f;
    private const float ShortestTime = 0.0001f;

    private Vector2 centerPos, moveFrom, moveTo;
    /// <summary>
    /// carT, moveT and fadeT are shares from 0 to 1, while moveDur and pauseTimer are in seconds.
    /// </summary>
    private float carT, moveT, moveDur, fadeT, pauseTimer;
    private float jitterMul = 1;
    private float baseZ, currentAngle, targetAngle, twistSpeedDeg;
    private int twistHalfStepsDone, twistCycles;

    public enum WrenchState
    {
        Hidden,
        FadingIn,
        Moving,
        Twisting,
        Paused,
        FadingOut,
    }

    /// <summary>The car is up and the wrench works.</summary>
    public bool active { get; set; } = true;

    public required SceneObject liftCar { get; init; }
    public required SceneObject liftWrench { get; init; }
    public float carYDown { get; init; } = -34.6475f;
    public float carYUp { get; init; } = -25;
    public float carMoveDuration { get; init; } = 1;
    public float fadeDuration { get; init; } = 0.25f;
    public float rangeX { get; init; } = 40;
    public float rangeY { get; init; } = 24;
    public float moveDurationMin { get; init; } = 0.6f;
    public float moveDurationMax { get; init; } = 1.5f;
    public float speedJitterPct { get; init; } = 0.15f;
    public float twistAngle { get; init; } = 45;
    public int twistCyclesMin { get; init; } = 1;
    public int twistCyclesMax { get; init; } = 3;
    public float twistDuration { get; init; } = 0.4f;
    public float twistPause { get; init; } = 0.05f;
    public bool relaxAngleWhileMoving { get; init; } = true;
    public float relaxSpeedDeg { get; init; } = 120;
    public WrenchState state { get; private set; }

    protected override void OnEnable()
    {
        (centerPos, baseZ) = (liftWrench.AnchoredPosition, liftWrench.Rotation);
        ResetWrench();
        // Drawn once for each enabling, so one run is a little slower or faster throughout: 0.15
        // gives a factor between 0.85 and 1.15.
        jitterMul = 1 + Dice.Range(-speedJitterPct, speedJitterPct);
        fadeT = moveT = 0;
        state = active ? WrenchState.FadingIn : WrenchState.Hidden;
        // A full swing goes from one side to the other, so 45 degrees in 0.4 seconds makes 90 /
        // 0.4 = 225 degrees a second. The inner minimum prevents a division by zero.
        twistSpeedDeg = Math.Max(1, 2 * Math.Abs(twistAngle) / Math.Max(twistDuration, 0.001f));
    }

    /// <summary>The next repair must not take the place where the wrench was left for its home.</summary>
    protected override void OnDisable()
    {
        ResetWrench();
        // Also sets carT back to 0, so the next enabling raises the car from the floor again.
        PlaceCar(0);
    }

    protected override void OnUpdate()
    {
        var target = active ? 1 : 0;
        // A duration of 1 and a frame of 0.02 seconds add 0.02 to the share; a duration of zero or
        // less jumps straight to the target.
        PlaceCar(carMoveDuration > 0 ? Maths.MoveTowards(carT, target, Clock.Delta / carMoveDuration) : target);

        var ready = active && carT >= RaisedEnough;
        if (state is WrenchState.Hidden or WrenchState.FadingOut)
        {
            // Runs before the check for ready, so it cannot overwrite FadingIn with Hidden. A
            // wrench called back halfway keeps its fadeT and grows again from that size.
            Withdraw();
            if (ready)
                state = WrenchState.FadingIn;
            return;
        }

        // The check for ready comes after this, so FadingOut wins over whatever state Work has
        // just chosen.
        Work();
        if (!ready)
            state = WrenchState.FadingOut;
    }

    /// <summary>
    /// Expects a share from 0 for carYDown to 1 for carYUp. Only the height changes; the ramp keeps
    /// its X.
    /// </summary>
    private void PlaceCar(float share)
    {
        carT = share;
        var height = Maths.Lerp(carYDown, carYUp, Ease.InOutCubic(carT));
        liftCar.AnchoredPosition = liftCar.AnchoredPosition with { Y = height };
    }

    private void Withdraw()
    {
        Fade(0);
        if (fadeT > 0)
            return;
        // Reached only when the wrench has shrunk to nothing, so its jump back home is not seen.
        ResetWrench();
        state = WrenchState.Hidden;
    }

    private void Work()
    {
        switch (state)
        {
            case WrenchState.FadingIn:
                Fade(1);
                if (fadeT >= 1)
                    BeginMove();
                break;
            case WrenchState.Moving:
                Move();
                break;
            case WrenchState.Twisting:
                Twist();
                break;
            // Only Paused gets here, because OnUpdate sends Hidden and FadingOut to Withdraw.
            default:
                pauseTimer -= Clock.Delta;
                if (pauseTimer <= 0)
                    BeginMove();
                break;
        }
    }

    private void BeginMove()
    {
        (state, moveFrom, moveT) = (WrenchState.Moving, liftWrench.AnchoredPosition, 0);
        // Measured from the home and not from the present place, so the wrench cannot drift away
        // over many moves.
        moveTo = centerPos + new Vector2(Dice.Range(-rangeX, rangeX), Dice.Range(-rangeY, rangeY));
        // With the default settings a move takes from 0.6 * 0.85 = 0.51 to 1.5 * 1.15 = 1.725
        // seconds. The minimum matters because Move divides by this.
        moveDur = Math.Max(0.05f, Dice.Range(moveDurationMin, moveDurationMax) * jitterMul);
    }

    private void Move()
    {
        Fade(1);
        moveT = Maths.Clamp01(moveT + Clock.Delta / moveDur);
        liftWrench.AnchoredPosition = Vector2.Lerp(moveFrom, moveTo, Ease.InOutCubic(moveT));
        // At 120 degrees a second a tilt of 45 is gone in 0.375 seconds, before even the shortest
        // default move ends.
        if (relaxAngleWhileMoving)
            Turn(0, relaxSpeedDeg);
        if (moveT < 1)
            return;

        (state, twistHalfStepsDone) = (WrenchState.Twisting, 0);
        // The two limits may be given in either order.
        var most = Math.Max(twistCyclesMin, twistCyclesMax);
        twistCycles = Dice.Range(Math.Min(twistCyclesMin, twistCyclesMax), most + 1);
        AimAtOtherSide();
    }

    private void Twist()
    {
        Turn(targetAngle, twistSpeedDeg);
        // An exact comparison, so Turn has to land on the target itself and not merely near it.
        if (currentAngle != targetAngle)
            return;

        AimAtOtherSide();
        // A cycle is two swings. Two cycles from an upright wrench go to -45, 45, -45 and 45,
        // which makes four half steps.
        if (++twistHalfStepsDone < 2 * twistCycles)
            return;
        if (twistPause > 0)
            (state, pauseTimer) = (WrenchState.Paused, twistPause);
        else
            BeginMove();
    }

    /// <summary>
    /// An upright wrench counts as being on the positive side, so its first swing goes to the
    /// negative one.
    /// </summary>
    private void AimAtOtherSide() => targetAngle = currentAngle >= 0 ? -Math.Abs(twistAngle) : Math.Abs(twistAngle);

    /// <summary>
    /// Keeps the tilt apart from baseZ, so a wrench that was placed at an angle twists around that
    /// angle.
    /// </summary>
    private void Turn(float angle, float degreesPerSecond)
    {
        currentAngle = Maths.TurnTowards(currentAngle, angle, degreesPerSecond * Clock.Delta);
        liftWrench.Rotation = baseZ + currentAngle;
    }

    /// <summary>
    /// Fades by size and not by transparency. With a fadeDuration of 0.25, a frame of 0.05 seconds
    /// moves fadeT by 0.2; ShortestTime keeps a duration of zero from dividing by zero.
    /// </summary>
    private void Fade(float target)
    {
        fadeT = Maths.MoveTowards(fadeT, target, Clock.Delta / Math.Max(fadeDuration, ShortestTime));
        liftWrench.Scale = new Vector2(Ease.OutCubic(fadeT));
    }

    /// <summary>
    /// Needs centerPos and baseZ, so OnEnable must have read them first. It leaves fadeT alone,
    /// which OnEnable sets to zero itself.
    /// </summary>
    private void ResetWrench()
    {
        (liftWrench.Scale, liftWrench.AnchoredPosition) = (Vector2.Zero, centerPos);
        (liftWrench.Rotation, currentAngle) = (baseZ, 0);
    }
}
