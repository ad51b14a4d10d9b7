namespace Forecourt.Engine.Animation;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The blend of two values by a share clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    /// <summary>The nearest whole number, ties going to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>The value wrapped into [0, length).</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float MoveTowards(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>Turns by at most so many degrees, the shorter way round.</summary>
    public static float TurnTowards(float angle, float target, float step)
    {
        var gap = Repeat(target - angle + 180, 360) - 180;
        return Math.Abs(gap) <= step ? target : angle + MathF.CopySign(step, gap);
    }

    /// <summary>One frame of a critically damped approach that takes about <paramref name="smoothTime"/>.</summary>
    public static float Damp(float value, float target, ref float velocity, float smoothTime)
    {
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * Clock.Delta);
        var gap = value - target;
        var drift = (velocity + stiffness * gap) * Clock.Delta;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (gap + drift) * decay;
    }

    /// <summary>Smooth gradient noise in [0, 1].</summary>
    public static float Noise(float x)
    {
        var cell = (int)MathF.Floor(x);
        var t = x - cell;
        var blend = t * t * t * (t * (t * 6 - 15) + 10);
        return Clamp01(0.5f + Lerp(Slope(cell) * t, Slope(cell + 1) * (t - 1), blend));

        static float Slope(int knot)
        {
            var hash = unchecked((uint)knot * 2654435761u);
            return (unchecked((hash ^ (hash >> 15)) * 2246822519u) >> 16) / 32767.5f - 1;
        }
    }
}
