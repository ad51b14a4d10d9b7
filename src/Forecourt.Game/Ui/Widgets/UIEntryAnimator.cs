/*
 * Plays an element's entrance by blending its scale, and its alpha if asked, from a start pose to
 * an end pose. Enabling the component turns its place in the order into a delay and starts a
 * routine that waits, then runs the blend. Reset stops running routines, sets the start pose and
 * blocks input, which only the end of the blend lets through again. The global counter is shared
 * by the instances and restarts only through ResetGlobalCounter.
 */
namespace Forecourt.Game.Ui;

/// <summary>
/// Grows and fades an element in, a little later than the one before it. It takes no taps until then.
/// </summary>
public sealed class UIEntryAnimator : Component
{
    private static int globalCounter;

    /// <summary>
    /// Below 0 until a number is taken; the number is then kept, so enabling the element again does
    /// not move it in the order.
    /// </summary>
    private int myGlobalIndex = -1;

    public enum StaggerMode
    {
        None,

        /// <summary>By the place among the siblings that have an entrance.</summary>
        SiblingIndex,

        /// <summary>By the order in which elements were first enabled.</summary>
        GlobalCounter,
    }

    public bool playOnEnable { get; init; } = true;
    public bool useUnscaledTime { get; init; }
    public float duration { get; init => field = value > 0 ? value : 0.001f; } = 0.45f;
    public Func<float, float> curve { get; init; } = Ease.SmoothStep;
    public StaggerMode staggerMode { get; init; } = StaggerMode.SiblingIndex;
    public float staggerDelay { get; init; } = 0.03f;
    public float baseDelay { get; init; }

    /// <summary>Above 0, the longest delay.</summary>
    public float maxTotalDelay { get; init; }

    public bool randomize { get; init; }
    public float randomRange { get; init; }
    public bool inverseOrder { get; init; }

    /// <summary>What is scaled; the component's own object when not set.</summary>
    public SceneObject? visualRoot { get; init; }

    public Vector2 fromScale { get; init; }
    public Vector2 toScale { get; init; } = Vector2.One;
    public bool animateAlpha { get; init; } = true;
    public float fromAlpha { get; init; }
    public float toAlpha { get; init; } = 1;

    private List<SceneObject> Peers =>
        [.. Object.Parent?.Children.Where(child => child.Get<UIEntryAnimator>() is not null) ?? []];

    public static void ResetGlobalCounter() => globalCounter = 0;

    public int GetSiblingAnimatorIndex() => Math.Max(0, Peers.IndexOf(Object));

    /// <summary>
    /// At least 1, so that without a parent the inverse place is 1 - 1 - 0 = 0 and not negative.
    /// </summary>
    public int CountSiblingAnimators() => Math.Max(1, Peers.Count);

    public void StartEntryWithStagger()
    {
        Reset();
        StartRoutine(DelayedStartCoroutine(Delay()));
    }

    public void StartEntryImmediate()
    {
        StopAllRoutines();
        StartRoutine(EntryCoroutine());
    }

    /// <summary>
    /// Poses the element at creation, so with playOnEnable off it stays in the start pose until a
    /// caller starts the entrance.
    /// </summary>
    protected override void OnCreate() => Reset();

    protected override void OnEnable()
    {
        if (staggerMode == StaggerMode.GlobalCounter && myGlobalIndex < 0)
            myGlobalIndex = globalCounter++;
        if (playOnEnable)
            StartEntryWithStagger();
    }

    protected override void OnDisable() => StopAllRoutines();

    private float Delay()
    {
        // Inverse order counts from the end: of 4 siblings, the one at index 1 gets place 4 - 1 -
        // 1 = 2.
        var place = staggerMode switch
        {
            StaggerMode.GlobalCounter => Math.Max(0, myGlobalIndex),
            StaggerMode.SiblingIndex when inverseOrder => CountSiblingAnimators() - 1 - GetSiblingAnimatorIndex(),
            StaggerMode.SiblingIndex => GetSiblingAnimatorIndex(),
            _ => 0,
        };
        var delay = baseDelay + staggerDelay * place;
        // The random shift comes before the cap, so maxTotalDelay holds for the shifted delay too.
        if (randomize)
            delay = Math.Max(0, delay + Dice.Range(-randomRange, randomRange));
        return maxTotalDelay > 0 ? Math.Min(delay, maxTotalDelay) : delay;
    }

    private IEnumerator<Wait> DelayedStartCoroutine(float delay)
    {
        if (delay > 0)
            yield return useUnscaledTime ? Wait.UnscaledSeconds(delay) : Wait.Seconds(delay);
        yield return Wait.For(EntryCoroutine());
    }

    private IEnumerator<Wait> EntryCoroutine()
    {
        Pose(0);
        yield return Wait.NextFrame;
        yield return Wait.Over(duration, share => Pose(curve(share)), useUnscaledTime);
        // Lands exactly on the end pose, even if the curve does not give 1 at its end.
        Pose(1);
        Object.Interactable = Object.HitTestable = true;
    }

    private void Reset()
    {
        StopAllRoutines();
        Pose(0);
        Object.Interactable = Object.HitTestable = false;
    }

    /// <summary>
    /// Only the scale goes to visualRoot; alpha is set on the component's own object.
    /// </summary>
    private void Pose(float blend)
    {
        (visualRoot ?? Object).Scale = Vector2.Lerp(fromScale, toScale, blend);
        if (animateAlpha)
            Object.Alpha = Maths.Lerp(fromAlpha, toAlpha, blend);
    }
}
