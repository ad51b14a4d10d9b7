namespace Forecourt.Game.Ui;

// The tweens that go to and fro, taking the given time for each leg. None of them reports completion.
public static partial class Transition
{
    private const float SmallestBounce = 0.005f;

    /// <summary>Fades out and in without end. What is not fully opaque fades in first.</summary>
    public static IEnumerator<Wait> Blink(Graphic img, float time) => Tweened.Alpha(img).Visit(Blinks, time);

    /// <inheritdoc cref="Blink(Graphic, float)"/>
    public static IEnumerator<Wait> Blink(SceneObject canvasGroup, float time) =>
        Tweened.Alpha(canvasGroup).Visit(Blinks, time);

    /// <summary>Swings the position half the ranges to either side of where it was, without end.</summary>
    public static IEnumerator<Wait> Shake(SceneObject transform, float time, float xRange, float yRange) =>
        Tweened.WorldPosition(transform).Visit(middle => Swings(middle, new Vector2(xRange, yRange)), time);

    /// <summary>Swings the scale half the ranges to either side of what it was, without end.</summary>
    public static IEnumerator<Wait> Pulse(SceneObject transform, float time, float xRange, float yRange) =>
        Tweened.Scale(transform).Visit(middle => Swings(middle, new Vector2(xRange, yRange)), time);

    /// <summary>Grows and returns, each time by the damping's share less, and ends at the scale it had.</summary>
    public static IEnumerator<Wait> Bounce(SceneObject transform, float deltaScale, float time, float damping) =>
        Tweened.Scale(transform).Visit(rest => Bounces(rest, deltaScale, damping), time);

    private static IEnumerable<float> Blinks(float alpha)
    {
        while (true)
            yield return alpha = alpha == 1 ? 0 : 1;
    }

    private static IEnumerable<Vector2> Swings(Vector2 middle, Vector2 range)
    {
        for (var reach = range / 2; ; reach = -reach)
            yield return middle + reach;
    }

    private static IEnumerable<Vector2> Bounces(Vector2 rest, float height, float damping)
    {
        for (; height > SmallestBounce; height *= 1 - damping)
        {
            yield return rest + new Vector2(height);
            yield return rest;
        }
    }
}
