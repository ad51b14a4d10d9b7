namespace Forecourt.Playtest;

/// <summary>A seeded source whose next draws can be dictated.</summary>
public sealed class ScriptedRandom(int seed) : Random(seed)
{
    private readonly Queue<Func<int, int, int>> script = new();

    /// <summary>While set, every draw that is not scripted lands at this share of its range, from 0 to 1.</summary>
    public float? Always { get; set; }

    /// <summary>The next draws of whole numbers give these.</summary>
    public void Roll(params int[] values)
    {
        foreach (var value in values)
            script.Enqueue((_, _) => value);
    }

    /// <summary>The next draws, of any kind, land at these shares of their ranges.</summary>
    public void Land(params float[] shares)
    {
        foreach (var share in shares)
            script.Enqueue((min, max) => At(share, min, max));
    }

    public override int Next(int minValue, int maxValue) =>
        script.TryDequeue(out var draw) ? draw(minValue, maxValue)
        : Always is { } share ? At(share, minValue, maxValue)
        : base.Next(minValue, maxValue);

    private static int At(float share, int min, int max) => min + (int)Math.Round(share * (max - 1d - min));
}
