namespace Forecourt.Engine.Timing;

/// <summary>What a timed routine yields. Every wait in seconds lasts until the next frame at least.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal IEnumerator<Wait>? Inner { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>
    /// Lasts until the wall clock's second turns. A countdown that waits so keeps up with a clock that jumps, as after
    /// a sleep, and turns in the frame in which a deadline on that second falls due.
    /// </summary>
    public static Wait NextWallSecond => For(UntilTheSecondTurns());

    /// <summary>Runs another routine to its end, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new() { Inner = routine };

    /// <summary>
    /// Calls <paramref name="step"/> at once and then every frame with the share of the time that has passed,
    /// the last time with exactly 1.
    /// </summary>
    public static Wait Over(float seconds, Action<float> step, bool unscaled = false) =>
        For(Progress(seconds, step, unscaled));

    private static IEnumerator<Wait> UntilTheSecondTurns()
    {
        for (var shown = Clock.UnixNow; Clock.UnixNow == shown;)
            yield return NextFrame;
    }

    private static IEnumerator<Wait> Progress(float seconds, Action<float> step, bool unscaled)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += unscaled ? Clock.UnscaledDelta : Clock.Delta;
            step(Maths.Clamp01(elapsed / seconds));
            yield return NextFrame;
        }

        step(1);
    }
}
