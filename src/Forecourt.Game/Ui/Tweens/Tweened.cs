/*
 * Moves a property of a node or graphic over time, as a routine that is advanced step by step. The
 * factories of the static class pair one property's getter and setter with a fitting blend. RunTo
 * or Visit then reads the start value once, and writes a blended value at each step until the time
 * is up. Both check before a write that the owner still lives, and end quietly if it does not.
 */
namespace Forecourt.Game.Ui;

/// <summary>A property that a tween drives, and the two ways of driving it.</summary>
internal sealed record Tweened<T>(INode Owner, Func<T> Get, Action<T> Set, Func<T, T, float, T> Blend)
{
    /// <summary>
    /// A component owner is judged by its own life, other owners by that of their object.
    /// </summary>
    public bool IsAlive => Owner is Component component ? component.IsAlive : Owner.Object.IsAlive;

    /// <summary>Runs to the target and calls back, unless the owner ends first.</summary>
    /// <param name="stepsOnTime">Whether a step that falls exactly on the end of the time is still taken.</param>
    public IEnumerator<Wait> RunTo(T target, float time, bool stepsOnTime, Action arrived)
    {
        // Runs at the routine's first step and not at the call, so the start is the value found
        // then.
        var (start, timer) = (Get(), new StepTimer());
        // A time of zero or less skips the loop, and the target is set at once.
        while (IsAlive && time > 0 && (stepsOnTime ? timer.Elapsed <= time : timer.Elapsed < time))
        {
            Set(Blend(start, target, timer.ShareOf(time)));
            yield return timer.Step();
        }

        // The owner may have ended during a wait; then neither the target is written nor the
        // callback made.
        if (!IsAlive)
            yield break;
        Set(target);
        arrived();
    }

    /// <summary>Visits the stops that follow from the start value, taking the same time for each leg.</summary>
    public IEnumerator<Wait> Visit(Func<T, IEnumerable<T>> stops, float time)
    {
        var (start, timer) = (Get(), new StepTimer());
        foreach (var stop in stops(start))
        {
            for (var share = 0f; share < 1;)
            {
                if (!IsAlive)
                    yield break;

                share = timer.ShareOf(time);
                Set(share < 1 ? Blend(start, stop, share) : stop);
                // Restarting at the stop gives the next leg its full time, with no overshoot
                // carried over.
                if (share >= 1)
                    timer.Restart();
                yield return timer.Step();
            }

            start = stop;
        }
    }
}

internal static class Tweened
{
    public static Tweened<float> Alpha(Graphic graphic) =>
        new(graphic, () => graphic.Color.A, alpha => graphic.Color = graphic.Color.WithAlpha(alpha), Maths.Lerp);

    public static Tweened<float> Alpha(SceneObject node) =>
        new(node, () => node.Alpha, alpha => node.Alpha = alpha, Maths.Lerp);

    /// <summary>
    /// Reads X alone but writes both axes, so a scale of (1, 2) becomes (1, 1) at the first step.
    /// </summary>
    public static Tweened<float> UniformScale(SceneObject node) =>
        new(node, () => node.Scale.X, scale => node.Scale = new Vector2(scale), Maths.Lerp);

    public static Tweened<Vector2> Scale(SceneObject node) =>
        new(node, () => node.Scale, scale => node.Scale = scale, Vector2.Lerp);

    public static Tweened<Vector2> WorldPosition(SceneObject node) =>
        new(node, () => node.WorldPosition, place => node.WorldPosition = place, Vector2.Lerp);

    public static Tweened<Vector2> LocalPosition(SceneObject node) =>
        new(node, () => node.LocalPosition, place => node.LocalPosition = place, Vector2.Lerp);

    public static Tweened<Vector2> AnchoredPosition(SceneObject node) =>
        new(node, () => node.AnchoredPosition, place => node.AnchoredPosition = place, Vector2.Lerp);

    /// <summary>
    /// The start is brought into 0 to 360 and the blend is plain: from -90, read as 270, a run to 0
    /// turns back through 270 degrees.
    /// </summary>
    public static Tweened<float> WorldRotation(SceneObject node) =>
        new(node, () => Normalised(node.WorldRotation), angle => node.WorldRotation = angle, Maths.Lerp);

    public static Tweened<float> Rotation(SceneObject node) =>
        new(node, () => Normalised(node.Rotation), angle => node.Rotation = angle, Maths.Lerp);

    public static float Normalised(float degrees) => Maths.Repeat(degrees, 360);
}
