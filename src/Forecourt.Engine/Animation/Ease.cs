namespace Forecourt.Engine.Animation;

/// <summary>Easing curves. Each clamps its argument to 0..1.</summary>
public static class Ease
{
    public static float SmoothStep(float x)
    {
        x = Maths.Clamp01(x);
        return x * x * (3 - 2 * x);
    }

    public static float InOutCubic(float x) => x < 0.5f ? 4 * Cube(Math.Max(x, 0)) : 1 - 4 * Cube(1 - Math.Min(x, 1));

    public static float OutCubic(float x) => 1 - Cube(1 - Maths.Clamp01(x));

    /// <summary>Overshoots a little before it settles.</summary>
    public static float OutBack(float x)
    {
        var left = Maths.Clamp01(x) - 1;
        return 1 + 2.4f * Cube(left) + 1.4f * left * left;
    }

    private static float Cube(float x) => x * x * x;
}
