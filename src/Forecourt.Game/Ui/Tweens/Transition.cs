using System.Runtime.CompilerServices;

namespace Forecourt.Game.Ui;

/// <summary>
/// Linear tweens in game time. Each is a routine that does nothing until the caller starts it on a component, and
/// that stops without a word when its target ends.
/// </summary>
public static partial class Transition
{
    public const float timeStep = 0.01f;

    public delegate void TransitionEvent(string transitionName, SceneObject obj);

    /// <summary>Raised by the local move alone.</summary>
    public static event TransitionEvent? startEvent;

    /// <summary>Raised by the fades, the scale, the moves and the rotations.</summary>
    public static event TransitionEvent? completedEvent;

    public static IEnumerator<Wait> FadeIn(Graphic img, float time) => Fade(Tweened.Alpha(img), 1, time);

    public static IEnumerator<Wait> FadeIn(SceneObject canvas, float time) => Fade(Tweened.Alpha(canvas), 1, time);

    public static IEnumerator<Wait> FadeOut(Graphic img, float time) => Fade(Tweened.Alpha(img), 0, time);

    public static IEnumerator<Wait> FadeOut(SceneObject canvas, float time) => Fade(Tweened.Alpha(canvas), 0, time);

    /// <summary>Scales evenly, starting from the present width scale.</summary>
    public static IEnumerator<Wait> Scale(SceneObject transform, float scaleFactor, float time) =>
        Reach(Tweened.UniformScale(transform), scaleFactor, time);

    public static IEnumerator<Wait> Move(SceneObject transform, Vector2 newPos, float time) =>
        Reach(Tweened.WorldPosition(transform), newPos, time);

    public static IEnumerator<Wait> MoveLocal(SceneObject transform, Vector2 newPos, float time)
    {
        if (transform.IsAlive)
            startEvent?.Invoke(nameof(MoveLocal), transform);
        yield return Wait.For(Reach(Tweened.LocalPosition(transform), newPos, time));
    }

    public static IEnumerator<Wait> MoveLocal(SceneObject transform, Vector2 newPos, float time, float delay)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.For(MoveLocal(transform, newPos, time));
    }

    public static IEnumerator<Wait> MoveRect(SceneObject transform, Vector2 newPos, float time) =>
        Reach(Tweened.AnchoredPosition(transform), newPos, time);

    /// <summary>Blends between the two angles taken within 0..360, which need not be the shorter way round.</summary>
    public static IEnumerator<Wait> Rotate(SceneObject transform, float newRotation, float time) =>
        Reach(Tweened.WorldRotation(transform), Tweened.Normalised(newRotation), time);

    /// <inheritdoc cref="Rotate"/>
    public static IEnumerator<Wait> RotateLocal(SceneObject transform, float newRotation, float time) =>
        Reach(Tweened.Rotation(transform), Tweened.Normalised(newRotation), time);

    /// <summary>Runs a plain number. The listener gets its value and the elapsed seconds at every step.</summary>
    public static IEnumerator<Wait> Any(float startValue, float finishValue, float time, Action<float, float> listener)
    {
        var (current, timer) = (startValue, new StepTimer());
        while (!Maths.Approximately(current, finishValue))
        {
            listener(current, timer.Elapsed);
            var share = timer.ShareOf(time);
            current = share < 1 ? Maths.Lerp(startValue, finishValue, share) : finishValue;
            yield return timer.Step();
        }

        listener(current, timer.Elapsed);
    }

    /// <summary>Waits a frame and changes nothing.</summary>
    public static IEnumerator<Wait> Alpha(Graphic img, float alphaTo, float time)
    {
        yield return Wait.NextFrame;
    }

    /// <summary>Logs how long a wait of that time really took, and changes nothing.</summary>
    public static IEnumerator<Wait> Alpha(SceneObject canvas, float alphaTo, float time)
    {
        var began = Clock.Time;
        yield return Wait.Seconds(time);
        Log.Info($"{time}    {Clock.Time - began}  {Clock.Delta}");
        yield return Wait.NextFrame;
    }

    public static bool CompareVectors(Vector3 a, Vector3 b) => Vexa.Utils.CompareVectors(a, b);

    /// <summary>Drops the listeners that an earlier run of the game left behind.</summary>
    internal static void Reset() => (startEvent, completedEvent) = (null, null);

    private static IEnumerator<Wait> Fade(
        Tweened<float> alpha, float target, float time, [CallerMemberName] string name = "") =>
        alpha.RunTo(target, time, stepsOnTime: false, Announce(name, alpha.Owner));

    private static IEnumerator<Wait> Reach<T>(
        Tweened<T> property, T target, float time, [CallerMemberName] string name = "") =>
        property.RunTo(target, time, stepsOnTime: true, Announce(name, property.Owner));

    private static Action Announce(string name, INode owner) => () => completedEvent?.Invoke(name, owner.Object);
}
