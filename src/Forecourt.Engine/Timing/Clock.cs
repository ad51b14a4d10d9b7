namespace Forecourt.Engine.Timing;

/// <summary>Game time, which paces what is shown, and the wall clock, which keeps deadlines.</summary>
public static class Clock
{
    /// <summary>Game seconds since the start.</summary>
    public static float Time => (float)Stage.Current.Time.Scaled;

    /// <summary>Game seconds that this frame stands for.</summary>
    public static float Delta => Stage.Current.Time.Delta;

    public static float UnscaledDelta => Stage.Current.Time.UnscaledDelta;

    /// <summary>Speed of game time: 0 pauses it.</summary>
    public static float Scale
    {
        get => Stage.Current.Time.Scale;
        set => Stage.Current.Time.Scale = value;
    }

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Wall.GetLocalNow().DateTime;

    public static TimeZoneInfo LocalZone => Wall.LocalTimeZone;

    public static long UnixNow => Wall.GetUtcNow().ToUnixTimeSeconds();

    private static TimeProvider Wall => Stage.Current.Host.Clock;
}

internal sealed class FrameTime
{
    /// <summary>The longest step of one frame, so that a stall skips no stage of an animation.</summary>
    private const float LongestStep = 0.1f;

    public long Frame { get; private set; }
    public double Scaled { get; private set; }
    public double Unscaled { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, LongestStep);
        Delta = UnscaledDelta * Scale;
        Unscaled += UnscaledDelta;
        Scaled += Delta;
    }
}
