namespace Forecourt.Game.Market;

/// <summary>The breathing of a running machine, with a random phase for each axis.</summary>
internal readonly record struct Swell(float PhaseX, float PhaseY)
{
    public static Swell Draw() => new(Dice.Range(0, MathF.Tau), Dice.Range(0, MathF.Tau));

    /// <summary>A sine wave between 0 and 1.</summary>
    public static float Wave(float angle) => 0.5f + 0.5f * MathF.Sin(angle);

    /// <summary>As the amplitude falls to 0, the scale settles at its least.</summary>
    public Vector2 ScaleAt(float time, float amplitude, float least, float most) => new(
        Maths.Lerp(least, most, Wave(time + PhaseX) * amplitude),
        Maths.Lerp(least, most, Wave(time + PhaseY) * amplitude));
}
